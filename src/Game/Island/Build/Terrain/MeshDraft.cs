namespace Quillhaven.Kelpmoor.Game.Island.Build.Terrain;

/// <summary>
/// Collects the triangles of a generated mesh. Every normal points up: the vertex colours carry the shading. Triangles added while
/// <see cref="IsSecond"/> holds go into a second sub-mesh, drawn with a material of its own.
/// </summary>
public sealed class MeshDraft
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<Color> _colors = [];
    private readonly List<int> _indices = [];
    private readonly List<int> _secondIndices = [];

    public int VertexCount => _positions.Count;

    public bool IsSecond { get; set; }

    public void AddVertex(Vector3 position, Vector2 uv, Color color)
    {
        _positions.Add(position);
        _uvs.Add(uv);
        _colors.Add(color);
    }

    /// <summary>
    /// Adds a vertex at a point of the square between four vertices added as top left, top right, bottom left and bottom right,
    /// <paramref name="across"/> from its left and <paramref name="down"/> from its top, and returns its index.
    /// </summary>
    public int AddBetween(int[] corners, float across, float down)
    {
        T Between<T>(List<T> values, Func<T, T, float, T> lerp) =>
            lerp(lerp(values[corners[0]], values[corners[1]], across), lerp(values[corners[2]], values[corners[3]], across), down);

        AddVertex(Between(_positions, Vector3.Lerp), Between(_uvs, Vector2.Lerp), Between(_colors, Color.Lerp));
        return VertexCount - 1;
    }

    public void AddTriangle(int a, int b, int c, bool isFlipped = false) =>
        (IsSecond ? _secondIndices : _indices).AddRange(isFlipped ? [c, b, a] : [a, b, c]);

    /// <summary>Joins four vertices that were added as top left, top right, bottom left and bottom right.</summary>
    public void AddQuad(int first, bool isFlipped = false)
    {
        AddTriangle(first, first + 1, first + 2, isFlipped);
        AddTriangle(first + 2, first + 1, first + 3, isFlipped);
    }

    /// <summary>With a second sub-mesh only where triangles were added to it.</summary>
    public Mesh ToMesh()
    {
        var mesh = new Mesh { Vertices = [.. _positions], Uv = [.. _uvs], Colors = [.. _colors], Triangles = [.. _indices] };
        if (_secondIndices.Count > 0)
            mesh.SetTriangles([.. _secondIndices], 1);
        return mesh;
    }
}
