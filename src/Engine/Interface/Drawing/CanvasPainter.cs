namespace Quillhaven.Kelpmoor.Engine.Interface.Drawing;

/// <summary>
/// Collects a canvas's shapes, clipped, into as few draws as it can: a shape joins an earlier draw of the same texture
/// when nothing drawn since overlaps it.
/// </summary>
public sealed class CanvasPainter : IQuadSink
{
    /// <summary>Batches made with the painter, for the draws of a busy screen: each made in play took a frame of kilobytes.</summary>
    private const int BatchesKept = 16;

    private readonly List<CanvasBatch> _batches = new(BatchesKept);
    private readonly CanvasBatch _pending = new();
    private readonly List<CanvasBatch> _pool = [.. Enumerable.Range(0, BatchesKept).Select(_ => new CanvasBatch())];
    private Matrix4x4 _toCanvas;
    private float _brightness;

    /// <summary>In canvas space; null when nothing clips.</summary>
    internal Rect? Clip { get; set; }

    /// <summary>Keeps what is handed over, as well.</summary>
    internal PaintLog? Recording { get; set; }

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
        _pending.Material = material;
    }

    /// <summary>Adds a shape already in canvas space and clipped.</summary>
    internal void AddPlaced(Texture texture, ReadOnlySpan<Vertex> corners)
    {
        Recording?.AddShape(texture, corners);
        if (texture != _pending.Texture)
        {
            PlacePending();
            _pending.Texture = texture;
        }

        _pending.AddFan(corners);
    }

    /// <summary>Hands over everything collected as the picture's new content, and starts afresh.</summary>
    internal void Flush(CanvasPicture picture)
    {
        PlacePending();
        picture.Clear();
        foreach (var batch in _batches)
            batch.MoveTo(picture);
        _batches.Clear();
    }

    private void AddClipped(Texture texture, ReadOnlySpan<Vertex> corners, Rect clip)
    {
        Span<Vertex> clipped = stackalloc Vertex[PolygonClipper.MaxCorners];
        AddPlaced(texture, clipped[..PolygonClipper.Clip(corners, clip, clipped)]);
    }

    private void PlacePending()
    {
        if (!_pending.IsEmpty)
            _pending.MoveTo(BatchForPending());
    }

    private CanvasBatch BatchForPending()
    {
        var place = _batches.Count;
        for (; place > 0; place--)
        {
            var batch = _batches[place - 1];
            if (batch.Material == _pending.Material && batch.Texture == _pending.Texture)
                return batch;
            if (batch.Overlaps(_pending))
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
        (batch.Material, batch.Texture) = (_pending.Material, _pending.Texture);
        return batch;
    }
}
