namespace Quillhaven.Kelpmoor.Server.Storage;

/// <summary>
/// A platform account that a player's game lists among their platform friends. One side's list proves nothing, so two players are
/// linked only once each has listed the other.
/// </summary>
public sealed class PlatformFriendClaim
{
    public long UserId { get; set; }

    public string PlatformId { get; set; } = "";
}
