using Microsoft.EntityFrameworkCore;

namespace Quillhaven.Kelpmoor.Server.Social;

/// <summary>
/// What the server keeps of one player's trades between the requests of their game: the money it moved for them, which the game
/// reports too (<see cref="Settlement"/>); the pieces that trades gave them, which the game adds itself (<see cref="OwedPiece"/>);
/// and the pieces they took out of their bag lately, which are all that they may put on a stand (<see cref="ReleasedPiece"/>).
/// </summary>
public sealed class TradeLedger
{
    /// <summary>The bag that a bought piece goes into, as the game puts it there.</summary>
    private const int MainBag = 0;

    private readonly GameDatabase mDatabase;
    private readonly ItemCatalogue mCatalogue;
    private readonly long mAccountId;
    private readonly List<Settlement> mSettled;
    private readonly List<OwedPiece> mOwed;
    private readonly List<ReleasedPiece> mReleased;
    private readonly HashSet<ReleasedPiece> mReleasedBefore;

    private TradeLedger(GameDatabase database, ItemCatalogue catalogue, long accountId, List<Settlement> settled, List<OwedPiece> owed, List<ReleasedPiece> released)
    {
        (mDatabase, mCatalogue, mAccountId) = (database, catalogue, accountId);
        (mSettled, mOwed, mReleased, mReleasedBefore) = (settled, owed, released, [.. released]);
    }

    public static async Task<TradeLedger> Of(GameDatabase database, ItemCatalogue catalogue, long accountId) => new(
        database,
        catalogue,
        accountId,
        await database.Settlements.Where(settlement => settlement.AccountId == accountId).ToListAsync(),
        await database.OwedPieces.Where(piece => piece.AccountId == accountId).ToListAsync(),
        await database.ReleasedPieces.Where(piece => piece.AccountId == accountId).OrderBy(piece => piece.Id).ToListAsync());

    /// <summary>
    /// A game that loads its own save starts again from what the server holds. So the pieces that it never reported reach the bag
    /// now, and nothing it sends from here on reports the money moved before.
    /// </summary>
    public static async Task SettleForLoad(GameDatabase database, long accountId)
    {
        await database.Settlements.Where(settlement => settlement.AccountId == accountId).ExecuteDeleteAsync();
        var owed = await database.OwedPieces.Where(piece => piece.AccountId == accountId).ToListAsync();
        if (owed.Count == 0 || await database.Accounts.FindAsync(accountId) is not { } account)
            return;

        var save = SaveSummary.Read(account);
        if (save.InventoryData?.Find(collection => collection.id == MainBag) is not { } bag)
            return;

        foreach (var piece in owed)
        {
            var item = Trade.Parse(piece.Item);
            (bag.items ??= []).Add(new InventoryItem { id = ++save.MaxItemId, item_type = item[0], item_data = item.Length > 1 ? item[1..] : null });
        }

        SaveSummary.Store(account, save);
        database.OwedPieces.RemoveRange(owed);
        await database.SaveChangesAsync();
    }

    /// <summary>Whether the transaction reports money that the server moved already, and is taken as read; it then counts once.</summary>
    public bool IsSettledAlready(SaveTransaction transaction)
    {
        if (mSettled.Find(settlement => settlement.IsReportedBy(transaction)) is not { } settlement)
            return false;

        mSettled.Remove(settlement);
        mDatabase.Settlements.Remove(settlement);
        return true;
    }

    /// <summary>Notes what a transaction that is about to be applied does to the trades: a piece owed that arrives, or one that leaves.</summary>
    public void Note(GameSaveData save, SaveTransaction transaction)
    {
        if (mOwed.Find(piece => piece.IsReportedBy(transaction)) is { } arrived)
        {
            mOwed.Remove(arrived);
            mDatabase.OwedPieces.Remove(arrived);
        }

        if (transaction is { TransactionType: SaveTransactionType.RemoveInventoryItem, IntArgs: [var bag, var id, ..] }
            && save.InventoryData?.Find(collection => collection.id == bag)?.items?.Find(item => item.id == id) is { } item
            && mCatalogue.IsTradeable(item))
            Release(Trade.ItemText([item.item_type, .. item.item_data ?? []]));
    }

    /// <summary>Whether the transaction is the game's report of a piece that a trade owes the player reaching the bag.</summary>
    public bool Owes(SaveTransaction transaction) => mOwed.Exists(piece => piece.IsReportedBy(transaction));

    /// <summary>Takes one released piece for a trade, or to go back into the bag; false when the player took out no such piece.</summary>
    public bool TakeReleased(string item)
    {
        if (mReleased.Find(piece => piece.Item == item) is not { } piece)
            return false;

        mReleased.Remove(piece);
        mDatabase.ReleasedPieces.Remove(piece);
        return true;
    }

    /// <summary>
    /// Takes one piece released before this request, to go back into the bag; false when there is no such piece. One that the
    /// request itself took out is not one that an earlier stand made no trade of.
    /// </summary>
    public bool TakeReleasedBefore(string item)
    {
        if (mReleased.Find(piece => piece.Item == item && mReleasedBefore.Contains(piece)) is not { } piece)
            return false;

        mReleased.Remove(piece);
        mDatabase.ReleasedPieces.Remove(piece);
        return true;
    }

    /// <summary>The piece a trade gives this player, from the trade's own record of it.</summary>
    public void Owe(Trade trade) => mDatabase.OwedPieces.Add(new OwedPiece { AccountId = mAccountId, TradeId = trade.Id, Item = trade.ItemData });

    /// <summary>Money the server moved for a trade, noted so that the game's report of it counts once.</summary>
    public void Settled(Trade trade, Price price) =>
        mDatabase.Settlements.Add(new Settlement { AccountId = mAccountId, TradeId = trade.Id, Currency = price.Currency, Amount = price.Amount });

    private void Release(string item)
    {
        var piece = new ReleasedPiece { AccountId = mAccountId, Item = item };
        mReleased.Add(piece);
        mDatabase.ReleasedPieces.Add(piece);
        if (mReleased.Count <= ReleasedPiece.Kept)
            return;

        mDatabase.ReleasedPieces.Remove(mReleased[0]);
        mReleased.RemoveAt(0);
    }

}
