/*
 * Works out the sphere's world-space solid from the transform at each read.
 */
namespace Quillhaven.Kelpmoor.Engine.Collision;

/// <summary>Stays round under an uneven scale, by taking the largest.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set => field = Reshaped(value); }

    public float Radius { get; set => field = Reshaped(value); } = 0.5f;

    internal override Solid Solid
    {
        get
        {
            var scale = Vector3.Abs(Transform.WorldScale);
            // Radius 0.5 under scale (1, -3, 2) becomes 1.5.
            var radius = Radius * Math.Max(scale.X, Math.Max(scale.Y, scale.Z));
            // The zero half size shrinks the spine to a point, so rotation does not matter.
            return new Solid(Transform.TransformPoint(Center), Quaternion.Identity, Vector3.Zero, radius);
        }
    }
}
