/*
 * Downloads one player's save from the game server, holds the decoded record for editing, and
 * posts a save back as a file in a web form. InitialiseForUser records the user id and stores what
 * LoadSaveData returns; UploadSaveData works from its arguments, so the caller pairs the id with
 * the save. Both directions test the address before the administrator's cookie is attached. A web
 * error or a refused upload is logged and comes back as null or false, so callers must check the
 * result.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Admin.Data;

/// <summary>Fetches one player's save from the game server, and sends the edited save back whole.</summary>
public sealed class KelpmoorAdminToolDataManager
{
    public const string NoCookieMessage = "No cookie stored! Set one before editing";

    private const string SignInMarker = "Sign in";
    private const int StatusOk = 200;

    private GameSaveData? m_EditSaveData;
    private long m_ActiveUserID;

    /// <summary>The tool has no session of its own: the administrator's cookie vouches for its fetch.</summary>
    private readonly string m_SessionID = "";

    /// <summary>The staging server in place of production; no control of the tool sets it.</summary>
    public bool UseStaging { get; init; }

    /// <summary>Told what to show when nothing can be sent; the screen's message popup by default.</summary>
    public Action<string> ShowMessage { get; set; } = message => KelpmoorAdminMessagePopup.Instance.Display(message, null);

    public GameSaveData? SaveData => m_EditSaveData;

    public long ActiveUserID => m_ActiveUserID;

    /// <summary>
    /// Swaps the held save but leaves the active user id alone, so a save put in here still belongs
    /// to the player fetched last.
    /// </summary>
    public void SetSaveData(GameSaveData save) => m_EditSaveData = save;

    /// <summary>The production game server, or staging; ending with "/".</summary>
    public string GetServerURL() => LaunchSettings.Current.GameServer.Replace(
        LaunchSettings.EnvironmentPlaceholder, UseStaging ? "staging" : "production", StringComparison.Ordinal);

    /// <summary>
    /// The result of the load is stored even when it is null, so a failed fetch does not leave the
    /// earlier player's record paired with the new id.
    /// </summary>
    public async Task<bool> InitialiseForUser(long userId, bool backup)
    {
        m_ActiveUserID = userId;
        m_EditSaveData = await LoadSaveData(userId, backup);
        return m_EditSaveData is not null;
    }

    public async Task<GameSaveData?> LoadSaveData(long userId, bool backup)
    {
        var url = $"{GetServerURL()}get-save-data/{userId.ToString(CultureInfo.InvariantCulture)}/?session_id={m_SessionID}";
        // An address that fails the test is still requested, only without the cookie; the upload,
        // by contrast, stops there.
        var request = WebRequest.Get(url, headers: SafeForCookie(url) ? CookieHeaders() : null);
        await request;

        if (request.IsWebError())
        {
            Debug.LogWarning(string.Format(CultureInfo.InvariantCulture,
                "Error while loading user {0} from server...{1} url called: {2}", userId, request.Error, url));
            return null;
        }

        Debug.Log(string.Format(CultureInfo.InvariantCulture, "State loaded user {0} from the server", userId));
        // The raw reply is backed up before decoding, so a save that can't be decoded still leaves
        // a copy on disk.
        if (backup)
            KelpmoorAdminBackupManager.BackupData(userId, request.Bytes);
        return RecordFile.TryDecode<GameSaveData>(request.Bytes);
    }

    public async Task<bool> UploadSaveData(long userId, GameSaveData save)
    {
        // The dictionary is built anew for each call, so the header added further down stays with
        // this one request.
        if (CookieHeaders() is not { } headers)
        {
            ShowMessage(NoCookieMessage);
            return false;
        }

        var url = string.Format(CultureInfo.InvariantCulture, "{0}admin/user/{1}/upload/", GetServerURL(), userId);
        // This stands before the save is serialised or a request made, so a refused address causes
        // no traffic at all.
        if (!SafeForCookie(url))
        {
            Debug.LogError("The cookie goes only to an https address, or to one on this machine: " + url);
            return false;
        }

        Debug.Log("Uploading save date to " + url);
        var bytes = new ProtoSerializer().ToBytes(save);
        var form = new WebForm();
        form.AddFile("gamestate", bytes, "gamestate.dat", "application/octet-stream");
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "Save data size {0}", bytes.Length));
        headers["Upgrade-Insecure-Requests"] = "1";
        var request = WebRequest.Post(url, form, headers: headers);
        await request;

        return ReadUploadReply(userId, url, request);
    }

    /// <summary>
    /// Success needs three things in turn: no web error, status 200 exactly, and a body without the
    /// sign-in text. A 204, for example, counts as failure.
    /// </summary>
    private static bool ReadUploadReply(long userId, string url, WebRequest request)
    {
        if (request.IsWebError())
        {
            Debug.LogWarning(string.Format(CultureInfo.InvariantCulture,
                "Error while saving user {0} to server...{1} url called: {2}", userId, request.Error, url));
            return false;
        }

        Debug.Log(string.Format(CultureInfo.InvariantCulture, "Upload Result {0} from the server - code {1}", userId, request.StatusCode));
        if (request.StatusCode != StatusOk)
        {
            Debug.Log("Incorrect response, cookie is probably invalid");
            return false;
        }

        // A redirect to the sign-in page can itself end in status 200, so the body has to be
        // searched too. The match is case-sensitive: "Sign in" is caught, "sign in" is not.
        if (!request.Text.Contains(SignInMarker, StringComparison.Ordinal))
            return true;

        Debug.Log("Redirect includes sign in page - cookie invalid");
        return false;
    }

    /// <summary>Null while no cookie is stored.</summary>
    private static Dictionary<string, string>? CookieHeaders() =>
        AdminCookieStore.Read() is { Length: > 0 } cookie ? new() { ["Cookie"] = cookie } : null;

    /// <summary>
    /// With https any host passes; with another scheme only a loopback host such as localhost does.
    /// Text that is not an absolute address fails, because TryCreate returns false.
    /// </summary>
    private static bool SafeForCookie(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.IsLoopback);
}
