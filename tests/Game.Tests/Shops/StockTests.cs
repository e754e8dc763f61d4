using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Tests.Shops;

public sealed class StockTests
{
    [Fact]
    public void TheSavedStockReadsBackCategoryByCategoryInTheOrderItWasDrawn()
    {
        OrderedDictionary<int, List<ForSaleItemStock>> stock = new()
        {
            [2] = [new(101, 1), new(102, 0)],
            [3] = [new(201, 1)],
        };

        var saved = ForSaleStockCodec.Encode(stock);
        OrderedDictionary<int, List<ForSaleItemStock>> read = [];
        ForSaleStockCodec.Decode(saved, read);

        Assert.Equal([2, 2, 2, 3, 1, 101, 1, 102, 0, 201, 1], saved);
        Assert.Equal([2, 3], read.Keys);
        Assert.Equal([(101, 1), (102, 0)], read[2].Select(entry => (entry.item, entry.stock)));
    }

    [Theory]
    [InlineData(new int[0], new int[0])]
    [InlineData(new[] { 0 }, new int[0])]
    [InlineData(new[] { 2, 2, 2, 3, 1, 101, 1 }, new[] { 2, 3 })]
    public void AnEmptyOrShortRecordGivesWhatItHoldsWhole(int[] saved, int[] categories)
    {
        OrderedDictionary<int, List<ForSaleItemStock>> read = new() { [9] = [new(1, 1)] };
        ForSaleStockCodec.Decode(saved, read);

        Assert.Equal(categories, read.Keys);
        Assert.Equal([0], ForSaleStockCodec.Encode(new OrderedDictionary<int, List<ForSaleItemStock>>()));
    }

    [Theory]
    [InlineData("05:59:59.6", 0)]
    [InlineData("06:00:00", 24 * 3600)]
    [InlineData("23:00:00", 7 * 3600)]
    [InlineData("00:30:00", 5 * 3600 + 1800)]
    public void AFreshStockLastsUntilTheNextSixOClock(string clock, int seconds) =>
        Assert.Equal(seconds, BaseForSaleControlObject.SecondsUntilHour(DateTime.Parse($"2026-03-01T{clock}", CultureInfo.InvariantCulture), 6));

    [Theory]
    [InlineData(1_000, 400, 600)]
    [InlineData(1_000, 1_000, 0)]
    [InlineData(1_000, 5_000, 0)]
    public void ASoldStockKeepsItsTimeAndIsDueAtOnceWhenThatHasPassed(int expires, int now, int seconds)
    {
        var saved = new ObjectModification { time_expire = expires };
        Assert.Equal(seconds, BaseForSaleControlObject.SecondsToKeep(saved, now, DateTime.UnixEpoch, 6));
    }

    [Fact]
    public void EachOfferIsDrawnAtMostOnceAndAPointOnAnEdgeTakesNothing()
    {
        ForSaleDefinition[] candidates = [new() { id = 1, prob = 1 }, new() { id = 2 }, new() { id = 3, prob = 5 }];
        var points = new Queue<float>([0.2f, 0.1f, 0.6f, 0.5f]);

        var drawn = ForSaleDraw.FromList(candidates, 5, _ => points.Dequeue());

        // Shares: 1 weighs 0.2 and the others 1. 0.2 is the edge between the first two; 0.1 then takes the first, and so on.
        Assert.Equal([1, 2, 3], drawn.Select(entry => entry.item));
        Assert.All(drawn, entry => Assert.Equal(1, entry.stock));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(9, 4)]
    public void ADrawStopsAtItsCountOrWhenThePoolRunsOut(int idealCount, int drawn)
    {
        ForSaleDefinition[] candidates = [new() { id = 7 }, new() { id = 7 }, new() { id = 8 }, new() { id = 9 }];

        var stock = ForSaleDraw.FromList(candidates, idealCount, total => total * 0.3f);

        Assert.Equal(drawn, stock.Count);
        Assert.Equal(Math.Min(drawn, 2), stock.Count(entry => entry.item == 7));
    }

    [Theory]
    [InlineData(30, 0.25f, 22)]
    [InlineData(10, 0.25f, 8)]
    [InlineData(200, 0.5f, 100)]
    [InlineData(30, null, 30)]
    public void AShopSaleRoundsHalvesToTheEvenCoin(int price, float? discount, int charged) =>
        Assert.Equal(charged, ForSaleIslandDecoration.SalePrice(price, discount));

    [Theory]
    [InlineData(0, "0000")]
    [InlineData(7, "0007")]
    [InlineData(1250, "1250")]
    [InlineData(12345, "12345")]
    public void TheDonationCounterShowsAtLeastFourFigures(int coins, string shown) => Assert.Equal(shown, DonationBox.CounterText(coins));
}
