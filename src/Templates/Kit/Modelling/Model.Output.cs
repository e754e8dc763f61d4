namespace Quillhaven.Kelpmoor.Templates.Kit.Modelling;

public sealed partial class Model
{
    private const float CreaseCosine = 0.3f;
    private const float WeldsPerUnit = 2000;

    /// <summary>A dormant object that draws the model, with the shared world material unless another is given.</summary>
    public SceneObject ToObject(string name = "Model", Material? material = null) =>
        new SceneObject(name).With(new MeshRenderer { Mesh = ToMesh(), Material = material ?? Materials.World });

    public Mesh ToMesh()
    {
        var faces = Solid(Flat);
        var smoothNormals = SmoothNormals(faces);
        var vertices = new VertexTable(faces.Length * 3);
        var indices = new int[faces.Length * 3];
        var next = 0;
        foreach (var face in faces)
        {
            foreach (var corner in (ReadOnlySpan<Corner>)[face.A, face.B, face.C])
            {
                var normal = face.IsSmooth ? smoothNormals.Blend(face.Normal, WeldKey(corner)) : face.Normal;
                indices[next++] = vertices.IndexOf(corner, Vector3.Round(normal * 256) / 256);
            }
        }

        return vertices.ToMesh(indices);
    }

    /// <summary>The faces that have an area, and so a direction to light.</summary>
    private static Face[] Solid(Face[] faces)
    {
        var (solid, count) = (new Face[faces.Length], 0);
        foreach (var face in faces)
        {
            if (face.AreaNormal.LengthSquared() > 1e-16f)
                solid[count++] = face;
        }

        return Trimmed(solid, count);
    }

    private static Vector3 WeldKey(Corner corner) => Vector3.Round(corner.Position * WeldsPerUnit) + Vector3.Zero;

    /// <summary>Sums, at each welded position, the area normals of the smooth faces that meet there.</summary>
    private static WeldTable SmoothNormals(Face[] faces)
    {
        var welds = new WeldTable(faces.Length * 3);
        foreach (var face in faces)
        {
            if (!face.IsSmooth)
                continue;

            var normal = face.AreaNormal;
            foreach (var corner in (ReadOnlySpan<Corner>)[face.A, face.B, face.C])
                welds.Add(WeldKey(corner), normal);
        }

        return welds;
    }
}
