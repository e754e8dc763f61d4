namespace Quillhaven.Kelpmoor.Game.Social.Photos;

/// <summary>
/// Blurs a photo above and below a sharp band across its middle, as a tilted lens does, which makes the island look like a model
/// of itself. The band and the blur are sized as the camera's lens settings give them.
/// </summary>
public static class PhotoTiltShift
{
    /// <summary>The lens's "_BlurArea": the sharp band covers this many fiftieths of the photo's height, each side of the middle.</summary>
    public const float BlurArea = 15;

    /// <summary>The lens's "_BlurSize": the blur at the top and bottom edges reaches this many fifths of a pixel each way.</summary>
    public const float BlurSize = 25;

    private const float AreaScale = 50, SizeScale = 5;

    /// <summary>How far each way a row at this height, as a share of the photo's from the bottom, is blurred, in pixels.</summary>
    public static int RadiusAt(float v, float blurArea = BlurArea, float blurSize = BlurSize)
    {
        var fromMiddle = MathF.Abs(v - 0.5f) * 2;
        var band = Math.Clamp(blurArea / AreaScale, 0, 1);
        if (fromMiddle <= band || band >= 1)
            return 0;

        var edge = (fromMiddle - band) / (1 - band);
        return (int)MathF.Round(blurSize / SizeScale * edge * edge * (3 - 2 * edge));
    }

    public static void Apply(Texture photo, float blurArea = BlurArea, float blurSize = BlurSize)
    {
        var (width, height) = (photo.Width, photo.Height);
        var radii = new int[height];
        for (var y = 0; y < height; y++)
            radii[y] = RadiusAt((y + 0.5f) / height, blurArea, blurSize);
        if (radii.All(radius => radius == 0))
            return;

        var pixels = photo.Pixels;
        BlurRows(pixels, width, height, radii);
        BlurColumns(pixels, width, height, radii);
        photo.Apply();
    }

    /// <summary>A box blur along each row, as wide as that row's radius, from running sums so that its cost is the same at any radius.</summary>
    private static void BlurRows(Span<Color32> pixels, int width, int height, int[] radii)
    {
        var sums = new int[(width + 1) * 3];
        for (var y = 0; y < height; y++)
        {
            if (radii[y] == 0)
                continue;

            var row = y * width;
            for (var x = 0; x < width; x++)
                Accumulate(sums, x, pixels[row + x]);
            for (var x = 0; x < width; x++)
                pixels[row + x] = Average(sums, Math.Max(0, x - radii[y]), Math.Min(width - 1, x + radii[y]));
        }
    }

    /// <summary>A box blur down each column, each pixel as high as its own row's radius.</summary>
    private static void BlurColumns(Span<Color32> pixels, int width, int height, int[] radii)
    {
        var sums = new int[(height + 1) * 3];
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
                Accumulate(sums, y, pixels[y * width + x]);
            for (var y = 0; y < height; y++)
            {
                if (radii[y] > 0)
                    pixels[y * width + x] = Average(sums, Math.Max(0, y - radii[y]), Math.Min(height - 1, y + radii[y]));
            }
        }
    }

    /// <summary>Entry i + 1 of the sums holds the totals of red, green and blue up to and including pixel i.</summary>
    private static void Accumulate(int[] sums, int index, Color32 pixel)
    {
        var (at, before) = ((index + 1) * 3, index * 3);
        (sums[at], sums[at + 1], sums[at + 2]) = (sums[before] + pixel.R, sums[before + 1] + pixel.G, sums[before + 2] + pixel.B);
    }

    private static Color32 Average(int[] sums, int first, int last)
    {
        var (to, from, count) = ((last + 1) * 3, first * 3, last - first + 1);
        return new Color32((byte)((sums[to] - sums[from]) / count), (byte)((sums[to + 1] - sums[from + 1]) / count),
            (byte)((sums[to + 2] - sums[from + 2]) / count), byte.MaxValue);
    }
}
