namespace Quillhaven.Kelpmoor.Engine.Interface;

public sealed partial class Canvas
{
    /// <summary>Among cameras' depths, that of a screen canvas of sorting order 0.</summary>
    public const float ScreenDepth = 1000;

    private static readonly CanvasPainter Painter = new();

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

    private static void Paint(Transform node, in Matrix4x4 toCanvas, float alpha, Rect? clip)
    {
        var parts = CanvasNode.Of(node);
        if (parts.Group is { Enabled: true } group)
            alpha *= Scalar.Clamp01(group.Alpha);
        if (alpha <= 0)
            return;

        if (parts.Graphic is { Enabled: true } graphic)
        {
            Painter.Clip = graphic.Maskable ? clip : null;
            graphic.Draw(Painter, toCanvas, alpha);
        }

        if (parts.Clip is { Enabled: true } clipper)
        {
            var box = BoxOnCanvas(clipper.RectTransform.Rect, toCanvas);
            clip = clip?.Intersect(box) ?? box;
        }

        foreach (var child in node.Children)
        {
            if (child.SceneObject.ActiveSelf)
                Paint(child, FlatMatrixOf(child) * toCanvas, alpha, clip);
        }
    }

    private static Rect BoxOnCanvas(Rect rect, in Matrix4x4 toCanvas)
    {
        var centre = Vector2.Transform(rect.Center, toCanvas);
        var reach = (Vector2.Abs(toCanvas.X.AsVector2()) * rect.Width + Vector2.Abs(toCanvas.Y.AsVector2()) * rect.Height) / 2;
        return Rect.FromCorners(centre - reach, centre + reach);
    }

    private void Draw(GeometryList geometry)
    {
        Paint(Transform, Matrix4x4.Identity, alpha: 1, clip: null);
        Painter.Flush(geometry, Transform.LocalToWorld);
    }
}
