namespace Quillhaven.Kelpmoor.Engine.Interface;

public sealed partial class Canvas
{
    /// <summary>Among cameras' depths, that of a screen canvas of sorting order 0.</summary>
    public const float ScreenDepth = 1000;

    private static readonly CanvasPainter Painter = new();

    /// <summary>The pictures and logs of canvases switched off, kept with their room for the next canvas switched on.</summary>
    private static readonly Stack<Keeping> Spare = [];

    private Keeping? _kept;
    private bool _isPictureStale = true;
    private int _paints;
    private bool _paintedShadedAtCorners;

    /// <summary>
    /// A world canvas's box holds what it last painted, children far outside its own rectangle too, and is centred on the canvas, so
    /// that it sorts where it always has. Until it has painted what changed the box is generous, so that a canvas coming into view
    /// is never culled before it has painted what it now holds. A canvas held in front of a camera is always in that camera's view.
    /// </summary>
    public override Bounds Bounds
    {
        get
        {
            if (IsOverlay)
                return new Bounds(Transform.Position, Vector3.Zero);
            if (Mode != CanvasMode.World || _isPictureStale || _kept is not { } kept)
                return new Bounds(Transform.Position, new Vector3(1e5f));
            if (kept.Picture.Box is not { } box)
                return new Bounds(Transform.Position, Vector3.Zero);

            var (centre, world) = (Transform.Position, box.Transformed(Transform.LocalToWorld));
            return new Bounds(centre, 2 * Vector3.Max(Vector3.Abs(world.Min - centre), Vector3.Abs(world.Max - centre)));
        }
    }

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

    /// <summary>Paints what changed, as drawing would, so that the box and any fault of painting are as ever; places no triangle.</summary>
    public override void DrawUnseen(GeometryList scratch, Camera camera)
    {
        if ((Mode == CanvasMode.World || camera == EventCamera) && _kept is { } kept)
            PaintIfStale(kept);
    }

    void IScreenOverlay.DrawUnseen(GeometryList scratch)
    {
        if (IsOverlay && _kept is { } kept)
            PaintIfStale(kept);
    }

    /// <param name="isStale">Something above has changed how the node is drawn, so everything below paints again.</param>
    private void Paint(Transform node, in Matrix4x4 toCanvas, float alpha, Rect? clip, bool isStale)
    {
        var parts = CanvasNode.Of(node);
        // An image whose covers lie beside it paints again with whatever of its parent's changed, as they may have moved.
        isStale |= parts.IsStale || parts.Graphic is Image { Covers: not null } || (parts.Graphic is Image image && image.HasCoverBeside);
        var isAsBefore = !isStale && !parts.HasStaleBelow && parts.PaintedBy == this && parts.PaintedIn == _paints - 1;
        (parts.IsStale, parts.HasStaleBelow) = (false, false);
        var kept = _kept!;
        var start = kept.Log.End;
        if (isAsBefore)
            kept.PreviousLog.ReplayInto(Painter, parts.Logged);
        else
            PaintAnew(node, parts, toCanvas, alpha, clip, isStale);
        (parts.PaintedBy, parts.PaintedIn, parts.Logged) = (this, _paints, kept.Log.Since(start));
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
    private void Repaint(Keeping kept)
    {
        (kept.Log, kept.PreviousLog) = (kept.PreviousLog, kept.Log);
        kept.Log.Clear();
        _paints++;
        Painter.Recording = kept.Log;
        Paint(Transform, Matrix4x4.Identity, alpha: 1, clip: null, isStale: false);
    }

    /// <summary>Something that the canvas draws has changed, so it makes its picture again before it next draws.</summary>
    internal void MarkChanged()
    {
        _isPictureStale = true;
        _changes++;
    }

    /// <summary>Takes a spare picture and logs, and forgets what was painted before.</summary>
    private void Keep()
    {
        _kept = Spare.TryPop(out var spare) ? spare : new Keeping();
        _paints += 2;
        MarkChanged();
    }

    private void GiveUpKept()
    {
        if (_kept is not null)
            Spare.Push(_kept);
        _kept = null;
    }

    private void Draw(GeometryList geometry)
    {
        if (_kept is not { } kept)
            return;

        PaintIfStale(kept);
        var facesTheScreen = Mode != CanvasMode.World;
        kept.Picture.DrawTo(geometry, Transform.LocalToWorld, facesTheScreen);
        if (Graphics.ViewsCovered)
            kept.Picture.AddLooks(geometry, new Vertex(Transform.Position, Color.White), facesTheScreen);
    }

    private void PaintIfStale(Keeping kept)
    {
        // Panels are painted otherwise at the lowest quality, so a change of it paints everything anew.
        if (_paintedShadedAtCorners != QualitySettings.ShadesPanelsAtCorners)
        {
            _paintedShadedAtCorners = QualitySettings.ShadesPanelsAtCorners;
            _paints += 2;
            _isPictureStale = true;
        }

        if (!_isPictureStale)
            return;

        _isPictureStale = false;
        try
        {
            Repaint(kept);
        }
        catch
        {
            _isPictureStale = true;
            throw;
        }
        finally
        {
            // The painter lets go of the log as it hands the picture over, since its draws are runs of the log's corners.
            Painter.Flush(kept.Picture);
        }
    }

    private sealed class Keeping
    {
        public CanvasPicture Picture { get; } = new();

        public PaintLog Log { get; set; } = new();

        public PaintLog PreviousLog { get; set; } = new();
    }
}
