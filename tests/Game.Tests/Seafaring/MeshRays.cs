namespace Quillhaven.Kelpmoor.Game.Tests.Seafaring;

/// <summary>Rays cast at a mesh's triangles, as a view's pixels look along them.</summary>
internal static class MeshRays
{
    public static IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> Triangles(Mesh mesh, Vector3 at)
    {
        var (points, corners) = (mesh.Vertices, mesh.Triangles);
        for (var i = 0; i < corners.Length; i += 3)
            yield return (points[corners[i]] + at, points[corners[i + 1]] + at, points[corners[i + 2]] + at);
    }

    /// <summary>
    /// How far along a ray from a point it meets either face of a triangle, in lengths of the ray, or null where it misses it; a ray
    /// that misses the edge by less than <paramref name="slack"/>, as a share of the triangle's sides, meets it.
    /// </summary>
    public static float? Distance(Vector3 from, Vector3 ray, (Vector3 A, Vector3 B, Vector3 C) triangle, float slack = 0)
    {
        var (a, b, c) = triangle;
        var (edge1, edge2) = (b - a, c - a);
        var across = Vector3.Cross(ray, edge2);
        var determinant = Vector3.Dot(edge1, across);
        if (MathF.Abs(determinant) < 1e-9f)
            return null;
        var fromA = from - a;
        var u = Vector3.Dot(fromA, across) / determinant;
        var along = Vector3.Cross(fromA, edge1);
        var v = Vector3.Dot(ray, along) / determinant;
        var distance = Vector3.Dot(edge2, along) / determinant;
        return u >= -slack && v >= -slack && u + v <= 1 + slack && distance > 0 ? distance : null;
    }
}
