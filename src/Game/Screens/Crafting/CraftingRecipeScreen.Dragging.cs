/*
 * Carries a drag from its start in a row to its end on the station. InventoryUIItemDragDropStart
 * makes this screen the cell's receiver and creates the floating icon; DDOnDrag then moves it and
 * DDOnDrop finishes. mInventoryDraggingItem is set only while a drag runs, and the handlers do
 * nothing without it. The station's side is mDragReceiver, which exists only after the screen was
 * set up for a station.
 */
namespace Quillhaven.Kelpmoor.Game.Screens.Crafting;

// Dragging a recipe's output out of the book and onto the station's panel, which starts it there.
public sealed partial class CraftingRecipeScreen
{
    private const string DraggedItemTemplate = "UGUI/Inventory_DraggingItem";

    private InventoryDraggingItem? mInventoryDraggingItem;

    public void InventoryUIItemDragDropStart(InventoryUIItem cell)
    {
        ActiveDragDropState = DragDropState.DragDropActive;
        cell.SetDragDropReceiver(this);
        cell.SetVisualsForDragging(true);
        mInventoryDraggingItem = CreateDragItem(cell);
    }

    public InventoryDraggingItem? CreateDragItem(InventoryUIItem? cell)
    {
        // No cell gives no icon, and the drag and drop handlers then return at once.
        if (!cell.Exists)
            return null;

        var dragged = Resources.Load<InventoryDraggingItem>(DraggedItemTemplate).Instantiate(RectTransform);
        dragged.Transform.Position = cell.Transform.Position;
        if (dragged.ItemIcon.Exists)
        {
            if (cell is CraftingUIItem crafting)
                dragged.ItemIcon.ShowIcon(DynamicAtlasManager.eItemType.Item, crafting.InventoryItem);
            dragged.ItemIcon.RectTransform.SizeDelta = cell.ImageSize;
        }
        dragged.Setup(cell);
        return dragged;
    }

    public void DDOnDrag(PointerEvent pointer)
    {
        if (!mInventoryDraggingItem.Exists)
            return;

        // Taking off half the size moves the origin from the corner to the middle: in a screen of
        // 800 by 600, (400, 300) becomes (0, 0).
        mInventoryDraggingItem.RectTransform.AnchoredPosition =
            UGUIUtils.GetPointerPositionInTransform(RectTransform, pointer) - RectTransform.Rect.Size / 2;
        if (mDragReceiver is { } receiver)
            receiver.DragObject(mInventoryDraggingItem, pointer);
    }

    public void DDOnDrop(PointerEvent pointer)
    {
        if (!mInventoryDraggingItem.Exists)
            return;

        // The source cell gets its normal look back and lets go of this screen, whether or not the
        // drop is accepted.
        if (mInventoryDraggingItem.InventoryUIItem is { } cell)
        {
            cell.SetVisualsForDragging(false);
            cell.SetDragDropReceiver(null);
        }

        // Vibrates only when the receiver takes the item. The clean-up below runs in either case,
        // so a refused drop also ends the drag.
        if (mDragReceiver is { } receiver && receiver.DropObject(-1, mInventoryDraggingItem, pointer, null))
            PlatformUtils.Vibrate(PlatformUtils.VibrateType.MediumImpact);
        ActiveDragDropState = DragDropState.Inactive;
        mInventoryDraggingItem.SceneObject.Destroy();
        mInventoryDraggingItem = null;
    }
}
