/*
 * Stands in for the device's notification service by keeping notices in a list, while permission
 * always reads as granted and the remaining calls do nothing.
 */
namespace Quillhaven.Kelpmoor.DevTool.Playing;

/// <summary>Notices that a launch keeps to itself, so that playing never schedules one on this computer.</summary>
internal sealed class KeptNotifications : INotificationsProvider
{
    public List<(TimeSpan FromNow, string Title, string Text, string Identifier)> Scheduled { get; } = [];

    public bool IsAvailable => true;

    public bool NotificationsAuthorized => true;

    public string DeviceToken => "";

    public void Initialise()
    {
    }

    public void RequestNotificationPermissions()
    {
    }

    public void ClearAndCancelAllLocalNotifications() => Scheduled.Clear();

    /// <summary>
    /// The emoji is joined to the title without a space, and a repeated identifier adds a second
    /// entry rather than replacing the first.
    /// </summary>
    public void AddLocalNotification(TimeSpan fromNow, string emoji, string title, string text, string identifier) =>
        Scheduled.Add((fromNow, emoji + title, text, identifier));

    public void RefreshLocalNotificationsCache()
    {
    }

    public void VerifyNotificationStatus()
    {
    }
}
