/*
 * Reads and changes the trades on the game server and keeps a local copy of the last list fetched.
 * Each public call builds a request and starts a routine, which waits for the reply, updates the
 * cache if the server agreed, and only then calls back, so a success callback can already read the
 * new state from the cache. Fetch replaces the whole cache, while Create, ChangeState and Remove
 * touch only what is cached for that owner. Lookups read the cache alone and send nothing, so a
 * preload has to succeed before they find anything.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Quillhaven.Kelpmoor.Game.Social.Trades;

/// <summary>
/// The game server's trades: a cache of the last fetched user's trades at one location, and the calls that put a trade up, sell it
/// and take it down. Each call is a routine of its own and ends with at most one of its callbacks. Server mode only.
/// </summary>
public sealed partial class TradeDataManager : SingletonComponent<TradeDataManager>
{
    public const int StoreLocation = 0;
    public const int GiftBoxLocation = 1;

    public const string ParsingError = "Parsing Error with trade data";
    public const string NoTradesError = "Error requesting trades from object";
    public const string CreateRefusedError = "Trade creation refused";
    public const string UnreadableCreateError = "Unreadable response creating trade";
    public const string UnreadableRemoveError = "Unreadable response modifying trade";
    public const string RemoveRefusedError = "Remove trade failure";

    /// <summary>
    /// The reply's message must equal this exactly, case included, for a change to count as made.
    /// </summary>
    private const string SuccessMessage = "Success";

    /// <summary>
    /// Holds at most one entry, since Fetch clears it before adding. When fetches overlap, the last
    /// reply to arrive decides whose trades are here.
    /// </summary>
    private readonly List<TradeCacheData> mTradeCacheDataList = [];

    public enum eTradeDataManagerError
    {
        /// <summary>
        /// The member's name, not its number, goes into the connection error code, so renaming it
        /// changes what GetErrorCode is given.
        /// </summary>
        PRELOADING_TRADES = 0,
    }

    public enum eTradeErrorReason
    {
        /// <summary>The trade is gone, or the server refused the change.</summary>
        INVALID_TRADE = 0,
        /// <summary>
        /// The request failed other than with a 404, or its reply had no readable message. The
        /// server may or may not have made the change; FindWhetherSold can settle that for a sale.
        /// </summary>
        WEB_ERROR = 1,
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        RegisterInstance();
    }

    /// <summary>
    /// Null when this user and location are not the pair last fetched. The entry is the cached
    /// object itself, so changing it changes the cache.
    /// </summary>
    public TradeCacheData? GetTradeCacheData(long userId, int location) =>
        mTradeCacheDataList.FirstOrDefault(entry => entry.user_id == userId && entry.location == location);

    /// <summary>
    /// Null both when the slot has no trade and when the list is not cached; GetTradeCacheData
    /// tells the two apart.
    /// </summary>
    public TradeData? GetTradeDataForSlot(long userId, int location, int slot) =>
        GetTradeCacheData(userId, location)?.trades.FirstOrDefault(trade => trade.slot == slot);

    public void PreloadTradesForUser(long userId, int location, Action<TradeCacheData>? success, Action<string>? error) =>
        StartRoutine(Fetch(userId, location, success, error));

    /// <summary>The user's stand trades; a failure shows the connection error screen.</summary>
    public void PreloadAllTradesForUser(long userId) =>
        PreloadTradesForUser(userId, StoreLocation, null, _ => ShowPreloadError());

    public void AddNewTrade(
        long ownerId, int location, int slot, int[] item, int cost, TradeStatus state, Action<TradeData>? success, Action<string>? error)
    {
        // The item's integers travel as one comma-separated text, so 12, 0 and 5 are sent as
        // "12,0,5", the form that ReadItem takes apart again.
        var form = new WebForm()
            .AddField("location", Decimal(location))
            .AddField("slot", Decimal(slot))
            .AddField("item_data", string.Join(",", item.Select(Decimal)))
            .AddField("cost", Decimal(cost))
            .AddField("state", Decimal((int)state));
        // Prepared before the server answers; its id stays 0 until Create reads the one the server
        // gave. The item is copied, so the caller may reuse its array meanwhile.
        var trade = new TradeData
        {
            owner_user = ownerId,
            location = location,
            slot = slot,
            item_data = [.. item],
            cost = cost,
            state = state,
        };
        StartRoutine(Create(WebRequest.Post(TradesUrl(ownerId, ""), form), trade, success, error));
    }

    /// <summary>A buy is <see cref="TradeStatus.Sold"/> with the buyer's id.</summary>
    public void ModifyTradeStatus(
        long ownerId, long buyerId, int tradeId, TradeStatus state, Action? success, Action<eTradeErrorReason>? error)
    {
        // The buyer's id is sent whatever the state, but the cached trade keeps it only when the
        // state is Sold.
        var form = new WebForm().AddField("state", Decimal((int)state)).AddField("to_user_id", buyerId.ToString(CultureInfo.InvariantCulture));
        var request = WebRequest.Post(TradesUrl(ownerId, Decimal(tradeId) + "/"), form);
        StartRoutine(ChangeState(request, ownerId, tradeId, state, buyerId, success, error));
    }

    /// <summary>
    /// Whether the owner's trade is sold to the buyer, by the server's list of the owner's trades: null when the list can't be had, or
    /// the trade is no longer on it, as a sold trade is gone once its seller has collected.
    /// </summary>
    public void FindWhetherSold(long ownerId, int location, int tradeId, long buyerId, Action<bool?> answer) =>
        PreloadTradesForUser(ownerId, location,
            entry => answer(entry.trades.FirstOrDefault(trade => trade.id == tradeId) is { } trade
                ? trade.state == TradeStatus.Sold && trade.buyer_user == buyerId
                : null),
            _ => answer(null));

    /// <summary>
    /// Success removes the trade from the owner's cached list too. A 404 is reported here as the
    /// request's error text, not as a reason of its own as in ModifyTradeStatus.
    /// </summary>
    public void RemoveTrade(long ownerId, int tradeId, Action? success, Action<string>? error)
    {
        var form = new WebForm().AddField("id", Decimal(tradeId));
        StartRoutine(Remove(WebRequest.Post(TradesUrl(ownerId, Decimal(tradeId) + "/delete/"), form), ownerId, tradeId, success, error));
    }

    private IEnumerator Fetch(long userId, int location, Action<TradeCacheData>? success, Action<string>? error)
    {
        // The query ends in "&" because TradesUrl appends the session straight after it.
        var request = WebRequest.Get(TradesUrl(userId, "", "location=" + Decimal(location) + "&"));
        yield return request;
        Log(request);

        if (request.IsWebError())
        {
            error?.Invoke(request.Error ?? "");
            yield break;
        }

        // A failed request or an unreadable reply leaves the earlier cache in place, as the
        // clearing comes only after this test.
        if (JsonFields.ParseObject(request.Text) is not { } reply)
        {
            error?.Invoke(ParsingError);
            yield break;
        }

        // Cleared before the trades are looked for, so a readable reply without a list leaves the
        // cache empty rather than holding the earlier user's trades.
        mTradeCacheDataList.Clear();
        if (reply["trades"] is not JsonArray list)
        {
            error?.Invoke(NoTradesError);
            yield break;
        }

        // Filed under the user and location asked for, not those written in the trades. List
        // elements that are not JSON objects are passed over.
        var entry = new TradeCacheData { user_id = userId, location = location };
        entry.trades.AddRange(list.OfType<JsonObject>().Select(ReadTrade));
        mTradeCacheDataList.Add(entry);
        success?.Invoke(entry);
    }

    private IEnumerator Create(WebRequest request, TradeData trade, Action<TradeData>? success, Action<string>? error)
    {
        yield return request;
        Log(request);

        if (request.IsWebError())
        {
            error?.Invoke(request.Error ?? "");
            yield break;
        }

        var reply = JsonFields.ParseObject(request.Text);
        var message = reply?.Text("message");
        // A message other than Success is a refusal, and its text is passed on. A missing message,
        // or a reply that is not an object, falls through to the unreadable case below.
        if (message is not null && message != SuccessMessage)
        {
            error?.Invoke(CreateRefusedError + ": " + message);
            yield break;
        }

        // A non-null message proves that reply is not null. An id outside int's range counts as
        // unreadable, because the cast below would otherwise turn it into another trade's number.
        if (message is null || JsonFields.Integer(reply!["trade_id"]) is not ({ } id and >= int.MinValue and <= int.MaxValue))
        {
            error?.Invoke(UnreadableCreateError);
            yield break;
        }

        trade.id = (int)id;
        // Added only if this owner's list for the location is the one cached; otherwise the trade
        // appears with the next fetch. The callback receives the same object as the cache holds.
        GetTradeCacheData(trade.owner_user, trade.location)?.trades.Add(trade);
        success?.Invoke(trade);
    }

    private IEnumerator ChangeState(
        WebRequest request, long ownerId, int tradeId, TradeStatus state, long buyerId, Action? success, Action<eTradeErrorReason>? error)
    {
        yield return request;
        Log(request);

        if (request.IsWebError())
        {
            // A 404 means that the trade is no longer there, which retrying won't mend, so it is
            // kept apart from other web failures.
            error?.Invoke(request.GetErrorType() == WebErrorType.HTTP_404 ? eTradeErrorReason.INVALID_TRADE : eTradeErrorReason.WEB_ERROR);
            yield break;
        }

        // Null covers both a reply that is not an object and one without a message; any text but
        // Success is the server's refusal.
        switch (JsonFields.ParseObject(request.Text)?.Text("message"))
        {
            case null:
                error?.Invoke(eTradeErrorReason.WEB_ERROR);
                break;
            case SuccessMessage:
                // The cached copy follows, so that a stand rebuilt from the cache shows the trade as it now is.
                foreach (var trade in CachedTrades(ownerId, tradeId))
                    (trade.state, trade.buyer_user) = (state, state == TradeStatus.Sold ? buyerId : 0);
                success?.Invoke();
                break;
            default:
                error?.Invoke(eTradeErrorReason.INVALID_TRADE);
                break;
        }
    }

    private IEnumerator Remove(WebRequest request, long ownerId, int tradeId, Action? success, Action<string>? error)
    {
        yield return request;
        Log(request);

        if (request.IsWebError())
        {
            error?.Invoke(request.Error ?? "");
            yield break;
        }

        switch (JsonFields.ParseObject(request.Text)?.Text("message"))
        {
            case null:
                error?.Invoke(UnreadableRemoveError);
                break;
            case SuccessMessage:
                // Only the inner trade lists change, so the outer list can be enumerated
                // meanwhile. Nothing happens if the owner is not cached.
                foreach (var entry in mTradeCacheDataList.Where(entry => entry.user_id == ownerId))
                    entry.trades.RemoveAll(trade => trade.id == tradeId);
                success?.Invoke();
                break;
            default:
                error?.Invoke(RemoveRefusedError);
                break;
        }
    }

    /// <summary>
    /// Searches by owner and trade id without a location, since the calls that change a trade are
    /// not given one.
    /// </summary>
    private IEnumerable<TradeData> CachedTrades(long ownerId, int tradeId) =>
        mTradeCacheDataList.Where(entry => entry.user_id == ownerId).SelectMany(entry => entry.trades).Where(trade => trade.id == tradeId);

    private static TradeData ReadTrade(JsonObject data)
    {
        var trade = new TradeData();
        long number = 0;
        data.ReadInteger("id", ref number);
        trade.id = (int)number;
        data.ReadInteger("owner_id", ref trade.owner_user);
        data.ReadInteger("buyer_id", ref trade.buyer_user);
        trade.location = ReadInt(data, "location");
        trade.slot = ReadInt(data, "slot");
        trade.cost = ReadInt(data, "cost");
        trade.state = (TradeStatus)ReadInt(data, "state");
        trade.item_data = ReadItem(data.Text("item_data"));
        return trade;
    }

    /// <summary>
    /// Gives 0 when there is no whole number within int's range: 3000000000 reads as 0 instead of
    /// wrapping round to a negative number. A state that can't be read therefore counts as ForSale.
    /// </summary>
    private static int ReadInt(JsonObject data, string key) =>
        JsonFields.Integer(data[key]) is { } number and >= int.MinValue and <= int.MaxValue ? (int)number : 0;

    /// <summary>The item's integers; none when the text is empty or any part is not one, so a damaged trade shows no item rather than a wrong one.</summary>
    private static int[]? ReadItem(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;

        var numbers = new List<int>();
        foreach (var part in text.Split(','))
        {
            // Accepts digits with an optional leading sign and no spaces, so "12,-1,5" gives three
            // numbers, while "12,,5" and "12, 5" give null.
            if (!int.TryParse(part, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
                return null;
            numbers.Add(number);
        }

        return [.. numbers];
    }

    /// <summary>The owner's trades address, with an optional query before the session; the session is the logged-in player's.</summary>
    private static string TradesUrl(long ownerId, string rest, string query = "") =>
        $"{GlobalSettingsManager.SERVER_URL}user/{ownerId.ToString(CultureInfo.InvariantCulture)}/trades/{rest}?{query}"
        + SocialDataManager.Instance.SessionQuery()[1..];

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The address carries the player's session, so it goes through SessionAddress.ForLog instead
    /// of being logged as it stands.
    /// </summary>
    private static void Log(WebRequest request) => NetworkConsole.LogMessage($"{SessionAddress.ForLog(request.Url)} answered {request.StatusCode}");

    /// <summary>
    /// Shows the DeviceOffline screen for any preload failure, an unreadable reply included; the
    /// error text given to the callback is dropped.
    /// </summary>
    private static void ShowPreloadError()
    {
        var code = ConnectionErrorScreenController.GetErrorCode(
            ConnectionErrorScreenController.eErrorLocation.TRADE_DATA_MANAGER, nameof(eTradeDataManagerError.PRELOADING_TRADES));
        ConnectionErrorScreenController.Instance.Show(ConnectionErrorScreenController.ConnectionErrorScreenMode.DeviceOffline, code);
    }
}
