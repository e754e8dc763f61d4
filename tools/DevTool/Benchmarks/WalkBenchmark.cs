using Quillhaven.Kelpmoor.DevTool.Playthroughs.Island;

namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

/// <summary>The cost of a frame while the captain paces the home island's main path.</summary>
internal static class WalkBenchmark
{
    private static readonly GridPoint South = new(24, 15), North = new(24, 26);

    [Benchmark("walk")]
    private static void Measure(Bench bench) => Bench.Play(story => WalkingPlaythroughs.Ashore(story, player =>
    {
        player.WalkTo(South.x, South.y);
        var frames = Bench.Frames(KeepPacing, count: 3000);
        bench.Report("frame_cpu_ms_p99", frames.P99Milliseconds, budget: 2);
        bench.Report("frame_alloc_bytes", frames.AllocatedBytes, budget: 1024);
        bench.Report("draw_calls", frames.DrawCalls, budget: 250);
        bench.Report("triangles", frames.Triangles, budget: 60_000);
        bench.Report("memory_mb", Bench.MemoryMegabytes(), budget: 400);
    }));

    private static void KeepPacing()
    {
        if (Player.Party.Leader is { movementState: not BaseCharacterMovementController.GridMovementState.FollowingPath } captain)
            Player.Party.InstructCharacterToPosition(captain, Player.LeaderCell == South ? North : South, orientToPoint: false);
    }
}
