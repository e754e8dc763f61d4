namespace Quillhaven.Kelpmoor.Server.Storage;

/// <summary>
/// One of the last packets applied to an account, by a digest of its transactions: the same transactions again, under a packet
/// id of their own, are a replay and are refused.
/// </summary>
public sealed class AppliedPacket
{
    /// <summary>How many of an account's packets are kept.</summary>
    public const int Kept = 32;

    public int Id { get; set; }

    public long AccountId { get; set; }

    public int PacketId { get; set; }

    /// <summary>SHA-256 of the packet's transactions as the game encodes them, in hexadecimal.</summary>
    public string Digest { get; set; } = "";
}
