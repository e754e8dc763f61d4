namespace Quillhaven.Kelpmoor.Engine.Interface.Drawing;

/// <summary>
/// Copies sprites onto shared pages, so that a canvas can draw them together. A page keeps no pixels of its own once the device
/// holds it: should the device let it go, the sprites are loaded and copied again.
/// </summary>
public static class SpriteAtlas
{
    /// <summary>Pixels of repeated edge round each sprite, which keep its neighbours out of its smaller levels.</summary>
    private const int Margin = 4;

    /// <summary>
    /// The copy of each sprite, by the same key. <paramref name="load"/> gives a sprite afresh: the originals are only read while
    /// a page is painted, so they need be kept nowhere.
    /// </summary>
    public static Dictionary<TKey, Sprite> Pack<TKey>(IEnumerable<TKey> keys, Func<TKey, Sprite> load, int pageSize) where TKey : notnull
    {
        var packer = new ShelfPacker<Texture>(pageSize, gap: 0, size => new Texture(size, size));
        var placed = new Dictionary<Texture, List<(TKey Key, int X, int Y)>>();
        var copies = new Dictionary<TKey, Sprite>();
        foreach (var (key, sprite) in keys.Select(key => (key, load(key))).OrderByDescending(pair => pair.Item2.Rect.Height))
        {
            var (width, height) = ((int)sprite.Rect.Width, (int)sprite.Rect.Height);
            var (page, x, y) = packer.Reserve(width + 2 * Margin, height + 2 * Margin);
            Copy(sprite, page, x, y);
            copies[key] = new Sprite(page, new Rect(x + Margin, y + Margin, width, height))
            {
                Name = sprite.Name,
                Border = sprite.Border,
                PixelsPerUnit = sprite.PixelsPerUnit,
            };
            (placed.TryGetValue(page, out var onPage) ? onPage : placed[page] = []).Add((key, x, y));
        }

        foreach (var (page, onPage) in placed)
        {
            page.Mipmaps = true;
            page.ReadAgainFrom(() => Paint(onPage, load, pageSize));
        }

        return copies;
    }

    private static Color32[] Paint<TKey>(List<(TKey Key, int X, int Y)> onPage, Func<TKey, Sprite> load, int pageSize)
    {
        var page = new Texture(pageSize, pageSize);
        foreach (var (key, x, y) in onPage)
            Copy(load(key), page, x, y);
        return page.PixelsToUpload;
    }

    /// <summary>Copies a sprite with its margin, whose bottom-left corner goes at (x, y) of the page.</summary>
    private static void Copy(Sprite sprite, Texture page, int x, int y)
    {
        var (width, height) = ((int)sprite.Rect.Width, (int)sprite.Rect.Height);
        for (var row = -Margin; row < height + Margin; row++)
        {
            var source = sprite.Texture.Row((int)sprite.Rect.Y + Math.Clamp(row, 0, height - 1)).Slice((int)sprite.Rect.X, width);
            var target = page.Row(y + Margin + row)[x..];
            target[..Margin].Fill(source[0]);
            source.CopyTo(target[Margin..]);
            target.Slice(Margin + width, Margin).Fill(source[^1]);
        }
    }
}
