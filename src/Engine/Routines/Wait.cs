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

    /// <summary>Game time, counted from the moment it is yielded.</summary>
    public static object Seconds(float seconds) => new Delay(seconds, IsRealTime: false);

    /// <summary>Time that ignores <see cref="Time.Scale"/>.</summary>
    public static object RealSeconds(float seconds) => new Delay(seconds, IsRealTime: true);

    public static IWaitable Until(Func<bool> condition) => new Condition(condition, expected: true);

    public static IWaitable While(Func<bool> condition) => new Condition(condition, expected: false);

    internal sealed record Delay(float Duration, bool IsRealTime)
    {
        public double Now => IsRealTime ? Time.PreciseUnscaledElapsed : Time.PreciseElapsed;
    }

    private sealed class Condition(Func<bool> condition, bool expected) : IWaitable
    {
        public bool IsDone => condition() == expected;
    }
}
