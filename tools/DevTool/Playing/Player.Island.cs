namespace Quillhaven.Kelpmoor.DevTool.Playing;

internal sealed partial class Player
{
    private const int CellsPerStride = 3;

    public static GridSceneInteractionController Visit => GridSceneInteractionController.Instance;

    public static GridScenePartyController Party => GridScenePartyController.Instance;

    public static GridPoint LeaderCell => Ground.CellAt(Party.LeaderPosition);

    public static GridSceneManager Ground => Visit.ActiveGridSceneManager ?? throw new PlaythroughException("The party is not on an island.");

    /// <summary>Gets into the game, and waits until the crew are ashore.</summary>
    public void GoAshore()
    {
        GetPastFirstRunQuestions();
        WaitUntilGone(TitleScreen);
        WaitFor(() => SceneManager.FindComponent<BoatStartPosition>() is { HasArrived: true });
        WaitUntilFree();
    }

    public void WaitUntilFree() => WaitFor(
        () => Visit.ActiveGameState == GridSceneInteractionController.GameState.Exploring && Party.ActivePathData is null
            && !TransitionOverlayController.Instance.TransitionActive && !TransitionOverlayController.Instance.IsHidingScreen,
        words: "the party is free");

    /// <summary>Walks to a cell however far off, by tapping open ground a few cells ahead at a time.</summary>
    public void WalkTo(int x, int y)
    {
        WalkTowards(x, y, stopShort: 0);
        Expect(LeaderCell, new GridPoint(x, y));
    }

    /// <param name="stopShort">How many cells of the way may be left unwalked.</param>
    public void WalkTowards(int x, int y, int stopShort)
    {
        var path = Ground.PlotPath(Party.LeaderPosition, Ground.GridToWorld(x, y), AllowWalkOnConnected: true)
            ?? throw new PlaythroughException($"There is no way to {x},{y}.");
        var cells = path.Select(node => new GridPoint(node.X, node.Y)).ToList();
        for (var reached = 0; reached < cells.Count - 1 - stopShort;)
        {
            var next = cells.FindIndex(Math.Min(reached + CellsPerStride, cells.Count - 1 - stopShort), IsInPlainSight);
            if (next < 0 && stopShort > 0)
                return;

            reached = next < 0 ? cells.Count - 1 : next;
            TapCell(cells[reached].x, cells[reached].y);
            WaitUntilFree();
            Wait(GridSceneInteractionController.CLICK_SCENE_DISABLE_DURATION);
        }
    }

    private static bool IsInPlainSight(GridPoint cell)
    {
        var eye = BasicCameraController.Instance.MainCamera.Transform.Position;
        return Physics.Raycast(new Ray(eye, Ground.GridToWorld(cell) - eye), out var hit)
            && hit.SceneObject.GetComponent<GridSceneInteractionObject>() is null && Ground.CellAt(hit.Point) == cell;
    }
}
