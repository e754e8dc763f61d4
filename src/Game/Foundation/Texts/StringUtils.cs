using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Foundation.Texts;

/// <summary>Comma-separated lists, grouped numbers and remaining-time texts.</summary>
public static partial class StringUtils
{
    public static string ListToCSString(List<int>? values) => string.Join(',', values ?? []);

    public static string ArrayToCSString<T>(T[] values) => string.Join(',', values.AsEnumerable());

    public static string ByteArrayToString(byte[] bytes) => ArrayToCSString(bytes);

    public static int[] GetSplitBundleData(string version) => ZRStringUtils.GetSplitBundleData(version);

    public static List<int> CSStringToIntList(string text) => text.Length == 0 ? [] : ParseList<int>(text);

    public static List<long> CSStringToLongList(string text) => ParseList<long>(text);

    public static List<float> CSStringToFloatList(string text) => ParseList<float>(text);

    /// <summary>1234567 gives "1,234,567", or in French "1 234 567" with spaces that a line never breaks at.</summary>
    public static string FormatNumericValueWithSeperators(int value) => value.ToString("N0", TranslationsDataManager.ActiveLanguage.Numbers);

    /// <summary>Marks text up in a colour. Alpha is not written.</summary>
    public static string WrapColorTag(string content, Color color) => $"<color=#{GeometryUtils.ColorToHex(color)}>{content}</color>";

    private static List<T> ParseList<T>(string text) where T : IParsable<T> =>
        [.. text.Split(',').Select(part => T.Parse(part, CultureInfo.InvariantCulture))];
}
