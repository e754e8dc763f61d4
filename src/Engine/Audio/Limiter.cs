namespace Quillhaven.Kelpmoor.Engine.Audio;

/// <summary>
/// Turns a sum of sounds down wherever it would pass its ceiling, so that a pile of sounds grows no louder and never cracks. It looks
/// a millisecond ahead, so the level glides down before a peak instead of snapping at it, and gives the level back slowly.
/// </summary>
internal sealed class Limiter
{
    private const float Ceiling = 0.9f;

    /// <summary>Seconds to give back two thirds of what was taken.</summary>
    private const float Recovery = 0.12f;

    /// <summary>In frames: the delay, and the time over which the level glides down.</summary>
    private const int LookAhead = Mixer.SampleRate / 1000;

    private readonly Vector2[] _delayed = new Vector2[LookAhead];
    private readonly float[] _aims = new float[LookAhead];
    private readonly float[] _lows = new float[LookAhead];
    private readonly float _kept = MathF.Exp(-1 / (Recovery * Mixer.SampleRate));
    private float _aim = 1;
    private int _cursor;

    public Limiter()
    {
        Array.Fill(_aims, 1);
        Array.Fill(_lows, 1);
    }

    /// <summary>Takes the next frame of the sum, and gives back the one from a millisecond before, turned down as far as need be.</summary>
    /// <remarks>
    /// Each level in the average is the lowest aim of the millisecond before it, and each of those spans the frame going out, so the
    /// average never lets that frame past the ceiling.
    /// </remarks>
    public Vector2 Next(Vector2 frame)
    {
        var loudest = Math.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
        _aim = Math.Min(1 - (1 - _aim) * _kept, loudest > Ceiling ? Ceiling / loudest : 1);
        _aims[_cursor] = _aim;
        _lows[_cursor] = Lowest(_aims);
        _delayed[_cursor] = frame;
        _cursor = (_cursor + 1) % LookAhead;
        return _delayed[_cursor] * Average(_lows);
    }

    private static float Lowest(float[] values)
    {
        var lowest = values[0];
        foreach (var value in values)
            lowest = Math.Min(lowest, value);
        return lowest;
    }

    private static float Average(float[] values)
    {
        var sum = 0f;
        foreach (var value in values)
            sum += value;
        return sum / values.Length;
    }
}
