namespace Quillhaven.Kelpmoor.Game.MapData.Operations;

public static partial class MapDataUtils
{
    /// <summary>The flood fill gives up after this many cells, so no island may have more ground to walk on.</summary>
    public const int MaxReachableCells = 10000;

    private const int BeyondAnyGrid = 10000;

    private static readonly (int X, int Y)[] FloodSteps = [(-1, 0), (1, 0), (0, -1), (0, 1), (-1, 1), (1, 1), (1, -1), (-1, -1)];

    /// <summary>
    /// The cells, indexed [x, y], that can be walked to with all gates open. The start counts only if it can be returned to.
    /// </summary>
    public static bool[,] FindReachableAreas(GridPoint start, MapSource grid)
    {
        var reachable = new bool[grid.width, grid.height];
        var queue = new Queue<GridPoint>([start]);
        for (var round = 0; round < MaxReachableCells && queue.TryDequeue(out var cell); round++)
        {
            foreach (var (dx, dy) in FloodSteps)
            {
                var next = new GridPoint(cell.x + dx, cell.y + dy);
                if (!grid.Contains(next.x, next.y) || reachable[next.x, next.y])
                    continue;
                if (!grid.IsWalkable(next.x, next.y, cell.x, cell.y, allowConnected: true, alwaysPassConnected: true))
                    continue;

                reachable[next.x, next.y] = true;
                if (next != start)
                    queue.Enqueue(next);
            }
        }

        return reachable;
    }

    /// <summary>The bounds of the land; inside out when there is none.</summary>
    public static BoundsInt GetUsedBoundsForMap(MapSource grid)
    {
        var min = new Vector2i(BeyondAnyGrid, BeyondAnyGrid);
        var max = new Vector2i(-BeyondAnyGrid, -BeyondAnyGrid);
        foreach (var cell in grid.Cells().Where(cell => grid.GetTile(cell.x, cell.y).height > 0))
        {
            min = new Vector2i(Math.Min(min.x, cell.x), Math.Min(min.y, cell.y));
            max = new Vector2i(Math.Max(max.x, cell.x), Math.Max(max.y, cell.y));
        }

        return new BoundsInt(min, max);
    }
}
