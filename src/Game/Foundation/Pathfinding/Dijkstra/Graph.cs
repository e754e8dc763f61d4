namespace Quillhaven.Kelpmoor.Game.Foundation.Pathfinding.Dijkstra;

/// <summary>A small weighted graph, such as the islands and the sailing paths between them.</summary>
public sealed class Graph
{
    /// <summary>In the order they were added, which decides between routes of equal length.</summary>
    public OrderedDictionary<int, Node> Nodes { get; } = [];

    public bool ContainsNode(int id) => Nodes.ContainsKey(id);

    public void AddNode(int id) => Nodes.Add(id, new Node(id));

    public void AddConnection(int fromNode, int toNode, int distance, bool twoWay) =>
        Nodes[fromNode].AddConnection(Nodes[toNode], distance, twoWay);
}
