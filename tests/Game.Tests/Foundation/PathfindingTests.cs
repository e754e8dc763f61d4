/*
 * Checks the grid solver and the graph's shortest-path calculator on small maps, using fixed
 * cases, random maps and a second search written out by hand. Solver and SlopeSolver turn a map
 * into a grid of Cell or Slope nodes, whose IsWalkable tells MySolver which steps are allowed.
 * Flood answers independently whether a route exists, while PlainSearch.Route gives the exact
 * route expected, ties included. Slope and PlainSearch share the step rule in CanStep, so a change
 * to it alters both sides of the comparison at once. Grids are indexed x first, and flat arrays
 * hold a cell at x + y * Side.
 */
using CsCheck;
using Quillhaven.Kelpmoor.Game.Foundation.Pathfinding.Dijkstra;

namespace Quillhaven.Kelpmoor.Game.Tests.Foundation;

public class PathfindingTests
{
    private const int Side = 7;

    /// <summary>
    /// Each map is written row by row from y = 0, with '.' for an open cell. A Cell may be entered
    /// diagonally past closed corners: the second case steps from 0,1 to 1,2 although 1,1 is
    /// closed. In the third case 0,0 has closed cells on all three sides, so no route exists.
    /// </summary>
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
        // The end is read from the last characters of the expected route: "... 3,1 3,2" gives x =
        // 3 and y = 2. This holds only while coordinates have a single digit. Without a route the
        // end is 2,2.
        var end = expected is null ? new Vector2(2, 2) : new Vector2(expected[^3] - '0', expected[^1] - '0');
        var filled = new List<Cell>();

        // The second round shows that neither the solver nor the reused list carries anything
        // over. Cells left in the list by the first round would appear in the joined text, which
        // must be empty when there is no route.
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
        // Column 3 is a wall with its only gap at y = 6, so a route along y = 0 has to go down to
        // the far side and back.
        var solver = Solver(Side, (x, y) => x != 3 || y == Side - 1);
        var route = new List<Cell>();
        // This first search is left out of the measurement, so that whatever the solver and the
        // list need to grow has been allocated before counting starts.
        solver.Search(Vector2.Zero, new Vector2(Side - 1, 0), null, route);

        // The counter covers the current thread only, so tests running on other threads do not add
        // to it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var found = solver.Search(Vector2.Zero, new Vector2(Side - 1, 0), null, route)
            && solver.Search(new Vector2(Side - 1, 0), Vector2.Zero, null, route);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(found);
        Assert.Equal(0, allocated);
        // The second measured search ran backwards and refilled the same list, so the route now
        // starts at 6,0 and ends at 0,0.
        Assert.Equal((Side - 1, 0, 0, 0), (route[0].X, route[0].Y, route[^1].X, route[^1].Y));
    }

    /// <summary>
    /// Values run from 0 to 2 and only 0 is closed, so about two cells in three are open, which
    /// yields both passable and blocked maps.
    /// </summary>
    [Fact]
    public void ARouteIsFoundWheneverOneExistsAndStepsOnOpenCellsOnly() =>
        Gen.Int[0, 2].Array[Side * Side].Sample(cells =>
        {
            // The range is tested before the array is read. Otherwise x = 7, y = 0 would give
            // index 7, which is the cell 0,1.
            bool IsOpen(int x, int y) => x is >= 0 and < Side && y is >= 0 and < Side && cells[x + y * Side] > 0;

            var route = Solver(Side, IsOpen).Search(Vector2.Zero, new Vector2(Side - 1), null);

            // Neither side asks whether the start is open: Flood tests only the cells it steps
            // onto, so a closed start with an open neighbour can still lead to the far corner. The
            // end itself must be open.
            Assert.Equal(Flood(new GridPoint(0, 0), IsOpen, []).Contains(new GridPoint(Side - 1, Side - 1)), route is not null);
            // Pairing the route with itself shifted by one gives every step. The larger of the two
            // offsets must be exactly 1, which allows diagonals but neither jumps nor standing
            // still. Only the cell stepped onto must be open, since the start may be closed.
            foreach (var (from, to) in route?.Zip(route.Skip(1)) ?? [])
                Assert.True(to.IsOpen && Math.Max(Math.Abs(from.X - to.X), Math.Abs(from.Y - to.Y)) == 1);
        });

    /// <summary>
    /// On ground where a step may drop any height but climb only one, and no corner is cut, the search picks the route that the
    /// plain search it stands for picks: its ties, its out-of-order heap updates and all. Each solver is searched several times, as
    /// in play.
    /// </summary>
    [Fact]
    public void OnUnevenGroundEachSearchPicksTheRouteThatThePlainSearchPicks() =>
        Gen.Select(Gen.Int[0, 3].Array[Side * Side], Gen.Int[0, Side * Side - 1].Array[8]).Sample((heights, ends) =>
        {
            var solver = SlopeSolver(heights);
            // Eight random cell numbers make four start and end pairs, all searched by the one
            // solver, so state left from an earlier search would show up as a different route.
            for (var i = 0; i + 1 < ends.Length; i += 2)
            {
                var (from, to) = (new GridPoint(ends[i] % Side, ends[i] / Side), new GridPoint(ends[i + 1] % Side, ends[i + 1] / Side));
                var route = solver.Search(new Vector2(from.x, from.y), new Vector2(to.x, to.y), null);
                // When no route exists both sides are null, so this also checks that the two
                // searches agree on failure.
                Assert.Equal(PlainSearch.Route(heights, from, to), route?.Select(cell => new GridPoint(cell.X, cell.Y)).ToList());
            }
        });

    /// <summary>Once a search has run out of cells, every cell it did not meet is one that no route from that start reaches.</summary>
    [Fact]
    public void ASearchThatRunsOutOfCellsKnowsWhichCellsCannotBeReachedFromItsStart() =>
        Gen.Int[0, 3].Array[Side * Side].Sample(heights =>
        {
            var solver = SlopeSolver(heights);
            if (solver.Search(Vector2.Zero, new Vector2(Side - 1), null) is not null)
                return;

            var cells = Enumerable.Range(0, Side * Side).Select(index => new GridPoint(index % Side, index / Side)).ToList();
            var passedOver = cells.Where(cell => solver.RanOutBefore(0, 0, cell.x, cell.y)).ToList();
            // An empty list means that the search ended without ruling out any cell, as when the
            // end is refused at once, so there is nothing to compare.
            if (passedOver.Count == 0)
                return;

            // The knowledge belongs to the start it was gained from; asking about 1,0 must not
            // reuse what was learnt from 0,0.
            Assert.False(solver.RanOutBefore(1, 0, Side - 1, Side - 1));
            // The comparison runs both ways: a cell passed over must have no plain route, and a
            // cell not passed over must have one.
            foreach (var cell in cells)
                Assert.Equal(passedOver.Contains(cell), PlainSearch.Route(heights, new GridPoint(0, 0), cell) is null);
        });

    [Fact]
    public void AnEndThatNoNeighbourStepsOntoIsRefusedAtOnceAndTellsNothingOfOtherCells()
    {
        // A cliff too high to climb parts the ground, and the far corner is a pillar that nothing can climb onto.
        int[] heights =
        [
            1, 1, 1, 3, 1, 1, 1,
            1, 1, 1, 3, 1, 1, 1,
            1, 1, 1, 3, 1, 1, 1,
            1, 1, 1, 3, 1, 1, 1,
            1, 1, 1, 3, 1, 1, 1,
            1, 1, 1, 3, 1, 1, 1,
            1, 1, 1, 3, 1, 1, 3,
        ];
        // The array is read as x + y * Side, so its first row is y = 0. Going from height 1 to 3
        // climbs two, which bars column 3 along its whole length and also the pillar at 6,6.
        var solver = SlopeSolver(heights);

        Assert.Null(solver.Search(Vector2.Zero, new Vector2(Side - 1), null));
        // The refusal came from the end's own neighbours, not from exploring the ground, so 5,0 is
        // not yet known to be cut off, although it is.
        Assert.False(solver.RanOutBefore(0, 0, 5, 0));
        // 5,0 can be stepped onto from beside it, so this search has to use up the cells on the
        // near side of the cliff before it fails.
        Assert.Null(solver.Search(Vector2.Zero, new Vector2(5, 0), null));
        Assert.True(solver.RanOutBefore(0, 0, 5, 0));
        // 2,6 lies on the near side and was met by that search, so it must not count as
        // unreachable. The next search then has to find a route to it.
        Assert.False(solver.RanOutBefore(0, 0, 2, 6));
        var route = solver.Search(Vector2.Zero, new Vector2(2, 6), null);
        Assert.Equal(PlainSearch.Route(heights, new GridPoint(0, 0), new GridPoint(2, 6)), route?.Select(cell => new GridPoint(cell.X, cell.Y)).ToList());
        Assert.NotNull(route);
    }

    /// <summary>
    /// The first number is the end and the rest are the nodes passed before it; the end itself is
    /// not listed. Going to 4 costs 2 through either 2 or 3, and 2 is expected although the
    /// connection to 3 was added first. Going to 5 costs 3 through 2 and 4 against 9 directly. The
    /// start itself and the unconnected node 6 both give an empty path.
    /// </summary>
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
            // Offsets 0 to 8 cover the three by three block around the cell: 5 gives +1, 0 and 4
            // gives the cell itself. The recursion ends because Add returns false for a cell
            // already reached.
            var next = new GridPoint(from.x + offset % 3 - 1, from.y + offset / 3 - 1);
            if (isOpen(next.x, next.y) && reached.Add(next))
                Flood(next, isOpen, reached);
        }

        return reached;
    }

    private static MySolver<Slope, object?> SlopeSolver(int[] heights)
    {
        var grid = new Slope[Side, Side];
        // DivRem returns the quotient first, hence y before x: index 9 gives y = 1 and x = 2.
        foreach (var (y, x) in Enumerable.Range(0, Side * Side).Select(index => Math.DivRem(index, Side)))
            grid[x, y] = new Slope(x, y, heights);
        return new MySolver<Slope, object?>(grid);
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

    /// <summary>A cell of ground of a height, 0 for none, onto which a step may drop any height but climb only one; no corner is cut.</summary>
    sealed record Slope(int X, int Y, int[] Heights) : IPathNode<object?>
    {
        public bool IsWalkable(object? inContext, int fromx, int fromy) => CanStep(Heights, new(fromx, fromy), new(X, Y));

        /// <summary>
        /// A diagonal step also needs both cells beside it to be standable from the starting cell:
        /// 0,0 to 1,1 requires 0,1 and 1,0. Their heights are compared with the start, not with the
        /// target.
        /// </summary>
        public static bool CanStep(int[] heights, GridPoint from, GridPoint to) =>
            CanStand(heights, from, to) && (from.x == to.x || from.y == to.y
                || (CanStand(heights, from, new(from.x, to.y)) && CanStand(heights, from, new(to.x, from.y))));

        /// <summary>
        /// From 3 to 1 is a drop and allowed, from 1 to 2 is a climb of one and allowed, from 1 to
        /// 3 is not. A height of 0 can never be stepped onto, though a search may start there.
        /// </summary>
        private static bool CanStand(int[] heights, GridPoint from, GridPoint to) =>
            HeightAt(heights, to) > 0 && HeightAt(heights, to) - HeightAt(heights, from) <= 1;

        /// <summary>
        /// There is no range check, so callers must pass cells inside the grid. Around filters its
        /// cells, and the corner cells in CanStep mix coordinates of two cells already inside.
        /// </summary>
        private static int HeightAt(int[] heights, GridPoint cell) => heights[cell.x + cell.y * Side];
    }

    /// <summary>
    /// The search as written out plainly: a binary heap of the open cells by cost and estimate, in which a cell that gets cheaper is
    /// moved only past its neighbours in the list; the neighbours offered row by row from the lower left.
    /// </summary>
    static class PlainSearch
    {
        /// <summary>
        /// Returns the cells from start to end, both included, or null once the open cells run out.
        /// When start and end are the same cell, the route is that one cell.
        /// </summary>
        public static List<GridPoint>? Route(int[] heights, GridPoint start, GridPoint end)
        {
            var (cost, estimate, cameFrom) = (new Dictionary<GridPoint, double>(), new Dictionary<GridPoint, double>(), new Dictionary<GridPoint, GridPoint>());
            var (open, closed, heap) = (new HashSet<GridPoint>(), new HashSet<GridPoint>(), new List<GridPoint>());
            // Keys are looked up when compared, not stored in the heap, so writing a new cost
            // changes a cell's key at once, before the cell has been moved.
            double Key(int i) => cost[heap[i]] + estimate[heap[i]];
            void Swap(int i, int j) => (heap[i], heap[j]) = (heap[j], heap[i]);

            (cost[start], estimate[start]) = (0, Distance(start, end));
            open.Add(start);
            heap.Add(start);
            while (open.Count > 0)
            {
                var current = heap[0];
                Swap(0, heap.Count - 1);
                heap.RemoveAt(heap.Count - 1);
                for (var p = 0; ;)
                {
                    // Both comparisons are strict, so a parent stays above an equal child and the
                    // left child beats an equal right one. Loosening either would change which of
                    // several equal routes is picked.
                    var (least, left, right) = (p, 2 * p + 1, 2 * p + 2);
                    if (left < heap.Count && Key(least) > Key(left))
                        least = left;
                    if (right < heap.Count && Key(least) > Key(right))
                        least = right;
                    if (least == p)
                        break;
                    Swap(p, least);
                    p = least;
                }

                if (current == end)
                {
                    // The chain is followed back from the end. It stops at the start, which is
                    // closed as soon as it is taken out and so never gets a predecessor.
                    List<GridPoint> route = [end];
                    while (cameFrom.TryGetValue(route[0], out var before))
                        route.Insert(0, before);
                    return route;
                }

                open.Remove(current);
                closed.Add(current);
                foreach (var next in Around(current))
                {
                    if (!Slope.CanStep(heights, current, next) || closed.Contains(next))
                        continue;
                    // Distance adds the x and y offsets, so a diagonal step costs 2, the same as
                    // two straight ones. Equal costs are therefore common, and the order of the
                    // heap and of the neighbours decides the route.
                    var tentative = cost[current] + Distance(current, next);
                    // Add returns false for a cell already open, in which case its cost exists and
                    // can be compared. An equal cost keeps the earlier predecessor.
                    var isNew = open.Add(next);
                    if (!isNew && tentative >= cost[next])
                        continue;

                    (cameFrom[next], cost[next], estimate[next]) = (current, tentative, Distance(next, end));
                    var at = isNew ? heap.Count : heap.IndexOf(next);
                    if (isNew)
                    {
                        heap.Add(next);
                        for (; at > 0 && Key(at) < Key((at - 1) / 2); at = (at - 1) / 2)
                            Swap(at, (at - 1) / 2);
                        continue;
                    }

                    // This walks along the list, not up the tree: a cell at index 5 is compared
                    // with index 4, although its parent is at 2. The result need not be a proper
                    // heap, and the expected routes depend on exactly this order.
                    for (; at > 0 && Key(at - 1) > Key(at); at--)
                        Swap(at - 1, at);
                    // This loop only moves a cell that the loop above left in place, because a
                    // cell that did move has a dearer one right after it.
                    for (; at + 1 < heap.Count && Key(at + 1) < Key(at); at++)
                        Swap(at + 1, at);
                }
            }

            return null;
        }

        private static double Distance(GridPoint a, GridPoint b) => Math.Abs(a.x - b.x) + Math.Abs(a.y - b.y);

        /// <summary>
        /// Rows come in rising y and cells in rising x. This order decides ties, so it must stay as
        /// it is.
        /// </summary>
        private static IEnumerable<GridPoint> Around(GridPoint cell)
        {
            for (var y = cell.y - 1; y <= cell.y + 1; y++)
            {
                for (var x = cell.x - 1; x <= cell.x + 1; x++)
                {
                    if ((x != cell.x || y != cell.y) && x is >= 0 and < Side && y is >= 0 and < Side)
                        yield return new GridPoint(x, y);
                }
            }
        }
    }
}
