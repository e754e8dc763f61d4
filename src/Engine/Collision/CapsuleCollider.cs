/*
 * Turns a height and radius into a spine along the local y axis with a radius round it, scaled by
 * the transform at each read.
 */
namespace Quillhaven.Kelpmoor.Engine.Collision;

/// <summary>A capsule along its transform's y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 Center { get; set => field = Reshaped(value); }

    public float Radius { get; set => field = Reshaped(value); } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height { get; set => field = Reshaped(value); } = 2;

    internal override Solid Solid
    {
        get
        {
            var scale = Vector3.Abs(Transform.WorldScale);
            var radius = Radius * Math.Max(scale.X, scale.Z);
            // The defaults at scale 1 give 2 / 2 - 0.5 = 0.5. A height below twice the radius
            // gives 0, which leaves a sphere.
            var halfSpine = Math.Max(0, Height * scale.Y / 2 - radius);
            return new Solid(Transform.TransformPoint(Center), Transform.Rotation, new Vector3(0, halfSpine, 0), radius);
        }
    }
}
