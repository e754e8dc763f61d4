/*
 * Keeps a box as its centre and full size, working out extents and corners on each read. Methods
 * that grow a box go through its corners and back by FromCorners. The tests assume no component of
 * Size is negative.
 */
namespace Quillhaven.Kelpmoor.Engine.Maths;

/// <summary>An axis-aligned box.</summary>
public record struct Bounds(Vector3 Center, Vector3 Size)
{
    public readonly Vector3 Extents => Size / 2;
    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    public static Bounds FromCorners(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
            return default;

        // Starting from the first point keeps the origin out: x values 2 and 5 give 2 to 5, not 0
        // to 5.
        Vector3 min = points[0], max = points[0];
        foreach (var point in points)
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        return FromCorners(min, max);
    }

    public readonly Bounds Including(Vector3 point) => FromCorners(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public readonly Bounds Including(Bounds other) => FromCorners(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public readonly bool Contains(Vector3 point) => Vector3.LessThanOrEqualAll(Vector3.Abs(point - Center), Extents);

    public readonly bool Intersects(Bounds other) =>
        Vector3.LessThanOrEqualAll(Vector3.Abs(other.Center - Center), Extents + other.Extents);

    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Vector3.Max(point, Min), Max);

    /// <summary>The smallest axis-aligned box around this one once it is transformed.</summary>
    public readonly Bounds Transformed(in Matrix4x4 matrix)
    {
        // Each matrix row is where one local axis lands, so absolute values add up. A unit cube
        // turned 45 degrees about y becomes 0.707 + 0.707 = 1.414 wide.
        var size = Vector4.Abs(matrix.X * Size.X) + Vector4.Abs(matrix.Y * Size.Y) + Vector4.Abs(matrix.Z * Size.Z);
        return new(Vector3.Transform(Center, matrix), size.AsVector3());
    }
}
