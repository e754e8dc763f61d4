namespace Quillhaven.Kelpmoor.Server.Tests.Support;

/// <summary>The machine's clock, run on by as long as a test says: the server's time once a game has kept its packets that long.</summary>
public sealed class LaterClock : TimeProvider
{
    public TimeSpan Ahead { get; set; }

    public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + Ahead;

    /// <summary>Its time in seconds since 1970, as the game's stamps count it.</summary>
    public int Seconds => (int)GetUtcNow().ToUnixTimeSeconds();
}
