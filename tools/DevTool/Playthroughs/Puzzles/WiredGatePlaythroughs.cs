using Quillhaven.Kelpmoor.DevTool.Playthroughs.Activities;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;
using Quillhaven.Kelpmoor.Game.Island.Minigames.Rewiring;
using Quillhaven.Kelpmoor.Game.Island.Minigames.Ruins;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Puzzles.PuzzleSteps;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Puzzles;

/// <summary>
/// The pump room past Flintcrag's quarry workings: its switch box opens the heavy door for as long as the mended wiring lasts, and
/// its two levers on one wire open the sump gate only together.
/// </summary>
internal static class WiredGatePlaythroughs
{
    private const int Flintcrag = 7, Switch = 625, Door = 626, WestLever = 627, EastLever = 628;
    private const int SumpX = 24, SumpY = 8;

    /// <summary>How far the lit path's time may stray from its 3.5 s, for the frames the playthrough waits between looks.</summary>
    private const float LitTolerance = 0.15f;

    [Playthrough("wired-gate")]
    private static void WiredGate(Story story)
    {
        story.StartFrom("CoralReachOpen", save => save.IslandId = Flintcrag);
        story.Launch(player =>
        {
            player.GoAshore();
            MineAndFightPlaythroughs.EnterTheCave(player);
            var door = FarmSteps.Thing<CatacombsHeavyDoorObject>(Door);
            player.Expect(!door.OpenedOnce && RewiringMinigameObject.GetNumRewireCompletions() == 0);

            // Tapped, the door only shows that something else opens it.
            player.Approach(door);
            player.Tap(door);
            player.WaitUntilFree();
            player.Expect(!door.OpenedOnce);

            OpenTheSwitchBox(player);
            player.Expect(MendAndWatchThePath(player), (5, 5));
            player.WaitFor(() => door.OpenedOnce && Player.Ground.currentMapSource.GetTile(door.gridX, door.gridY).walkable, words: "the door rolls back");
            player.WaitUntilFree();
            player.Expect(FarmSteps.Thing<RewiringMinigameObject_Switch>(Switch).GameData!.IsSolved());

            // The sump's two levers share a wire: the first alone opens nothing, the second opens the gate.
            player.Expect(!CanReachTheSump());
            PullTheLever(player, WestLever);
            player.Wait(2);
            player.Expect(!CanReachTheSump(), "one lever alone leaves the sump gate shut");
            PullTheLever(player, EastLever);
            player.WaitFor(CanReachTheSump, words: "the sump gate opens");
            player.WaitUntilFree();
        });

        // The mended wiring holds the door open across a restart.
        story.StayAway(TimeSpan.FromHours(11));
        story.Launch(player =>
        {
            player.GoAshore();
            MineAndFightPlaythroughs.EnterTheCave(player);
            player.Expect(FarmSteps.Thing<CatacombsHeavyDoorObject>(Door).OpenedOnce, "the door is still open after the restart");
        });

        // Twelve hours after the puzzle was dealt, the wiring has worked loose: the door is shut and the box has a new puzzle.
        story.StayAway(TimeSpan.FromHours(1.1));
        story.Launch(player =>
        {
            player.GoAshore();
            MineAndFightPlaythroughs.EnterTheCave(player);
            player.Expect(!FarmSteps.Thing<CatacombsHeavyDoorObject>(Door).OpenedOnce, "the door has shut once the wiring expired");
            OpenTheSwitchBox(player);
            var box = FarmSteps.Thing<RewiringMinigameObject_Switch>(Switch);
            player.Expect(box.PuzzleState, RewiringMinigameObject.State.HAS_MISSION);
            player.Expect(!box.GameData!.IsSolved());
            player.Press(Key.Escape);
            player.WaitFor(() => ScreensController.Instance.ActiveScreenType == ScreensController.ScreenType.GameScreen, words: "the switch box is closed");
            player.WaitUntilFree();
            player.Expect(!FarmSteps.Thing<CatacombsHeavyDoorObject>(Door).OpenedOnce);
        });
    }

    private static void OpenTheSwitchBox(Player player)
    {
        var box = FarmSteps.Thing<RewiringMinigameObject_Switch>(Switch);
        player.Approach(box);
        player.Tap(box);
        player.WaitForScreen(ScreensController.ScreenType.RewiringGameScreen);
    }

    /// <summary>Solves the open wiring and times how long the mended path is lit before the screen hands back.</summary>
    private static (int Width, int Height) MendAndWatchThePath(Player player)
    {
        var screen = RewiringGameScreen.Instance;
        player.WaitFor(() => screen.Board is { CanTouch: true }, words: "the wiring board is ready");
        var board = screen.Board!;
        var game = FarmSteps.Thing<RewiringMinigameObject_Switch>(Switch).GameData!;
        var way = ShortestSolution(game.Data, game.Width, RewiringGameData.NO_PIECE,
            cells => new RewiringGameData(game.Width, game.Height, [.. cells]).IsSolved(), RewiringGameData.CanMovePiece);
        SlideAlong(player, board, way);
        var lit = Time.Elapsed;
        player.Look("the mended wire in the pump room's box");
        player.WaitFor(() => screen.PercThroughThrobAnimation >= 1, words: "the lit path has been shown");
        player.Expect(Math.Abs(Time.Elapsed - lit - 3.5f) < LitTolerance, "the path is lit for 3.5 s");
        player.WaitFor(() => ScreensController.Instance.ActiveScreenType == ScreensController.ScreenType.GameScreen, words: "the box hands back");
        return (game.Width, game.Height);
    }

    private static void PullTheLever(Player player, int uid)
    {
        var lever = FarmSteps.Thing<GridSceneInteractionObject>(uid);
        player.Approach(lever);
        player.Tap(lever);
        player.WaitUntilFree();
    }

    private static bool CanReachTheSump() =>
        Player.Ground.PlotPath(Player.Party.LeaderPosition, Player.Ground.GridToWorld(SumpX, SumpY + 1), true) is not null;
}
