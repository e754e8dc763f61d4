namespace Quillhaven.Kelpmoor.Engine.Collision;

/// <summary>Rays hit the fronts of its triangles only. To a trigger it is the box round its mesh.</summary>
public sealed class MeshCollider : Collider
{
    /// <summary>Assign it again after changing its vertices.</summary>
    public Mesh? Mesh { get; set => field = Reshaped(value); }

    internal override Solid Solid => Solid.Box(Transform, Mesh?.Bounds.Center ?? default, Mesh?.Bounds.Size ?? default);

    private protected override bool Intersect(Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        (distance, normal) = (maxDistance, default);
        if (Mesh is null || !Matrix4x4.Invert(Transform.LocalToWorld, out var toLocal))
            return false;

        // The direction is left unnormalised, so that distances stay in world units.
        var origin = Vector3.Transform(ray.Origin, toLocal);
        if (!TriangleTree.For(Mesh).Intersect(origin, Vector3.TransformNormal(ray.Direction, toLocal), ref distance, out normal))
            return false;

        normal = Vector3.TransformNormal(normal, Matrix4x4.Transpose(toLocal));
        return true;
    }
}
