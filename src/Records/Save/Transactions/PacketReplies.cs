namespace Quillhaven.Kelpmoor.Game.Records.Save.Transactions;

/// <summary>
/// What the game server answers a packet with, beyond "message" = "Success": the texts and fields that both ends must spell alike.
/// </summary>
public static class PacketReplies
{
    /// <summary>
    /// The opening of an "errors" text for a packet that will never be applied, however often it is sent: one that repeats a packet
    /// already applied, or holds a transaction that the save can't take.
    /// </summary>
    public const string Refused = "Refused transaction packet";

    /// <summary>
    /// A list in a successful reply: the transactions that the server left out of the packet, each as a text that says why. The
    /// rest of the packet was applied.
    /// </summary>
    public const string LeftOutField = "left_out";
}
