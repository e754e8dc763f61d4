namespace Quillhaven.Kelpmoor.Engine.Interface.Drawing;

/// <summary>
/// Collects a canvas's shapes, clipped, into as few draws as it can: a shape joins an earlier draw of the same texture
/// when nothing drawn since overlaps it.
/// </summary>
public sealed class CanvasPainter : IQuadSink
{
    private readonly List<CanvasBatch> _batches = [];
    private readonly CanvasBatch _pending = new();
    private int _batchCount;
    private Matrix4x4 _toCanvas;
    private float _brightness;

    /// <summary>In canvas space; null when nothing clips.</summary>
    internal Rect? Clip { get; set; }

    public void AddRect(Texture texture, Rect area, Rect uv, Color32 color)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;

        var light = new Vector2(_brightness, 0);
        AddPolygon(
            texture,
            [
                new Vertex(new Vector3(area.X, area.Y, 0), color, uv.Min, light),
                new Vertex(new Vector3(area.X, area.YMax, 0), color, new Vector2(uv.X, uv.YMax), light),
                new Vertex(new Vector3(area.XMax, area.YMax, 0), color, uv.Max, light),
                new Vertex(new Vector3(area.XMax, area.Y, 0), color, new Vector2(uv.XMax, uv.Y), light),
            ]);
    }

    /// <summary>Adds a triangle or a convex quad, given in the graphic's own space. The corners are overwritten.</summary>
    public void AddPolygon(Texture texture, Span<Vertex> corners)
    {
        if (texture != _pending.Texture)
        {
            PlacePending();
            _pending.Texture = texture;
        }

        foreach (ref var corner in corners)
            corner.Position = Vector3.Transform(corner.Position, _toCanvas);

        if (Clip is { } clip && !PolygonClipper.IsInside(corners, clip))
            AddClipped(corners, clip);
        else
            _pending.AddFan(corners);
    }

    void IQuadSink.AddQuad(Texture texture, Span<Vertex> corners) => AddPolygon(texture, corners);

    internal void Begin(Material material, in Matrix4x4 graphicToCanvas, float brightness)
    {
        PlacePending();
        _pending.Material = material;
        _toCanvas = graphicToCanvas;
        _brightness = brightness;
    }

    /// <summary>Hands over everything collected, and starts afresh.</summary>
    internal void Flush(GeometryList geometry, in Matrix4x4 canvasToWorld)
    {
        PlacePending();
        for (var i = 0; i < _batchCount; i++)
            _batches[i].MoveTo(geometry, canvasToWorld);
        _batchCount = 0;
    }

    private void AddClipped(ReadOnlySpan<Vertex> corners, Rect clip)
    {
        Span<Vertex> clipped = stackalloc Vertex[PolygonClipper.MaxCorners];
        _pending.AddFan(clipped[..PolygonClipper.Clip(corners, clip, clipped)]);
    }

    private void PlacePending()
    {
        if (!_pending.IsEmpty)
            _pending.MoveTo(FindBatch() ?? StartBatch());
    }

    private CanvasBatch? FindBatch()
    {
        for (var i = _batchCount - 1; i >= 0; i--)
        {
            if (_batches[i].Material == _pending.Material && _batches[i].Texture == _pending.Texture)
                return _batches[i];
            if (_batches[i].Overlaps(_pending))
                break;
        }

        return null;
    }

    private CanvasBatch StartBatch()
    {
        if (_batchCount == _batches.Count)
            _batches.Add(new CanvasBatch());
        var batch = _batches[_batchCount++];
        (batch.Material, batch.Texture) = (_pending.Material, _pending.Texture);
        return batch;
    }
}
