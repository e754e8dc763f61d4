using Microsoft.Extensions.DependencyInjection;
using Quillhaven.Kelpmoor.Game.Records.Content.Boats;
using Quillhaven.Kelpmoor.Server.Content;

namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

/// <summary>
/// A boat or a fitting that the save gains is paid for in the same packet at the boatyard's price, and what is paid for is what
/// the save gains; what costs nothing is free, and a boat bought comes with the fittings its stand shows.
/// </summary>
public class BoatyardTests
{
    private const int Boats = PriceBook.BoatCategory, Colours = 0, Figureheads = 2, Cannons = 5;

    /// <summary>The gull figurehead, which every boat's stand shows, and the deck cannon, which none shows.</summary>
    private const int StandsFigurehead = 6, DeckCannon = 100;

    private static SaveTransaction Make(SaveTransactionType type, params int[] ints) => new() { TransactionType = type, IntArgs = ints, timestamp = Player.Now() };

    private static SaveTransaction Stored(int category, int id, int count) => Make(SaveTransactionType.ModifyPurchasedBoatAccessory, category, id, count);

    private static SaveTransaction Fitted(int category, int id) => Make(SaveTransactionType.SetBoatAccessory, category, id);

    private static SaveTransaction Sailed(int boat) => Make(SaveTransactionType.SetBoatType, boat);

    private static SaveTransaction Paid(Price price, CurrencyPurpose purpose) => Player.Paid(price.Currency, -price.Amount, purpose);

    /// <summary>
    /// The boatyard's wares with a price: the cheapest boat for sale, the dearest figurehead besides the stand's, and two colours,
    /// with what they cost.
    /// </summary>
    private sealed record Wares(int Boat, Price BoatPrice, int Figurehead, Price FigureheadPrice, int Colour, int OtherColour);

    private static Wares Priced(ServerHost server)
    {
        var data = server.Services.GetRequiredService<ContentFiles>().Definition<BoatAccessoriesData>("BoatAccessories");
        var boat = data.boat_definitions!.Where(boat => boat.cost > 0).MinBy(boat => boat.cost)!;
        BoatAssetDefinition[] Sold(int category) => [.. data.boat_assets!.Single(listed => listed.category == category).assets!.Where(fitting => fitting.cost > 0)];
        var (figurehead, colours) = (Sold(Figureheads).Where(fitting => fitting.id != StandsFigurehead).MaxBy(fitting => fitting.cost)!, Sold(Colours));
        Assert.Equal(250, Sold(Figureheads).Single(fitting => fitting.id == StandsFigurehead).cost);
        return new Wares(boat.id, new Price(boat.currency, boat.cost), figurehead.id, new Price(figurehead.currency, figurehead.cost), colours[0].id, colours[1].id);
    }

    /// <summary>The boat bought and sailed, the old one stored.</summary>
    private static SaveTransaction[] BuysAndSails(Wares wares, int sailed) =>
        [Paid(wares.BoatPrice, CurrencyPurpose.ForBoat(wares.Boat)), Stored(Boats, sailed, 1), Sailed(wares.Boat)];

    public static TheoryData<string, string> Refusals => new()
    {
        { "a boat gained unpaid", "1 of boat" },
        { "a boat paid below its price", "which costs" },
        { "a fitting paid for and another gained", "paid for, where the save gains 0" },
        { "a boat paid for and not sailed nor stored", "paid for, where the save gains 0" },
        { "two priced fittings of one category with one boat", "gained, where the packet paid for 0" },
        { "a boat's free figurehead not its stand's", "gained, where the packet paid for 0" },
        { "a boat's free cannon, which its stand does not show", "1 of fitting 100 of category 5 gained, where the packet paid for 0" },
        { "a fitting gained unpaid", "gained, where the packet paid for 0" },
        { "a boat refunded once sailed", "gained, where the packet paid for 0" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task AGainThatThePacketDoesNotPayForRefusesItWhole(string wrong, string reason)
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer(20_000, 500);
        var wares = Priced(server);
        var sailed = (await server.HeldSave(player.UserId)).BoatData!.boat_id;

        SaveTransaction[] packet = wrong switch
        {
            "a boat gained unpaid" => [Stored(Boats, sailed, 1), Sailed(wares.Boat)],
            "a boat paid below its price" => [Paid(wares.BoatPrice with { Amount = 1 }, CurrencyPurpose.ForBoat(wares.Boat)), Stored(Boats, sailed, 1), Sailed(wares.Boat)],
            "a fitting paid for and another gained" => [Paid(wares.FigureheadPrice, CurrencyPurpose.ForBoatFitting(Figureheads, wares.Figurehead)), Fitted(Colours, wares.Colour)],
            "a boat paid for and not sailed nor stored" => [Paid(wares.BoatPrice, CurrencyPurpose.ForBoat(wares.Boat))],
            "two priced fittings of one category with one boat" => [.. BuysAndSails(wares, sailed), Fitted(Colours, wares.Colour), Stored(Colours, wares.OtherColour, 1)],
            "a boat's free figurehead not its stand's" => [.. BuysAndSails(wares, sailed), Fitted(Figureheads, wares.Figurehead)],
            "a boat's free cannon, which its stand does not show" => [.. BuysAndSails(wares, sailed), Fitted(Figureheads, StandsFigurehead), Fitted(Cannons, DeckCannon)],
            "a boat refunded once sailed" => [.. BuysAndSails(wares, sailed), Player.Paid(wares.BoatPrice.Currency, wares.BoatPrice.Amount, CurrencyPurpose.ForRefund())],
            _ => [Fitted(Figureheads, wares.Figurehead)],
        };
        await Refusal.RefusesWhole(server, player, packet, reason);
    }

    [Fact]
    public async Task ABoatWithItsStandsFittingsAndAFittingBoughtForItAreTaken()
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer(20_000, 500);
        var wares = Priced(server);
        var held = await server.HeldSave(player.UserId);
        var (sailed, colour) = (held.BoatData!.boat_id, held.BoatData.boat_accessories![Colours]);

        // The boat comes with its stand's figurehead; the old boat and its colour go into store. A figurehead bought for the new boat
        // puts the stand's one into store.
        Assert.Contains("Success", await player.Send(
            [.. BuysAndSails(wares, sailed), Stored(Colours, colour, 1), Fitted(Figureheads, StandsFigurehead),
            Paid(wares.FigureheadPrice, CurrencyPurpose.ForBoatFitting(Figureheads, wares.Figurehead)), Stored(Figureheads, StandsFigurehead, 1),
            Fitted(Figureheads, wares.Figurehead)]));
        // Swapping back from store is free.
        Assert.Contains("Success", await player.Send(Stored(Boats, wares.Boat, 1), Stored(Boats, sailed, 0), Sailed(sailed)));

        var after = await server.HeldSave(player.UserId);
        Assert.Equal(held.Currencies![wares.BoatPrice.Currency] - wares.BoatPrice.Amount
            - (wares.FigureheadPrice.Currency == wares.BoatPrice.Currency ? wares.FigureheadPrice.Amount : 0), after.Currencies![wares.BoatPrice.Currency]);
        Assert.Equal(sailed, after.BoatData!.boat_id);
    }
}
