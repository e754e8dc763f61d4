using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Foundation.Texts;

/// <summary>Reads the ISO 8601 dates that the server sends.</summary>
public static class DateUtils
{
    /// <summary>The culture whose short date pattern is shown.</summary>
    public const string CultureId = "en-GB";

    // Spelt out, because the game ships without culture data.
    private const string ShortDatePattern = "dd/MM/yyyy";

    /// <summary>The calendar date of the moment in its own time zone.</summary>
    public static DateTime DateFromISO8601(string text) => DateTimeOffset.Parse(text, CultureInfo.InvariantCulture).Date;

    public static string ShortDateStringFromISO8601(string text) =>
        DateFromISO8601(text).ToString(ShortDatePattern, CultureInfo.InvariantCulture);
}
