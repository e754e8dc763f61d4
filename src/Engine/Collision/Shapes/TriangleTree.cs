using System.Runtime.CompilerServices;

namespace Quillhaven.Kelpmoor.Engine.Collision.Shapes;

/// <summary>
/// A mesh's triangles in nested boxes, shared by its colliders. A tree is built when a ray first reaches the mesh, unless it was
/// readied beforehand on a spare core; once built it never changes, so any thread may read it.
/// </summary>
internal sealed class TriangleTree
{
    private const int TrianglesPerLeaf = 8;

    /// <summary>Triangles overlap by this share of their size, so that no ray falls through the seam between two.</summary>
    private const float SeamTolerance = 1e-5f;

    private static readonly ConditionalWeakTable<Mesh, Building> Trees = [];

    private readonly Triangle[] _triangles;
    private readonly List<Node> _nodes = [];

    private TriangleTree(Vector3[] vertices, int[][] parts)
    {
        var count = 0;
        foreach (var indices in parts)
            count += indices.Length / 3;

        _triangles = new Triangle[count];
        var next = 0;
        foreach (var indices in parts)
        {
            for (var i = 0; i + 2 < indices.Length; i += 3)
                _triangles[next++] = new Triangle(vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
        }

        Build(0, _triangles.Length);
    }

    /// <summary>The mesh's tree as it stands now: built here unless one was readied for this state of the mesh, then waited for.</summary>
    public static TriangleTree For(Mesh mesh)
    {
        if (Trees.TryGetValue(mesh, out var building) && building.Corners == mesh.Corners)
            return building.Tree.GetAwaiter().GetResult();

        var tree = new TriangleTree(mesh.Vertices, Parts(mesh));
        Trees.AddOrUpdate(mesh, new Building(mesh.Corners, Task.FromResult(tree)));
        return tree;
    }

    /// <summary>
    /// Starts building the mesh's tree on a spare core, unless it has one for its present state. The arrays are taken now, on the
    /// calling thread; a mesh changed later is built again at its next cast.
    /// </summary>
    public static void Ready(Mesh mesh)
    {
        if (!mesh.HasTriangles || Trees.TryGetValue(mesh, out var building) && building.Corners == mesh.Corners)
            return;

        var (vertices, parts) = (mesh.Vertices, Parts(mesh));
        Trees.AddOrUpdate(mesh, new Building(mesh.Corners, Task.Run(() => new TriangleTree(vertices, parts))));
    }

    private static int[][] Parts(Mesh mesh)
    {
        var parts = new int[mesh.SubMeshCount][];
        for (var i = 0; i < parts.Length; i++)
            parts[i] = mesh.GetTriangles(i);
        return parts;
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

    /// <summary>A tree for the mesh's triangles as they lay at <c>Corners</c>, built or still building.</summary>
    private sealed record Building(int Corners, Task<TriangleTree> Tree);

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
