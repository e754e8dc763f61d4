using Microsoft.EntityFrameworkCore;
using Quillhaven.Kelpmoor.Game.Records.Save.Transactions.Replay;
using Quillhaven.Kelpmoor.Server.Saves;

namespace Quillhaven.Kelpmoor.Server.Social;

/// <summary>
/// Moves a trade's money in the saves, on the server's word alone: the buyer pays the price that the stored trade names, from the
/// balance that the server holds for them, and the seller collects it when taking the sold trade down. Each move is written with
/// the trade's change of state, in one write, and is noted so that the same move reported by the player's game is not made twice.
/// </summary>
public static class TradeSettlement
{
    public const string CannotPay = "Not enough to pay for this trade";

    /// <summary>A buy, for the caller: refused when the trade is gone or sold, or when the buyer's balance can't pay its price.</summary>
    public static Task<IResult> Buy(GameDatabase database, ItemCatalogue catalogue, long ownerId, int tradeId, long buyerId) =>
        ConcurrentWrites.Retry(database, async () =>
        {
            var trade = await database.Trades.FirstOrDefaultAsync(trade => trade.Id == tradeId && trade.OwnerId == ownerId);
            if (trade is not { State: Trade.ForSale })
                return Answer.Failure(TradeEndpoints.AlreadySold);
            if (await database.Accounts.FindAsync(buyerId) is not { } buyer)
                return Answer.NotFound;
            if (catalogue.TradePrice(TradeEndpoints.ItemOf(trade), trade.Cost) is not { } price || !Move(database, buyer, trade, -price))
                return Answer.Failure(CannotPay);

            (trade.State, trade.BuyerId, trade.Revision) = (Trade.Sold, buyerId, Guid.NewGuid());
            await database.SaveChangesAsync();
            return Answer.Success();
        });

    /// <summary>The owner takes a trade down: a sold one pays them its price in coins; an unsold one goes back to their bag.</summary>
    public static Task<IResult> TakeDown(GameDatabase database, long ownerId, int tradeId) =>
        ConcurrentWrites.Retry(database, async () =>
        {
            var trade = await database.Trades.FirstOrDefaultAsync(trade => trade.Id == tradeId && trade.OwnerId == ownerId);
            if (trade is null)
                return Answer.Failure(TradeEndpoints.NoSuchTrade);
            if (trade.State == Trade.Sold)
            {
                if (await database.Accounts.FindAsync(ownerId) is not { } owner)
                    return Answer.NotFound;
                Move(database, owner, trade, new Price((int)eCurrencyType.Coins, trade.Cost));
            }

            database.Trades.Remove(trade);
            await database.SaveChangesAsync();
            return Answer.Success();
        });

    /// <summary>Adds the amount to the account's balance, unless that would take it below nothing; notes the move as settled here.</summary>
    private static bool Move(GameDatabase database, Account account, Trade trade, Price price)
    {
        var save = SaveSummary.Read(account);
        if (Balances.Of(save, price.Currency) + price.Amount < 0)
            return false;

        var change = new SaveTransaction { TransactionType = SaveTransactionType.ModifyCurrency, IntArgs = [price.Currency, price.Amount] };
        SaveTransactionReplay.Apply(save, change);
        SaveSummary.Store(account, save);
        database.Settlements.Add(new Settlement { AccountId = account.Id, TradeId = trade.Id, Currency = price.Currency, Amount = price.Amount });
        return true;
    }
}
