namespace Quillhaven.Kelpmoor.Server.Storage;

/// <summary>
/// A change that the server made to a save itself when a trade was bought or its price collected. The player's game makes the
/// same change in its own copy and reports it too; that report is recognised once, rather than made a second time.
/// </summary>
public sealed class Settlement
{
    public int Id { get; set; }

    public long AccountId { get; set; }

    public int TradeId { get; set; }

    /// <summary>The currency moved: 0 coins, 1 pearls.</summary>
    public int Currency { get; set; }

    /// <summary>What the server added to the balance: negative for a price paid.</summary>
    public int Amount { get; set; }

    /// <summary>Whether the transaction is the game's own report of this move.</summary>
    public bool IsReportedBy(SaveTransaction transaction) =>
        transaction is { TransactionType: SaveTransactionType.ModifyCurrency, IntArgs: [var currency, var amount] }
        && currency == Currency && amount == Amount;
}
