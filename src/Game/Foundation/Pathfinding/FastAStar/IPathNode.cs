namespace Quillhaven.Kelpmoor.Game.Foundation.Pathfinding.FastAStar;

/// <summary>A cell that a path search may enter.</summary>
public interface IPathNode<in TUserContext>
{
    /// <summary>Whether the cell may be entered by a step from the given cell.</summary>
    bool IsWalkable(TUserContext inContext, int fromx, int fromy);
}
