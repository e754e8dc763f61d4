using Microsoft.Extensions.DependencyInjection;
using Quillhaven.Kelpmoor.Game.Records.Content.Shops;
using Quillhaven.Kelpmoor.Game.Records.Save.Progress;
using Quillhaven.Kelpmoor.Server.Content;

namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

/// <summary>
/// A station's goods reach the bag only as it made them: a craft on its recipe's ingredients, taken out of the bag or bought for
/// pearls in the same packet, for at least the recipe's time less the highest crew badge; ready once it has ended by the server's
/// clock or its wait was paid off; and into the bag only out of the station's record of what is ready, once. A receiver's item goes
/// into the bag only once its wait has ended, and the wait with it.
/// </summary>
public class CraftingTests
{
    /// <summary>Seaweed salad: three kelp, 30 s, 22 s under the highest crew badge. A station on the home island and its records.</summary>
    private const int Kelp = 506, Salad = 707, SaladSeconds = 30, HomeIsland = 32, Station = 9300, Craft = 9301, Queue = 9302, Ready = 9303, Slots = 9304;

    /// <summary>A receiver beside the station, and its record of the wait for what it makes.</summary>
    private const int Receiver = 9310, Wait = 9320;

    /// <summary>A second station beside the first.</summary>
    private const int OtherStation = 9305;

    private const int Pearls = (int)eCurrencyType.Pearls;

    /// <summary>A craft may take longer than its recipe: one of an hour ends well after the game clock's leeway.</summary>
    private const int Hour = 3600;

    /// <summary>The kelp in the bag, by item id.</summary>
    private static readonly int[] BagKelp = [4201, 4202, 4203, 4204, 4205, 4206];

    private static int ServerNow => (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    private static SaveTransaction Record(SaveTransactionType change, int id, ModificationType type, int ends, params int[] data) => new()
    {
        TransactionType = change,
        IntArgs = [id, HomeIsland, type == ModificationType.Spawning ? Receiver : Station, (int)type, ServerNow, ends, .. data],
        timestamp = Player.Now(),
    };

    private static SaveTransaction Removed(int id) => new() { TransactionType = SaveTransactionType.RemoveModification, IntArgs = [id], timestamp = Player.Now() };

    private static SaveTransaction OutOfTheBag(int item) => new() { TransactionType = SaveTransactionType.RemoveInventoryItem, IntArgs = [0, item], timestamp = Player.Now() };

    private static SaveTransaction[] KelpOut(int count, int from = 0) => [.. BagKelp[from..(from + count)].Select(OutOfTheBag)];

    /// <summary>A craft of the salad starting, as the game records it: the kelp out of the bag, then the craft.</summary>
    private static SaveTransaction Started(int item = Salad, int seconds = SaladSeconds, int? ends = null) =>
        Record(SaveTransactionType.AddModification, Craft, ModificationType.Crafting, ends ?? ServerNow + seconds, item, seconds);

    private static SaveTransaction Pearl(int amount) => Player.Currency(eCurrencyType.Pearls, amount);

    /// <summary>The running craft's wait paid off: its pearls, then its end moved to now.</summary>
    private static SaveTransaction[] PaidOff() =>
        [Pearl(-ShopPrices.TimeSkipCost(SaladSeconds)), Record(SaveTransactionType.ModifyModification, Craft, ModificationType.Crafting, ServerNow, Salad, SaladSeconds)];

    /// <summary>An ended craft made ready, as the game finishes it: its record taken away, then the station's ready goods.</summary>
    private static SaveTransaction[] Finished() => [Removed(Craft), Record(SaveTransactionType.AddModification, Ready, ModificationType.CraftingObjectsReady, 0, Salad)];

    private static SaveTransaction Bagged(int id, int item = Salad, int station = Station) => new()
    {
        TransactionType = SaveTransactionType.AddInventoryItem,
        IntArgs = [0, id, item, 0],
        StringArgs = PieceSource.ForFinished(HomeIsland, station).ToArguments(),
        timestamp = Player.Now(),
    };

    private static void Taken(string reply) => Assert.True(reply.Contains("Success"), reply);

    public static TheoryData<string, string> Refusals => new()
    {
        { "a craft of what no recipe makes", "a craft of item 506 at station 9300 on island 32, which no recipe makes" },
        { "a craft sooner than its recipe", "a craft of item 707 at station 9300 on island 32 in 10 s, where its recipe takes at least 22 s" },
        { "a craft that ends before its time", "a craft of item 707 at station 9300 on island 32 that ends at " },
        { "a craft of endless seconds that ends now", "a craft of item 707 at station 9300 on island 32 that ends at " },
        { "a queued craft of endless seconds started at once", "a craft of item 707 at station 9300 on island 32 that ends at " },
        { "a queued craft of endless seconds ready at once", "item 707 ready at station 9300 on island 32, which no craft or wait there has ended to make" },
        { "a craft on ingredients left in the bag", "a craft of item 707 at station 9300 on island 32, whose ingredients the packet neither took out of the bag nor paid for" },
        { "a craft on too few ingredients", "whose ingredients the packet neither took out of the bag nor paid for" },
        { "missing ingredients paid below their price", "whose ingredients the packet neither took out of the bag nor paid for" },
        { "two crafts on one recipe's ingredients", "the queue of station 9300 on island 32 gaining item 707, whose ingredients" },
        { "a queue gaining a craft on no ingredients", "the queue of station 9300 on island 32 gaining item 707, whose ingredients" },
        { "a queue rewritten", "the queue of station 9300 on island 32 rewritten from 707,30 to 700,60" },
        { "a craft ended early unpaid", "a craft of item 707 at station 9300 on island 32 ended early unpaid, whose " },
        { "a craft's paid-off wait refunded", "a refund of " },
        { "goods ready before their craft ends", "item 707 ready at station 9300 on island 32, which no craft or wait there has ended to make" },
        { "goods ready with no craft", "item 707 ready at station 9300 on island 32, which no craft or wait there has ended to make" },
        { "the queue's next craft started ahead of its time", "a craft of item 707 at station 9300 on island 32 that ends at " },
        { "goods from a station that holds none", "item 707 from station 9300 on island 32, which has none ready" },
        { "goods into the bag left ready", "item 707 from station 9300 on island 32, which the packet leaves among the station's ready goods" },
        { "two goods for one ready", "item 707 from station 9300 on island 32, which has none ready" },
        { "a receiver's item before its wait ends", "item 506 from station 9310 on island 32, which has none ready" },
        { "a receiver's item with its wait left running", "item 506 from receiver 9310 on island 32, whose wait the packet keeps running" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task GoodsTheStationDidNotMakeRefuseThePacketWhole(string wrong, string reason)
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer(0, 100);
        foreach (var kelp in BagKelp)
            await server.Give(player.UserId, kelp, [Kelp]);
        if (wrong is "a craft ended early unpaid" or "goods ready before their craft ends" or "a queue rewritten" or "the queue's next craft started ahead of its time"
            or "goods into the bag left ready" or "two goods for one ready" or "a queue gaining a craft on no ingredients" or "a queued craft of endless seconds started at once"
            or "a queued craft of endless seconds ready at once")
            Taken(await player.Send([.. KelpOut(3), Started(seconds: wrong == "goods ready before their craft ends" ? Hour : SaladSeconds)]));
        if (wrong is "a queue rewritten" or "the queue's next craft started ahead of its time")
            Taken(await player.Send([.. KelpOut(3, from: 3), Record(SaveTransactionType.AddModification, Queue, ModificationType.CraftingQueue, 0, Salad, SaladSeconds)]));

        // A craft queued for the most seconds there are: the time it takes must not wrap round to none.
        if (wrong is "a queued craft of endless seconds started at once" or "a queued craft of endless seconds ready at once")
            Taken(await player.Send([.. KelpOut(3, from: 3), Record(SaveTransactionType.AddModification, Queue, ModificationType.CraftingQueue, 0, Salad, int.MaxValue)]));
        if (wrong is "goods into the bag left ready" or "two goods for one ready")
            Taken(await player.Send([.. PaidOff(), .. Finished()]));
        if (wrong.StartsWith("a receiver's", StringComparison.Ordinal))
            await server.Made(player.UserId, Record(SaveTransactionType.AddModification, Wait, ModificationType.Spawning, ServerNow + (wrong == "a receiver's item before its wait ends" ? Hour : -10), Kelp, 60, 0));

        var missing = server.Services.GetRequiredService<PriceBook>().MissingIngredientsPrice([Kelp]);
        SaveTransaction[] packet = wrong switch
        {
            "a craft of what no recipe makes" => [.. KelpOut(3), Started(item: Kelp)],
            "a craft sooner than its recipe" => [.. KelpOut(3), Started(seconds: 10)],
            "a craft that ends before its time" => [.. KelpOut(3), Started(ends: ServerNow + 5 - 120 - SaladSeconds)],
            "a craft of endless seconds that ends now" => [.. KelpOut(3), Started(seconds: int.MaxValue, ends: ServerNow)],
            "a queued craft of endless seconds started at once" =>
                [.. PaidOff(), Removed(Craft), Record(SaveTransactionType.AddModification, Craft + 10, ModificationType.Crafting, ServerNow, Salad, int.MaxValue), Removed(Queue)],
            "a queued craft of endless seconds ready at once" =>
                [.. PaidOff(), Removed(Craft), Removed(Queue), Record(SaveTransactionType.AddModification, Ready, ModificationType.CraftingObjectsReady, 0, Salad, Salad)],
            "a craft on ingredients left in the bag" => [Started()],
            "a craft on too few ingredients" => [.. KelpOut(2), Started()],
            "missing ingredients paid below their price" => [.. KelpOut(2), Pearl(-(missing - 1)), Started()],
            "two crafts on one recipe's ingredients" => [.. KelpOut(3), Started(), Record(SaveTransactionType.AddModification, Queue, ModificationType.CraftingQueue, 0, Salad, SaladSeconds)],
            "a queue gaining a craft on no ingredients" => [Record(SaveTransactionType.AddModification, Queue, ModificationType.CraftingQueue, 0, Salad, SaladSeconds)],
            "a queue rewritten" => [Record(SaveTransactionType.ModifyModification, Queue, ModificationType.CraftingQueue, 0, 700, 60)],
            "a craft ended early unpaid" => [Record(SaveTransactionType.ModifyModification, Craft, ModificationType.Crafting, ServerNow, Salad, SaladSeconds)],
            "a craft's paid-off wait refunded" => [.. KelpOut(3), Started(), .. PaidOff(), Player.Paid(Pearls, ShopPrices.TimeSkipCost(SaladSeconds), CurrencyPurpose.ForRefund())],
            "goods ready before their craft ends" => Finished(),
            "goods ready with no craft" => [Record(SaveTransactionType.AddModification, Ready, ModificationType.CraftingObjectsReady, 0, Salad)],
            "the queue's next craft started ahead of its time" =>
                [.. PaidOff(), Removed(Craft), Record(SaveTransactionType.AddModification, Craft + 10, ModificationType.Crafting, ServerNow + 1, Salad, SaladSeconds), Removed(Queue)],
            "goods from a station that holds none" => [Bagged(4300)],
            "goods into the bag left ready" => [Bagged(4300)],
            "a receiver's item before its wait ends" => [Bagged(4300, Kelp, Receiver), Removed(Wait)],
            "a receiver's item with its wait left running" => [Bagged(4300, Kelp, Receiver)],
            _ => [Bagged(4300), Bagged(4301), Removed(Ready)],
        };
        await Refusal.RefusesWhole(server, player, packet, reason);
    }

    [Fact]
    public async Task GoodsCraftedAsTheGameCraftsThemReachTheBag()
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer(0, 100);
        foreach (var kelp in BagKelp[..4])
            await server.Give(player.UserId, kelp, [Kelp]);
        var missing = server.Services.GetRequiredService<PriceBook>().MissingIngredientsPrice([Kelp, Kelp]);

        // A salad on three kelp; a second queued behind it on the last kelp and two bought for pearls.
        Taken(await player.Send([.. KelpOut(3), Started()]));
        Taken(await player.Send([.. KelpOut(1, from: 3), Pearl(-missing), Record(SaveTransactionType.AddModification, Queue, ModificationType.CraftingQueue, 0, Salad, SaladSeconds)]));
        // The first one's wait paid off: it is ready, and the queued one starts with its whole time.
        Taken(await player.Send([.. PaidOff(), Removed(Craft),
            Record(SaveTransactionType.AddModification, Craft + 10, ModificationType.Crafting, ServerNow + SaladSeconds, Salad, SaladSeconds), Removed(Queue),
            Record(SaveTransactionType.AddModification, Ready, ModificationType.CraftingObjectsReady, 0, Salad)]));
        // Collected: into the bag, out of the ready goods; and a receiver's kelp, once its wait has ended, with the wait taken away.
        Taken(await player.Send(Bagged(4300), Removed(Ready)));
        await server.Made(player.UserId, Record(SaveTransactionType.AddModification, Wait, ModificationType.Spawning, ServerNow - 10, Kelp, 60, 0));
        Taken(await player.Send(Bagged(4302, Kelp, Receiver), Removed(Wait)));

        var save = await server.HeldSave(player.UserId);
        var bag = save.InventoryData!.Single(collection => collection.id == 0).items!;
        Assert.Single(bag, item => item.item_type == Salad);
        Assert.Single(bag, item => item.item_type == Kelp);
        Assert.Single(save.IslandModifications, record => record.modification_type == (int)ModificationType.Crafting && record.data_array is [Salad, SaladSeconds]);
        Assert.Contains("which has none ready", await player.Send(Bagged(4301)));
    }

    /// <summary>The station's record of the slots bought set to so many, after the pearls spent on it, if any.</summary>
    private static SaveTransaction[] SlotsBought(int bought, int pearls) =>
    [
        .. pearls > 0 ? [Pearl(-pearls)] : Array.Empty<SaveTransaction>(),
        Record(bought == 1 ? SaveTransactionType.AddModification : SaveTransactionType.ModifyModification, Slots, ModificationType.AdditionalSlotsUnlocked, -1, bought),
    ];

    [Theory]
    [InlineData(1, 0, "the slots bought at station 9300 on island 32 set to 1, whose 50 in currency")] // unpaid
    [InlineData(1, 49, "the slots bought at station 9300 on island 32 set to 1, whose 50 in currency")] // below its price
    [InlineData(3, 200, "the slots bought at station 9300 on island 32 set from 0 to 3, where a purchase buys the next of 3")] // the last first
    public async Task SlotsNotBoughtAtTheirPriceRefuseThePacketWhole(int bought, int pearls, string reason)
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer(0, 400);
        await Refusal.RefusesWhole(server, player, SlotsBought(bought, pearls), reason);
    }

    [Fact]
    public async Task SlotsBoughtOneAtATimeAtTheirPricesAreTakenUpToTheLast()
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer(0, 400);
        Taken(await player.Send(SlotsBought(1, 50)));
        Taken(await player.Send(SlotsBought(2, 100)));
        Taken(await player.Send(SlotsBought(3, 200)));

        // Another station buys its own first slot, into a record of its own.
        Taken(await player.Send(Pearl(-50), AtAnotherStation(SaveTransactionType.AddModification, Slots + 10, ModificationType.AdditionalSlotsUnlocked, -1, 1)));

        var save = await server.HeldSave(player.UserId);
        Assert.Single(save.IslandModifications, record => record.modification_type == (int)ModificationType.AdditionalSlotsUnlocked && record.data_array is [3]);
        Assert.Single(save.IslandModifications, record => record.uid == OtherStation && record.data_array is [1]);
        await Refusal.RefusesWhole(server, player, SlotsBought(4, 200), "set from 3 to 4, where a purchase buys the next of 3");
    }

    /// <summary>A record of the station's, as it would be written for the station beside it, or on another island.</summary>
    private static SaveTransaction AtAnotherStation(SaveTransactionType change, int id, ModificationType type, int ends, int data, int island = HomeIsland) => new()
    {
        TransactionType = change,
        IntArgs = [id, island, OtherStation, (int)type, ServerNow, ends, data],
        timestamp = Player.Now(),
    };

    /// <summary>What a station bought or runs stays its own: a record is never moved to another station, island or kind, nor copied under its id.</summary>
    [Theory]
    [InlineData("slots moved to another station", "record 9304 of kind 12 at object 9305 on island 32, which the save holds of kind 12 at object 9300 on island 32")]
    [InlineData("slots moved to another island", "record 9304 of kind 12 at object 9305 on island 7, which the save holds of kind 12 at object 9300 on island 32")]
    [InlineData("slots copied under their id", "record 9304 of kind 12 at object 9305 on island 32, which the save holds of kind 12 at object 9300 on island 32")]
    [InlineData("a running craft moved to another station", "record 9301 of kind 2 at object 9305 on island 32, which the save holds of kind 2 at object 9300")]
    public async Task ARecordMovedOrCopiedToAnotherStationRefusesThePacketWhole(string wrong, string reason)
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer(0, 400);
        foreach (var kelp in BagKelp[..3])
            await server.Give(player.UserId, kelp, [Kelp]);
        Taken(await player.Send(SlotsBought(1, 50)));
        Taken(await player.Send([.. KelpOut(3), Started(ends: ServerNow + Hour)]));
        var craft = (await server.HeldSave(player.UserId)).IslandModifications.Single(record => record.id == Craft);

        SaveTransaction packet = wrong switch
        {
            "slots moved to another station" => AtAnotherStation(SaveTransactionType.ModifyModification, Slots, ModificationType.AdditionalSlotsUnlocked, -1, 1),
            "slots moved to another island" => AtAnotherStation(SaveTransactionType.ModifyModification, Slots, ModificationType.AdditionalSlotsUnlocked, -1, 1, island: 7),
            "slots copied under their id" => AtAnotherStation(SaveTransactionType.AddModification, Slots, ModificationType.AdditionalSlotsUnlocked, -1, 1),
            _ => new()
            {
                TransactionType = SaveTransactionType.ModifyModification,
                IntArgs = [Craft, HomeIsland, OtherStation, (int)ModificationType.Crafting, craft.time_created, craft.time_expire, .. craft.data_array!],
                timestamp = Player.Now(),
            },
        };
        await Refusal.RefusesWhole(server, player, [packet], reason);
    }
}
