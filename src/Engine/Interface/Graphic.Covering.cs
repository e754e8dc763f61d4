namespace Quillhaven.Kelpmoor.Engine.Interface;

// What a graphic hides of an image drawn under it, so that the image can leave that out: the opaque part of it, as drawn now.
public abstract partial class Graphic
{
    /// <summary>How far inside a cover's opaque middle, in canvas units, the part left out of what it covers stops.</summary>
    private const float CoverInset = 2;

    /// <summary>
    /// The opaque middle of what the graphic draws over its rectangle, in its own space, widened and heightened to where its edges
    /// are opaque (the two are the same where they are not known to be), if it is known to be opaque there.
    /// </summary>
    private protected virtual (Rect Wide, Rect Tall)? OwnOpaqueParts() => null;

    /// <summary>
    /// Adds where, in the space of <paramref name="under"/>, an image that this graphic lies over, this one hides whatever is under
    /// it as drawn now: its opaque middle, widened across an image's side slices and heightened across its top and bottom ones as
    /// far as they are opaque, each short of it all round by <see cref="CoverInset"/>. Nothing when it is not shown, faded, turned but
    /// by quarter turns, clipped apart from it, drawn with a material of its own, or not opaque there.
    /// </summary>
    internal void AddOpaquePartsOver(Image under, List<Rect> parts)
    {
        if ((Maskable && !under.Maskable) || under.Fade < 1)
            return;
        var (holder, toUnder) = (under.Transform, Matrix4x4.Identity);
        if (LiesAfter(under) && (!Matrix4x4.Invert(Canvas.FlatMatrixOf(under.Transform), out toUnder) || !IsSquare(toUnder)))
            return;
        if (LiesAfter(under))
            holder = under.Transform.Parent!;
        if (OpaquePartsWithin(holder) is not var (wide, tall))
            return;

        parts.Add(Transformed(wide, toUnder));
        if (tall != wide)
            parts.Add(Transformed(tall, toUnder));
    }

    /// <summary>Whether this graphic lies in a rectangle after <paramref name="under"/> among its parent's, so is drawn over it.</summary>
    internal bool LiesAfter(Graphic under)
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

    /// <summary>
    /// The opaque middle as drawn now, widened and heightened, in the space of a rectangle that holds this graphic, if nothing
    /// between fades or clips it.
    /// </summary>
    private protected (Rect Wide, Rect Tall)? OpaquePartsWithin(Transform holder)
    {
        if (!Enabled || Material is not null || (Color * Tint).A < 1 || OwnOpaqueParts() is not var (wide, tall))
            return null;

        var toHolder = Matrix4x4.Identity;
        for (var node = Transform; node != holder; node = node.Parent)
        {
            if (node is null || !node.SceneObject.ActiveSelf || !IsClear(node, isCover: node == Transform))
                return null;
            toHolder *= Canvas.FlatMatrixOf(node);
        }

        if (!IsClear(holder, isCover: false) || !IsSquare(toHolder))
            return null;
        return (Inset(Transformed(wide, toHolder)), Inset(Transformed(tall, toHolder))) is ({ } shownWide, { } shownTall) ? (shownWide, shownTall) : null;

        static Rect? Inset(Rect rect)
        {
            var (min, max) = (rect.Min + new Vector2(CoverInset), rect.Max - new Vector2(CoverInset));
            return max.X > min.X && max.Y > min.Y ? Rect.FromCorners(min, max) : null;
        }
    }

    /// <summary>Neither faded by a group nor, but for a cover's own, which clips only what is inside it, clipped.</summary>
    private protected static bool IsClear(Transform node, bool isCover) =>
        node.GetComponent<CanvasGroup>() is not { Enabled: true, Alpha: < 1 } && (isCover || node.GetComponent<ClipRect>() is not { Enabled: true });

    /// <summary>Whether a flat matrix keeps rectangles square to the axes: it scales, moves, mirrors, or turns by quarter turns.</summary>
    private protected static bool IsSquare(in Matrix4x4 matrix)
    {
        // A quarter turn made of sines and cosines of degrees leaves a few millionths where a nought belongs.
        const float Nought = 1e-5f;
        return (MathF.Abs(matrix.M12) < Nought && MathF.Abs(matrix.M21) < Nought) || (MathF.Abs(matrix.M11) < Nought && MathF.Abs(matrix.M22) < Nought);
    }

    private protected static Rect Transformed(Rect rect, in Matrix4x4 matrix)
    {
        var (low, high) = (Vector2.Transform(rect.Min, matrix), Vector2.Transform(rect.Max, matrix));
        return Rect.FromCorners(Vector2.Min(low, high), Vector2.Max(low, high));
    }
}
