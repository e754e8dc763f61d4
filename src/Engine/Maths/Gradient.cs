/*
 * Finds the pair of stops around a position and blends between them, holding the end colours
 * beyond either end.
 */
namespace Quillhaven.Kelpmoor.Engine.Maths;

/// <summary>Colours blended between stops given in rising order.</summary>
public sealed class Gradient : ISharedAsset
{
    private readonly (float Position, Color Color)[] _stops;

    public Gradient(params (float Position, Color Color)[] stops)
    {
        ArgumentOutOfRangeException.ThrowIfZero(stops.Length);
        _stops = stops;
    }

    public static Gradient Between(Color start, Color end) => new((0, start), (1, end));

    public Color Evaluate(float position)
    {
        for (var next = 1; next < _stops.Length; next++)
        {
            var (from, to) = (_stops[next - 1], _stops[next]);
            // InverseLerp clamps, so positions before the first stop give its colour. Two stops at
            // 0.5 make a hard edge: 0.5 itself takes the earlier one.
            if (position <= to.Position)
                return Color.Lerp(from.Color, to.Color, Scalar.InverseLerp(from.Position, to.Position, position));
        }

        return _stops[^1].Color;
    }
}
