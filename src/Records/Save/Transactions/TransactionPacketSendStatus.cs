namespace Quillhaven.Kelpmoor.Game.Records.Save.Transactions;

/// <summary>Where the sending of a packet stands.</summary>
public enum TransactionPacketSendStatus
{
    Sending = 0,
    Sent = 1,
    Failed = 2,
}
