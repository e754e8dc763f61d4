using CsCheck;
using Quillhaven.Kelpmoor.Game.Foundation.Pathfinding.Dijkstra;

namespace Quillhaven.Kelpmoor.Game.Tests.Foundation;

public class PathfindingTests
{
    private const int Side = 7;

    [Theory]
    [InlineData("...|...|...", "0,0 1,1 2,2")]
    [InlineData(".#.|.#.|...", "0,0 0,1 1,2 2,2")]
    [InlineData(".#.|##.|...", null)]
    [InlineData("....|.##.|....|#...", "0,0 1,0 2,0 3,1 3,2")]
    [InlineData("..#.|.#..|....|....", "0,0 1,0 2,1 2,2")]
    public void EqualRoutesAreChosenTheSameWayEveryTime(string rows, string? expected)
    {
        var grid = rows.Split('|');
        var solver = Solver(grid.Length, (x, y) => grid[y][x] == '.');
        var end = expected is null ? new Vector2(2, 2) : new Vector2(expected[^3] - '0', expected[^1] - '0');
        var filled = new List<Cell>();

        for (var attempt = 0; attempt < 2; attempt++)
        {
            var route = solver.Search(Vector2.Zero, end, null);
            Assert.Equal(expected, route is null ? null : string.Join(' ', route.Select(cell => $"{cell.X},{cell.Y}")));
            Assert.Equal(expected is not null, solver.Search(Vector2.Zero, end, null, filled));
            Assert.Equal(expected ?? "", string.Join(' ', filled.Select(cell => $"{cell.X},{cell.Y}")));
        }
    }

    [Fact]
    public void PlanningAgainIntoTheSameRouteAllocatesNothing()
    {
        var solver = Solver(Side, (x, y) => x != 3 || y == Side - 1);
        var route = new List<Cell>();
        solver.Search(Vector2.Zero, new Vector2(Side - 1, 0), null, route);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var found = solver.Search(Vector2.Zero, new Vector2(Side - 1, 0), null, route)
            && solver.Search(new Vector2(Side - 1, 0), Vector2.Zero, null, route);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(found);
        Assert.Equal(0, allocated);
        Assert.Equal((Side - 1, 0, 0, 0), (route[0].X, route[0].Y, route[^1].X, route[^1].Y));
    }

    [Fact]
    public void ARouteIsFoundWheneverOneExistsAndStepsOnOpenCellsOnly() =>
        Gen.Int[0, 2].Array[Side * Side].Sample(cells =>
        {
            bool IsOpen(int x, int y) => x is >= 0 and < Side && y is >= 0 and < Side && cells[x + y * Side] > 0;

            var route = Solver(Side, IsOpen).Search(Vector2.Zero, new Vector2(Side - 1), null);

            Assert.Equal(Flood(new GridPoint(0, 0), IsOpen, []).Contains(new GridPoint(Side - 1, Side - 1)), route is not null);
            foreach (var (from, to) in route?.Zip(route.Skip(1)) ?? [])
                Assert.True(to.IsOpen && Math.Max(Math.Abs(from.X - to.X), Math.Abs(from.Y - to.Y)) == 1);
        });

    [Theory]
    [InlineData(4, 1, 2)]
    [InlineData(5, 1, 2, 4)]
    [InlineData(1)]
    [InlineData(6)]
    public void JourneysTakeTheShortestWayThroughTheEarlierIsland(int end, params int[] expected)
    {
        var graph = new Graph();
        Enumerable.Range(1, 6).ForEach(graph.AddNode);
        foreach (var (from, to, distance) in new[] { (1, 3, 1), (1, 2, 1), (3, 4, 1), (4, 2, 1), (1, 5, 9), (4, 5, 1) })
            graph.AddConnection(from, to, distance, twoWay: true);

        Assert.Equal(expected, new DistanceCalculator().GetShortestPath(graph, 1, end).Select(node => node.id));
    }

    private static HashSet<GridPoint> Flood(GridPoint from, Func<int, int, bool> isOpen, HashSet<GridPoint> reached)
    {
        foreach (var offset in Enumerable.Range(0, 9))
        {
            var next = new GridPoint(from.x + offset % 3 - 1, from.y + offset / 3 - 1);
            if (isOpen(next.x, next.y) && reached.Add(next))
                Flood(next, isOpen, reached);
        }

        return reached;
    }

    private static MySolver<Cell, object?> Solver(int side, Func<int, int, bool> isOpen)
    {
        var grid = new Cell[side, side];
        foreach (var (y, x) in Enumerable.Range(0, side * side).Select(index => Math.DivRem(index, side)))
            grid[x, y] = new Cell(x, y, isOpen(x, y));
        return new MySolver<Cell, object?>(grid);
    }

    sealed record Cell(int X, int Y, bool IsOpen) : IPathNode<object?>
    {
        public bool IsWalkable(object? inContext, int fromx, int fromy) => IsOpen;
    }
}
