namespace Quillhaven.Kelpmoor.Engine.Particles;

/// <summary>One particle. Its size and colour are those at birth; the system's curves change them over its life.</summary>
public struct Particle()
{
    /// <summary>In the world, or in the system's own space if it simulates locally.</summary>
    public Vector3 Position;
    public Vector3 Velocity;
    public float Size = 1;
    public Color Color = Color.White;

    /// <summary>In degrees.</summary>
    public float Rotation;

    /// <summary>In degrees a second.</summary>
    public float Spin;

    public float Age;
    public float Lifetime = float.PositiveInfinity;

    /// <summary>0 to 1; keeps particles from fluttering in step.</summary>
    public float Phase;
}
