namespace Quillhaven.Kelpmoor.Engine.Hosting;

/// <summary>The host's date and time. Game code never asks the system directly, so tests can move the clock.</summary>
public static class Clock
{
    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => Provider.GetLocalNow().DateTime;

    public static long UnixSeconds => Provider.GetUtcNow().ToUnixTimeSeconds();

    public static TimeZoneInfo TimeZone => Provider.LocalTimeZone;

    private static TimeProvider Provider => GameLoop.Host.Clock;
}
