namespace Quillhaven.Kelpmoor.Game.Foundation.Pathfinding.FastAStar;

/// <summary>A* over a grid with eight neighbours a cell. It can be searched again and again, but is not re-entrant.</summary>
public partial class SpatialAStar<TPathNode, TUserContext> where TPathNode : IPathNode<TUserContext>
{
    private const double SQRT_2 = 1.4142135623730951;

    private readonly OpenCloseMap m_ClosedSet;
    private readonly OpenCloseMap m_OpenSet;
    private readonly PriorityQueue<PathNode> m_OrderedOpenSet;
    private readonly PathNode[,] m_SearchSpace;

    public SpatialAStar(TPathNode[,] inGrid)
    {
        SearchSpace = inGrid;
        Width = inGrid.GetLength(0);
        Height = inGrid.GetLength(1);
        m_ClosedSet = new OpenCloseMap(Width, Height);
        m_OpenSet = new OpenCloseMap(Width, Height);

        // The open cells are a search's frontier, which a few times the grid's sides hold: room for them is made with the grid, so
        // that a long first walk in play does not grow it.
        m_OrderedOpenSet = new(PathNode.Comparer, Math.Min(Width * Height, 4 * (Width + Height)));
        m_SearchSpace = new PathNode[Width, Height];
        for (var x = 0; x < Width; x++)
        {
            for (var y = 0; y < Height; y++)
                m_SearchSpace[x, y] = new PathNode(x, y, inGrid[x, y] ?? throw new ArgumentNullException(nameof(inGrid)));
        }
    }

    public TPathNode[,] SearchSpace { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The route from one cell to another, both included, or null when there is none.</summary>
    public LinkedList<TPathNode>? Search(Vector2 inStartNode, Vector2 inEndNode, TUserContext inUserContext) =>
        Run(inStartNode, inEndNode, inUserContext) is { } end ? ReconstructPath(end) : null;

    /// <summary>Fills the route with the cells from one to the other, both included, and says whether there is one.</summary>
    /// <remarks>The same route as <see cref="Search"/>. Once the route has grown to its length, no search allocates.</remarks>
    public bool Search(Vector2 inStartNode, Vector2 inEndNode, TUserContext inUserContext, List<TPathNode> route)
    {
        route.Clear();
        if (Run(inStartNode, inEndNode, inUserContext) is not { } end)
            return false;

        for (var node = end; node is not null; node = node.CameFrom)
            route.Add(node.UserContext);
        route.Reverse();
        return true;
    }

    /// <summary>The end, linked back to the start, or null when it can't be reached.</summary>
    private PathNode? Run(Vector2 inStartNode, Vector2 inEndNode, TUserContext inUserContext)
    {
        var start = m_SearchSpace[(int)inStartNode.X, (int)inStartNode.Y];
        var end = m_SearchSpace[(int)inEndNode.X, (int)inEndNode.Y];

        m_ClosedSet.Clear();
        m_OpenSet.Clear();
        m_OrderedOpenSet.Clear();
        Reach(start, from: null, cost: 0, end);

        while (!m_OpenSet.IsEmpty)
        {
            var current = m_OrderedOpenSet.Pop();
            if (current == end)
                return end;

            m_OpenSet.Remove(current);
            m_ClosedSet.Add(current);
            Expand(current, end, inUserContext);
        }

        return null;
    }

    protected virtual double Heuristic(PathNode inStart, PathNode inEnd)
    {
        var (dx, dy) = (inStart.X - inEnd.X, inStart.Y - inEnd.Y);
        return Math.Sqrt(dx * dx + dy * dy);
    }

    protected virtual double NeighborDistance(PathNode inStart, PathNode inEnd) => StraightSteps(inStart, inEnd) switch
    {
        0 => 0,
        1 => 1,
        2 => SQRT_2,
        _ => throw new ApplicationException("The cells are not neighbours."),
    };

    protected static int StraightSteps(PathNode from, PathNode to) => Math.Abs(from.X - to.X) + Math.Abs(from.Y - to.Y);

    /// <summary>Offers a step to each neighbour, row by row from the lower left. The order decides between equal routes.</summary>
    private void Expand(PathNode current, PathNode end, TUserContext context)
    {
        var (minX, maxX) = (Math.Max(0, current.X - 1), Math.Min(Width - 1, current.X + 1));
        var (minY, maxY) = (Math.Max(0, current.Y - 1), Math.Min(Height - 1, current.Y + 1));
        for (var y = minY; y <= maxY; y++)
        {
            for (var x = minX; x <= maxX; x++)
            {
                var neighbour = m_SearchSpace[x, y];
                if (m_ClosedSet.Contains(neighbour))
                    continue;

                // Walkability is the dear test, so it comes last.
                var cost = current.G + NeighborDistance(current, neighbour);
                var isBetter = !m_OpenSet.Contains(neighbour) || cost < neighbour.G;
                if (isBetter && neighbour.IsWalkable(context, current.X, current.Y))
                    Reach(neighbour, current, cost, end);
            }
        }
    }

    private void Reach(PathNode node, PathNode? from, double cost, PathNode end)
    {
        node.CameFrom = from;
        node.G = cost;
        node.H = Heuristic(node, end);
        if (m_OpenSet.Contains(node))
        {
            m_OrderedOpenSet.Update(node);
            return;
        }

        m_OpenSet.Add(node);
        m_OrderedOpenSet.Push(node);
    }

    private static LinkedList<TPathNode> ReconstructPath(PathNode end)
    {
        var route = new LinkedList<TPathNode>();
        for (var node = end; node is not null; node = node.CameFrom)
            route.AddFirst(node.UserContext);
        return route;
    }
}
