/*
 * Builds flat meshes from scratch and joins placed parts into one mesh. Combine sizes the arrays
 * for all the parts, then Place writes each part's vertices and PlacedTriangles its indices. Both
 * take the same running offset, which keeps indices on their own part's vertices.
 */
namespace Quillhaven.Kelpmoor.Engine.Rendering.Geometry;

public sealed partial class Mesh
{
    /// <summary>A new unit square in the xy plane, centred on the origin and seen from -z.</summary>
    public static Mesh Quad() => new()
    {
        Name = "Quad",
        Vertices = [new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0)],
        Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
        Uv = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
        Triangles = [0, 1, 2, 0, 2, 3],
    };

    /// <summary>A new level square, centred on the origin and seen from above, with so many cells along each side.</summary>
    public static Mesh Plane(float size, int cells = 1)
    {
        // Corners run row by row along x: 2 cells give 3 a side, so corner 5 has uv (2, 1) / 2 =
        // (1, 0.5).
        var side = cells + 1;
        var uv = Enumerable.Range(0, side * side).Select(i => new Vector2(i % side, i / side) / cells).ToArray();
        // The lowest corner of each cell, skipping the last in each row: 0, 1, 3, 4 for 2 cells.
        var corners = Enumerable.Range(0, cells * cells).Select(i => i / cells * side + i % cells);
        return new Mesh
        {
            Name = "Plane",
            Vertices = [.. uv.Select(point => new Vector3(point.X - 0.5f, 0, point.Y - 0.5f) * size)],
            Uv = uv,
            Triangles = [.. corners.SelectMany(i => new[] { i, i + side, i + side + 1, i, i + side + 1, i + 1 })],
        };
    }

    /// <summary>Joins meshes into one that draws in a single call, or with one sub-mesh for each part.</summary>
    public static Mesh Combine(IReadOnlyList<MeshPart> parts, bool mergeSubMeshes = true)
    {
        var count = parts.Sum(part => part.Mesh.VertexCount);
        var combined = new Mesh
        {
            Name = "Combined",
            Vertices = new Vector3[count],
            Normals = new Vector3[count],
            Colors = new Color[count],
            Uv = new Vector2[count],
            Uv2 = new Vector2[count],
        };
        var first = 0;
        for (var i = 0; i < parts.Count; i++)
        {
            combined.Place(parts[i], first);
            // Comes after Place, whose writes into the arrays mark nothing as changed; setting the
            // triangles does.
            combined.SetTriangles(PlacedTriangles(parts[i], first), i);
            // Place copies every vertex of the part, even when only one sub-mesh is taken, so the
            // offset moves by the full count.
            first += parts[i].Mesh.VertexCount;
        }

        // Not a no-op: the getter joins the sub-meshes' indices and the setter replaces them all
        // with that one array.
        if (mergeSubMeshes)
            combined.Triangles = combined.Triangles;
        return combined;
    }

    private void Place(MeshPart part, int first)
    {
        var (mesh, placement) = part;
        // The inverse transpose keeps normals perpendicular under uneven scaling; a placement with
        // no inverse leaves their direction as it was.
        var normalMatrix = Matrix4x4.Invert(placement, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            Vertices[first + i] = placement.TransformPoint(mesh.Vertices[i]);
            Normals[first + i] = normalMatrix.TransformVector(At(mesh.Normals, i, Vector3.UnitY)).Normalized;
            // Missing colours count as white, so the tint alone shows.
            Colors[first + i] = At(mesh.Colors, i, Color.White) * (part.Tint ?? Color.White);
            Uv[first + i] = At(mesh.Uv, i);
            Uv2[first + i] = At(mesh.Uv2, i);
        }
    }

    private static int[] PlacedTriangles(MeshPart part, int first)
    {
        var triangles = part.SubMesh is { } subMesh ? part.Mesh.GetTriangles(subMesh) : part.Mesh.Triangles;
        // Makes a new array, so the reversal below leaves the source mesh's own indices alone. It
        // turns 0, 1, 2 into 2, 1, 0.
        var indices = Array.ConvertAll(triangles, index => index + first);
        // A mirror turns clockwise faces anticlockwise.
        if (part.Placement.GetDeterminant() < 0)
            Array.Reverse(indices);
        return indices;
    }
}
