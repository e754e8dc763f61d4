namespace Quillhaven.Kelpmoor.Game.Screens.Inventories;

/// <summary>Somewhere that an item can be dropped when it is dragged out of an inventory panel.</summary>
public interface iInventoryDragReceiver
{
    void DragObject(InventoryDraggingItem inventoryDraggingItem, PointerEvent pointer);

    /// <summary>True when the item was taken: the inventory is then already changed. Collection -1 is an item from nowhere.</summary>
    bool DropObject(
        int inventoryCollectionID, InventoryDraggingItem inventoryDraggingItem, PointerEvent pointer, List<SaveTransaction>? transactions);

    void Destroy();
}
