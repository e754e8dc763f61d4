using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Engine.Interface.Drawing;

/// <summary>
/// What a canvas painted, kept in its own space until something on it changes, and in the world's for as long as the canvas stays put.
/// Its triangles lie in one list whatever their draws, so that its room settles at what the canvas holds.
/// </summary>
internal sealed class CanvasPicture
{
    /// <summary>
    /// Room made with a picture, and with each log of what it painted, for what a screen's interface holds with a panel or two up:
    /// grown as each came up in play, a picture and its two logs took a frame of tens of kilobytes for each new most.
    /// </summary>
    public const int VerticesKept = 1024;

    private readonly List<Run> _runs = new(VerticesKept / 16);
    private readonly List<Vertex> _local = new(VerticesKept);
    private readonly List<Vertex> _world = new(VerticesKept);
    private readonly List<int> _indices = new(VerticesKept * 3 / 2);
    private Matrix4x4 _placedFor;
    private bool _isPlaced;
    private Vector3 _lowest = new(float.MaxValue), _highest = new(float.MinValue);

    public void Clear()
    {
        _runs.Clear();
        _local.Clear();
        _indices.Clear();
        _isPlaced = false;
        (_lowest, _highest) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
    }

    /// <summary>The box round every vertex, in the canvas's own space; none while nothing is painted.</summary>
    public Bounds? Box => _local.Count == 0 ? null : Bounds.FromCorners(_lowest, _highest);

    /// <summary>
    /// Adds, at <paramref name="corner"/>, a triangle with no area in each look that the interface may paint with in play beside those
    /// the picture holds: each picture it blends, unblended, as an opaque one is painted; a panel's plain middle, shaded at its corners
    /// where the quality does so; and text. Under a cover, that readies them all on the device.
    /// </summary>
    /// <remarks>
    /// What a player's screen first shows once a cover lifts is drawn in a frame that the player sees, as the panels and text at sea
    /// are after the title: a driver that compiles a program for each state as it first draws it, on a first launch, stalled such a
    /// frame for tens of milliseconds.
    /// </remarks>
    /// <param name="facesTheScreen">The canvas lies flat on the screen at its scale, as <see cref="DrawTo"/> is told.</param>
    public void AddLooks(GeometryList geometry, Vertex corner, bool facesTheScreen)
    {
        foreach (ref readonly var run in CollectionsMarshal.AsSpan(_runs))
        {
            if (run.Material == Graphic.StandardMaterial)
                AddLook(geometry, Graphic.UnblendedMaterial, run.Texture, corner, facesTheScreen);
        }

        if (QualitySettings.ShadesPanelsAtCorners)
            AddLook(geometry, Graphic.ShadedMaterial, null, corner, facesTheScreen);
        if (GlyphAtlas.LatestPage is { } page)
            AddLook(geometry, TextPainter.Material, page, corner, facesTheScreen);
    }

    private static void AddLook(GeometryList geometry, Material material, Texture? texture, in Vertex corner, bool facesTheScreen)
    {
        geometry.Begin(material, texture, facesTheScreen: facesTheScreen);
        geometry.AddTriangle(corner, corner, corner);
    }

    /// <summary>Adds a draw of the pieces of <paramref name="corners"/> and <paramref name="indices"/>, in turn.</summary>
    /// <param name="indices">Each piece's counted from its first corner.</param>
    public void Add(Material material, Texture? texture, ReadOnlySpan<CanvasBatch.Piece> pieces, ReadOnlySpan<Vertex> corners, ReadOnlySpan<int> indices)
    {
        var (firstVertex, firstIndex) = (_local.Count, _indices.Count);
        foreach (ref readonly var piece in pieces)
        {
            var start = _local.Count - firstVertex;
            var placed = corners.Slice(piece.FirstCorner, piece.CornerCount);
            foreach (ref readonly var vertex in placed)
                (_lowest, _highest) = (Vector3.Min(_lowest, vertex.Position), Vector3.Max(_highest, vertex.Position));
            _local.AddRange(placed);
            foreach (var index in indices.Slice(piece.FirstIndex, piece.IndexCount))
                _indices.Add(start + index);
        }

        _runs.Add(new Run(material, texture, firstVertex, _local.Count - firstVertex, firstIndex, _indices.Count - firstIndex));
    }

    /// <param name="facesTheScreen">The canvas lies flat on the screen at its scale, rather than in the world.</param>
    public void DrawTo(GeometryList geometry, in Matrix4x4 toWorld, bool facesTheScreen)
    {
        if (!_isPlaced || _placedFor != toWorld)
            Place(toWorld);

        var world = CollectionsMarshal.AsSpan(_world);
        var indices = CollectionsMarshal.AsSpan(_indices);
        foreach (var run in CollectionsMarshal.AsSpan(_runs))
        {
            geometry.Begin(run.Material, run.Texture, facesTheScreen: facesTheScreen);
            geometry.Add(world.Slice(run.FirstVertex, run.VertexCount), indices.Slice(run.FirstIndex, run.IndexCount));
        }
    }

    private void Place(in Matrix4x4 toWorld)
    {
        CollectionsMarshal.SetCount(_world, _local.Count);
        var world = CollectionsMarshal.AsSpan(_world);
        var local = CollectionsMarshal.AsSpan(_local);
        for (var i = 0; i < local.Length; i++)
            world[i] = local[i] with { Position = Vector3.Transform(local[i].Position, toWorld) };
        (_placedFor, _isPlaced) = (toWorld, true);
    }

    /// <summary>Triangles of one material and texture.</summary>
    private readonly record struct Run(Material Material, Texture? Texture, int FirstVertex, int VertexCount, int FirstIndex, int IndexCount);
}
