using System.Globalization;
using Microsoft.EntityFrameworkCore;

namespace Quillhaven.Kelpmoor.Server.Social;

/// <summary>
/// The swap stands. Only the owner puts up, changes or takes down a trade; a buy is another player's change of its state to sold,
/// with themselves as buyer, and only the first buy of a trade is taken: a sold trade is never for sale again. A piece is put up
/// only at a price that a stand asks for it. The trade's ids and its price are the server's, and the server moves the price itself
/// (<see cref="TradeSettlement"/>).
/// </summary>
public static class TradeEndpoints
{
    public const string AlreadySold = "Trade is no longer for sale";
    public const string NoSuchTrade = "No such trade";
    public const string NotTheSellers = "The seller has taken no such piece out of their bag";

    private const int MaxItemIntegers = 64;

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("user/{ownerId:long}/trades/", List);
        routes.MapPost("user/{ownerId:long}/trades/", Create);
        routes.MapPost("user/{ownerId:long}/trades/{tradeId:int}/", ChangeState);
        routes.MapPost("user/{ownerId:long}/trades/{tradeId:int}/delete/", Delete);
    }

    private static async Task<IResult> List(long ownerId, HttpRequest request, GameDatabase database)
    {
        var caller = await SessionGate.Identify(request, database);
        if (caller.Refused)
            return caller.Refusal!;
        if (!int.TryParse(request.Query["location"], CultureInfo.InvariantCulture, out var location))
            return Answer.Refused;

        var trades = await database.Trades.AsNoTracking().Where(trade => trade.OwnerId == ownerId && trade.Location == location)
            .OrderBy(trade => trade.Id).ToListAsync();
        return Answer.Json(new Dictionary<string, object?> { ["trades"] = trades.Select(Json).ToList() });
    }

    private static async Task<IResult> Create(long ownerId, HttpRequest request, GameDatabase database, ItemCatalogue catalogue)
    {
        var caller = await SessionGate.ActingFor(request, database, ownerId);
        if (caller.Refused)
            return caller.Refusal!;
        if (await FormFields.Read(request) is not { } form || ItemData(form.Text("item_data")) is not { } item
            || form.Int("location") is not { } location || form.Int("slot") is not { } slot
            || form.Int("cost") is not ({ } cost and >= 0) || form.Int("state") is not Trade.ForSale)
            return Answer.Refused;
        if (!catalogue.IsAskingPrice(Trade.Parse(item), cost))
            return Answer.Refused;

        return await ConcurrentWrites.Retry(database, async () =>
        {
            var ledger = await TradeLedger.Of(database, catalogue, ownerId);
            if (!ledger.TakeReleased(item))
                return Answer.Failure(NotTheSellers);

            var trade = new Trade { OwnerId = ownerId, Location = location, Slot = slot, ItemData = item, Cost = cost, State = Trade.ForSale };
            database.Trades.Add(trade);
            await database.SaveChangesAsync();
            return Answer.Success(new() { ["trade_id"] = trade.Id });
        });
    }

    private static async Task<IResult> ChangeState(long ownerId, int tradeId, HttpRequest request, GameDatabase database, ItemCatalogue catalogue)
    {
        var caller = await SessionGate.Identify(request, database);
        if (caller.Refused)
            return caller.Refusal!;
        if (await FormFields.Read(request) is not { } form || form.Int("state") is not ({ } state and (Trade.ForSale or Trade.Sold)))
            return Answer.Refused;

        var isOwner = caller.UserId == ownerId;
        if (state == Trade.Sold)
        {
            // A buy: by someone else, for themselves, who pays what the server holds as the price.
            return isOwner || form.Long("to_user_id") != caller.UserId
                ? Answer.Refused
                : await TradeSettlement.Buy(database, catalogue, ownerId, tradeId, caller.UserId);
        }

        if (!isOwner)
            return Answer.Refused;

        var trade = await database.Trades.FirstOrDefaultAsync(trade => trade.Id == tradeId && trade.OwnerId == ownerId);
        // A sold trade stays sold: put back on sale, a second buyer would get the item that the first one has.
        if (trade is not { State: Trade.ForSale })
            return Answer.Failure(AlreadySold);
        return Answer.Success();
    }

    private static async Task<IResult> Delete(long ownerId, int tradeId, HttpRequest request, GameDatabase database, ItemCatalogue catalogue)
    {
        var caller = await SessionGate.ActingFor(request, database, ownerId);
        if (caller.Refused)
            return caller.Refusal!;
        if (await FormFields.Read(request) is not { } form || form.Int("id") != tradeId)
            return Answer.Refused;

        return await TradeSettlement.TakeDown(database, catalogue, ownerId, tradeId);
    }

    private static Dictionary<string, object?> Json(Trade trade) => new()
    {
        ["id"] = trade.Id,
        ["owner_id"] = trade.OwnerId,
        ["buyer_id"] = trade.BuyerId,
        ["location"] = trade.Location,
        ["slot"] = trade.Slot,
        ["item_data"] = trade.ItemData,
        ["cost"] = trade.Cost,
        ["state"] = trade.State,
    };

    /// <summary>The item's integers joined by commas, written again by the server so that nothing else passes; null when they aren't.</summary>
    private static string? ItemData(string? text)
    {
        if (text is null)
            return null;

        var parts = text.Split(',', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length > MaxItemIntegers)
            return null;

        var numbers = new List<int>();
        foreach (var part in parts)
        {
            if (!int.TryParse(part, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
                return null;
            numbers.Add(number);
        }

        return Trade.ItemText(numbers);
    }
}
