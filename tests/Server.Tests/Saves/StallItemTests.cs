/*
 * Buys items at a stand away from the home island and checks what the server asks of the purchase:
 * a real item stand, an item that it offers, and the item's price spent in the same packet. The
 * prices come from the server's own content, so the tests follow it when it changes. Bought makes
 * the record of the item, Player.Currency the payment beside it, and Refusal.RefusesWhole or a
 * reply of success settles each case.
 */
using System.Globalization;
using Microsoft.Extensions.DependencyInjection;
using Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;
using Quillhaven.Kelpmoor.Game.Records.Content.Items;
using Quillhaven.Kelpmoor.Server.Content;

namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

/// <summary>
/// The item that an item stand off the player's island sells, such as the honeycomb that Jory sends the player to buy on Saffron
/// Quay: taken from a stand that the level lays, with the item's own price spent before it in the same packet.
/// </summary>
public class StallItemTests
{
    /// <summary>The item stand on Saffron Quay, Jory beside it, and the first swap stand of the home island.</summary>
    private const int SaffronQuay = 5, ItemStand = 374, Jory = 375, HomeIsland = 32, SwapStand = 4200;

    /// <summary>
    /// The item goes into bag 0, and the source's arguments name the island and the stand it came
    /// from. No price is written here, so the payment has to be a transaction of its own in the
    /// packet.
    /// </summary>
    private static SaveTransaction Bought(int type, PieceSource from) => new()
    {
        TransactionType = SaveTransactionType.AddInventoryItem,
        IntArgs = [0, Player.Now(), type, 0],
        StringArgs = from.ToArguments(),
        timestamp = Player.Now(),
    };

    /// <summary>
    /// Found by its title key, so the tests hold no item ids. First throws when no item has that
    /// key, which stops a test before it sends anything.
    /// </summary>
    private static InventoryItemDefinition Item(ServerHost server, string name) => server.Services.GetRequiredService<ContentFiles>()
        .Definition<InventoryItemDefinitions>("InventoryItemDefinitions").item_definitions!.First(item => item.title_key == "item/" + name);

    /// <summary>Honeycomb, which the stands offer in turn as their item of the day, and its own price.</summary>
    private static (int Honeycomb, eCurrencyType Currency, int Cost) Read(ServerHost server)
    {
        var honeycomb = Item(server, "honeycomb");
        return (honeycomb.id, (eCurrencyType)honeycomb.currency, honeycomb.cost);
    }

    /// <summary>
    /// The places {0} and {1} are filled with the honeycomb's cost and currency number when the
    /// test runs, as both are known only from the content. Reasons without them pass through the
    /// formatting unchanged.
    /// </summary>
    public static TheoryData<string, string> Refusals => new()
    {
        { "nothing spent", "bought at stand 374 on island 5 at {0} in currency {1}, which the packet did not pay" },
        { "a spend short of the price", "bought at stand 374 on island 5 at {0} in currency {1}, which the packet did not pay" },
        { "the spend handed back", "bought at stand 374 on island 5 at {0} in currency {1}, which the packet did not pay" },
        { "two bought for one price", "bought at stand 374 on island 5 at {0} in currency {1}, which the packet did not pay" },
        { "a stand that is Jory", "bought at stand 375 on island 5, where no level lays an item stand" },
        { "a swap stand of the home island", "bought at stand 4200 on island 32, where no level lays an item stand" },
        { "a map piece, which has no price", "bought at stand 374 on island 5, which no stand offers" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task AnItemNotBoughtAtAStandRefusesThePacketWhole(string wrong, string reason)
    {
        await using var server = ServerHost.Start();
        var (honeycomb, currency, cost) = Read(server);
        // The short spend pays one less than the price. At a price of 1 that would be nothing at
        // all, the same case as the unpaid one.
        Assert.True(cost > 1, "the test wants an item dearer than one coin");
        // Ten times the price in both currencies, so that no packet is refused merely because the
        // player cannot afford it, whichever currency the item sells in.
        var player = await server.NewPlayer(coins: 10 * cost, pearls: 10 * cost);
        var stand = PieceSource.ForStall(SaffronQuay, ItemStand);

        // Each packet departs from a good purchase in one way. Two items for one payment shows
        // that a spend is used up by the first, and the refund shows that what counts is the spend
        // left after money comes back. The last arm serves the swap stand, and a misspelt case
        // would land there too and fail on its reason.
        SaveTransaction[] packet = wrong switch
        {
            "nothing spent" => [Bought(honeycomb, stand)],
            "a spend short of the price" => [Player.Currency(currency, -(cost - 1)), Bought(honeycomb, stand)],
            "the spend handed back" =>
                [Player.Currency(currency, -cost), Player.Paid((int)currency, cost, CurrencyPurpose.ForRefund()), Bought(honeycomb, stand)],
            "two bought for one price" => [Player.Currency(currency, -cost), Bought(honeycomb, stand), Bought(honeycomb, stand)],
            "a map piece, which has no price" => [Bought(Item(server, "map_piece").id, stand)],
            "a stand that is Jory" => [Player.Currency(currency, -cost), Bought(honeycomb, PieceSource.ForStall(SaffronQuay, Jory))],
            _ => [Player.Currency(currency, -cost), Bought(honeycomb, PieceSource.ForStall(HomeIsland, SwapStand))],
        };
        await Refusal.RefusesWhole(server, player, packet, string.Format(CultureInfo.InvariantCulture, reason, cost, (int)currency));
    }

    /// <summary>Kelp, which no stand offers as its item of the day, is bought there only while an errand sends the player for it.</summary>
    [Fact]
    public async Task AnErrandsItemIsTakenWhileTheErrandAsksForIt()
    {
        await using var server = ServerHost.Start();
        var kelp = Item(server, "kelp");
        // If the stands came to offer kelp by the day, the first purchase would be taken without
        // an errand, and the test would prove nothing.
        Assert.False(server.Services.GetRequiredService<PriceBook>().StoreStocks(kelp.id), "the test wants an item no stand offers by the day");
        var player = await server.NewPlayer(coins: 10 * kelp.cost, pearls: 10 * kelp.cost);
        SaveTransaction[] bought =
            [Player.Currency((eCurrencyType)kelp.currency, -kelp.cost), Bought(kelp.id, PieceSource.ForStall(SaffronQuay, ItemStand))];
        // Refused although the price is paid in full, which leaves the missing errand as the
        // cause.
        await Refusal.RefusesWhole(server, player, bought, $"item {kelp.id} bought at stand 374 on island 5, which no stand offers");

        // The requirement's data is the island and then the item to buy there. The errand is
        // already accepted, and its source is Jory on the same island as the stand.
        var errand = new DialogueData
        {
            id = 900,
            IntroText = ["item_stand/jory_honey"],
            Accepted = true,
            DialogueRequirement = (int)DialogueRequirementType.ReqPurchaseItem,
            DialogueRequirementData = [SaffronQuay, kelp.id],
            SourceObject = new DialogueTarget { IslandId = SaffronQuay, uid = Jory },
        };
        var takenOn = new SaveTransaction { TransactionType = SaveTransactionType.AddDialogue, DialogueDataArg = errand, timestamp = Player.Now() };
        Assert.Contains("Success", await player.Send(takenOn));
        // The very packet refused above is sent again, so only the errand taken on in between can
        // have made the difference.
        Assert.Contains("Success", await player.Send(bought));
    }

    [Fact]
    public async Task TheGamesOwnPurchaseIsTaken()
    {
        await using var server = ServerHost.Start();
        var (honeycomb, currency, cost) = Read(server);
        var player = await server.NewPlayer(coins: 10 * cost, pearls: 10 * cost);
        // Taken from the held save and not from the grant, so the check below measures the
        // purchase alone.
        var held = (await server.HeldSave(player.UserId)).Currencies![(int)currency];

        var bought = Bought(honeycomb, PieceSource.ForStall(SaffronQuay, ItemStand));
        Assert.Contains("Success", await player.Send(Player.Currency(currency, -cost), bought));

        var save = await server.HeldSave(player.UserId);
        // Exactly one honeycomb in bag 0, counted by type because the item's own id was made up
        // when it was bought.
        Assert.Equal(1, save.InventoryData!.First(collection => collection.id == 0).items!.Count(item => item.item_type == honeycomb));
        Assert.Equal(held - cost, save.Currencies![(int)currency]);
    }
}
