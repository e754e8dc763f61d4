using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Engine.Rendering.Geometry;

/// <summary>Triangles made afresh each frame and drawn in the order they were added. Runs that share a state share a draw.</summary>
public sealed class GeometryList
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];
    private readonly List<DrawCommand> _commands;
    private DrawCommand? _state;

    /// <param name="commands">Receives the draws, between whatever other draws are added to it.</param>
    public GeometryList(List<DrawCommand> commands) => _commands = commands;

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    /// <summary>Says how the triangles that follow are drawn.</summary>
    /// <param name="material">Its shader, values, blending, depth and stencil state.</param>
    /// <param name="texture">Takes the place of the material's main texture.</param>
    /// <param name="scissor">The part of the target, in pixels, outside which nothing is drawn.</param>
    /// <param name="facesTheScreen">See <see cref="DrawCommand.FacesTheScreen"/>.</param>
    public void Begin(Material material, Texture? texture = null, Rect? scissor = null, bool facesTheScreen = false) =>
        _state = new DrawCommand { Material = material, Texture = texture, Scissor = scissor, InstanceCount = 1, FacesTheScreen = facesTheScreen };

    /// <summary>Adds four corners given clockwise, as bottom-left, top-left, top-right, bottom-right.</summary>
    public void AddQuad(in Vertex a, in Vertex b, in Vertex c, in Vertex d) => Add([a, b, c, d], [0, 1, 2, 0, 2, 3]);

    public void AddTriangle(in Vertex a, in Vertex b, in Vertex c) => Add([a, b, c], [0, 1, 2]);

    /// <summary>Adds triangles whose indices count from the first of the given vertices.</summary>
    public void Add(ReadOnlySpan<Vertex> newVertices, ReadOnlySpan<int> triangles)
    {
        if (triangles.IsEmpty)
            return;
        AddBetween(_vertices.Count, triangles);
        _vertices.AddRange(newVertices);
    }

    /// <summary>
    /// Adds <paramref name="count"/> quads, as <see cref="AddQuad"/> would one after another, and gives the room for their corners, four
    /// a quad in the same order, to be written straight into it before anything more is added.
    /// </summary>
    public Span<Vertex> AddQuads(int count)
    {
        if (count == 0)
            return default;
        CurrentCommand().IndexCount += 6 * count;
        var (first, start) = (_vertices.Count, _indices.Count);
        CollectionsMarshal.SetCount(_indices, start + 6 * count);
        var added = CollectionsMarshal.AsSpan(_indices)[start..];
        for (var (quad, corner) = (0, first); quad < added.Length; quad += 6, corner += 4)
        {
            added[quad] = added[quad + 3] = corner;
            added[quad + 1] = corner + 1;
            added[quad + 2] = added[quad + 4] = corner + 2;
            added[quad + 5] = corner + 3;
        }

        CollectionsMarshal.SetCount(_vertices, first + 4 * count);
        return CollectionsMarshal.AsSpan(_vertices)[first..];
    }

    /// <summary>
    /// Makes room for corners of triangles that <see cref="AddBetween"/> adds later, perhaps after others, to be written straight into
    /// it before anything more is added.
    /// </summary>
    /// <param name="first">Where the first of them lies, to count their triangles' indices from.</param>
    public Span<Vertex> AddCorners(int count, out int first)
    {
        first = _vertices.Count;
        CollectionsMarshal.SetCount(_vertices, first + count);
        return CollectionsMarshal.AsSpan(_vertices)[first..];
    }

    /// <summary>Adds triangles between corners added earlier, their indices counted from <paramref name="firstCorner"/>.</summary>
    public void AddBetween(int firstCorner, ReadOnlySpan<int> triangles)
    {
        if (triangles.IsEmpty)
            return;
        CurrentCommand().IndexCount += triangles.Length;

        // Written straight into the list's room rather than added one at a time: a blob's rings have 528.
        var start = _indices.Count;
        CollectionsMarshal.SetCount(_indices, start + triangles.Length);
        var added = CollectionsMarshal.AsSpan(_indices)[start..];
        for (var i = 0; i < added.Length; i++)
            added[i] = firstCorner + triangles[i];
    }

    internal void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
        _state = null;
    }

    private ref DrawCommand CurrentCommand()
    {
        var wanted = _state ?? throw new InvalidOperationException("Call Begin before adding triangles.");
        if (_commands.Count == 0 || !Continues(CollectionsMarshal.AsSpan(_commands)[^1], wanted))
            _commands.Add(wanted with { FirstIndex = _indices.Count });
        return ref CollectionsMarshal.AsSpan(_commands)[^1];
    }

    private static bool Continues(in DrawCommand last, in DrawCommand next) =>
        last.Mesh is null && last.Material == next.Material && last.Texture == next.Texture && last.Scissor == next.Scissor
        && last.FacesTheScreen == next.FacesTheScreen;
}
