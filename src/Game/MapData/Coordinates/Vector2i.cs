/*
 * Adds, subtracts and scales pairs of whole numbers, widening to Vector2 implicitly and returning
 * from it only through the rounding constructor.
 */
namespace Quillhaven.Kelpmoor.Game.MapData.Coordinates;

/// <summary>An integer vector of two components. Conversions from floats round halves to even.</summary>
public record struct Vector2i(int x, int y)
{
    public Vector2i(Vector2 vector) : this((int)MathF.Round(vector.X), (int)MathF.Round(vector.Y))
    {
    }

    public readonly float magnitude => MathF.Sqrt(x * x + y * y);

    public static Vector2i operator +(Vector2i a, Vector2i b) => new(a.x + b.x, a.y + b.y);

    public static Vector2i operator -(Vector2i a, Vector2i b) => new(a.x - b.x, a.y - b.y);

    /// <summary>
    /// Scales as floats, then rounds: (1,3) times 0.5 is (0.5,1.5), which becomes (0,2).
    /// </summary>
    public static Vector2i operator *(Vector2i vector, float factor) => new((Vector2)vector * factor);

    public static implicit operator Vector2(Vector2i vector) => new(vector.x, vector.y);

    public override readonly string ToString() => $"Vector2i({x},{y})";
}
