namespace Quillhaven.Kelpmoor.Engine.Particles;

/// <summary>A number drawn afresh for each particle. Write it as <c>2</c> or <c>(1, 3)</c>.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    public static Spread operator *(Spread spread, float factor) => new(spread.Min * factor, spread.Max * factor);

    internal float Draw(Random random) => float.Lerp(Min, Max, random.NextSingle());
}
