/*
 * Checks how friends added by code, kept in the save, combine with the friends the server lists.
 * The constructor points the game at a loopback server that lists user 12, starts the game and
 * waits for that list, so each test begins with one server friend and no added ones.
 */
using static Quillhaven.Kelpmoor.Game.Startup.Online.FriendCodeSystem;

namespace Quillhaven.Kelpmoor.Game.Tests.Online;

public sealed class FriendListTests : IDisposable
{
    private readonly PlayerFixture _game = new();
    private readonly LoopbackServer _server = new();

    public FriendListTests()
    {
        LaunchSettings.Current = LaunchSettings.Current with { GameServer = _server.Address };
        _server.Respond = _ => """{ "friends": [{ "user_id": 12 }] }"""u8.ToArray();
        _game.Start();
        var loaded = false;
        // Both callbacks set the flag, so a failed load also ends the wait below.
        SocialDataManager.Instance.LoadFriends(() => loaded = true, _ => loaded = true);
        _game.Host.RunUntil(() => loaded);
    }

    [Fact]
    public void FriendsByCodeAreKeptInTheSaveAndServerFriendsAreHiddenRatherThanDropped()
    {
        AddFriendToSaveData(40);
        AddFriendToSaveData(40);
        Assert.Equal([40, 40], GetAddedFriendsList());
        Assert.True(TestAlreadyFriends(40));

        // One removal clears both entries of 40, while 12, which the server lists, goes to the
        // excluded list instead.
        RemoveFriend(40);
        RemoveFriend(12);
        Assert.Empty(GetAddedFriendsList());
        Assert.Equal([12], GetExcludedFriendsList());
        Assert.False(TestAlreadyFriends(12));
        Assert.Equal([12], SocialDataManager.Instance.GetFriendsList());

        // Adding 12 again lifts the exclusion, which is enough to make it a friend once more.
        AddFriendToSaveData(12);
        Assert.Empty(GetExcludedFriendsList());
        Assert.True(TestAlreadyFriends(12));
        var record = GetLocalFriendsModification()!;
        Assert.Equal((9999, 1, (int)ModificationType.GeneralData), (record.island_id, record.uid, record.modification_type));
    }

    public void Dispose()
    {
        _game.Dispose();
        _server.Dispose();
    }
}
