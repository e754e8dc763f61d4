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
}
