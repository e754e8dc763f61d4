/*
 * Checks that ore bought with pearls reaches the bag only when its packet has paid for it. Read
 * works out the price from the server's own content, Bought builds the item's transaction, and
 * each test places pearl changes before the items. Underpaid packets must be refused whole with
 * the price in the reason, while a paid one must change both bag and balance.
 */
using Microsoft.Extensions.DependencyInjection;
using Quillhaven.Kelpmoor.Game.Records.Content.Items;
using Quillhaven.Kelpmoor.Game.Records.Content.Shops;
using Quillhaven.Kelpmoor.Game.Records.Content.Tuning;
using Quillhaven.Kelpmoor.Server.Content;

namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

/// <summary>
/// Items bought with pearls where a requirement lacks them: the packet spends their price at once, each at its item's price in
/// pearls (a price in coins converted), before they reach the bag, and a refund of that spend leaves them unpaid.
/// </summary>
public class BoughtItemTests
{
    /// <summary>
    /// As an int it serves both as the index into Currencies and for comparison with a definition's
    /// currency.
    /// </summary>
    private const int Pearls = (int)eCurrencyType.Pearls;

    /// <summary>
    /// StringArgs marks the item as bought, which is what ties it to a spend. Its id comes from
    /// Player.Now(), so items made in quick succession may share one; the tests count by type
    /// instead.
    /// </summary>
    private static SaveTransaction Bought(int type) => new()
    {
        TransactionType = SaveTransactionType.AddInventoryItem,
        IntArgs = [0, Player.Now(), type, 0],
        StringArgs = PieceSource.ForBought().ToArguments(),
        timestamp = Player.Now(),
    };

    /// <summary>The first ore, priced in coins, and what one costs in pearls, as the settings convert it.</summary>
    private static (int Ore, int Each) Read(ServerHost server)
    {
        // Taking the price from the loaded content keeps the expected amounts in step with the
        // settings. An ore already priced in pearls keeps its cost, and any other is converted at
        // the pearls_coins rate.
        var content = server.Services.GetRequiredService<ContentFiles>();
        var ore = content.Definition<InventoryItemDefinitions>("InventoryItemDefinitions").item_definitions!.First(item => item.id == GatherRules.OreItems[0]);
        var rate = content.Definition<GlobalSettingsData>("GlobalSettings").parameters!["pearls_coins"];
        return (ore.id, ore.currency == Pearls ? ore.cost : ShopPrices.Converted(ore.cost, rate));
    }

    /// <summary>
    /// The {0} is filled in with the price of one ore, known only once the server's content is
    /// loaded.
    /// </summary>
    public static TheoryData<string, string> Refusals => new()
    {
        { "an item bought with nothing spent", "bought at {0} in currency 1 each, which the packet did not pay" },
        { "more items than the spend pays", "bought at {0} in currency 1 each, which the packet did not pay" },
        { "the spend handed back", "bought at {0} in currency 1 each, which the packet did not pay" },
        { "the spend short of one item", "bought at {0} in currency 1 each, which the packet did not pay" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task AnItemBoughtUnpaidRefusesThePacketWhole(string wrong, string reason)
    {
        await using var server = ServerHost.Start();
        var (ore, each) = Read(server);
        // Ten items' worth of pearls covers every spend below, so a short balance is not what
        // causes a refusal.
        var player = await server.NewPlayer(pearls: 10 * each);
        // At a price of 1 the short spend would be 0, the same as the case with nothing spent.
        Assert.True(each > 1, "the test wants an item dearer than a pearl");

        // Two prices cannot cover three items, and a spend refunded in full leaves nothing to pay
        // with. The default arm is the short spend: at a price of 5 it would pay 4.
        SaveTransaction[] packet = wrong switch
        {
            "an item bought with nothing spent" => [Bought(ore)],
            "more items than the spend pays" => [Player.Currency(eCurrencyType.Pearls, -2 * each), Bought(ore), Bought(ore), Bought(ore)],
            "the spend handed back" => [Player.Currency(eCurrencyType.Pearls, -each), Player.Paid(Pearls, each, CurrencyPurpose.ForRefund()), Bought(ore)],
            _ => [Player.Currency(eCurrencyType.Pearls, -(each - 1)), Bought(ore)],
        };
        await Refusal.RefusesWhole(server, player, packet, string.Format(System.Globalization.CultureInfo.InvariantCulture, reason, each));
    }

    [Fact]
    public async Task TheGamesOwnPurchaseIsTaken()
    {
        await using var server = ServerHost.Start();
        var (ore, each) = Read(server);
        var player = await server.NewPlayer(pearls: 10 * each);
        var pearls = (await server.HeldSave(player.UserId)).Currencies![Pearls];

        // One spend of three prices covers three separate item transactions, so payment need not
        // be split per item.
        Assert.Contains("Success", await player.Send(Player.Currency(eCurrencyType.Pearls, -3 * each), Bought(ore), Bought(ore), Bought(ore)));

        var save = await server.HeldSave(player.UserId);
        Assert.Equal(3, save.InventoryData!.First(collection => collection.id == 0).items!.Count(item => item.item_type == ore));
        // The balance must fall by exactly three prices, so neither a double charge nor a free
        // item passes.
        Assert.Equal(pearls - 3 * each, save.Currencies![Pearls]);
    }
}
