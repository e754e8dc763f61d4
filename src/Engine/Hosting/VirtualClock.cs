namespace Quillhaven.Kelpmoor.Engine.Hosting;

/// <summary>A clock that moves only when told to. Its local time is UTC.</summary>
public sealed class VirtualClock(DateTimeOffset start) : TimeProvider
{
    private long _timestamp;

    /// <summary>Setting it changes the date alone, as a player changing the computer's clock would.</summary>
    public DateTimeOffset Now { get; set; } = start;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public void Advance(TimeSpan time)
    {
        Now += time;
        _timestamp += time.Ticks;
    }

    public override DateTimeOffset GetUtcNow() => Now;

    public override long GetTimestamp() => _timestamp;
}
