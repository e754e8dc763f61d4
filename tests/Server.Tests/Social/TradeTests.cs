/*
 * Plays a shop trade through HTTP calls as its owner, a buyer and a third player, and checks what
 * the server then holds. Both tests start from OpenStand, which makes the three accounts and puts
 * one lamp on sale. The first sells the trade on each database backend and reads the result back
 * through the owner's listing. The second makes one forbidden call per case, on SQLite alone, and
 * reads the table directly.
 */
using Microsoft.EntityFrameworkCore;

namespace Quillhaven.Kelpmoor.Server.Tests.Social;

public class TradeTests
{
    /// <summary>
    /// The first number becomes the item's type and the rest its data when the piece goes into the
    /// bag, so these must stay the same numbers as the item_data text in Lamp.
    /// </summary>
    private static readonly int[] FloorLamp = [56, 3126];

    /// <summary>The lamp put up at a price that a stand asks for it: its price in the shops once, or up to five times.</summary>
    private static Dictionary<string, string> Lamp(int cost = 120) =>
        new() { ["location"] = "0", ["slot"] = "2", ["item_data"] = "56,3126", ["cost"] = $"{cost}", ["state"] = "0" };

    /// <summary>
    /// The buyer's id travels in the form apart from the session, which lets a test name someone
    /// other than the caller.
    /// </summary>
    private static Dictionary<string, string> Buy(long buyer) => new() { ["state"] = "1", ["to_user_id"] = $"{buyer}" };

    private sealed record Stand(ServerHost Server, Player Owner, Player Buyer, Player Other, int TradeId);

    private static async Task<Stand> OpenStand(ServerHost server)
    {
        var (owner, buyer, other) = (await server.NewPlayer(), await server.NewPlayer(), await server.NewPlayer());
        // Two lamps come out of the owner's bag, so that a refusal below is the call's own, not the want of a piece.
        await owner.TakeOutOfTheBag(server, FloorLamp);
        await owner.TakeOutOfTheBag(server, FloorLamp);
        // A refused creation carries no trade_id, so GetProperty throws here and the test stops
        // before it checks anything else.
        var created = await owner.PostJson($"user/{owner.UserId}/trades/", Lamp());
        return new Stand(server, owner, buyer, other, created.GetProperty("trade_id").GetInt32());
    }

    /// <summary>
    /// A skippable theory is needed because ServerHost.Start skips the PostgreSQL case when no such
    /// server is configured; a plain theory would report that skip as a failure.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Backends), MemberType = typeof(TestDatabase))]
    public async Task TheFirstBuyerGetsTheTradeAndItIsNeverForSaleAgain(string backend)
    {
        await using var server = ServerHost.Start(backend);
        var stand = await OpenStand(server);
        var path = $"user/{stand.Owner.UserId}/trades/{stand.TradeId}/";

        var listed = await stand.Buyer.GetJson($"user/{stand.Owner.UserId}/trades/?location=0");
        Assert.Equal("56,3126", listed.GetProperty("trades")[0].GetProperty("item_data").GetString());
        Assert.Equal("Success", (await stand.Buyer.PostJson(path, Buy(stand.Buyer.UserId))).GetProperty("message").GetString());
        // This must follow the sale: the same call on a trade still open would be an ordinary
        // purchase.
        Assert.NotEqual("Success", (await stand.Other.PostJson(path, Buy(stand.Other.UserId))).GetProperty("message").GetString());
        var putBackOnSale = new Dictionary<string, string> { ["state"] = "0", ["to_user_id"] = "0" };
        Assert.NotEqual("Success", (await stand.Owner.PostJson(path, putBackOnSale)).GetProperty("message").GetString());

        // The sold trade stays in the listing, and its buyer_id shows that the second purchase did
        // not replace the first buyer.
        var trade = (await stand.Owner.GetJson($"user/{stand.Owner.UserId}/trades/?location=0")).GetProperty("trades")[0];
        Assert.Equal((1, stand.Buyer.UserId, 120), (trade.GetProperty("state").GetInt32(), trade.GetProperty("buyer_id").GetInt64(), trade.GetProperty("cost").GetInt32()));
        Assert.Contains("Success", await stand.Owner.Post($"{path}delete/", new() { ["id"] = $"{stand.TradeId}" }));
    }

    /// <summary>
    /// Each name must match an arm of the switch in the test below, except "a price below nothing",
    /// which takes the default arm and posts a cost of -5.
    /// </summary>
    public static TheoryData<string> Refusals =>
        ["a stranger puts up a trade", "a stranger takes it down", "a stranger puts it back on sale", "the owner buys it",
         "a buy for someone else", "a buy without a session", "item data that is no list of numbers", "a price below nothing",
         "a price under the piece's", "a price between the stand's steps", "a price past five times the piece's"];

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task ACallForSomeoneElseOrMalformedIsRefusedAndChangesNothing(string refusal)
    {
        await using var server = ServerHost.Start();
        var (_, owner, buyer, other, id) = await OpenStand(server);
        var (stand, trade) = ($"user/{owner.UserId}/trades/", $"user/{owner.UserId}/trades/{id}/");

        // Prices are judged against the lamp's 120: 60 is half of it, 130 lies between 120 and
        // 240, and 720 is six times it, past the limit of 600.
        var reply = refusal switch
        {
            "a stranger puts up a trade" => await other.Post(stand, Lamp()),
            "a stranger takes it down" => await other.Post($"{trade}delete/", new() { ["id"] = $"{id}" }),
            "a stranger puts it back on sale" => await other.Post(trade, new() { ["state"] = "0", ["to_user_id"] = "0" }),
            "the owner buys it" => await owner.Post(trade, Buy(owner.UserId)),
            "a buy for someone else" => await buyer.Post(trade, Buy(other.UserId)),
            "a buy without a session" => await Refusal.WithoutSession(buyer, () => buyer.Post(trade, Buy(buyer.UserId))),
            "item data that is no list of numbers" => await owner.Post(stand, new(Lamp()) { ["item_data"] = "56,lamp" }),
            "a price under the piece's" => await owner.Post(stand, Lamp(cost: 60)),
            "a price between the stand's steps" => await owner.Post(stand, Lamp(cost: 130)),
            "a price past five times the piece's" => await owner.Post(stand, Lamp(cost: 720)),
            _ => await owner.Post(stand, Lamp(cost: -5)),
        };

        Assert.Equal(Refusal.Refused, reply);
        // The database is new for each case, so a single row proves that no trade was added or
        // deleted, and its values that it is still unsold at 120.
        var trades = await server.Query(data => data.Trades.AsNoTracking().ToListAsync());
        var only = Assert.Single(trades);
        Assert.Equal((0, 0L, 120), (only.State, only.BuyerId, only.Cost));
    }
}
