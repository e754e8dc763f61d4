using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Engine.Interface.Drawing;

/// <summary>
/// Collects a canvas's shapes, clipped, into as few draws as it can: a shape joins an earlier draw of the same texture
/// when nothing drawn since overlaps it.
/// </summary>
public sealed class CanvasPainter : IQuadSink
{
    /// <summary>Batches made with the painter, for the draws of a busy screen.</summary>
    private const int BatchesKept = 16;

    private readonly List<CanvasBatch> _batches = new(BatchesKept);
    private readonly List<CanvasBatch> _pool = [.. Enumerable.Range(0, BatchesKept).Select(_ => new CanvasBatch())];

    /// <summary>
    /// Every corner of the canvas being painted, in the order handed over, where nothing records them: a canvas's painter lays them in
    /// the log it records, which holds them in that order anyway.
    /// </summary>
    private readonly List<Vertex> _corners = [];

    /// <summary>The fans' indices over the corners, with room for a screen's interface with a panel or two up.</summary>
    private readonly List<int> _indices = new(CanvasPicture.VerticesKept * 3);

    /// <summary>The box round each shape handed over, in turn.</summary>
    private readonly List<CanvasBatch.Box> _boxes = new(CanvasPicture.VerticesKept / 4);

    /// <summary>The shapes handed over since the last change of material or texture: the corners, indices and boxes from these on.</summary>
    private int _pendingCorner, _pendingIndex, _pendingBox;
    private Vector2 _pendingMin = new(float.MaxValue), _pendingMax = new(float.MinValue);
    private Material? _pendingMaterial;
    private Texture? _pendingTexture;
    private Matrix4x4 _toCanvas;
    private float _brightness;

    /// <summary>In canvas space; null when nothing clips.</summary>
    internal Rect? Clip { get; set; }

    /// <summary>Keeps what is handed over, as well, until the painter next hands its picture over.</summary>
    internal PaintLog? Recording { get; set; }

    private List<Vertex> Corners => Recording?.Corners ?? _corners;

    public void AddRect(Texture texture, Rect area, Rect uv, Color32 color) => AddShadedRect(texture, area, uv, color, Vector3.UnitY, Vector3.UnitY);

    /// <summary>
    /// Adds a rectangle whose corners carry, where the normal would be, the colour of the texture below and above, for a material
    /// that shades from its corners.
    /// </summary>
    public void AddShadedRect(Texture texture, Rect area, Rect uv, Color32 color, Vector3 bottomShade, Vector3 topShade)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;

        var light = new Vector2(_brightness, 0);
        AddPolygon(
            texture,
            [
                new Vertex(new Vector3(area.X, area.Y, 0), color, uv.Min, light) { Normal = bottomShade },
                new Vertex(new Vector3(area.X, area.YMax, 0), color, new Vector2(uv.X, uv.YMax), light) { Normal = topShade },
                new Vertex(new Vector3(area.XMax, area.YMax, 0), color, uv.Max, light) { Normal = topShade },
                new Vertex(new Vector3(area.XMax, area.Y, 0), color, new Vector2(uv.XMax, uv.Y), light) { Normal = bottomShade },
            ]);
    }

    /// <summary>Adds a triangle or a convex quad, given in the graphic's own space. The corners are overwritten.</summary>
    public void AddPolygon(Texture texture, Span<Vertex> corners)
    {
        foreach (ref var corner in corners)
            corner.Position = Vector3.Transform(corner.Position, _toCanvas);

        if (Clip is { } clip && !PolygonClipper.IsInside(corners, clip))
            AddClipped(texture, corners, clip);
        else
            AddPlaced(texture, corners);
    }

    void IQuadSink.AddQuad(Texture texture, Span<Vertex> corners) => AddPolygon(texture, corners);

    internal void Begin(Material material, in Matrix4x4 graphicToCanvas, float brightness)
    {
        BeginPlaced(material);
        _toCanvas = graphicToCanvas;
        _brightness = brightness;
    }

    /// <summary>Paints the graphic's next shapes with another material, where they are placed as before.</summary>
    internal void Switch(Material material) => BeginPlaced(material);

    internal void BeginPlaced(Material material)
    {
        Recording?.AddBegin(material);
        PlacePending();
        _pendingMaterial = material;
    }

    /// <summary>Adds a shape already in canvas space and clipped.</summary>
    internal void AddPlaced(Texture texture, ReadOnlySpan<Vertex> corners)
    {
        if (texture != _pendingTexture)
        {
            PlacePending();
            _pendingTexture = texture;
        }

        AddFan(corners);
        if (Recording is { } log)
            log.AddShape(texture, corners);
        else
            _corners.AddRange(corners);
    }

    /// <summary>Hands over everything collected as the picture's new content, and starts afresh, recording nothing.</summary>
    internal void Flush(CanvasPicture picture)
    {
        try
        {
            PlacePending();
            picture.Clear();
            var corners = CollectionsMarshal.AsSpan(Corners);
            var indices = CollectionsMarshal.AsSpan(_indices);
            foreach (var batch in _batches)
                picture.Add(batch.Material ?? throw new InvalidOperationException("A batch needs a material."), batch.Texture, batch.Pieces, corners, indices);
        }
        finally
        {
            foreach (var batch in _batches)
                batch.Clear();
            _batches.Clear();
            _corners.Clear();
            _indices.Clear();
            _boxes.Clear();
            Recording = null;
            (_pendingCorner, _pendingIndex, _pendingBox) = (0, 0, 0);
            (_pendingMin, _pendingMax) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        }
    }

    /// <summary>Adds the fan's indices and widens the pending box; the corners themselves go after.</summary>
    private void AddFan(ReadOnlySpan<Vertex> corners)
    {
        var first = Corners.Count - _pendingCorner;
        for (var i = 2; i < corners.Length; i++)
        {
            _indices.Add(first);
            _indices.Add(first + i - 1);
            _indices.Add(first + i);
        }

        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref readonly var corner in corners)
        {
            min = Vector2.MinNative(min, corner.Position.AsVector2());
            max = Vector2.MaxNative(max, corner.Position.AsVector2());
        }

        _boxes.Add(new CanvasBatch.Box(min, max));
        (_pendingMin, _pendingMax) = (Vector2.MinNative(_pendingMin, min), Vector2.MaxNative(_pendingMax, max));
    }

    private void AddClipped(Texture texture, ReadOnlySpan<Vertex> corners, Rect clip)
    {
        Span<Vertex> clipped = stackalloc Vertex[PolygonClipper.MaxCorners];
        AddPlaced(texture, clipped[..PolygonClipper.Clip(corners, clip, clipped)]);
    }

    private void PlacePending()
    {
        if (_indices.Count == _pendingIndex)
            return;

        var (corners, indices, boxes) = (Corners.Count - _pendingCorner, _indices.Count - _pendingIndex, _boxes.Count - _pendingBox);
        BatchForPending().Add(new CanvasBatch.Piece(_pendingCorner, corners, _pendingIndex, indices, _pendingMin, _pendingMax, _pendingBox, boxes));
        (_pendingCorner, _pendingIndex, _pendingBox) = (Corners.Count, _indices.Count, _boxes.Count);
        (_pendingMin, _pendingMax) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
    }

    private CanvasBatch BatchForPending()
    {
        var boxes = CollectionsMarshal.AsSpan(_boxes);
        var shapes = boxes[_pendingBox..];
        var place = _batches.Count;
        for (; place > 0; place--)
        {
            var batch = _batches[place - 1];
            if (batch.Material == _pendingMaterial && batch.Texture == _pendingTexture)
                return batch;
            if (batch.Overlaps(_pendingMin, _pendingMax, boxes, shapes))
                break;
        }

        return InsertBatch(place);
    }

    /// <summary>A new batch goes as early as it can, so that it does not keep later shapes from the batches after it.</summary>
    private CanvasBatch InsertBatch(int place)
    {
        if (_pool.Count == _batches.Count)
            _pool.Add(new CanvasBatch());
        var batch = _pool[_batches.Count];
        _batches.Insert(place, batch);
        (batch.Material, batch.Texture) = (_pendingMaterial, _pendingTexture);
        return batch;
    }
}
