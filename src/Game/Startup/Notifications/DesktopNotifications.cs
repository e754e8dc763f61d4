using System.Diagnostics;
using System.Globalization;
using Debug = Quillhaven.Kelpmoor.Game.Foundation.Diagnostics.Debug;

namespace Quillhaven.Kelpmoor.Game.Startup.Notifications;

/// <summary>
/// The computer's notices, through its desktop notification command where it has one. Each notice waits on the system's own
/// timer service, so that it comes while the game is minimised or closed; without either, the game says notices are not available.
/// </summary>
public sealed class DesktopNotifications : INotificationsProvider
{
    private const string NotifyCommand = "notify-send", TimerCommand = "systemd-run", ControlCommand = "systemctl";
    private const string UnitPrefix = "kelpmoor-notice-";

    private readonly Lazy<bool> _available = new(() => OnPath(NotifyCommand) && OnPath(TimerCommand) && OnPath(ControlCommand));
    private int _scheduled;

    public bool IsAvailable => _available.Value;

    public bool NotificationsAuthorized => IsAvailable;

    public string DeviceToken => "";

    public void Initialise() => Debug.Log(IsAvailable ? "Desktop notices are available" : "This computer shows no notices from the game");

    public void RequestNotificationPermissions() => Debug.Log("Desktop notices need no permission");

    public void ClearAndCancelAllLocalNotifications()
    {
        if (IsAvailable)
            Run(ControlCommand, ["--user", "stop", UnitPrefix + "*.timer"], waitSeconds: 2);
    }

    public void AddLocalNotification(TimeSpan fromNow, string emoji, string title, string text, string identifier)
    {
        if (fromNow < TimeSpan.Zero)
        {
            Log.Error($"Seconds remaining less than zero for notification {title},{text}");
            return;
        }

        if (!IsAvailable)
            return;

        // Arguments go one by one, never through a shell, so no text of the game can become a command.
        var unit = UnitPrefix + Environment.ProcessId + "-" + _scheduled++;
        Run(TimerCommand, ["--user", "--quiet", "--collect", "--unit", unit,
            "--on-active", ((long)Math.Ceiling(fromNow.TotalSeconds)).ToString(CultureInfo.InvariantCulture) + "s",
            "--timer-property=AccuracySec=1s", NotifyCommand, "--app-name=Kelpmoor", emoji + title, text], waitSeconds: 0);
    }

    public void RefreshLocalNotificationsCache()
    {
    }

    public void VerifyNotificationStatus()
    {
    }

    private static bool OnPath(string command) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, command)));

    /// <param name="waitSeconds">How long to wait for the command: a cancel must be done before the next schedule starts.</param>
    private static void Run(string command, string[] arguments, int waitSeconds)
    {
        var start = new ProcessStartInfo(command) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start);
            process?.WaitForExit(TimeSpan.FromSeconds(waitSeconds));
        }
        catch (Exception fault) when (fault is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"The system would not take a notice: {fault.Message}");
        }
    }
}
