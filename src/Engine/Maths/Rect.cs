/*
 * Describes a rectangle by corner and size, deriving its far edges on demand. The tests expect
 * Width and Height not to be negative.
 */
namespace Quillhaven.Kelpmoor.Engine.Maths;

/// <summary>A rectangle given by its bottom-left corner and its size.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 corner, Vector2 size) : this(corner.X, corner.Y, size.X, size.Y)
    {
    }

    public static Rect Unit => new(0, 0, 1, 1);

    public readonly float XMax => X + Width;
    public readonly float YMax => Y + Height;
    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => new(XMax, YMax);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => Min + Size / 2;

    public static Rect FromCorners(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>
    /// The far edges are left out, so a point on the border of two adjoining rectangles belongs to
    /// one only.
    /// </summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    public readonly bool Overlaps(Rect other) => other.XMax > X && other.X < XMax && other.YMax > Y && other.Y < YMax;

    /// <summary>The shared area, of size zero when there is none.</summary>
    public readonly Rect Intersect(Rect other)
    {
        // The outer Max stops the size going negative: spans 0 to 2 and 5 to 6 give min 5 and max
        // 5.
        var min = Vector2.Max(Min, other.Min);
        return FromCorners(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }
}
