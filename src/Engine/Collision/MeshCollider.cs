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
        return Mesh is not null && TriangleTree.For(Mesh).Intersect(Transform.LocalToWorld, ray, ref distance, out normal);
    }
}
