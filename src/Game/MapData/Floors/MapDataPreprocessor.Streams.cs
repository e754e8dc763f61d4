/*
 * Works out which way stream water flows and stores a direction on each cell.
 * PrecalculateStreamFlow finds the exits, and WalkUpstream follows one path of stream cells back
 * from each, without branching. The walks share a dictionary that averages the directions from
 * several exits, so the order of the exits affects the result. Heights and floor set types must be
 * up to date first.
 */
namespace Quillhaven.Kelpmoor.Game.MapData.Floors;

public static partial class MapDataPreprocessor
{
    private const float NegligibleFlow = 0.00001f;

    /// <summary>
    /// The order matters: SpillDirection takes the last side that fits, so right wins over left,
    /// then down, then up.
    /// </summary>
    private static readonly (int X, int Y)[] StreamSides = [(0, 1), (0, -1), (-1, 0), (1, 0)];
    private static readonly (int X, int Y)[] StreamNeighbours = [.. StreamSides, (1, 1), (1, -1), (-1, 1), (-1, -1)];

    /// <summary>Walks upstream from every cell that spills into lower water, pointing the cells on the way towards it.</summary>
    public static void PrecalculateStreamFlow(MapSource grid)
    {
        var flow = new Dictionary<GridPoint, Vector3>();
        foreach (var exit in grid.Cells().Where(cell => IsExit(grid, cell)))
            WalkUpstream(grid, exit, flow);

        // Cells that no walk reached get a zero vector, which also clears flow left from an
        // earlier run.
        foreach (var cell in grid.Cells())
            grid.SetStreamDirection(cell.x, cell.y, flow.GetValueOrDefault(cell));
    }

    /// <summary>A pull towards <paramref name="to"/> that weakens with distance; none when the two coincide.</summary>
    public static Vector3 calculateForce(Vector3 from, Vector3 to) =>
        from == to ? Vector3.Zero : (to - from) / Vector3.DistanceSquared(from, to);

    private static bool IsOpen(MapSource.MapTile tile) => tile.IsStream || tile.height == 0;

    private static bool IsExit(MapSource grid, GridPoint cell)
    {
        // A stream is drawn one below its height, so at height 2 it spills into sea drawn at 0,
        // but at height 1 it does not.
        var level = grid.GetTile(cell.x, cell.y).renderheight;
        var streamOnLeft = grid.GetTile(cell.x - 1, cell.y).IsStream;
        foreach (var (dx, dy) in StreamSides)
        {
            var neighbour = grid.GetTile(cell.x + dx, cell.y + dy);
            if ((IsOpen(neighbour) || (dy < 0 && streamOnLeft)) && neighbour.renderheight < level)
                return true;
        }

        return false;
    }

    /// <summary>Blends the flow towards one exit into <paramref name="flow"/>, and returns that exit's own share.</summary>
    public static Dictionary<GridPoint, Vector3> WalkUpstream(MapSource grid, GridPoint exit, Dictionary<GridPoint, Vector3> flow)
    {
        var walked = new Dictionary<GridPoint, Vector3>();
        var (cell, previous) = (exit, exit);
        while (true)
        {
            var direction = walked[cell] = cell == exit ? SpillDirection(grid, exit) : FlowTowardsExit(grid, cell, previous, exit, walked);
            // Three exits a, b and c blend to a/4 + b/4 + c/2. A negligible first direction is
            // left out, so that it does not halve the next.
            if (flow.TryGetValue(cell, out var earlier))
                flow[cell] = (earlier + direction) / 2;
            else if (direction.Length() >= NegligibleFlow)
                flow[cell] = direction;

            // Walked cells are not chosen again, so the walk must end: when no neighbour
            // qualifies, or when the chosen one lies in column 0 or row 0.
            if (NextUpstream(grid, cell, exit, walked) is not { x: not 0, y: not 0 } next)
                return walked;

            (previous, cell) = (cell, next);
        }
    }

    private static Vector3 SpillDirection(MapSource grid, GridPoint exit)
    {
        var level = grid.GetTile(exit.x, exit.y).height;
        // Compares height, not renderheight; if no side is lower by that measure, the default (0,
        // 0) means no flow.
        var (dx, dy) = StreamSides.LastOrDefault(side => IsLowerWater(grid.GetTile(exit.x + side.X, exit.y + side.Y)));
        return new Vector3(dx, 0, dy);

        bool IsLowerWater(MapSource.MapTile tile) => IsOpen(tile) && tile.height < level;
    }

    /// <summary>
    /// Mid-stream water heads for the exit and water along a bank follows the bank, smoothed with the cells already walked.
    /// </summary>
    private static Vector3 FlowTowardsExit(
        MapSource grid, GridPoint cell, GridPoint previous, GridPoint exit, Dictionary<GridPoint, Vector3> walked)
    {
        var position = grid.GridToWorld(cell);
        var towardsExit = calculateForce(position, grid.GridToWorld(exit));
        var isAlongBank = Around(cell).Count(neighbour => !grid.GetTile(neighbour.x, neighbour.y).IsStream) >= 2;
        var direction = isAlongBank ? calculateForce(position, grid.GridToWorld(previous)) : towardsExit;

        foreach (var neighbour in Around(cell).Where(walked.ContainsKey))
        {
            // Each blend is scaled back to the exit's pull, such as 0.25 at a distance of 4.
            // Opposite directions can cancel out, and normalizing a zero vector would give NaN.
            var blend = (direction + walked[neighbour]) / 2;
            direction = blend.Length() > NegligibleFlow ? towardsExit.Length() * Vector3.Normalize(blend) : Vector3.Zero;
        }

        return direction;
    }

    private static GridPoint? NextUpstream(MapSource grid, GridPoint cell, GridPoint exit, Dictionary<GridPoint, Vector3> walked)
    {
        // Only cells of equal height qualify, so a whole walk stays at its exit's height.
        var level = grid.GetTile(cell.x, cell.y).height;
        // The nearest to the exit in a straight line wins, and ties keep the order of
        // StreamNeighbours. The cast lets an empty search give null instead of a default cell.
        return Around(cell)
            .Where(next => grid.GetTile(next.x, next.y) is { IsStream: true } tile && tile.height == level && !walked.ContainsKey(next))
            .OrderBy(next => Vector3.Distance(grid.GridToWorld(next), grid.GridToWorld(exit)))
            .Cast<GridPoint?>()
            .FirstOrDefault();
    }

    private static IEnumerable<GridPoint> Around(GridPoint cell) =>
        StreamNeighbours.Select(offset => new GridPoint(cell.x + offset.X, cell.y + offset.Y));
}
