namespace Quillhaven.Kelpmoor.Game.Records.Save.Transactions;

/// <summary>The transactions that are not yet in a packet; stored as "tq.bytes".</summary>
public sealed class SaveTransactionQueue
{
    /// <summary>Transactions made since the last packet was built, oldest first.</summary>
    [Field(1)] public List<SaveTransaction>? SaveTransactions;
}
