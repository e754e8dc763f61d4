/*
 * Runs TradeDataManager against a local server whose reply for each path is set with Answer, and
 * checks both its callbacks and its cache. A later Answer for the same path replaces the earlier
 * one, which is how a test changes the server's mind halfway. Requests finish only while the host
 * runs, so each test starts a call and then uses RunUntil to wait for a callback. Fetch, Create
 * and WhetherSold wrap that pattern, and Fetch is also how tests fill the cache before changing
 * it.
 */
using Quillhaven.Kelpmoor.Game.Tests.Online;
using static Quillhaven.Kelpmoor.Game.Social.Trades.TradeDataManager;

namespace Quillhaven.Kelpmoor.Game.Tests.Social;

public sealed class TradeDataManagerTests : IDisposable
{
    /// <summary>
    /// Larger than int.MaxValue (2,147,483,647), so an id that passes through 32 bits anywhere
    /// breaks the tests.
    /// </summary>
    private const long Seller = 3_000_000_000;
    private const long Buyer = 41;

    /// <summary>
    /// Trades 7 and 8 share slot 2 on purpose: a slot lookup gives 7 until it is removed, and then
    /// 8. Trade 9 leaves out most fields and has an item list that is not all numbers.
    /// </summary>
    private const string SellerTrades = """
        { "trades": [
            { "id": 7, "owner_id": 3000000000, "buyer_id": 0, "location": 0, "slot": 2, "item_data": "1300,1,-4", "cost": 25, "state": 0 },
            { "id": 8, "owner_id": 3000000000, "buyer_id": 4000000000, "slot": 2, "item_data": "", "state": 1 },
            { "id": 9, "slot": 5, "item_data": "12,x" } ] }
        """;

    private readonly OnlineHost _online = new();
    private readonly TradeDataManager _trades;

    public TradeDataManagerTests()
    {
        // Requests carry this session id, and the fetch test looks for it in the query.
        _online.Social.GetCurrentUserData().session_id = "s3cret";
        _trades = _online.Host.Add(new TradeDataManager());
    }

    /// <summary>
    /// The rest is empty for the whole stand, "7/" to change trade 7 and "7/delete/" to remove it.
    /// </summary>
    private string TradesPath(long owner, string rest = "") => $"user/{owner}/trades/{rest}";

    [Fact]
    public void AFetchReadsWholeIdsAndItemsAndReplacesWhatAnEarlierFetchCached()
    {
        // The buyer's stand is cached first, so that the seller's fetch has an earlier entry to
        // drop.
        _online.Answer(TradesPath(Buyer), """{ "trades": [] }""");
        Assert.NotNull(Fetch(Buyer));
        _online.Answer(TradesPath(Seller), SellerTrades);

        var entry = Fetch(Seller)!;

        Assert.Null(_trades.GetTradeCacheData(Buyer, StoreLocation));
        // The callback hands out the cached object itself, so a change made to one is seen through
        // the other.
        Assert.Same(entry, _trades.GetTradeCacheData(Seller, StoreLocation));
        Assert.Null(_trades.GetTradeCacheData(Seller, GiftBoxLocation));
        Assert.Equal([7, 8, 9], entry.trades.Select(trade => trade.id));
        Assert.Equal([1300, 1, -4], entry.trades[0].item_data!);
        // Empty text and "12,x" both give null: one bad number discards the whole list, not just
        // that item.
        Assert.Null(entry.trades[1].item_data);
        Assert.Null(entry.trades[2].item_data);
        Assert.Equal((Seller, 4_000_000_000L, TradeStatus.Sold), (entry.trades[1].owner_user, entry.trades[1].buyer_user, entry.trades[1].state));
        Assert.Equal(7, _trades.GetTradeDataForSlot(Seller, StoreLocation, 2)!.id);
        Assert.Null(_trades.GetTradeDataForSlot(Seller, StoreLocation, 3));

        var sent = _online.Server.Requests.Last().PathAndQuery;
        // The store location travels as 0, the same number that the trades in the reply carry.
        Assert.EndsWith($"/user/{Seller}/trades/?location=0&session_id=s3cret", sent);
    }

    /// <summary>
    /// A readable reply without a trades list means the stand has nothing, so the cached entry
    /// goes. Unreadable text or an HTTP 500 says nothing about the stand, so the entry stays.
    /// </summary>
    [Theory]
    [InlineData("""{ "message": "Success" }""", NoTradesError, false)]
    [InlineData("not json", ParsingError, true)]
    [InlineData("""{"httperror": [500]}""", "", true)]
    public void AFailedFetchReportsItsErrorAndOnlyAReadableReplyEmptiesTheCache(string reply, string expected, bool cacheKept)
    {
        _online.Answer(TradesPath(Seller), SellerTrades);
        Fetch(Seller);
        _online.Answer(TradesPath(Seller), reply);

        // Null marks "no callback yet"; empty text cannot, because it is the error expected for
        // the HTTP 500 reply.
        string? error = null;
        _trades.PreloadTradesForUser(Seller, StoreLocation, _ => Assert.Fail("no trades came"), text => error = text);
        _online.Host.RunUntil(() => error is not null);

        Assert.Equal(expected, error);
        Assert.Equal(cacheKept, _trades.GetTradeCacheData(Seller, StoreLocation) is not null);
    }

    [Fact]
    public void APreloadThatFailsShowsTheConnectionErrorScreen()
    {
        // The preload takes no callbacks, so its failure can only be seen on the error screen.
        _online.Answer(TradesPath(Seller), """{"httperror": [500]}""");
        _trades.PreloadAllTradesForUser(Seller);
        _online.Host.RunUntil(() => _online.Host.ShownError != "");
        Assert.Equal("TRADE_DATA_MANAGER | PRELOADING_TRADES", _online.Host.ShownError);
    }

    [Fact]
    public void ANewTradeJoinsTheCacheOnlyWhenItsOwnersStandIsCached()
    {
        _online.Answer(TradesPath(Seller), SellerTrades);
        _online.Answer(TradesPath(Buyer), """{ "message": "Success", "trade_id": 12 }""");
        Fetch(Seller);

        // Only the seller's stand is cached here. The buyer's new trade still reaches the callback
        // with the server's id 12, but the seller's list keeps its three trades.
        var created = Create(Buyer, slot: 1);
        Assert.Equal((12, Buyer, 0L, 1), (created.Trade!.id, created.Trade.owner_user, created.Trade.buyer_user, created.Trade.slot));
        Assert.Equal(3, _trades.GetTradeCacheData(Seller, StoreLocation)!.trades.Count);
        var form = OnlineHost.Form(_online.Server.Requests.Last());
        // Item numbers are sent as one comma-separated text, and state 0 stands for ForSale.
        Assert.Equal(("0", "1", "1300,2", "30", "0"), (form["location"], form["slot"], form["item_data"], form["cost"], form["state"]));

        // The path now answers a create instead of a fetch, while the seller's stand stays cached
        // from before.
        _online.Answer(TradesPath(Seller), """{ "message": "Success", "trade_id": 13 }""");
        Create(Seller, slot: 4);
        Assert.Equal(13, _trades.GetTradeDataForSlot(Seller, StoreLocation, 4)!.id);
    }

    /// <summary>
    /// A message other than "Success" is a refusal and is appended to the error. Success without a
    /// trade_id, a trade_id without a message, and an array in place of an object all count as
    /// unreadable.
    /// </summary>
    [Theory]
    [InlineData("""{ "message": "Stand full" }""", CreateRefusedError + ": Stand full")]
    [InlineData("""{ "message": "Success" }""", UnreadableCreateError)]
    [InlineData("""{ "trade_id": 4 }""", UnreadableCreateError)]
    [InlineData("[]", UnreadableCreateError)]
    public void ACreateThatIsRefusedOrUnreadableEndsInAnError(string reply, string expected)
    {
        _online.Answer(TradesPath(Seller), reply);
        Assert.Equal(expected, Create(Seller, slot: 0).Error);
    }

    /// <summary>
    /// A 404 and a refusal message both mean the trade itself is gone, hence INVALID_TRADE. A 500
    /// or a reply without a message leaves that open and gives WEB_ERROR.
    /// </summary>
    [Theory]
    [InlineData("""{"httperror": [404]}""", eTradeErrorReason.INVALID_TRADE)]
    [InlineData("""{"httperror": [500]}""", eTradeErrorReason.WEB_ERROR)]
    [InlineData("""{ "message": "Trade is no longer for sale" }""", eTradeErrorReason.INVALID_TRADE)]
    [InlineData("""{ "sold": true }""", eTradeErrorReason.WEB_ERROR)]
    public void AFailedBuyGivesItsReasonAndLeavesTheCachedTradeForSale(string reply, eTradeErrorReason expected)
    {
        _online.Answer(TradesPath(Seller), SellerTrades);
        Fetch(Seller);
        _online.Answer(TradesPath(Seller, "7/"), reply);

        eTradeErrorReason? reason = null;
        _trades.ModifyTradeStatus(Seller, Buyer, 7, TradeStatus.Sold, () => Assert.Fail("not sold"), error => reason = error);
        _online.Host.RunUntil(() => reason is not null);

        Assert.Equal(expected, reason);
        // The cached state may change only after the server agrees; otherwise the stand would show
        // a sale that never happened.
        Assert.Equal(TradeStatus.ForSale, _trades.GetTradeDataForSlot(Seller, StoreLocation, 2)!.state);
    }

    /// <summary>After a buy whose answer was lost, the seller's list says whether it went through; without the trade on it, nobody knows.</summary>
    [Theory]
    [InlineData(8, 4_000_000_000, true)]
    [InlineData(8, Buyer, false)]
    [InlineData(7, Buyer, false)]
    [InlineData(12, Buyer, null)]
    public void TheSellersListSaysWhetherATradeIsSoldToTheBuyer(int trade, long buyer, bool? expected)
    {
        // Trade 8 was sold to 4,000,000,000, so that buyer gets true and buyer 41 gets false.
        // Trade 7 is still for sale, so it gives false, and 12 is not on the list, so it gives
        // null.
        _online.Answer(TradesPath(Seller), SellerTrades);
        Assert.Equal(expected, WhetherSold(trade, buyer));

        // When the list cannot be fetched the answer is null, even for trades whose answer was
        // known a moment ago. A false here would wrongly tell a buyer that the purchase failed.
        _online.Answer(TradesPath(Seller), """{"httperror": [500]}""");
        Assert.Null(WhetherSold(trade, buyer));
    }

    [Fact]
    public void ABuyAndARemovalAreKeptInTheCacheSoThatARebuiltStandShowsThem()
    {
        _online.Answer(TradesPath(Seller), SellerTrades);
        _online.Answer(TradesPath(Seller, "7/"), """{ "message": "Success" }""");
        _online.Answer(TradesPath(Seller, "7/delete/"), """{ "message": "Success" }""");
        Fetch(Seller);

        var done = false;
        _trades.ModifyTradeStatus(Seller, Buyer, 7, TradeStatus.Sold, () => done = true, _ => Assert.Fail("sold"));
        _online.Host.RunUntil(() => done);
        // A sold trade stays in its slot, now with its buyer, until it is removed.
        var sold = _trades.GetTradeDataForSlot(Seller, StoreLocation, 2)!;
        Assert.Equal((TradeStatus.Sold, Buyer), (sold.state, sold.buyer_user));
        // On the wire Sold is 1 and the buyer is named to_user_id.
        Assert.Equal(("1", $"{Buyer}"), (OnlineHost.Form(_online.Server.Requests.Last())["state"], OnlineHost.Form(_online.Server.Requests.Last())["to_user_id"]));

        // Reset before the second call, or RunUntil would return at once on the result of the buy.
        done = false;
        _trades.RemoveTrade(Seller, 7, () => done = true, _ => Assert.Fail("removed"));
        _online.Host.RunUntil(() => done);
        // With 7 gone from the cache, the same lookup reaches 8, the other trade in slot 2.
        Assert.Equal(8, _trades.GetTradeDataForSlot(Seller, StoreLocation, 2)!.id);
        Assert.Equal("7", OnlineHost.Form(_online.Server.Requests.Last())["id"]);
    }

    /// <summary>
    /// An explicit refusal and a reply without a message give different errors, but neither may
    /// take the trade out of the cache.
    /// </summary>
    [Theory]
    [InlineData("""{ "message": "No such trade" }""", RemoveRefusedError)]
    [InlineData("""{ "removed": 1 }""", UnreadableRemoveError)]
    public void ARefusedRemovalKeepsTheTrade(string reply, string expected)
    {
        _online.Answer(TradesPath(Seller), SellerTrades);
        _online.Answer(TradesPath(Seller, "7/delete/"), reply);
        Fetch(Seller);

        string? error = null;
        _trades.RemoveTrade(Seller, 7, () => Assert.Fail("kept"), text => error = text);
        _online.Host.RunUntil(() => error is not null);

        Assert.Equal(expected, error);
        Assert.Equal(7, _trades.GetTradeDataForSlot(Seller, StoreLocation, 2)!.id);
    }

    /// <summary>
    /// Null is a valid answer here, so a separate Finished flag tells "nobody knows" from "not
    /// answered yet".
    /// </summary>
    private bool? WhetherSold(int trade, long buyer)
    {
        (bool? Sold, bool Finished) result = (null, false);
        _trades.FindWhetherSold(Seller, StoreLocation, trade, buyer, sold => result = (sold, true));
        _online.Host.RunUntil(() => result.Finished);
        return result.Sold;
    }

    /// <summary>
    /// Gives null when the fetch fails. Both callbacks set finished, so a failure ends the wait
    /// too.
    /// </summary>
    private TradeCacheData? Fetch(long user)
    {
        TradeCacheData? entry = null;
        var finished = false;
        _trades.PreloadTradesForUser(user, StoreLocation, loaded => (entry, finished) = (loaded, true), _ => finished = true);
        _online.Host.RunUntil(() => finished);
        return entry;
    }

    /// <summary>
    /// Exactly one half of the result is filled: the trade on success or the error text on failure.
    /// The outer null means that neither callback has run.
    /// </summary>
    private (TradeData? Trade, string? Error) Create(long owner, int slot)
    {
        (TradeData? Trade, string? Error)? result = null;
        _trades.AddNewTrade(
            owner, StoreLocation, slot, [1300, 2], 30, TradeStatus.ForSale, trade => result = (trade, null), error => result = (null, error));
        _online.Host.RunUntil(() => result is not null);
        return result!.Value;
    }

    public void Dispose() => _online.Dispose();
}
