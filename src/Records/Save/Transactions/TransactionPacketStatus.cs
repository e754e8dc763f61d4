namespace Quillhaven.Kelpmoor.Game.Records.Save.Transactions;

/// <summary>A packet not yet accepted, with its send state.</summary>
public sealed class TransactionPacketStatus
{
    [Field(1)] public SaveTransactionData? TransactionData;
    [Field(2)] public TransactionPacketSendStatus ActiveSendStatus;

    /// <summary>Send attempts so far; one is added at each attempt.</summary>
    [Field(3)] public int AttemptsToSend;
}
