namespace Quillhaven.Kelpmoor.Engine.Rendering.Textures;

/// <summary>
/// The colours of a nine-sliced sprite's middle that is the same all along each row, as a plain fill or a wash from top to bottom
/// is: each row's colour where the change from row to row bends, so that a straight blend between two bends gives every row between
/// to within a level, and the middle can be shaded from its corners instead of read from its texture.
/// </summary>
public sealed class MiddleShades
{
    /// <summary>Levels of a channel that a row may be off the blend of the bends round it: no more than filtering its texels rounds.</summary>
    private const int Tolerance = 1;

    /// <summary>Rows and columns past the border that filtering reads, as <see cref="Sprite.IsOpaqueWithin"/> counts them.</summary>
    private const int Ring = 2;

    /// <summary>Rows and columns past where the shading reaches into the border that must be plain too: what filtering a copy of half the size reads.</summary>
    private const int ReachRing = 8;

    /// <summary>Each bend's height, at the centre of its row, in the texture's pixels from its bottom.</summary>
    private readonly float[] _heights;

    private readonly Vector3[] _colors;

    private MiddleShades(float[] heights, Vector3[] colors, SpriteBorder reach) => (_heights, _colors, Reach) = (heights, colors, reach);

    /// <summary>
    /// How far in from each edge of the sprite, in its pixels, the shading holds, no further out than the border: the middle's rows keep
    /// their colour out to the sides, and the rows below and above it are each one colour across its columns, with the pixels round
    /// them that a copy of half the size reads, as a parchment's does inside its frame.
    /// </summary>
    public SpriteBorder Reach { get; }

    /// <summary>The heights of the bends, in the texture's pixels from its bottom.</summary>
    public ReadOnlySpan<float> Bends => _heights;

    /// <summary>The colour at a height in the texture's pixels, blended between the bends round it, as filtering reads rows.</summary>
    public Vector3 At(float height)
    {
        if (height <= _heights[0])
            return _colors[0];
        for (var bend = 1; bend < _heights.Length; bend++)
        {
            if (height <= _heights[bend])
                return Vector3.Lerp(_colors[bend - 1], _colors[bend], (height - _heights[bend - 1]) / (_heights[bend] - _heights[bend - 1]));
        }

        return _colors[^1];
    }

    /// <summary>
    /// The shades of the rectangle of the texture inside the border, with the rows and columns round it that filtering reads, if every
    /// row of it is one opaque colour; null otherwise. They reach into the border as far as <see cref="Reach"/> says.
    /// </summary>
    public static MiddleShades? Within(Texture texture, Rect rect, SpriteBorder border)
    {
        var (x0, y0, x1, y1) = ((int)rect.X, (int)rect.Y, (int)rect.XMax, (int)rect.YMax);
        var (left, bottom) = ((int)Math.Max(rect.X, rect.X + border.Left - Ring), (int)Math.Max(rect.Y, rect.Y + border.Bottom - Ring));
        var (right, top) = ((int)Math.Min(rect.XMax, rect.XMax - border.Right + Ring), (int)Math.Min(rect.YMax, rect.YMax - border.Top + Ring));
        if (border == default || right <= left || top <= bottom)
            return null;
        for (var y = bottom; y < top; y++)
        {
            if (!IsPlain(texture.ReadRow(y)[left..right]))
                return null;
        }

        // The middle's rows out to the sides, and the rows below and above it across its columns, with what a copy of half the size reads.
        var (middleLeft, middleBottom) = ((int)(rect.X + border.Left), (int)(rect.Y + border.Bottom));
        var (middleRight, middleTop) = ((int)(rect.XMax - border.Right), (int)(rect.YMax - border.Top));
        var (rowsFrom, rowsTo) = (Math.Max(y0, middleBottom - ReachRing), Math.Min(y1, middleTop + ReachRing));
        var (columnsFrom, columnsTo) = (Math.Max(x0, middleLeft - ReachRing), Math.Min(x1, middleRight + ReachRing));
        var (isWide, wideFrom, wideTo) = (IsPlainAcross(left, right), left, right);
        while (isWide && wideFrom > x0 && IsPlainAcross(wideFrom - 1, wideFrom + 1))
            wideFrom--;
        while (isWide && wideTo < x1 && IsPlainAcross(wideTo - 1, wideTo + 1))
            wideTo++;
        var (tallFrom, tallTo) = (bottom, top);
        while (tallFrom > y0 && IsPlain(texture.ReadRow(tallFrom - 1)[columnsFrom..columnsTo]))
            tallFrom--;
        while (tallTo < y1 && IsPlain(texture.ReadRow(tallTo)[columnsFrom..columnsTo]))
            tallTo++;

        var reach = new SpriteBorder(
            Math.Min(border.Left, wideFrom + ReachRing - x0), Math.Min(border.Bottom, tallFrom + ReachRing - y0),
            Math.Min(border.Right, x1 - wideTo + ReachRing), Math.Min(border.Top, y1 - tallTo + ReachRing));
        // Rows kept past the middle's only where the shading reaches them, so that a middle alone keeps its bends as ever.
        var (keptFrom, keptTo) = (reach.Bottom < border.Bottom ? tallFrom : bottom, reach.Top < border.Top ? tallTo : top);
        var rows = new Color32[keptTo - keptFrom];
        for (var y = keptFrom; y < keptTo; y++)
            rows[y - keptFrom] = texture.ReadRow(y)[(left + right) / 2];

        List<float> heights = [];
        List<Vector3> colors = [];
        for (var bend = 0; ; bend = Furthest(rows, bend))
        {
            heights.Add(keptFrom + bend + 0.5f);
            colors.Add(new Vector3(rows[bend].R, rows[bend].G, rows[bend].B) / byte.MaxValue);
            if (bend == rows.Length - 1)
                return new MiddleShades([.. heights], [.. colors], reach);
        }

        // Whether each of the rows round the middle's is one opaque colour from one column to the other.
        bool IsPlainAcross(int from, int to)
        {
            for (var y = rowsFrom; y < rowsTo; y++)
            {
                if (!IsPlain(texture.ReadRow(y)[from..to]))
                    return false;
            }

            return true;
        }
    }

    private static bool IsPlain(ReadOnlySpan<Color32> run) => run[0].A == byte.MaxValue && !run.ContainsAnyExcept(run[0]);

    /// <summary>The furthest row after <paramref name="from"/> that a straight blend from it reaches, keeping every row between.</summary>
    private static int Furthest(Color32[] rows, int from)
    {
        var reach = from + 1;
        for (var to = from + 2; to < rows.Length; to++)
        {
            if (!Keeps(rows, from, to))
                break;
            reach = to;
        }

        return reach;
    }

    private static bool Keeps(Color32[] rows, int from, int to)
    {
        for (var row = from + 1; row < to; row++)
        {
            var amount = (float)(row - from) / (to - from);
            if (!Near(rows[from].R, rows[to].R, rows[row].R) || !Near(rows[from].G, rows[to].G, rows[row].G)
                || !Near(rows[from].B, rows[to].B, rows[row].B))
            {
                return false;
            }

            bool Near(byte start, byte end, byte value) => MathF.Abs(start + (end - start) * amount - value) <= Tolerance;
        }

        return true;
    }
}
