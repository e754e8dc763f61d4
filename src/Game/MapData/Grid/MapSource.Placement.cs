namespace Quillhaven.Kelpmoor.Game.MapData.Grid;

public sealed partial class MapSource
{
    private const int MaxRandomPointDraws = 1000;

    /// <summary>A character is spoken to from this many cells in front of it.</summary>
    private const int ApproachDistance = 2;

    private SpatialAStarSolver? solver;

    /// <summary>A random land cell that can be walked to from the start; the start itself when none turns up.</summary>
    public GridPoint GetRandomAccessiblePoint(GridPoint gridStartPoint, bool AllowWalkOnConnection)
    {
        solver ??= new SpatialAStarSolver(this);
        for (var draw = 0; draw < MaxRandomPointDraws; draw++)
        {
            var cell = new GridPoint(Rng.Range(1, width - 1), Rng.Range(1, height - 1));
            var tile = GetTile(cell.x, cell.y);
            if (tile.item == BlockedItem || tile.height <= 0)
                continue;
            if (solver.FindPath(gridStartPoint.x, gridStartPoint.y, cell.x, cell.y, AllowWalkOnConnection) is not null)
                return cell;
        }

        return gridStartPoint;
    }

    /// <summary>
    /// A cell a short wander from the start with room in front of it, or (0, 0). A negative direction is drawn at random.
    /// </summary>
    public GridPoint GetRandomAccessiblePointForInteraction(
        GridPoint gridStartPoint, int startDirection, int minSteps, int maxSteps, bool allowConnected)
    {
        bool CanStep(GridPoint from, GridPoint to) => TestSpaceCanStandOn(to.x, to.y, from.x, from.y, allowConnected, false);

        var direction = startDirection < 0 ? Rng.Range(0, Headings.Count - 1) : startDirection;
        return Headings.Wander(gridStartPoint, direction, Rng.Range(minSteps, maxSteps), CanStep)
            .Skip(1)
            .LastOrDefault(cell => CanStep(cell, cell with { y = cell.y - ApproachDistance }));
    }
}
