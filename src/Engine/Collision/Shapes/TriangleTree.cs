using System.Runtime.CompilerServices;

namespace Quillhaven.Kelpmoor.Engine.Collision.Shapes;

/// <summary>A mesh's triangles in nested boxes, built when a ray first reaches the mesh and shared by its colliders.</summary>
internal sealed class TriangleTree
{
    private const int TrianglesPerLeaf = 8;

    /// <summary>Triangles overlap by this share of their size, so that no ray falls through the seam between two.</summary>
    private const float SeamTolerance = 1e-5f;

    private static readonly ConditionalWeakTable<Mesh, TriangleTree> Trees = [];

    private readonly Triangle[] _triangles;
    private readonly List<Node> _nodes = [];
    private readonly int _meshVersion;

    private TriangleTree(Mesh mesh)
    {
        var (vertices, indices) = (mesh.Vertices, mesh.Triangles);
        _meshVersion = mesh.Version;
        _triangles = new Triangle[indices.Length / 3];
        for (var i = 0; i < _triangles.Length; i++)
            _triangles[i] = new Triangle(vertices[indices[3 * i]], vertices[indices[3 * i + 1]], vertices[indices[3 * i + 2]]);
        Build(0, _triangles.Length);
    }

    public static TriangleTree For(Mesh mesh)
    {
        if (!Trees.TryGetValue(mesh, out var tree) || tree._meshVersion != mesh.Version)
            Trees.AddOrUpdate(mesh, tree = new TriangleTree(mesh));
        return tree;
    }

    /// <summary>
    /// Shortens the distance to that of the nearest front face that a ray in world space meets, with the mesh placed by
    /// <paramref name="localToWorld"/>; the normal is then in world space.
    /// </summary>
    public bool Intersect(Matrix4x4 localToWorld, Ray ray, ref float distance, out Vector3 normal)
    {
        normal = default;
        if (!Matrix4x4.Invert(localToWorld, out var toLocal))
            return false;

        // The direction is left unnormalised, so that distances stay in world units.
        var origin = Vector3.Transform(ray.Origin, toLocal);
        if (!Intersect(origin, Vector3.TransformNormal(ray.Direction, toLocal), ref distance, out normal))
            return false;

        normal = Vector3.TransformNormal(normal, Matrix4x4.Transpose(toLocal));
        return true;
    }

    /// <summary>Shortens the distance to that of the nearest front face within it, if there is one.</summary>
    public bool Intersect(Vector3 origin, Vector3 direction, ref float distance, out Vector3 normal)
    {
        normal = Vector3.Zero;
        var reciprocal = Extent.Reciprocal(direction);
        for (var index = 0; index < _nodes.Count;)
        {
            var node = _nodes[index];
            if (!node.Extent.IsCrossedBy(origin, reciprocal, distance))
            {
                index = node.NextOutside;
                continue;
            }

            foreach (ref readonly var triangle in _triangles.AsSpan(node.First, node.Count))
                triangle.Intersect(origin, direction, ref distance, ref normal);
            index++;
        }

        return normal != Vector3.Zero;
    }

    private void Build(int first, int count)
    {
        var triangles = _triangles.AsSpan(first, count);
        var extent = Extent.Empty;
        foreach (ref readonly var triangle in triangles)
            extent = extent.Including(triangle.A).Including(triangle.B).Including(triangle.C);

        var index = _nodes.Count;
        _nodes.Add(default);
        var isLeaf = count <= TrianglesPerLeaf;
        if (!isLeaf)
        {
            var lower = Split(triangles, extent);
            Build(first, lower);
            Build(first + lower, count - lower);
        }

        _nodes[index] = new Node(extent.Padded, first, isLeaf ? count : 0, _nodes.Count);
    }

    /// <summary>Moves the triangles in the lower half of the longest side to the front, and says how many to take as that half.</summary>
    private static int Split(Span<Triangle> triangles, Extent extent)
    {
        var size = extent.Max - extent.Min;
        var axis = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
        var middle = extent.Min[axis] + size[axis] / 2;
        var lower = 0;
        for (var i = 0; i < triangles.Length; i++)
        {
            if (triangles[i].Centre[axis] >= middle)
                continue;
            (triangles[i], triangles[lower]) = (triangles[lower], triangles[i]);
            lower++;
        }

        return lower > 0 && lower < triangles.Length ? lower : triangles.Length / 2;
    }

    /// <summary>Nodes lie in depth-first order; <c>NextOutside</c> skips a node's descendants.</summary>
    private readonly record struct Node(Extent Extent, int First, int Count, int NextOutside);

    private readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C)
    {
        public Vector3 Centre => (A + B + C) / 3;

        public void Intersect(Vector3 origin, Vector3 direction, ref float nearest, ref Vector3 nearestNormal)
        {
            var normal = Vector3.Cross(B - A, C - A);
            var facing = -Vector3.Dot(direction, normal);
            if (facing <= 0)
                return;

            var distance = Vector3.Dot(origin - A, normal) / facing;
            var across = Vector3.Cross(origin - A, direction) / facing;
            float u = Vector3.Dot(C - A, across), v = -Vector3.Dot(B - A, across);
            if (distance >= 0 && distance <= nearest && u >= -SeamTolerance && v >= -SeamTolerance && u + v <= 1 + SeamTolerance)
                (nearest, nearestNormal) = (distance, normal);
        }
    }
}
