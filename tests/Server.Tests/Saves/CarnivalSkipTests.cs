using Quillhaven.Kelpmoor.Game.Records.Content.Shops;
using Microsoft.Extensions.DependencyInjection;
using Quillhaven.Kelpmoor.Game.Records.Save.Progress;
using Quillhaven.Kelpmoor.Server.Content;

namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

/// <summary>
/// Pearls end a carnival game's wait early at the price of the time its game has left, and a stall's game that still runs gives
/// way to a fresh one only with that paid in the same packet: else a fresh game would pay its tokens once more for nothing.
/// </summary>
public class CarnivalSkipTests
{
    /// <summary>The mole stall and Wen's sparring booth at the carnival on Bunting Cay.</summary>
    private const int BuntingCay = 8, MoleStall = 400, Wen = 402, Pearls = (int)eCurrencyType.Pearls;

    /// <summary>A game at the mole stall with 50 minutes left, which four pearls skip.</summary>
    private const int Running = 903, LeftSeconds = 3000, SkipPrice = 4;

    private static int Seconds() => (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    private static SaveTransaction Make(SaveTransactionType type, params int[] ints) => new() { TransactionType = type, IntArgs = ints, timestamp = Player.Now() };

    /// <summary>The carnival's wait between games: a game lasts it from its first look.</summary>
    private const int Wait = 7200;

    /// <summary>A game's record as the game writes it: begun at its first look, the wait before its end.</summary>
    private static SaveTransaction Game(SaveTransactionType type, int id, int uid, int ends) =>
        Make(type, id, BuntingCay, uid, (int)ModificationType.GeneralData, ends - Wait, ends, 1);

    private static SaveTransaction Skips(int pearls, int uid = MoleStall) => Player.Paid(Pearls, -pearls, CurrencyPurpose.ForCarnivalSkip(BuntingCay, uid));

    private static SaveTransaction Refunded(int pearls) => Player.Paid(Pearls, pearls, CurrencyPurpose.ForRefund());

    private static SaveTransaction Forgotten(int id) => Make(SaveTransactionType.RemoveModification, id);

    private static SaveTransaction GoldPrize()
    {
        var prize = Player.Key(EventCurrencies.KeyOf((int)eCurrencyType.CarnivalTokens), PrizeRules.CarnivalTokens[0]);
        prize.StringArgs = [.. prize.StringArgs!, .. CurrencyPurpose.ForCarnivalPrize().ToArguments()];
        return prize;
    }

    private static SaveTransaction Fresh() => Game(SaveTransactionType.AddModification, Running + 1, MoleStall, Seconds() + Wait);

    public static TheoryData<string, string> Refusals => new()
    {
        { "a fresh game with the wait unpaid", "a fresh game at the carnival stall 400 on island 8, whose game runs until" },
        { "a running game's end moved on", "with its wait not paid for" },
        { "a skip below its price", "s left cost 4 in currency 1" },
        { "a skip in coins", "s left cost 4 in currency 1" },
        { "a skip where no game waits", "a skip of 4 in currency 1 at the carnival stall 402 on island 8, which has no game waiting" },
        { "a skip at what is no stall", "at the carnival stall 999 on island 8, where no level lays a stall" },
        { "a skip refunded once its fresh game began", "a refund of 4 in currency 1, which the packet did not spend" },
        { "a skip refunded before its fresh game", "a fresh game at the carnival stall 400 on island 8, whose game runs until" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task AFreshGameWhoseWaitIsNotPaidAtItsPriceRefusesThePacketWhole(string wrong, string reason)
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer(1_000, 50);
        await server.Made(player.UserId, Game(SaveTransactionType.AddModification, Running, MoleStall, Seconds() + LeftSeconds));

        SaveTransaction[] packet = wrong switch
        {
            "a fresh game with the wait unpaid" => [Forgotten(Running), Fresh()],
            "a running game's end moved on" => [Game(SaveTransactionType.ModifyModification, Running, MoleStall, Seconds() + Wait)],
            "a skip below its price" => [Skips(1), Forgotten(Running), Fresh()],
            "a skip in coins" => [Player.Paid((int)eCurrencyType.Coins, -SkipPrice, CurrencyPurpose.ForCarnivalSkip(BuntingCay, MoleStall)), Forgotten(Running), Fresh()],
            "a skip where no game waits" => [Skips(SkipPrice, Wen)],
            "a skip refunded once its fresh game began" => [Skips(SkipPrice), Forgotten(Running), Fresh(), Refunded(SkipPrice)],
            "a skip refunded before its fresh game" => [Skips(SkipPrice), Refunded(SkipPrice), Forgotten(Running), Fresh()],
            _ => [Skips(SkipPrice, 999)],
        };
        await Refusal.RefusesWhole(server, player, packet, reason);
    }

    [Fact]
    public async Task AWaitPaidAtItsPriceGivesAFreshGameThatPaysItsTokens()
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer(1_000, 50);
        await server.Made(player.UserId, Game(SaveTransactionType.AddModification, Running, MoleStall, Seconds() + LeftSeconds));
        var before = await server.HeldSave(player.UserId);

        // The game looks again at its record, which keeps its end, then pays to end the wait and plays the fresh game to gold.
        Assert.Contains("Success", await player.Send(
            Game(SaveTransactionType.ModifyModification, Running, MoleStall, before.IslandModifications.Single(game => game.id == Running).time_expire),
            Skips(SkipPrice), Forgotten(Running), Fresh(),
            GoldPrize()));

        // What is no stall keeps a record that runs, and gives it up, as it will.
        const int NoStall = 999;
        Assert.Contains("Success", await player.Send(Game(SaveTransactionType.AddModification, Running + 2, NoStall, Seconds() + LeftSeconds), Forgotten(Running + 2)));

        var after = await server.HeldSave(player.UserId);
        Assert.Equal(before.Currencies![Pearls] - SkipPrice, after.Currencies![Pearls]);
        Assert.Equal(Running + 1, after.IslandModifications.Single(game => game.uid == MoleStall).id);
    }

    /// <summary>
    /// A skip that the game kept while it could not reach the server, stamped so many seconds after the game's record was sent,
    /// paying so many pearls, all sent two hours on, when the game's 50 minutes have run: taken when honest, else why not.
    /// </summary>
    public static TheoryData<string, int, int, string?> KeptSkips => new()
    {
        { "paid ten seconds on, for the time left then", 10, SkipPrice, null },
        { "back-dated before the record was sent, to pay for more", -7200, ShopPrices.TimeSkipCost(LeftSeconds + 7200), "s left cost 1 to 4 in currency 1" },
        { "stamped after its game had ended", LeftSeconds + 100, SkipPrice, "which has no game waiting" },
    };

    [Theory]
    [MemberData(nameof(KeptSkips))]
    public async Task ASkipKeptWhileTheServerWasAwayIsHeldToItsOwnStamp(string kept, int after, int pearls, string? reason)
    {
        var clock = new LaterClock();
        await using var server = ServerHost.Start(clock: clock);
        var player = await server.NewPlayer(1_000, 50);
        var start = clock.Seconds;
        await server.Made(player.UserId, Game(SaveTransactionType.AddModification, Running, MoleStall, start + LeftSeconds));
        Assert.Contains("Success", await player.Send(Player.Key("looked_at_the_stall", 1)));

        var skip = Skips(pearls);
        skip.timestamp = start + after;
        SaveTransaction[] packet = [skip, Forgotten(Running), Game(SaveTransactionType.AddModification, Running + 1, MoleStall, start + after + Wait)];
        clock.Ahead = TimeSpan.FromHours(2);
        if (reason is not null)
        {
            await Refusal.RefusesWhole(server, player, packet, reason);
            return;
        }

        var before = await server.HeldSave(player.UserId);
        Assert.True((await player.Send(packet)).Contains("Success"), kept);
        var taken = await server.HeldSave(player.UserId);
        Assert.Equal(before.Currencies![Pearls] - pearls, taken.Currencies![Pearls]);
        Assert.Equal(Running + 1, taken.IslandModifications.Single(game => game.uid == MoleStall).id);
    }

    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Backends), MemberType = typeof(TestDatabase))]
    public async Task AGameThatEndsWithoutAPrizeStillHoldsTheNextOneToTheWait(string backend)
    {
        var clock = new LaterClock();
        await using var server = ServerHost.Start(backend, clock: clock);
        var player = await server.NewPlayer();
        Assert.Equal(Wait, server.Services.GetRequiredService<PriceBook>().CarnivalGameSeconds);
        // A game at Wen's booth that pays nothing and is over, by the clock's leeway; the record of it may go.
        var ends = clock.Seconds + 60;
        await server.Made(player.UserId, Game(SaveTransactionType.AddModification, Running, Wen, ends));
        SaveTransaction[] FreshAt(int end) => [Game(SaveTransactionType.AddModification, Running + 1, Wen, end), GoldPrize()];

        var soon = clock.Seconds + Wait;
        var tooSoon = $"a fresh game at the carnival stall {Wen} on island {BuntingCay}, ending at {soon}, where its last game ended at {ends}";
        Assert.Contains(tooSoon, await player.Send([Forgotten(Running), .. FreshAt(soon)]));
        Assert.Contains("Success", await player.Send(Forgotten(Running)));
        Assert.Contains(tooSoon, await player.Send(FreshAt(soon)));
        // Nor can a record be moved to what is no stall, taking the game's end away with it.
        clock.Ahead = TimeSpan.FromSeconds(60);
        Assert.Contains("Success", await player.Send(Game(SaveTransactionType.AddModification, Running + 2, Wen, ends + Wait)));
        Assert.Contains("at object 999 on island", await player.Send(Game(SaveTransactionType.ModifyModification, Running + 2, 999, ends + Wait)));

        clock.Ahead = TimeSpan.FromSeconds(60 + Wait);
        Assert.Contains("Success", await player.Send(Game(SaveTransactionType.AddModification, Running + 1, Wen, ends + 2 * Wait)));
    }
}
