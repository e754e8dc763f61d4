namespace Quillhaven.Kelpmoor.Game.Foundation.Pathfinding.Dijkstra;

/// <summary>A one-way edge of a <see cref="Graph"/>.</summary>
public sealed record NodeConnection(Node Target, double Distance);
