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

    /// <summary>The first round trip loads everything that the others use, so growth is counted from there.</summary>
    [Benchmark("voyages")]
    private static void MeasureGrowth(Bench bench) => Bench.Play(story => SeaPlaythroughs.AtSea(story, player =>
    {
        RoundTrip(player);
        var before = Bench.MemoryMegabytes();
        for (var voyages = 0; voyages < 20; voyages += 2)
            RoundTrip(player);
        bench.Report("memory_growth_percent", (Bench.MemoryMegabytes() / before - 1) * 100, budget: 5);
    }));

    private static void RoundTrip(Player player)
    {
        const int GullRock = 2;
        SeaPlaythroughs.CastOff(player, GullRock);
        SeaPlaythroughs.GoAshore(player, GullRock);
        SeaPlaythroughs.Embark(player);
        SeaPlaythroughs.Pan(player, 0.3f, 0.2f);
        SeaPlaythroughs.CastOff(player, MapDataManager.HomeIslandId);
        SeaPlaythroughs.GoAshore(player, MapDataManager.HomeIslandId);
        SeaPlaythroughs.Embark(player);
    }

    private static void Report(Bench bench, string view, Action? beforeFrame = null)
    {
        var frames = Bench.Frames(beforeFrame);
        bench.Report($"{view}_frame_ms_p99", frames.P99Milliseconds, budget: 2);
        bench.Report($"{view}_alloc_bytes", frames.AllocatedBytes, budget: 1024);
        bench.Report($"{view}_draw_calls", frames.DrawCalls, budget: 250);
        bench.Report($"{view}_triangles", frames.Triangles, budget: 60_000);
    }
}
