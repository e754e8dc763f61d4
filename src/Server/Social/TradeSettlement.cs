using Microsoft.EntityFrameworkCore;
using Quillhaven.Kelpmoor.Game.Records.Save.Transactions.Replay;
using Quillhaven.Kelpmoor.Server.Saves;

namespace Quillhaven.Kelpmoor.Server.Social;

/// <summary>
/// Settles a trade in the saves on the server's word alone: the buyer pays the price that the stored trade names, from the balance
/// that the server holds for them, and the piece is theirs; the seller collects the price when taking the sold trade down, or the
/// piece when taking it down unsold. Each move is written with the trade's change, in one write, and kept in the players' ledgers.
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

            var ledger = await TradeLedger.Of(database, catalogue, buyerId);
            if (catalogue.TradePrice(trade.Item, trade.Cost) is not { } price || !Move(buyer, ledger, trade, -price))
                return Answer.Failure(CannotPay);

            ledger.Owe(trade);
            (trade.State, trade.BuyerId, trade.Revision) = (Trade.Sold, buyerId, Guid.NewGuid());
            await database.SaveChangesAsync();
            return Answer.Success();
        });

    /// <summary>The owner takes a trade down: a sold one pays them its price in coins; an unsold one goes back to their bag.</summary>
    public static Task<IResult> TakeDown(GameDatabase database, ItemCatalogue catalogue, long ownerId, int tradeId) =>
        ConcurrentWrites.Retry(database, async () =>
        {
            var trade = await database.Trades.FirstOrDefaultAsync(trade => trade.Id == tradeId && trade.OwnerId == ownerId);
            if (trade is null)
                return Answer.Failure(TradeEndpoints.NoSuchTrade);
            if (await database.Accounts.FindAsync(ownerId) is not { } owner)
                return Answer.NotFound;

            var ledger = await TradeLedger.Of(database, catalogue, ownerId);
            if (trade.State == Trade.Sold)
                Move(owner, ledger, trade, new Price((int)eCurrencyType.Coins, trade.Cost));
            else
                ledger.Owe(trade);

            database.Trades.Remove(trade);
            await database.SaveChangesAsync();
            return Answer.Success();
        });

    /// <summary>Adds the amount to the account's balance, unless that would take it below nothing, and notes it in the ledger.</summary>
    private static bool Move(Account account, TradeLedger ledger, Trade trade, Price price)
    {
        var save = SaveSummary.Read(account);
        if (Balances.Of(save, price.Currency) + price.Amount < 0)
            return false;

        var change = new SaveTransaction { TransactionType = SaveTransactionType.ModifyCurrency, IntArgs = [price.Currency, price.Amount] };
        SaveTransactionReplay.Apply(save, change);
        SaveSummary.Store(account, save);
        ledger.Settled(trade, price);
        return true;
    }
}
