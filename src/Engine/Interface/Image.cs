using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Engine.Interface;

/// <summary>Shows a sprite, nine-sliced if it has a border, or a plain colour without one.</summary>
public class Image : Graphic, IViewCover
{
    private const int Octants = 8;

    /// <summary>
    /// The cuts each way that <see cref="PaintSlicesInLayers"/> makes: each side's outer edge, the reach of the middle's shading and
    /// the border.
    /// </summary>
    private const int SliceLayers = 6;

    /// <summary>The middle's index among the layers that <see cref="PaintSlicesInLayers"/> cuts each way.</summary>
    private const int MiddleLayer = 2;

    /// <summary>
    /// The fewest screen pixels to a texel at which edges are cut into layers: at fewer, a read takes a copy smaller than the one of
    /// half the size whose pixels the cuts keep clear of.
    /// </summary>
    private const float LeastEdgePixelsPerTexel = 0.4f;

    /// <summary>The parts hidden of the image being painted: canvases paint one image at a time.</summary>
    private static readonly List<Rect> Hidden = [];

    public Sprite? Sprite { get; set => Set(ref field, value); }

    /// <summary>Fits the sprite inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set => Set(ref field, value); }

    public ImageFill Fill { get; set => Set(ref field, value); }

    public float FillAmount { get; set => Set(ref field, Scalar.Clamp01(value)); } = 1;

    /// <summary>Scales the corners and edges of a nine-sliced sprite.</summary>
    public float BorderScale { get; set => Set(ref field, value); } = 1;

    /// <summary>
    /// A graphic drawn over this one, inside it or in a rectangle after it among its parent's, whose opaque middle hides it, as an
    /// image's or a picture's shown whole that is opaque throughout: a plain colour such as a screen's dimmer, or this image's middle
    /// slice, leaves out what lies under that middle, for as long as the cover shows it whole, unfaded and square. Each time the
    /// canvas paints this image again, as it does whenever anything inside it changes, or, for a cover beside it, anything inside its
    /// parent, the part left out follows the cover.
    /// </summary>
    public Graphic? Cover { get; set => Set(ref field, value); }

    /// <summary>More graphics that hide this image as <see cref="Cover"/> does: a panel that holds both a board and a photo.</summary>
    public Graphic[] OtherCovers { get; set => Set(ref field, value); } = [];

    /// <summary>
    /// A rectangle after this one among its parent's, whose images, however deep, each hide what lies under their opaque parts as a
    /// <see cref="Cover"/> beside it does: a board's tiles over its sunken well. On a screen's canvas the image leaves out what each
    /// one hides, following them as they slide, and paints only what shows between them.
    /// </summary>
    public RectTransform? Covers { get; set => Set(ref field, value); }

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

    /// <summary>Whether a cover lies in a rectangle after this image among its parent's, rather than inside it.</summary>
    internal bool HasCoverBeside
    {
        get
        {
            if (Cover is { } cover && cover.LiesAfter(this))
                return true;
            foreach (var other in OtherCovers)
            {
                if (other.Exists && other.LiesAfter(this))
                    return true;
            }

            return false;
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
            PaintSlices(painter, sprite, new Rect(area.Min, area.Size * shown), color, Fill == ImageFill.None ? HiddenParts() : []);
        else if (sprite is null && Fill == ImageFill.None && HiddenParts() is { Length: > 0 } hidden)
            PaintAround(painter, texture, area, uv, hidden, color);
        else
            painter.AddRect(texture, new Rect(area.Min, area.Size * shown), new Rect(uv.Min, uv.Size * shown), color);
    }

    /// <summary>What the cover and the images laid over this one hide of it as drawn now, in its own space, in parts that may overlap.</summary>
    private ReadOnlySpan<Rect> HiddenParts()
    {
        Hidden.Clear();
        Cover?.AddOpaquePartsOver(this, Hidden);
        foreach (var cover in OtherCovers)
        {
            if (cover.Exists)
                cover.AddOpaquePartsOver(this, Hidden);
        }

        // Cut in a world, the well's parts would meet a shade apart once the camera's perspective has turned them into pixels.
        if (Covers is { } covers && covers.Parent == Transform.Parent && covers.SiblingIndex > Transform.SiblingIndex && IsClear(covers, isCover: false)
            && OnScreenCanvas(out _) is not null)
        {
            AddPartsHiddenBy(covers);
        }
        return CollectionsMarshal.AsSpan(Hidden);

        void AddPartsHiddenBy(Transform node)
        {
            foreach (var child in node.Children)
            {
                if (!child.SceneObject.ActiveSelf)
                    continue;
                CanvasNode.Of(child).Graphic?.AddOpaquePartsOver(this, Hidden);
                AddPartsHiddenBy(child);
            }
        }
    }

    /// <summary>
    /// Paints the area, its texture stretched over it from <paramref name="uv"/>, but the parts hidden: in rows cut where a hidden part
    /// begins or ends, and in each row the spans that no hidden part crossing the whole row covers.
    /// </summary>
    private static void PaintAround(
        CanvasPainter painter, Texture texture, Rect area, Rect uv, ReadOnlySpan<Rect> hidden, Color color, MiddleShades? shades = null)
    {
        // More parts than any board has tiles: painted whole rather than cut on the stack.
        const int MostParts = 512;
        if (hidden.Length > MostParts)
        {
            painter.AddRect(texture, area, uv, color);
            return;
        }

        Span<float> rows = stackalloc float[2 * hidden.Length + 2];
        Span<(float From, float To)> spans = stackalloc (float, float)[hidden.Length];
        var cuts = 0;
        rows[cuts++] = area.Y;
        rows[cuts++] = area.YMax;
        foreach (var part in hidden)
        {
            var shown = area.Intersect(part);
            if (shown.Width <= 0 || shown.Height <= 0)
                continue;
            rows[cuts++] = shown.Y;
            rows[cuts++] = shown.YMax;
        }

        rows = rows[..cuts];
        rows.Sort();
        for (var row = 0; row + 1 < rows.Length; row++)
        {
            var (bottom, top) = (rows[row], rows[row + 1]);
            if (top <= bottom)
                continue;

            var count = 0;
            foreach (var part in hidden)
            {
                if (part.Y <= bottom && part.YMax >= top && part.XMax > area.X && part.X < area.XMax && part.Width > 0)
                    spans[count++] = (part.X, part.XMax);
            }

            var covered = spans[..count];
            covered.Sort();
            var x = area.X;
            foreach (var (from, to) in covered)
            {
                Band(x, bottom, from - x, top - bottom);
                x = MathF.Max(x, to);
            }

            Band(x, bottom, area.XMax - x, top - bottom);
        }

        void Band(float x, float y, float width, float height)
        {
            (x, width) = (MathF.Max(x, area.X), MathF.Min(x + width, area.XMax) - MathF.Max(x, area.X));
            if (width <= 0 || height <= 0)
                return;
            var part = new Rect((x - area.X) / area.Width, (y - area.Y) / area.Height, width / area.Width, height / area.Height);
            var (band, bandUv) = (new Rect(x, y, width, height), new Rect(uv.Min + uv.Size * part.Min, uv.Size * part.Size));
            if (shades is null)
                painter.AddRect(texture, band, bandUv, color);
            else
                AddShaded(painter, texture, band, bandUv, color, shades);
        }
    }

    /// <summary>
    /// Paints a part of a middle that is one colour along each row as bands cut where its shades bend, each carrying at its corners
    /// the shades that its texture holds there, which the shaded material blends between as filtering would.
    /// </summary>
    private static void AddShaded(CanvasPainter painter, Texture texture, Rect area, Rect uv, Color color, MiddleShades shades)
    {
        var (from, to) = (uv.Y * texture.Height, uv.YMax * texture.Height);
        var (bottom, bottomShade) = (from, shades.At(from));
        // A middle with no rows of its own is its one row stretched.
        if (to - from < 1e-3f)
        {
            painter.AddShadedRect(texture, area, uv, color, bottomShade, bottomShade);
            return;
        }

        foreach (var bend in shades.Bends)
        {
            if (bend > from && bend < to)
                Band(bend);
        }

        Band(to);

        void Band(float top)
        {
            var topShade = shades.At(top);
            var (low, high) = ((bottom - from) / (to - from), (top - from) / (to - from));
            var (y0, y1) = (area.Y + area.Height * low, area.Y + area.Height * high);
            var (v0, v1) = (uv.Y + uv.Height * low, uv.Y + uv.Height * high);
            painter.AddShadedRect(texture, new Rect(area.X, y0, area.Width, y1 - y0), new Rect(uv.X, v0, uv.Width, v1 - v0), color, bottomShade, topShade);
            (bottom, bottomShade) = (top, topShade);
        }
    }

    /// <summary>
    /// The opaque middle of the sprite as drawn over the rectangle, widened and heightened, when it is drawn plainly: not filled in
    /// part, fitted, or read from a copy too small to keep its edges.
    /// </summary>
    private protected override (Rect Wide, Rect Tall)? OwnOpaqueParts()
    {
        var sprite = OverrideSprite ?? Sprite;
        if (sprite is not ({ IsOpaqueInside: true } or { OpaqueInset: not null }) || Fill != ImageFill.None || PreserveAspect
            || (sprite.OpaqueInset is not null && !IsReadWhole(sprite)))
        {
            return null;
        }

        return OpaqueParts(sprite, RectTransform.Rect);
    }

    /// <summary>
    /// Whether the sprite is drawn on a screen large enough that only its own pixels and its copy of half the size are read, not a
    /// smaller copy's, whose see-through edges spread further in: the interface's programs lean a little towards the larger copy.
    /// </summary>
    private bool IsReadWhole(Sprite sprite)
    {
        const float LeastPixelsPerTexel = 0.4f;
        return PixelsPerTexel(RectTransform.Rect.Size, new Vector2(sprite.Rect.Width, sprite.Rect.Height)) >= LeastPixelsPerTexel;
    }

    /// <summary>The screen's pixels to a texel, the fewer of the two ways, of texels drawn over a size of this image's space; null off screen.</summary>
    private float? PixelsPerTexel(Vector2 size, Vector2 texels)
    {
        if (OnScreenCanvas(out var toCanvas) is not { } canvas)
            return null;
        var units = new Vector2(new Vector2(toCanvas.M11, toCanvas.M12).Length(), new Vector2(toCanvas.M21, toCanvas.M22).Length());
        var pixels = units * size * canvas.ScaleFactor / texels;
        return MathF.Min(pixels.X, pixels.Y);
    }

    /// <summary>The canvas that this image lies on, if it is drawn on the screen and not in the world, and the matrix into its space.</summary>
    private Canvas? OnScreenCanvas(out Matrix4x4 toCanvas)
    {
        toCanvas = Matrix4x4.Identity;
        var node = Transform;
        for (; node.GetComponent<Canvas>() is null; node = node.Parent)
        {
            if (node.Parent is null)
                return null;
            toCanvas *= Canvas.FlatMatrixOf(node);
        }

        return node.GetComponent<Canvas>() is { Mode: not CanvasMode.World } canvas ? canvas : null;
    }

    /// <summary>The whole screen's pixels that the opaque middle covers, on a canvas drawn at the depth given among views.</summary>
    bool IViewCover.Hides(out Rect pixels, out float depth)
    {
        (pixels, depth) = (default, 0);
        var root = Transform;
        while (root.GetComponent<Canvas>() is null && root.Parent is { } parent)
            root = parent;
        if (root.GetComponent<Canvas>() is not { IsActiveAndEnabled: true, Mode: not CanvasMode.World } canvas
            || OpaquePartsWithin(root) is not var (wide, tall))
            return false;

        var middle = wide.Width * wide.Height >= tall.Width * tall.Height ? wide : tall;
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
    /// The middle of the nine slices that the sprite is cut into over the area, or for a sprite with no border, the part inside its
    /// opaque inset (all of it if it is opaque throughout), widened, and heightened, to where its edges are opaque: the two cannot
    /// be joined into one, as the corners between them may be round.
    /// </summary>
    private (Rect Wide, Rect Tall) OpaqueParts(Sprite sprite, Rect area)
    {
        var (near, far, scale) = sprite.OpaqueInset is { } inset
            ? (new Vector2(inset.Left, inset.Bottom), new Vector2(inset.Right, inset.Top), area.Size / new Vector2(sprite.Rect.Width, sprite.Rect.Height))
            : SliceCuts(sprite, area) is var (borderNear, borderFar, borderScale) ? (borderNear, borderFar, new Vector2(borderScale)) : default;
        var (min, max) = (area.Min + near * scale, area.Max - far * scale);
        var middle = Rect.FromCorners(min, max);
        if (sprite.OpaqueEdges is not { } edges || max.X <= min.X || max.Y <= min.Y)
            return (middle, middle);

        var (opaqueMin, opaqueMax) = (area.Min + new Vector2(edges.Left, edges.Bottom) * scale, area.Max - new Vector2(edges.Right, edges.Top) * scale);
        return (Rect.FromCorners(new Vector2(opaqueMin.X, min.Y), new Vector2(opaqueMax.X, max.Y)),
            Rect.FromCorners(new Vector2(min.X, opaqueMin.Y), new Vector2(max.X, opaqueMax.Y)));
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

    /// <summary>
    /// Whether the middle slice, opaque with the pixels round it that filtering reads, is drawn unblended, which looks the same: in
    /// the standard material, unfaded, on a screen, and at a pixel or more to a texel, so that only the sprite's own pixels are read.
    /// </summary>
    private bool IsMiddleUnblended(Sprite sprite, Color color, Rect middle, Vector2 middleTexels) =>
        Material is null && DefaultMaterial == StandardMaterial && color.A >= 1 && Fill == ImageFill.None && sprite.IsOpaqueInside
        && PixelsPerTexel(middle.Size, middleTexels) >= 1;

    /// <summary>
    /// The middle leaves out the parts hidden by the covers, if any. The edges' slices are painted whole: a picture's rim, cut, would
    /// read its texture a shade differently along the cuts, and covers rarely reach far into it.
    /// </summary>
    private void PaintSlices(CanvasPainter painter, Sprite sprite, Rect area, Color color, ReadOnlySpan<Rect> hidden)
    {
        var (near, far, scale) = SliceCuts(sprite, area);
        var (uv, texels) = (sprite.Uv, sprite.Texture.Size);
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + near * scale, area.Max - far * scale, area.Max];
        ReadOnlySpan<Vector2> uvCuts = [uv.Min, uv.Min + near / texels, uv.Max - far / texels, uv.Max];
        var isMiddleUnblended = IsMiddleUnblended(sprite, color, Cell(cuts, 1, 1), new Vector2(sprite.Rect.Width, sprite.Rect.Height) - near - far);
        if (isMiddleUnblended && QualitySettings.ShadesPanelsAtCorners && sprite.Shades is { } reaching
            && PixelsPerTexel(new Vector2(scale), Vector2.One) >= LeastEdgePixelsPerTexel)
        {
            PaintSlicesInLayers(painter, sprite, reaching, area, color, hidden, scale);
            return;
        }

        var shades = isMiddleUnblended && QualitySettings.ShadesPanelsAtCorners ? sprite.Shades : null;
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var isMiddle = row == 1 && column == 1;
                if (isMiddle && isMiddleUnblended)
                    painter.Switch(shades is null ? UnblendedMaterial : ShadedMaterial);
                if (isMiddle && !hidden.IsEmpty)
                    PaintAround(painter, sprite.Texture, Cell(cuts, column, row), Cell(uvCuts, column, row), hidden, color, shades);
                else if (isMiddle && shades is not null)
                    AddShaded(painter, sprite.Texture, Cell(cuts, column, row), Cell(uvCuts, column, row), color, shades);
                else
                    painter.AddRect(sprite.Texture, Cell(cuts, column, row), Cell(uvCuts, column, row), color);
                if (isMiddle && isMiddleUnblended)
                    painter.Switch(StandardMaterial);
            }
        }

        static Rect Cell(ReadOnlySpan<Vector2> cuts, int column, int row) =>
            new(cuts[column].X, cuts[row].Y, cuts[column + 1].X - cuts[column].X, cuts[row + 1].Y - cuts[row].Y);
    }

    /// <summary>
    /// Paints a nine-sliced sprite opaque inside whose middle is shaded as the lowest quality does: each edge cut along its length into
    /// its rim, read and blended, and the part of it where the middle's shading reaches, shaded from its corners with the middle, round
    /// what the covers hide; each corner read and blended whole. An edge's opaque inside is read blended with its rim: cut apart, the
    /// thin strips cost a processor drawing more than blending them does.
    /// </summary>
    private void PaintSlicesInLayers(CanvasPainter painter, Sprite sprite, MiddleShades shades, Rect area, Color color, ReadOnlySpan<Rect> hidden, float scale)
    {
        var (reach, border) = (shades.Reach, sprite.Border);
        Span<float> xs = stackalloc float[SliceLayers], ys = stackalloc float[SliceLayers];
        Span<float> us = stackalloc float[SliceLayers], vs = stackalloc float[SliceLayers];
        var (uv, texels) = (sprite.Uv, sprite.Texture.Size);
        Cut([0, reach.Left, border.Left], [0, reach.Right, border.Right], area.X, area.XMax, uv.X, uv.XMax, texels.X, xs, us);
        Cut([0, reach.Bottom, border.Bottom], [0, reach.Top, border.Top], area.Y, area.YMax, uv.Y, uv.YMax, texels.Y, ys, vs);

        // Each corner's layers each way are read and blended alike, so as one.
        foreach (var (isLeft, isBottom) in (ReadOnlySpan<(bool, bool)>)[(true, true), (true, false), (false, true), (false, false)])
        {
            var (from, to) = isLeft ? (0, MiddleLayer) : (MiddleLayer + 1, SliceLayers - 1);
            var (bottom, top) = isBottom ? (0, MiddleLayer) : (MiddleLayer + 1, SliceLayers - 1);
            painter.AddRect(sprite.Texture, Rect.FromCorners(new(xs[from], ys[bottom]), new(xs[to], ys[top])),
                Rect.FromCorners(new(us[from], vs[bottom]), new(us[to], vs[top])), color);
        }

        foreach (var isShaded in (ReadOnlySpan<bool>)[false, true])
        {
            painter.Switch(isShaded ? ShadedMaterial : StandardMaterial);
            for (var row = 0; row + 1 < SliceLayers; row++)
            {
                for (var column = 0; column + 1 < SliceLayers; column++)
                {
                    // The rim is each edge's outer layer; the corners are painted.
                    var layer = column == MiddleLayer ? Layer(row) : row == MiddleLayer ? Layer(column) : -1;
                    if (layer < 0 || (layer > 0) != isShaded)
                        continue;
                    var cell = Rect.FromCorners(new(xs[column], ys[row]), new(xs[column + 1], ys[row + 1]));
                    var cellUv = Rect.FromCorners(new(us[column], vs[row]), new(us[column + 1], vs[row + 1]));
                    if (isShaded)
                        PaintAround(painter, sprite.Texture, cell, cellUv, hidden, color, shades);
                    else
                        painter.AddRect(sprite.Texture, cell, cellUv, color);
                }
            }
        }

        painter.Switch(StandardMaterial);

        void Cut(ReadOnlySpan<float> fromStart, ReadOnlySpan<float> fromEnd, float start, float end, float uvStart, float uvEnd, float size, Span<float> at, Span<float> uvAt)
        {
            for (var layer = 0; layer <= MiddleLayer; layer++)
            {
                (at[layer], uvAt[layer]) = (start + fromStart[layer] * scale, uvStart + fromStart[layer] / size);
                (at[^(layer + 1)], uvAt[^(layer + 1)]) = (end - fromEnd[layer] * scale, uvEnd - fromEnd[layer] / size);
            }
        }
    }

    /// <summary>How far in a layer of <see cref="PaintSlicesInLayers"/> lies from its side: the rim, the shading's reach, the middle.</summary>
    private static int Layer(int index) => index <= MiddleLayer ? index : SliceLayers - 2 - index;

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
