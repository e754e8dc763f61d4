namespace Quillhaven.Kelpmoor.Templates.Kit.Modelling;

public static partial class Shape
{
    /// <summary>Gives depth along z, centred, to an outline drawn in x and y. It may be concave, and run either way round.</summary>
    public static Model Extrude(float depth, params (float X, float Y)[] outline)
    {
        List<Vector3> front = [.. outline.Select(point => new Vector3(point.X, point.Y, -depth / 2))];
        if (front.Select((point, index) => Vector3.Cross(point, front[(index + 1) % front.Count]).Z).Sum() > 0)
            front.Reverse();

        var walls = Sheet(front.Count, 1, (corner, end) => front[corner % front.Count] + Vector3.Forward * depth * end);
        return walls + new Model(Triangulate([.. front])).MirrorZ();
    }

    /// <summary>Raises an outline drawn on the ground.</summary>
    public static Model Slab(float height, params (float X, float Z)[] outline) => Extrude(height, outline).Pitch(90).Raised(height / 2);

    /// <summary>An upright panel with a round top: a door, a window, a headstone.</summary>
    public static Model Arch(float width, float height, float depth, int segments = 6) => Extrude(depth,
    [
        (width / 2, 0), (-width / 2, 0),
        .. Enumerable.Range(0, segments + 1).Select(step => 180f * step / segments)
            .Select(angle => (-Scalar.CosDegrees(angle) * width / 2, height + (Scalar.SinDegrees(angle) - 1) * width / 2)),
    ]);

    /// <summary>An upright star centred on the origin.</summary>
    public static Model Star(float radius, float depth, int points = 5, float waist = 0.5f) => Extrude(depth,
    [
        .. Enumerable.Range(0, points * 2)
            .Select(step => (Angle: 180f * step / points, Reach: step % 2 == 0 ? radius : radius * waist))
            .Select(tip => (Scalar.SinDegrees(tip.Angle) * tip.Reach, Scalar.CosDegrees(tip.Angle) * tip.Reach)),
    ]);

    /// <summary>Clips ears off an outline that is clockwise from -z.</summary>
    private static IEnumerable<Face> Triangulate(List<Vector3> outline)
    {
        var centre = outline.Aggregate(Vector3.Add) / outline.Count;
        while (outline.Count >= 3)
        {
            var ear = Enumerable.Range(0, outline.Count).FirstOrDefault(IsEar);
            var (a, b, c) = CornerAt(ear);
            yield return Face.Of(a, b, c, centre);
            outline.RemoveAt(ear);
        }

        (Vector3, Vector3, Vector3) CornerAt(int index) =>
            (outline[(index + outline.Count - 1) % outline.Count], outline[index], outline[(index + 1) % outline.Count]);

        bool IsEar(int index)
        {
            var (a, b, c) = CornerAt(index);
            return Side(a, b, c) < 0 && !outline.Any(point =>
                point != a && point != b && point != c && Side(a, b, point) <= 0 && Side(b, c, point) <= 0 && Side(c, a, point) <= 0);
        }

        static float Side(Vector3 from, Vector3 to, Vector3 point) => Vector3.Cross(to - from, point - from).Z;
    }
}
