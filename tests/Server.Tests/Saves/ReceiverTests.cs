using Microsoft.Extensions.DependencyInjection;
using Quillhaven.Kelpmoor.Game.Records.Content.Shops;
using Quillhaven.Kelpmoor.Game.Records.Save.Progress;
using Quillhaven.Kelpmoor.Server.Content;

namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

/// <summary>
/// A receiver's wait begins only as the game begins one: at a receiver that the level of the island where the boat is lays, fed what
/// it takes out of the bag or bought for pearls in the same packet, for what it makes, for at least its time, from a start no sooner
/// than its last wait ended; and it ends early only with the time it had left paid for.
/// </summary>
public class ReceiverTests
{
    /// <summary>Barley Steps' farmyard: the hen, her nest box, the bird table, and the crop board, which is no receiver.</summary>
    private const int BarleySteps = 3, Hen = 410, NestBox = 411, BirdTable = 423, CropBoard = 405, HomeIsland = 32;

    /// <summary>Chicken feed and the egg the hen lays for it; hay, which she does not eat; the bird table's berries.</summary>
    private const int ChickenFeed = 110, Egg = 61, Hay = 74, Berries = 503;

    /// <summary>The bag's chicken feed and hay, by item id.</summary>
    private const int Feed = 5100, SecondFeed = 5101, BagHay = 5102;

    /// <summary>The records of the hen's waits and of the nest box's egg.</summary>
    private const int Laying = 9400, NextLaying = 9401, BoxEgg = 9402;

    private const int Pearls = (int)eCurrencyType.Pearls;

    private static int ServerNow => (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    private static SaveTransaction Make(SaveTransactionType type, params int[] ints) => new() { TransactionType = type, IntArgs = ints, timestamp = Player.Now() };

    private static SaveTransaction Fed(int id) => Make(SaveTransactionType.RemoveInventoryItem, 0, id);

    /// <summary>A wait's record, as the game writes it: begun now, ending after the seconds it names unless the end is given.</summary>
    private static SaveTransaction Waits(int id, int uid, int item, int seconds, int? created = null, int? ends = null, SaveTransactionType change = SaveTransactionType.AddModification) =>
        Make(change, id, BarleySteps, uid, (int)ModificationType.Spawning, created ?? ServerNow, ends ?? (created ?? ServerNow) + seconds, item, seconds, 0);

    private static void Taken(string reply) => Assert.True(reply.Contains("Success"), reply);

    /// <summary>A player ashore at Barley Steps with chicken feed and hay in the bag and pearls to spend, and the hen's least wait.</summary>
    private static async Task<(Player Player, int Lays)> Farmer(ServerHost server)
    {
        var player = await server.NewPlayer(pearls: 50);
        await server.Ashore(player.UserId, BarleySteps);
        await server.Give(player.UserId, Feed, [ChickenFeed]);
        await server.Give(player.UserId, SecondFeed, [ChickenFeed]);
        await server.Give(player.UserId, BagHay, [Hay]);
        var prices = server.Services.GetRequiredService<PriceBook>();
        return (player, prices.LeastReceiverWait(ReceiverRules.Receivers["hen"]));
    }

    public static TheoryData<string, string> Refusals => new()
    {
        { "a wait at what is no receiver", "a wait for item 61 at receiver 405 on island 3, where no level lays a receiver" },
        { "a wait where the boat is not", "a wait for item 61 at receiver 410 on island 3, where the boat is at island 32" },
        { "a wait for what the receiver does not make", "a wait for item 75 at receiver 410 on island 3, which it does not make" },
        { "a wait shorter than the receiver's", "a wait for item 61 at receiver 410 on island 3 of 10 s, where it takes at least" },
        { "a wait that ends before its time", "a wait for item 61 at receiver 410 on island 3 that ends at" },
        { "a wait begun long ago", "a wait for item 61 at receiver 410 on island 3 made at" },
        { "a wait that names no item", "a wait at receiver 410 on island 3 that names no item and time" },
        { "a wait fed nothing", "a wait for item 61 at receiver 410 on island 3, whose item 110 the packet neither took out of the bag nor paid for" },
        { "a wait fed what the receiver does not take", "whose item 110 the packet neither took out of the bag nor paid for" },
        { "a wait fed for too few pearls", "whose item 110 the packet neither took out of the bag nor paid for" },
        { "two waits on one feed", "a wait for item 61 at receiver 410 on island 3 made at" },
        { "a wait begun again before the last ends", "a wait for item 61 at receiver 410 on island 3 made at" },
        { "a wait ended early unpaid", "a wait for item 61 at receiver 410 on island 3 ended early unpaid" },
        { "an egg laid in the box with her wait left running", "item 61 put in box 411 on island 3 from a wait that the packet keeps running" },
        { "an egg laid in the box before her wait ends", "item 61 ready at station 411 on island 3, which no craft or wait there has ended to make" },
        { "an egg laid in what is no nest box", "item 61 ready at station 405 on island 3, which no craft or wait there has ended to make" },
        { "a box filled by a receiver that fills none", "item 540 ready at station 411 on island 3, which no craft or wait there has ended to make" },
    };

    private static SaveTransaction Boxed(int box, int item) =>
        Make(SaveTransactionType.AddModification, BoxEgg, BarleySteps, box, (int)ModificationType.CraftingObjectsReady, ServerNow, 0, item);

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task AWaitTheGameDidNotBeginRefusesThePacketWholeAndSaysWhy(string wrong, string reason)
    {
        await using var server = ServerHost.Start();
        var (player, lays) = await Farmer(server);
        if (wrong == "a wait where the boat is not")
            await server.Ashore(player.UserId, HomeIsland);
        if (wrong is "a wait begun again before the last ends" or "a wait ended early unpaid" or "an egg laid in the box before her wait ends")
            Taken(await player.Send(Fed(Feed), Waits(Laying, Hen, Egg, lays)));

        // Waits that have ended: the hen's, and the bird table's, which keeps its feather on the table.
        if (wrong is "an egg laid in the box with her wait left running" or "an egg laid in what is no nest box")
            await server.Made(player.UserId, Waits(Laying, Hen, Egg, lays, created: ServerNow - 2 * lays));
        if (wrong == "a box filled by a receiver that fills none")
            await server.Made(player.UserId, Waits(Laying, BirdTable, 540, lays, created: ServerNow - 2 * lays));

        var missing = server.Services.GetRequiredService<PriceBook>().MissingIngredientsPrice([ChickenFeed]);
        SaveTransaction[] packet = wrong switch
        {
            "a wait at what is no receiver" => [Fed(Feed), Waits(Laying, CropBoard, Egg, lays)],
            "a wait where the boat is not" => [Fed(Feed), Waits(Laying, Hen, Egg, lays)],
            "a wait for what the receiver does not make" => [Fed(Feed), Waits(Laying, Hen, 75, lays)],
            "a wait shorter than the receiver's" => [Fed(Feed), Waits(Laying, Hen, Egg, 10)],
            "a wait that ends before its time" => [Fed(Feed), Waits(Laying, Hen, Egg, lays, ends: ServerNow + 10)],
            "a wait begun long ago" => [Fed(Feed), Waits(Laying, Hen, Egg, lays, created: ServerNow - 10 * lays)],
            "a wait that names no item" => [Fed(Feed), Make(SaveTransactionType.AddModification, Laying, BarleySteps, Hen, (int)ModificationType.Spawning, ServerNow, ServerNow + lays)],
            "a wait fed nothing" => [Waits(Laying, Hen, Egg, lays)],
            "a wait fed what the receiver does not take" => [Fed(BagHay), Waits(Laying, Hen, Egg, lays)],
            "a wait fed for too few pearls" => [Player.Currency(eCurrencyType.Pearls, 1 - missing), Waits(Laying, Hen, Egg, lays)],
            "two waits on one feed" => [Fed(Feed), Waits(Laying, Hen, Egg, lays), Waits(NextLaying, Hen, Egg, lays)],
            "a wait begun again before the last ends" => [Fed(SecondFeed), Waits(NextLaying, Hen, Egg, lays)],
            "a wait ended early unpaid" => [Waits(Laying, Hen, Egg, lays, ends: ServerNow, change: SaveTransactionType.ModifyModification)],
            "an egg laid in the box with her wait left running" => [Boxed(NestBox, Egg)],
            "an egg laid in the box before her wait ends" => [Boxed(NestBox, Egg), Make(SaveTransactionType.RemoveModification, Laying)],
            "an egg laid in what is no nest box" => [Boxed(CropBoard, Egg), Make(SaveTransactionType.RemoveModification, Laying)],
            _ => [Boxed(NestBox, 540), Make(SaveTransactionType.RemoveModification, Laying)],
        };
        await Refusal.RefusesWhole(server, player, packet, reason);
    }

    /// <summary>
    /// The hen fed from the bag, her wait paid off at its price and her egg laid in the nest box with the wait taken away; fed again
    /// once that wait has ended; and the bird table fed berries bought for pearls, the bag having none.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Backends), MemberType = typeof(TestDatabase))]
    public async Task EachWaitTheGameBeginsIsTakenAndEndsAsItRuns(string backend)
    {
        await using var server = ServerHost.Start(backend);
        var (player, lays) = await Farmer(server);
        var prices = server.Services.GetRequiredService<PriceBook>();
        var birds = prices.LeastReceiverWait(ReceiverRules.Receivers["bird_table"]);

        Taken(await player.Send(Fed(Feed), Waits(Laying, Hen, Egg, lays)));
        Taken(await player.Send(Player.Currency(eCurrencyType.Pearls, -ShopPrices.TimeSkipCost(lays)),
            Waits(Laying, Hen, Egg, lays, ends: ServerNow, change: SaveTransactionType.ModifyModification)));
        Taken(await player.Send(Boxed(NestBox, Egg), Make(SaveTransactionType.RemoveModification, Laying)));
        Taken(await player.Send(Fed(SecondFeed), Waits(NextLaying, Hen, Egg, lays)));
        Taken(await player.Send(Player.Currency(eCurrencyType.Pearls, -prices.MissingIngredientsPrice([Berries])), Waits(Laying, BirdTable, 540, birds)));

        var save = await server.HeldSave(player.UserId);
        Assert.Equal(Egg, Assert.Single(save.IslandModifications, record => record.uid == NestBox).data_array![0]);
        Assert.Single(save.IslandModifications, record => record.uid == Hen && record.modification_type == (int)ModificationType.Spawning && record.time_expire > ServerNow);
        Assert.Single(save.IslandModifications, record => record.uid == BirdTable && record.modification_type == (int)ModificationType.Spawning);
        Assert.DoesNotContain(save.InventoryData![0].items!, item => item.item_type == ChickenFeed);
    }
}
