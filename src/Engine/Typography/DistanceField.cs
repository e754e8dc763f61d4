namespace Quillhaven.Kelpmoor.Engine.Typography;

/// <summary>Turns a shape's coverage into distances from its edge, which stay sharp at any magnification.</summary>
internal static class DistanceField
{
    /// <summary>Coverage pixels along each side of one field pixel.</summary>
    public const int Oversampling = 2;

    private const float Far = 1e12f;

    // Working space, kept for the next glyph: a glyph that is new to a screen is drawn in the frame that shows it.
    [ThreadStatic]
    private static float[]? Outside, Inside, Sums;

    [ThreadStatic]
    private static byte[]? Field;

    /// <summary>
    /// A field of the given size: 128 on the edge, 255 and 0 at <paramref name="spread"/> pixels inside and outside. It is read
    /// before the next field is asked for on the thread, which overwrites it.
    /// </summary>
    public static ReadOnlySpan<byte> From(ReadOnlySpan<byte> coverage, int width, int height, int spread)
    {
        var stride = width * Oversampling;
        var outside = SquaredDistances(coverage, stride, toInside: true, Scratch(ref Outside, coverage.Length));
        var inside = SquaredDistances(coverage, stride, toInside: false, Scratch(ref Inside, coverage.Length));
        var sums = Scratch(ref Sums, width * height);
        sums.Clear();
        for (var i = 0; i < coverage.Length; i++)
            sums[i / stride / Oversampling * width + i % stride / Oversampling] += MathF.Sqrt(inside[i]) - MathF.Sqrt(outside[i]);

        var scale = 127.5f / (Oversampling * Oversampling * Oversampling * spread);
        var field = Scratch(ref Field, sums.Length);
        for (var i = 0; i < sums.Length; i++)
            field[i] = (byte)Math.Clamp(128 + sums[i] * scale, 0, 255);
        return field;
    }

    /// <summary>The first <paramref name="length"/> places of a kept array, grown as it must be.</summary>
    public static Span<T> Scratch<T>(ref T[]? kept, int length)
    {
        if (kept is null || kept.Length < length)
            kept = new T[length];
        return kept.AsSpan(0, length);
    }

    private static Span<float> SquaredDistances(ReadOnlySpan<byte> coverage, int width, bool toInside, Span<float> grid)
    {
        for (var i = 0; i < grid.Length; i++)
        {
            var covered = (toInside ? coverage[i] : 255 - coverage[i]) / 255f;
            var gap = MathF.Max(0, 0.5f - covered);
            grid[i] = covered == 0 ? Far : gap * gap;
        }

        var height = grid.Length / width;
        for (var x = 0; x < width; x++)
            Sweep(grid, x, width, height);
        for (var y = 0; y < height; y++)
            Sweep(grid, y * width, 1, width);
        return grid;
    }

    /// <summary>The exact transform of one row or column: the lower envelope of a parabola at each pixel.</summary>
    private static void Sweep(Span<float> grid, int start, int stride, int length)
    {
        Span<float> heights = stackalloc float[length];
        Span<int> vertices = stackalloc int[length];
        Span<float> starts = stackalloc float[length];
        var count = 0;
        for (var i = 0; i < length; i++)
        {
            heights[i] = grid[start + i * stride];
            if (heights[i] >= Far)
                continue;

            var crossing = float.NegativeInfinity;
            for (; count > 0; count--)
            {
                var last = vertices[count - 1];
                crossing = (heights[i] - heights[last] + i * i - last * last) / (2 * (i - last));
                if (crossing > starts[count - 1])
                    break;
            }

            vertices[count] = i;
            starts[count++] = crossing;
        }

        for (int i = 0, parabola = 0; i < length && count > 0; i++)
        {
            while (parabola + 1 < count && starts[parabola + 1] < i)
                parabola++;
            var nearest = vertices[parabola];
            grid[start + i * stride] = heights[nearest] + (i - nearest) * (i - nearest);
        }
    }
}
