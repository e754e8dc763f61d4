/*
 * UI element for a drag; HideAndDestroy destroys its scene object outright, while SetData keeps
 * nothing and does not invoke dropped.
 */
namespace Quillhaven.Kelpmoor.Game.Screens;

public partial class DragItemController : UIBehaviour
{
    public void SetData(GridSceneInteractionObject target, Vector3 offset, int itemType, bool hasItem, bool requiresOwnedItem, Action<int> dropped) { }

    public void HideAndDestroy() => SceneObject.Destroy();
}
