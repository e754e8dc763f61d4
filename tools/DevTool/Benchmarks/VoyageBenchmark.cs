using Quillhaven.Kelpmoor.DevTool.Playthroughs;

namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

/// <summary>
/// The working set as the system counts it, in the player's window, after each of 23 voyages between the home island and Gull
/// Rock, each read at sea on leaving the island that the voyage sailed to. Each voyage is sailed most of the way at once, and its
/// frames run as fast as they go, one in ten of them drawn. The largest reading is the memory that the game holds. Its growth
/// over 20 voyages is taken once each island of the round has been built: the first going ashore on an island leaves what stays
/// for as long as the game runs, such as the code compiled for what is done there alone and pages freed and not given back, and a
/// first reading taken before the home island was ever built read that as growth. So it is taken from the second voyage to the
/// 22nd, both leaving home, and from the third to the 23rd, both leaving Gull Rock; the larger counts.
/// </summary>
internal static class VoyageBenchmark
{
    private const int GullRock = 2;
    private const int Voyages = 20;

    /// <summary>Sailed before growth is counted: one to each island of the round.</summary>
    private const int FirstRound = 2;
    private const double MemoryBudget = 350;
    private const double GrowthBudget = 3;
    private const int DrawnOneFrameIn = 10;

    /// <summary>Where a hurried voyage is set down, short of its end, so that it still sails in and lands as a voyage does.</summary>
    private const float SailedShortOfTheEnd = 12;

    private static readonly int[] Reported = [1, 5, Voyages];

    [Benchmark("voyages")]
    private static void Measure(Bench bench) => Bench.Play(story => SeaPlaythroughs.AtSea(story, player =>
    {
        var read = new double[FirstRound + Voyages + 2];
        for (var voyage = 1; voyage < read.Length; voyage++)
        {
            Sail(player, voyage % 2 == 1 ? GullRock : MapDataManager.HomeIslandId);
            read[voyage] = Bench.MemoryMegabytes();
            if (Reported.Contains(voyage) || voyage > Voyages)
                bench.Report($"memory_after_{voyage}_voyages_mb", read[voyage], MemoryBudget);
        }

        bench.Report("memory_mb", read.Max(), MemoryBudget);
        var growth = Math.Max(read[FirstRound + Voyages] / read[FirstRound], read[FirstRound + Voyages + 1] / read[FirstRound + 1]);
        bench.Report("memory_growth_percent", (growth - 1) * 100, GrowthBudget);
    }), new PlayedWindow(RealTime: false, DrawnOneFrameIn));

    private static void Sail(Player player, int island)
    {
        // The map opens beside the island last left, which can leave the other one off the screen.
        BoatSceneInteractionController.Instance.PanToIsland(island);
        player.Wait(1);
        SeaPlaythroughs.CastOff(player, island);
        if (BoatPathController.Instance.GetActiveSpline() is { } route)
            BoatPathController.Instance.SetPositionOnPath(Math.Max(BoatPathController.Instance.DistanceAlongPath, route.Length - SailedShortOfTheEnd));
        SeaPlaythroughs.GoAshore(player, island);
        SeaPlaythroughs.Embark(player);
    }
}
