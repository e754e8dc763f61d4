/*
 * Turns a number of seconds into short countdown texts. Values are rounded to whole seconds or
 * minutes first and divided afterwards, so a remainder never shows as 60. AppendTimeRemaining does
 * the work for the plain form, and the simple form reuses it up to one hour.
 */
namespace Quillhaven.Kelpmoor.Game.Foundation.Texts;

public static partial class StringUtils
{
    private const int SECONDS_PER_MINUTE = 60;
    private const int MINUTES_PER_HOUR = 60;
    private const int HOURS_PER_DAY = 24;
    private const int SECONDS_PER_HOUR = SECONDS_PER_MINUTE * MINUTES_PER_HOUR;
    private const int SECONDS_PER_DAY = SECONDS_PER_HOUR * HOURS_PER_DAY;

    /// <summary>Names the letter that follows a count of days: a day is not a "d" in every language.</summary>
    private const string DayLetterKey = "ui/time_day_letter";
    private const string DayLetter = "d";

    /// <summary>"45s", "1m05" or "25h00m".</summary>
    public static string GetTimeRemainingString(float secondsRemaining, bool hideZeroSeconds = false) =>
        TextBuffers.Scratch.AppendTimeRemaining(secondsRemaining, hideZeroSeconds).ToString();

    /// <summary>Writes what <see cref="GetTimeRemainingString"/> makes, without making a string.</summary>
    public static TextBuffer AppendTimeRemaining(this TextBuffer text, float secondsRemaining, bool hideZeroSeconds = false)
    {
        // The limits are inclusive and tested before rounding: 60 gives "60s" and 3600 gives
        // "60m00". Negative time shows as "0s".
        if (secondsRemaining <= SECONDS_PER_MINUTE)
            return text.Append(Round(Math.Max(0, secondsRemaining))).Append('s');

        if (secondsRemaining <= SECONDS_PER_HOUR)
        {
            // For 65 this gives 1 and 5, written "1m05"; for 120 with hideZeroSeconds it is "2m".
            var (wholeMinutes, seconds) = MinutesAndSeconds(secondsRemaining);
            text.Append(wholeMinutes).Append('m');
            return seconds == 0 && hideZeroSeconds ? text : text.Append(seconds, "00");
        }

        var (hours, minutes) = HoursAndMinutes(secondsRemaining);
        return text.Append(hours).Append('h').Append(minutes, "00").Append('m');
    }

    /// <summary>"45s", "2m", "1h01m" or "1d1h": zero seconds and minutes are left out, and days are counted.</summary>
    public static string GetTimeRemainingStringSimple(float secondsRemaining)
    {
        if (secondsRemaining <= SECONDS_PER_HOUR)
            return GetTimeRemainingString(secondsRemaining, hideZeroSeconds: true);

        var (hours, minutes) = HoursAndMinutes(secondsRemaining);
        // Tests the unrounded seconds, so exactly 86400 gives "24h", while 90000 makes 25 hours
        // and gives "1d1h". Minutes are dropped once days are shown.
        if (secondsRemaining > SECONDS_PER_DAY)
            return $"{hours / HOURS_PER_DAY}{DaysLetter}{hours % HOURS_PER_DAY}h";
        return minutes == 0 ? $"{hours}h" : $"{hours}h{minutes:00}m";
    }

    /// <summary>
    /// Falls back to the built-in letter when the active translations lack the key.
    /// </summary>
    private static string DaysLetter => TranslationsDataManager.HasKeyValue(DayLetterKey) ? TranslationsDataManager.GetKeyValue(DayLetterKey) : DayLetter;

    /// <summary>"1:15".</summary>
    public static string GetTimeRemainingMinsSeconds(float secondsRemaining)
    {
        // Hours are not split off: 3700 gives "61:40".
        var (minutes, seconds) = MinutesAndSeconds(secondsRemaining);
        return $"{minutes}:{seconds:00}";
    }

    private static (int Minutes, int Seconds) MinutesAndSeconds(float seconds) => FloorDivide(Round(seconds), SECONDS_PER_MINUTE);

    /// <summary>
    /// Rounds to whole minutes before splitting, so 86370 seconds, or 1439.5 minutes, becomes 1440
    /// and then 24 hours and 0 minutes.
    /// </summary>
    private static (int Hours, int Minutes) HoursAndMinutes(float seconds) =>
        FloorDivide(Round(seconds / SECONDS_PER_MINUTE), MINUTES_PER_HOUR);

    /// <summary>
    /// Floors rather than truncates, so the remainder is never negative for a positive divisor: -5
    /// by 60 gives -1 and 55.
    /// </summary>
    private static (int Quotient, int Remainder) FloorDivide(int value, int divisor)
    {
        var quotient = (int)Math.Floor((double)value / divisor);
        return (quotient, value - quotient * divisor);
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    private static int Round(double value) => (int)Math.Round(value);
}
