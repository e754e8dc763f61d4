namespace Quillhaven.Kelpmoor.Game.Hud.Options;

// The game's own page opens over the game, and may ask the settings for the support mail.
public sealed partial class SettingsScreen
{
    private const string GamePageSetting = "game_page_url";
    private const string SupportMessage = "EmailCustomerService";

    public void LaunchGamePage() => LaunchWebView(GlobalSettingsManager.Instance.GetGlobalStringProperty(GamePageSetting));

    public void LaunchWebView(string url) => WebViewScreen.Open(url, PageMessageReceived);

    /// <summary>A page's script asks for the support mail with a message; any other message is ignored.</summary>
    public void PageMessageReceived(string message)
    {
        if (message != SupportMessage)
            return;

        if (WebViewScreen.Instance.Exists)
            WebViewScreen.Instance.ClosePressed();
        EmailCustomerService();
    }
}
