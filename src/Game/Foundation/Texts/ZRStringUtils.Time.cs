/*
 * Looks up weekday names by numbered translation keys and formats seconds as clock texts. The
 * clock methods round down, so a second or a tenth shows only once it has fully passed.
 */
namespace Quillhaven.Kelpmoor.Game.Foundation.Texts;

public static partial class ZRStringUtils
{
    /// <summary>
    /// The enum counts Sunday as 0, but the keys run from Monday as 1 to Sunday as 7, so Sunday
    /// needs its own case.
    /// </summary>
    public static string GetDayOfWeekString(DayOfWeek day) => TranslationsDataManager.GetKeyValue(day switch
    {
        DayOfWeek.Sunday => "ui/weekday_7",
        >= DayOfWeek.Monday and <= DayOfWeek.Saturday => $"ui/weekday_{(int)day}",
        _ => "",
    });

    /// <summary>"Wed", for a label with room for a few letters, such as the weather board's.</summary>
    public static string GetShortDayOfWeekString(DayOfWeek day) => TranslationsDataManager.GetKeyValue(day switch
    {
        DayOfWeek.Sunday => "ui/weekday_short_7",
        >= DayOfWeek.Monday and <= DayOfWeek.Saturday => $"ui/weekday_short_{(int)day}",
        _ => "",
    });

    /// <summary>"01:15".</summary>
    public static string GetTimeString(float time) => $"{WholeMinutes(time):00}:{SecondsPastMinute(time):00}";

    /// <summary>"1:15".</summary>
    public static string GetTimeStringSingleDigit(float time) => $"{WholeMinutes(time)}:{SecondsPastMinute(time):00}";

    /// <summary>"12.3".</summary>
    public static string GetTimeStringNoMinutes(float time)
    {
        // The tenth is cut, not rounded: 12.39 gives "12.3".
        var whole = (int)MathF.Floor(time);
        return $"{whole}.{(int)MathF.Floor((time - whole) * 10)}";
    }

    /// <summary>
    /// Hours stay in the minutes, so 3725 seconds are 62 minutes and 5 seconds.
    /// </summary>
    private static int WholeMinutes(float time) => (int)MathF.Floor(time / 60);

    private static int SecondsPastMinute(float time) => (int)MathF.Floor(time - 60 * WholeMinutes(time));
}
