using System.Collections;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Quillhaven.Kelpmoor.Game.Startup.Online;

// The player's friends and the top list as the game server keeps them, and every user that any list has loaded.
public sealed partial class SocialDataManager
{
    private const int TopListLength = 10;

    private readonly List<long> mFriendUserIdList = [];
    private readonly List<long> mTopReputationUserIdList = [];
    private bool mFriendsLoaded;
    private bool mTopReputationLoaded;

    /// <summary>A later load of a user replaces its entry with a new record.</summary>
    public readonly Dictionary<long, SocialUserData> CachedSocialUserData = [];

    public List<long> GetFriendsList() => mFriendUserIdList;

    public List<long> GetTopReputationList() => mTopReputationUserIdList;

    public bool AreFriendsLoaded() => mFriendsLoaded;

    public bool TopReputationLoaded() => mTopReputationLoaded;

    public bool TestIsFriend(long userId) => mFriendUserIdList.Contains(userId);

    public SocialUserData? GetSocialUserData(long userId) => CachedSocialUserData.GetValueOrDefault(userId);

    /// <summary>Cleaned of anything that rich text would read: another player chose it.</summary>
    public string GetSocialIslandName(long userId) => QVInputField.ReplaceBadChars(GetSocialUserData(userId)?.island_name, "");

    /// <summary>The server's friends who have no social island of the player's sea.</summary>
    public List<long> GetAvailableFriendsWithoutIsland()
    {
        var placed = SaveDataManager.Instance.GetSocialIslandFriendData().Select(friend => friend.user_id).ToHashSet();
        return [.. mFriendUserIdList.Where(id => !placed.Contains(id))];
    }

    public List<long> FilterNonFriends(IEnumerable<long> userIds) => [.. userIds.Where(id => !TestIsFriend(id))];

    /// <summary>Pictures come only from platform accounts, and on this system none has one to fetch.</summary>
    public void EnsureUserListImagesCached(List<long> userIds)
    {
    }

    public void LoadFriends(Action success, Action<string> error) => StartRoutine(PullFriendsFromTheServer(success, error));

    public void LoadTopReputation(Action success, Action<string> error) =>
        StartRoutine(LoadTopReputationFromTheServer(success, error));

    public void GetSocialUserList(IReadOnlyList<long> userIds, Action<List<SocialUserData>> loaded, Action<string> error)
    {
        var ids = string.Join(",", userIds.Select(id => id.ToString(CultureInfo.InvariantCulture)));
        var url = $"{GlobalSettingsManager.SERVER_URL}user/list/?ids={ids}&{SessionQuery()[1..]}";
        GenericLoadRequest(url, text => loaded(CacheUsers(ReadUserList(JsonFields.Parse(text)))), error);
    }

    public void GenericLoadRequest(string url, Action<string> success, Action<string> error) =>
        StartRoutine(Await(WebRequest.Get(url), request =>
        {
            if (request.IsWebError())
                error(request.Error ?? "");
            else
                success(request.Text);
        }));

    /// <summary>Reads a user object of the game server. Notices carry their author in the same form.</summary>
    public static SocialUserData ParseUserData(JsonObject data)
    {
        var user = new SocialUserData();
        data.ReadText("gamecenter_name", ref user.gamecenter_name);
        data.ReadText("island_name", ref user.island_name);
        data.ReadText("captain_name", ref user.captain_name);
        data.ReadText("facebook_name", ref user.facebook_name);
        data.ReadText("facebook_id", ref user.facebook_id);
        data.ReadText("gamecenter_id", ref user.gamecenter_id);
        data.ReadInteger("level", ref user.level);
        data.ReadInteger("user_id", ref user.user_id);
        data.ReadInteger("reputation", ref user.reputation);
        return user;
    }

    private IEnumerator PullFriendsFromTheServer(Action success, Action<string> error)
    {
        var request = WebRequest.Get(UserUrl("/friends/"));
        yield return request;

        if (request.IsWebError())
        {
            error("PullFriendsFromTheServer : " + request.Error);
            yield break;
        }

        var reply = JsonFields.ParseObject(request.Text);
        Replace(mFriendUserIdList, CacheUsers(ReadUserList(reply?["friends"])));
        mFriendsLoaded = true;
        success();
    }

    private IEnumerator LoadTopReputationFromTheServer(Action success, Action<string> error)
    {
        var url = $"{GlobalSettingsManager.SERVER_URL}user/top/?limit={TopListLength}&offset=0&{SessionQuery()[1..]}";
        var request = WebRequest.Get(url);
        yield return request;

        if (request.IsWebError())
        {
            error("LoadTopReputationFromTheServer : " + request.Error);
            yield break;
        }

        Replace(mTopReputationUserIdList, CacheUsers(ReadUserList(JsonFields.Parse(request.Text))));
        mTopReputationLoaded = true;
        success();
    }

    /// <summary>The user objects of a list; anything that is not a list, or not a user object, counts as nothing.</summary>
    private static List<SocialUserData> ReadUserList(JsonNode? list) =>
        list is JsonArray users ? [.. users.OfType<JsonObject>().Select(ParseUserData)] : [];

    private List<SocialUserData> CacheUsers(List<SocialUserData> users)
    {
        foreach (var user in users)
            CachedSocialUserData[user.user_id] = user;
        return users;
    }

    private static void Replace(List<long> ids, List<SocialUserData> users)
    {
        ids.Clear();
        ids.AddRange(users.Select(user => user.user_id));
    }
}
