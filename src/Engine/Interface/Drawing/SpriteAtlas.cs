using System.Buffers;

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
    /// Rows of a page are kept in blocks of this many, so that the smaller copies that are ever drawn halve the same pixels as on a
    /// whole page.
    /// </summary>
    private const int RowBlock = 64;

    /// <summary>
    /// The copy of each sprite, by the same key. <paramref name="load"/> gives a sprite afresh: the originals are only read while
    /// a page is painted, so they need be kept nowhere. A page is as tall as its sprites need, not a whole square.
    /// </summary>
    /// <param name="fullSizeOnScreensFrom">The pages' <see cref="Texture.ReadsFullSizeOnScreensFrom"/>.</param>
    public static Dictionary<TKey, Sprite> Pack<TKey>(IEnumerable<TKey> keys, Func<TKey, Sprite> load, int pageSize, (int ShortSide, int LongSide)? fullSizeOnScreensFrom = null)
        where TKey : notnull
    {
        var packer = new ShelfPacker<Texture>(pageSize, gap: 0, size => new Texture(size, size));
        var shelves = new Dictionary<Texture, List<(TKey Key, Sprite Sprite, int X, int Y)>>();
        foreach (var (key, sprite) in keys.Select(key => (key, load(key))).OrderByDescending(pair => pair.Item2.Rect.Height))
        {
            var (shelf, x, y) = packer.Reserve((int)sprite.Rect.Width + 2 * Margin, (int)sprite.Rect.Height + 2 * Margin);
            (shelves.TryGetValue(shelf, out var onShelf) ? onShelf : shelves[shelf] = []).Add((key, sprite, x, y));
        }

        var copies = new Dictionary<TKey, Sprite>();
        foreach (var onShelf in shelves.Values)
        {
            var rows = Math.Min(pageSize, RoundUp(onShelf.Max(spot => spot.Y + (int)spot.Sprite.Rect.Height + 2 * Margin)));
            var page = new Texture(pageSize, rows) { Mipmaps = true, ReadsOneMipmapAtLowest = true, ReadsFullSizeOnScreensFrom = fullSizeOnScreensFrom };
            foreach (var (key, sprite, x, y) in onShelf)
            {
                Copy(sprite, page.Pixels, pageSize, x, y);
                var rect = new Rect(x + Margin, y + Margin, sprite.Rect.Width, sprite.Rect.Height);
                var (inside, inset, edges) = Sprite.OpaquePartsWithin(page, rect, sprite.Border);
                copies[key] = new Sprite(page, rect)
                {
                    Shades = inside ? MiddleShades.Within(page, rect, sprite.Border) : null,
                    Name = sprite.Name,
                    Border = sprite.Border,
                    PixelsPerUnit = sprite.PixelsPerUnit,
                    IsOpaqueInside = inside,
                    OpaqueInset = inset,
                    OpaqueEdges = edges,
                };
            }

            var spots = onShelf.ConvertAll(spot => (spot.Key, spot.X, spot.Y));
            page.ReadAgainFrom(
                () =>
                {
                    var pixels = new Color32[pageSize * rows];
                    Paint(spots, load, pageSize, pixels);
                    return pixels;
                },
                pixels => Paint(spots, load, pageSize, pixels));
        }

        return copies;
    }

    private static int RoundUp(int rows) => (rows + RowBlock - 1) / RowBlock * RowBlock;

    /// <summary>
    /// Paints the sprites again onto a page's pixels, every one of them: a page that comes back to the device is written straight into
    /// memory it lends, which holds whatever was there before.
    /// </summary>
    private static void Paint<TKey>(List<(TKey Key, int X, int Y)> onPage, Func<TKey, Sprite> load, int width, Span<Color32> page)
    {
        page.Clear();
        foreach (var (key, x, y) in onPage)
            Copy(load(key), page, width, x, y);
    }

    /// <summary>
    /// Copies a sprite with its margin, whose bottom-left corner goes at (x, y) of a page so many pixels wide. A picture that holds no
    /// pixels of its own, as the interface's small pictures do once looked into, is decoded into a block lent for the copy and given
    /// back: read as it is, it would keep its pixels in the game's heap, and a page painted again would take them anew in its frame.
    /// </summary>
    private static void Copy(Sprite sprite, Span<Color32> page, int pageWidth, int x, int y)
    {
        var texture = sprite.Texture;
        if (!texture.CanRefillPixels)
        {
            Copy(sprite, texture.PixelsToUpload, page, pageWidth, x, y);
            return;
        }

        var lent = ArrayPool<Color32>.Shared.Rent(texture.Width * texture.Height);
        try
        {
            var pixels = lent.AsSpan(0, texture.Width * texture.Height);
            texture.RefillPixels(pixels);
            Copy(sprite, pixels, page, pageWidth, x, y);
        }
        finally
        {
            ArrayPool<Color32>.Shared.Return(lent);
        }
    }

    /// <param name="pixels">The sprite's texture's pixels, in rows from the bottom.</param>
    private static void Copy(Sprite sprite, ReadOnlySpan<Color32> pixels, Span<Color32> page, int pageWidth, int x, int y)
    {
        var (width, height, across) = ((int)sprite.Rect.Width, (int)sprite.Rect.Height, sprite.Texture.Width);
        for (var row = -Margin; row < height + Margin; row++)
        {
            var source = pixels.Slice(((int)sprite.Rect.Y + Math.Clamp(row, 0, height - 1)) * across + (int)sprite.Rect.X, width);
            var target = page.Slice((y + Margin + row) * pageWidth + x, width + 2 * Margin);
            target[..Margin].Fill(source[0]);
            source.CopyTo(target[Margin..]);
            target.Slice(Margin + width, Margin).Fill(source[^1]);
        }
    }
}
