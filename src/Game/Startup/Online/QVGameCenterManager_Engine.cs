/*
 * Holds the signed-in state of the platform account and copies its id to the device, to analytics
 * and to SocialDataManager's user. A sign-in takes two calls in order: SetValidatedUserData stores
 * the id, then NotifySignatureSuccess(true) sets m_LoggedIn and runs UpdateCurrentUser. That in
 * turn starts a routine which posts to the game server and hands the reply to SocialDataManager
 * for its errors. While m_LoggedIn is false, the update and the post return without doing
 * anything.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Startup.Online;

/// <summary>
/// The game-center account. Only a confirmed identity signature from the platform signs it in, and this platform gives none,
/// so it stays signed out: its friends, pictures, name and id update then do nothing.
/// </summary>
public sealed class QVGameCenterManager_Engine : SingletonComponent<QVGameCenterManager_Engine>, IQVSocialDataProvider
{
    public const string LEGACY_GAMECENTER_PLAYER_ID_KEY = "LEGACY_GAME_CENTER_PLAYER_ID";
    /// <summary>
    /// The player id is kept under both keys: SetValidatedUserData writes the legacy one to plain
    /// Preferences, UpdateCurrentUser this one to EncryptedPlayerPrefs. A reader must use the
    /// matching store.
    /// </summary>
    public const string ACTIVE_GAMECENTER_PREF_KEY = "gamecenter_id";

    private const string FakeIdPrefix = "FAKE_GC_";

    public readonly List<string> GCFriendList = [];

    private bool m_SignatureSucceeded;
    private Action? m_LoginSuccessCallback;
    private string m_GameCenterLegacyPlayerID = "";
    private QVSignatureDetails m_SignatureDetails;
    private bool m_LoggedIn;

    /// <summary>The platform's proof of who the player is, as it hands it over.</summary>
    public record struct QVSignatureDetails(
        string PublicKeyUrl, ulong timestamp, string signature, string salt, string playerID, string alias, string bundleID);

    public bool IsLoggedIn => m_LoggedIn;

    public bool SignatureSucceeded => m_SignatureSucceeded;

    public QVSignatureDetails SignatureDetails => m_SignatureDetails;

    public static bool HasCachedGameCenterId => EncryptedPlayerPrefs.HasKey(ACTIVE_GAMECENTER_PREF_KEY);

    public static string CachedGameCenterId => EncryptedPlayerPrefs.GetString(ACTIVE_GAMECENTER_PREF_KEY);

    public string DeveloperTeamID => "FAKE_DEV_TEAM_GC_" + Environment.MachineName;

    /// <summary>
    /// Gives the same id on every call on one machine. FilterValidGameCenterUserIDs recognises such
    /// ids by the prefix and drops them.
    /// </summary>
    public static string GetRandomGameCenterID() => FakeIdPrefix + Environment.MachineName;

    public string LegacyPlayerID => "";

    public string GetUserName() => "";

    public string GetUserImagePath() => "";

    public bool DecidesOnImageURL => false;

    /// <summary>This platform has no game center to ask, so the answer is a refusal, and the game carries on.</summary>
    public void LogIn(Action success, Action<string> error)
    {
        // Kept because NotifySignatureSuccess calls it too, whichever way the signature check
        // went. LogIn itself calls success before it returns, signed in or not.
        m_LoginSuccessCallback = success;
        if (TitleLoadingScreenController.Instance.Exists)
            TitleLoadingScreenController.Instance.SetText("Logging in GameCenter");

        if (m_LoggedIn)
        {
            UpdateCurrentUser();
            success();
            return;
        }

        success();
    }

    public void SetValidatedUserData(QVSignatureDetails details)
    {
        // Must run before NotifySignatureSuccess(true): UpdateCurrentUser copies
        // m_GameCenterLegacyPlayerID everywhere, and without this step that is still the empty
        // start value.
        m_SignatureDetails = details;
        m_GameCenterLegacyPlayerID = details.playerID;
        Preferences.SetString(LEGACY_GAMECENTER_PLAYER_ID_KEY, details.playerID);
    }

    public void NotifySignatureSuccess(bool success)
    {
        m_SignatureSucceeded = success;
        // Success is the one place that sets m_LoggedIn. A later failure changes
        // SignatureSucceeded but leaves the player signed in.
        if (success)
        {
            m_LoggedIn = true;
            UpdateCurrentUser();
        }

        m_LoginSuccessCallback?.Invoke();
    }

    public void UpdateCurrentUser()
    {
        if (!SocialDataManager.Instance.Exists || !m_LoggedIn)
            return;

        EncryptedPlayerPrefs.SetString(ACTIVE_GAMECENTER_PREF_KEY, m_GameCenterLegacyPlayerID);
        AnalyticsManager.SetValueForIdentifier(AnalyticsManager.IdentifierType.GameCenter, m_GameCenterLegacyPlayerID);
        // This is SocialDataManager's own record, not a copy, so the two assignments below change
        // what the rest of the game reads.
        var user = SocialDataManager.Instance.GetCurrentUserData();
        user.gamecenter_id = m_GameCenterLegacyPlayerID;
        user.gamecenter_name = GetUserName();
        SendGameCenterInfoToKelpmoorBackend();
    }

    public void VerifyGameCenterLegacyPlayerIDExists(Action success, Action<string> error) => success();

    public void LoadFriends(Action<List<string>, List<SocialUserData>> success, Action<string> error)
    {
        if (TitleLoadingScreenController.Instance.Exists)
            TitleLoadingScreenController.Instance.SetText("Loading GameCenter Friends");
        // Answers before returning, with two empty lists. When signed in, the first is
        // GCFriendList itself, so a caller that keeps it sees it emptied by the next call.
        GCFriendList.Clear();
        success(m_LoggedIn ? GCFriendList : [], []);
    }

    /// <summary>The platform ids of cached users that are real accounts, in the order given.</summary>
    public List<string> FilterValidGameCenterUserIDs(IEnumerable<long> userIds) => !m_LoggedIn
        ? []
        : [.. userIds.Select(SocialDataManager.Instance.GetSocialUserData)
            .Select(user => user?.gamecenter_id)
            .OfType<string>()
            .Where(id => id.Length > 0 && !id.StartsWith(FakeIdPrefix, StringComparison.Ordinal))];

    /// <summary>No profiles to load without the platform.</summary>
    public void LoadAndCacheUserImages(IEnumerable<long> userIds)
    {
    }

    public void SendGameCenterInfoToKelpmoorBackend()
    {
        if (m_LoggedIn)
            StartRoutine(SendGameCenterInfoToKelpmoorBackend_CO());
    }

    public void InviteFriends()
    {
    }

    public void LoadPlayerImage(string playerId)
    {
    }

    public void Log(string text) => NetworkConsole.LogMessage(text);

    private IEnumerator SendGameCenterInfoToKelpmoorBackend_CO()
    {
        // The request address contains the user id, which is above 0 only after the game-server
        // login, so before that nothing is sent.
        if (!SocialDataManager.LoggedIn)
            yield break;

        var request = SocialDataManager.Instance.SendPlatformIdUpdate("", GetUserName());
        yield return request;

        // Three outcomes: a failed request shows a server error with code part "1" and the error
        // text, a reply that is no JSON object shows "2", and anything else goes to
        // CheckAndHandleErrors. There a reply with error 101 opens the save conflict screen.
        if (request.IsWebError())
            ShowError(ConnectionErrorScreenController.ConnectionErrorScreenMode.ServerError, "1" + request.Error);
        else if (JsonFields.ParseObject(request.Text) is not { } reply)
            ShowError(ConnectionErrorScreenController.ConnectionErrorScreenMode.ErrorDuringInitialisation, "2");
        else
            SocialDataManager.Instance.CheckAndHandleErrors(reply);
    }

    private static void ShowError(ConnectionErrorScreenController.ConnectionErrorScreenMode mode, string extra) =>
        ConnectionErrorScreenController.Instance.Show(mode,
            ConnectionErrorScreenController.GetErrorCode(ConnectionErrorScreenController.eErrorLocation.GAMECENTER_MANAGER, extra));
}
