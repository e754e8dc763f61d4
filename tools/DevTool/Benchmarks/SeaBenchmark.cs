using Quillhaven.Kelpmoor.DevTool.Playthroughs;

namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

/// <summary>The cost of a frame over the map, and under sail, in the player's window.</summary>
internal static class SeaBenchmark
{
    private const int Frames = 600;

    [Benchmark("sea")]
    private static void Measure(Bench bench) => Bench.Play(story => SeaPlaythroughs.AtSea(story, player =>
    {
        bench.ReportView("sea_map", Bench.Frames(player, count: Frames));
        SeaPlaythroughs.CastOff(player);

        // The boat is held where it is, so that the voyage outlasts the frames measured.
        var distance = BoatPathController.Instance.DistanceAlongPath;
        bench.ReportView("sailing", Bench.Frames(player, () => BoatPathController.Instance.SetPositionOnPath(distance), Frames));
    }), new PlayedWindow(RealTime: true));
}
