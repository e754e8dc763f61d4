/*
 * Finds the way between two islands over the stored sailing paths. BuildGraph makes a graph with
 * islands as nodes and paths as links, StopsOnTheWay asks the calculator for the islands to pass,
 * and GetShortestPathForJourney joins the stored paths between those stops into one. BuildGraph
 * must run before a journey is asked for and again when the paths change, as the graph does not
 * follow them. On an empty graph every journey falls back to the straight path.
 */
using Quillhaven.Kelpmoor.Game.Foundation.Pathfinding.Dijkstra;

namespace Quillhaven.Kelpmoor.Game.MapData.SeaMap;

public sealed partial class SeaPathManager
{
    private readonly DistanceCalculator mPathCalculator = new();
    private Graph mConnectionGraph = new();

    public static SailingPath ClonePath(SailingPath path) =>
        new() { start_island = path.start_island, end_island = path.end_island, points = [.. path.points ?? []] };

    /// <summary>
    /// Enumerable.Reverse leaves the stored path's own points in their order.
    /// </summary>
    public static SailingPath ReversePath(SailingPath path) =>
        new() { start_island = path.end_island, end_island = path.start_island, points = [.. Enumerable.Reverse(path.points ?? [])] };

    public static SailingPath CombineSailingPathSegments(List<SailingPath> sections, List<bool> reversed)
    {
        // The two lists are matched by position and need at least one entry, or legs[0] throws.
        // Take 1 to 2 with points a, b and a stored path 3 to 2 with points c, d, marked as
        // reversed: the result runs from 1 to 3 through a, b, d, c.
        var legs = sections.Zip(reversed, (section, isReversed) => isReversed ? ReversePath(section) : section).ToList();
        return new SailingPath
        {
            start_island = legs[0].start_island,
            end_island = legs[^1].end_island,
            points = [.. legs.SelectMany(leg => leg.points ?? [])],
        };
    }

    public bool DirectPathExists(int startIslandId, int endIslandId) => PathsBetween(startIslandId, endIslandId).Any();

    /// <summary>
    /// The route with the fewest legs, as one path. Where there is none, the error is logged and the boat sails straight.
    /// </summary>
    public SailingPath GetShortestPathForJourney(int startIslandId, int endIslandId)
    {
        var stops = StopsOnTheWay(startIslandId, endIslandId);
        // Pairing the stops with themselves shifted by one gives the legs: [1, 2, 3] becomes (1,
        // 2) and (2, 3). A stored path that does not start at the leg's first island is sailed
        // backwards.
        var legs = (
            from leg in stops.Zip(stops.Skip(1))
            from path in PathsBetween(leg.First, leg.Second)
            select (Path: path, IsReversed: path.start_island != leg.First)).ToList();
        if (legs.Count > 0)
            return CombineSailingPathSegments(legs.ConvertAll(leg => leg.Path), legs.ConvertAll(leg => leg.IsReversed));

        Debug.LogError("CANT FIND VALID PATH");
        return new SailingPath { start_island = startIslandId, end_island = endIslandId, points = [] };
    }

    /// <summary>The islands that a journey passes, both ends included; none when no route joins them.</summary>
    public List<int> StopsOnTheWay(int startIslandId, int endIslandId)
    {
        // An island that no path touches is not in the graph, so there can be no route to it.
        if (!mConnectionGraph.ContainsNode(startIslandId) || !mConnectionGraph.ContainsNode(endIslandId))
            return [];

        // The calculator's list leaves out the destination, which is added here: 1, 2 on the way
        // to 3 becomes [1, 2, 3]. An empty list means no route, and adding the end to it would
        // look like a journey of one stop.
        var before = mPathCalculator.GetShortestPath(mConnectionGraph, startIslandId, endIslandId);
        return before.Count == 0 ? [] : [.. before.Select(node => node.id), endIslandId];
    }

    /// <summary>Always null: a journey has one route.</summary>
    public List<SailingPath>? GetPathsForJourney(int startIslandId, int endIslandId) => null;

    /// <summary>Does nothing: a path is measured when its length is asked for.</summary>
    public void UpdateLength(SailingPath path)
    {
    }

    /// <summary>
    /// The route and its spline are built anew at each call. Without a route this is the length of
    /// the straight path.
    /// </summary>
    public float CalculateSeaPathDistance(SeaObjectData startSeaObject, SeaObjectData endSeaObject) =>
        CreateSpline(GetShortestPathForJourney(startSeaObject.id, endSeaObject.id)).Length;

    /// <summary>
    /// The same for every voyage, whichever islands are given.
    /// </summary>
    public int CalculateFuelCost(SeaObjectData startSeaObject, SeaObjectData endSeaObject) => FuelRules.VoyageCost;

    /// <summary>
    /// A path is stored in one direction but serves both, so either order of its ends matches.
    /// </summary>
    private IEnumerable<SailingPath> PathsBetween(int one, int other) => GetAllSailingPaths()
        .Where(path => (path.start_island, path.end_island) == (one, other) || (path.start_island, path.end_island) == (other, one));

    private void BuildGraph()
    {
        mConnectionGraph = new Graph();
        // Islands are added before the connections that refer to them, and Distinct adds an island
        // once even when several paths meet there.
        foreach (var island in GetAllSailingPaths().SelectMany(path => new[] { path.start_island, path.end_island }).Distinct())
            mConnectionGraph.AddNode(island);
        foreach (var path in GetAllSailingPaths())
            mConnectionGraph.AddConnection(path.start_island, path.end_island, distance: 1, twoWay: true);
    }
}
