namespace Quillhaven.Kelpmoor.Game.UI.Icons;

/// <summary>
/// Rings a picture of a model with a soft line of ink, as the drawn icons are ringed, so that a photographed accessory sits among
/// them as one of their kind.
/// </summary>
public static class IconOutline
{
    /// <summary>Draws the line under the picture, <paramref name="width"/> pixels wide outside its edge.</summary>
    public static void Apply(Texture picture, Color ink, float width)
    {
        var pixels = picture.Pixels;
        var coverage = CoverageWithin(pixels, picture.Width, picture.Height, width);
        var inkColour = new Vector3(ink.R, ink.G, ink.B);
        for (var index = 0; index < pixels.Length; index++)
        {
            var pixel = (Color)pixels[index];
            var under = coverage[index] * (1 - pixel.A);
            var alpha = pixel.A + under;
            if (alpha <= 0)
                continue;

            var colour = (new Vector3(pixel.R, pixel.G, pixel.B) * pixel.A + inkColour * under) / alpha;
            pixels[index] = new Color(colour.X, colour.Y, colour.Z, alpha);
        }

        picture.Apply();
    }

    /// <summary>The most that any pixel within the width covers of each, fading over the last pixel for a smooth line.</summary>
    private static float[] CoverageWithin(ReadOnlySpan<Color32> pixels, int width, int height, float reach)
    {
        var alpha = new float[pixels.Length];
        for (var index = 0; index < pixels.Length; index++)
            alpha[index] = pixels[index].A / 255f;

        var offsets = Offsets(reach);
        var coverage = new float[pixels.Length];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                coverage[y * width + x] = Around(alpha, width, height, x, y, offsets);
        }

        return coverage;
    }

    private static float Around(float[] alpha, int width, int height, int x, int y, List<(int X, int Y, float Weight)> offsets)
    {
        var most = 0f;
        foreach (var (dx, dy, weight) in offsets)
        {
            var (px, py) = (x + dx, y + dy);
            if (px < 0 || py < 0 || px >= width || py >= height)
                continue;
            most = MathF.Max(most, alpha[py * width + px] * weight);
        }

        return most;
    }

    private static List<(int X, int Y, float Weight)> Offsets(float reach)
    {
        var offsets = new List<(int X, int Y, float Weight)>();
        var bound = (int)MathF.Ceiling(reach);
        for (var dy = -bound; dy <= bound; dy++)
        {
            for (var dx = -bound; dx <= bound; dx++)
            {
                var weight = Scalar.Clamp01(reach + 0.5f - MathF.Sqrt(dx * dx + dy * dy));
                if (weight > 0)
                    offsets.Add((dx, dy, weight));
            }
        }

        return offsets;
    }
}
