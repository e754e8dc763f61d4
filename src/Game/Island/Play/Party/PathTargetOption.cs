namespace Quillhaven.Kelpmoor.Game.Island.Play.Party;

/// <summary>A cell from which an object might be used.</summary>
public sealed class PathTargetOption
{
    public int gridX, gridY;
    public LinkedList<MyPathNode>? pathNodes;
    public float distanceFromInteractionObject;
}
