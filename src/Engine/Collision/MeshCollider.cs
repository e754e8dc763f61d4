namespace Quillhaven.Kelpmoor.Engine.Collision;

/// <summary>Rays hit the fronts of its triangles only. To a trigger it is the box round its mesh.</summary>
public sealed class MeshCollider : Collider
{
    /// <summary>Assign it again after changing its vertices.</summary>
    public Mesh? Mesh { get; set => field = Reshaped(value); }

    internal override Solid Solid => Solid.Box(Transform, Mesh?.Bounds.Center ?? default, Mesh?.Bounds.Size ?? default);

    /// <summary>The mesh's tree as last found, with the state of the mesh it was found for: the floor is cast at in every frame.</summary>
    private (Mesh Mesh, int Corners, TriangleTree Tree)? _tree;

    private protected override bool Intersect(Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        (distance, normal) = (maxDistance, default);
        return Mesh is { } mesh && TreeOf(mesh).Intersect(Transform.LocalToWorld, ray, ref distance, out normal);
    }

    private TriangleTree TreeOf(Mesh mesh)
    {
        if (_tree is not { } kept || kept.Mesh != mesh || kept.Corners != mesh.Corners)
            _tree = kept = (mesh, mesh.Corners, TriangleTree.For(mesh));
        return kept.Tree;
    }
}
