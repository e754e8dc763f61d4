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

    /// <summary>Each bend's height, at the centre of its row, in the texture's pixels from its bottom.</summary>
    private readonly float[] _heights;

    private readonly Vector3[] _colors;

    private MiddleShades(float[] heights, Vector3[] colors) => (_heights, _colors) = (heights, colors);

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
    /// row of it is one opaque colour; null otherwise.
    /// </summary>
    public static MiddleShades? Within(Texture texture, Rect rect, SpriteBorder border)
    {
        var (left, bottom) = ((int)Math.Max(rect.X, rect.X + border.Left - Ring), (int)Math.Max(rect.Y, rect.Y + border.Bottom - Ring));
        var (right, top) = ((int)Math.Min(rect.XMax, rect.XMax - border.Right + Ring), (int)Math.Min(rect.YMax, rect.YMax - border.Top + Ring));
        if (border == default || right <= left || top <= bottom)
            return null;

        var rows = new Color32[top - bottom];
        for (var y = bottom; y < top; y++)
        {
            var row = texture.Row(y)[left..right];
            if (row[0].A != byte.MaxValue || row.ContainsAnyExcept(row[0]))
                return null;
            rows[y - bottom] = row[0];
        }

        List<float> heights = [];
        List<Vector3> colors = [];
        for (var bend = 0; ; bend = Reach(rows, bend))
        {
            heights.Add(bottom + bend + 0.5f);
            colors.Add(new Vector3(rows[bend].R, rows[bend].G, rows[bend].B) / byte.MaxValue);
            if (bend == rows.Length - 1)
                return new MiddleShades([.. heights], [.. colors]);
        }
    }

    /// <summary>The furthest row after <paramref name="from"/> that a straight blend from it reaches, keeping every row between.</summary>
    private static int Reach(Color32[] rows, int from)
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
