namespace Quillhaven.Kelpmoor.Game.Startup.Notifications;

/// <summary>The system's notification service: what the game hands its notices to, to be shown while it is away.</summary>
public interface INotificationsProvider
{
    /// <summary>Asks the system for permission to show notices, and for a push token where it has them.</summary>
    void RequestNotificationPermissions();

    /// <summary>Cancels every notice of the game, scheduled or shown.</summary>
    void ClearAndCancelAllLocalNotifications();

    void AddLocalNotification(TimeSpan fromNow, string emoji, string title, string text, string identifier);

    void Initialise();

    /// <summary>The push token; empty when there is none.</summary>
    string DeviceToken { get; }

    /// <summary>The system has a notification service at all; without one there is no permission to ask for.</summary>
    bool IsAvailable { get; }

    /// <summary>The system shows the game's notices.</summary>
    bool NotificationsAuthorized { get; }

    /// <summary>Called once a schedule is complete.</summary>
    void RefreshLocalNotificationsCache();

    /// <summary>Checks the push token again where permission exists.</summary>
    void VerifyNotificationStatus();
}
