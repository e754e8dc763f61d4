using static Quillhaven.Kelpmoor.Game.Hud.Errors.ConnectionErrorScreenController;

namespace Quillhaven.Kelpmoor.Game.Startup.GameFlow;

// The soft reset: when it starts, and when it gives up.
public sealed partial class GameStateManager
{
    /// <summary>An exception this soon after the last one shows that the reset did not cure it.</summary>
    private const float RecurrenceSeconds = 60;

    private bool mRestarting;
    private int mLastExceptionFrame = -1;
    private float mLastExceptionTime = float.NegativeInfinity;

    public bool Restarting => mRestarting;

    public bool AllowReset { get; set; } = true;

    private static bool IsErrorShowing =>
        ConnectionErrorScreenController.Instance.Exists && ConnectionErrorScreenController.Instance.IsVisible;

    public static void ResetGameDueToTimeIssues()
    {
        if (!Instance.Exists)
            return;

        if (Instance.mRestarting)
        {
            Debug.Log("Ignoring ResetGameDueToTimeIssues as already restarting");
            return;
        }

        Debug.Log("--ResetGameDueToTimeIssues--");
        if (GlobalSettingsManager.USE_SERVER_PULL && !IsErrorShowing)
            ResetCommon();
    }

    /// <summary>The server's save is no longer the game's copy: a soft reset loads it again, with all the server took.</summary>
    public static void ReloadTheServersSave()
    {
        if (!Instance.Exists || Instance.mRestarting || IsErrorShowing)
            return;

        Debug.LogWarning("The game server did not take all the game sent; loading its save again");
        ResetCommon();
    }

    public static void ResetDueToException()
    {
        if (!Instance.mRestarting)
            ResetCommon();
    }

    public static void ResetCommon()
    {
        mServerTimeData = null;
        Instance.ResetAndRestartGame();
        mLastGoodLocalTime = mLastGoodUTCTime = null;
    }

    /// <summary>Stops whatever uses the save, and puts a fresh, unloaded save manager in the old one's place.</summary>
    public static void ResetGameData()
    {
        if (Instance.Exists)
            Instance.StopAllRoutines();
        RegenerationManager.Instance.ApplicationPaused();

        var retired = Save;
        var owner = retired.SceneObject;
        retired.ResetStatus();
        SocialDataManager.Instance.Reset();
        retired.Cleanup();
        retired.Destroy();
        owner.AddComponent<SaveDataManager>();
    }

    public void ResetAndRestartGame()
    {
        mRestarting = true;
        ResetGameState(() =>
        {
            if (!IsErrorShowing)
                ResetGameComplete();
        });
    }

    public void ResetGameComplete() => GameInitialisationManager.Instance.PlayResetInitialisationQueue(InitialisationQueueComplete);

    public void InitialisationQueueComplete()
    {
        mRestarting = false;
        TimeCatchUpManager.Instance.ApplicationResumed();
    }

    public void CancelRestarting() => mRestarting = false;

    private static void HandleException(LogEntry entry)
    {
        // What else goes wrong in the frame of an exception is part of the same fault.
        if (entry.Exception is not { } exception || !AreScenesLoaded || IsErrorShowing || Time.FrameCount == Instance.mLastExceptionFrame)
            return;

        Debug.LogFormat("Game received unhandled exception '{0}' - resetting", entry.Message);
        var recurs = Instance.mRestarting || Time.UnscaledElapsed - Instance.mLastExceptionTime < RecurrenceSeconds;
        (Instance.mLastExceptionFrame, Instance.mLastExceptionTime) = (Time.FrameCount, Time.UnscaledElapsed);
        if (!recurs)
        {
            ResetDueToException();
            return;
        }

        ShowResetFailure(exception);
        Instance.ResetGameState(completeAction: null);
    }

    private static void ShowResetFailure(Exception exception)
    {
        if (IsErrorShowing)
            return;

        var code = GetErrorCode(eErrorLocation.GAME_STATE_MANAGER, exception.Message);
        ConnectionErrorScreenController.Instance.Show(ConnectionErrorScreenMode.ErrorDuringInitialisation, code);
    }
}
