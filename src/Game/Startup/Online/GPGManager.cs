namespace Quillhaven.Kelpmoor.Game.Startup.Online;

/// <summary>
/// The platform game account: signs in, remembers a refused automatic sign-in, tells the game server the account's id, and
/// keeps the platform's achievements in step with the game's.
/// </summary>
public sealed partial class GPGManager : SingletonComponent<GPGManager>
{
    public const string GPG_LOGIN_FAIL_KEY = "GPG_LOGIN_FAIL_KEY";
    public const string ACTIVE_GPG_PLAYER_ID_PREF_KEY = "ACTIVE_GPG_PLAYER_ID_PREF_KEY";
    public const string ACTIVE_GPG_PLAYER_NAME_PREF_KEY = "ACTIVE_GPG_PLAYER_NAME_PREF_KEY";

    /// <summary>Seconds after a sign-in window closes in which coming back to the game is no reason to reset it.</summary>
    public const float RESET_TIME_GRACE_PERIOD = 10.0f;

    private const int Failed = 1;
    private const int Succeeded = 0;

    /// <summary>Whether a different platform id already on the user may be replaced.</summary>
    public static bool ReplaceExistingGameCenterID;

    private bool m_NativeUIActive;
    private float m_NativeUIActiveTime = float.NegativeInfinity;

    /// <summary>Whether the game uses the platform account at all. Named apart from the component's own switch.</summary>
    public static bool ServiceEnabled => true;

    public bool ActiveWithinResetGracePeriod =>
        m_NativeUIActive || Time.SinceLaunch - m_NativeUIActiveTime < RESET_TIME_GRACE_PERIOD;

    public bool IsLoggedIn => Account.IsSignedIn;

    /// <summary>False where the platform has no game account to sign in to, as on a computer.</summary>
    public bool IsAvailable => Account.IsAvailable;

    public bool LastGPGLoginFailed => EncryptedPlayerPrefs.HasKey(GPG_LOGIN_FAIL_KEY) && EncryptedPlayerPrefs.GetInt(GPG_LOGIN_FAIL_KEY) == Failed;

    private static IPlatformAccount Account => PhoneServices.PlatformAccount;

    public string GetID() => Account.PlayerId;

    public string GetUserName() => Account.PlayerName;

    public void SaveLoginSuccess(bool success) => EncryptedPlayerPrefs.SetInt(GPG_LOGIN_FAIL_KEY, success ? Succeeded : Failed);

    /// <summary>The interactive sign-in. The outcome is read from <see cref="IsLoggedIn"/>: only the success callback is called.</summary>
    public void Login(Action success, Action<string> error) => ProcessLogin(success, userInitiated: true);

    public void LoginIfNotPreviouslyRejected(Action success, Action<string> error)
    {
        if (LastGPGLoginFailed)
            success();
        else
            ProcessLogin(success, userInitiated: false);
    }

    public void ShowAchievements() => Account.ShowAchievements();

    protected override void OnCreated()
    {
        base.OnCreated();
        Account.SignIn(interactive: false, signedIn => Debug.Log($"Platform account silent sign-in: {signedIn}"));
    }

    private void ProcessLogin(Action success, bool userInitiated)
    {
        m_NativeUIActive = true;
        m_NativeUIActiveTime = Time.SinceLaunch;
        Account.SignIn(interactive: true, signedIn =>
        {
            m_NativeUIActive = false;
            m_NativeUIActiveTime = Time.SinceLaunch;
            if (signedIn)
                SignedIn();
            else if (!userInitiated)
                SaveLoginSuccess(false);
            success();
        });
    }

    private void SignedIn()
    {
        EncryptedPlayerPrefs.SetString(ACTIVE_GPG_PLAYER_NAME_PREF_KEY, GetUserName());
        EncryptedPlayerPrefs.SetString(ACTIVE_GPG_PLAYER_ID_PREF_KEY, GetID());
        SaveLoginSuccess(true);
        LoadAchievements();
    }
}
