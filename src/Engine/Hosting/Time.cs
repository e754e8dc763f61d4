namespace Quillhaven.Kelpmoor.Engine.Hosting;

/// <summary>Frame time, in seconds. For the date, see <see cref="Clock"/>.</summary>
public static class Time
{
    public const float FixedDelta = 0.02f;

    /// <summary>A longer hitch slows the game down rather than making it jump.</summary>
    public const float MaxDelta = 0.1f;

    private static float _frameDelta;
    private static float _unspentFixedTime;
    private static long _startTimestamp;

    /// <summary>Game time since the last frame; during a fixed step, <see cref="FixedDelta"/>.</summary>
    public static float Delta { get; private set; }

    public static float UnscaledDelta { get; private set; }

    /// <summary>How fast game time runs; 0 freezes it.</summary>
    public static float Scale { get; set; } = 1;

    public static float Elapsed => (float)PreciseElapsed;

    public static float UnscaledElapsed => (float)PreciseUnscaledElapsed;

    /// <summary>By the host's clock, so it also runs within a frame and while the game is paused.</summary>
    public static float SinceLaunch => (float)GameLoop.Host.Clock.GetElapsedTime(_startTimestamp).TotalSeconds;

    public static int FrameCount { get; private set; }

    /// <summary>Game seconds as a double: for deadlines that must fall on the same frame as the engine's own delays.</summary>
    public static double PreciseElapsed { get; private set; }

    internal static double PreciseUnscaledElapsed { get; private set; }

    internal static void Restart()
    {
        _startTimestamp = GameLoop.Host.Clock.GetTimestamp();
        (PreciseElapsed, PreciseUnscaledElapsed, _unspentFixedTime, Scale) = (0, 0, 0, 1);
    }

    internal static void Advance(float seconds)
    {
        UnscaledDelta = Math.Clamp(seconds, 0, MaxDelta);
        Delta = _frameDelta = UnscaledDelta * Scale;
        PreciseElapsed += Delta;
        PreciseUnscaledElapsed += UnscaledDelta;
        _unspentFixedTime += Delta;
        FrameCount++;
    }

    internal static bool BeginFixedStep()
    {
        var isDue = _unspentFixedTime >= FixedDelta;
        if (isDue)
            _unspentFixedTime -= FixedDelta;
        Delta = isDue ? FixedDelta : _frameDelta;
        return isDue;
    }
}
