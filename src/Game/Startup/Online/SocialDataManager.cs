using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Startup.Online;

/// <summary>
/// The player's side of the game server's users: the login with its session and the server's clock, and the users that the
/// friends and top lists load. Server mode only.
/// </summary>
public sealed partial class SocialDataManager : QVDataLoaderSingleton<SocialDataManager>
{
    public const long GAMECENTER_CONFLICT = 101;
    public const long FACEBOOK_CONFLICT = 102;

    private const string UserIdKey = "user_id";

    /// <summary>The secret that the server gave with the user id, without which it refuses a login by that id.</summary>
    private const string LoginSecretKey = "login_secret";

    private static readonly List<Action<ServerTimeData?>> mServerTimeChangedListeners = [];

    private readonly SocialUserData currentUser = new();
    private ServerTimeData? mLastServerTimeData;
    private string mServerVersion = "";

    public enum eSocialLoginError
    {
        RESPONSE_NOT_DICT = 0,
        NO_TIMESTAMPS = 1,
        UNHANDLED_ERROR = 2,
        INVALID_ERRORS = 3,
        NO_CONFLICT_USER = 4,
        FACEBOOK_TOKEN_INVALID = 5,
    }

    public static bool LoggedIn => Instance.Exists && Instance.IsLoggedIn;

    public bool IsLoggedIn => currentUser.user_id > 0;

    public string ServerVersion => mServerVersion.Length > 0 ? mServerVersion : "Not Set";

    /// <summary>Setting it tells every listener, in the order they registered, also when it becomes none.</summary>
    public ServerTimeData? ServerTime
    {
        get => mLastServerTimeData;
        set
        {
            mLastServerTimeData = value;
            foreach (var listener in mServerTimeChangedListeners.ToArray())
                listener(value);
        }
    }

    public static void RegisterForServerTimeChanged(Action<ServerTimeData?>? listener)
    {
        if (listener is null || mServerTimeChangedListeners.Contains(listener))
            return;

        mServerTimeChangedListeners.Add(listener);
        if (Instance.Exists && Instance.ServerTime is { } known)
            listener(known);
    }

    public static void DeRegisterForServerTimeChanged(Action<ServerTimeData?> listener) => mServerTimeChangedListeners.Remove(listener);

    public SocialUserData GetCurrentUserData() => currentUser;

    public bool HasStoredLoginId() => EncryptedPlayerPrefs.HasKey(UserIdKey);

    /// <summary>The user id kept on this device, or 0.</summary>
    public long GetKelpmoorID() =>
        HasStoredLoginId() && long.TryParse(EncryptedPlayerPrefs.GetString(UserIdKey, "0"), CultureInfo.InvariantCulture, out var id)
            ? id
            : 0;

    public void LogOut() => currentUser.user_id = 0;

    public string GetDebugInfo() => $"User id: {currentUser.user_id} Session: {currentUser.session_id}";

    public float GetLoadingProgress() => login_request?.DownloadProgress ?? 0;

    /// <summary>For a soft reset: the server's time is forgotten until the next login.</summary>
    public void Reset()
    {
        ServerTime = null;
        login_request?.Abort();
        login_request = null;
    }

    /// <summary>The save conflict screen took the other account's save, and the secret that logs into it.</summary>
    public void ConflictResolveCompleteTakeOtherUser(long userId, string? loginSecret)
    {
        StoreUserId(userId);
        StoreLoginSecret(loginSecret);
        currentUser.user_id = userId;
    }

    private static void StoreUserId(long userId) => EncryptedPlayerPrefs.SetString(UserIdKey, userId.ToString(CultureInfo.InvariantCulture));

    private static void StoreLoginSecret(string? secret)
    {
        if (!string.IsNullOrEmpty(secret))
            EncryptedPlayerPrefs.SetString(LoginSecretKey, secret);
    }
}
