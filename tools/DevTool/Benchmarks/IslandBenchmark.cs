using Quillhaven.Kelpmoor.DevTool.Checks.Maps;
using Quillhaven.Kelpmoor.DevTool.Shots;

namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

/// <summary>An island by itself, off screen: building it, and counting what its middle draws from the player's distance.</summary>
internal static class IslandBenchmark
{
    private const double BuildBudget = 200;

    [Benchmark("home-island")]
    private static void Home(Bench bench) => Measure(bench, "HomeIsland", "island");

    [Benchmark("gull-rock")]
    private static void GullRock(Bench bench) => Measure(bench, "GullRock", "village");

    [Benchmark("barley-steps")]
    private static void BarleySteps(Bench bench) => Measure(bench, "BarleySteps", "farm");

    [Benchmark("mossgate")]
    private static void Mossgate(Bench bench) => Measure(bench, "Mossgate", "ruin");

    private static void Measure(Bench bench, string level, string figure)
    {
        using var host = new TestHost { IsVerbose = false };
        GameSetup.RegisterResources();
        MapChecks.LoadDefinitions();
        var outdoors = (MapChecks.Read<MasterMapData>($"{MapDataUtils.MAP_BINARY_FOLDER}/{level}.txt").map_data ?? [])[0];

        // The first build here also makes every model, decodes every texture and compiles the generic code, in a process that has
        // done nothing before: more than any launch pays, as no title screen came first and no earlier launch left its list of
        // compiled code. What a player waits for is measured by the arrival scenarios.
        bench.Report($"offscreen_{figure}_cold_build_ms", Bench.MillisecondsOnce(Visit));
        bench.Report($"offscreen_{figure}_build_ms", Bench.MillisecondsOnce(Visit), budget: BuildBudget);

        LevelShots.Build(outdoors);
        Stage.LookAt(Vector3.Up, LevelShots.CloseDistance);
        var frames = Bench.Frames();
        bench.Report($"offscreen_{figure}_draw_calls", frames.MostDrawn.DrawCalls, budget: 250);
        bench.Report($"offscreen_{figure}_triangles", frames.MostDrawn.Triangles, budget: 60_000);

        void Visit() => LevelShots.Build(outdoors).SceneObject.DestroyImmediate();
    }
}
