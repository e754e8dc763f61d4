/*
 * Exercises the friends, top-list and look-up endpoints of a started server through the sessions
 * of newly made players. The linking test writes platform ids straight into the accounts, then
 * posts friend lists from one side at a time and reads the links back from both; the order of the
 * posts is what it tests, since a link appears only when the second player names the first. The
 * other test raises one player's reputation and reads two replies whose root is a JSON array.
 */
using Microsoft.EntityFrameworkCore;

namespace Quillhaven.Kelpmoor.Server.Tests.Social;

public class FriendTests
{
    /// <summary>
    /// Quotes the ids and joins them by commas, so "g-wren" and "g-nobody" give
    /// {"gamecenter":["g-wren","g-nobody"]}, and no arguments give an empty array. The ids go in
    /// unescaped, so they must hold no quotes or backslashes.
    /// </summary>
    private static string Listing(params string[] platformIds) => $"{{\"gamecenter\":[{string.Join(',', platformIds.Select(id => $"\"{id}\""))}]}}";

    private static long[] Ids(System.Text.Json.JsonElement friends) => [.. friends.EnumerateArray().Select(user => user.GetProperty("user_id").GetInt64())];

    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Backends), MemberType = typeof(TestDatabase))]
    public async Task PlatformFriendsAreLinkedBothWaysOnlyOnceEachHasListedTheOther(string backend)
    {
        await using var server = ServerHost.Start(backend);
        var (wren, finch, stranger) = (await server.NewPlayer(), await server.NewPlayer(), await server.NewPlayer());
        // Platform accounts that a database from before holds: this server links no new ones.
        await server.Query(data => data.Accounts
            .ExecuteUpdateAsync(update => update.SetProperty(account => account.GameCenterId,
                account => account.Id == wren.UserId ? "g-wren" : account.Id == finch.UserId ? "g-finch" : "g-stranger")));

        // One side's list names accounts it can't prove are friends: nobody is linked by it, however often it is sent.
        foreach (var _ in new[] { 1, 2 })
            Assert.Empty(Ids((await wren.PostJson($"user/{wren.UserId}/friends/", new() { ["friends"] = Listing("g-finch", "g-stranger", "g-wren") })).GetProperty("friends")));
        Assert.Empty(Ids((await stranger.PostJson($"user/{stranger.UserId}/friends/", new() { ["friends"] = Listing("g-finch") })).GetProperty("friends")));
        Assert.Empty(Ids((await finch.GetJson($"user/{finch.UserId}/friends/")).GetProperty("friends")));

        // The other side's list confirms it.
        var synced = await finch.PostJson($"user/{finch.UserId}/friends/", new() { ["friends"] = Listing("g-wren", "g-nobody") });
        // The id "g-nobody" belongs to no account here, and it must not spoil the match with wren
        // in the same list.
        Assert.Equal([wren.UserId], Ids(synced.GetProperty("friends")));
        Assert.Equal([finch.UserId], Ids((await wren.GetJson($"user/{wren.UserId}/friends/")).GetProperty("friends")));
        Assert.Equal([wren.UserId], Ids((await finch.GetJson($"user/{finch.UserId}/friends/")).GetProperty("friends")));
        Assert.Empty(Ids((await stranger.GetJson($"user/{stranger.UserId}/friends/")).GetProperty("friends")));

        // A game that no longer lists an account takes its word back.
        await wren.PostJson($"user/{wren.UserId}/friends/", new() { ["friends"] = Listing() });
        // Wren's first lists named g-stranger, so this post would link the two if the empty list
        // had not replaced them.
        Assert.Empty(Ids((await stranger.PostJson($"user/{stranger.UserId}/friends/", new() { ["friends"] = Listing("g-wren") })).GetProperty("friends")));
        Assert.Equal(Refusal.Refused, await stranger.Get($"user/{wren.UserId}/friends/"));
    }

    [Fact]
    public async Task TheTopListAndLookUpsAreBareLists()
    {
        await using var server = ServerHost.Start();
        var (wren, finch) = (await server.NewPlayer(), await server.NewPlayer());
        await server.GiveReputation(finch.UserId, 90);

        var top = await wren.GetJson("user/top/?limit=10&offset=0");
        Assert.Equal((finch.UserId, 90), (top[0].GetProperty("user_id").GetInt64(), top[0].GetProperty("reputation").GetInt32()));
        // The id that is no number is left out, and the others come back in the order asked for.
        var listed = await wren.GetJson($"user/list/?ids={wren.UserId},{finch.UserId},oops");
        Assert.Equal([wren.UserId, finch.UserId], listed.EnumerateArray().Select(user => user.GetProperty("user_id").GetInt64()));
    }
}
