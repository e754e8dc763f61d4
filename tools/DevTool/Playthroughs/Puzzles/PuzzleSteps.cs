using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Interface;
using Quillhaven.Kelpmoor.Game.Island.Minigames.Boards;
using Quillhaven.Kelpmoor.Game.Island.Minigames.Rewiring;
using Quillhaven.Kelpmoor.Game.Island.Minigames.Sliding;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking.TalkingSteps;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Puzzles;

/// <summary>Solving the sliding puzzles as a player does, one tapped tile at a time, along the shortest way that a search finds.</summary>
internal static class PuzzleSteps
{
    private const string Accept = "Of course!";
    private const int UprightAfterMoves = 2;
    private const float LayoutSeconds = 0.5f;
    private static readonly (int Width, int Height) Upright = (720, 1280);

    /// <summary>The slots to tap, each beside the hole, that bring the tiles to a solved arrangement.</summary>
    public static List<int> ShortestSolution(IReadOnlyList<int> tiles, int width, int hole, Func<List<int>, bool> solved, Func<int, bool> movable)
    {
        var start = string.Join(',', tiles);
        Dictionary<string, (string From, int Tapped)> came = new() { [start] = ("", -1) };
        Queue<List<int>> open = new([[.. tiles]]);
        while (open.TryDequeue(out var state))
        {
            var key = string.Join(',', state);
            if (solved(state))
                return PathTo(key, came);

            var gap = state.IndexOf(hole);
            foreach (var slot in Beside(gap, width, state.Count).Where(slot => movable(state[slot])))
            {
                List<int> next = [.. state];
                (next[slot], next[gap]) = (next[gap], next[slot]);
                if (came.TryAdd(string.Join(',', next), (key, slot)))
                    open.Enqueue(next);
            }
        }

        throw new PlaythroughException("The puzzle cannot be solved from where it stands.");
    }

    /// <summary>Taps each tile of the way in turn, waiting for its slide to finish; part way, the window may be turned upright.</summary>
    public static void SlideAlong(Player player, SlidingPuzzleBoardUI board, IEnumerable<int> slots, string? uprightLook = null)
    {
        foreach (var (move, slot) in slots.Index())
        {
            if (move == UprightAfterMoves && uprightLook is not null)
                TurnUpright(player, uprightLook);

            var hole = board.EmptyTileIndex;
            player.Tap(board.GetPuzzlePieceAtIndex(slot));
            player.WaitFor(() => board.EmptyTileIndex == slot && board.CanTouch || !board.InteractionAllowed, words: $"the tile from {slot} slides into {hole}");
        }
    }

    /// <summary>Turns the window upright mid-game, as a player turns a tablet; the board is laid out again to fit.</summary>
    public static void TurnUpright(Player player, string look)
    {
        player.ResizeWindow(Upright.Width, Upright.Height);
        player.Wait(LayoutSeconds);
        player.Look(look);
        player.Expect(LabelPlaythroughs.ShrunkWording(), null);
    }

    public static void TurnBackLevel(Player player) => player.ResizeWindow(Upright.Height, Upright.Width);

    /// <summary>Solves the rewiring puzzle on the open screen, and waits for the mended wire to be shown and the screen to close.</summary>
    /// <returns>The size of the puzzle.</returns>
    public static (int Width, int Height) MendTheWiring(Player player)
    {
        player.WaitForScreen(ScreensController.ScreenType.RewiringGameScreen);
        var screen = RewiringGameScreen.Instance;
        player.WaitFor(() => screen.Board is { } board && board.CanTouch, words: "the wiring board is ready");
        player.Expect(WhatTheHintCrosses(screen), null);
        var puzzle = screen.Board!;
        var game = GridSceneInteractionController.Instance.ActiveInteractionObject is RewiringMinigameObject wiring ? wiring.GameData! : throw new PlaythroughException("No wiring is open.");
        var way = ShortestSolution(game.Data, game.Width, RewiringGameData.NO_PIECE, WireRunsThrough(game), RewiringGameData.CanMovePiece);
        SlideAlong(player, puzzle, way, uprightLook: "the wiring board, upright");
        player.Expect(!puzzle.InteractionAllowed);
        player.Look("the mended wire throbs");
        player.WaitFor(() => ScreensController.Instance.ActiveScreenType == ScreensController.ScreenType.GameScreen, words: "the mended wire has been shown");
        TurnBackLevel(player);
        player.WaitUntilFree();
        return (game.Width, game.Height);
    }

    /// <summary>Which edge of the wooden frame round the wiring board the hint under it runs into; null when it lies inside the frame.</summary>
    private static string? WhatTheHintCrosses(RewiringGameScreen screen)
    {
        var hint = screen.Transform.FindDescendant("Hint")?.SceneObject.RequireComponent<RectTransform>() ?? throw new PlaythroughException("The wiring screen has no hint.");
        return FrameSteps.WhatCrossesTheFrame("the hint", hint, hint.Transform.Parent!.SceneObject.RequireComponent<RectTransform>());
    }

    /// <summary>Slides the stones of the open photo puzzle's panel until they match its solution; the hole is -2 and matches anything.</summary>
    public static void MatchTheStele(Player player, InteractionSlidingPuzzleObject tablet)
    {
        player.WaitFor(() => tablet.Panel is { Board.CanTouch: true } && !tablet.Transitioning, words: "the tablet's panel is in");
        var solution = tablet.Solution!;
        var way = ShortestSolution(solution.InteractionTiles, solution.Width, BaseSlidingPuzzleObject.NO_PIECE_ID,
            tiles => SlidingPuzzleRules.Matches(tiles, solution.SolutionTiles), _ => true);
        SlideAlong(player, tablet.Panel!.Board!, way, uprightLook: "the tablet's stones above the photo, upright");
        player.WaitFor(() => !tablet.Panel.Exists, words: "the panel has slid away");
        TurnBackLevel(player);
        player.WaitUntilFree();
    }

    /// <summary>Puts the picture back together on the open puzzle screen, the tiles being the picture's pieces in order and the hole -1.</summary>
    public static void PieceThePictureTogether(Player player, PictureSlidingPuzzleMinigameObject stall)
    {
        var board = OpenPictureBoard(player);
        var game = stall.GameData!;
        SlideAlong(player, board, ShortestSolution(game.PuzzleTiles, game.Width, SlidingPuzzleGameData.NO_PIECE_ID, InOrder, _ => true),
            uprightLook: "the picture puzzle, upright");
        player.Expect(game.IsSolved);
        TurnBackLevel(player);
    }

    /// <summary>Makes a few moves of the picture puzzle, the first by pulling a tile into the hole, then closes it with the screen's close button.</summary>
    public static void SlideAFewAndClose(Player player, int moves)
    {
        var board = OpenPictureBoard(player);
        var slots = new List<int>();
        for (var move = 0; move < moves; move++)
        {
            var hole = board.EmptyTileIndex;
            var slot = Beside(hole, board.Columns, board.Columns * board.Rows).First(next => move == 0 || next != slots[^1]);
            slots.Add(hole);
            if (move == 0)
                PullIntoTheHole(player, board, slot);
            else
                SlideAlong(player, board, [slot]);
        }

        player.CloseScreen();
        player.WaitFor(() => ScreensController.Instance.ActiveScreenType == ScreensController.ScreenType.GameScreen, words: "the puzzle is put away");
        player.WaitUntilFree();
    }

    /// <summary>Drags a tile beside the hole over onto it, as a player pulls one rather than tapping it.</summary>
    private static void PullIntoTheHole(Player player, SlidingPuzzleBoardUI board, int slot)
    {
        var hole = board.EmptyTileIndex;
        player.Drag(player.Where(board.GetPuzzlePieceAtIndex(slot)), player.Where(board.GetPuzzlePieceAtIndex(hole)));
        player.WaitFor(() => board.EmptyTileIndex == slot && board.CanTouch, words: $"the tile pulled from {slot} has slid into {hole}");
    }

    private static SlidingPuzzleBoardUI OpenPictureBoard(Player player)
    {
        player.WaitForScreen(ScreensController.ScreenType.PictureSlidingPuzzleScreen);
        player.WaitFor(() => PictureSlidingPuzzleScreen.Instance.Board is { CanTouch: true }, words: "the picture board is ready");
        return PictureSlidingPuzzleScreen.Instance.Board!;
    }

    private static bool InOrder(List<int> tiles) => tiles.Index().All(tile => tile.Item == tile.Index || tile.Item == SlidingPuzzleGameData.NO_PIECE_ID);

    /// <summary>Hears an ask out, saying yes when it is put as a question.</summary>
    public static void TakeOn(Player player, string resident)
    {
        player.Greet(resident);
        player.ListenUntil(() => player.Sees(Accept) || !IsTalking);
        if (player.Sees(Accept))
            player.Tap(Accept);
        player.ListenToTheEnd();
        player.WaitUntilFree();
    }

    private static Func<List<int>, bool> WireRunsThrough(RewiringGameData game) =>
        cells => new RewiringGameData(game.Width, game.Height, [.. cells]).IsSolved();

    private static IEnumerable<int> Beside(int slot, int width, int count)
    {
        var (x, y) = (slot % width, slot / width);
        if (x > 0)
            yield return slot - 1;
        if (x < width - 1)
            yield return slot + 1;
        if (y > 0)
            yield return slot - width;
        if (slot + width < count)
            yield return slot + width;
    }

    private static List<int> PathTo(string key, Dictionary<string, (string From, int Tapped)> came)
    {
        List<int> taps = [];
        for (var step = came[key]; step.Tapped >= 0; step = came[step.From])
            taps.Add(step.Tapped);
        taps.Reverse();
        return taps;
    }
}
