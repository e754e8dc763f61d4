namespace Quillhaven.Kelpmoor.Game.Foundation.Pathfinding.FastAStar;

/// <summary>A* over a grid with eight neighbours a cell. It can be searched again and again, but is not re-entrant.</summary>
/// <remarks>
/// What a search knows of each cell is kept in arrays by cell, marked with the search that wrote it, so that a search starts
/// without clearing the grid and touches only the cells it reaches.
/// </remarks>
public class SpatialAStar<TPathNode, TUserContext> where TPathNode : IPathNode<TUserContext>
{
    private const double SQRT_2 = 1.4142135623730951;
    private const int NoCell = -1;

    private readonly TPathNode[] _cells;
    private readonly double[] _cost, _estimate, _key;
    private readonly int[] _cameFrom, _reachedIn;
    private readonly bool[] _closed;
    private readonly CellQueue _open;
    private int _search, _ranOutFrom = NoCell;

    public SpatialAStar(TPathNode[,] inGrid)
    {
        SearchSpace = inGrid;
        Width = inGrid.GetLength(0);
        Height = inGrid.GetLength(1);
        var count = Width * Height;
        _cells = new TPathNode[count];
        (_cost, _estimate, _key) = (new double[count], new double[count], new double[count]);
        (_cameFrom, _reachedIn, _closed) = (new int[count], new int[count], new bool[count]);
        _open = new CellQueue(_key);
        for (var x = 0; x < Width; x++)
        {
            for (var y = 0; y < Height; y++)
                _cells[x + y * Width] = inGrid[x, y] ?? throw new ArgumentNullException(nameof(inGrid));
        }
    }

    public TPathNode[,] SearchSpace { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The route from one cell to another, both included, or null when there is none.</summary>
    public LinkedList<TPathNode>? Search(Vector2 inStartNode, Vector2 inEndNode, TUserContext inUserContext)
    {
        if (Run(inStartNode, inEndNode, inUserContext) is not (>= 0 and var end))
            return null;

        var route = new LinkedList<TPathNode>();
        for (var cell = end; cell != NoCell; cell = _cameFrom[cell])
            route.AddFirst(_cells[cell]);
        return route;
    }

    /// <summary>Fills the route with the cells from one to the other, both included, and says whether there is one.</summary>
    /// <remarks>The same route as the other form. Once the route has grown to its length, no search allocates.</remarks>
    public bool Search(Vector2 inStartNode, Vector2 inEndNode, TUserContext inUserContext, List<TPathNode> route)
    {
        route.Clear();
        if (Run(inStartNode, inEndNode, inUserContext) is not (>= 0 and var end))
            return false;

        for (var cell = end; cell != NoCell; cell = _cameFrom[cell])
            route.Add(_cells[cell]);
        route.Reverse();
        return true;
    }

    /// <summary>
    /// Whether the latest search, from this start, ran through every cell that can be reached from it without meeting this one. So
    /// long as the grid and what can be walked are as they were, no route from that start reaches the cell.
    /// </summary>
    public bool RanOutBefore(int startX, int startY, int x, int y) =>
        _ranOutFrom != NoCell && _ranOutFrom == startX + startY * Width && x >= 0 && y >= 0 && x < Width && y < Height
        && _reachedIn[x + y * Width] != _search;

    /// <summary>The estimated cost between two cells, which must never be more than the cheapest route's.</summary>
    protected virtual double Heuristic(int fromX, int fromY, int toX, int toY)
    {
        var (dx, dy) = (fromX - toX, fromY - toY);
        return Math.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>The cost of a step between neighbouring cells.</summary>
    protected virtual double NeighborDistance(int fromX, int fromY, int toX, int toY) => StraightSteps(fromX, fromY, toX, toY) switch
    {
        0 => 0,
        1 => 1,
        2 => SQRT_2,
        _ => throw new ApplicationException("The cells are not neighbours."),
    };

    protected static int StraightSteps(int fromX, int fromY, int toX, int toY) => Math.Abs(fromX - toX) + Math.Abs(fromY - toY);

    /// <summary>The end cell, whose route runs back to the start through <see cref="_cameFrom"/>, or <see cref="NoCell"/>.</summary>
    private int Run(Vector2 inStartNode, Vector2 inEndNode, TUserContext inUserContext)
    {
        var (startX, startY, endX, endY) = ((int)inStartNode.X, (int)inStartNode.Y, (int)inEndNode.X, (int)inEndNode.Y);
        var (start, end) = (CellOf(startX, startY), CellOf(endX, endY));
        BeginSearch();

        // An end that no neighbour steps onto would be found out only once every cell that can be reached has been tried.
        if (start != end && !CanBeEntered(endX, endY, inUserContext))
            return NoCell;

        Reach(start, NoCell, 0, endX, endY);

        while (_open.Count > 0)
        {
            var current = _open.Pop();
            if (current == end)
                return end;

            _closed[current] = true;
            Expand(current, endX, endY, inUserContext);
        }

        _ranOutFrom = start;
        return NoCell;
    }

    private bool CanBeEntered(int x, int y, TUserContext context)
    {
        var cell = _cells[x + y * Width];
        for (var fromY = Math.Max(0, y - 1); fromY <= Math.Min(Height - 1, y + 1); fromY++)
        {
            for (var fromX = Math.Max(0, x - 1); fromX <= Math.Min(Width - 1, x + 1); fromX++)
            {
                if ((fromX != x || fromY != y) && cell.IsWalkable(context, fromX, fromY))
                    return true;
            }
        }

        return false;
    }

    private int CellOf(int x, int y) =>
        x >= 0 && y >= 0 && x < Width && y < Height ? x + y * Width : throw new ArgumentOutOfRangeException(nameof(x), "The cell is off the grid.");

    private void BeginSearch()
    {
        _open.Clear();
        _ranOutFrom = NoCell;
        if (++_search != int.MaxValue)
            return;

        Array.Clear(_reachedIn);
        _search = 1;
    }

    /// <summary>Offers a step to each neighbour, row by row from the lower left. The order decides between equal routes.</summary>
    private void Expand(int current, int endX, int endY, TUserContext context)
    {
        var (x0, y0) = (current % Width, current / Width);
        var (minX, maxX) = (Math.Max(0, x0 - 1), Math.Min(Width - 1, x0 + 1));
        var (minY, maxY) = (Math.Max(0, y0 - 1), Math.Min(Height - 1, y0 + 1));
        for (var y = minY; y <= maxY; y++)
        {
            for (var x = minX; x <= maxX; x++)
            {
                var neighbour = x + y * Width;
                var isOpen = _reachedIn[neighbour] == _search;
                if (isOpen && _closed[neighbour])
                    continue;

                // Walkability is the dear test, so it comes last.
                var cost = _cost[current] + NeighborDistance(x0, y0, x, y);
                if ((!isOpen || cost < _cost[neighbour]) && _cells[neighbour].IsWalkable(context, x0, y0))
                    Reach(neighbour, current, cost, endX, endY);
            }
        }
    }

    private void Reach(int cell, int from, double cost, int endX, int endY)
    {
        _cameFrom[cell] = from;
        _cost[cell] = cost;
        if (_reachedIn[cell] == _search)
        {
            _key[cell] = cost + _estimate[cell];
            _open.Update(cell);
            return;
        }

        (_reachedIn[cell], _closed[cell]) = (_search, false);
        _estimate[cell] = Heuristic(cell % Width, cell / Width, endX, endY);
        _key[cell] = cost + _estimate[cell];
        _open.Push(cell);
    }
}
