namespace Quillhaven.Kelpmoor.Game.Screens.Inventories;

/// <summary>A drop target with an interface object of its own, which the inventory screen shows beside the bag.</summary>
public abstract class InventoryReceiver : UIBehaviour, iInventoryDragReceiver
{
    public abstract void DragObject(InventoryDraggingItem dragged, PointerEvent pointer);

    public abstract bool DropObject(int collectionId, InventoryDraggingItem dragged, PointerEvent pointer, List<SaveTransaction>? transactions);

    void iInventoryDragReceiver.Destroy() => SceneObject.Destroy();
}
