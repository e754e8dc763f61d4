using Microsoft.Extensions.DependencyInjection;
using Quillhaven.Kelpmoor.Game.Records.Content.Islands;
using Quillhaven.Kelpmoor.Game.Records.Content.Items;
using Quillhaven.Kelpmoor.Server.Content;
using static Quillhaven.Kelpmoor.Server.Tests.Saves.TraderStandTests;

namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

/// <summary>
/// A trader stand grows one level at a time, each paid for in pearls at its price, in the packet that gives the level or in one
/// before it, and a house so for coins; no refund hands an upgrade's price back, and one payment gives one level.
/// </summary>
public class UpgradeTests
{
    /// <summary>The grocer's stall, the timber stall and the captain's cottage on the home island, and uids of nothing there.</summary>
    private const int Stand = 495, TimberStall = 496, Cottage = 2, NoStand = 7100, Nowhere = 999_999, Pearls = (int)eCurrencyType.Pearls;

    /// <summary>The crate that the sea brought in on the home island: no house, nor a stand.</summary>
    private const int FlotsamCrate = 457;

    public static TheoryData<string, string> Refusals => new()
    {
        { "a level given unpaid", "upgrade level 1 given to object 495 on the player's island, a trader stand at level 0, whose level grows only to the next one paid for" },
        { "a level given for pearls that name no upgrade", "upgrade level 1 given to object 495 on the player's island, a trader stand at level 0, whose" },
        { "two levels for one payment", "upgrade level 3 given to object 495 on the player's island, a trader stand at level 2, whose" },
        { "a level skipped", "upgrade level 2 given to object 495 on the player's island, a trader stand at level 0, whose" },
        { "a level paid for at another stand", "upgrade level 1 given to object 495 on the player's island, a trader stand at level 0, whose" },
        { "a level lowered", "upgrade level 0 given to object 495 on the player's island, a trader stand at level 1, whose" },
        { "a level given where nothing stands", "upgrade level 3 given to object 999999 on the player's island, where nothing stands" },
        { "an upgrade below its price", "an upgrade of 10 in currency 1 of stand 495 to level 1, which costs 50 in currency 1" },
        { "an upgrade paid in coins", "an upgrade of 50 in currency 0 of stand 495 to level 1, which costs 50 in currency 1" },
        { "an upgrade two levels on", "an upgrade of 100 in currency 1 of stand 495 to level 2, where it has 0 of its 3 upgrades" },
        { "an upgrade past the last level", "an upgrade of 200 in currency 1 of stand 495 to level 4, where it has 3 of its 3 upgrades" },
        { "an upgrade of no trader's stand", "an upgrade of 50 in currency 1 of stand 7100 to level 1, which is no trader's stand on the player's island" },
        { "an upgrade's pearls refunded", "a refund of 50 in currency 1, which the packet did not spend" },
        { "a house enlarged unpaid", "upgrade level 1 given to object 2 on the player's island, a house at level 0, whose level grows only to the next one paid for" },
        { "a house enlarged for less than its price", "an enlargement of 50 in currency 0 of house 2 to level 1, which costs 100 in currency 0" },
        { "a stand enlarged as a house", "an enlargement of 100 in currency 0 of house 495 to level 1, which is no house on the player's island" },
        { "a house upgraded as a stand", "an upgrade of 50 in currency 1 of stand 2 to level 1, which is no trader's stand on the player's island" },
        { "what is no house enlarged for coins", "an enlargement of 100 in currency 0 of house 457 to level 1, which is no house on the player's island" },
    };

    private static SaveTransaction HouseEnlarged(int level, int? coins = null, int house = Cottage) =>
        Player.Paid((int)eCurrencyType.Coins, -(coins ?? HouseUpgrades.Cost(level)), CurrencyPurpose.ForHouseUpgrade(house, level));

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task ALevelThatWasNotBoughtRefusesThePacketWhole(string wrong, string reason)
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer(100, 500);
        if (wrong is "a level lowered" or "two levels for one payment")
            Assert.Contains("Success", await player.Send(UpgradePaid(1), Upgraded(1)));
        if (wrong == "an upgrade past the last level")
            await server.Made(player.UserId, Upgraded(TraderStands.MostLevel));

        SaveTransaction[] packet = wrong switch
        {
            "a level given unpaid" => [Upgraded(1)],
            "a level given for pearls that name no upgrade" => [Player.Currency(eCurrencyType.Pearls, -TraderStands.UpgradeCost(1)), Upgraded(1)],
            "two levels for one payment" => [UpgradePaid(2), Upgraded(2), Upgraded(3)],
            "a level skipped" => [UpgradePaid(1), Upgraded(2)],
            "a level paid for at another stand" => [UpgradePaid(1, stand: TimberStall), Upgraded(1)],
            "a level lowered" => [Upgraded(0)],
            "a level given where nothing stands" => [Upgraded(3, stand: Nowhere)],
            "an upgrade below its price" => [UpgradePaid(1, pearls: 10), Upgraded(1)],
            "an upgrade paid in coins" => [Player.Paid((int)eCurrencyType.Coins, -50, CurrencyPurpose.ForStandUpgrade(Stand, 1)), Upgraded(1)],
            "an upgrade two levels on" => [UpgradePaid(2), Upgraded(2)],
            "an upgrade past the last level" => [UpgradePaid(TraderStands.MostLevel + 1, pearls: 200), Upgraded(TraderStands.MostLevel + 1)],
            "an upgrade of no trader's stand" => [UpgradePaid(1, stand: NoStand)],
            "a house enlarged unpaid" => [Upgraded(1, stand: Cottage)],
            "a house enlarged for less than its price" => [HouseEnlarged(1, coins: 50), Upgraded(1, stand: Cottage)],
            "a stand enlarged as a house" => [HouseEnlarged(1, house: Stand), Upgraded(1)],
            "a house upgraded as a stand" => [UpgradePaid(1, stand: Cottage), Upgraded(1, stand: Cottage)],
            "what is no house enlarged for coins" => [HouseEnlarged(1, house: FlotsamCrate), Upgraded(1, stand: FlotsamCrate)],
            _ => [UpgradePaid(1), Player.Paid(Pearls, TraderStands.UpgradeCost(1), CurrencyPurpose.ForRefund()), Upgraded(1)],
        };
        await Refusal.RefusesWhole(server, player, packet, reason);
    }

    /// <summary>A cell of the player's island set to hold an object, as the game records it.</summary>
    private static SaveTransaction Cell(int x, int y, int asset, int uid) => new()
    {
        TransactionType = SaveTransactionType.SetGridItemDiff,
        IntArgs = [0, x, y, asset, 0, uid, 0],
        timestamp = Player.Now(),
    };

    private static SaveTransaction OutOfTheBag(int item) => new() { TransactionType = SaveTransactionType.RemoveInventoryItem, IntArgs = [0, item], timestamp = Player.Now() };

    /// <summary>A stand's piece in the bag, a free cell outdoors, and a uid that the island has never given.</summary>
    private const int BagStand = 4150, FreeX = 2, FreeY = 2, Fresh = 1_000_500, OutdoorFurniture = 281;

    /// <summary>Where the objects with the uids stand on the shipped island, and their assets.</summary>
    private static ((int X, int Y, int Asset) House, (int X, int Y, int Asset) Stall) Grounds(ServerHost server, GameSaveData save)
    {
        var prices = server.Services.GetRequiredService<PriceBook>();
        (int, int, int) At(int uid) => prices.HomePlaceOf(save, uid) is { } place ? (place.X, place.Y, prices.ShippedHomeAsset(uid)!.Value) : throw new InvalidOperationException($"no object {uid}");
        return (At(Cottage), At(Stand));
    }

    public static TheoryData<string, string> OtherObjects => new()
    {
        { "a stand placed under the uid of the house just taken up", "which left its cell in the packet as asset" },
        { "a stand placed under the uid of a house taken up before", "which the island lays as asset" },
        { "a stand placed afresh where a house's level is kept", $"placed as object {Fresh} in cell 2,2 of subsection 0 afresh, where the save keeps what another object left under that uid" },
        { "the house turned into a stand in its cell", "placed as object 2 in cell" },
        { "a second stand under a standing stand's uid", "placed as object 495 in cell 2,2 of subsection 0, which stands in cell" },
        { "a stand placed afresh where a house's paid level waits", $"placed as object {Fresh + 1} in cell 2,2 of subsection 0 afresh, where a level paid for another object waits under that uid" },
    };

    /// <summary>A level belongs to the object that was given it: no other takes its uid, and with it the level, whatever its piece cost.</summary>
    [Theory]
    [MemberData(nameof(OtherObjects))]
    public async Task AStandUnderAnotherObjectsUidRefusesThePacketWhole(string wrong, string reason)
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer(100, 500);
        var (house, stall) = Grounds(server, await server.HeldSave(player.UserId));
        await server.Give(player.UserId, BagStand, [OutdoorFurniture, stall.Asset]);
        await server.Made(player.UserId, Upgraded(3, stand: Cottage), Upgraded(2, stand: Fresh));
        SaveTransaction[] houseTakenUp = [Player.Bagged(OutdoorFurniture, PieceSource.ForStored(0, house.X, house.Y), 0, house.Asset), Cell(house.X, house.Y, 0, 0)];
        if (wrong == "a stand placed under the uid of a house taken up before")
            Assert.Contains("Success", await player.Send(houseTakenUp));

        // A cottage placed afresh has its next level paid for, then is taken up before the level is given: nothing in the save
        // stays under its uid, only the server's record of the level paid for.
        if (wrong == "a stand placed afresh where a house's paid level waits")
        {
            await server.Made(player.UserId, Cell(FreeX, FreeY, house.Asset, Fresh + 1));
            Assert.Contains("Success", await player.Send(HouseEnlarged(1, house: Fresh + 1)));
            await server.Made(player.UserId, Cell(FreeX, FreeY, 0, 0));
        }

        SaveTransaction[] packet = wrong switch
        {
            "a stand placed under the uid of the house just taken up" => [.. houseTakenUp, Cell(FreeX, FreeY, stall.Asset, Cottage), OutOfTheBag(BagStand)],
            "a stand placed under the uid of a house taken up before" => [Cell(FreeX, FreeY, stall.Asset, Cottage), OutOfTheBag(BagStand)],
            "a stand placed afresh where a house's level is kept" => [Cell(FreeX, FreeY, stall.Asset, Fresh), OutOfTheBag(BagStand)],
            "the house turned into a stand in its cell" => [Cell(house.X, house.Y, stall.Asset, Cottage), OutOfTheBag(BagStand)],
            "a stand placed afresh where a house's paid level waits" => [Cell(FreeX, FreeY, stall.Asset, Fresh + 1), OutOfTheBag(BagStand), Upgraded(1, stand: Fresh + 1)],
            _ => [Cell(FreeX, FreeY, stall.Asset, Stand), OutOfTheBag(BagStand)],
        };
        await Refusal.RefusesWhole(server, player, packet, reason);
    }

    /// <summary>A stand moved keeps its uid and its level; one placed afresh takes a new uid, and grows from its first level.</summary>
    [Fact]
    public async Task AStandMovedKeepsItsLevelAndOnePlacedAfreshStartsItsOwn()
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer(100, 500);
        var (_, stall) = Grounds(server, await server.HeldSave(player.UserId));
        await server.Give(player.UserId, BagStand, [OutdoorFurniture, stall.Asset]);
        Assert.Contains("Success", await player.Send(UpgradePaid(1), Upgraded(1)));

        // The game moves an object as its old cell emptied, then its new one, under the same uid; back again, the shipped cell is as it was.
        Assert.Contains("Success", await player.Send(Cell(stall.X, stall.Y, 0, 0), Cell(FreeX, FreeY, stall.Asset, Stand)));
        Assert.Contains("Success", await player.Send(UpgradePaid(2), Upgraded(2)));
        Assert.Contains("Success", await player.Send(Cell(FreeX, FreeY, 0, 0), new SaveTransaction
        {
            TransactionType = SaveTransactionType.RemoveGridItemDiff,
            IntArgs = [0, stall.X, stall.Y],
            timestamp = Player.Now(),
        }));
        Assert.Contains("Success", await player.Send(Cell(FreeX, FreeY, stall.Asset, Fresh), OutOfTheBag(BagStand), UpgradePaid(1, stand: Fresh), Upgraded(1, stand: Fresh)));

        var save = await server.HeldSave(player.UserId);
        var prices = server.Services.GetRequiredService<PriceBook>();
        Assert.Equal((stall.Asset, 2), prices.HomeObject(save, Stand));
        Assert.Equal((stall.Asset, 1), prices.HomeObject(save, Fresh));
    }

    /// <summary>The record of a level paid for is kept beside the save between packets, in either database.</summary>
    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Backends), MemberType = typeof(TestDatabase))]
    public async Task EachLevelIsGivenOnceItIsPaidForInThatPacketOrOneBefore(string backend)
    {
        await using var server = ServerHost.Start(backend);
        var player = await server.NewPlayer(500, 500);
        var (coins, pearls) = ((await server.HeldSave(player.UserId)).Currencies![0], (await server.HeldSave(player.UserId)).Currencies![Pearls]);

        // The game pays as the player says yes, and the stall grows a moment later, which may be in the next packet.
        Assert.Contains("Success", await player.Send(UpgradePaid(1)));
        Assert.Contains("Success", await player.Send(Upgraded(1)));
        Assert.Contains("Success", await player.Send(UpgradePaid(2), Upgraded(2), Upgraded(2)));

        var save = await server.HeldSave(player.UserId);
        Assert.Equal(pearls - TraderStands.UpgradeCost(1) - TraderStands.UpgradeCost(2), save.Currencies![Pearls]);
        var level = save.HomeIslandMapDiff!.properties!.Single(list => list.uid == Stand).properties!.Single(property => property.id == "upgrade_level");
        Assert.Equal([2], level.int_values);
        Assert.Contains("whose level grows only to the next one paid for", await player.Send(Upgraded(3)));

        // The timber stall's levels are its own; the cottage is enlarged for coins, as the game enlarges it.
        Assert.Contains("whose level grows only to the next one paid for", await player.Send(UpgradePaid(3), Upgraded(1, stand: TimberStall)));
        Assert.Contains("Success", await player.Send(HouseEnlarged(1), Upgraded(1, stand: Cottage)));
        Assert.Equal(coins - HouseUpgrades.Cost(1), (await server.HeldSave(player.UserId)).Currencies![0]);
    }
}
