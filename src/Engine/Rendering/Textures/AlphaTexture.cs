namespace Quillhaven.Kelpmoor.Engine.Rendering.Textures;

/// <summary>
/// A picture of one channel, read as white with that channel for its alpha: a quarter of the memory of a picture in colour, in
/// the game and on the device, for a distance field or a mask. Only <see cref="Alpha"/> holds its pixels.
/// </summary>
public sealed class AlphaTexture : Texture
{
    public AlphaTexture(int width, int height)
        : base(width, height) => Alpha = new byte[width * height];

    /// <summary>In rows from the bottom. Changes show after <see cref="Texture.Apply"/>.</summary>
    public byte[] Alpha { get; }

    /// <summary>Writes a block of alpha, given in rows from the bottom, with its bottom-left corner at (x, y).</summary>
    public void SetAlpha(int x, int y, int blockWidth, int blockHeight, ReadOnlySpan<byte> block)
    {
        for (var row = 0; row < blockHeight; row++)
            block.Slice(row * blockWidth, blockWidth).CopyTo(Alpha.AsSpan((y + row) * Width + x, blockWidth));
    }
}
