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
}
