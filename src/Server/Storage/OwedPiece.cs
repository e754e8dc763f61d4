namespace Quillhaven.Kelpmoor.Server.Storage;

/// <summary>
/// A piece that a trade gave a player, bought or taken back unsold, and that their save does not hold yet. The player's game
/// adds it to its own copy and reports that; should the report never come, the save gains the piece when the game next loads it.
/// </summary>
public sealed class OwedPiece
{
    public int Id { get; set; }

    public long AccountId { get; set; }

    public int TradeId { get; set; }

    /// <summary>The item's type, then its data, joined by commas as a trade keeps them.</summary>
    public string Item { get; set; } = "";

    /// <summary>Whether the transaction is the game's own report of this piece reaching the bag.</summary>
    public bool IsReportedBy(SaveTransaction transaction) =>
        transaction is { TransactionType: SaveTransactionType.AddInventoryItem, IntArgs: [_, _, var type, _, .. var data] }
        && Trade.ItemText([type, .. data]) == Item;
}
