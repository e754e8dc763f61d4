/*
 * Lays a flat floor mesh, scatters boxes and capsules over it in turn, and times rays that come
 * down at a slant onto random points of the floor.
 */
namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

/// <summary>A tap's ray into 3,000 colliders that stand on a floor of 20,000 triangles.</summary>
internal static class RaycastBenchmark
{
    private const int ColliderCount = 3000;
    private const int Side = 100;

    [Benchmark("raycast")]
    private static void Measure(Bench bench)
    {
        using var host = new TestHost { IsVerbose = false };
        SceneObject.Create("Floor").With(new MeshCollider { Mesh = Floor() });
        for (var i = 0; i < ColliderCount; i++)
            SceneObject.Create("Prop").With(i % 2 == 0 ? new BoxCollider() : new CapsuleCollider()).Transform.Position = Anywhere();

        bench.Report("raycast_first_ms", Bench.MillisecondsOnce(Tap));
        bench.Report("raycast_ms", Bench.Milliseconds(Tap), budget: 0.1);
    }

    private static void Tap()
    {
        // The ray starts this far from a point at height 0 and runs back through it, so it meets
        // the floor where no prop is in the way.
        var toCamera = new Vector3(-2, 20, -20);
        if (!Physics.Raycast(new Ray(Anywhere() + toCamera, -toCamera), out _))
            throw new InvalidOperationException("A ray fell through the floor.");
    }

    private static Vector3 Anywhere() => new(Rng.Range(1f, Side - 1), 0, Rng.Range(1f, Side - 1));

    private static Mesh Floor()
    {
        Vector3[] corners = [new(0, 0, 0), new(0, 0, 1), new(1, 0, 1), new(0, 0, 0), new(1, 0, 1), new(1, 0, 0)];
        // Cell 250 lies at x 50, z 2. Each cell gets six corners of its own, 60,000 in all, so the
        // triangle indices just count up.
        var cells = Enumerable.Range(0, Side * Side).Select(cell => new Vector3(cell % Side, 0, cell / Side));
        Vector3[] vertices = [.. cells.SelectMany(_ => corners, Vector3.Add)];
        return new Mesh { Vertices = vertices, Triangles = [.. Enumerable.Range(0, vertices.Length)] };
    }
}
