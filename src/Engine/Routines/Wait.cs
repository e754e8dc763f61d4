namespace Quillhaven.Kelpmoor.Engine.Routines;

/// <summary>
/// What a routine yields. It may also yield null (the next frame), another iterator (run in place), a <see cref="Task"/> or any
/// <see cref="IWaitable"/>.
/// </summary>
public static class Wait
{
    /// <summary>Goes on after this frame is drawn.</summary>
    public static object EndOfFrame { get; } = new();

    /// <summary>Goes on after the next fixed step.</summary>
    public static object FixedStep { get; } = new();

    // A routine reads a delay's length as it is yielded, so one delay of each kind serves every wait, and waiting allocates nothing.
    private static readonly Delay GameDelay = new(IsRealTime: false), RealDelay = new(IsRealTime: true);

    /// <summary>Game time, counted from the moment it is yielded, which must be at once.</summary>
    public static object Seconds(float seconds) => GameDelay.Lasting(seconds);

    /// <summary>Time that ignores <see cref="Time.Scale"/>, counted from the moment it is yielded, which must be at once.</summary>
    public static object RealSeconds(float seconds) => RealDelay.Lasting(seconds);

    public static IWaitable Until(Func<bool> condition) => new Condition(condition, expected: true);

    public static IWaitable While(Func<bool> condition) => new Condition(condition, expected: false);

    internal sealed class Delay(bool IsRealTime)
    {
        /// <summary>The length of the latest wait asked for.</summary>
        public float Duration { get; private set; }

        public double Now => IsRealTime ? Time.PreciseUnscaledElapsed : Time.PreciseElapsed;

        public Delay Lasting(float seconds)
        {
            Duration = seconds;
            return this;
        }
    }

    private sealed class Condition(Func<bool> condition, bool expected) : IWaitable
    {
        public bool IsDone => condition() == expected;
    }
}
