/*
 * Picks the size set for the current language, once, when the component starts, and applies it to
 * the text beside it. A language left at NoOverride keeps the text's own size and best fit.
 */
namespace Quillhaven.Kelpmoor.Game.UI.Labels;

/// <summary>Forces a font size on the text on its object in languages whose translation needs it.</summary>
public sealed class QVLocTextSizer : Component
{
    public const int NoOverride = -1;

    public int EnglishSizeOverride = NoOverride;
    public int FrenchSizeOverride = NoOverride;
    public int ItalianSizeOverride = NoOverride;
    public int GermanSizeOverride = NoOverride;
    public int SpanishSizeOverride = NoOverride;
    public int PortugueseSizeOverride = NoOverride;
    public int JapaneseSizeOverride = NoOverride;
    public int KoreanSizeOverride = NoOverride;
    public int ChineseSimpleSizeOverride = NoOverride;
    public int ChineseTradSizeOverride = NoOverride;

    /// <summary>
    /// A missing text is skipped. Best fit goes off along with the new size, so that the size given
    /// is the one used.
    /// </summary>
    public static void SetNonBestFitButtonTextSize(Text? text, int size)
    {
        if (text.Exists)
            (text.BestFit, text.FontSize) = (false, size);
    }

    protected override void OnStarted()
    {
        var translations = TranslationsDataManager.Instance;
        // With French at 18, "fr" sets 18; at -1 nothing is touched. Only -1 means no override, so
        // 0 would be applied.
        if (translations.Exists && SizeFor(translations.LanguageCode) is var size and not NoOverride)
            SetNonBestFitButtonTextSize(GetComponent<Text>(), size);
    }

    /// <summary>
    /// Codes must match exactly, case included; others get no override.
    /// </summary>
    private int SizeFor(string languageCode) => languageCode switch
    {
        "en" => EnglishSizeOverride,
        "fr" => FrenchSizeOverride,
        "it" => ItalianSizeOverride,
        "de" => GermanSizeOverride,
        "es" => SpanishSizeOverride,
        "pt" => PortugueseSizeOverride,
        "ja" => JapaneseSizeOverride,
        "ko" => KoreanSizeOverride,
        "zh_sim" => ChineseSimpleSizeOverride,
        "zh_trad" => ChineseTradSizeOverride,
        _ => NoOverride,
    };
}
