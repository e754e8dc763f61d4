namespace Quillhaven.Kelpmoor.Engine.Interface.Drawing;

/// <summary>Cuts convex polygons to a rectangle. Clipping the geometry lets clipped and unclipped graphics share a draw.</summary>
internal static class PolygonClipper
{
    /// <summary>A quad gains at most one corner from each of the four edges.</summary>
    public const int MaxCorners = 8;

    public static bool IsInside(ReadOnlySpan<Vertex> polygon, Rect clip)
    {
        foreach (ref readonly var corner in polygon)
        {
            var point = corner.Position;
            if (point.X < clip.X || point.X > clip.XMax || point.Y < clip.Y || point.Y > clip.YMax)
                return false;
        }

        return true;
    }

    /// <summary>Writes what is left of the polygon to <paramref name="result"/> and returns its number of corners.</summary>
    public static int Clip(ReadOnlySpan<Vertex> polygon, Rect clip, Span<Vertex> result)
    {
        Span<Vertex> spare = stackalloc Vertex[MaxCorners];
        var count = Cut(polygon, new Plane(0, 1, 0, -clip.Y), spare);
        count = Cut(spare[..count], new Plane(0, -1, 0, clip.YMax), result);
        count = Cut(result[..count], new Plane(1, 0, 0, -clip.X), spare);
        return Cut(spare[..count], new Plane(-1, 0, 0, clip.XMax), result);
    }

    private static int Cut(ReadOnlySpan<Vertex> polygon, Plane edge, Span<Vertex> result)
    {
        var count = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            ref readonly var from = ref polygon[i];
            ref readonly var to = ref polygon[(i + 1) % polygon.Length];
            var (fromDepth, toDepth) = (Plane.DotCoordinate(edge, from.Position), Plane.DotCoordinate(edge, to.Position));
            if (fromDepth > 0)
                result[count++] = from;
            if (fromDepth > 0 != toDepth > 0)
                result[count++] = Between(from, to, fromDepth / (fromDepth - toDepth));
        }

        return count;
    }

    private static Vertex Between(in Vertex from, in Vertex to, float amount) => new(
        Vector3.Lerp(from.Position, to.Position, amount),
        Color.Lerp(from.Color, to.Color, amount),
        Vector2.Lerp(from.Uv, to.Uv, amount),
        from.Uv2)
    {
        Normal = Vector3.Lerp(from.Normal, to.Normal, amount),
    };
}
