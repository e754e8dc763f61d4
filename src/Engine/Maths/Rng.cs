namespace Quillhaven.Kelpmoor.Engine.Maths;

/// <summary>The game's random source. The host seeds it, so a test replays exactly.</summary>
public static class Rng
{
    private static Random _source = new();

    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => _source.NextSingle();

    /// <summary>Where the sequence stands: keep it before <see cref="Seed"/> and put it back afterwards.</summary>
    public static Random State
    {
        get => _source;
        set => _source = value;
    }

    public static Vector2 InsideUnitCircle
    {
        get
        {
            var (sine, cosine) = MathF.SinCos(Value * MathF.Tau);
            return new Vector2(cosine, sine) * MathF.Sqrt(Value);
        }
    }

    public static Vector3 OnUnitSphere
    {
        get
        {
            var height = Range(-1f, 1f);
            var (sine, cosine) = MathF.SinCos(Value * MathF.Tau);
            return (new Vector2(cosine, sine) * MathF.Sqrt(1 - height * height)).OnGround(height);
        }
    }

    public static Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    public static void Seed(int seed) => _source = new Random(seed);

    /// <summary>Excludes <paramref name="end"/>, which may lie below <paramref name="start"/>; an empty range gives its start.</summary>
    public static int Range(int start, int end) => end >= start ? _source.Next(start, end) : start - _source.Next(start - end);

    public static float Range(float start, float end) => Scalar.LerpUnclamped(start, end, Value);

    public static bool Chance(float probability) => Value < probability;

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];
}
