/*
 * Walks the text once, tracking depth and whether it is inside a string, and adds line breaks and
 * indents around structural characters. White space already present is kept, so the input should
 * be compact.
 */
using System.Text;

namespace Quillhaven.Kelpmoor.Game.Foundation.Texts;

/// <summary>Lays out compact JSON for a person to read.</summary>
public static class JSONHelper
{
    private const string INDENT_STRING = "    ";

    public static string FormatJson(string json)
    {
        var output = new StringBuilder();
        var depth = 0;
        var inQuotes = false;
        var escaped = false;
        foreach (var character in json)
        {
            inQuotes ^= character == '"' && !escaped;
            // A backslash that is itself escaped does not escape what follows, so the quote after
            // two backslashes still closes the string.
            escaped = character == '\\' && !escaped;

            if (!inQuotes && character is ('}' or ']'))
                StartLine(output, --depth);
            output.Append(character);
            if (inQuotes)
                continue;

            if (character is '{' or '[')
                StartLine(output, ++depth);
            else if (character == ',')
                StartLine(output, depth);
            else if (character == ':')
                output.Append(' ');
        }

        return output.ToString();
    }

    private static void StartLine(StringBuilder output, int depth)
    {
        output.Append('\n');
        // Unmatched closing brackets can make the depth negative, and Range throws on a negative
        // count.
        Enumerable.Range(0, Math.Max(0, depth)).ForEach(_ => output.Append(INDENT_STRING));
    }
}
