namespace Quillhaven.Kelpmoor.Game.Startup.Notifications;

/// <summary>
/// For trying the push-token upload against a game server of one's own: permission always stands, and asking for it stores a
/// made-up token and sends it. It shows no notices, and the game installs it nowhere of itself.
/// </summary>
public sealed class DevelopmentNotifications : INotificationsProvider
{
    /// <summary>Sixteen hexadecimal characters, the shape of a real token.</summary>
    private const string FakeToken = "5EA5A1720C0FFEE1";

    private string mStoredPushToken = "";

    public bool IsAvailable => true;

    public bool NotificationsAuthorized => true;

    public string DeviceToken => mStoredPushToken;

    public void RequestNotificationPermissions()
    {
        mStoredPushToken = FakeToken;
        Debug.Log($"Editor - storing fake notification  = {mStoredPushToken}");
        NotificationsManager.Instance.SendPushNotificationTokenToServer(
            mStoredPushToken, PlatformUtils.DeviceOS.iOS, sent => Debug.Log($"Token sent {sent}"));
    }

    public void ClearAndCancelAllLocalNotifications()
    {
    }

    public void AddLocalNotification(TimeSpan fromNow, string emoji, string title, string text, string identifier)
    {
    }

    public void Initialise()
    {
    }

    public void RefreshLocalNotificationsCache()
    {
    }

    public void VerifyNotificationStatus()
    {
    }
}
