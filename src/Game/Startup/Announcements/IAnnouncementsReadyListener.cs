namespace Quillhaven.Kelpmoor.Game.Startup.Announcements;

/// <summary>Hears when the announcements have been loaded.</summary>
public interface IAnnouncementsReadyListener
{
    void AnnouncementsLoaded();
}
