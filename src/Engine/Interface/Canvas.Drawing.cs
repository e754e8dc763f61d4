namespace Quillhaven.Kelpmoor.Engine.Interface;

public sealed partial class Canvas
{
    /// <summary>Among cameras' depths, that of a screen canvas of sorting order 0.</summary>
    public const float ScreenDepth = 1000;

    private static readonly CanvasPainter Painter = new();

    private readonly CanvasPicture _picture = new();
    private bool _isPictureStale = true;
    private PaintLog _log = new();
    private PaintLog _previousLog = new();
    private int _paints;

    /// <summary>Generous, because children may lie far outside the canvas's own rectangle.</summary>
    public override Bounds Bounds => new(Transform.Position, new Vector3(IsOverlay ? 0 : 1e5f));

    float IScreenOverlay.Depth => ScreenDepth + SortingOrder;

    public override void Draw(GeometryList geometry, Camera camera)
    {
        if (Mode == CanvasMode.World || camera == EventCamera)
            Draw(geometry);
    }

    void IScreenOverlay.Draw(GeometryList geometry)
    {
        if (IsOverlay)
            Draw(geometry);
    }

    /// <param name="isStale">Something above has changed how the node is drawn, so everything below paints again.</param>
    private void Paint(Transform node, in Matrix4x4 toCanvas, float alpha, Rect? clip, bool isStale)
    {
        var parts = CanvasNode.Of(node);
        isStale |= parts.IsStale;
        var isAsBefore = !isStale && !parts.HasStaleBelow && parts.PaintedBy == this && parts.PaintedIn == _paints - 1;
        (parts.IsStale, parts.HasStaleBelow) = (false, false);
        var start = _log.End;
        if (isAsBefore)
            _previousLog.ReplayInto(Painter, parts.Logged);
        else
            PaintAnew(node, parts, toCanvas, alpha, clip, isStale);
        (parts.PaintedBy, parts.PaintedIn, parts.Logged) = (this, _paints, _log.Since(start));
    }

    private void PaintAnew(Transform node, CanvasNode parts, in Matrix4x4 toCanvas, float alpha, Rect? clip, bool isStale)
    {
        if (parts.Group is { Enabled: true } group)
            alpha *= Scalar.Clamp01(group.Alpha);
        if (alpha <= 0)
            return;

        if (parts.Graphic is { Enabled: true } graphic)
        {
            Painter.Clip = graphic.Maskable ? clip : null;
            try
            {
                graphic.Draw(Painter, toCanvas, alpha);
            }
            catch
            {
                parts.IsStale = true;
                throw;
            }
        }

        if (parts.Clip is { Enabled: true } clipper)
        {
            var box = BoxOnCanvas(clipper.RectTransform.Rect, toCanvas);
            clip = clip?.Intersect(box) ?? box;
        }

        foreach (var child in node.Children)
        {
            if (child.SceneObject.ActiveSelf)
                Paint(child, FlatMatrixOf(child) * toCanvas, alpha, clip, isStale);
        }
    }

    private static Rect BoxOnCanvas(Rect rect, in Matrix4x4 toCanvas)
    {
        var centre = Vector2.Transform(rect.Center, toCanvas);
        var reach = (Vector2.Abs(toCanvas.X.AsVector2()) * rect.Width + Vector2.Abs(toCanvas.Y.AsVector2()) * rect.Height) / 2;
        return Rect.FromCorners(centre - reach, centre + reach);
    }

    /// <summary>Paints what has changed since the last time, and hands the painter again, from that time's log, what has not.</summary>
    private void Repaint()
    {
        (_log, _previousLog) = (_previousLog, _log);
        _log.Clear();
        _paints++;
        Painter.Recording = _log;
        Paint(Transform, Matrix4x4.Identity, alpha: 1, clip: null, isStale: false);
    }

    /// <summary>Something that the canvas draws has changed, so it makes its picture again before it next draws.</summary>
    internal void MarkChanged() => _isPictureStale = true;

    private void Draw(GeometryList geometry)
    {
        if (_isPictureStale)
        {
            _isPictureStale = false;
            try
            {
                Repaint();
            }
            catch
            {
                _isPictureStale = true;
                throw;
            }
            finally
            {
                Painter.Recording = null;
                Painter.Flush(_picture);
            }
        }

        _picture.DrawTo(geometry, Transform.LocalToWorld);
    }
}
