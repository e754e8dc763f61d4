using Quillhaven.Kelpmoor.DevTool.Checks.Maps;
using Quillhaven.Kelpmoor.DevTool.Shots;

namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

/// <summary>The home island by itself: building it, and drawing its middle from the player's distance.</summary>
internal static class IslandBenchmark
{
    [Benchmark("home-island")]
    private static void Measure(Bench bench)
    {
        using var host = new TestHost { IsVerbose = false };
        GameSetup.RegisterResources();
        MapChecks.LoadDefinitions();
        var outdoors = (MapChecks.Read<MasterMapData>($"{MapDataUtils.MAP_BINARY_FOLDER}/HomeIsland.txt").map_data ?? [])[0];

        // The first build also makes every model and decodes every texture, which happens once a launch.
        bench.Report("island_first_build_ms", Bench.MillisecondsOnce(Visit));
        bench.Report("island_build_ms", Bench.MillisecondsOnce(Visit), budget: 300);

        LevelShots.Build(outdoors);
        Stage.LookAt(Vector3.Up, LevelShots.CloseDistance);
        var frames = Bench.Frames();
        bench.Report("island_draw_calls", frames.DrawCalls, budget: 250);
        bench.Report("island_triangles", frames.Triangles, budget: 60_000);

        void Visit() => LevelShots.Build(outdoors).SceneObject.DestroyImmediate();
    }
}
