namespace Quillhaven.Kelpmoor.Game.Startup.Announcements;

/// <summary>A button under a news item.</summary>
public sealed class AnnouncementLinkEntry
{
    public string title = "";
    public string url = "";
}
