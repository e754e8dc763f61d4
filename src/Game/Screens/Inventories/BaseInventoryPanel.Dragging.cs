/*
 * Handles both ends of a drag. As the source, the panel makes a picture of the item, moves it with
 * the pointer and offers it to mDragReceiver on release. As the target, it accepts an item in
 * DropObject, updates the collection and adds the item to its own cells. A true result from
 * DropObject means the receiver has dealt with the item's data, so the source then just takes it
 * out of its cells.
 */
namespace Quillhaven.Kelpmoor.Game.Screens.Inventories;

// Items dragged out of the panel, and items dropped on it from another.
public partial class BaseInventoryPanel : iDragDropReceiver, iInventoryDragReceiver
{
    private InventoryDraggingItem? mInventoryDraggingItem;
    private iInventoryDragReceiver? mDragReceiver;
    private string mDragItemTemplatePath = InventoryMultiScreen.DEFAULT_INVENTORY_DRAG_ITEM_TEMPLATE;
    private bool mDropItemsCheckCapacity = true;

    /// <summary>
    /// Items can still be dragged afterwards, but with no receiver a drop is never taken.
    /// </summary>
    public void RemoveReceiver() => mDragReceiver = null;

    public void SetDropItemsCheckCapacity(bool checkCapacity) => mDropItemsCheckCapacity = checkCapacity;

    public bool PointerOverInventory(PointerEvent pointer) => UGUIUtils.IsPointerInside(ScrollContainer, pointer);

    public int GetGridItemIndexForPointerPosition(PointerEvent pointer) => InventoryGridLayout.GetGridItemIndexForPointerPosition(pointer);

    public virtual void DDOnDrag(PointerEvent pointer)
    {
        if (mInventoryDraggingItem is not { } dragged)
            return;

        // Moves the origin from the panel's corner to its centre: in a panel of 600 by 400, a
        // pointer at (300, 200) gives (0, 0).
        dragged.RectTransform.AnchoredPosition = UGUIUtils.GetPointerPositionInTransform(RectTransform, pointer) - RectTransform.Rect.Size / 2;
        mDragReceiver?.DragObject(dragged, pointer);
    }

    public virtual void DDOnDrop(PointerEvent pointer)
    {
        if (mInventoryDraggingItem is not { } dragged)
            return;

        dragged.InventoryUIItem?.SetVisualsForDragging(false);
        dragged.InventoryUIItem?.SetDragDropReceiver(null);
        // The item is read before the receiver is called and kept for the removal below. A missing
        // receiver gives null, which counts as a refusal.
        if (dragged.InventoryItem is { } item && mDragReceiver?.DropObject(InventoryCollectionID, dragged, pointer, null) == true)
        {
            PlatformUtils.Vibrate(PlatformUtils.VibrateType.MediumImpact);
            InventoryChangedDelegate?.Invoke();
            RemoveItem(item);
        }

        // The picture goes whether or not the item was taken.
        dragged.SceneObject.Destroy();
        mInventoryDraggingItem = null;
    }

    /// <summary>
    /// The panel does not react while an item hovers over it; the drop alone matters.
    /// </summary>
    public virtual void DragObject(InventoryDraggingItem inventoryDraggingItem, PointerEvent pointer) { }

    public virtual bool DropObject(
        int inventoryCollectionID, InventoryDraggingItem inventoryDraggingItem, PointerEvent pointer, List<SaveTransaction>? transactions)
    {
        if ((mDropItemsCheckCapacity && !Inventory.IsSpaceInInventory(InventoryCollectionID)) || !PointerOverInventory(pointer))
            return false;
        // Both are resolved before anything changes, so a refused drop leaves no trace.
        if (inventoryDraggingItem.InventoryItem is not { } item || Inventory.GetInventoryCollection(InventoryCollectionID) is not { } shown)
            return false;

        PlatformUtils.Vibrate(PlatformUtils.VibrateType.MediumImpact);
        // An item from no collection has nowhere to be moved from, so it is added instead.
        if (inventoryCollectionID == NoCollection)
            Inventory.ProcessAddItem(shown, item, transactions);
        else
            Inventory.MoveItem(inventoryCollectionID, InventoryCollectionID, item);
        InventoryChangedDelegate?.Invoke();
        // -1 places a new stack after the others; an item equal to one already shown joins that
        // stack.
        AddItem(item, droppedIndex: -1);
        return true;
    }

    /// <summary>A panel goes with its screen, not with the drag.</summary>
    void iInventoryDragReceiver.Destroy() { }

    protected virtual void InventoryUIItemDragDropStart(InventoryUIItem cell)
    {
        BringToFrontDelegate?.Invoke();
        cell.SetDragDropReceiver(this);
        cell.SetVisualsForDragging(true);
        mInventoryDraggingItem = CreateDragItem(cell);
    }

    protected virtual InventoryDraggingItem? CreateDragItem(InventoryUIItem cell)
    {
        // Without a picture, DDOnDrag and DDOnDrop return at once.
        if (cell.Item is null)
            return null;

        var dragged = Resources.Load<SceneObject>(mDragItemTemplatePath).Instantiate(Transform).RequireComponent<InventoryDraggingItem>();
        dragged.Transform.Position = cell.Transform.Position;
        // Lets the picture be drawn outside the scroll area's mask.
        UGUIUtils.SetAllObjectsMaskableProperties(dragged.SceneObject, false);
        dragged.Setup(cell);
        return dragged;
    }
}
