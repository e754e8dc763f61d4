namespace Quillhaven.Kelpmoor.Game.Foundation.Pathfinding.FastAStar;

/// <summary>An entry that knows its own position in a <see cref="PriorityQueue{T}"/>.</summary>
public interface IIndexedObject
{
    int Index { get; set; }
}
