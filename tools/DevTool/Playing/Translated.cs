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
        return [english, .. TextsIn(TranslationsDataManager.Instance.LanguageCode).Select(Named)
            .Where(text => text.English.Contains(english, StringComparison.OrdinalIgnoreCase)).Select(text => LongestFixedPart(text.Spoken))
            .Where(wording => wording.Length > 0).Distinct()];
    }

    /// <summary>A text with the names that the story itself chose filled in, as the game shows it.</summary>
    private static (string English, string Spoken) Named((string English, string Spoken) text)
    {
        if (!text.English.Contains('['))
            return text;
        var captain = GridScenePartyController.Instance.Exists ? GridScenePartyController.Instance.CaptainName : "";
        var island = SaveDataManager.Instance.Exists ? SaveDataManager.Instance.HomeIslandTitle : "";
        return (Fill(text.English), Fill(text.Spoken));

        string Fill(string words) => words.Replace("[NAME]", captain, StringComparison.Ordinal)
            .Replace("[HOME_ISLAND_TITLE]", island, StringComparison.Ordinal);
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
                .Select(text => (Plain(text.Value!), Plain(spoken[text.Key]!))),
        ];
        known = (language, texts);
        return texts;
    }

    private static string Plain(string text) => Sight.WordsOf(text.Replace("*", "", StringComparison.Ordinal));

    private static string LongestFixedPart(string text) => Placeholder().Split(text).MaxBy(part => part.Trim().Length)!.Trim();

    [GeneratedRegex(@"\[[A-Z0-9_]+\]|\{\d+\}")]
    private static partial Regex Placeholder();
}
