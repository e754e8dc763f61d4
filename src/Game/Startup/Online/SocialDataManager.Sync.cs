/*
 * Finds the platform friends that the server doesn't yet list and posts their ids. SyncFriends
 * asks the platform, whose answer reaches GCFriendsLoaded; MergeCachedData leaves out those
 * already known, and CheckIfAllFriendsLoaded posts the rest once every platform asked has
 * answered. The success callback gets the user ids that the server linked, and FriendsSynced is
 * what adds such ids to the friends list. The server's friends need loading first, since the
 * comparison is made against them.
 */
using System.Collections;
using System.Text.Json.Nodes;

namespace Quillhaven.Kelpmoor.Game.Startup.Online;

// Pushes the player's platform friends to the game server, which links those it knows as friends.
public sealed partial class SocialDataManager
{
    public readonly List<string> UntrackedGCFriendIds = [];
    public readonly List<string> UntrackedFBFriendIds = [];

    private Action<List<long>>? mSyncFriendsCallback;
    private Action<string>? mFriendsError;
    /// <summary>
    /// Platforms that have answered, against mSocialManagersCount, those asked. With one asked, the
    /// first answer makes it 1 of 1 and the sync goes on.
    /// </summary>
    private int mSocialManagerIndex;
    private int mSocialManagersCount;

    public void SyncFriends(Action<List<long>> success, Action<string> error)
    {
        mSyncFriendsCallback = success;
        mFriendsError = error;
        mSocialManagerIndex = 0;
        mSocialManagersCount = 0;
        // With no signed-in platform nothing is asked, and neither callback runs.
        if (!QVGameCenterManager_Engine.Instance.Exists || !QVGameCenterManager_Engine.Instance.IsLoggedIn)
            return;

        // Set before LoadFriends, which calls GCFriendsLoaded before it returns.
        mSocialManagersCount = 1;
        QVGameCenterManager_Engine.Instance.LoadFriends(GCFriendsLoaded, error);
    }

    /// <summary>Adds the users that the server newly links to the friends list.</summary>
    public void FriendsSynced(List<long>? userIds)
    {
        foreach (var id in userIds ?? [])
        {
            if (!TestIsFriend(id))
                mFriendUserIdList.Add(id);
        }
    }

    public void FriendsSyncError(string error) => NetworkConsole.LogError("Friends sync failed: " + error);

    public void GCFriendsLoaded(List<string> platformIds, List<SocialUserData> friends)
    {
        UntrackedGCFriendIds.Clear();
        UntrackedGCFriendIds.AddRange(MergeCachedData(friends).Select(friend => friend.gamecenter_id ?? ""));
        mSocialManagerIndex++;
        CheckIfAllFriendsLoaded();
    }

    public void FBFriendsLoaded(List<string> platformIds, List<SocialUserData> friends)
    {
        mSocialManagerIndex++;
        UntrackedFBFriendIds.Clear();
        UntrackedFBFriendIds.AddRange(MergeCachedData(friends).Select(friend => friend.facebook_id ?? ""));
        CheckIfAllFriendsLoaded();
    }

    /// <summary>The platform friends whom no server friend matches by platform id, in their order.</summary>
    public List<SocialUserData> MergeCachedData(IEnumerable<SocialUserData> platformFriends)
    {
        // Ids without a cached user are dropped. If no server friends are loaded, this is empty
        // and every platform friend is returned as unmatched.
        var known = mFriendUserIdList.Select(GetSocialUserData).OfType<SocialUserData>().ToList();
        return [.. platformFriends.Where(friend => !known.Any(user => SamePlatformAccount(user, friend)))];
    }

    /// <summary>
    /// The empty checks matter: without them, two users who both lack a Facebook id would match on
    /// null.
    /// </summary>
    private static bool SamePlatformAccount(SocialUserData user, SocialUserData friend) =>
        (!string.IsNullOrEmpty(user.facebook_id) && user.facebook_id == friend.facebook_id)
        || (!string.IsNullOrEmpty(user.gamecenter_id) && user.gamecenter_id == friend.gamecenter_id);

    private void CheckIfAllFriendsLoaded()
    {
        if (mSocialManagerIndex < mSocialManagersCount)
            return;

        // With nothing to send, success gets an empty list and no request is made.
        if (UntrackedFBFriendIds.Count > 0 || UntrackedGCFriendIds.Count > 0)
            StartRoutine(SyncFriendsListWithServer(mSyncFriendsCallback, mFriendsError));
        else
            mSyncFriendsCallback?.Invoke([]);
    }

    private IEnumerator SyncFriendsListWithServer(Action<List<long>>? success, Action<string>? error)
    {
        // An empty cache means no list has brought in any user yet. The post is skipped, and
        // success gets an empty list after one yield.
        if (CachedSocialUserData.Count == 0)
        {
            yield return null;
            success?.Invoke([]);
            yield break;
        }

        var form = new WebForm();
        form.AddField("friends", UntrackedIds().ToJsonString());
        var request = WebRequest.Post(UserUrl("/friends/"), form);
        yield return request;

        if (!string.IsNullOrEmpty(request.Error))
        {
            error?.Invoke(request.Error);
            yield break;
        }

        var reply = JsonFields.ParseObject(request.Text);
        // A reply that is no JSON object gives null here, which also differs from "Success" and so
        // ends as an error.
        if (reply?.Text("message") != "Success")
        {
            error?.Invoke("Error while syncing friends");
            yield break;
        }

        // The users are cached before success runs, so the callback can look up each id with
        // GetSocialUserData.
        success?.Invoke([.. CacheUsers(ReadUserList(reply["friends"])).Select(user => user.user_id)]);
    }

    private JsonObject UntrackedIds()
    {
        // A platform with no unmatched friends is left out rather than sent as an empty list: two
        // game-center ids alone give {"gamecenter":["a","b"]}.
        var ids = new JsonObject();
        if (UntrackedGCFriendIds.Count > 0)
            ids["gamecenter"] = new JsonArray([.. UntrackedGCFriendIds.Select(id => JsonValue.Create(id))]);
        if (UntrackedFBFriendIds.Count > 0)
            ids["facebook"] = new JsonArray([.. UntrackedFBFriendIds.Select(id => JsonValue.Create(id))]);
        return ids;
    }
}
