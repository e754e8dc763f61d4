/*
 * Fills a grid with copies of one quad prop in a test host, then counts frames over it and reports
 * their median wall time and mean allocation. Measure keeps the host until both figures are
 * reported, and AddRow lays the rows one by one before any frame is counted.
 */
namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

/// <summary>The engine alone: 5,000 objects with a mesh each, 500 of them updating and moving.</summary>
internal static class BusySceneBenchmark
{
    private const int Groups = 50;
    private const int ObjectsPerGroup = 100;
    private const int EveryNthMoves = 10;

    [Benchmark("busy-scene")]
    private static void Measure(Bench bench)
    {
        using var host = new TestHost { IsVerbose = false };
        var camera = SceneObject.Create("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(ObjectsPerGroup / 2, 20, 0);
        camera.Transform.LookAt(new Vector3(ObjectsPerGroup / 2, 0, 15));

        var prop = new SceneObject("Prop").With(new MeshRenderer { Mesh = Mesh.Quad(), Material = new Material(Shader.Find("World")) });
        for (var row = 0; row < Groups; row++)
            AddRow(prop, row);

        var frames = Bench.Frames();
        bench.Report("offscreen_busy_scene_frame_ms", frames.Wall.Median, budget: 1);
        // A budget of zero is passed by any allocation at all, since Figure tests for strictly
        // more than the budget.
        bench.Report("offscreen_busy_scene_alloc_bytes", frames.MeanAllocated, budget: 0);
    }

    private static void AddRow(SceneObject prop, int row)
    {
        var parent = SceneObject.Create("Row").Transform;
        for (var column = 0; column < ObjectsPerGroup; column++)
        {
            var copy = prop.Instantiate(new Vector3(column, 0, row), Quaternion.Identity, parent);
            // Columns 0, 10 and so on to 90 move: 10 in a row, 500 over the 50 rows.
            if (column % EveryNthMoves == 0)
                copy.AddComponent<BounceEffect>();
        }
    }
}
