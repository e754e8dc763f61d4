namespace Quillhaven.Kelpmoor.Server.Storage;

/// <summary>Where a player's device takes notifications.</summary>
public sealed class PushToken
{
    public long UserId { get; set; }

    public required string Token { get; set; }

    /// <summary>"android" or "ios".</summary>
    public required string Device { get; set; }
}
