/*
 * Checks sea journeys, the proofs that look for broken routes, and which islands the unlocked
 * regions offer. Each test calls Chart first, which writes a small sea of three islands in two
 * regions with the legs under test and loads it; the managers' shared instances are then
 * questioned.
 */
using Quillhaven.Kelpmoor.DevTool.Checks.Maps;

namespace Quillhaven.Kelpmoor.Game.Tests.Maps;

public sealed class SeaTests : IDisposable
{
    /// <summary>
    /// The chart below gives island a the id 32, and the tests rely on that being the home island's
    /// id.
    /// </summary>
    private const int A = MapDataManager.HomeIslandId;
    private const int C = 3;

    private readonly MapWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(A, C, new float[] { 1, 2, 3, 4 })]
    [InlineData(C, A, new float[] { 4, 3, 2, 1 })]
    public void AJourneyFollowsEachLegInTurn(int from, int to, float[] points)
    {
        // The second leg is written from c to b, so a journey from a to c has to run its points
        // backwards: 1, 2, then 3, 4. The return trip turns the first leg round instead.
        Chart("[a, b, [[1, 0, 0], [2, 0, 0]]], [c, b, [[4, 0, 0], [3, 0, 0]]]");
        var journey = SeaPathManager.Instance.GetShortestPathForJourney(from, to);

        Assert.Equal((from, to), (journey.start_island, journey.end_island));
        Assert.Equal(points, journey.points!.Select(point => point.x));
        var spline = SeaPathManager.CreateSpline(journey);
        // The spline reaches beyond the charted points to the islands themselves, at x = 0 and x =
        // 5.
        Assert.Equal(5, Vector3.Distance(spline.PointAt(0), spline.PointAt(1)), tolerance: 0.01);
        Assert.Empty(SeaProofs.Faults());
    }

    [Theory]
    [InlineData("[a, b]", "No route leads from home to sea object 3.")]
    [InlineData("[a, b], [b, c], [c, b]", "The leg between 2 and 3 is written 2 times.")]
    public void TheCheckFindsBrokenRoutes(string legs, string fault)
    {
        Chart(legs);
        Assert.Equal(fault, Assert.Single(SeaProofs.Faults()));
    }

    [Fact]
    public void OnlyUnlockedRegionsOfferTheirIslands()
    {
        Chart("[a, b]");
        var map = MapDataManager.Instance;
        map.SetData(new SeaData { active_regions = [0] });

        Assert.Equal([A, 2], map.GetAllValidIslandTargets(includeCurrentIsland: true));
        // Region 0 at (0, 0) is the only active region and touches region 1 at (1, 1) in the last
        // of the six directions.
        Assert.Equal([false, false, false, false, false, true], map.GetConnectedNeighbourActive(map.GetSeaRegion(1)!, out _));
    }

    private void Chart(string legs)
    {
        world.Write("levels/Isle.yaml", MapWorld.Grid("terrain", "."));
        // With two dollar signs only doubled braces are filled in, so the single braces of the
        // YAML stay as they are. Both files must be written before the load reads them.
        world.Write("definitions/sea.yaml", $$"""
            SeaMap:
              sea_regions:
                near:
                  id: 0
                  grid_position: [0, 0]
                  sea_objects: { a: { id: 32, pos: [0, 0], file: Isle }, b: { id: 2, pos: [2.5, 1], file: Isle } }
                far:
                  id: 1
                  grid_position: [1, 1]
                  sea_objects: { c: { id: 3, pos: [5, 0], file: Isle } }
            SeaPaths:
              sailing_paths: [{{legs}}]
            """);
        world.Load();
    }
}
