using System.Globalization;
using System.Text;

namespace Quillhaven.Kelpmoor.Game.Foundation.Texts;

/// <summary>Clean-up and splitting of typed text, version numbers and clock texts.</summary>
public static partial class ZRStringUtils
{
    private const int VERSION_PARTS = 3;
    private const int DARKEST_CHANNEL = 100;

    /// <summary>Trims the text and reduces each run of white space to its first character.</summary>
    public static string RemoveExcessSpaces(string text, StringBuilder? builder = null)
    {
        builder = builder?.Clear() ?? new StringBuilder(text.Length);
        var afterSpace = false;
        foreach (var character in text.AsSpan().Trim())
        {
            var isSpace = char.IsWhiteSpace(character);
            if (!isSpace || !afterSpace)
                builder.Append(character);
            afterSpace = isSpace;
        }

        return builder.ToString();
    }

    /// <summary>The characters as a reader sees them. An absent or empty text has one element, which is absent.</summary>
    public static IEnumerable<string?> TextElements(this string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            yield return null;
            yield break;
        }

        var elements = StringInfo.GetTextElementEnumerator(text);
        while (elements.MoveNext())
            yield return elements.GetTextElement();
    }

    public static string RemoveChars(string text, IEnumerable<char> characters) =>
        string.Concat(text.Where(character => !characters.Contains(character)));

    /// <summary>Splits at spaces, keeping what stands in double quotes together.</summary>
    public static IEnumerable<string> SplitCommandLine(string commandLine)
    {
        var inQuotes = false;
        return Split(commandLine, IsSeparator)
            .Select(argument => TrimMatchingQuotes(argument.Trim(), '"'))
            .Where(argument => argument.Length > 0);

        bool IsSeparator(char character)
        {
            inQuotes ^= character == '"';
            return character == ' ' && !inQuotes;
        }
    }

    /// <summary>The test sees each character once, in order, so it may keep state.</summary>
    public static IEnumerable<string> Split(string text, Func<char, bool> isSeparator)
    {
        var start = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (!isSeparator(text[i]))
                continue;
            yield return text[start..i];
            start = i + 1;
        }

        yield return text[start..];
    }

    public static string TrimMatchingQuotes(string text, char quote) =>
        text.Length >= 2 && text[0] == quote && text[^1] == quote ? text[1..^1] : text;

    public static string Indent(string text, int tabCount)
    {
        var prefix = new string('\t', tabCount);
        return prefix + text.Replace("\n", "\n" + prefix);
    }

    /// <summary>What follows the last delimiter, or the whole text when there is none.</summary>
    public static string GetLastExtension(string text, char delimiter = '.') => text[(text.LastIndexOf(delimiter) + 1)..];

    /// <summary>The major, minor and patch numbers of a version text; missing parts are 0 and further parts are ignored.</summary>
    public static int[] GetSplitBundleData(string version)
    {
        var numbers = new int[VERSION_PARTS];
        foreach (var (index, part) in version.Split('.').Take(VERSION_PARTS).Index())
        {
            if (part.Length > 0)
                numbers[index] = int.Parse(part, CultureInfo.InvariantCulture);
        }

        return numbers;
    }

    /// <summary>A light colour that is the same for equal texts throughout a run.</summary>
    public static Color GetColorForString(string text)
    {
        var hash = text.GetHashCode();
        return new Color(Channel(hash), Channel(hash >> 8), Channel(hash >> 16));

        static float Channel(int bits) => Math.Max(bits & 0xFF, DARKEST_CHANNEL) / 255f;
    }

    public static string BetterToString(this Vector3 vector) => $"({vector.X}, {vector.Y}, {vector.Z})";

    public static string BetterToString(this Vector2 vector) => $"({vector.X}, {vector.Y})";

    public static string IntArrayToString(int[] values) => StringUtils.ArrayToCSString(values);

    public static int[] StringToIntArray(string text) => [.. StringUtils.CSStringToIntList(text)];
}
