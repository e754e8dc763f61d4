namespace Quillhaven.Kelpmoor.Engine.Rendering.Geometry;

/// <summary>
/// Triangles, clockwise from the front. Only <see cref="Vertices"/> and <see cref="Triangles"/> are needed; the other arrays may stay
/// empty. The arrays are not copied: after changing one in place, assign it again.
/// </summary>
public sealed partial class Mesh : GraphicsAsset
{
    /// <summary>
    /// In units: the longest edge of a triangle that <see cref="HasSmallTriangles"/> counts as small. The clouds' shadows that such
    /// meshes take at their corners repeat every 67 m on an island and every 400 m at sea, and their softest edges are metres wide,
    /// so across a few metres they hardly change from a plane.
    /// </summary>
    public const float SmallTriangleEdge = 4f;

    private readonly List<int[]> _subMeshes = [[]];
    private Bounds? _bounds;
    private (int Version, bool Sways) _sway = (-1, false);
    private (int Version, float Squared) _longestEdge = (-1, 0);

    public Vector3[] Vertices
    {
        get;
        set
        {
            field = Changed(value);
            _bounds = null;
            Reshaped();
            Corners++;
        }
    } = [];

    public Vector3[] Normals { get; set => field = Changed(value); } = [];

    public Color[] Colors { get; set => field = Changed(value); } = [];

    public Vector2[] Uv { get; set => field = Changed(value); } = [];

    public Vector2[] Uv2 { get; set => field = Changed(value); } = [];

    /// <summary>For each vertex, the joint of a <see cref="JointedMeshRenderer"/> that it follows.</summary>
    public int[] JointIndices { get; set => field = Changed(value); } = [];

    /// <summary>For each joint, mesh space to that joint's space at rest. Empty when vertices are already in their joint's space.</summary>
    public Matrix4x4[] BindPoses { get; set => field = Changed(value); } = [];

    /// <summary>The indices of every sub-mesh together. Setting them leaves a single sub-mesh.</summary>
    public int[] Triangles
    {
        get => _subMeshes.Count == 1 ? _subMeshes[0] : [.. _subMeshes.SelectMany(indices => indices)];
        set
        {
            _subMeshes.Clear();
            _subMeshes.Add(Changed(value));
            Corners++;
        }
    }

    /// <summary>The changes to any mesh's box, so that boxes worked out from many meshes need not look at each while others change.</summary>
    internal static MeshChangeLog Reshapes { get; } = new();

    /// <summary>Counts the changes to this mesh's box.</summary>
    internal int Shape { get; private set; }

    /// <summary>Counts the changes to where its triangles lie, which its colours and texture coordinates leave as they are.</summary>
    internal int Corners { get; private set; }

    /// <summary>The changes to any mesh, so that what is kept of many meshes need not be looked at while others change.</summary>
    internal static MeshChangeLog Edits { get; } = new();

    public int VertexCount => Vertices.Length;

    public int SubMeshCount => _subMeshes.Count;

    /// <summary>Whether any sub-mesh has a triangle, asked without joining their indices as <see cref="Triangles"/> does.</summary>
    public bool HasTriangles => _subMeshes.Exists(indices => indices.Length > 0);

    /// <summary>The box round the vertices, unless one was set since they last changed.</summary>
    public Bounds Bounds
    {
        get => _bounds ??= Bounds.Around(Vertices);
        set
        {
            _bounds = Changed(value);
            Reshaped();
        }
    }

    /// <summary>Whether any vertex takes some of the wind, and so moves from frame to frame in the shaders.</summary>
    internal bool Sways
    {
        get
        {
            if (_sway.Version != Version)
                _sway = (Version, Array.Exists(Uv2, static uv => uv.Y != 0));
            return _sway.Sways;
        }
    }

    /// <summary>
    /// Whether no edge of any triangle is longer than <see cref="SmallTriangleEdge"/>, so that light which changes only over metres
    /// may be worked out at the corners.
    /// </summary>
    public bool HasSmallTriangles => LongestEdgeSquared <= SmallTriangleEdge * SmallTriangleEdge;

    private float LongestEdgeSquared
    {
        get
        {
            if (_longestEdge.Version != Version)
                _longestEdge = (Version, FindLongestEdgeSquared());
            return _longestEdge.Squared;
        }
    }

    public int[] GetTriangles(int subMesh) => _subMeshes[subMesh];

    /// <summary>Sets the indices of one sub-mesh, adding sub-meshes as needed. Each is drawn with its own material.</summary>
    public void SetTriangles(int[] indices, int subMesh)
    {
        while (_subMeshes.Count <= subMesh)
            _subMeshes.Add([]);
        _subMeshes[subMesh] = Changed(indices);
        Corners++;
    }

    public void Clear()
    {
        Vertices = Normals = [];
        Colors = [];
        Uv = Uv2 = [];
        JointIndices = Triangles = [];
        BindPoses = [];
    }

    public Mesh Copy()
    {
        var copy = new Mesh
        {
            Name = Name,
            Vertices = [.. Vertices],
            Normals = [.. Normals],
            Colors = [.. Colors],
            Uv = [.. Uv],
            Uv2 = [.. Uv2],
            JointIndices = [.. JointIndices],
            BindPoses = [.. BindPoses],
        };
        for (var i = 0; i < SubMeshCount; i++)
            copy.SetTriangles([.. _subMeshes[i]], i);
        return copy;
    }

    /// <summary>Gives each vertex the area-weighted normal of the triangles that share it.</summary>
    public void RecalculateNormals()
    {
        var normals = Normals.Length == VertexCount ? Normals : new Vector3[VertexCount];
        Array.Clear(normals);
        foreach (var indices in _subMeshes)
        {
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
                var normal = Vector3.Cross(Vertices[b] - Vertices[a], Vertices[c] - Vertices[a]);
                normals[a] += normal;
                normals[b] += normal;
                normals[c] += normal;
            }
        }

        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i] == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(normals[i]);
        Normals = normals;
    }

    /// <summary>One vertex with its gaps filled: white, facing up, at the texture's origin.</summary>
    public Vertex GetVertex(int index) => new(Vertices[index], At(Colors, index, Color.White), At(Uv, index), At(Uv2, index))
    {
        Normal = At(Normals, index, Vector3.UnitY),
        Joint = At(JointIndices, index),
    };

    /// <summary>A mesh caught between new vertices and new indices, with an index past its vertices, counts as endless.</summary>
    private float FindLongestEdgeSquared()
    {
        var (vertices, longest) = (Vertices, 0f);
        foreach (var indices in _subMeshes)
        {
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                var (first, second, third) = (indices[i], indices[i + 1], indices[i + 2]);
                if ((uint)first >= (uint)vertices.Length || (uint)second >= (uint)vertices.Length || (uint)third >= (uint)vertices.Length)
                    return float.PositiveInfinity;
                var (a, b, c) = (vertices[first], vertices[second], vertices[third]);
                longest = MathF.Max(longest, MathF.Max(Vector3.DistanceSquared(a, b), MathF.Max(Vector3.DistanceSquared(b, c), Vector3.DistanceSquared(c, a))));
            }
        }

        return longest;
    }

    private static T At<T>(T[] values, int index, T fallback = default) where T : struct =>
        index < values.Length ? values[index] : fallback;

    private void Reshaped()
    {
        Shape++;
        Reshapes.Add(Id);
    }

    private T Changed<T>(T value)
    {
        MarkChanged();
        Edits.Add(Id);
        return value;
    }
}
