using Microsoft.EntityFrameworkCore;

namespace Quillhaven.Kelpmoor.Server.Social;

/// <summary>
/// The game takes a piece out of the seller's bag, and sends that, before it puts the piece on a swap stand. So a trade is taken
/// only for a piece that its seller took out lately, and each such piece makes one trade: no one sells what they don't have.
/// </summary>
public sealed class ReleasedPieces(GameDatabase database, ItemCatalogue catalogue, long accountId, List<ReleasedPiece> latest)
{
    public static async Task<ReleasedPieces> Of(GameDatabase database, ItemCatalogue catalogue, long accountId) =>
        new(database, catalogue, accountId,
            await database.ReleasedPieces.Where(piece => piece.AccountId == accountId).OrderBy(piece => piece.Id).ToListAsync());

    /// <summary>Notes the piece that a transaction takes out of the bag, before it is applied, when the piece could be traded.</summary>
    public void Note(GameSaveData save, SaveTransaction transaction)
    {
        if (transaction is not { TransactionType: SaveTransactionType.RemoveInventoryItem, IntArgs: [var collection, var id, ..] }
            || save.InventoryData?.Find(bag => bag.id == collection)?.items?.Find(item => item.id == id) is not { } item
            || !catalogue.IsTradeable(item))
            return;

        var piece = new ReleasedPiece { AccountId = accountId, Item = TradeEndpoints.ItemText([item.item_type, .. item.item_data ?? []]) };
        latest.Add(piece);
        database.ReleasedPieces.Add(piece);
        if (latest.Count <= ReleasedPiece.Kept)
            return;

        database.ReleasedPieces.Remove(latest[0]);
        latest.RemoveAt(0);
    }

    /// <summary>Takes one of the pieces for a trade; false when the seller took out no such piece.</summary>
    public bool Take(string item)
    {
        if (latest.Find(piece => piece.Item == item) is not { } piece)
            return false;

        latest.Remove(piece);
        database.ReleasedPieces.Remove(piece);
        return true;
    }
}
