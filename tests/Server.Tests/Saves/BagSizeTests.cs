using Quillhaven.Kelpmoor.Game.Records.Save.Maps;

namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

/// <summary>
/// The bag grows only as bought, as the album does: one size step at a time, up to its last, each at its price in pearls. A
/// warehouse's slot past its first comes at its step's price; no store grows otherwise.
/// </summary>
public class BagSizeTests
{
    /// <summary>The pearls of the settings' bag steps, from the second; the fifth is the last.</summary>
    private static readonly int[] StepCosts = [5, 10, 20, 35];

    /// <summary>The pearls of a warehouse's slots, from the second; the fifth is the last.</summary>
    private static readonly int[] SlotCosts = [10, 15, 25, 40];

    private static SaveTransaction NewStore(int store, int kind, int step) =>
        new() { TransactionType = SaveTransactionType.AddInventoryCollection, IntArgs = [store, kind, step], timestamp = Player.Now() };

    /// <summary>A warehouse's slot, a store of its own beside the bag.</summary>
    private const int Warehouse = 7;

    /// <summary>The warehouse on the player's island, by its uid.</summary>
    private const int WarehouseBuilding = 40;

    /// <summary>The warehouse's slots as the game writes them after making one: the stores of all it has, in order.</summary>
    private static SaveTransaction Slots(params int[] stores) => new()
    {
        TransactionType = SaveTransactionType.SetPropertyDiff,
        IntArgs = [WarehouseBuilding, (int)GridItemPropertyType.IntegerListProperty, .. stores],
        StringArgs = ["warehouse_upgrades"],
        timestamp = Player.Now(),
    };

    private static SaveTransaction Pearl(int amount) => Player.Currency(eCurrencyType.Pearls, amount);

    private static SaveTransaction Size(int step, int store = 0) =>
        new() { TransactionType = SaveTransactionType.ModifyInventoryCollection, IntArgs = [store, step], timestamp = Player.Now() };

    private static void Taken(string reply) => Assert.True(reply.Contains("Success"), reply);

    public static TheoryData<string, SaveTransaction[], string> Unbought => new()
    {
        { "unpaid", [Size(1)], "the bag's size set to step 1, whose 5 in currency 1 the packet did not spend" },
        { "below its price", [Pearl(-4), Size(1)], "the bag's size set to step 1, whose 5 in currency" },
        { "one spend for two steps", [Pearl(-5), Size(1), Size(2)], "the bag's size set to step 2, whose 10 in currency" },
        { "the last first", [Pearl(-35), Size(4)], "the bag's size set from step 0 to 4, where a purchase buys the next of its 4" },
        { "a warehouse's slot enlarged", [Pearl(-10), Size(1, Warehouse)], "the size of store 7 set from step 0 to 1, where only the bag's is bought" },
        { "a warehouse's slot made unpaid", [Pearl(-SlotCosts[0]), NewStore(8, 1, 2)], "store 8 of kind 1 made at step 2, whose 15 in currency 1 the packet did not spend" },
        { "a bag made large", [NewStore(9, 0, 3)], "store 9 of kind 0 made at step 3, where only a warehouse's slot comes past its first step, up to its 4" },
    };

    [Theory]
    [MemberData(nameof(Unbought))]
    public async Task SizesNotBoughtAtTheirPriceRefuseThePacketWhole(string why, SaveTransaction[] packet, string reason)
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer(0, 400);
        await server.Made(player.UserId, new SaveTransaction { TransactionType = SaveTransactionType.AddInventoryCollection, IntArgs = [Warehouse, 1, 0] });
        await Refusal.RefusesWhole(server, player, packet, reason);
        Assert.All((await server.HeldSave(player.UserId)).InventoryData!, store => Assert.True(store.size_index == 0, why));
    }

    /// <summary>Packets that give the warehouse, which has three slots (stores 7, 8 and 9), slots otherwise than the game does.</summary>
    public static TheoryData<string, SaveTransaction[], string> Unslotted => new()
    {
        { "a 4th slot at the 2nd's price", [Pearl(-SlotCosts[0]), NewStore(20, 1, 1), Slots(7, 8, 9, 20)], "whose slot 3 is no warehouse's store made at step 3" },
        { "a 4th slot of the free first's", [NewStore(20, 1, 0), Slots(7, 8, 9, 20)], "whose slot 3 is no warehouse's store made at step 3" },
        { "a 4th slot of a bag", [NewStore(20, 0, 0), Slots(7, 8, 9, 20)], "whose slot 3 is no warehouse's store made at step 3" },
        { "a slot of no store", [Slots(7, 8, 9, 20)], "whose slot 3 is no warehouse's store made at step 3" },
        { "two slots of one store", [Slots(7, 8, 9, 7)], "where a warehouse keeps the slots it has and gains one at a time" },
        { "two at once", [Pearl(-SlotCosts[2]), NewStore(20, 1, 3), Pearl(-SlotCosts[3]), NewStore(21, 1, 4), Slots(7, 8, 9, 20, 21)], "where a warehouse keeps the slots it has" },
        { "one given back for another", [Pearl(-SlotCosts[0]), NewStore(20, 1, 1), Slots(7, 20, 9)], "where a warehouse keeps the slots it has" },
    };

    [Theory]
    [MemberData(nameof(Unslotted))]
    public async Task AWarehouseGainsOnlyItsNextSlotAtItsStep(string why, SaveTransaction[] packet, string reason)
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer(0, 400);
        await server.Made(player.UserId, NewStore(Warehouse, 1, 0), NewStore(Warehouse + 1, 1, 1), NewStore(Warehouse + 2, 1, 2), Slots(7, 8, 9));
        await Refusal.RefusesWhole(server, player, packet, reason);
        Assert.True((await server.HeldSave(player.UserId)).InventoryData!.Count(store => store.storage_type == 1) == 3, why);
    }

    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Backends), MemberType = typeof(TestDatabase))]
    public async Task SizesBoughtOneAtATimeAtTheirPricesAreTakenUpToTheLast(string backend)
    {
        await using var server = ServerHost.Start(backend);
        var player = await server.NewPlayer(0, 400);
        var pearls = (await server.HeldSave(player.UserId)).Currencies![(int)eCurrencyType.Pearls];

        // The game pays, then writes the bag's new size, in one packet.
        Taken(await player.Send(Pearl(-StepCosts[0]), Size(1)));
        Taken(await player.Send(Pearl(-StepCosts[1]), Size(2), Pearl(-StepCosts[2]), Size(3)));
        Taken(await player.Send(Pearl(-StepCosts[3]), Size(4), Size(4)));

        // A warehouse's first slot is had free, its next at their steps' prices.
        Taken(await player.Send(NewStore(Warehouse, 1, 0), Slots(7), Pearl(-SlotCosts[0]), NewStore(Warehouse + 1, 1, 1), Slots(7, 8)));
        Taken(await player.Send(Slots(7, 8), Pearl(-SlotCosts[1]), NewStore(Warehouse + 2, 1, 2), Slots(7, 8, 9)));

        var save = await server.HeldSave(player.UserId);
        Assert.Equal(4, save.InventoryData!.Single(store => store.id == 0).size_index);
        Assert.Equal([0, 1, 2], save.InventoryData!.Where(store => store.storage_type == 1).Select(store => store.size_index));
        Assert.Equal(pearls - StepCosts.Sum() - SlotCosts[0] - SlotCosts[1], save.Currencies![(int)eCurrencyType.Pearls]);
        await Refusal.RefusesWhole(server, player, [Pearl(-35), Size(5)], "the bag's size set from step 4 to 5, where a purchase buys the next of its 4");
    }
}
