namespace Quillhaven.Kelpmoor.Game.Records.Save.Transactions;

/// <summary>One numbered packet of transactions; root of the posted packet body.</summary>
public sealed class SaveTransactionData
{
    /// <summary>The transactions of the packet, in the order they were made.</summary>
    [Field(1)] public List<SaveTransaction>? SaveTransactions;

    /// <summary>The packet's number: one more than the last packet number the manager had used, so packets are numbered upwards.</summary>
    [Field(2)] public int TransactionPacketId;
}
