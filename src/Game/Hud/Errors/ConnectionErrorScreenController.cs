/*
 * Shows a blocking error, stops what runs beneath it and leads back into the game. Show sets the
 * mode first, and the texts, the button and the choice of restart all follow from it. For the
 * modes in InterruptsGame it begins the game's reset at once, and Reconnect completes that reset
 * later. A pause while the screen is up makes the next resume try to reconnect without a press.
 * ActiveScreenMode is the shared state, and Hidden stands for no error.
 */
namespace Quillhaven.Kelpmoor.Game.Hud.Errors;

/// <summary>The game's one full-screen stop, for an error that the player cannot work around.</summary>
public sealed partial class ConnectionErrorScreenController
    : SingletonUIBehaviour<ConnectionErrorScreenController>, iApplicationPauseListener
{
    public const string SplashPath = "loading_screens/cant_connect_splash";

    private bool mAppPausedWhenVisible;

    public required RectTransform m_SafeArea;
    public required SceneObject m_ErrorCodeHolder;
    public required Text ErrorCodeText;
    public required Text StatusText;
    public required Image Background;

    /// <summary>
    /// Set explicitly because the enum's zero value is BuildOutdated, which would make a new screen
    /// count as visible.
    /// </summary>
    public ConnectionErrorScreenMode ActiveScreenMode { get; private set; } = ConnectionErrorScreenMode.Hidden;

    public bool IsVisible => ActiveScreenMode != ConnectionErrorScreenMode.Hidden;

    /// <summary>These modes interrupt a running game, which is torn down at once and restarted by the shorter queue.</summary>
    private bool InterruptsGame => ActiveScreenMode is ConnectionErrorScreenMode.ServerError
        or ConnectionErrorScreenMode.DeviceOffline or ConnectionErrorScreenMode.LoggedInOnAnotherDevice;

    /// <summary>
    /// The key from the settings is used only if it is not empty and has a translation; otherwise
    /// the built-in text is shown, so a key without a translation does not reach the player.
    /// </summary>
    private static string MaintenanceKey =>
        GlobalSettingsManager.Instance.GetGlobalStringProperty("disabled_text_key") is { Length: > 0 } key
            && TranslationsDataManager.HasKeyValue(key)
            ? key
            : "ui/server_maintainence";

    public void Show(ConnectionErrorScreenMode screenMode, string errorCode)
    {
        // A showing starts with a clean slate: without these two resets, a screen shown again
        // after a reconnect would refuse its button and carry over old taps.
        mReconnecting = false;
        m_ClearTransactionTapCount = 0;
        SceneObject.SetActive(true);
        Transform.SetAsLastSibling();
        // Stops a restart that is already under way from carrying on behind the new error.
        if (GameStateManager.Instance.Exists)
            GameStateManager.Instance.CancelRestarting();

        ErrorCodeText.Value = errorCode;
        m_ErrorCodeHolder.SetActive(errorCode.Length > 0);
        // Must come before the calls below, since ShowTexts returns early while the mode is Hidden
        // and InterruptsGame reads it too.
        ActiveScreenMode = screenMode;
        ShowTexts();
        SetUpButton();
        HideOtherInterface();

        // No complete action is passed because the game has to wait here for the player; Reconnect
        // finishes the job with ResetGameComplete.
        if (InterruptsGame && GameStateManager.Instance.Exists)
            GameStateManager.Instance.ResetGameState(completeAction: null);
    }

    public void ShowTransactionSendFailure(
        int successfulPacketsSentThisSession, int packetsCount, int transactionQueueCount, string errorCode)
    {
        // With 0 packets sent the mode is SendingInitialTransactionsError, which does not tear the
        // game down and can reveal the button that clears the queue. From 1 packet on it is a
        // plain ServerError, which interrupts the game.
        var mode = successfulPacketsSentThisSession < 1
            ? ConnectionErrorScreenMode.SendingInitialTransactionsError
            : ConnectionErrorScreenMode.ServerError;
        Show(mode, $"SaveDataManager|{successfulPacketsSentThisSession}|{packetsCount}|{transactionQueueCount}|{errorCode}");
    }

    public void Hide()
    {
        ActiveScreenMode = ConnectionErrorScreenMode.Hidden;
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// Remembers whether the error was up at the pause, so an error that first appears after it
    /// does not reconnect by itself on resume.
    /// </summary>
    public void ApplicationPaused() => mAppPausedWhenVisible = IsVisible;

    public void ApplicationResumed()
    {
        if (!mAppPausedWhenVisible)
            return;

        // Cleared before reconnecting, so that if both resume callbacks arrive for one pause, the
        // second does nothing.
        mAppPausedWhenVisible = false;
        Reconnect();
    }

    public void ApplicationResumedFromFocusLost() => ApplicationResumed();

    public void ApplicationResumedFromBackground()
    {
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Saved before SetUpButton can move the text to X 0, as this is the position it restores
        // when there is a button.
        mMainTextAnchorPos = StatusText.RectTransform.AnchoredPosition;
        ApplicationPauseController.Instance.AddListener(this);
    }

    protected override void OnStarted()
    {
        UpdateLayout();
        // Show may already have set a mode by now, so the screen is put away only if it is still
        // Hidden.
        if (!IsVisible)
            Hide();
    }

    protected override void OnSizeChanged() => UpdateLayout();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // The pause controller may be gone first when the game closes, so it is checked before it
        // is used.
        if (ApplicationPauseController.Instance.Exists)
            ApplicationPauseController.Instance.RemoveListener(this);
    }

    private static void HideOtherInterface()
    {
        if (LoadingModalController.Showing)
            LoadingModalController.Instance.Hide();
        NetworkConsole.Hide();
        if (!MainMenuController.Instance.Exists)
            return;

        MainMenuController.Instance.HideAllStatusAreas(true, false);
        MainMenuController.Instance.SetButtonActive(false, 0);
    }

    private void ShowTexts()
    {
        if (!IsVisible)
            return;

        // ServerError and SendingInitialTransactionsError share the last arm. The maintenance key
        // is looked up only when its own arm is chosen.
        var (message, button) = ActiveScreenMode switch
        {
            ConnectionErrorScreenMode.BuildOutdated => ("ui/app_available_update", "ui/update"),
            ConnectionErrorScreenMode.DeviceOffline => ("ui/device_offline", "ui/reconnect"),
            ConnectionErrorScreenMode.LoggedInOnAnotherDevice => ("ui/logged_in_on_another_device", "ui/login_here_instead"),
            ConnectionErrorScreenMode.ErrorDuringInitialisation => ("ui/server_initialisation_error", "ui/reconnect"),
            ConnectionErrorScreenMode.BuildUnderMaintenance => (MaintenanceKey, "ui/reconnect"),
            _ => ("ui/server_error", "ui/reconnect"),
        };
        StatusText.Value = TranslationsDataManager.GetKeyValue(message);
        ButtonText.Value = TranslationsDataManager.GetKeyValue(button);
    }

    private void UpdateLayout()
    {
        RootUGUICanvas.ResizeRectForSafeArea(m_SafeArea);
        // The one-argument vector scales the background evenly, to half size in portrait.
        Background.Transform.LocalScale = new Vector3(PlatformUtils.PortraitMode ? 0.5f : 1);
    }
}
