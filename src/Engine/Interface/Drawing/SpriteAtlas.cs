namespace Quillhaven.Kelpmoor.Engine.Interface.Drawing;

/// <summary>Copies sprites onto shared pages, so that a canvas can draw them together.</summary>
public static class SpriteAtlas
{
    /// <summary>Pixels of repeated edge round each sprite, which keep its neighbours out of its smaller levels.</summary>
    private const int Margin = 4;

    /// <summary>The copy of each sprite, by the same key.</summary>
    public static Dictionary<TKey, Sprite> Pack<TKey>(IReadOnlyDictionary<TKey, Sprite> sprites, int pageSize) where TKey : notnull
    {
        var packer = new ShelfPacker(pageSize, gap: 0);
        return sprites.OrderByDescending(pair => pair.Value.Rect.Height).ToDictionary(pair => pair.Key, pair => Copy(pair.Value, packer));
    }

    private static Sprite Copy(Sprite sprite, ShelfPacker packer)
    {
        var (width, height) = ((int)sprite.Rect.Width, (int)sprite.Rect.Height);
        var (page, x, y) = packer.Reserve(width + 2 * Margin, height + 2 * Margin);
        for (var row = -Margin; row < height + Margin; row++)
        {
            var source = sprite.Texture.Row((int)sprite.Rect.Y + Math.Clamp(row, 0, height - 1)).Slice((int)sprite.Rect.X, width);
            var target = page.Row(y + Margin + row)[x..];
            target[..Margin].Fill(source[0]);
            source.CopyTo(target[Margin..]);
            target.Slice(Margin + width, Margin).Fill(source[^1]);
        }

        page.Mipmaps = true;
        return new Sprite(page, new Rect(x + Margin, y + Margin, width, height))
        {
            Name = sprite.Name,
            Border = sprite.Border,
            PixelsPerUnit = sprite.PixelsPerUnit,
        };
    }
}
