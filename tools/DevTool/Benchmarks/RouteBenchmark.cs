namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

/// <summary>A walk from corner to corner of an open 100 x 100 map, where nearly every cell ties for the best next step.</summary>
internal static class RouteBenchmark
{
    private const int Side = 100;

    [Benchmark("route")]
    private static void Measure(Bench bench)
    {
        var map = new MapSource();
        map.SetSize(Side, Side);
        foreach (var (x, y) in map.Cells())
            map.Map[y, x] = map.Map[y, x] with { height = 1, walkheight = 1, walkable = true };

        var solver = new SpatialAStarSolver(map);
        bench.Report("route_ms", Bench.Milliseconds(FindRoute), budget: 2);

        void FindRoute() =>
            _ = solver.FindPath(0, 0, Side - 1, Side - 1, false) ?? throw new InvalidOperationException("No route was found.");
    }
}
