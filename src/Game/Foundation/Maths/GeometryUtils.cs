namespace Quillhaven.Kelpmoor.Game.Foundation.Maths;

/// <summary>Intersections and tangents of lines, circles and cylinders.</summary>
public static partial class GeometryUtils
{
    /// <summary>
    /// Whether a ray meets an endless cylinder, and how far along it enters and leaves. Both directions are unit vectors.
    /// </summary>
    public static bool TestRayCylinderCollision(
        Vector3 raybase, Vector3 raycos, Vector3 cylinderBase, Vector3 axis, float radius, out float inDistance, out float outDistance)
    {
        inDistance = outDistance = 0;
        var offset = raybase - cylinderBase;
        var normal = Vector3.Cross(raycos, axis);
        var sine = normal.Length();
        if (sine == 0)
        {
            inDistance = float.MinValue;
            outDistance = float.MaxValue;
            return (offset - Vector3.Dot(offset, axis) * axis).Length() <= radius;
        }

        normal = normal.Normalized;
        var gap = Vector3.Dot(offset, normal);
        if (MathF.Abs(gap) > radius)
            return false;

        var nearest = -Vector3.Dot(Vector3.Cross(offset, axis), normal) / sine;
        var across = Vector3.Cross(normal, axis).Normalized;
        var halfChord = MathF.Abs(MathF.Sqrt(radius * radius - gap * gap) / Vector3.Dot(raycos, across));
        inDistance = nearest - halfChord;
        outDistance = nearest + halfChord;
        return true;
    }

    /// <summary>In how many points (0, 1 or 2) the endless line through two points meets a circle, seen from above.</summary>
    public static int FindLineCircleIntersections(Vector3 circleCenter, float radius, Vector3 point1, Vector3 point2)
    {
        var direction = new Vector2(point2.X - point1.X, point2.Z - point1.Z);
        var offset = new Vector2(point1.X - circleCenter.X, point1.Z - circleCenter.Z);
        var a = direction.LengthSquared();
        if (a <= 1e-7)
            return 0;

        var b = 2 * Vector2.Dot(offset, direction);
        var c = offset.LengthSquared() - radius * radius;
        return (b * b - 4 * a * c) switch
        {
            < 0 => 0,
            0 => 1,
            _ => 2,
        };
    }

    /// <summary>Whether p1-p2 crosses or touches p3-p4. Parallel segments never do, even when they overlap.</summary>
    public static bool LineSegmentIntersection(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4)
    {
        var (a, b, c) = (p2 - p1, p3 - p4, p1 - p3);
        var denominator = a.Y * b.X - a.X * b.Y;
        return denominator != 0 && IsWithin(b.Y * c.X - b.X * c.Y) && IsWithin(a.X * c.Y - a.Y * c.X);

        bool IsWithin(float numerator) => numerator >= MathF.Min(0, denominator) && numerator <= MathF.Max(0, denominator);
    }

    /// <summary>The common tangents of two circles, from touching point to touching point: the outer pair, then the inner pair.</summary>
    public static List<LineSegment> getTangents(float x1, float y1, float r1, float x2, float y2, float r2)
    {
        List<LineSegment> tangents = [];
        var (first, second) = (new Vector2(x1, y1), new Vector2(x2, y2));
        if (Vector2.DistanceSquared(first, second) <= (r1 - r2) * (r1 - r2))
            return tangents;

        var distance = Vector2.Distance(first, second);
        var along = (second - first) / distance;
        var across = new Vector2(-along.Y, along.X);
        foreach (var signedRadius in (ReadOnlySpan<float>)[r2, -r2])
        {
            var cosine = (r1 - signedRadius) / distance;
            if (cosine * cosine > 1)
                continue;

            var sine = MathF.Sqrt(MathF.Max(0, 1 - cosine * cosine));
            foreach (var normal in (ReadOnlySpan<Vector2>)[along * cosine + across * sine, along * cosine - across * sine])
                tangents.Add(new LineSegment(first + r1 * normal, second + signedRadius * normal));
        }

        return tangents;
    }
}
