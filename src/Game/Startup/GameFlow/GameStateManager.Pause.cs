namespace Quillhaven.Kelpmoor.Game.Startup.GameFlow;

// Going to the background and coming back.
public sealed partial class GameStateManager
{
    private int DeviceTimeGamePaused;
    private bool mApplicationWentIntoBG;

    /// <summary>In server mode, a stay in the background longer than these seconds logs in afresh.</summary>
    public int mMaxTimeBeforeGameReset = 10;

    public static bool Quitting { get; private set; }

    /// <summary>Also the last word before quitting, so the save is on disk when it returns.</summary>
    public void ApplicationPaused()
    {
        if (mRestarting)
        {
            Debug.Log("Ignoring the pause, as the game is restarting");
            return;
        }

        if (NotificationsManager.Instance.Exists)
            NotificationsManager.Instance.SetupAllNotifications();
        mApplicationWentIntoBG = false;
        Save.ForceSendTransactions();
        Save.SaveLocalGameState();
        Save.FlushLocalGameState();
        DeviceTimeGamePaused = DeviceUTCNow;
        TimeCatchUpManager.Instance.ApplicationPaused();
        mTrustDeviceTime = false;
    }

    public void ApplicationResumed() => ApplicationResumedFromFocusLost();

    public void ApplicationResumedFromBackground() => mApplicationWentIntoBG = true;

    public void ApplicationResumedFromFocusLost()
    {
        var timePassed = DeviceUTCNow - DeviceTimeGamePaused;
        Debug.Log($"Resumed: background {mApplicationWentIntoBG}, {timePassed} s passed, limit {mMaxTimeBeforeGameReset} s");
        if (mRestarting)
        {
            Debug.Log("Ignoring the resume, as the game is restarting");
            return;
        }

        var awayTooLong = mApplicationWentIntoBG && (timePassed < 0 || timePassed > mMaxTimeBeforeGameReset);
        if (awayTooLong && GlobalSettingsManager.USE_SERVER_PULL && !IsResetOverruled())
        {
            Debug.Log("The player was away too long");
            ResetGameDueToTimeIssues();
            return;
        }

        mTrustDeviceTime = true;
        TimeCatchUpManager.Instance.ApplicationResumed();
    }

    protected override void OnApplicationQuit() => Quitting = true;

    /// <summary>The game itself sent the player away: to an advert, to sign in, or to share.</summary>
    private static bool IsResetOverruled() =>
        Overrules(QVAdvertisementManager.Instance.AdDisplayActiveWithinGracePeriod, "by recently active QVAdvertisementManager")
        | Overrules(GPGManager.Instance.ActiveWithinResetGracePeriod, "as GPGManager active")
        | Overrules(SharingManager.Instance.ActiveWithinResetGracePeriod, "as SharingManager active");

    private static bool Overrules(bool applies, string reason)
    {
        if (applies)
            Debug.Log($"Reset disabled - overruled {reason}");
        return applies;
    }
}
