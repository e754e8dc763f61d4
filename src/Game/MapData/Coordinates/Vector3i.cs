/*
 * Does whole-number arithmetic on triples, widening to Vector3 implicitly and returning from it
 * only through the rounding constructor. Unlike the operators, which return new values, Set and
 * ClampAbs1 overwrite the variable they are called on.
 */
namespace Quillhaven.Kelpmoor.Game.MapData.Coordinates;

/// <summary>An integer vector of three components. Conversions from floats round halves to even.</summary>
public record struct Vector3i(int x, int y, int z)
{
    public static readonly Vector3i NegativeOne = new(-1, -1, -1);
    public static readonly Vector3i forward = new(0, 0, 1);
    public static readonly Vector3i back = new(0, 0, -1);
    public static readonly Vector3i left = new(-1, 0, 0);
    public static readonly Vector3i right = new(1, 0, 0);
    public static readonly Vector3i up = new(0, 1, 0);
    public static readonly Vector3i down = new(0, -1, 0);
    public static readonly Vector3i zero = new(0, 0, 0);
    public static readonly Vector3i one = new(1, 1, 1);

    public Vector3i(Vector3 vector) : this((int)MathF.Round(vector.X), (int)MathF.Round(vector.Y), (int)MathF.Round(vector.Z))
    {
    }

    /// <summary>The number of single steps along the axes.</summary>
    public readonly int TotalLength => Math.Abs(x) + Math.Abs(y) + Math.Abs(z);

    public static Vector3i operator +(Vector3i a, Vector3i b) => new(a.x + b.x, a.y + b.y, a.z + b.z);

    public static Vector3i operator -(Vector3i a, Vector3i b) => new(a.x - b.x, a.y - b.y, a.z - b.z);

    /// <summary>
    /// An int factor binds to this overload, which stays in integers and so needs no rounding.
    /// </summary>
    public static Vector3i operator *(Vector3i vector, int factor) => new(vector.x * factor, vector.y * factor, vector.z * factor);

    /// <summary>
    /// Scales as floats, then rounds each component: (1,3,5) times 0.5 is (0.5,1.5,2.5), which
    /// becomes (0,2,2).
    /// </summary>
    public static Vector3i operator *(Vector3i vector, float factor) => new((Vector3)vector * factor);

    public static implicit operator Vector3(Vector3i vector) => new(vector.x, vector.y, vector.z);

    /// <summary>
    /// Replaces the whole value in place. Called on a readonly field such as zero, it changes only
    /// a temporary copy.
    /// </summary>
    public void Set(int newX, int newY, int newZ) => this = new Vector3i(newX, newY, newZ);

    public void Set(Vector3i other) => this = other;

    /// <summary>Reduces each component to its sign.</summary>
    public void ClampAbs1() => Set(Math.Sign(x), Math.Sign(y), Math.Sign(z));

    public override readonly string ToString() => $"Vector3i({x},{y},{z})";
}
