/*
 * Reports that no announcements are waiting, whenever it is asked.
 */
namespace Quillhaven.Kelpmoor.Game.Startup;

public partial class QVAnnouncementsManager : SingletonComponent<QVAnnouncementsManager>
{
    public bool AnnouncementsWaiting => false;
}
