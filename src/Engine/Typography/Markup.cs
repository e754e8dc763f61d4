/*
 * Turns a string with inline tags into a list of characters, each carrying its own style, size and
 * colour. Parse walks the text once: ApplyTag updates the state of the open tags, and Style reads
 * that state for each character kept. The state lives in the instance and is cleared at the start
 * of Parse, so one instance serves many texts, but one call at a time.
 */
using System.Globalization;
using System.Text;

namespace Quillhaven.Kelpmoor.Engine.Typography;

/// <summary>
/// Reads the tags color, b, i and size. Each kind nests on its own, so tags may close in any order or not at all;
/// anything else in angle brackets is ordinary text.
/// </summary>
public sealed class Markup
{
    private static readonly Dictionary<string, string> ColorNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = "#000000",
        ["blue"] = "#0000ff",
        ["cyan"] = "#00ffff",
        ["green"] = "#008000",
        ["grey"] = "#808080",
        ["lime"] = "#00ff00",
        ["orange"] = "#ffa500",
        ["red"] = "#ff0000",
        ["white"] = "#ffffff",
        ["yellow"] = "#ffff00",
    };

    private readonly Stack<Color> _colors = new();
    private readonly Stack<float> _sizes = new();
    private int _boldDepth;
    private int _italicDepth;

    /// <summary>Replaces the contents of <paramref name="output"/> with the text's characters.</summary>
    public void Parse(ReadOnlySpan<char> text, in TextSettings settings, List<StyledCharacter> output)
    {
        output.Clear();
        _colors.Clear();
        _sizes.Clear();
        _boldDepth = _italicDepth = 0;

        for (var index = 0; index < text.Length;)
        {
            var rest = text[index..];
            // A refused tag gives up only its '<' as text, and the search resumes one character
            // on: in "<<b>" the first try reads "<b" and fails, the second reads "b".
            if (settings.RichText && rest[0] == '<' && rest.IndexOf('>') is > 0 and var end && ApplyTag(rest[1..end]))
            {
                index += end + 1;
                continue;
            }

            // A lone surrogate decodes to the replacement character with length 1, so the loop
            // still moves on.
            Rune.DecodeFromUtf16(rest, out var rune, out var length);
            if (rune.Value == '\n' || !Rune.IsControl(rune))
                output.Add(Style(rune, index, settings));
            index += length;
        }
    }

    private StyledCharacter Style(Rune rune, int index, in TextSettings settings)
    {
        var style = settings.Style | (_boldDepth > 0 ? FontStyle.Bold : 0) | (_italicDepth > 0 ? FontStyle.Italic : 0);
        var size = _sizes.TryPeek(out var tagged) ? tagged : settings.Size;
        return new StyledCharacter(rune.Value, index, style, size, _colors.TryPeek(out var color) ? color : null);
    }

    private bool ApplyTag(ReadOnlySpan<char> tag)
    {
        switch (tag)
        {
            case "b" or "/b":
                // Stopping at zero keeps a stray closing tag from cancelling a later opening one.
                _boldDepth = Math.Max(0, _boldDepth + (tag[0] == '/' ? -1 : 1));
                return true;
            case "i" or "/i":
                _italicDepth = Math.Max(0, _italicDepth + (tag[0] == '/' ? -1 : 1));
                return true;
            case "/color":
                _colors.TryPop(out _);
                return true;
            case "/size":
                _sizes.TryPop(out _);
                return true;
            case var _ when TryParseColor(ValueOf(tag, "color="), out var color):
                _colors.Push(color);
                return true;
            // The invariant culture reads "1.5" alike on every computer; a size out of range
            // leaves the tag showing as text.
            case var _ when float.TryParse(ValueOf(tag, "size="), CultureInfo.InvariantCulture, out var size) && size is > 0 and < 1000:
                _sizes.Push(size);
                return true;
            default:
                return false;
        }
    }

    private static ReadOnlySpan<char> ValueOf(ReadOnlySpan<char> tag, string prefix) =>
        tag.StartsWith(prefix) ? tag[prefix.Length..].Trim('"') : [];

    /// <summary>
    /// The lookup by span makes no string, and relies on the dictionary's comparer supporting it. A
    /// value that is no known name is parsed as it stands.
    /// </summary>
    private static bool TryParseColor(ReadOnlySpan<char> value, out Color color) =>
        Color.TryParse(ColorNames.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(value, out var hex) ? hex : value, out color);
}
