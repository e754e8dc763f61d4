namespace Quillhaven.Kelpmoor.Templates.Kit.Modelling;

public sealed partial class Model
{
    private const float CreaseCosine = 0.3f;
    private const float WeldsPerUnit = 2000;

    /// <summary>
    /// Of the sharpest edge that smooth faces are shaded across where they are a pixel or so: any but one that folds back past 120
    /// degrees, as a thin sheet's two sides do.
    /// </summary>
    private const float PixelCreaseCosine = -0.5f;

    /// <summary>
    /// Of the angle within which two normals at a corner count as one where <see cref="QualitySettings.SharesNearlyAlikeCorners"/>:
    /// three degrees, which changes a face's light at that corner by a few hundredths at most.
    /// </summary>
    private const float NearNormalCosine = 0.99863f;

    /// <summary>A dormant object that draws the model, with the shared world material unless another is given.</summary>
    public SceneObject ToObject(string name = "Model", Material? material = null) =>
        new SceneObject(name).With(new MeshRenderer { Mesh = ToMesh(), Material = material ?? Materials.World });

    /// <remarks>Faces without an area, which have no direction to light, are left out as they are met, rather than copied out first.</remarks>
    /// <param name="acrossCreases">
    /// Smooth faces are shaded across sharp edges too, for a model seen so small that its faces are a pixel or so: a corner alike in
    /// all else is then shared by every face that meets there.
    /// </param>
    public Mesh ToMesh(bool acrossCreases = false)
    {
        var faces = Flat;
        var solid = 0;
        foreach (var face in faces)
            solid += IsSolid(face) ? 1 : 0;
        var smoothNormals = SmoothNormals(faces, solid);
        var vertices = new VertexTable(solid * 3, QualitySettings.SharesNearlyAlikeCorners);
        var indices = new int[solid * 3];
        var (next, crease) = (0, acrossCreases ? PixelCreaseCosine : CreaseCosine);
        foreach (var face in faces)
        {
            if (!IsSolid(face))
                continue;
            foreach (var corner in (ReadOnlySpan<Corner>)[face.A, face.B, face.C])
            {
                var normal = face.IsSmooth ? smoothNormals.Blend(face.Normal, WeldKey(corner), crease) : face.Normal;
                indices[next++] = vertices.IndexOf(corner, Vector3.Round(normal * 256) / 256);
            }
        }

        return vertices.ToMesh(indices);
    }

    /// <summary>Whether the face has an area, and so a direction to light.</summary>
    private static bool IsSolid(in Face face) => face.AreaNormal.LengthSquared() > 1e-16f;

    private static Vector3 WeldKey(Corner corner) => Vector3.Round(corner.Position * WeldsPerUnit) + Vector3.Zero;

    /// <summary>Sums, at each welded position, the area normals of the smooth faces with an area that meet there.</summary>
    /// <param name="solid">How many of the faces have an area.</param>
    private static WeldTable SmoothNormals(Face[] faces, int solid)
    {
        var welds = new WeldTable(solid * 3);
        foreach (var face in faces)
        {
            if (!face.IsSmooth || !IsSolid(face))
                continue;

            var normal = face.AreaNormal;
            foreach (var corner in (ReadOnlySpan<Corner>)[face.A, face.B, face.C])
                welds.Add(WeldKey(corner), normal);
        }

        return welds;
    }
}
