namespace Quillhaven.Kelpmoor.Game.Social.Photos;

/// <summary>Darkens a photo towards its corners, as an old lens does.</summary>
public static class PhotoVignette
{
    /// <summary>The value just below 0.605 in single precision.</summary>
    public const float Sharpness = 0.60499996f;
    public const float Darkness = 0.512f;

    public static void Apply(Texture photo, float sharpness = Sharpness, float darkness = Darkness)
    {
        var pixels = photo.Pixels;
        var (width, height) = (photo.Width, photo.Height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                ref var pixel = ref pixels[y * width + x];
                var shade = ShadeAt((x + 0.5f) / width, (y + 0.5f) / height, sharpness, darkness);
                pixel = new Color32((byte)(pixel.R * shade), (byte)(pixel.G * shade), (byte)(pixel.B * shade), byte.MaxValue);
            }
        }

        photo.Apply();
    }

    /// <summary>1 at the middle; falls by up to the darkness towards the corners, starting further out the sharper it is.</summary>
    public static float ShadeAt(float u, float v, float sharpness, float darkness)
    {
        var fromCentre = MathF.Sqrt(((u - 0.5f) * (u - 0.5f)) + ((v - 0.5f) * (v - 0.5f))) / MathF.Sqrt(0.5f);
        var edge = Math.Clamp((fromCentre - sharpness * 0.5f) / (1 - sharpness * 0.5f), 0, 1);
        return 1 - darkness * edge * edge * (3 - 2 * edge);
    }
}
