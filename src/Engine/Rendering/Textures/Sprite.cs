namespace Quillhaven.Kelpmoor.Engine.Rendering.Textures;

/// <summary>A part of a texture, with an optional nine-slice border.</summary>
public sealed class Sprite(Texture texture, Rect rect) : ISharedAsset
{
    public Sprite(Texture texture)
        : this(texture, new Rect(0, 0, texture.Width, texture.Height))
    {
    }

    public string Name { get; init; } = texture.Name;

    public Texture Texture { get; } = texture;

    /// <summary>In pixels from the texture's bottom-left corner.</summary>
    public Rect Rect { get; } = rect;

    public SpriteBorder Border { get; init; }

    /// <summary>
    /// Every pixel inside the border, and the two next to it all round, is opaque, so that where a nine-sliced draw of the sprite
    /// puts its middle, nothing under it shows.
    /// </summary>
    public bool IsOpaqueInside { get; init; }

    /// <summary>
    /// For a sprite opaque inside, how far in from each edge, in pixels, it is opaque all the way to its middle across the middle's
    /// rows or columns: a panel's frame is solid from near its edges but for its round corners. Null where only the middle is known.
    /// </summary>
    public SpriteBorder? OpaqueEdges { get; init; }

    /// <summary>Texture pixels to one canvas unit: art drawn at twice its size has 2.</summary>
    public float PixelsPerUnit { get; init; } = 1;

    /// <summary>The natural size, in canvas units.</summary>
    public Vector2 Size => new Vector2(Rect.Width, Rect.Height) / PixelsPerUnit;

    /// <summary><see cref="Rect"/> in texture coordinates.</summary>
    public Rect Uv => new(Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.Width / Texture.Width, Rect.Height / Texture.Height);

    /// <summary>
    /// Whether every pixel of the rectangle of the texture inside the border, and the two next to it all round for filtering, is
    /// opaque: what <see cref="IsOpaqueInside"/> says of a sprite cut so.
    /// </summary>
    public static bool IsOpaqueWithin(Texture texture, Rect rect, SpriteBorder border)
    {
        const int Ring = 2;
        var (left, bottom) = ((int)Math.Max(rect.X, rect.X + border.Left - Ring), (int)Math.Max(rect.Y, rect.Y + border.Bottom - Ring));
        var (right, top) = ((int)Math.Min(rect.XMax, rect.XMax - border.Right + Ring), (int)Math.Min(rect.YMax, rect.YMax - border.Top + Ring));
        if (right <= left || top <= bottom)
            return false;
        for (var y = bottom; y < top; y++)
        {
            foreach (var pixel in texture.Row(y)[left..right])
            {
                if (pixel.A != byte.MaxValue)
                    return false;
            }
        }

        return true;
    }

    /// <summary>
    /// For a rectangle of the texture that is opaque inside the border, how far in from each edge it is opaque all the way to the
    /// middle, across the rows of the middle (to the left and right) or its columns (below and above), the two pixels next to them
    /// included: each edge's first pixel from which it is, and eight more, as a picture drawn small reads a smaller copy, whose
    /// see-through edge spreads inwards.
    /// </summary>
    public static SpriteBorder OpaqueEdgesWithin(Texture texture, Rect rect, SpriteBorder border)
    {
        const int Ring = 2, Spread = 8;
        var (left, bottom) = ((int)Math.Max(rect.X, rect.X + border.Left - Ring), (int)Math.Max(rect.Y, rect.Y + border.Bottom - Ring));
        var (right, top) = ((int)Math.Min(rect.XMax, rect.XMax - border.Right + Ring), (int)Math.Min(rect.YMax, rect.YMax - border.Top + Ring));
        var (x0, y0, x1, y1) = ((int)rect.X, (int)rect.Y, (int)rect.XMax, (int)rect.YMax);
        var fromLeft = left;
        while (fromLeft > x0 && Opaque(fromLeft - 1, fromLeft, bottom, top))
            fromLeft--;
        var toRight = right;
        while (toRight < x1 && Opaque(toRight, toRight + 1, bottom, top))
            toRight++;
        var fromBottom = bottom;
        while (fromBottom > y0 && Opaque(left, right, fromBottom - 1, fromBottom))
            fromBottom--;
        var toTop = top;
        while (toTop < y1 && Opaque(left, right, toTop, toTop + 1))
            toTop++;
        return new SpriteBorder(
            Math.Min(border.Left, fromLeft - x0 + Spread), Math.Min(border.Bottom, fromBottom - y0 + Spread),
            Math.Min(border.Right, x1 - toRight + Spread), Math.Min(border.Top, y1 - toTop + Spread));

        bool Opaque(int fromX, int toX, int fromY, int toY)
        {
            for (var y = fromY; y < toY; y++)
            {
                foreach (var pixel in texture.Row(y)[fromX..toX])
                {
                    if (pixel.A != byte.MaxValue)
                        return false;
                }
            }

            return true;
        }
    }
}
