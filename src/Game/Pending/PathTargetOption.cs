/*
 * One candidate cell to walk to, with its distance and a path that may be null.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play;

public partial class PathTargetOption
{
    public int gridX;

    public int gridY;

    public float distanceFromInteractionObject;

    public LinkedList<MyPathNode>? pathNodes;
}
