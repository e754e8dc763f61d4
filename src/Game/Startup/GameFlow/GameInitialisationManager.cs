using System.Collections;
using static Quillhaven.Kelpmoor.Game.Hud.Errors.ConnectionErrorScreenController;

namespace Quillhaven.Kelpmoor.Game.Startup.GameFlow;

/// <summary>Brings the game from nothing to a loaded save, behind the title screen.</summary>
public sealed partial class GameInitialisationManager : Component
{
    private bool allScenesLoaded;
    private bool mLoading;
    private bool mLoggedInSocialInitially;
    private QVQueue? mInitialisationQueue;

    public static GameInitialisationManager Instance { get; private set; } = null!;

    public bool AreAllSceneLoaded => allScenesLoaded;

    public bool GameInitialising => mLoading;

    /// <summary>The configuration handshake is switched off, so it asks for no download.</summary>
    public static bool IsDownloadOfConfigFileRequired(string key) => false;

    /// <summary>The configuration handshake is switched off, so it vouches for no file.</summary>
    public static bool IsValidFile(string key, byte[] bytes) => false;

    public void PlayResetInitialisationQueue(Action? completeAction)
    {
        TitleLoadingScreenController.Instance.Show();
        BuildInitialisationQueue(initialLoad: false, completeAction);
    }

    public void BuildInitialisationQueue(bool initialLoad, Action? additionalCompleteAction)
    {
        NetworkConsole.Show();
        mInitialisationQueue?.Cancel();
        mInitialisationQueue = InOrder(Steps(initialLoad));
        mLoading = true;
        if (!allScenesLoaded)
            StartRoutine(PrepareScenes());
        mInitialisationQueue.Start(additionalCompleteAction + InitialisationQueueComplete, InitialisationQueueError, UpdateProgressBar);
    }

    protected override void OnStarted()
    {
        Instance = this;
        Log.Written += FailOnException;
        GlobalSettingsManager.SERVICE_ENVIRONMENT = ServiceEnvironment_Scriptable.Environment;

        // A frame later, so that every screen of the scene has started before a step can fail.
        Invoke(BeginInitialiseSequence, 0);
    }

    protected override void OnDestroyed() => Log.Written -= FailOnException;

    private static void SocialDataLoaded()
    {
        SocialDataManager.Instance.RefreshCurrentUserData();
        SocialDataManager.Instance.SyncFriends(SocialDataManager.Instance.FriendsSynced, SocialDataManager.Instance.FriendsSyncError);
        if (!GPGManager.Instance.IsLoggedIn)
            return;

        GPGManager.Instance.SendUpdatedUserDataToKelpmoorBackend();
        GPGManager.Instance.CheckAwardedAchievements();
    }

    private static void InitialisationError(string message) => ConnectionErrorScreenController.Instance.Show(
        ConnectionErrorScreenMode.ErrorDuringInitialisation, GetErrorCode(eErrorLocation.GAME_INITIALISATION_MANAGER, message));

    private void BeginInitialiseSequence()
    {
        DebugSettings.ClearAllDebug();
        if (LaunchSettings.Current.DebugScreens)
            InitialisationDebugScreen.Load(
                () => InitialisationDebugScreen.Instance.Show(StartInitialLoad), RootOverlayUGUICanvas.Instance.RootLayoutObject.SceneObject);
        else
            StartInitialLoad();
    }

    private void StartInitialLoad() => BuildInitialisationQueue(initialLoad: true, null);

    /// <summary>
    /// Builds the scenes that the queue ends by loading, dormant, one in each of the title's next frames, while the steps before them
    /// wait on the save; the frame that loads them then only brings them to life, and the player waits that much less for the island.
    /// </summary>
    private static IEnumerator PrepareScenes()
    {
        foreach (var scene in (string[])[MainMenuScene, SailingScene])
        {
            yield return null;
            SceneManager.Prepare(scene);
        }
    }

    private void UpdateProgressBar()
    {
        if (mLoading && mInitialisationQueue is not null)
            TitleLoadingScreenController.Instance.ShowProgress(mInitialisationQueue.PercentComplete);
    }

    private void InitialisationQueueComplete()
    {
        NetworkConsole.Hide();
        allScenesLoaded = true;
        mLoading = false;
        SaveDataManager.Instance.GameStateLoaded(SaveDataManager.Instance.GameData);
        GlobalSettingsManager.Instance.RefreshLocalUserCohort();
        RootUGUICanvas.Instance.Initialise();
        if (GlobalSettingsManager.USE_SERVER_PULL)
            Together(SocialSteps()).Start(SocialDataLoaded, null, null);
    }

    private void InitialisationQueueError(string message)
    {
        mLoading = false;
        NetworkConsole.Hide();
        RootUGUICanvas.Instance.Initialise();
        InitialisationError(message);
    }

    /// <summary>A step that throws, at once or in a later frame, never reports: its exception stands for its error.</summary>
    private void FailOnException(LogEntry entry)
    {
        if (!mLoading || entry.Exception is not { } exception)
            return;

        mInitialisationQueue?.Cancel();
        InitialisationQueueError(exception.Message);
    }
}
