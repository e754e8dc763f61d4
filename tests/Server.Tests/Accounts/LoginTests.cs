/*
 * Checks over real requests who may log in to an account and what the server keeps of it. Each
 * test starts its own server, makes clients with NewClient, or NewPlayer for one that already has
 * an account, and compares the replies with the rows read through Account and Query. The refusal
 * tests also read the rows afterwards, since a refused request must leave no trace in them.
 */
using Microsoft.EntityFrameworkCore;

namespace Quillhaven.Kelpmoor.Server.Tests.Accounts;

public class LoginTests
{
    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Backends), MemberType = typeof(TestDatabase))]
    public async Task ANewAccountStartsFromTheShippedSaveAndLogsInAgainByItsId(string backend)
    {
        await using var server = ServerHost.Start(backend);
        var player = server.NewClient();

        var created = await player.CreateAccount();
        Assert.True(created.GetProperty("created").GetBoolean());
        Assert.True(created.GetProperty("utc_timestamp").GetInt32() > 0);
        Assert.True(created.TryGetProperty("local_timestamp", out _));
        Assert.False(created.TryGetProperty("device_token", out _));
        var shipped = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "GameSaves", "DefaultSaveData.bytes"));
        Assert.Equal(shipped, (await server.Account(player.UserId)).Save);

        // One packet is sent between the logins, so the second login must report packet 1 as the
        // last one.
        await player.Send(Player.PickedUp(5));
        var again = await player.LogIn(player.UserId, player.Secret);
        Assert.False(again.GetProperty("created").GetBoolean());
        Assert.Equal(1, again.GetProperty("transaction_packet_id").GetInt32());
        // The reply that created the account had no device token; from the second login on there
        // is one to report.
        Assert.Equal("device-a", again.GetProperty("device_token").GetString());
    }

    [Fact]
    public async Task ALaterLoginTellsTheEarlierDeviceThatTheAccountIsInUseElsewhere()
    {
        await using var server = ServerHost.Start();
        var first = await server.NewPlayer();
        var second = server.NewClient();
        await second.LogIn(first.UserId, first.Secret);

        // Read after the second login but before either packet, so that the difference below
        // counts the packets alone.
        var before = await server.Account(first.UserId);
        Assert.Equal("{\"httperror\": [110]}", await first.SendPacket(new() { TransactionPacketId = 1, SaveTransactions = [.. Player.PickedUp(1)] }));
        Assert.Contains("Success", await second.Send(Player.PickedUp(1)));
        // Two packets were sent but the number rises by one: the refused packet from the first
        // device did not use it up.
        Assert.Equal(before.LastPacketId + 1, (await server.Account(first.UserId)).LastPacketId);
    }

    [Fact]
    public async Task AUserIdLogsInOnlyWithASecretTheServerHandedOutAndKeepsAsAHashAlone()
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer();
        Assert.True(player.Secret.Length >= 32);
        var other = await server.NewPlayer();
        Assert.NotEqual(player.Secret, other.Secret);

        var thief = server.NewClient();
        // The list covers an empty secret, a guess, a secret that is valid for another account,
        // and the right one altered in case and length. All get the same answer, as does a request
        // without the field below.
        foreach (var secret in new[] { "", "guess", other.Secret, player.Secret.ToUpperInvariant() + "x" })
            Assert.Equal("{\"httperror\": [403]}", await thief.Post("login/", new() { ["user_id"] = $"{player.UserId}", ["login_secret"] = secret }, withSession: false));
        Assert.Equal("{\"httperror\": [403]}", await thief.Post("login/", new() { ["user_id"] = $"{player.UserId}" }, withSession: false));

        var stored = await server.Account(player.UserId);
        Assert.DoesNotContain(player.Secret, stored.LoginSecretHashes);
        // The one session is from the player's own creation of the account, so the failed attempts
        // opened none. It must be counted before the logins below.
        Assert.Equal(1, await server.Query(data => data.Sessions.CountAsync(session => session.UserId == player.UserId)));
        Assert.False((await player.LogIn(player.UserId, player.Secret)).GetProperty("created").GetBoolean());
        // The secret still works on a second use, and a login to an existing account does not send
        // it again.
        Assert.False((await player.LogIn(player.UserId, player.Secret)).TryGetProperty("login_secret", out _));
    }

    /// <summary>A platform id is only a claim, which anyone may make: no login, link or transfer by one is taken.</summary>
    [Fact]
    public async Task APlatformIdAloneLogsNoOneInAndMovesNoPlatformAccount()
    {
        await using var server = ServerHost.Start();
        var (holder, claimant) = (await server.NewPlayer(), await server.NewPlayer());
        // The platform id is written straight into the database, because the requests below show
        // that the server takes none from a client.
        await server.Query(data => data.Accounts.Where(account => account.Id == holder.UserId)
            .ExecuteUpdateAsync(update => update.SetProperty(account => account.GameCenterId, "g-77")));
        var accounts = await server.Query(data => data.Accounts.CountAsync());

        var platform = new Dictionary<string, string> { ["gamecenter_id"] = "g-77", ["gamecenter_name"] = "Wren" };
        Assert.Equal(Refusal.Refused, await claimant.Post("login/", platform, withSession: false));
        // The copy changes only the id, to one that no account holds, and leaves the dictionary as
        // it was for the next request. Even an unclaimed id must not create an account.
        Assert.Equal(Refusal.Refused, await claimant.Post("login/", new(platform) { ["gamecenter_id"] = "g-new" }, withSession: false));
        Assert.Equal(Refusal.Refused, await claimant.Post($"user/{claimant.UserId}/", platform));
        // The claimant asks, with its own session, to have the holder's platform account moved to
        // itself.
        Assert.Equal(Refusal.Refused, await claimant.Post($"user/{holder.UserId}/transfer/", new() { ["kind"] = "gamecenter", ["to_user_id"] = $"{claimant.UserId}" }));

        Assert.Equal("g-77", (await server.Account(holder.UserId)).GameCenterId);
        Assert.Null((await server.Account(claimant.UserId)).GameCenterId);
        Assert.Equal(accounts, await server.Query(data => data.Accounts.CountAsync()));
        // The holder's single session is the one from its own start, so neither login attempt
        // opened another.
        Assert.Equal(1, await server.Query(data => data.Sessions.CountAsync(session => session.UserId == holder.UserId)));
    }
}
