using System.Runtime.CompilerServices;

namespace Quillhaven.Kelpmoor.Engine.Animation.Clips;

/// <summary>A number that changes over a clip; times are shares of the clip, 0 to 1. <c>[0, 40, -10, 0]</c> spaces keys evenly.</summary>
[CollectionBuilder(typeof(Keys), nameof(Even))]
public sealed class Keys : ISharedAsset
{
    private readonly (float Time, float Value)[] _keys;
    private readonly Func<float, float> _shape;

    private Keys((float Time, float Value)[] keys, Func<float, float>? shape = null)
    {
        if (keys.Length == 0 || keys.Zip(keys.Skip(1)).Any(pair => pair.First.Time >= pair.Second.Time))
            throw new ArgumentException("Give at least one key, in order of time.", nameof(keys));

        _keys = keys;
        _shape = shape ?? new Curve(keys).Evaluate;
    }

    /// <summary>Holds one value.</summary>
    public static implicit operator Keys(float value) => At((0, value));

    /// <summary>A smooth curve through evenly spaced values.</summary>
    public static Keys Even(params ReadOnlySpan<float> values)
    {
        var last = Math.Max(1f, values.Length - 1);
        return new Keys([.. values.ToArray().Select((value, index) => (index / last, value))]);
    }

    /// <summary>A smooth curve that never overshoots its keys.</summary>
    public static Keys At(params (float Time, float Value)[] keys) => new(keys);

    /// <summary>Jumps from value to value, as the frames of a face do.</summary>
    public static Keys Steps(params (float Time, float Value)[] keys) => new(keys, time => StepAt(keys, time));

    public static Keys Ramp(float from, float to, Ease ease = Ease.Linear) =>
        new([(0, from), (1, to)], time => float.Lerp(from, to, ease.Apply(time)));

    /// <summary>A sine wave about a centre; the phase is in cycles.</summary>
    public static Keys Wave(float amplitude, float cycles = 1, float phase = 0, float centre = 0) =>
        new([(0, centre)], time => centre + amplitude * MathF.Sin((time * cycles + phase) * MathF.Tau));

    /// <summary>Arches that touch zero sharply, like a bouncing ball.</summary>
    public static Keys Hops(float height, int count = 1) =>
        new([(0, 0)], time => height * MathF.Abs(MathF.Sin(time * count * MathF.PI)));

    public float Evaluate(float time) => _shape(time);

    public IEnumerator<float> GetEnumerator() => _keys.Select(key => key.Value).GetEnumerator();

    private static float StepAt((float Time, float Value)[] keys, float time)
    {
        var index = 0;
        while (index + 1 < keys.Length && keys[index + 1].Time <= time)
            index++;
        return keys[index].Value;
    }
}
