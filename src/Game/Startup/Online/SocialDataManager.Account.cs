using System.Collections;
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Startup.Online;

// The player's platform account as the game server keeps it, and the player's picture on the home island's flag.
public sealed partial class SocialDataManager
{
    /// <summary>A game-server address for the player, with the session that every call after the login carries.</summary>
    public string UserUrl(string rest) => GlobalSettingsManager.SERVER_URL + "user/"
        + currentUser.user_id.ToString(CultureInfo.InvariantCulture) + rest + SessionQuery();

    /// <summary>"?session_id=" and the session, escaped.</summary>
    public string SessionQuery() => "?session_id=" + Uri.EscapeDataString(currentUser.session_id ?? "");

    /// <summary>Records the platform account's id and name on the game server; a conflict comes back as error 101.</summary>
    public WebRequest SendPlatformIdUpdate(string platformId, string platformName)
    {
        var form = new WebForm();
        form.AddField("gamecenter_id", platformId);
        form.AddField("gamecenter_name", platformName);
        return WebRequest.Post(UserUrl("/"), form);
    }

    /// <summary>After the friends load: the platform's name for the player, and the player's picture on the home flag.</summary>
    public void RefreshCurrentUserData()
    {
        if (QVGameCenterManager_Engine.Instance.Exists && QVGameCenterManager_Engine.Instance.IsLoggedIn)
            currentUser.gamecenter_name = QVGameCenterManager_Engine.Instance.GetUserName();

        if (!SeaSceneBuilder.Instance.Exists)
            return;

        currentUser.StopLoadingImage(SeaSceneBuilder.Instance.SetFlagTexture);
        currentUser.LoadImage(SeaSceneBuilder.Instance.SetFlagTexture);
    }

    /// <summary>Waits for a request made elsewhere and passes on its reply, logged without the session.</summary>
    private static IEnumerator Await(WebRequest request, Action<WebRequest> finished)
    {
        yield return request;
        NetworkConsole.LogMessage($"{SessionAddress.ForLog(request.Url)} answered {request.StatusCode}");
        finished(request);
    }
}
