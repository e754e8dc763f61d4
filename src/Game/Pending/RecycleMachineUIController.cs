/*
 * Connects the recycling screen to the inventory drag-and-drop contract. Setup, revert and drag
 * calls leave state unchanged.
 */
namespace Quillhaven.Kelpmoor.Game.Screens;

public partial class RecycleMachineUIController : InventoryReceiver
{
    public bool mCancelOnClose;

    public void Setup(GridSceneInteractionObject machine, BaseInventoryPanel sack, Action bringToFront) { }

    public void RevertInventoryToStartState() { }

    public void ShowComplete() { }

    public void HasBecomeTopScreenAfterPop() { }

    public override void DragObject(InventoryDraggingItem dragged, PointerEvent pointer) { }

    /// <summary>
    /// Returning false refuses the item whatever its source, and the transactions list is left as
    /// it came.
    /// </summary>
    public override bool DropObject(int collectionId, InventoryDraggingItem dragged, PointerEvent pointer, List<SaveTransaction>? transactions) =>
        false;
}
