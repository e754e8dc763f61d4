using Microsoft.EntityFrameworkCore;
using Quillhaven.Kelpmoor.Game.Records.Content.Shops;
using Quillhaven.Kelpmoor.Game.Records.Save.Progress;

namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

/// <summary>
/// A packet that the game kept while it could not reach the server, and sent long after, is held to its own stamps: a craft or a
/// sale that it started then is taken, with what it made or sold. A start is never earlier than what the server has seen: the end
/// of the station's or the slot's last craft or sale, or, where none has ended, the packet taken before; nor later than its clock.
/// </summary>
public class KeptPacketTests
{
    /// <summary>Seaweed salad, three kelp in 30 s, at a station on the home island; an apple, 3 coins in 2 minutes, at the grocer's stall.</summary>
    private const int Kelp = 506, Salad = 707, SaladSeconds = 30, HomeIsland = 32, Station = 9300, Craft = 9301, Ready = 9303;

    private const int Apple = 501, AppleCoins = 3, AppleSeconds = 120, Stand = 495, Sale = 9100, BagApple = 4100;

    private const int Coins = (int)eCurrencyType.Coins, Hour = 3600;

    private static readonly int[] BagKelp = [4201, 4202, 4203, 4204, 4205, 4206];

    private static SaveTransaction Record(SaveTransactionType change, int id, int uid, int type, int created, int ends, params int[] data) => new()
    {
        TransactionType = change,
        IntArgs = [id, HomeIsland, uid, type, created, ends, .. data],
        timestamp = Player.Now(),
    };

    private static SaveTransaction Removed(int id) => new() { TransactionType = SaveTransactionType.RemoveModification, IntArgs = [id], timestamp = Player.Now() };

    private static SaveTransaction OutOfTheBag(int item) => new() { TransactionType = SaveTransactionType.RemoveInventoryItem, IntArgs = [0, item], timestamp = Player.Now() };

    /// <summary>A salad started at the time given, as the game starts one: three kelp out of the bag, then the craft.</summary>
    private static SaveTransaction[] Started(int at, int from = 0, int seconds = SaladSeconds, int? ends = null, int id = Craft) =>
        [.. BagKelp[from..(from + 3)].Select(OutOfTheBag), Record(SaveTransactionType.AddModification, id, Station, (int)ModificationType.Crafting, at, ends ?? at + seconds, Salad, seconds)];

    /// <summary>An ended craft made ready, as the game finishes it: its record taken away, then the station's ready goods.</summary>
    private static SaveTransaction[] Finished(int id = Craft) =>
        [Removed(id), Record(SaveTransactionType.AddModification, Ready, Station, (int)ModificationType.CraftingObjectsReady, 0, 0, Salad)];

    /// <summary>An apple put on the grocer's first slot at the time given: the sale, then the apple out of the bag.</summary>
    private static SaveTransaction[] Supplied(int at, int seconds = AppleSeconds, int? ends = null, int id = Sale, int bagApple = BagApple) =>
        [Record(SaveTransactionType.AddModification, id, Stand, (int)ModificationType.TraderSupplyStatus0, at, ends ?? at + seconds, AppleCoins, Apple), OutOfTheBag(bagApple)];

    private static SaveTransaction[] Collected(int id = Sale) => [Removed(id), Player.Paid(Coins, AppleCoins, CurrencyPurpose.ForTraderSale(Apple, []))];

    private static int ServerNow => (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    private static void Taken(string reply) => Assert.True(reply.Contains("Success"), reply);

    private static async Task<Player> Stocked(ServerHost server)
    {
        var player = await server.NewPlayer(0, 100);
        foreach (var kelp in BagKelp)
            await server.Give(player.UserId, kelp, [Kelp]);
        await server.Give(player.UserId, BagApple, [Apple]);
        await server.Give(player.UserId, BagApple + 1, [Apple]);
        return player;
    }

    [Fact]
    public async Task ACraftAndASaleStartedWhileTheServerWasAwayAreTakenAnHourLater()
    {
        var clock = new LaterClock();
        await using var server = ServerHost.Start(clock: clock);
        var player = await Stocked(server);
        var before = (await server.HeldSave(player.UserId)).Currencies![Coins];
        var start = clock.Seconds;
        Taken(await player.Send(Player.Key("last_sent", 1)));

        // Cut off: the game starts a salad and sells an apple, then finishes the one and collects the other once both are done, and
        // keeps the two packets until it reaches the server again an hour on.
        SaveTransaction[] first = [.. Started(start + 10), .. Supplied(start + 20)];
        SaveTransaction[] second = [.. Finished(), new()
        {
            TransactionType = SaveTransactionType.AddInventoryItem,
            IntArgs = [0, 4300, Salad, 0],
            StringArgs = PieceSource.ForFinished(HomeIsland, Station).ToArguments(),
            timestamp = Player.Now(),
        }, Removed(Ready), .. Collected()];
        clock.Ahead = TimeSpan.FromHours(1);
        Taken(await player.Send(first));
        Taken(await player.Send(second));

        var save = await server.HeldSave(player.UserId);
        Assert.Equal(before + AppleCoins, save.Currencies![Coins]);
        Assert.Single(save.InventoryData!.Single(bag => bag.id == 0).items!, item => item.item_type == Salad);
        Assert.DoesNotContain(save.IslandModifications, record => record.id is Craft or Sale or Ready);

        // The station and the slot go on from where their last craft and sale ended, so a start kept as long after is taken too.
        Taken(await player.Send([.. Started(start + 45, from: 3, id: Craft + 1), .. Supplied(start + 145, id: Sale + 1, bagApple: BagApple + 1)]));
    }

    /// <summary>The changes, stamped at the time given, as the game stamps those of one action.</summary>
    private static SaveTransaction[] StampedAt(int at, params SaveTransaction[] changes)
    {
        foreach (var change in changes)
            change.timestamp = at;
        return changes;
    }

    [Fact]
    public async Task ACraftStartedInTheLaterOfTwoPacketsKeptWhileTheServerWasAwayIsTaken()
    {
        var clock = new LaterClock();
        await using var server = ServerHost.Start(clock: clock);
        var player = await Stocked(server);
        var start = clock.Seconds;
        Taken(await player.Send(StampedAt(start, Player.Key("last_sent", 1))));

        // Cut off: a sale fills one packet, a craft ten minutes on the next; both reach the server an hour later, one after the
        // other, so the second is taken long after the first, though it was made only after the first was.
        clock.Ahead = TimeSpan.FromHours(1);
        Taken(await player.Send(StampedAt(start + 20, Supplied(start + 20))));
        Taken(await player.Send(StampedAt(start + 600, Started(start + 600))));
        Assert.Contains((await server.HeldSave(player.UserId)).IslandModifications, record => record.id == Craft);
    }

    /// <summary>
    /// An account whose packets a server took before servers kept their stamps: the first packet that its game kept from then, sent
    /// an hour on, is held to the latest record that the save shows made, not to the server's clock.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task AKeptPacketOfAnAccountFromBeforeTheServerKeptStampsIsHeldToItsSave(bool beforeTheSavesLatest)
    {
        var clock = new LaterClock();
        await using var server = ServerHost.Start(clock: clock);
        var player = await Stocked(server);
        var start = clock.Seconds;
        Taken(await player.Send(StampedAt(start, Player.Key("last_sent", 1))));
        await server.Query(data => data.PaidPrizes.Where(prize => prize.AccountId == player.UserId && prize.Prize.StartsWith("packet_taken")).ExecuteDeleteAsync());
        if (beforeTheSavesLatest)
            await server.Made(player.UserId, Record(SaveTransactionType.AddModification, Ready + 1, Station + 1, (int)ModificationType.GeneralData, start + 600, 0, 1));

        clock.Ahead = TimeSpan.FromHours(1);
        SaveTransaction[] kept = StampedAt(start + 10, Started(start + 10));
        if (beforeTheSavesLatest)
        {
            await Refusal.RefusesWhole(server, player, kept, $"made at {start + 10}, where one there may be made from {start + 600 - 120}");
            return;
        }

        Taken(await player.Send(kept));
        Assert.Contains((await server.HeldSave(player.UserId)).IslandModifications, record => record.id == Craft);
    }

    [Fact]
    public async Task WaitsPaidOffWhileTheServerWasAwayAreTakenAtThePriceOfTheTimeLeftThen()
    {
        var clock = new LaterClock();
        await using var server = ServerHost.Start(clock: clock);
        var player = await Stocked(server);
        await server.Fund(player.UserId, 0, 100);
        var pearls = (await server.HeldSave(player.UserId)).Currencies![(int)eCurrencyType.Pearls];
        var start = clock.Seconds;
        Taken(await player.Send(Player.Key("last_sent", 1)));

        // Cut off: an hour's salad and an hour's sale, each paid off ten seconds on, with an hour less ten seconds left, and
        // both collected; all of it reaches the server three hours later, when their hours have long run.
        var price = ShopPrices.TimeSkipCost(Hour - 10);
        var skip = Player.Paid((int)eCurrencyType.Pearls, -price, CurrencyPurpose.ForTraderSkip(HomeIsland, Stand, (int)ModificationType.TraderSupplyStatus0));
        skip.timestamp = start + 30;
        SaveTransaction[] kept =
        [
            .. Started(start + 10, seconds: Hour), Player.Currency(eCurrencyType.Pearls, -price),
            Record(SaveTransactionType.ModifyModification, Craft, Station, (int)ModificationType.Crafting, start + 10, start + 20, Salad, Hour), .. Finished(),
            .. Supplied(start + 20, seconds: Hour), skip,
            Record(SaveTransactionType.ModifyModification, Sale, Stand, (int)ModificationType.TraderSupplyStatus0, start + 20, start + 30, AppleCoins, Apple), .. Collected(),
        ];
        clock.Ahead = TimeSpan.FromHours(3);
        Taken(await player.Send(kept));

        var save = await server.HeldSave(player.UserId);
        Assert.Equal(pearls - 2 * price, save.Currencies![(int)eCurrencyType.Pearls]);
        Assert.Contains(save.IslandModifications, record => record.id == Ready);
    }

    public static TheoryData<string, string> BackDated => new()
    {
        { "a craft before the packet taken before it", "a craft of item 707 at station 9300 on island 32 made at " },
        { "a craft before the station's last craft ended", "a craft of item 707 at station 9300 on island 32 made at " },
        { "a craft after the server's clock", "a craft of item 707 at station 9300 on island 32 made at " },
        { "a craft at the first second there is", "a craft of item 707 at station 9300 on island 32 made at -2147483648, where " },
        { "a craft that ends before its time from its start", "a craft of item 707 at station 9300 on island 32 that ends at " },
        { "a sale before the packet taken before it", "a sale at stand 495 on island 32 in slot 0 of a piece 501 made at " },
        { "a sale before the slot's last sale ended", "a sale at stand 495 on island 32 in slot 0 of a piece 501 made at " },
        { "a sale after the server's clock", "a sale at stand 495 on island 32 in slot 0 of a piece 501 made at " },
        { "a sale at the last second there is", "a sale at stand 495 on island 32 in slot 0 of a piece 501 made at 2147483647, where " },
        { "a sale that ends before its time from its start", "a sale at stand 495 on island 32 in slot 0 of a piece 501 that ends at " },
    };

    [Theory]
    [MemberData(nameof(BackDated))]
    public async Task AStartBeforeWhatTheServerHasSeenEndRefusesThePacketWhole(string wrong, string reason)
    {
        await using var server = ServerHost.Start();
        var player = await Stocked(server);
        var start = ServerNow;
        // An hour's craft and sale under way, or for the rest a packet of nothing much.
        Taken(await player.Send(wrong.EndsWith("ended", StringComparison.Ordinal)
            ? [.. Started(start, seconds: Hour), .. Supplied(start, seconds: Hour)]
            : [Player.Key("last_sent", 1)]));

        var now = ServerNow;
        SaveTransaction[] packet = wrong switch
        {
            "a craft before the packet taken before it" => Started(now - 600, from: 3),
            "a craft before the station's last craft ended" => [Removed(Craft), .. Started(start + 60, from: 3, id: Craft + 1)],
            "a craft after the server's clock" => Started(now + 600, from: 3),
            "a craft at the first second there is" => Started(int.MinValue, from: 3, ends: int.MinValue + SaladSeconds),
            "a craft that ends before its time from its start" => Started(now - 60, from: 3, ends: now - 60 + SaladSeconds - 1),
            "a sale before the packet taken before it" => Supplied(now - 600),
            "a sale before the slot's last sale ended" => [Removed(Sale), .. Supplied(start + 60, id: Sale + 1, bagApple: BagApple + 1)],
            "a sale after the server's clock" => Supplied(now + 600),
            "a sale at the last second there is" => Supplied(int.MaxValue, ends: int.MaxValue),
            _ => Supplied(now - 60, ends: now - 60 + AppleSeconds * 3 / 4 - 1),
        };
        await Refusal.RefusesWhole(server, player, packet, reason);
    }
}
