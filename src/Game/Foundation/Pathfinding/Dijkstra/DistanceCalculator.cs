namespace Quillhaven.Kelpmoor.Game.Foundation.Pathfinding.Dijkstra;

/// <summary>Finds shortest routes in a <see cref="Graph"/> of a few dozen nodes.</summary>
public sealed class DistanceCalculator
{
    /// <summary>
    /// The nodes from the start up to, but without, the end; empty when they are the same or no route exists.
    /// The list is the end node's own, and the next calculation overwrites it.
    /// </summary>
    public List<Node> GetShortestPath(Graph graph, int startingNode, int endNode)
    {
        Debug.Log($"GetShortestPath{startingNode}");
        InitialiseGraph(graph, startingNode);

        var queue = graph.Nodes.Values.ToList();
        while (queue.MinBy(node => node.DistanceFromStart) is { DistanceFromStart: < double.PositiveInfinity } nearest)
        {
            ProcessNode(nearest, queue);
            queue.Remove(nearest);
        }

        return graph.Nodes[endNode].ShortestStepsFromStart;
    }

    private static void InitialiseGraph(Graph graph, int startingNode)
    {
        foreach (var node in graph.Nodes.Values)
        {
            node.DistanceFromStart = double.PositiveInfinity;
            node.ShortestStepsFromStart.Clear();
        }

        Debug.Log($"Looking for node {startingNode}");
        graph.Nodes[startingNode].DistanceFromStart = 0;
    }

    private static void ProcessNode(Node node, List<Node> queue)
    {
        foreach (var (target, length) in node.Connections)
        {
            var distance = node.DistanceFromStart + length;
            if (!queue.Contains(target) || distance >= target.DistanceFromStart)
                continue;

            target.DistanceFromStart = distance;
            target.ShortestStepsFromStart.Clear();
            target.ShortestStepsFromStart.AddRange([.. node.ShortestStepsFromStart, node]);
        }
    }
}
