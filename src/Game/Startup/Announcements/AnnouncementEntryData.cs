namespace Quillhaven.Kelpmoor.Game.Startup.Announcements;

/// <summary>One news item.</summary>
public sealed class AnnouncementEntryData
{
    /// <summary>A larger id is newer.</summary>
    public int id;

    public string title = "";

    /// <summary>In ISO 8601 form.</summary>
    public string date = "";

    public string body = "";
    public List<AnnouncementLinkEntry>? links;
}
