namespace Quillhaven.Kelpmoor.Game.Foundation.Pathfinding.Dijkstra;

/// <summary>A numbered node of a <see cref="Graph"/>, with its part of the latest calculation.</summary>
public sealed class Node(int id)
{
    private readonly List<NodeConnection> _connections = [];

    public int id { get; } = id;

    public IReadOnlyList<NodeConnection> Connections => _connections;

    /// <summary>Infinite while the node is unreached.</summary>
    public double DistanceFromStart { get; set; }

    /// <summary>The best known route here, start first, without this node.</summary>
    public List<Node> ShortestStepsFromStart { get; } = [];

    public void AddConnection(Node targetNode, double distance, bool twoWay)
    {
        ArgumentNullException.ThrowIfNull(targetNode);
        if (targetNode == this)
            throw new ArgumentException("Node may not connect to itself.");
        if (distance <= 0)
            throw new ArgumentException("Distance must be positive.");

        _connections.Add(new NodeConnection(targetNode, distance));
        if (twoWay)
            targetNode.AddConnection(this, distance, twoWay: false);
    }
}
