using static Quillhaven.Kelpmoor.Game.Startup.GameFlow.ConfirmAgeBeforeLoginManager;

namespace Quillhaven.Kelpmoor.Game.GameData.Saves;

// The last step before play: the save must know the player's birthday.
public sealed partial class SaveDataManager
{
    public const string BIRTHDAY_EVENT_KEY = "birthday";

    private const int AgeLockYears = 16;

    private bool mAgeLockActive;
    private bool mIsBirthday;

    /// <summary>The player is under sixteen.</summary>
    public bool AgeLockActive => mAgeLockActive;

    public bool IsBirthday => mIsBirthday;

    public void ConfirmBirthdayStored()
    {
        if (EncryptedPlayerPrefs.HasKey(EnteredAgePreference))
            BirthdayConfirmed(EncryptedPlayerPrefs.GetInt(EnteredAgePreference, 0));
        else if (IsPossibleBirthday(GetEventKey(BIRTHDAY_EVENT_KEY)))
            StartPlay();
        else
            AgeSelectionScreen.Ask(BirthdayConfirmed);
    }

    /// <summary>A day from 1900 to today. Any other number in the save is damaged, and the player is asked again.</summary>
    private static bool IsPossibleBirthday(int daysSince1900)
    {
        if (daysSince1900 == 0)
            return false;
        if (daysSince1900 > 0 && daysSince1900 <= (GameStateManager.LocalTimeStamp_DateTime - AgeSelectionScreen.Epoch).TotalDays)
            return true;

        Log.Warning($"The save holds a birthday {daysSince1900} days after 1900, which is damaged: the player is asked again");
        return false;
    }

    public void BirthdayConfirmed(int daysSince1900)
    {
        SetEventKey(BIRTHDAY_EVENT_KEY, daysSince1900);
        StartPlay();
    }

    public void CalculateAge() => TestAgeDetails(GetEventKey(BIRTHDAY_EVENT_KEY), out mAgeLockActive, out mIsBirthday);

    /// <summary>The player's own age: the under-sixteen lock is kept among the preferences.</summary>
    public void TestAgeDetails(int daysSince1900, out bool ageLockActive, out bool isBirthday)
    {
        WorkOutAge(daysSince1900, out ageLockActive, out isBirthday);
        EncryptedPlayerPrefs.SetInt(AgeLockPreference, ageLockActive ? 1 : 0);
    }

    /// <summary>Anyone's age, the player's or a friend's, stored nowhere.</summary>
    public static void WorkOutAge(int daysSince1900, out bool ageLockActive, out bool isBirthday)
    {
        var now = GameStateManager.LocalTimeStamp_DateTime;
        var birth = AgeSelectionScreen.Epoch.AddDays(daysSince1900);
        ageLockActive = birth > now.AddYears(-AgeLockYears);
        isBirthday = birth.Month == now.Month && birth.Day == now.Day;
    }

    private void StartPlay()
    {
        CalculateAge();
        GameStateManager.Instance.StateLoaded();
    }
}
