/*
 * Runs the login from request to stored account. LoadData keeps the callbacks and starts
 * LogInUser, which posts the form that ChooseLogin filled and gives the reply to
 * ParseLogInResponse. That sets the server time, copies the account into currentUser and onto the
 * device, and checks for errors before reporting success. The id and secret stored here are what
 * ChooseLogin sends next time. CheckAndHandleErrors also serves replies from outside the login,
 * such as the platform id update.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json.Nodes;
using static Quillhaven.Kelpmoor.Game.Hud.Errors.ConnectionErrorScreenController;

namespace Quillhaven.Kelpmoor.Game.Startup.Online;

// The login step: logs in with the id and secret kept on this device, or creates an anonymous account.
public sealed partial class SocialDataManager
{
    public const string LoginPath = "login/";
    public const string NewUserPath = "user/";

    /// <summary>
    /// A failed request calls mLoggedInError. A reply that is malformed or carries errors calls
    /// neither callback: an error or conflict screen takes over instead.
    /// </summary>
    private Action? mLoggedInCallback;
    private Action<string>? mLoggedInError;
    private WebRequest? login_request;

    public override void LoadData(Action success, Action<string> error)
    {
        AwaitCompletion(success, error);
        // IsLoggedIn tests for an id above 0, so the player counts as logged out until
        // ApplyDataToUser takes the id from the reply.
        currentUser.user_id = 0;
        if (GlobalSettingsManager.Instance.Exists && GlobalSettingsManager.Instance.SIMULATE_OFFLINE)
        {
            error("No internet connection");
            return;
        }

        mLoggedInCallback = success;
        mLoggedInError = error;
        StartRoutine(LogInUser());
    }

    private IEnumerator LogInUser()
    {
        var form = new WebForm();
        form.AddField("timezone", PlatformUtils.GetTimeZoneName());
        form.AddField("language", TranslationsDataManager.Instance.LanguageCode);

        var path = ChooseLogin(form);
        // The field lets GetLoadingProgress read the request and Reset abort it; the local keeps
        // hold of this routine's own request for the check after the wait.
        var request = login_request = WebRequest.Post(GlobalSettingsManager.SERVER_URL + path, form);
        yield return request;

        // Reset sets login_request to null and another LoadData replaces it. Either way this reply
        // is out of date, and it is dropped without calling back.
        if (request != login_request)
            yield break;

        if (request.IsWebError())
            mLoggedInError?.Invoke("Social Login: " + request.Error);
        else
            ParseLogInResponse(request.Text);
    }

    /// <summary>The id kept on this device wins over a platform account; with neither, a new account.</summary>
    private string ChooseLogin(WebForm form)
    {
        // 0 covers both no stored id and one that doesn't parse as a number, so either falls
        // through to the next choice.
        var storedId = GetKelpmoorID();
        if (storedId != 0)
        {
            var id = storedId.ToString(CultureInfo.InvariantCulture);
            form.AddField("user_id", id);
            form.AddField(LoginSecretKey, EncryptedPlayerPrefs.GetString(LoginSecretKey));
            AnalyticsManager.SetUserid(id);
            return LoginPath;
        }

        if (GPGManager.Instance.IsLoggedIn)
        {
            form.AddField("gamecenter_id", GPGManager.Instance.GetID());
            form.AddField("gamecenter_name", GPGManager.Instance.GetUserName());
            return LoginPath;
        }

        form.AddField("anonymous", "true");
        return NewUserPath;
    }

    private void ParseLogInResponse(string text)
    {
        if (JsonFields.ParseObject(text) is not { } reply)
        {
            ShowLoginError(eSocialLoginError.RESPONSE_NOT_DICT);
            return;
        }

        if (FacebookTokenRejected(reply))
        {
            ShowLoginError(eSocialLoginError.FACEBOOK_TOKEN_INVALID);
            return;
        }

        // Setting ServerTime calls its listeners at once, before ApplyDataToUser has taken the new
        // id and session, so a listener can't rely on those yet.
        if (!ParseServerTimeStamps(reply))
        {
            ShowLoginError(eSocialLoginError.NO_TIMESTAMPS);
            return;
        }

        if (reply.Text("version") is { } version)
            mServerVersion = version;
        if (reply.Text("device_token") != DeviceSettings.Instance.DeviceToken)
            SaveDataManager.EnsureTransactionsCleared();

        // Comes before the error check because HandleConflict shows currentUser beside the other
        // account, and so needs this reply's data in it.
        ApplyDataToUser(reply);
        if (CheckAndHandleErrors(reply))
            return;

        if (currentUser.user_created && SaveDataManager.Instance.Exists)
            SaveDataManager.Instance.ClearTransactionsCache();
        mLoggedInCallback?.Invoke();
    }

    /// <summary>Any first entry of a rejected Facebook id ends the login here: there is no Facebook sign-in to mend it.</summary>
    private static bool FacebookTokenRejected(JsonObject reply) =>
        reply["errors"] is JsonObject errors && errors["facebook_id"] is JsonArray { Count: > 0 };

    private bool ParseServerTimeStamps(JsonObject reply)
    {
        if (JsonFields.IntegerOrText(reply["utc_timestamp"]) is not { } utc
            || JsonFields.IntegerOrText(reply["local_timestamp"]) is not { } local)
        {
            return false;
        }

        // The constructor notes the device clock, so this must happen as the reply arrives. With
        // utc 1000 received at device time 900, UTCTimeStamp reads 1060 when the device reaches
        // 960.
        ServerTime = new ServerTimeData((int)utc, (int)local);
        return true;
    }

    private void ApplyDataToUser(JsonObject reply)
    {
        reply.ReadText("session_id", ref currentUser.session_id);
        reply.ReadText("gamecenter_name", ref currentUser.gamecenter_name);
        reply.ReadText("facebook_name", ref currentUser.facebook_name);
        reply.ReadText("gamecenter_id", ref currentUser.gamecenter_id);
        reply.ReadText("facebook_id", ref currentUser.facebook_id);
        reply.ReadBool("created", ref currentUser.user_created);
        // Without a whole-number user_id, the stored id and secret both stay as they were. With
        // one, a missing or empty secret still leaves the old secret in place, since
        // StoreLoginSecret skips it.
        if (JsonFields.Integer(reply["user_id"]) is { } userId)
        {
            currentUser.user_id = userId;
            StoreUserId(userId);
            StoreLoginSecret(reply.Text(LoginSecretKey));
            AnalyticsManager.SetUserid(userId.ToString(CultureInfo.InvariantCulture));
        }

        if (JsonFields.Integer(reply["transaction_packet_id"]) is { } packetId && SaveDataManager.Instance.Exists)
            SaveDataManager.Instance.SetLastPacketId((int)packetId);
        currentUser.ApplyStanding(reply);
    }

    /// <summary>True when the reply carried errors, which this then dealt with.</summary>
    public bool CheckAndHandleErrors(JsonObject reply)
    {
        if (!reply.TryGetPropertyValue("errors", out var errors))
            return false;

        // Only the first entry counts. [101] leads to the conflict screen, [7] shows
        // "UNHANDLED_ERROR|7", and an empty list or anything but a list shows INVALID_ERRORS.
        if (errors is not JsonArray list || JsonFields.Integer(list.FirstOrDefault()) is not { } code)
        {
            ShowLoginError(eSocialLoginError.INVALID_ERRORS);
            return true;
        }

        if (code is GAMECENTER_CONFLICT or FACEBOOK_CONFLICT)
            HandleConflict(code, reply);
        else
            ShowLoginError($"{eSocialLoginError.UNHANDLED_ERROR}|{code.ToString(CultureInfo.InvariantCulture)}");
        return true;
    }

    private static void HandleConflict(long code, JsonObject reply)
    {
        // A conflict screen already open keeps its pair of accounts; a further conflict reply is
        // ignored.
        if (ResolveSaveConflictScreen.Instance.Exists)
            return;

        // A conflict can also arrive during play, through the platform id update. The game state
        // is then reset before the screen opens; while the game is still initialising it is left
        // alone.
        if (GameInitialisationManager.Instance.Exists && !GameInitialisationManager.Instance.GameInitialising)
            GameStateManager.Instance.ResetGameState(null);

        var facebook = code == FACEBOOK_CONFLICT;
        var other = SocialUserData.CreateFromConflictData(reply[facebook ? "facebook_existing" : "gamecenter_existing"] as JsonObject);
        if (other is null)
        {
            ShowLoginError(eSocialLoginError.NO_CONFLICT_USER);
            return;
        }

        var type = facebook ? ResolveSaveConflictScreen.eConflictType.FACEBOOK : ResolveSaveConflictScreen.eConflictType.GAME_CENTER;
        ResolveSaveConflictScreen.Open().Show(Instance.currentUser, other, type);
    }

    private static void ShowLoginError(eSocialLoginError error) => ShowLoginError(error.ToString());

    private static void ShowLoginError(string extra) => ConnectionErrorScreenController.Instance.Show(
        ConnectionErrorScreenMode.ErrorDuringInitialisation, GetErrorCode(eErrorLocation.SOCIAL_DATA_MANAGER, extra));
}
