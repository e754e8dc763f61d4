namespace Quillhaven.Kelpmoor.Game.Foundation.Device.Services;

/// <summary>
/// The services that a phone offers the game. Each starts as its desktop version; another platform sets its own at launch.
/// </summary>
public static class PhoneServices
{
    public static IVibrator Vibrator { get; set; } = new NoVibrator();

    public static IScreenRotation Rotation { get; set; } = new FreeWindow();

    public static IMailComposer Mail { get; set; } = new MailLinkComposer();

    public static IAppStore Store { get; set; } = new NoAppStore();

    public static IPlatformAccount PlatformAccount { get; set; } = new NoPlatformAccount();

    public static IAdvertService Adverts { get; set; } = new NoAdvertService();

    public static INotificationsProvider Notifications { get; set; } = new DesktopNotifications();
}
