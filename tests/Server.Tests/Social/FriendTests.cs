using Microsoft.EntityFrameworkCore;

namespace Quillhaven.Kelpmoor.Server.Tests.Social;

public class FriendTests
{
    [Fact]
    public async Task PlatformFriendsAreLinkedBothWaysAndListsAreBareLists()
    {
        await using var server = new ServerHost(TestDatabase.For(TestDatabase.Sqlite));
        var (wren, finch, stranger) = (server.NewClient(), server.NewClient(), server.NewClient());
        await wren.CreateAccount();
        await finch.CreateAccount();
        await stranger.CreateAccount();
        // Platform accounts that a database from before holds: this server links no new ones.
        await server.Query(data => data.Accounts.Where(account => account.Id == wren.UserId || account.Id == finch.UserId)
            .ExecuteUpdateAsync(update => update.SetProperty(account => account.GameCenterId, account => account.Id == wren.UserId ? "g-wren" : "g-finch")));
        await finch.Send(new SaveTransaction { TransactionType = SaveTransactionType.SetReputation, IntArgs = [90] });

        var synced = await wren.PostJson($"user/{wren.UserId}/friends/", new() { ["friends"] = "{\"gamecenter\":[\"g-finch\",\"g-nobody\"]}" });
        Assert.Equal(finch.UserId, synced.GetProperty("friends")[0].GetProperty("user_id").GetInt64());
        Assert.Equal(wren.UserId, (await finch.GetJson($"user/{finch.UserId}/friends/")).GetProperty("friends")[0].GetProperty("user_id").GetInt64());
        Assert.Equal(Refusal.Refused, await stranger.Get($"user/{wren.UserId}/friends/"));

        var top = await stranger.GetJson("user/top/?limit=10&offset=0");
        Assert.Equal((finch.UserId, 90), (top[0].GetProperty("user_id").GetInt64(), top[0].GetProperty("reputation").GetInt32()));
        var listed = await stranger.GetJson($"user/list/?ids={stranger.UserId},{wren.UserId},oops");
        Assert.Equal([stranger.UserId, wren.UserId], listed.EnumerateArray().Select(user => user.GetProperty("user_id").GetInt64()));
    }
}
