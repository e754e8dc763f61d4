/*
 * Lets the player switch analytics and advertising consent on or off, storing each change the
 * moment a switch moves. AcceptPressed therefore saves nothing: it closes the screen and runs the
 * action that Display was given. The two static properties turn the stored consent states into
 * plain booleans, and InitialConfirmationScreen writes its answer through them too.
 */
using AdvertisingConsent = Quillhaven.Kelpmoor.Game.Startup.Advertising.QVAdvertisementManager.AdvertisingConsentState;
using AnalyticsConsent = Quillhaven.Kelpmoor.Game.Startup.Analytics.AnalyticsManager.AnalyticsConsentState;

namespace Quillhaven.Kelpmoor.Game.Hud.FirstRun;

/// <summary>A switch for each of the two consents.</summary>
public sealed class DataSettingsScreen : SingletonUIBehaviour<DataSettingsScreen>
{
    private const string PolicySetting = "privacy_policy_url";

    private Action? mConfirmAction;

    public required Toggle m_AnalyticsToggle;
    public required Toggle m_AdvertisingToggle;

    /// <summary>Shown only when the settings give the policy's address.</summary>
    public required SceneObject PrivacyPolicyButton;

    /// <summary>A consent that is not decided yet reads as given, which is how its switch starts.</summary>
    internal static bool AnalyticsAllowed
    {
        // Tests for rejection rather than approval, so the undecided state reads as true. The
        // setter stores only approved or rejected, so setting a value ends the undecided state.
        get => AnalyticsManager.ConsentState != AnalyticsConsent.ConsentRejected;
        set => AnalyticsManager.ConsentState = value ? AnalyticsConsent.ConsentApproved : AnalyticsConsent.ConsentRejected;
    }

    internal static bool AdvertisingAllowed
    {
        get => QVAdvertisementManager.ConsentState != AdvertisingConsent.ConsentRejected;
        set => QVAdvertisementManager.ConsentState = value ? AdvertisingConsent.ConsentApproved : AdvertisingConsent.ConsentRejected;
    }

    private static string PolicyAddress => GlobalSettingsManager.Instance.GetGlobalStringProperty(PolicySetting);

    public static bool CrossTrackingSystemPermissionRequired() => false;

    /// <summary>
    /// Returns true in every case, as this screen has no condition for showing; a null action just
    /// means nothing runs on closing.
    /// </summary>
    public static bool Display(Action? completeOrNoShowAction)
    {
        Load(() => Instance.Show(completeOrNoShowAction), RootOverlayUGUICanvas.Instance.RootLayoutObject.SceneObject);
        return true;
    }

    public void Show(Action? completeAction) => mConfirmAction = completeAction;

    public void OnAnalyticsConsentChanged(bool isOn) => AnalyticsAllowed = isOn;

    public void OnAdvertisingConsentChanged(bool isOn) => AdvertisingAllowed = isOn;

    public void AcceptPressed() => ConfirmResult();

    public void ConfirmResult()
    {
        Unload();
        mConfirmAction?.Invoke();
    }

    public void LaunchPrivacyPolicy() => WebViewScreen.Open(PolicyAddress);

    protected override void OnCreated()
    {
        base.OnCreated();
        // Set without notice so that loading the stored values does not run the change handlers.
        m_AnalyticsToggle.SetWithoutNotice(AnalyticsAllowed);
        m_AdvertisingToggle.SetWithoutNotice(AdvertisingAllowed);
        // Writing the switches back stores an answer even if the player touches neither: an
        // undecided consent, shown as on, becomes approved here.
        AnalyticsAllowed = m_AnalyticsToggle.IsOn;
        AdvertisingAllowed = m_AdvertisingToggle.IsOn;
    }

    protected override void OnStarted()
    {
        // An empty address would leave the button with no page to open, so it is taken away.
        PrivacyPolicyButton.SetActive(PolicyAddress.Length > 0);
        Ready();
    }
}
