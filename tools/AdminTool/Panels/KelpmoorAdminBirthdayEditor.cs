/*
 * Shows a save's birthday in three input boxes with an age label, and writes valid edits straight
 * back into the save's event keys. Initialise copies the stored day count and schedules Refresh,
 * which splits it into day, month and year. BirthdayChanged goes the other way, through Parse and
 * DaysSince1900, and mRefreshing keeps it idle while Refresh is filling the boxes.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Admin.Panels;

/// <summary>The player's birthday as day, month and year, kept in the save as days after 1 January 1900.</summary>
public sealed class KelpmoorAdminBirthdayEditor : Component
{
    public const string BirthdayKey = "birthday";

    private const int DaysInYear = 365;
    private static readonly DateTime Epoch = new(1900, 1, 1);

    public required Text m_AgeLabel;
    public required InputField m_DayInput;
    public required InputField m_MonthInput;
    public required InputField m_YearInput;

    private GameSaveData? m_SaveData;
    private int m_BirthdayValue;
    private bool mRefreshing;

    public int BirthdayValue => m_BirthdayValue;

    /// <summary>Whole 365-day years from the birthday to now.</summary>
    public static int AgeOn(int daysSince1900, DateTime now) => (int)Math.Floor((now - Epoch.AddDays(daysSince1900)).TotalDays / DaysInYear);

    /// <summary>Null when the date does not exist.</summary>
    public static int? DaysSince1900(int day, int month, int year)
    {
        // The DateTime constructor does the range check: day 30 of month 2 throws and becomes
        // null. 2 January 1900 gives 1, and a date before 1900 gives a negative count.
        try
        {
            return (int)(new DateTime(year, month, day) - Epoch).TotalDays;
        }
        catch (ArgumentOutOfRangeException error)
        {
            Debug.LogWarning("Incorrect date " + error.Message);
            return null;
        }
    }

    public void Initialise(GameSaveData save)
    {
        m_SaveData = save;
        // A missing dictionary or key ends here with the boxes unfilled. m_SaveData is already
        // set, so a full date typed later still adds the key.
        if (save.EventKeyDictionary?.TryGetValue(BirthdayKey, out var birthday) != true)
            return;

        m_BirthdayValue = birthday;
        Invoke(Refresh, KelpmoorAdminDataField.FillDelaySeconds);
    }

    public void Refresh()
    {
        var date = Epoch.AddDays(m_BirthdayValue);
        // Without this flag a change raised halfway, with the new day beside the old month, could
        // be stored as a birthday.
        mRefreshing = true;
        m_DayInput.Value = Number(date.Day);
        m_MonthInput.Value = Number(date.Month);
        m_YearInput.Value = Number(date.Year);
        mRefreshing = false;
        RefreshAge();
    }

    public void RefreshAge() =>
        m_AgeLabel.Value = string.Format(CultureInfo.InvariantCulture, "Age {0}", AgeOn(m_BirthdayValue, DateTime.Now));

    public void BirthdayChanged(string text)
    {
        if (mRefreshing || m_SaveData is not { } save)
            return;
        if (Parse(m_DayInput) is not { } day || Parse(m_MonthInput) is not { } month || Parse(m_YearInput) is not { } year)
            return;
        if (DaysSince1900(day, month, year) is not { } days)
            return;

        // Reached only when all three boxes parse and form a real date, so a half-typed date
        // leaves the stored one alone.
        m_BirthdayValue = days;
        (save.EventKeyDictionary ??= [])[BirthdayKey] = days;
        RefreshAge();
    }

    private static int? Parse(InputField field) =>
        int.TryParse(field.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : null;

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
