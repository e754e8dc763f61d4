namespace Quillhaven.Kelpmoor.Server.Storage;

/// <summary>A notice that a player pinned on someone's board.</summary>
public sealed class Notice
{
    public long Id { get; set; }

    public long BoardOwnerId { get; set; }

    public long AuthorId { get; set; }

    public string Body { get; set; } = "";

    public int NoticeType { get; set; }

    public long? PhotoId { get; set; }

    /// <summary>When it was written, in seconds since 1970 counted in the author's local time.</summary>
    public int LocalCreatedTimestamp { get; set; }
}
