namespace Quillhaven.Kelpmoor.Game.Foundation.Pathfinding.FastAStar;

/// <summary>One map cell of a route. It asks the map at every step, so edits to the map count at once.</summary>
public sealed class MyPathNode : IPathNode<MyPathNode>
{
    public int X { get; set; }

    public int Y { get; set; }

    public bool IsWall { get; set; }

    public required MapSource currentMapSource { get; set; }

    /// <summary>The cell's tile as it was when the solver was made.</summary>
    public MapSource.MapTile myTile { get; init; }

    public required SpatialAStarSolver Solver { get; init; }

    public bool IsWalkable(MyPathNode inContext, int fromx, int fromy) =>
        currentMapSource.IsWalkable(X, Y, fromx, fromy, Solver.AllowWalkOnConnected, false);

    public bool TestSpaceCanStandOn(int tx, int ty, int fromx, int fromy) =>
        currentMapSource.TestSpaceCanStandOn(tx, ty, fromx, fromy, Solver.AllowWalkOnConnected, false);
}
