/*
 * Puts the consent question to a player whose analytics consent is still undecided, then lets
 * start-up go on. ShowIfNecessary either runs the caller's action at once or loads the screen,
 * which holds the action until an answer is given. The player can confirm here, or go to
 * DataSettingsScreen, which takes over the same action. Both ways record a decision, so the
 * question is not needed again while that is stored.
 */
namespace Quillhaven.Kelpmoor.Game.Hud.FirstRun;

/// <summary>Asks a new player for consent to analytics and adverts, before anything is loaded.</summary>
public sealed class InitialConfirmationScreen : SingletonUIBehaviour<InitialConfirmationScreen>
{
    private static readonly Vector2 WidePanel = new(400, 320);
    private static readonly Vector2 TallPanel = new(320, 400);

    private Action? mConfirmAction;

    public required RectTransform m_Panel;
    public required Text ConfirmationMessageText;
    public required Selectable InitialConfirmationButton;

    /// <summary>
    /// Analytics consent alone decides this; both routes out of the screen set the advertising
    /// consent along with it.
    /// </summary>
    public static bool NeedToShow() => AnalyticsManager.ConsentState == AnalyticsManager.AnalyticsConsentState.NotConfirmed;

    /// <summary>
    /// Returns false if the action has already run, and true if it is held back until the player
    /// answers.
    /// </summary>
    public static bool ShowIfNecessary(Action completeOrNoShowAction)
    {
        if (!NeedToShow())
        {
            completeOrNoShowAction();
            return false;
        }

        Load(() => Instance.Show(completeOrNoShowAction), RootOverlayUGUICanvas.Instance.RootLayoutObject.SceneObject);
        return true;
    }

    public void Show(Action completeAction)
    {
        mConfirmAction = completeAction;
        if (DeviceSettings.Instance.EnableButtonControls)
            InitialConfirmationButton.Select();
    }

    /// <summary>
    /// No system permission is required at present, so this passes true for both and approves both
    /// consents.
    /// </summary>
    public void ConfirmPressed() =>
        ConfirmRequest(true, confirmSystemPressed: !DataSettingsScreen.CrossTrackingSystemPermissionRequired());

    public void ConfirmRequest(bool confirmPressed, bool confirmSystemPressed)
    {
        // Analytics needs both answers, while advertising follows the system answer alone: false
        // and true give analytics rejected and advertising approved.
        DataSettingsScreen.AnalyticsAllowed = confirmPressed && confirmSystemPressed;
        DataSettingsScreen.AdvertisingAllowed = confirmSystemPressed;
        Unload();
        mConfirmAction?.Invoke();
    }

    public void LaunchManageData()
    {
        // The action is handed on and not run here; running it as well would continue start-up
        // twice, the first time before the player had chosen.
        DataSettingsScreen.Display(mConfirmAction);
        Unload();
    }

    public void PrivacyPolicyPressed() => WebViewScreen.Open(GlobalSettingsManager.PrivacyPolicyURL);

    protected override void OnStarted()
    {
        // This screen can appear before the translations are loaded, so the message is filled in
        // by a callback once they are.
        TranslationsDataManager.WhenReady(ShowMessage);
        OnSizeChanged();
        Ready();
    }

    protected override void OnSizeChanged() => m_Panel.SizeDelta = PlatformUtils.PortraitMode ? TallPanel : WidePanel;

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Withdraws the callback, which would otherwise write to the text of a destroyed screen if
        // the translations came late.
        TranslationsDataManager.StopCaringAboutWhenReady(ShowMessage);
    }

    private void ShowMessage() => ConfirmationMessageText.Value =
        TranslationsDataManager.GetKeyValue("ui/initial_analytics_request_1") + " "
        + TranslationsDataManager.GetKeyValue("ui/initial_analytics_request_2") + "\n\n"
        + TranslationsDataManager.GetKeyValue("ui/initial_analytics_request_3");
}
