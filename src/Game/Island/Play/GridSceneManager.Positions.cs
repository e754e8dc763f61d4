namespace Quillhaven.Kelpmoor.Game.Island.Play;

// Between cells and the world, and the way from one cell to another.
public sealed partial class GridSceneManager
{
    private SpatialAStarSolver? solver;

    /// <param name="worldPos">Its height does not matter.</param>
    /// <param name="snapNearest">Rounds to a whole cell, halves going to the even one.</param>
    public Vector2 WorldToGrid(Vector3 worldPos, bool snapNearest) => LocalToGrid(worldPos - Transform.Position, snapNearest);

    public Vector2 LocalToGrid(Vector3 worldPos, bool snapNearest)
    {
        var cell = (worldPos - mGridSceneBuilder.gridOffset).XZ / currentMapSource.gridUnitSize;
        return snapNearest ? Vector2.Round(cell) : cell;
    }

    /// <summary>The cell under a point of the world.</summary>
    public GridPoint CellAt(Vector3 worldPosition)
    {
        var cell = WorldToGrid(worldPosition, snapNearest: true);
        return new((int)cell.X, (int)cell.Y);
    }

    public Vector3 GridToWorld(int x, int y) => Transform.Position + GridToWorldLocal(x, y);

    public Vector3 GridToWorld(GridPoint point) => GridToWorld(point.x, point.y);

    public Vector3 GridToWorldLocal(int x, int y) => mGridSceneBuilder.CellPosition(x, y, currentMapSource.GetTile(x, y).walkheight);

    public float GetGridHeight(Vector3 worldPosition)
    {
        var (x, y) = CellAt(worldPosition);
        return currentMapSource.gridUnitHeight * currentMapSource.GetTile(x, y).height;
    }

    /// <summary>How high a character's feet are, which on stairs rises across the cell.</summary>
    public float GetWalkGridHeight(Vector3 worldPosition)
    {
        var (x, y) = CellAt(worldPosition);
        var tile = currentMapSource.GetTile(x, y);
        var fromMiddle = WorldToGrid(worldPosition, snapNearest: false) - new Vector2(x, y);
        var climbed = tile.type != MapSource.StepsTile ? 0 : currentMapSource.GetStepRotationForPosition(x, y) switch
        {
            0 => 0.5f + fromMiddle.X,
            1 => 0.5f - fromMiddle.Y,
            2 => 0.5f - fromMiddle.X,
            3 => 0.5f + fromMiddle.Y,
            _ => 0,
        };
        return currentMapSource.gridUnitHeight * (tile.walkheight + MapSource.StairsRise * climbed);
    }

    public SceneObject? GetObjectAtGrid(int x, int y) => mGridSceneBuilder.GetObjectAtGrid(x, y);

    /// <summary>Only whether a path may start or end there: the cell is on the grid and not blocked.</summary>
    public bool TestIsWalkable(int x, int y) => currentMapSource.GetMap(x, y) != MapSource.BlockedItem;

    /// <summary>The cells from one position to another, both included; null when there is no way.</summary>
    /// <remarks>Only the end must be open ground: a walker leaves wherever it stands, whatever has filled that cell since.</remarks>
    public LinkedList<MyPathNode>? PlotPath(Vector3 pos1, Vector3 endPos, bool AllowWalkOnConnected)
    {
        var (start, end) = (CellAt(pos1), CellAt(endPos));
        return MayRoute(start, end) ? Solver.FindPath(start.x, start.y, end.x, end.y, AllowWalkOnConnected) : null;
    }

    /// <summary>Fills the route with the cells from one position to another, both included, and says whether there is one.</summary>
    /// <remarks>The same way as the other form, but it allocates nothing once the route has held as many cells.</remarks>
    public bool PlotPath(Vector3 pos1, Vector3 endPos, bool AllowWalkOnConnected, List<MyPathNode> route)
    {
        route.Clear();
        var (start, end) = (CellAt(pos1), CellAt(endPos));
        return MayRoute(start, end) && Solver.FindPath(start.x, start.y, end.x, end.y, AllowWalkOnConnected, route);
    }

    /// <summary>
    /// Fills the route to the first of the cells that can be reached from a position, and says which that is, or -1 when none can.
    /// The routes are those that trying each cell in turn would find; but nothing changes the map between the tries, so once a
    /// search has gone through every cell that can be reached, the cells it did not meet are passed over without another.
    /// </summary>
    public int PlotPathToFirstOf(Vector3 from, ReadOnlySpan<GridPoint> cells, bool AllowWalkOnConnected, List<MyPathNode> route)
    {
        route.Clear();
        var start = CellAt(from);
        var searched = false;
        for (var i = 0; i < cells.Length; i++)
        {
            var end = CellAt(GridToWorld(cells[i]));
            if (!MayRoute(start, end) || (searched && Solver.RanOutBefore(start.x, start.y, end.x, end.y, AllowWalkOnConnected)))
                continue;

            searched = true;
            if (Solver.FindPath(start.x, start.y, end.x, end.y, AllowWalkOnConnected, route))
                return i;
        }

        return -1;
    }

    /// <summary>Finds routes on this scene's map; made behind the arrival's cover, or else by the first route asked for.</summary>
    private SpatialAStarSolver Solver => solver ??= new(currentMapSource);

    private bool MayRoute(GridPoint start, GridPoint end) => currentMapSource.Contains(start.x, start.y) && TestIsWalkable(end.x, end.y);

    public void ResetSolver() => solver = new(currentMapSource);

    /// <summary>Makes the route finder, a node for each cell, ahead of the first route, as while the arrival's cover still shows.</summary>
    public void ReadyRoutes() => _ = Solver;

    /// <summary>A scene built anew may have another map, or one of another size.</summary>
    private void ForgetRoutes() => solver = null;
}
