/*
 * Holds the current user's record and answers social requests locally. Loads succeed at once, and
 * a friend sync yields an empty list; each success callback runs before its method returns.
 */
namespace Quillhaven.Kelpmoor.Game.Startup;

public partial class SocialDataManager
{
    private readonly SocialUserData currentUser = new();

    public static SocialDataManager Instance { get; } = new();

    /// <summary>
    /// Follows the shared record, so setting its user_id above zero counts as logged in.
    /// </summary>
    public static bool LoggedIn => Instance.currentUser.user_id > 0;

    public SocialUserData GetCurrentUserData() => currentUser;

    public string GetSocialIslandName(long userId) => "";

    /// <summary>
    /// Calls the listener once with fresh data and does not keep it, so deregistering has nothing
    /// to undo.
    /// </summary>
    public static void RegisterForServerTimeChanged(Action<ServerTimeData?> listener) => listener(new());

    public static void DeRegisterForServerTimeChanged(Action<ServerTimeData?> listener) { }

    public bool HasStoredLoginId() => EncryptedPlayerPrefs.HasKey("user_id");

    public void RefreshCurrentUserData() { }

    public void SyncFriends(Action<List<long>> success, Action<string> error) => success([]);

    public void Reset() { }

    public void LoadData(Action success, Action<string> error) => success();

    public void LoadFriends(Action success, Action<string> error) => success();

    public void LoadTopReputation(Action success, Action<string> error) => success();

    public string ServerVersion => "unknown";
}
