namespace Quillhaven.Kelpmoor.Engine.Maths;

/// <summary>A smooth curve through keys given in time order. It is level beyond its ends and at each peak and trough.</summary>
public sealed class Curve : ISharedAsset
{
    private readonly (float Time, float Value)[] _keys;

    public Curve(params (float Time, float Value)[] keys)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        _keys = keys;
    }

    public float Duration => _keys[^1].Time;

    /// <summary>Joins the keys with straight lines.</summary>
    public bool IsLinear { get; private init; }

    public static Curve Constant(float value) => new((0, value));

    public static Curve Linear(params (float Time, float Value)[] keys) => new(keys) { IsLinear = true };

    public float Evaluate(float time)
    {
        var next = 0;
        while (next < _keys.Length && _keys[next].Time <= time)
            next++;
        if (next == 0 || next == _keys.Length)
            return _keys[Math.Max(next - 1, 0)].Value;

        var (from, to) = (_keys[next - 1], _keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        if (IsLinear)
            return Scalar.Lerp(from.Value, to.Value, t);

        return Scalar.SmoothStep(from.Value, to.Value, t) + span * t * (1 - t) * (Slope(next - 1) * (1 - t) - Slope(next) * t);
    }

    // The harmonic mean of the neighbouring slopes never overshoots a key.
    private float Slope(int key)
    {
        if (key == 0 || key == _keys.Length - 1)
            return 0;

        float before = SlopeAfter(key - 1), after = SlopeAfter(key);
        return before * after > 0 ? 2 / (1 / before + 1 / after) : 0;
    }

    private float SlopeAfter(int key) => (_keys[key + 1].Value - _keys[key].Value) / (_keys[key + 1].Time - _keys[key].Time);
}
