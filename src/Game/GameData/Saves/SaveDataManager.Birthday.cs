namespace Quillhaven.Kelpmoor.Game.GameData.Saves;

// The last step before play: the save must know the player's birthday.
public sealed partial class SaveDataManager
{
    public const string BIRTHDAY_EVENT_KEY = "birthday";

    private const string EnteredAgePreference = "ageEnteredForSocial";
    private const string AgeLockPreference = "ageLock";
    private const int AgeLockYears = 16;

    private static readonly DateTime BirthdayEpoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private bool mAgeLockActive;
    private bool mIsBirthday;

    /// <summary>The player is under sixteen.</summary>
    public bool AgeLockActive => mAgeLockActive;

    public bool IsBirthday => mIsBirthday;

    public void ConfirmBirthdayStored()
    {
        if (EncryptedPlayerPrefs.HasKey(EnteredAgePreference))
            BirthdayConfirmed(EncryptedPlayerPrefs.GetInt(EnteredAgePreference, 0));
        else if (GetEventKey(BIRTHDAY_EVENT_KEY) != 0)
            StartPlay();
        else
            AskForBirthday();
    }

    public void BirthdayConfirmed(int daysSince1900)
    {
        SetEventKey(BIRTHDAY_EVENT_KEY, daysSince1900);
        StartPlay();
    }

    public void CalculateAge() => TestAgeDetails(GetEventKey(BIRTHDAY_EVENT_KEY), out mAgeLockActive, out mIsBirthday);

    public void TestAgeDetails(int daysSince1900, out bool ageLockActive, out bool isBirthday)
    {
        var now = GameStateManager.LocalTimeStamp_DateTime;
        var birth = BirthdayEpoch.AddDays(daysSince1900);
        ageLockActive = birth > now.AddYears(-AgeLockYears);
        isBirthday = birth.Month == now.Month && birth.Day == now.Day;
        EncryptedPlayerPrefs.SetInt(AgeLockPreference, ageLockActive ? 1 : 0);
    }

    private void AskForBirthday() => AgeSelectionScreen.Load(
        () => AgeSelectionScreen.Instance.mConfirmedDelegate = BirthdayConfirmed,
        RootOverlayUGUICanvas.Instance.RootLayoutObject.SceneObject);

    private void StartPlay()
    {
        CalculateAge();
        GameStateManager.Instance.StateLoaded();
    }
}
