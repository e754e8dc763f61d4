/*
 * Works out centre-and-size boxes along the axes, whether round points, round a box moved by a
 * matrix, or round two boxes.
 */
namespace Quillhaven.Kelpmoor.Engine.Rendering.Geometry;

/// <summary>The boxes that culling needs.</summary>
internal static class BoundsMath
{
    public static Bounds Around(ReadOnlySpan<Vector3> points, float margin = 0)
    {
        // No points give the default box, and the margin is then ignored.
        if (points.IsEmpty)
            return default;
        var (min, max) = (points[0], points[0]);
        foreach (var point in points)
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        return new Bounds((min + max) / 2, max - min + new Vector3(2 * margin));
    }

    public static Bounds Transform(in Bounds bounds, in Matrix4x4 matrix)
    {
        var size = bounds.Size;
        // Absolute values stop turned axes cancelling out: a 2 by 4 box turned 90 degrees about z
        // becomes 4 by 2.
        var turned = Vector4.Abs(matrix.X) * size.X + Vector4.Abs(matrix.Y) * size.Y + Vector4.Abs(matrix.Z) * size.Z;
        return new Bounds(Vector3.Transform(bounds.Center, matrix), turned.AsVector3());
    }

    public static Bounds Union(in Bounds a, in Bounds b) => Around([a.Min, a.Max, b.Min, b.Max]);
}
