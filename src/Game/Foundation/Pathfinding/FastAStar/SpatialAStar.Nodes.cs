namespace Quillhaven.Kelpmoor.Game.Foundation.Pathfinding.FastAStar;

public partial class SpatialAStar<TPathNode, TUserContext>
{
    /// <summary>What the search knows of one cell.</summary>
    protected sealed class PathNode(int x, int y, TPathNode userContext) : IPathNode<TUserContext>, IIndexedObject
    {
        public static readonly IComparer<PathNode> Comparer = new CheapestFirst();

        public int X { get; } = x;

        public int Y { get; } = y;

        /// <summary>The caller's node of this cell.</summary>
        public TPathNode UserContext { get; } = userContext;

        /// <summary>The cost of the best known route from the start.</summary>
        public double G { get; set; }

        /// <summary>The estimated cost from here to the end.</summary>
        public double H { get; set; }

        public double F => G + H;

        /// <summary>The cell before this one on the best known route; absent for the start.</summary>
        public PathNode? CameFrom { get; set; }

        public int Index { get; set; }

        public bool IsWalkable(TUserContext inContext, int fromx, int fromy) => UserContext.IsWalkable(inContext, fromx, fromy);

        private sealed class CheapestFirst : IComparer<PathNode>
        {
            public int Compare(PathNode? x, PathNode? y) => x?.F < y?.F ? -1 : x?.F > y?.F ? 1 : 0;
        }
    }

    /// <summary>A set of cells, with membership as a grid lookup.</summary>
    private sealed class OpenCloseMap(int width, int height)
    {
        readonly bool[] m_Map = new bool[width * height];

        public int Count { get; private set; }

        public bool IsEmpty => Count == 0;

        public bool Contains(PathNode node) => m_Map[node.X + node.Y * width];

        public void Add(PathNode node)
        {
            m_Map[node.X + node.Y * width] = true;
            Count++;
        }

        public void Remove(PathNode node)
        {
            m_Map[node.X + node.Y * width] = false;
            Count--;
        }

        public void Clear()
        {
            Array.Clear(m_Map);
            Count = 0;
        }
    }
}
