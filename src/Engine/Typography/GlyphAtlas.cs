namespace Quillhaven.Kelpmoor.Engine.Typography;

/// <summary>Keeps the distance field of every glyph shown so far, in the alpha of as many pages as they need.</summary>
internal static class GlyphAtlas
{
    /// <summary>Pixels to the em.</summary>
    public const int EmSize = 44;

    /// <summary>How far the field reaches beyond a glyph's edge, in pixels. It bounds the width of an outline.</summary>
    public const int Spread = 9;

    private const int PageSize = 1024;

    private static readonly Dictionary<Glyph, GlyphImage> Images = [];
    private static readonly ShelfPacker<AlphaTexture> Packer = new(PageSize, gap: 1, size => new AlphaTexture(size, size));

    /// <summary>Working space for a glyph's coverage, kept for the next.</summary>
    [ThreadStatic]
    private static byte[]? Coverage;

    /// <summary>The page that glyphs are being drawn on; null before the first. Every page is stored and sampled alike.</summary>
    public static AlphaTexture? LatestPage => Packer.Page;

    public static GlyphImage ImageOf(Glyph glyph) => Images.TryGetValue(glyph, out var image) ? image : Images[glyph] = Draw(glyph);

    private static GlyphImage Draw(Glyph glyph)
    {
        const int Oversampling = DistanceField.Oversampling;
        var corner = Vector2.Round(glyph.Ink.Min * EmSize) - new Vector2(Spread);
        var size = Vector2.Round(glyph.Ink.Size * EmSize) + new Vector2(2 * Spread + 1);
        var (width, height) = ((int)size.X, (int)size.Y);
        var coverage = DistanceField.Scratch(ref Coverage, width * Oversampling * height * Oversampling);
        glyph.Typeface.DrawCoverage(glyph.Id, width * Oversampling, height * Oversampling, -corner * Oversampling, coverage);
        var field = DistanceField.From(coverage, width, height, Spread);

        var (page, x, y) = Packer.Reserve(width, height);
        page.SetAlpha(x, y, width, height, field);
        page.Apply();
        return new GlyphImage(page, new Rect(new Vector2(x, y) / PageSize, size / PageSize), new Rect(corner / EmSize, size / EmSize));
    }
}
