/*
 * Makes a separate copy of a mesh, optionally without its collapsed triangles, and builds a
 * one-line text about a mesh's joints for reading by people.
 */
namespace Quillhaven.Kelpmoor.Game.Foundation.Meshes;

/// <summary>Copies and describes character meshes.</summary>
public static class MeshBoneUtils
{
    /// <summary>Optimising drops the triangles that have no area because they use a vertex twice.</summary>
    public static Mesh CloneMesh(Mesh srcMesh, bool optimise)
    {
        var copy = srcMesh.Copy();
        copy.Bounds = srcMesh.Bounds;
        for (var subMesh = 0; optimise && subMesh < copy.SubMeshCount; subMesh++)
        {
            // Each three indices form one triangle: (4, 4, 7) has two distinct corners and is
            // dropped, (4, 5, 7) stays. Only index lists shrink; the vertices keep their
            // numbering.
            var triangles = copy.GetTriangles(subMesh).Chunk(3).Where(corners => corners.Distinct().Count() == 3);
            copy.SetTriangles([.. triangles.SelectMany(corners => corners)], subMesh);
        }

        return copy;
    }

    public static string OutputMeshBonesDetails(Mesh mesh)
    {
        var bones = mesh.JointIndices.Distinct().Order().ToList();
        return $"Bones used for mesh '{mesh.Name}'  SubMeshCount {mesh.SubMeshCount} total {bones.Count} "
            + $"(verts {mesh.VertexCount} weights {mesh.JointIndices.Length} Poses {mesh.BindPoses.Length}) "
            + $"Pose1 {mesh.BindPoses.FirstOrDefault()}- list {string.Concat(bones.Select(bone => $"{bone},"))} ";
    }
}
