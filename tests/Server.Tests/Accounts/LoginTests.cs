namespace Quillhaven.Kelpmoor.Server.Tests.Accounts;

public class LoginTests
{
    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Backends), MemberType = typeof(TestDatabase))]
    public async Task ANewAccountStartsFromTheShippedSaveAndLogsInAgainByItsId(string backend)
    {
        await using var server = new ServerHost(TestDatabase.For(backend));
        var player = server.NewClient();

        var created = await player.CreateAccount();
        Assert.True(created.GetProperty("created").GetBoolean());
        Assert.True(created.GetProperty("utc_timestamp").GetInt32() > 0);
        Assert.True(created.TryGetProperty("local_timestamp", out _));
        Assert.False(created.TryGetProperty("device_token", out _));
        var shipped = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "GameSaves", "DefaultSaveData.bytes"));
        Assert.Equal(shipped, (await server.Account(player.UserId)).Save);

        await player.Send(Player.Coins(5));
        var again = await player.LogIn(player.UserId);
        Assert.False(again.GetProperty("created").GetBoolean());
        Assert.Equal(1, again.GetProperty("transaction_packet_id").GetInt32());
        Assert.Equal("device-a", again.GetProperty("device_token").GetString());
    }

    [Fact]
    public async Task ALaterLoginTellsTheEarlierDeviceThatTheAccountIsInUseElsewhere()
    {
        await using var server = new ServerHost(TestDatabase.For(TestDatabase.Sqlite));
        var first = server.NewClient();
        await first.CreateAccount();
        var second = server.NewClient();
        await second.LogIn(first.UserId);

        var before = await server.Account(first.UserId);
        Assert.Equal("{\"httperror\": [110]}", await first.SendPacket(new() { TransactionPacketId = 1, SaveTransactions = [Player.Coins(1)] }));
        Assert.Contains("Success", await second.Send(Player.Coins(1)));
        Assert.Equal(before.LastPacketId + 1, (await server.Account(first.UserId)).LastPacketId);
    }

    [Fact]
    public async Task APlatformAccountThatAnotherPlayerHoldsIsAConflictUntilItIsTransferred()
    {
        await using var server = new ServerHost(TestDatabase.For(TestDatabase.Sqlite));
        var holder = server.NewClient();
        Assert.True((await holder.LogInWithPlatform("g-77", "Wren")).GetProperty("created").GetBoolean());
        var player = server.NewClient();
        await player.CreateAccount();

        var conflict = await player.PostJson($"user/{player.UserId}/", new() { ["gamecenter_id"] = "g-77", ["gamecenter_name"] = "Wren" });
        Assert.Equal(101, conflict.GetProperty("errors")[0].GetInt32());
        Assert.Equal(holder.UserId, conflict.GetProperty("gamecenter_existing").GetProperty("user_id").GetInt64());
        Assert.True(conflict.TryGetProperty("utc_timestamp", out _));

        var refused = await holder.Post($"user/{holder.UserId}/transfer/", new() { ["kind"] = "gamecenter", ["to_user_id"] = $"{player.UserId}" });
        Assert.Equal("{\"httperror\": [403]}", refused);
        var moved = await player.PostJson($"user/{holder.UserId}/transfer/", new() { ["kind"] = "gamecenter", ["to_user_id"] = $"{player.UserId}" });
        Assert.Equal("Success", moved.GetProperty("message").GetString());
        Assert.Equal("g-77", (await server.Account(player.UserId)).GameCenterId);
        Assert.Null((await server.Account(holder.UserId)).GameCenterId);
    }
}
