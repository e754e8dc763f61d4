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

    public void WaitUntilFree() => WaitFor(() => IsFreeToWalk, words: "the party is free");

    /// <summary>Walks to a cell however far off, by tapping open ground a few cells ahead at a time.</summary>
    public void WalkTo(int x, int y)
    {
        WalkTowards(x, y, stopShort: 0);
        Expect(LeaderCell, new GridPoint(x, y));
    }

    /// <param name="stopShort">How many cells of the way may be left unwalked.</param>
    public void WalkTowards(int x, int y, int stopShort)
    {
        var goal = new GridPoint(x, y);
        var cells = WayTo(LeaderCell, goal) ?? WaitForAWay(goal) ?? (stopShort > 0 ? WayBeside(goal) : null)
            ?? throw new PlaythroughException($"There is no way to {x},{y}.");
        var mostTaps = cells.Count * CellsPerStride;
        for (var taps = 0; cells.Count - 1 > stopShort && taps < mostTaps; taps++)
        {
            var stride = Math.Min(CellsPerStride, cells.Count - 1 - stopShort);
            var crowded = CellsBesideIslanders();
            bool IsFree(GridPoint cell) => (cell == goal || !crowded.Contains(cell)) && IsInPlainSight(cell);
            var next = cells.FindIndex(stride, IsFree);
            if (next < 0)
                next = cells.FindLastIndex(stride, stride, IsFree);
            var step = next > 0 ? cells[next] : Detour(cells.Count, goal, IsFree);
            if (step is null && stopShort > 0)
                return;

            var (toX, toY) = step is { } cell ? (cell.x, cell.y) : (x, y);
            TapCell(toX, toY);
            WaitUntilFreeOrHeldUp();
            Wait(GridSceneInteractionController.CLICK_SCENE_DISABLE_DURATION);
            cells = WayTo(LeaderCell, goal) ?? RestOf(cells);
        }
    }

    /// <summary>
    /// An islander who strolls onto the tapped cell as it is tapped is talked to instead of walked past: a player hears them out, and
    /// walks on from wherever that left the party.
    /// </summary>
    private void WaitUntilFreeOrHeldUp()
    {
        const int mostLines = 40;
        WaitFor(() => IsFreeToWalk || IsHeldUpByAnIslander, words: "the party is free");
        for (var lines = 0; lines < mostLines && IsHeldUpByAnIslander; lines++)
        {
            TapScreen(0.5f, 0.7f);
            Wait(0.6f);
        }

        WaitUntilFree();
    }

    private static bool IsFreeToWalk => Visit.ActiveGameState == GridSceneInteractionController.GameState.Exploring && Party.ActivePathData is null
        && !TransitionOverlayController.Instance.TransitionActive && !TransitionOverlayController.Instance.IsHidingScreen;

    private static bool IsHeldUpByAnIslander =>
        Visit.ActiveGameState == GridSceneInteractionController.GameState.InteractingWithObject && Visit.ActiveInteractionObject is DialogueObject;

    /// <summary>
    /// A rabbit or a stroller can stand on the very cell, or in a narrow way to it, and a farm animal can graze there a while; a player
    /// waits for them to move on.
    /// </summary>
    private List<GridPoint>? WaitForAWay(GridPoint goal)
    {
        const int patientSeconds = 30;
        for (var waited = 0; waited < patientSeconds; waited++)
        {
            Wait(1);
            if (WayTo(LeaderCell, goal) is { } way)
                return way;
        }

        return null;
    }

    /// <summary>Someone who lingers on the very cell, at the end of a narrow way, is walked up to from beside it.</summary>
    private static List<GridPoint>? WayBeside(GridPoint goal)
    {
        GridPoint[] beside = [new(goal.x + 1, goal.y), new(goal.x - 1, goal.y), new(goal.x, goal.y + 1), new(goal.x, goal.y - 1)];
        return beside.Select(cell => WayTo(LeaderCell, cell)).OfType<List<GridPoint>>().MinBy(way => way.Count);
    }

    /// <summary>The way first plotted, from where the leader now stands, while someone stands in the way of a new one.</summary>
    private static List<GridPoint> RestOf(List<GridPoint> way) =>
        way.IndexOf(LeaderCell) is >= 0 and var here ? way[here..] : [LeaderCell, .. way.Skip(1)];

    private static List<GridPoint>? WayTo(GridPoint from, GridPoint to) =>
        Ground.PlotPath(Ground.GridToWorld(from), Ground.GridToWorld(to), AllowWalkOnConnected: true)?
            .Select(node => new GridPoint(node.X, node.Y)).ToList();

    /// <summary>When trees or roofs hide the way ahead, the open ground in view that leaves the shortest walk.</summary>
    private static GridPoint? Detour(int cellsLeft, GridPoint goal, Func<GridPoint, bool> isFree)
    {
        const int reach = 5;
        var here = LeaderCell;
        return Enumerable.Range(-reach, 2 * reach + 1)
            .SelectMany(dx => Enumerable.Range(-reach, 2 * reach + 1), (dx, dy) => new GridPoint(here.x + dx, here.y + dy))
            .Where(cell => cell != here && isFree(cell) && WayTo(here, cell) is not null)
            .Select(cell => (Cell: cell, Left: WayTo(cell, goal)?.Count ?? int.MaxValue))
            .Where(option => option.Left < cellsLeft)
            .OrderBy(option => option.Left)
            .Select(option => (GridPoint?)option.Cell)
            .FirstOrDefault();
    }

    /// <summary>A tap beside someone who walks about may land on them, and start a conversation instead of a walk.</summary>
    private static HashSet<GridPoint> CellsBesideIslanders() => [.. SceneManager.FindComponents<DialogueObject>()
        .Select(islander => Ground.CellAt(islander.Transform.Position))
        .SelectMany(cell => Enumerable.Range(-1, 3).SelectMany(dx => Enumerable.Range(-1, 3), (dx, dy) => new GridPoint(cell.x + dx, cell.y + dy)))];

    /// <summary>On the screen, clear of the interface, and not hidden behind anything in the world.</summary>
    private static bool IsInPlainSight(GridPoint cell)
    {
        var eye = BasicCameraController.Instance.MainCamera.Transform.Position;
        return AimAt(Ground.GridToWorld(cell)).Obstacle is null && Physics.Raycast(new Ray(eye, Ground.GridToWorld(cell) - eye), out var hit)
            && hit.SceneObject.GetComponent<GridSceneInteractionObject>() is null && Ground.CellAt(hit.Point) == cell;
    }
}
