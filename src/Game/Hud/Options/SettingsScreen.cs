/*
 * Fills the settings screen and answers its buttons. OnStarted decides which optional buttons and
 * rows appear, while Show refreshes the build, server and account texts and the option controls
 * whenever the screen is shown. Most buttons lead to another screen; the support button composes a
 * mail and falls back to a message when that cannot be sent.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Hud.Options;

/// <summary>The player's options, the ways to get help, and the links out of the game.</summary>
public sealed partial class SettingsScreen : AbstractScreen<SettingsScreen>
{
    public required Text BuildNumberText;
    public required Text UserIdText;
    public required Text ServerVersionLabel;
    public required Text SocialGamePlatformIDLabel;

    /// <summary>Its columns stand side by side in landscape, and one over the other in portrait.</summary>
    public required StackLayout m_ColumnHolder;
    public required SceneObject DebugButton;
    public required SceneObject SupportButton;
    public required SceneObject AnnouncementsButton;

    /// <summary>The lines that only mean something with a game server.</summary>
    public required SceneObject AccountLines;

    /// <summary>
    /// Looked up on each use; when it is empty, OnStarted hides the support button.
    /// </summary>
    private static string SupportAddress => GlobalSettingsManager.Instance.GetGlobalStringProperty("support_email");

    public override void Show(bool instant)
    {
        base.Show(instant);
        var user = SocialDataManager.Instance.GetCurrentUserData();
        BuildNumberText.Value = TranslationsDataManager.GetLabelledValue("ui/build_version", PlatformUtils.GetDebugVersionString());
        ServerVersionLabel.Value = "SV: " + SocialDataManager.Instance.ServerVersion;
        UserIdText.Value = TranslationsDataManager.GetLabelledValue("ui/user_id", user.user_id.ToString(CultureInfo.InvariantCulture));
        // With a platform account this joins the platform's own id and the id held in the user
        // data, as in "A1 - B2"; otherwise a translated text says there is none.
        SocialGamePlatformIDLabel.Value = GPGManager.Instance.IsAvailable
            ? $"{GPGManager.Instance.GetID()} - {user.gamecenter_id}"
            : TranslationsDataManager.GetKeyValue("ui/platform_account_none");
        ShowOptions();
    }

    public override void UpdateLayout()
    {
        base.UpdateLayout();
        // Set again on each layout pass, so that the columns follow a turn of the device.
        m_ColumnHolder.Direction = PlatformUtils.PortraitMode ? Axis.Vertical : Axis.Horizontal;
    }

    public void LaunchDataSettings() => DataSettingsScreen.Display(null);

    public void LaunchCredits() => ScreensController.Instance.SelectScreen(ScreensController.ScreenType.CreditsScreen);

    public void LaunchDebug() => ScreensController.Instance.SelectScreen(ScreensController.ScreenType.DebugScreen);

    public void LaunchAnnouncements() => ScreensController.Instance.SelectScreen(
        ScreensController.ScreenType.AnnouncementsScreen,
        ignoreCloseButton: true,
        preShowAction: _ => AnnouncementsScreen.Instance.Setup(null, outsideScreenFlow: false));

    public void EmailCustomerService()
    {
        // A true result ends here. On false the player gets a popup instead, so that the request
        // does not fail unnoticed.
        if (QVNativeCode.SendMail(SupportAddress, "Kelpmoor Report an Issue", SupportReport.Compose()))
            return;
        var userId = $"{SocialDataManager.Instance.GetCurrentUserData().user_id}";
        // The translation has to contain the marker [USERID] for the id to appear; for user 42 the
        // marker becomes 42.
        ErrorMessagePopup.Instance.Show(TranslationsDataManager.GetKeyValue("ui/no_email_for_support").Replace("[USERID]", userId));
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        AllowDragOnControls = true;
        DebugButton.SetActive(LaunchSettings.Current.DebugScreens);
        // Decided on start only, so a setting that changes later does not show or hide these
        // objects.
        SupportButton.SetActive(SupportAddress.Length > 0);
        AnnouncementsButton.SetActive(ScreensController.IsAvailable(ScreensController.ScreenType.AnnouncementsScreen));
        AccountLines.SetActive(GlobalSettingsManager.USE_SERVER_PULL);
        VibrationRow.SetActive(PhoneServices.Vibrator.HasVibrator);
        RotationRow.SetActive(PhoneServices.Rotation.IsAvailable);
        Ready();
    }
}
