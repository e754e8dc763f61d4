namespace Quillhaven.Kelpmoor.Game.Startup.Notifications;

/// <summary>Notices kept in a list rather than handed to the system: for a run of the game that must show nothing outside itself.</summary>
public sealed class KeptNotifications : INotificationsProvider
{
    public List<(TimeSpan FromNow, string Title, string Text, string Identifier)> Scheduled { get; } = [];

    public bool IsAvailable { get; set; } = true;

    public bool NotificationsAuthorized => IsAvailable;

    public string DeviceToken => "";

    public void Initialise()
    {
    }

    public void RequestNotificationPermissions()
    {
    }

    public void ClearAndCancelAllLocalNotifications() => Scheduled.Clear();

    public void AddLocalNotification(TimeSpan fromNow, string emoji, string title, string text, string identifier) =>
        Scheduled.Add((fromNow, emoji + title, text, identifier));

    public void RefreshLocalNotificationsCache()
    {
    }

    public void VerifyNotificationStatus()
    {
    }
}
