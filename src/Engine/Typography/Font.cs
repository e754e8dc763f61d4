using System.Text;

namespace Quillhaven.Kelpmoor.Engine.Typography;

/// <summary>A regular and a bold typeface. A character they lack comes from a system font, or shows as a box.</summary>
public sealed class Font : ISharedAsset
{
    /// <summary>The distance between baselines, in ems.</summary>
    public const float LineHeight = 1.22f;

    /// <summary>From the top of a line to its baseline, in ems; capitals then sit in the middle of the line.</summary>
    public const float Ascent = 0.96f;

    private readonly Typeface _regular;
    private readonly Typeface _bold;
    private readonly Dictionary<(int CodePoint, bool Bold), Glyph> _glyphs = [];

    private Font(string regularName, string boldName)
    {
        _regular = Typeface.Embedded(regularName);
        _bold = Typeface.Embedded(boldName);
    }

    public static Font Default => field ??= new Font("OpenSans-SemiBold", "OpenSans-ExtraBold");

    public bool HasCharacter(char character) => Rune.IsValid(character) && GetGlyph(character, FontStyle.Normal) != _regular.Box;

    /// <summary>Whether the game's own typeface draws the character in the style, with no help from a font of the computer's.</summary>
    public bool HasOwnGlyph(char character, FontStyle style) =>
        Rune.IsValid(character) && ((style & FontStyle.Bold) != 0 ? _bold : _regular).Find(character) is not null;

    /// <summary>The character's advance at a font size; false, and zero, when it can't be drawn.</summary>
    public bool TryGetAdvance(char character, float size, FontStyle style, out float advance)
    {
        var known = HasCharacter(character);
        advance = known ? GetGlyph(character, style).Advance * size : 0;
        return known;
    }

    /// <summary>
    /// Measures and draws a character's glyphs in both weights ahead of the first text that shows it, which would otherwise make
    /// them, and allocate, in the frame that shows it. False for a character whose glyphs were made already.
    /// </summary>
    public bool Ready(int codePoint)
    {
        if (_glyphs.ContainsKey((codePoint, false)) && _glyphs.ContainsKey((codePoint, true)))
            return false;

        Draw(GetGlyph(codePoint, FontStyle.Normal));
        Draw(GetGlyph(codePoint, FontStyle.Bold));
        return true;

        static void Draw(Glyph glyph)
        {
            if (!glyph.IsBlank)
                _ = GlyphAtlas.ImageOf(glyph);
        }
    }

    public Glyph GetGlyph(int codePoint, FontStyle style)
    {
        var isBold = (style & FontStyle.Bold) != 0;
        if (_glyphs.TryGetValue((codePoint, isBold), out var glyph))
            return glyph;

        var typeface = isBold ? _bold : _regular;
        return _glyphs[(codePoint, isBold)] = typeface.Find(codePoint) ?? SystemFonts.Find(codePoint) ?? typeface.Box;
    }
}
