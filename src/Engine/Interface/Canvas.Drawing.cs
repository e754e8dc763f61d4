namespace Quillhaven.Kelpmoor.Engine.Interface;

public sealed partial class Canvas
{
    /// <summary>Among cameras' depths, that of a screen canvas of sorting order 0.</summary>
    public const float ScreenDepth = 1000;

    private static readonly CanvasPainter Painter = new();

    private readonly CanvasPicture _picture = new();
    private bool _isPictureStale = true;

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

    /// <param name="isStale">Something above has changed how the node is drawn, so the graphics below paint again.</param>
    private static void Paint(Transform node, in Matrix4x4 toCanvas, float alpha, Rect? clip, bool isStale)
    {
        var parts = CanvasNode.Of(node);
        isStale |= parts.IsStale;
        parts.IsStale = false;
        if (parts.Group is { Enabled: true } group)
            alpha *= Scalar.Clamp01(group.Alpha);
        if (alpha <= 0)
            return;

        if (parts.Graphic is { Enabled: true } graphic)
            Paint(graphic, parts, toCanvas, alpha, graphic.Maskable ? clip : null, isStale);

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

    private static void Paint(Graphic graphic, CanvasNode parts, in Matrix4x4 toCanvas, float alpha, Rect? clip, bool isStale)
    {
        if (!isStale && parts.Painted is { } painted)
        {
            painted.ReplayInto(Painter);
            return;
        }

        parts.Painted ??= new PaintedGraphic();
        parts.Painted.Clear();
        (Painter.Clip, Painter.Recording) = (clip, parts.Painted);
        try
        {
            graphic.Draw(Painter, toCanvas, alpha);
        }
        catch
        {
            parts.IsStale = true;
            throw;
        }
        finally
        {
            Painter.Recording = null;
        }
    }

    private static Rect BoxOnCanvas(Rect rect, in Matrix4x4 toCanvas)
    {
        var centre = Vector2.Transform(rect.Center, toCanvas);
        var reach = (Vector2.Abs(toCanvas.X.AsVector2()) * rect.Width + Vector2.Abs(toCanvas.Y.AsVector2()) * rect.Height) / 2;
        return Rect.FromCorners(centre - reach, centre + reach);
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
                Paint(Transform, Matrix4x4.Identity, alpha: 1, clip: null, isStale: false);
            }
            catch
            {
                _isPictureStale = true;
                throw;
            }
            finally
            {
                Painter.Flush(_picture);
            }
        }

        _picture.DrawTo(geometry, Transform.LocalToWorld);
    }
}
