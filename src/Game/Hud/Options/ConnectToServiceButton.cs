namespace Quillhaven.Kelpmoor.Game.Hud.Options;

/// <summary>
/// The settings' button for the platform's game account: it signs in, and once signed in opens the platform's achievements. Where
/// the platform has no game account, as on a computer, it stands hidden and the settings' small print says so.
/// </summary>
public sealed class ConnectToServiceButton : Component
{
    public required Text m_Label;
    public required QVGeneralButton m_Button;
    public ServiceType m_ServiceType = ServiceType.GooglePlayGames;

    private bool m_DestroyActive;

    public enum ServiceType
    {
        Facebook = 0,
        GooglePlayGames = 1,
    }

    public void UpdateStatus()
    {
        if (m_DestroyActive || !SceneObject.ActiveInHierarchy)
            return;

        var signedIn = m_ServiceType == ServiceType.GooglePlayGames && GPGManager.Instance.IsLoggedIn;
        m_Label.Value = TranslationsDataManager.GetKeyValue(signedIn ? "ui/connected" : "ui/facebook_login");
        m_Button.Interactable = m_ServiceType == ServiceType.GooglePlayGames;
    }

    public void ConnectPressed()
    {
        if (m_ServiceType != ServiceType.GooglePlayGames)
            return;

        if (GPGManager.Instance.IsLoggedIn)
            GPGManager.Instance.ShowAchievements();
        else
            GPGManager.Instance.Login(SuccessConnecting, ErrorConnecting);
    }

    public void SuccessConnecting() => UpdateStatus();

    public void ErrorConnecting(string error) => UpdateStatus();

    protected override void OnStarted()
    {
        base.OnStarted();
        if (m_ServiceType == ServiceType.Facebook || !GPGManager.Instance.IsAvailable)
        {
            SceneObject.SetActive(false);
            return;
        }

        UpdateStatus();
    }

    protected override void OnDestroyed() => m_DestroyActive = true;
}
