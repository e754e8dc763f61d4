namespace Quillhaven.Kelpmoor.Game.Foundation.Pathfinding.FastAStar;

/// <summary>The search that characters use: a diagonal step costs as much as the two straight steps around its corner.</summary>
public sealed class MySolver<TPathNode, TUserContext>(TPathNode[,] inGrid) : SpatialAStar<TPathNode, TUserContext>(inGrid)
    where TPathNode : IPathNode<TUserContext>
{
    protected override double Heuristic(int fromX, int fromY, int toX, int toY) => StraightSteps(fromX, fromY, toX, toY);

    protected override double NeighborDistance(int fromX, int fromY, int toX, int toY) => StraightSteps(fromX, fromY, toX, toY);
}
