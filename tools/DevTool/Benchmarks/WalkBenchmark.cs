using Quillhaven.Kelpmoor.DevTool.Playthroughs.Island;

namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

/// <summary>The cost of a frame while the captain paces the home island's main path, in the player's window.</summary>
internal static class WalkBenchmark
{
    internal const int Frames = 600;

    private static readonly GridPoint South = new(24, 15), North = new(24, 26);

    [Benchmark("walk")]
    private static void Measure(Bench bench) => Bench.Play(story => WalkingPlaythroughs.Ashore(story, player =>
    {
        player.WalkTo(South.x, South.y);
        bench.ReportView("walk", Bench.Frames(player, () => KeepPacing(South, North), Frames));
    }), new PlayedWindow(RealTime: true));

    /// <summary>Sends the captain on to whichever end he is not at, once he has stopped.</summary>
    internal static void KeepPacing(GridPoint one, GridPoint other)
    {
        if (Player.Party.Leader is { movementState: not BaseCharacterMovementController.GridMovementState.FollowingPath } captain)
            Player.Party.InstructCharacterToPosition(captain, Player.LeaderCell == one ? other : one, orientToPoint: false);
    }
}
