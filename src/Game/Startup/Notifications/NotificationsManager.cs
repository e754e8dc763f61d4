namespace Quillhaven.Kelpmoor.Game.Startup.Notifications;

/// <summary>
/// Tells the player, while the game is away, of what finishes meanwhile, and reminds them to come back. Each pause replaces the
/// schedule of the last; the game's start cancels it. Also asks the player's permission where the system needs it.
/// </summary>
public sealed partial class NotificationsManager : Component
{
    public const string NotificationTypeProperty = "nt_type";
    public const string NotificationRequestStateProperty = "NOTIFICATION_REQUEST_STATE";
    public const string LastRequestTimeProperty = "LAST_NOTIFICATION_REQUEST_TIME";
    public const string ACTIVE_NOTIFICATION_IDS_KEY = "ACTIVE_NOTIFICATION_IDS_KEY";
    public const string RequestDayIntervalSetting = "notification_request_day_interval";

    private static NotificationsManager? _instance;

    private INotificationsProvider? m_NotificationsProvider;
    private NotificationPermissionsState m_NotificationPermissionsState;

    public enum NotificationPermissionsState
    {
        NotRequested = 0,
        RequestDenied = 1,
        RequestAccepted = 2,
    }

    public static NotificationsManager Instance => _instance!;

    /// <summary>For the settings and debug screens.</summary>
    public static string NotificationsStatus => _instance is { m_NotificationsProvider: { } provider } manager
        ? $"{manager.m_NotificationPermissionsState} / {(provider.NotificationsAuthorized ? "True" : "False")} / {provider.DeviceToken}"
        : "Not initialised";

    /// <summary>Whole days from 1970 to the computer's local date.</summary>
    public static int DaysSinceEpoch => (int)(GameLoop.Host.Clock.GetLocalNow().DateTime.Date - DateTime.UnixEpoch).TotalDays;

    public bool PermissionsRequestNeeded
    {
        get
        {
            if (m_NotificationsProvider is null || m_NotificationsProvider.NotificationsAuthorized)
                return false;
            if (m_NotificationPermissionsState == NotificationPermissionsState.NotRequested)
                return true;
            var interval = GlobalSettingsManager.Instance.GetGlobalSetting(RequestDayIntervalSetting);
            return DaysSinceEpoch - Preferences.GetInt(LastRequestTimeProperty) > interval;
        }
    }

    public void SetNotificationRequestState(NotificationPermissionsState state)
    {
        m_NotificationPermissionsState = state;
        EncryptedPlayerPrefs.SetInt(NotificationRequestStateProperty, (int)state);
    }

    /// <summary>Shows the permission popup when it is due. Returns whether it did; <paramref name="completeAction"/> runs either way.</summary>
    public bool ShowNotificationsRequestIfRequired(Action? completeAction)
    {
        if (!PermissionsRequestNeeded || !CanAsk)
        {
            m_NotificationsProvider?.VerifyNotificationStatus();
            completeAction?.Invoke();
            return false;
        }

        Preferences.SetInt(LastRequestTimeProperty, DaysSinceEpoch);
        ConfirmationPopup.Instance.Show(TranslationsDataManager.GetKeyValue("ui/reqest_notification_token"), accepted =>
        {
            SetNotificationRequestState(accepted ? NotificationPermissionsState.RequestAccepted : NotificationPermissionsState.RequestDenied);
            if (accepted)
                m_NotificationsProvider?.RequestNotificationPermissions();
            completeAction?.Invoke();
        });
        return true;
    }

    protected override void OnCreated()
    {
        _instance = this;
        m_NotificationsProvider = PhoneServices.Notifications;
        m_NotificationsProvider.Initialise();
        m_NotificationPermissionsState = (NotificationPermissionsState)EncryptedPlayerPrefs.GetInt(NotificationRequestStateProperty);
        m_NotificationsProvider.ClearAndCancelAllLocalNotifications();
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }

    // A system that shows no notices has nothing to ask permission for: the popup would promise what cannot happen.
    private bool CanAsk => m_NotificationsProvider is { IsAvailable: true };
}
