namespace Quillhaven.Kelpmoor.Game.Startup.GameFlow;

/// <summary>The start-up step that asks a player without a login for a birth date, ahead of the platform's sign-in.</summary>
public sealed class ConfirmAgeBeforeLoginManager : SingletonComponent<ConfirmAgeBeforeLoginManager>
{
    public const string EnteredAgePreference = "ageEnteredForSocial";
    public const string AgeLockPreference = "ageLock";

    private const int MinimumSignInAge = 13;

    public void CheckAge(Action success, Action<string> error)
    {
        NetworkConsole.Hide();
        AgeSelectionScreen.Ask(daysSince1900 =>
        {
            var underAge = AgeSelectionScreen.Epoch.AddDays(daysSince1900) > Clock.LocalNow.AddYears(-MinimumSignInAge);
            EncryptedPlayerPrefs.SetInt(AgeLockPreference, underAge ? 1 : 0);
            EncryptedPlayerPrefs.SetInt(EnteredAgePreference, daysSince1900);
            NetworkConsole.Show();
            success();
        });
    }
}
