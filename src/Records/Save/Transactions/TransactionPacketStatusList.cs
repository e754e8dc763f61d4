namespace Quillhaven.Kelpmoor.Game.Records.Save.Transactions;

/// <summary>The packets that the server has not yet accepted; stored as "pk.bytes".</summary>
public sealed class TransactionPacketStatusList
{
    /// <summary>The packets not yet accepted, in the order they were built.</summary>
    [Field(1)] public List<TransactionPacketStatus> TransactionStatuses = [];
}
