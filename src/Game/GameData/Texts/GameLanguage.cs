using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.GameData.Texts;

/// <summary>A language that the game can be translated into.</summary>
/// <param name="Code">Names its table of texts.</param>
public sealed record GameLanguage(string Code, bool NeedsSystemFont = false)
{
    public static readonly GameLanguage English = new("en");
    public static readonly GameLanguage French = new("fr");
    public static readonly GameLanguage SimplifiedChinese = new("zh_sim", NeedsSystemFont: true);
    public static readonly GameLanguage TraditionalChinese = new("zh_trad", NeedsSystemFont: true);

    /// <summary>The language for a tag such as "de", "pt-BR" or "zh_TW"; English for any that the game does not know.</summary>
    public static GameLanguage Of(string languageTag) => languageTag.ToLowerInvariant().Split('-', '_', '.', '@') switch
    {
        ["zh", "hant" or "tw" or "hk" or "mo", ..] => TraditionalChinese,
        ["zh", ..] => SimplifiedChinese,
        [("ja" or "ko") and var code, ..] => new(code, NeedsSystemFont: true),
        ["fr", ..] => French,
        [("de" or "it" or "pt" or "es") and var code, ..] => new(code),
        _ => English,
    };

    /// <summary>How the language groups the digits of a large number: French with a space that a line never breaks at.</summary>
    public NumberFormatInfo Numbers => this == French ? FrenchNumbers : NumberFormatInfo.InvariantInfo;

    private static NumberFormatInfo FrenchNumbers { get; } =
        NumberFormatInfo.ReadOnly(new NumberFormatInfo { NumberGroupSeparator = "\u00A0", NumberDecimalSeparator = "," });

    /// <summary>A label and its value after a colon: French sets the colon off with a space that a line never breaks at.</summary>
    public string Labelled(string label, string value) => this == French ? $"{label}\u00A0: {value}" : $"{label}: {value}";

    /// <summary>A time of day as a clock in the language reads it: "8:15PM" in English, "20:15" in French.</summary>
    public string ClockTime(DateTime time) => time.ToString(this == French ? "HH:mm" : "h:mmtt", CultureInfo.InvariantCulture);

    /// <summary>Whether a name after this count keeps its singular: after one alone in English, after nought or one in French.</summary>
    public bool TakesSingular(int count) => this == French ? count is 0 or 1 : count == 1;

    /// <summary>The plural that a name takes when its text gives none of its own.</summary>
    public string RegularPlural(string name) => this == French ? RegularPlurals.French(name) : RegularPlurals.English(name);
}
