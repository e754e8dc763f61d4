namespace Quillhaven.Kelpmoor.Server.Tests.Support;

/// <summary>The machine's clock, run on by as long as a test says: the server's time once a game has kept its packets that long.</summary>
public sealed class LaterClock : TimeProvider
{
    public TimeSpan Ahead { get; set; }

    /// <summary>How far each reading moves the clock on besides, so that no two readings fall in the same second.</summary>
    public TimeSpan EachReading { get; init; }

    /// <summary>The moment that a clock standing still reads, before it is put ahead; null for one that runs with the machine's.</summary>
    private DateTimeOffset? mStill;

    /// <summary>A clock that reads the given time of today's date (UTC) now, and runs on from there: a test's times then never near a day's turn.</summary>
    public static LaterClock At(TimeSpan timeOfDay, TimeSpan eachReading = default)
    {
        var now = System.GetUtcNow();
        return new() { Ahead = now.UtcDateTime.Date + timeOfDay - now.UtcDateTime, EachReading = eachReading };
    }

    /// <summary>A clock that reads the given time of today's date (UTC) however long the test takes, moved on only as the test says.</summary>
    public static LaterClock StillAt(TimeSpan timeOfDay) => new() { mStill = new DateTimeOffset(System.GetUtcNow().UtcDateTime.Date + timeOfDay, TimeSpan.Zero) };

    public override DateTimeOffset GetUtcNow()
    {
        var now = (mStill ?? System.GetUtcNow()) + Ahead;
        Ahead += EachReading;
        return now;
    }

    /// <summary>Its time in seconds since 1970, as the game's stamps count it.</summary>
    public int Seconds => (int)GetUtcNow().ToUnixTimeSeconds();
}
