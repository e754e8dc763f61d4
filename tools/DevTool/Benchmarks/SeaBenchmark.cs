using Quillhaven.Kelpmoor.DevTool.Playthroughs;

namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

/// <summary>The cost of a frame over the map, and under sail.</summary>
internal static class SeaBenchmark
{
    [Benchmark("sea")]
    private static void Measure(Bench bench) => Bench.Play(story => SeaPlaythroughs.AtSea(story, player =>
    {
        Report(bench, "sea_map");
        SeaPlaythroughs.CastOff(player);

        // Frames run far faster than real time here, so the boat is kept from arriving.
        var distance = BoatPathController.Instance.DistanceAlongPath;
        Report(bench, "sailing", () => BoatPathController.Instance.SetPositionOnPath(distance));
    }));

    private static void Report(Bench bench, string view, Action? beforeFrame = null)
    {
        var frames = Bench.Frames(beforeFrame);
        bench.Report($"{view}_frame_ms", frames.MedianMilliseconds, budget: 2);
        bench.Report($"{view}_alloc_bytes", frames.AllocatedBytes, budget: 1024);
        bench.Report($"{view}_draw_calls", frames.DrawCalls, budget: 250);
        bench.Report($"{view}_triangles", frames.Triangles, budget: 60_000);
    }
}
