namespace Quillhaven.Kelpmoor.Game.Startup.Announcements;

/// <summary>The announcements file. Field names here and in its entries are the file's JSON keys.</summary>
public sealed class AllAnnouncementData
{
    public List<AnnouncementEntryData>? announcements;
}
