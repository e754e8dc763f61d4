namespace Quillhaven.Kelpmoor.Server.Storage;

/// <summary>
/// A prize that the server paid an account and that the save itself does not show, written by the server alone: that a new
/// captain's purse was paid, or that the voyage under way has had its sailing game's chest; or, of the same kind, the end of a
/// carnival stall's game whose record the save no longer holds, which bounds the stall's next game, the end of a crafting
/// station's or a trader stand's slot's last craft or sale, which bounds the next one's start, and when the server took the
/// account's last packet.
/// </summary>
public sealed class PaidPrize
{
    public int Id { get; set; }

    public long AccountId { get; set; }

    /// <summary>What was paid: the purpose's kind, then what tells one such prize from another, such as the currency of a purse.</summary>
    public string Prize { get; set; } = "";

    /// <summary>When, by the server's clock, in seconds since 1970 in UTC.</summary>
    public long PaidUtc { get; set; }
}
