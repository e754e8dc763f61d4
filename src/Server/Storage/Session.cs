namespace Quillhaven.Kelpmoor.Server.Storage;

/// <summary>A login. A newer login of the same account supersedes it, which tells the older device that it is in use elsewhere.</summary>
public sealed class Session
{
    public required string Id { get; set; }

    public long UserId { get; set; }

    public DateTime CreatedUtc { get; set; }

    public bool Superseded { get; set; }
}
