namespace Quillhaven.Kelpmoor.Engine.Interface;

/// <summary>Shows a sprite, nine-sliced if it has a border, or a plain colour without one.</summary>
public class Image : Graphic, IViewCover
{
    private const int Octants = 8;

    /// <summary>How far inside a cover's opaque middle, in canvas units, the part left out of what it covers stops.</summary>
    private const float CoverInset = 2;

    public Sprite? Sprite { get; set => Set(ref field, value); }

    /// <summary>Fits the sprite inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set => Set(ref field, value); }

    public ImageFill Fill { get; set => Set(ref field, value); }

    public float FillAmount { get; set => Set(ref field, Scalar.Clamp01(value)); } = 1;

    /// <summary>Scales the corners and edges of a nine-sliced sprite.</summary>
    public float BorderScale { get; set => Set(ref field, value); } = 1;

    /// <summary>
    /// An image drawn over this one, inside it or in a rectangle after it among its parent's, whose opaque middle hides it: a plain
    /// colour such as a screen's dimmer leaves out what lies under that middle, for as long as the cover shows it whole, unfaded and
    /// square. Each time the canvas paints this image again, as it does whenever anything inside it changes, or, for a cover beside
    /// it, anything inside its parent, the part left out follows the cover.
    /// </summary>
    public Image? Cover { get; set => Set(ref field, value); }

    /// <summary>
    /// The views drawn before this image's canvas leave out what its opaque middle hides, as a dimmer leaves out its cover, and for
    /// as long: they are told again each frame, so what they leave out follows the image as it moves, and is nothing while it fades,
    /// turns, is clipped or hidden.
    /// </summary>
    public bool HidesViews
    {
        get;
        set
        {
            field = value;
            ListAsCover();
        }
    }

    /// <summary>Shown in the sprite's place while its control is pressed.</summary>
    internal Sprite? OverrideSprite { get; set => Set(ref field, value); }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ListAsCover();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        ListAsCover();
    }

    private void ListAsCover()
    {
        if (HidesViews && IsActiveAndEnabled)
            Graphics.AddViewCover(this);
        else
            Graphics.RemoveViewCover(this);
    }

    public void SetNativeSize()
    {
        if (Sprite is null)
            return;

        RectTransform.SetSize(Axis.Horizontal, Sprite.Size.X);
        RectTransform.SetSize(Axis.Vertical, Sprite.Size.Y);
    }

    protected override void Paint(CanvasPainter painter, Color color)
    {
        var sprite = OverrideSprite ?? Sprite;
        var area = PreserveAspect && sprite is not null ? Fitted(sprite.Size) : RectTransform.Rect;
        if (area.Width <= 0 || area.Height <= 0)
            return;

        var texture = sprite?.Texture ?? Texture.White;
        var uv = sprite?.Uv ?? Rect.Unit;
        var shown = new Vector2(Fill == ImageFill.FromLeft ? FillAmount : 1, Fill == ImageFill.FromBottom ? FillAmount : 1);
        if (Fill == ImageFill.Clockwise)
            PaintSector(painter, texture, area, uv, color);
        else if (sprite is not null && sprite.Border != default)
            PaintSlices(painter, sprite, new Rect(area.Min, area.Size * shown), color, Fill == ImageFill.None ? Cover?.OpaqueMiddleOver(this) : null);
        else if (sprite is null && Fill == ImageFill.None && Cover?.OpaqueMiddleOver(this) is { } hidden)
            PaintAround(painter, texture, area, uv, hidden, color);
        else
            painter.AddRect(texture, new Rect(area.Min, area.Size * shown), new Rect(uv.Min, uv.Size * shown), color);
    }

    /// <summary>
    /// Paints the area, its texture stretched over it from <paramref name="uv"/>, but the part hidden, in up to four bands: below and
    /// above it whole, beside it between them.
    /// </summary>
    private static void PaintAround(CanvasPainter painter, Texture texture, Rect area, Rect uv, Rect hidden, Color color)
    {
        hidden = area.Intersect(hidden);
        if (hidden.Width <= 0 || hidden.Height <= 0)
        {
            painter.AddRect(texture, area, uv, color);
            return;
        }

        Band(area.X, area.Y, area.Width, hidden.Y - area.Y);
        Band(area.X, hidden.YMax, area.Width, area.YMax - hidden.YMax);
        Band(area.X, hidden.Y, hidden.X - area.X, hidden.Height);
        Band(hidden.XMax, hidden.Y, area.XMax - hidden.XMax, hidden.Height);

        void Band(float x, float y, float width, float height)
        {
            if (width <= 0 || height <= 0)
                return;
            var part = new Rect((x - area.X) / area.Width, (y - area.Y) / area.Height, width / area.Width, height / area.Height);
            painter.AddRect(texture, new Rect(x, y, width, height), new Rect(uv.Min + uv.Size * part.Min, uv.Size * part.Size), color);
        }
    }

    /// <summary>
    /// Where, in the space of <paramref name="under"/>, an image above this one, this image hides whatever is under it as drawn now:
    /// its opaque middle, reaching out across the edges' slices as far as they are opaque, along whichever way hides more, and short
    /// of it all round by <see cref="CoverInset"/>. Nothing when it is not shown, faded, turned, clipped apart from it, drawn with a
    /// material of its own, or not opaque there.
    /// </summary>
    private Rect? OpaqueMiddleOver(Image under)
    {
        if ((Maskable && !under.Maskable) || under.Fade < 1)
            return null;
        if (!LiesAfter(under))
            return OpaqueMiddleWithin(under.Transform);

        if (OpaqueMiddleWithin(under.Transform.Parent!) is not { } beside
            || !Matrix4x4.Invert(Canvas.FlatMatrixOf(under.Transform), out var toUnder) || toUnder.M12 != 0 || toUnder.M21 != 0)
            return null;
        var (low, high) = (Vector2.Transform(beside.Min, toUnder), Vector2.Transform(beside.Max, toUnder));
        return Rect.FromCorners(Vector2.Min(low, high), Vector2.Max(low, high));
    }

    /// <summary>Whether this image lies in a rectangle after <paramref name="under"/> among its parent's, so is drawn over it.</summary>
    internal bool LiesAfter(Image under)
    {
        for (var node = Transform; node.Parent is { } above; node = above)
        {
            if (node == under.Transform)
                return false;
            if (above == under.Transform.Parent)
                return node.SiblingIndex > under.Transform.SiblingIndex;
        }

        return false;
    }

    /// <summary>The opaque middle as drawn now, in the space of a rectangle that holds this one, if nothing between fades or clips it.</summary>
    private Rect? OpaqueMiddleWithin(Transform holder)
    {
        var sprite = OverrideSprite ?? Sprite;
        if (!Enabled || sprite is not { IsOpaqueInside: true } || Material is not null || Fill != ImageFill.None || PreserveAspect)
            return null;
        if ((Color * Tint).A < 1)
            return null;

        var toHolder = Matrix4x4.Identity;
        for (var node = Transform; node != holder; node = node.Parent)
        {
            if (node is null || !node.SceneObject.ActiveSelf || !IsClear(node, isCover: node == Transform))
                return null;
            toHolder *= Canvas.FlatMatrixOf(node);
        }

        if (!IsClear(holder, isCover: false) || toHolder.M12 != 0 || toHolder.M21 != 0)
            return null;
        var middle = OpaqueMiddle(sprite, RectTransform.Rect);
        var (low, high) = (Vector2.Transform(middle.Min, toHolder), Vector2.Transform(middle.Max, toHolder));
        var (min, max) = (Vector2.Min(low, high) + new Vector2(CoverInset), Vector2.Max(low, high) - new Vector2(CoverInset));
        return max.X > min.X && max.Y > min.Y ? Rect.FromCorners(min, max) : null;

        // Neither faded by a group nor, but for the cover's own, which clips only what is inside it, clipped.
        static bool IsClear(Transform node, bool isCover) =>
            node.GetComponent<CanvasGroup>() is not { Enabled: true, Alpha: < 1 } && (isCover || node.GetComponent<ClipRect>() is not { Enabled: true });
    }

    /// <summary>The whole screen's pixels that the opaque middle covers, on a canvas drawn at the depth given among views.</summary>
    bool IViewCover.Hides(out Rect pixels, out float depth)
    {
        (pixels, depth) = (default, 0);
        var root = Transform;
        while (root.GetComponent<Canvas>() is null && root.Parent is { } parent)
            root = parent;
        if (root.GetComponent<Canvas>() is not { IsActiveAndEnabled: true, Mode: not CanvasMode.World } canvas
            || OpaqueMiddleWithin(root) is not { } middle)
            return false;

        var toWorld = root.LocalToWorld;
        var (low, high) = (Vector3.Transform(new Vector3(middle.Min, 0), toWorld), Vector3.Transform(new Vector3(middle.Max, 0), toWorld));
        if (canvas.EventCamera is { } camera)
            (low, high, depth) = (camera.WorldToScreenPoint(low), camera.WorldToScreenPoint(high), camera.Depth);
        else
            depth = ((IScreenOverlay)canvas).Depth;

        // Only whole pixels, which the middle covers all of.
        var (min, max) = (Vector2.Min(low.XY, high.XY), Vector2.Max(low.XY, high.XY));
        (min, max) = (new Vector2(MathF.Ceiling(min.X), MathF.Ceiling(min.Y)), new Vector2(MathF.Floor(max.X), MathF.Floor(max.Y)));
        pixels = Rect.FromCorners(min, max);
        return max.X > min.X && max.Y > min.Y;
    }

    /// <summary>
    /// The middle of the nine slices that the sprite is cut into over the area, all of it for a sprite with no border, widened or
    /// heightened to where its edges are opaque: the two cannot both be, as the corners between them may be round.
    /// </summary>
    private Rect OpaqueMiddle(Sprite sprite, Rect area)
    {
        var (near, far, scale) = SliceCuts(sprite, area);
        var (min, max) = (area.Min + near * scale, area.Max - far * scale);
        if (sprite.OpaqueEdges is not { } edges || max.X <= min.X || max.Y <= min.Y)
            return Rect.FromCorners(min, max);

        var (opaqueMin, opaqueMax) = (area.Min + new Vector2(edges.Left, edges.Bottom) * scale, area.Max - new Vector2(edges.Right, edges.Top) * scale);
        var wide = Rect.FromCorners(new Vector2(opaqueMin.X, min.Y), new Vector2(opaqueMax.X, max.Y));
        var tall = Rect.FromCorners(new Vector2(min.X, opaqueMin.Y), new Vector2(max.X, opaqueMax.Y));
        return wide.Width * wide.Height >= tall.Width * tall.Height ? wide : tall;
    }

    private (Vector2 Near, Vector2 Far, float Scale) SliceCuts(Sprite sprite, Rect area)
    {
        var near = new Vector2(sprite.Border.Left, sprite.Border.Bottom);
        var far = new Vector2(sprite.Border.Right, sprite.Border.Top);
        if (near + far == Vector2.Zero)
            return (near, far, 0);

        // Corners shrink evenly in a rectangle too small for them, and so stay round.
        var room = area.Size / (near + far);
        return (near, far, MathF.Min(BorderScale / sprite.PixelsPerUnit, MathF.Min(room.X, room.Y)));
    }

    private Rect Fitted(Vector2 natural)
    {
        var area = RectTransform.Rect;
        var size = natural * MathF.Min(area.Width / natural.X, area.Height / natural.Y);
        return new Rect(area.Center - size / 2, size);
    }

    /// <summary>The middle leaves out the part hidden by a cover, if any.</summary>
    private void PaintSlices(CanvasPainter painter, Sprite sprite, Rect area, Color color, Rect? hidden)
    {
        var (near, far, scale) = SliceCuts(sprite, area);
        var (uv, texels) = (sprite.Uv, sprite.Texture.Size);
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + near * scale, area.Max - far * scale, area.Max];
        ReadOnlySpan<Vector2> uvCuts = [uv.Min, uv.Min + near / texels, uv.Max - far / texels, uv.Max];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (row == 1 && column == 1 && hidden is { } cut)
                    PaintAround(painter, sprite.Texture, Cell(cuts, column, row), Cell(uvCuts, column, row), cut, color);
                else
                    painter.AddRect(sprite.Texture, Cell(cuts, column, row), Cell(uvCuts, column, row), color);
            }
        }

        static Rect Cell(ReadOnlySpan<Vector2> cuts, int column, int row) =>
            new(cuts[column].X, cuts[row].Y, cuts[column + 1].X - cuts[column].X, cuts[row + 1].Y - cuts[row].Y);
    }

    private void PaintSector(CanvasPainter painter, Texture texture, Rect area, Rect uv, Color color)
    {
        var end = FillAmount * Octants;
        for (var octant = 0; octant < end; octant++)
            painter.AddPolygon(texture, [At(new Vector2(0.5f)), At(OnEdge(octant)), At(OnEdge(MathF.Min(octant + 1, end)))]);

        Vertex At(Vector2 fraction) => new(new Vector3(area.Min + area.Size * fraction, 0), color, uv.Min + uv.Size * fraction);

        static Vector2 OnEdge(float octants)
        {
            var (x, y) = MathF.SinCos(octants * MathF.Tau / Octants);
            return new Vector2(0.5f) + new Vector2(x, y) / (2 * MathF.Max(MathF.Abs(x), MathF.Abs(y)));
        }
    }
}
