namespace Quillhaven.Kelpmoor.Game.Foundation.Pathfinding.FastAStar;

/// <summary>Finds walking routes on one map. It must be replaced when the map changes size.</summary>
public sealed class SpatialAStarSolver
{
    private readonly MyPathNode[,] grid;
    private readonly MySolver<MyPathNode, MyPathNode> search;

    public SpatialAStarSolver(MapSource mapSource)
    {
        grid = new MyPathNode[mapSource.activeWidth, mapSource.activeHeight];
        for (var x = 0; x < mapSource.activeWidth; x++)
        {
            for (var y = 0; y < mapSource.activeHeight; y++)
                grid[x, y] = new MyPathNode { X = x, Y = y, currentMapSource = mapSource, myTile = mapSource.GetTile(x, y), Solver = this };
        }

        search = new MySolver<MyPathNode, MyPathNode>(grid);
    }

    /// <summary>Whether the latest route was allowed to cross connection tiles, such as doorways.</summary>
    public bool AllowWalkOnConnected { get; private set; }

    /// <summary>The route from the start cell to the end cell, both included, or null when there is none.</summary>
    public LinkedList<MyPathNode>? FindPath(int startx, int starty, int endx, int endy, bool allowWalkOnConnected)
    {
        AllowWalkOnConnected = allowWalkOnConnected;
        return search.Search(new Vector2(startx, starty), new Vector2(endx, endy), grid[startx, starty]);
    }

    /// <summary>
    /// Whether the latest search, made from this start with the same leave to cross connection tiles, ran through every cell that it
    /// could reach without meeting this end: while the map stays as it was, there is no route.
    /// </summary>
    public bool RanOutBefore(int startx, int starty, int endx, int endy, bool allowWalkOnConnected) =>
        allowWalkOnConnected == AllowWalkOnConnected && search.RanOutBefore(startx, starty, endx, endy);

    /// <summary>Fills the route from the start cell to the end cell, both included, and says whether there is one.</summary>
    public bool FindPath(int startx, int starty, int endx, int endy, bool allowWalkOnConnected, List<MyPathNode> route)
    {
        AllowWalkOnConnected = allowWalkOnConnected;
        return search.Search(new Vector2(startx, starty), new Vector2(endx, endy), grid[startx, starty], route);
    }
}
