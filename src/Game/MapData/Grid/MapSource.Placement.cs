namespace Quillhaven.Kelpmoor.Game.MapData.Grid;

public sealed partial class MapSource
{
    private const int MaxRandomPointDraws = 1000;

    /// <summary>A character is spoken to from this many cells in front of it.</summary>
    private const int ApproachDistance = 2;

    /// <summary>Clockwise from up, like <see cref="DirectionBits"/>.</summary>
    private static readonly (int X, int Y)[] DirectionOffsets = [(0, 1), (1, 1), (1, 0), (1, -1), (0, -1), (-1, -1), (-1, 0), (-1, 1)];

    /// <summary>For each direction just walked, the directions to try next, gentlest turn first.</summary>
    private static readonly int[][] TurnPreferences =
    [
        [0, 1, 7, 6, 2, 5, 3, 4],
        [1, 0, 2, 7, 3, 4, 6, 5],
        [2, 1, 3, 0, 4, 5, 7, 6],
        [3, 2, 4, 5, 1, 0, 6, 7],
        [4, 5, 3, 2, 6, 1, 7, 0],
        [5, 4, 6, 3, 7, 2, 0, 1],
        [6, 5, 7, 4, 0, 1, 3, 2],
        [7, 0, 6, 5, 1, 4, 2, 3],
    ];

    /// <summary>The running chance of taking the first, second, ... preference.</summary>
    private static readonly float[] PreferenceChances = [0.4f, 0.6f, 0.8f, 0.85f, 0.9f];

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
        var direction = startDirection < 0 ? Rng.Range(0, DirectionOffsets.Length - 1) : startDirection;
        return Wander(gridStartPoint, direction, Rng.Range(minSteps, maxSteps), allowConnected)
            .Skip(1)
            .LastOrDefault(cell => TestSpaceCanStandOn(cell.x, cell.y - ApproachDistance, cell.x, cell.y, allowConnected, false));
    }

    private List<GridPoint> Wander(GridPoint cell, int prevDirectionIndex, int steps, bool allowConnected)
    {
        var trail = new List<GridPoint>();
        var failed = new Dictionary<GridPoint, int>();
        while (trail.Count < steps)
        {
            var failedBits = failed.GetValueOrDefault(cell);
            var possible = TurnPreferences[prevDirectionIndex].Where(turn => (failedBits & DirectionBits[turn]) == 0).ToList();
            if (possible.Count == 0)
                break;

            var direction = possible[DrawPreference(possible.Count)];
            var next = new GridPoint(cell.x + DirectionOffsets[direction].X, cell.y + DirectionOffsets[direction].Y);
            if (!TestSpaceCanStandOn(next.x, next.y, cell.x, cell.y, allowConnected, false))
            {
                failed[cell] = failedBits | DirectionBits[direction];
                continue;
            }

            trail.Add(next);
            prevDirectionIndex = direction;
            cell = next;
        }

        return trail;
    }

    private static int DrawPreference(int count)
    {
        var roll = Rng.Value;
        var position = Array.FindIndex(PreferenceChances, chance => roll < chance);
        return position >= 0 && position < count ? position : 0;
    }
}
