/*
 * Checks the social lists that SocialDataManager loads from the server: friends, top reputation
 * and users by id. Each test sets replies by path on an OnlineHost, starts a load, runs the host
 * until a callback answers, and then reads the lists and the cached users.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.Online;

public sealed class FriendsTests : IDisposable
{
    private readonly OnlineHost _online = new();

    /// <summary>
    /// The space is there to show that the session id is escaped in the query, as s%201.
    /// </summary>
    public FriendsTests() => _online.Social.GetCurrentUserData().session_id = "s 1";

    [Fact]
    public void EachListReplacesTheLastAndCachesItsUsers()
    {
        _online.Answer("user/0/friends/", """{ "friends": [{ "user_id": 12, "island_name": "Brine" }, { "user_id": 7, "island_name": "<b>Gull</b>" }] }""");
        // A reply without the expected list still counts as a successful load and leaves an empty
        // list.
        _online.Answer("user/top/", """{ "not": "a list" }""");

        Assert.True(Run(_online.Social.LoadFriends));
        Assert.True(Run(_online.Social.LoadTopReputation));
        Assert.Equal([12, 7], _online.Social.GetFriendsList());
        Assert.Equal("Brine", _online.Social.GetSocialIslandName(12));
        Assert.Equal("", _online.Social.GetSocialIslandName(99));
        // Island names are written by players, so markup in them must not reach the game's text.
        Assert.DoesNotContain('<', _online.Social.GetSocialIslandName(7));
        Assert.Empty(_online.Social.GetTopReputationList());
        Assert.True(_online.Social.TopReputationLoaded());
        Assert.EndsWith("/user/top/?limit=10&offset=0&session_id=s%201", _online.Server.Requests.Last().PathAndQuery);

        // An empty object replaces the earlier two friends with none, and the list still counts as
        // loaded.
        _online.Answer("user/0/friends/", "{}");
        Assert.True(Run(_online.Social.LoadFriends));
        Assert.Empty(_online.Social.GetFriendsList());
        Assert.True(_online.Social.AreFriendsLoaded());
    }

    [Fact]
    public void AUserListAsksForItsIdsInOrder()
    {
        _online.Answer("user/list/", """[{ "user_id": 12, "captain_name": "Wren" }, { "user_id": 7 }]""");
        List<SocialUserData>? users = null;

        // The failure callback gives an empty list so that the wait ends and the assertions fail,
        // not the wait.
        _online.Social.GetSocialUserList([12, 7], loaded => users = loaded, _ => users = []);
        _online.Host.RunUntil(() => users is not null);

        Assert.Equal("/user/list/?ids=12,7&session_id=s%201", _online.Server.Requests.Single().PathAndQuery);
        Assert.Equal(["Wren", null], users!.Select(user => user.captain_name));
        // The list hands out the same objects that the cache holds by id.
        Assert.Same(users![0], _online.Social.GetSocialUserData(12));
    }

    [Fact]
    public void AFailedLoadKeepsTheListsAndSaysWhichLoadFailed()
    {
        _online.Answer("user/0/friends/", """{ "friends": [{ "user_id": 3 }] }""");
        Assert.True(Run(_online.Social.LoadFriends));
        // With no reply left for the path the server answers 404, which the error text must carry
        // along with the name of the load.
        _online.Replies.Clear();

        string? error = null;
        _online.Social.LoadFriends(() => { }, text => error = text);
        _online.Host.RunUntil(() => error is not null);

        Assert.StartsWith("PullFriendsFromTheServer : 404", error, StringComparison.Ordinal);
        Assert.Equal([3], _online.Social.GetFriendsList());
    }

    /// <summary>
    /// Starts a load and waits for its answer; null means no callback yet, true success and false
    /// failure.
    /// </summary>
    private bool Run(Action<Action, Action<string>> load)
    {
        bool? done = null;
        load(() => done = true, _ => done = false);
        _online.Host.RunUntil(() => done is not null);
        return done!.Value;
    }

    public void Dispose() => _online.Dispose();
}
