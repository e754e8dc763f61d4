namespace Quillhaven.Kelpmoor.Engine.Particles;

public enum ParticleFacing
{
    Camera,

    /// <summary>Lying level, like a ripple on water.</summary>
    Up,

    /// <summary>Towards the camera, with its top along its velocity and drawn out by its speed, like rain or sparks.</summary>
    Velocity,
}
