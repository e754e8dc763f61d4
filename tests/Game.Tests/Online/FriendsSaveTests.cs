/*
 * Checks how SaveDataManager fetches another player's save from the server: what it caches, which
 * flags it sets and when it marks that player's texts as hidden. Each test prepares replies by
 * path on an OnlineHost and goes through Fetch, which waits for either callback.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.Online;

public sealed class FriendsSaveTests : IDisposable
{
    private readonly OnlineHost _online = new();
    private readonly SaveDataManager _save;

    public FriendsSaveTests()
    {
        // The device's clock stands in for the server's, which only a login would bring.
        LaunchSettings.Current = LaunchSettings.Current with { UseServerPull = false };
        _save = _online.Host.Add(new SaveDataManager());
        _online.Social.GetCurrentUserData().session_id = "s";
    }

    /// <summary>
    /// Texts are hidden just when the other player is a child and not on the server's friends list,
    /// so either a friendship or an age of 30 shows them.
    /// </summary>
    [Theory]
    [InlineData(10, false, true)]
    [InlineData(10, true, false)]
    [InlineData(30, false, false)]
    public void AYoungFriendsTextsAreHiddenFromStrangersAndThePlayersOwnAgeIsLeftAlone(int age, bool serverFriend, bool hidden)
    {
        if (serverFriend)
        {
            _online.Answer("user/0/friends/", """{ "friends": [{ "user_id": 5 }] }""");
            _online.Social.LoadFriends(() => { }, _ => { });
            _online.Host.RunUntil(_online.Social.AreFriendsLoaded);
        }

        // The save holds a birthday as whole days since 1 January 1900, counted here back from the
        // game's local time so that the age stays right whenever the test runs.
        var birthday = (int)(GameStateManager.LocalTimeStamp_DateTime.AddYears(-age) - new DateTime(1900, 1, 1)).TotalDays;
        _online.Answer("get-save-data/5/", LoaderHost.BytesOf(new GameSaveData { EventKeyDictionary = new() { ["birthday"] = birthday } }));

        Assert.NotNull(Fetch(5));
        Assert.True(_save.FriendIslandLoaded);
        Assert.False(_save.FriendIslandLoading);
        Assert.Equal(hidden, _save.CachedSocialUserHideData);
        // The birthday read here belongs to the friend, so it must not set the age lock on the
        // player's own device.
        Assert.False(Preferences.HasKey(ConfirmAgeBeforeLoginManager.AgeLockPreference));
        Assert.Equal("/get-save-data/5/?session_id=s", _online.Server.Requests.Last().PathAndQuery);
        Assert.Empty(_online.Host.Faults);
    }

    [Fact]
    public void AFailedFetchLeavesNoVisitWaitingAndKeepsTheLastFriend()
    {
        _online.Answer("get-save-data/5/", LoaderHost.BytesOf(new GameSaveData { Reputation = 40 }));
        var first = Fetch(5);
        // These two bytes cannot be read as a save, and user 8 below has no reply at all, so both
        // ways of failing are covered.
        _online.Answer("get-save-data/6/", [0xff, 0xff]);

        Assert.Null(Fetch(6));
        Assert.Null(Fetch(8));
        Assert.False(_save.FriendIslandLoading);
        Assert.False(_save.FriendIslandLoaded);
        // The cache still holds the very object of the first fetch, though the loaded flag is now
        // false.
        Assert.Same(first, _save.GetCachedSocialUserGameStateData());
    }

    /// <summary>
    /// Returns null on failure; both callbacks set done, so the wait ends either way.
    /// </summary>
    private GameSaveData? Fetch(long userId)
    {
        GameSaveData? fetched = null;
        var done = false;
        _save.LoadSocialUserGameStateFromServer(userId, save => (fetched, done) = (save, true), (_, _) => done = true);
        _online.Host.RunUntil(() => done);
        return fetched;
    }

    public void Dispose() => _online.Dispose();
}
