using static Quillhaven.Kelpmoor.Game.Hud.Errors.ConnectionErrorScreenController;

namespace Quillhaven.Kelpmoor.Game.GameData.Texts;

/// <summary>Every text that the player reads, by key, in the language of the device.</summary>
public sealed class TranslationsDataManager : QVDataLoaderSingleton<TranslationsDataManager>
{
    private const string FemaleSuffix = "_f";
    private const string PluralSuffix = "_plural";

    private TranslationData? translationData;
    private TranslationData? mAnalyticsTranslationData;
    private GameLanguage mLanguage = GameLanguage.English;

    /// <summary>Raised with each key that is looked up and has no text.</summary>
    public static event Action<string>? KeyMissing;

    public string LanguageCode => mLanguage.Code;

    /// <summary>The language of the texts, or English before they are loaded.</summary>
    public static GameLanguage ActiveLanguage => Instance.Exists ? Instance.mLanguage : GameLanguage.English;

    /// <summary>Analytics events name things in one language, whatever the player's.</summary>
    public string AnalyticsLanguageCode => GameLanguage.English.Code;

    /// <summary>The game's own typeface lacks this language's letters.</summary>
    public bool UseSystemFont => mLanguage.NeedsSystemFont;

    public override string Char1KeyName => "TranslationsDataManager_" + LanguageCode;

    public override bool DownloadsData =>
        GlobalSettingsManager.Instance.Exists && GlobalSettingsManager.Instance.LocalisationDownloadEnabled;

    public override string DataURL => $"{GlobalSettingsManager.DATA_URL_PREFIX}{LanguageCode}.bytes";

    public override string FileForData => $"language_{LanguageCode}.bytes";

    public override eErrorLocation ErrorLocation => eErrorLocation.TRANSLATIONS_DATA_MANAGER;

    private static TranslationData? ActiveTable => Instance.Exists ? Instance.translationData : null;

    /// <summary>The table of texts read now, told apart by identity alone: another once the texts are read again, as another language.</summary>
    public static object? TextsInUse => ActiveTable;

    public static string GetKeyValue(string? key) => Lookup(ActiveTable, key);

    /// <summary>Prefers the key's "_f" form for a female captain.</summary>
    public static string GetGenderAwareKeyValue(string? key, bool male) =>
        !male && key is not null && GetAllValues().GetValueOrDefault(key + FemaleSuffix) is { Length: > 0 } text ? text : GetKeyValue(key);

    /// <summary>
    /// A name as it reads after a count: its "_plural" form for any count that takes the plural in the player's language, or else
    /// that language's regular plural of it. A name that does not change, or changes otherwise, has a "_plural" text.
    /// </summary>
    public static string GetCountedKeyValue(string? key, int count)
    {
        var name = GetKeyValue(key);
        var language = ActiveLanguage;
        if (language.TakesSingular(count) || key is null || !HasKeyValue(key))
            return name;
        return GetAllValues().GetValueOrDefault(key + PluralSuffix) is { Length: > 0 } plural ? plural : language.RegularPlural(name);
    }

    /// <summary>A key's text as the label of a value after a colon, spaced as the player's language spaces a colon.</summary>
    public static string GetLabelledValue(string key, string value) => ActiveLanguage.Labelled(GetKeyValue(key), value);

    /// <summary>A time of day as the player's language writes a clock.</summary>
    public static string GetClockTime(DateTime time) => ActiveLanguage.ClockTime(time);

    /// <summary>Of a key for one and a key for many, the one that reads right after the count in the player's language.</summary>
    public static string KeyForCount(int count, string one, string many) => ActiveLanguage.TakesSingular(count) ? one : many;

    public static string GetAnalyticsKeyValue(string? key) => Lookup(Instance.Exists ? Instance.mAnalyticsTranslationData : null, key);

    public static bool HasKeyValue(string? key) => key is not null && GetAllValues().ContainsKey(key);

    public static IReadOnlyDictionary<string, string?> GetAllValues() => ActiveTable?.translation_items ?? [];

    /// <summary>The texts whose key holds the prefix and a slash, anywhere in it, with their keys in the same order.</summary>
    public static List<string> FindAllValuesByPrefix(string prefix, out List<string> keys)
    {
        var texts = GetAllValues();
        var folder = prefix + "/";
        keys = [.. texts.Keys.Where(key => key.Contains(folder))];
        return keys.ConvertAll(key => texts[key] ?? "");
    }

    public static string GetAnalyticsDataPath(string languageCode) => "Translation/Binary/" + languageCode;

    public string GetActiveLanguageCode() => LanguageCode;

    /// <summary>The first step of start-up, so that the screens of a failed start can already be read.</summary>
    public void LoadOfflineData(Action success, Action<string> error)
    {
        AwaitCompletion(success, error);
        DetectLanguage();
        translationData = Decode(ReadDownloadedCopy()) ?? Decode(GetShippedData());
        SetupAnalyticsLang();
        DataLoadComplete();
    }

    public override void LoadData(Action success, Action<string> error)
    {
        var downloads = DownloadsData;
        base.LoadData(success, error);
        if (!downloads)
            DataLoadComplete();
    }

    public override void LoadData() => LoadOfflineData(() => { }, _ => { });

    /// <summary>Takes the system's language when the game ships a table for it, else English.</summary>
    public void DetectLanguage()
    {
        var wanted = GlobalSettingsManager.USE_LOCALISED_TEXT ? GameLanguage.Of(Application.SystemLanguage) : GameLanguage.English;
        mLanguage = Resources.Contains(GetAnalyticsDataPath(wanted.Code)) ? wanted : GameLanguage.English;
    }

    public void SetupAnalyticsLang() =>
        mAnalyticsTranslationData = LanguageCode == AnalyticsLanguageCode ? translationData : Decode(ShippedTable(AnalyticsLanguageCode));

    public override byte[]? GetShippedData() => ShippedTable(LanguageCode);

    public override void ProcessData(byte[] bytes) => translationData = Decode(bytes);

    private static byte[]? ShippedTable(string languageCode) => Resources.Find<BinaryAsset>(GetAnalyticsDataPath(languageCode))?.Bytes;

    private static TranslationData? Decode(byte[]? bytes) => bytes is { Length: > 0 } ? RecordFile.TryDecode<TranslationData>(bytes) : null;

    private static string Lookup(TranslationData? table, string? key)
    {
        if (table is null)
            return "Uninitialised";
        if (key is null)
            return "KEY IS NULL";
        if (table.translation_items?.GetValueOrDefault(key) is { } text)
            return text;

        KeyMissing?.Invoke(key);
        return $"Can't find key '{key}'";
    }
}
