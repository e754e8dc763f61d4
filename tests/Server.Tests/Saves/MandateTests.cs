using Microsoft.Extensions.DependencyInjection;
using Quillhaven.Kelpmoor.Game.Records.Content.Shops;
using Quillhaven.Kelpmoor.Server.Content;

namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

/// <summary>
/// A mandate is in force only as the council board sells it: a length bought at its price in the same packet, ending that length on
/// from its purchase; and the shop sale that it gives holds only while it runs, by the packet's time.
/// </summary>
public class MandateTests
{
    private const int Day = 86_400, Week = 7 * Day, FourWeeks = 4 * Week;

    private static readonly string SaleKey = ShopPrices.MandateEventKey(ShopPrices.GeneralMandates, ShopPrices.ShopSaleMandate);

    private static int ServerNow => (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    /// <summary>The shop sale's price for a day, a week and four weeks.</summary>
    private static IReadOnlyList<Price> SaleCosts(ServerHost server) =>
        server.Services.GetRequiredService<PriceBook>().MandateCosts(ShopPrices.GeneralMandates, ShopPrices.ShopSaleMandate);

    private static SaveTransaction Spent(Price price) => Player.Currency((eCurrencyType)price.Currency, -price.Amount);

    public static TheoryData<string, string> Refusals => new()
    {
        { "a sale put in force unpaid", "mandate 4 of collection general in force until" },
        { "a sale longer than the length paid for", "where the packet bought no length of it that ends then" },
        { "a sale bought long before the packet", "where the packet bought no length of it that ends then" },
        { "a mandate that the council board does not sell", "mandate 99 of collection general in force until" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task AMandateNotBoughtAsTheBoardSellsItRefusesThePacketWhole(string wrong, string reason)
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer(5000, 500);
        var costs = SaleCosts(server);

        SaveTransaction[] packet = wrong switch
        {
            "a sale put in force unpaid" => [Player.Key(SaleKey, ServerNow + FourWeeks)],
            "a sale longer than the length paid for" => [Spent(costs[0]), Player.Key(SaleKey, ServerNow + Week)],
            "a sale bought long before the packet" => [Spent(costs[2]), Player.Key(SaleKey, ServerNow - 10 * Day + FourWeeks)],
            _ => [Player.Key(ShopPrices.MandateEventKey(ShopPrices.GeneralMandates, 99), ServerNow + Day)],
        };
        await Refusal.RefusesWhole(server, player, packet, reason);
    }

    /// <summary>Each length at its price, as the game buys it, replacing what time the mandate had left; the same end kept is no purchase.</summary>
    [Fact]
    public async Task EachLengthBoughtAtItsPriceRunsThatLongFromItsPurchase()
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer(5000, 500);
        var costs = SaleCosts(server);

        for (var length = 0; length < costs.Count; length++)
        {
            var ends = ServerNow + ShopPrices.MandateLengthSeconds[length];
            Assert.Contains("Success", await player.Send(Spent(costs[length]), Player.Key(SaleKey, ends)));
            Assert.Equal(ends, (await server.HeldSave(player.UserId)).EventKeyDictionary![SaleKey]);
        }

        var held = (await server.HeldSave(player.UserId)).EventKeyDictionary![SaleKey];
        Assert.Contains("Success", await player.Send(Player.Key(SaleKey, held)));
    }
}
