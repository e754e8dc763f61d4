/*
 * Lets the player pick a day, month and year from three lists and passes the result to a callback
 * as a day count. Ask loads the screen and stores the callback, OnStarted fills the lists, and the
 * change handlers all go through Choose. Choose keeps the three selected fields a real date at
 * every step, which ConfirmDate relies on when it builds a DateTime from them.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Hud.FirstRun;

/// <summary>Asks for a date of birth, and hands it back as days since 1 January 1900. It never judges the date.</summary>
public sealed class AgeSelectionScreen : SingletonComponent<AgeSelectionScreen>
{
    private const int DefaultDay = 1;
    private const int DefaultMonth = 1;
    private const int DefaultYear = 1980;

    public static readonly DateTime Epoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private int mSelectedDay = DefaultDay;
    private int mSelectedMonth = DefaultMonth;
    private int mSelectedYear = DefaultYear;
    private Action<int>? mConfirmedDelegate;

    public required ListBox DayListBox;
    public required ListBox MonthListBox;
    public required ListBox YearListBox;
    public required Selectable OkButton;
    /// <summary>
    /// The default year must lie between these two, because its place in the list is counted from
    /// minYear.
    /// </summary>
    public int minYear = 1910;
    public int maxYear = 2014;

    /// <summary>
    /// Depends on both month and year, so a change of year alone can alter it: February has 29 days
    /// in 1980 and 28 in 1981.
    /// </summary>
    private int DaysInMonth => DateTime.DaysInMonth(mSelectedYear, mSelectedMonth);

    public static void Ask(Action<int> confirmed) =>
        Load(() => Instance.Initialise(confirmed), RootOverlayUGUICanvas.Instance.RootLayoutObject.SceneObject);

    public void Initialise(Action<int> confirmedDelegate) => mConfirmedDelegate = confirmedDelegate;

    public void ConfirmDate()
    {
        Unload();
        // The untouched default, 1 January 1980, gives 29219: 80 years of 365 days plus 19 leap
        // days, 1900 not being a leap year.
        mConfirmedDelegate?.Invoke((new DateTime(mSelectedYear, mSelectedMonth, mSelectedDay) - Epoch).Days);
    }

    public void PrivacyPolicyPressed() => WebViewScreen.Open(GlobalSettingsManager.PrivacyPolicyURL);

    public void DayChanged(ListBox box) => Choose(ref mSelectedDay, box);

    public void MonthChanged(ListBox box) => Choose(ref mSelectedMonth, box);

    public void YearChanged(ListBox box) => Choose(ref mSelectedYear, box);

    protected override void OnStarted()
    {
        Fill(YearListBox, minYear, maxYear, mSelectedYear, Number);
        Fill(MonthListBox, 1, 12, mSelectedMonth, month => TranslationsDataManager.GetKeyValue("ui/month_" + Number(month)));
        Fill(DayListBox, 1, DaysInMonth, mSelectedDay, Number);
        // The handlers are attached after the first fill, so setting the starting values does not
        // run Choose.
        DayListBox.onValueChanged += DayChanged;
        MonthListBox.onValueChanged += MonthChanged;
        YearListBox.onValueChanged += YearChanged;

        Ready();
        if (DeviceSettings.Instance.EnableButtonControls)
            OkButton.Select();
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Fill(ListBox box, int first, int last, int selected, Func<int, string> label)
    {
        // Both ends are included, hence the plus one: 1910 to 2014 gives 105 entries.
        int[] values = [.. Enumerable.Range(first, last - first + 1)];
        box.SetOptions(values, Array.ConvertAll(values, value => label(value)));
        // The list wants an index, not a value: 1980 in a list from 1910 is index 70.
        box.SetSelectedIndex(selected - first, true);
    }

    private void Choose(ref int choice, ListBox box)
    {
        // A list with nothing selected reports 0.
        if (box.valueInt == 0)
            return;

        choice = box.valueInt;
        // Going from 31 January 1980 to February makes the day 29. This must precede the refill,
        // whose selected index has to fall inside the shorter list.
        mSelectedDay = Math.Min(mSelectedDay, DaysInMonth);
        // The day list is rebuilt only when its length changes, so January to March leaves it
        // alone.
        if (DayListBox.optionInts?.Length != DaysInMonth)
            Fill(DayListBox, 1, DaysInMonth, mSelectedDay, Number);
    }
}
