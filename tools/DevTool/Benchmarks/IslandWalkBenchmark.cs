/*
 * Launches a saved story on the given island in the player's window, goes ashore and reports the
 * frames drawn while the party's leader paces. Each scenario only hands Measure its island's
 * number and the name for its figures. FarEnd picks the other end of the walk from the ground as
 * loaded, so it can run only once the player is ashore.
 */
namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

/// <summary>
/// The walking frame on each island but home, whose frame <c>walk</c> measures, with the same figures: the captain paces between
/// the cell where the party came ashore and the open ground farthest from it within a dozen cells' walk.
/// </summary>
internal static class IslandWalkBenchmark
{
    /// <summary>
    /// Both bounds apply twice in FarEnd, to the straight distance in cells and to the steps of the
    /// plotted path, which may have one more.
    /// </summary>
    private const int ShortestWalk = 10, LongestWalk = 14;

    [Benchmark("walk-gull-rock")]
    private static void GullRock(Bench bench) => Measure(bench, 2, "gull_rock");

    [Benchmark("walk-barley-steps")]
    private static void BarleySteps(Bench bench) => Measure(bench, 3, "barley_steps");

    [Benchmark("walk-mossgate")]
    private static void Mossgate(Bench bench) => Measure(bench, 4, "mossgate");

    [Benchmark("walk-saffron-quay")]
    private static void SaffronQuay(Bench bench) => Measure(bench, 5, "saffron_quay");

    [Benchmark("walk-brinewick")]
    private static void Brinewick(Bench bench) => Measure(bench, 6, "brinewick");

    [Benchmark("walk-flintcrag")]
    private static void Flintcrag(Bench bench) => Measure(bench, 7, "flintcrag");

    [Benchmark("walk-bunting-cay")]
    private static void BuntingCay(Bench bench) => Measure(bench, 8, "bunting_cay");

    [Benchmark("walk-tansy-bar")]
    private static void TansyBar(Bench bench) => Measure(bench, 20, "tansy_bar");

    [Benchmark("walk-sunstone-isle")]
    private static void SunstoneIsle(Bench bench) => Measure(bench, 21, "sunstone_isle");

    private static void Measure(Bench bench, int island, string view) => Bench.Play(story =>
    {
        story.StartFrom("PrologueSkipped", save => save.IslandId = island);
        story.Launch(player =>
        {
            player.GoAshore();
            // Both ends are fixed before the first frame, as the leader's cell changes once the
            // pacing starts.
            var (landed, far) = (Player.LeaderCell, FarEnd(Player.LeaderCell));
            bench.ReportView($"walk_{view}", Bench.Frames(player, () => WalkBenchmark.KeepPacing(landed, far), WalkBenchmark.Frames));
        });
    }, new PlayedWindow(RealTime: true));

    private static GridPoint FarEnd(GridPoint from)
    {
        var ground = Player.Ground;
        var start = ground.GridToWorld(from);
        // The cheap distance test comes first, so that paths are plotted only for cells in the
        // ring: one 10 across and 10 up is 14.1 away and drops out. A cell without a path counts
        // as 0 steps and drops out next, as does one 12 away whose detour takes 16.
        var reachable = ground.currentMapSource.Cells()
            .Where(cell => Distance(cell, from) is >= ShortestWalk and <= LongestWalk)
            .Select(cell => (Cell: cell, Steps: ground.PlotPath(start, ground.GridToWorld(cell), AllowWalkOnConnected: false)?.Count ?? 0))
            .Where(way => way.Steps is >= ShortestWalk and <= LongestWalk + 1);
        // The greatest straight distance wins, and the shorter path breaks a tie: of two cells 13
        // away, by 13 and 15 steps, the first is taken.
        return reachable.MaxBy(way => (Distance(way.Cell, from), -way.Steps)) is { Steps: > 0 } farthest
            ? farthest.Cell
            : throw new PlaythroughException($"Nothing lies a walk of {ShortestWalk} to {LongestWalk} cells from {from.x},{from.y}.");
    }

    private static float Distance(GridPoint one, GridPoint other) => Vector2.Distance(new Vector2(one.x, one.y), new Vector2(other.x, other.y));
}
