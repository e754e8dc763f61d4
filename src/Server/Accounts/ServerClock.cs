namespace Quillhaven.Kelpmoor.Server.Accounts;

/// <summary>The server's time, which the game takes over at login: seconds since 1970, in UTC and in the player's own zone.</summary>
public sealed class ServerClock(TimeProvider time)
{
    public DateTime UtcNow => time.GetUtcNow().UtcDateTime;

    public int UtcSeconds => Seconds(time.GetUtcNow());

    /// <summary>The same moment counted in the given zone's time; UTC for a zone this machine doesn't know.</summary>
    public int LocalSeconds(string? timeZone)
    {
        var now = time.GetUtcNow();
        return Seconds(now) + ZoneOffset(timeZone, now);
    }

    /// <summary>
    /// The time now, with the seconds that the given zone is ahead of UTC then, both read at one moment: two readings may fall
    /// either side of a second's turn.
    /// </summary>
    public (int UtcSeconds, int ZoneOffset) UtcSecondsIn(string? timeZone)
    {
        var now = time.GetUtcNow();
        return (Seconds(now), ZoneOffset(timeZone, now));
    }

    private static int ZoneOffset(string? timeZone, DateTimeOffset now) =>
        string.IsNullOrEmpty(timeZone) || !TimeZoneInfo.TryFindSystemTimeZoneById(timeZone, out var zone) ? 0 : (int)zone.GetUtcOffset(now).TotalSeconds;

    private static int Seconds(DateTimeOffset moment) => (int)(moment.Ticks / TimeSpan.TicksPerSecond - DateTimeOffset.UnixEpoch.Ticks / TimeSpan.TicksPerSecond);
}
