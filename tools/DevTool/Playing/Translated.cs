using System.Text.RegularExpressions;

namespace Quillhaven.Kelpmoor.DevTool.Playing;

/// <summary>The wordings, in the language that the game speaks, of a text that a story names in English.</summary>
internal static partial class Translated
{
    private static (string Language, List<(string English, string Spoken)> Texts)? known;

    /// <summary>
    /// The text itself, and the wording in the game's language of each English text that holds it. Where that wording has a name
    /// or a number to fill in, its longest part without one stands for it.
    /// </summary>
    public static IReadOnlyList<string> Of(string english)
    {
        if (!TranslationsDataManager.Instance.Exists || TranslationsDataManager.Instance.LanguageCode == GameLanguage.English.Code)
            return [english];
        return [english, .. TextsIn(TranslationsDataManager.Instance.LanguageCode)
            .Where(text => text.English.Contains(english, StringComparison.OrdinalIgnoreCase)).Select(text => text.Spoken).Distinct()];
    }

    private static List<(string English, string Spoken)> TextsIn(string language)
    {
        if (known is { } table && table.Language == language)
            return table.Texts;

        var english = RecordFile.TryDecode<TranslationData>(
            Resources.Find<BinaryAsset>(TranslationsDataManager.GetAnalyticsDataPath(GameLanguage.English.Code))?.Bytes ?? []);
        var spoken = TranslationsDataManager.GetAllValues();
        List<(string, string)> texts =
        [
            .. (english?.translation_items ?? [])
                .Where(text => text.Value is { Length: > 0 } && spoken.GetValueOrDefault(text.Key) is { Length: > 0 })
                .Select(text => (Plain(text.Value!), LongestFixedPart(Plain(spoken[text.Key]!))))
                .Where(text => text.Item2.Length > 0),
        ];
        known = (language, texts);
        return texts;
    }

    private static string Plain(string text) => Sight.WordsOf(text.Replace("*", "", StringComparison.Ordinal));

    private static string LongestFixedPart(string text) => Placeholder().Split(text).MaxBy(part => part.Trim().Length)!.Trim();

    [GeneratedRegex(@"\[[A-Z0-9_]+\]|\{\d+\}")]
    private static partial Regex Placeholder();
}
