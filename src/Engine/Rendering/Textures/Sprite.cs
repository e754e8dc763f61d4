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

    /// <summary>
    /// For a picture with no border whose edges are see-through, as a tile's round corners are, how far in from every edge, in
    /// pixels, it is opaque inside, as <see cref="IsOpaqueInside"/> says of a border; <see cref="OpaqueEdges"/> then says how far out
    /// from there it is opaque across the middle's rows or columns. Null where that is not known.
    /// </summary>
    public SpriteBorder? OpaqueInset { get; init; }

    /// <summary>For a sprite opaque inside whose middle is one colour along each row, those colours; null otherwise.</summary>
    public MiddleShades? Shades { get; init; }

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
            foreach (var pixel in texture.ReadRow(y)[left..right])
            {
                if (pixel.A != byte.MaxValue)
                    return false;
            }
        }

        return true;
    }

    /// <summary>
    /// For a rectangle of the texture with no border and see-through edges, as a tile with round corners has, the opaque cross
    /// that hides most: an inset the same all round, no more than a quarter of the shorter side, and how far in from each edge the
    /// rows between the inset's bottom and top (to the left and right) or the columns between its sides (below and above) are opaque
    /// all the way to the middle. Both keep the four pixels next to a see-through one out, for filtering this copy and the one of half
    /// its size, but no more: what this hides holds only where no smaller copy is read. Null if its middle is not opaque.
    /// </summary>
    public static (SpriteBorder Inset, SpriteBorder Edges)? OpaqueCrossWithin(Texture texture, Rect rect)
    {
        const int Ring = 4;
        var (x0, y0, width, height) = ((int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height);
        if (width < 8 || height < 8)
            return null;

        // For each row, the first and last column from which it is opaque to the middle; for each column, so for rows.
        var (left, right) = (new int[height], new int[height]);
        var (bottom, top) = (new int[width], new int[width]);
        for (var y = 0; y < height; y++)
        {
            var row = texture.ReadRow(y0 + y).Slice(x0, width);
            (left[y], right[y]) = (Reach(row, width / 2, -1), Reach(row, width / 2, 1));
        }

        for (var x = 0; x < width; x++)
        {
            (bottom[x], top[x]) = (height, -1);
            for (var y = height / 2; y >= 0 && texture.ReadRow(y0 + y)[x0 + x].A == byte.MaxValue; y--)
                bottom[x] = y;
            for (var y = height / 2; y < height && texture.ReadRow(y0 + y)[x0 + x].A == byte.MaxValue; y++)
                top[x] = y;
        }

        (SpriteBorder, SpriteBorder)? best = null;
        var most = 0f;
        for (var inset = 1; inset <= Math.Min(width, height) / 4; inset++)
        {
            var (fromLeft, toRight) = (Max(left, inset, height - inset), Min(right, inset, height - inset));
            var (fromBottom, toTop) = (Max(bottom, inset, width - inset), Min(top, inset, width - inset));
            var wide = new Rect(fromLeft + Ring, inset + Ring, toRight - fromLeft + 1 - 2 * Ring, height - 2 * inset - 2 * Ring);
            var tall = new Rect(inset + Ring, fromBottom + Ring, width - 2 * inset - 2 * Ring, toTop - fromBottom + 1 - 2 * Ring);
            if (wide.Width <= 0 || wide.Height <= 0 || tall.Width <= 0 || tall.Height <= 0)
                continue;
            var both = wide.Intersect(tall);
            var hidden = wide.Width * wide.Height + tall.Width * tall.Height - Math.Max(both.Width, 0) * Math.Max(both.Height, 0);
            if (hidden <= most)
                continue;
            most = hidden;
            best = (new SpriteBorder(inset + Ring),
                new SpriteBorder(fromLeft + Ring, fromBottom + Ring, width - 1 - toRight + Ring, height - 1 - toTop + Ring));
        }

        return best;

        // The last opaque pixel from the middle on, walking one way; past the far end if the middle itself is see-through.
        static int Reach(ReadOnlySpan<Color32> row, int middle, int step)
        {
            var x = middle;
            while (x >= 0 && x < row.Length && row[x].A == byte.MaxValue)
                x += step;
            return x == middle ? (step < 0 ? row.Length : -1) : x - step;
        }

        static int Max(int[] values, int from, int to)
        {
            var most = int.MinValue;
            foreach (var value in values.AsSpan(from, to - from))
                most = Math.Max(most, value);
            return most;
        }

        static int Min(int[] values, int from, int to)
        {
            var least = int.MaxValue;
            foreach (var value in values.AsSpan(from, to - from))
                least = Math.Min(least, value);
            return least;
        }
    }

    /// <summary>
    /// The opaque parts that a copy of a sprite keeps, found from the pixels of the rectangle it is cut from: opaque inside its border,
    /// or for a picture with no border and see-through edges, the cross that hides most.
    /// </summary>
    public static (bool Inside, SpriteBorder? Inset, SpriteBorder? Edges) OpaquePartsWithin(Texture texture, Rect rect, SpriteBorder border)
    {
        if (IsOpaqueWithin(texture, rect, border))
            return (true, null, OpaqueEdgesWithin(texture, rect, border));
        if (border != default || OpaqueCrossWithin(texture, rect) is not var (inset, edges))
            return (false, null, null);
        return (false, inset, edges);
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
                foreach (var pixel in texture.ReadRow(y)[fromX..toX])
                {
                    if (pixel.A != byte.MaxValue)
                        return false;
                }
            }

            return true;
        }
    }
}
