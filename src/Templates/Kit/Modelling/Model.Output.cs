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
        var faces = Array.FindAll(_faces, face => face.AreaNormal.LengthSquared() > 1e-16f);
        var smoothNormals = faces.Where(face => face.IsSmooth)
            .SelectMany(face => new[] { face.A, face.B, face.C }, (face, corner) => (Key: WeldKey(corner), face.AreaNormal))
            .ToLookup(entry => entry.Key, entry => entry.AreaNormal);

        OrderedDictionary<(Corner Corner, Vector3 Normal), int> vertices = [];
        List<int> indices = new(faces.Length * 3);
        foreach (var face in faces)
        {
            foreach (var corner in (ReadOnlySpan<Corner>)[face.A, face.B, face.C])
            {
                var normal = face.IsSmooth ? Blend(face.Normal, smoothNormals[WeldKey(corner)]) : face.Normal;
                vertices.TryAdd((corner, Vector3.Round(normal * 256) / 256), vertices.Count, out var index);
                indices.Add(index);
            }
        }

        var corners = vertices.Keys.Select(vertex => vertex.Corner).ToArray();
        return new Mesh
        {
            Vertices = Array.ConvertAll(corners, corner => corner.Position),
            Normals = [.. vertices.Keys.Select(vertex => vertex.Normal)],
            Colors = Array.ConvertAll(corners, corner => corner.Color),
            Uv = Array.ConvertAll(corners, corner => corner.Uv),
            Uv2 = Array.ConvertAll(corners, corner => new Vector2(corner.Glow, corner.Sway)),
            JointIndices = corners.Any(corner => corner.Joint != 0) ? Array.ConvertAll(corners, corner => corner.Joint) : [],
            Triangles = [.. indices],
        };
    }

    private static Vector3 WeldKey(Corner corner) => Vector3.Round(corner.Position * WeldsPerUnit) + Vector3.Zero;

    private static Vector3 Blend(Vector3 own, IEnumerable<Vector3> neighbours) =>
        Vector3.Normalize(neighbours.Where(other => Vector3.Dot(own, Vector3.Normalize(other)) > CreaseCosine).Aggregate(Vector3.Add));
}
