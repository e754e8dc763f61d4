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
        var faces = Array.FindAll(Flat, face => face.AreaNormal.LengthSquared() > 1e-16f);
        var smoothNormals = SmoothNormals(faces);
        var vertices = new Dictionary<Vertex, int>(faces.Length * 3, VertexComparer.Instance);
        var (corners, normals) = (new List<Corner>(faces.Length * 3), new List<Vector3>(faces.Length * 3));
        var indices = new int[faces.Length * 3];
        var next = 0;
        foreach (var face in faces)
        {
            foreach (var corner in (ReadOnlySpan<Corner>)[face.A, face.B, face.C])
            {
                var normal = face.IsSmooth ? Blend(face.Normal, smoothNormals[WeldKey(corner)]) : face.Normal;
                var vertex = new Vertex(corner, Vector3.Round(normal * 256) / 256);
                if (!vertices.TryGetValue(vertex, out var index))
                {
                    vertices.Add(vertex, index = corners.Count);
                    corners.Add(corner);
                    normals.Add(vertex.Normal);
                }

                indices[next++] = index;
            }
        }

        return new Mesh
        {
            Vertices = [.. corners.Select(corner => corner.Position)],
            Normals = [.. normals],
            Colors = [.. corners.Select(corner => corner.Color)],
            Uv = [.. corners.Select(corner => corner.Uv)],
            Uv2 = [.. corners.Select(corner => new Vector2(corner.Glow, corner.Sway))],
            JointIndices = corners.Exists(corner => corner.Joint != 0) ? [.. corners.Select(corner => corner.Joint)] : [],
            Triangles = indices,
        };
    }

    private static Vector3 WeldKey(Corner corner) => Vector3.Round(corner.Position * WeldsPerUnit) + Vector3.Zero;

    private static Vector3 Blend(Vector3 own, List<Vector3> neighbours)
    {
        var sum = Vector3.Zero;
        foreach (var other in neighbours)
        {
            if (Vector3.Dot(own, Vector3.Normalize(other)) > CreaseCosine)
                sum += other;
        }

        return Vector3.Normalize(sum);
    }

    private static Dictionary<Vector3, List<Vector3>> SmoothNormals(Face[] faces)
    {
        Dictionary<Vector3, List<Vector3>> normals = [];
        foreach (var face in faces)
        {
            if (!face.IsSmooth)
                continue;

            var normal = face.AreaNormal;
            foreach (var corner in (ReadOnlySpan<Corner>)[face.A, face.B, face.C])
            {
                if (!normals.TryGetValue(WeldKey(corner), out var around))
                    normals.Add(WeldKey(corner), around = []);
                around.Add(normal);
            }
        }

        return normals;
    }

    private readonly record struct Vertex(Corner Corner, Vector3 Normal);

    /// <summary>Hashes a vertex by its position and normal alone, which few distinct vertices share.</summary>
    private sealed class VertexComparer : IEqualityComparer<Vertex>
    {
        public static readonly VertexComparer Instance = new();

        public bool Equals(Vertex x, Vertex y) => x.Normal == y.Normal && x.Corner.Equals(y.Corner);

        // Adding zero turns -0 into 0, which compare equal.
        public int GetHashCode(Vertex vertex)
        {
            var (position, normal) = (vertex.Corner.Position + Vector3.Zero, vertex.Normal + Vector3.Zero);
            return HashCode.Combine(Bits(position.X), Bits(position.Y), Bits(position.Z), Bits(normal.X), Bits(normal.Y), Bits(normal.Z));
        }

        private static int Bits(float value) => BitConverter.SingleToInt32Bits(value);
    }
}
