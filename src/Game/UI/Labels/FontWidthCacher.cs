/*
 * Looks up a character's advance by character, whole font size and style, asking the font only on
 * a miss. Both public overloads feed the private one, and the labels' AdvanceOf calls them while
 * wrapping.
 */
namespace Quillhaven.Kelpmoor.Game.UI.Labels;

/// <summary>Remembers how far each character advances the pen, since wrapping measures the same ones over and over.</summary>
public sealed class FontWidthCacher
{
    private readonly Dictionary<(char Character, int Size, FontStyle Style), float> CharDictionary = [];

    public static FontWidthCacher Instance { get; } = new();

    /// <summary>
    /// The cast drops any fraction, so sizes 12 and 12.9 share one entry.
    /// </summary>
    public bool GetCachedWidth(Text text, char character, out float width) =>
        GetCachedWidth(text.Font, (int)text.FontSize, text.FontStyle, character, out width);

    public bool GetCachedWidth(TextMesh text, char character, out float width) =>
        GetCachedWidth(text.Font, (int)text.FontSize, text.FontStyle, character, out width);

    private bool GetCachedWidth(Font font, int size, FontStyle style, char character, out float width)
    {
        if (CharDictionary.TryGetValue((character, size, style), out width))
            return true;

        var isInFont = font.TryGetAdvance(character, size, style, out var advance);
        // A character the font lacks is stored as 0, so later lookups skip the font and still give
        // 0.
        CharDictionary[(character, size, style)] = width = isInFont ? advance : 0;
        return isInFont;
    }
}
