/*
 * Singleton that shows no permission request and lets its caller carry on.
 */
namespace Quillhaven.Kelpmoor.Game.Startup;

public partial class NotificationsManager : SingletonComponent<NotificationsManager>
{
    public static string NotificationsStatus => "Not initialised";

    public bool ShowNotificationsRequestIfRequired(Action complete)
    {
        // Called once, before the return, so the false result arrives after the caller's follow-up
        // work has started.
        complete();
        return false;
    }

    public void SetupAllNotifications() { }
}
