namespace Quillhaven.Kelpmoor.Game.Screens.Recycling;

// Filling the slots from the bag and dragging things back out, and spreading the slots over their rows.
public sealed partial class RecycleMachineUIController
{
    public const float MIN_SPACE_UNDER_SLOTS = 70;

    private const float RowGap = 4;

    private RecycleMachineSlot? mDraggingSlot;
    private InventoryDraggingItem? mInventoryDraggingItem;
    private Vector2 mLastSlotContentsSize;

    /// <summary>The side of a square slot: as wide as a row allows with gaps of four between, and as tall as the rows allow above the dial.</summary>
    public static float SlotSize(float rowWidth, int perRow, float height, int rows) =>
        MathF.Min((rowWidth - (perRow - 1) * RowGap) / perRow, (height - MIN_SPACE_UNDER_SLOTS) / rows);

    /// <summary>Where a slot of a row stands, spread evenly so that the first touches the row's left end and the last its right.</summary>
    public static float SlotX(int index, float size, int perRow, float rowWidth, float firstRowWidth) =>
        size / 2 - rowWidth / 2 + index * (size + (firstRowWidth - size * perRow) / Math.Max(perRow - 1, 1));

    public override void DragObject(InventoryDraggingItem dragged, PointerEvent pointer) { }

    /// <summary>The first empty slot under the pointer takes the item; the bag itself is not changed until the dial turns.</summary>
    public override bool DropObject(int collectionId, InventoryDraggingItem dragged, PointerEvent pointer, List<SaveTransaction>? transactions)
    {
        if (mState != State.FillSlots || dragged.InventoryItem is not { } item
            || _Slots.Find(slot => slot.InventoryItem is null && slot.PointerOverSlot(pointer)) is not { } empty)
            return false;

        empty.SetItem(item);
        ObjectsToRecycleChanged();
        return true;
    }

    public void DDOnDrag(PointerEvent pointer)
    {
        if (mDraggingSlot is null || !mInventoryDraggingItem.Exists)
            return;

        mInventoryDraggingItem.RectTransform.AnchoredPosition = UGUIUtils.GetPointerPositionInTransform(RectTransform, pointer) - RectTransform.Rect.Size / 2;
    }

    /// <summary>Back in the bag, the item is only shown again: it never left the bag, so the bag takes nothing.</summary>
    public void DDOnDrop(PointerEvent pointer)
    {
        if (mDraggingSlot is not { } slot)
            return;

        if (mDragReceiver is { } bag && slot.InventoryItem is { } item && bag.PointerOverInventory(pointer))
        {
            PlatformUtils.Vibrate(PlatformUtils.VibrateType.MediumImpact);
            bag.AddItem(item, droppedIndex: -1);
            slot.SetItem(null);
            ObjectsToRecycleChanged();
        }
        else
        {
            slot.ShowItemImage(true);
        }

        if (mInventoryDraggingItem.Exists)
            mInventoryDraggingItem.SceneObject.Destroy();
        (mDraggingSlot, mInventoryDraggingItem) = (null, null);
    }

    public void InventoryItemDragDropStart(RecycleMachineSlot slot)
    {
        mDraggingSlot = slot;
        mInventoryDraggingItem = CreateDragItem(slot);
        InventoryMultiScreen.Instance.BringRightSideToFront();
        slot.ShowItemImage(false);
    }

    public InventoryDraggingItem? CreateDragItem(RecycleMachineSlot? slot)
    {
        if (slot?.InventoryItem is not { } item)
            return null;

        var dragged = Resources.Load<InventoryDraggingItem>(InventoryMultiScreen.DEFAULT_INVENTORY_DRAG_ITEM_TEMPLATE).Instantiate();
        dragged.Transform.SetParent(Transform, keepWorldPlacement: false);
        dragged.Transform.Position = slot.Transform.Position;
        UGUIUtils.SetAllObjectsMaskableProperties(dragged.SceneObject, false);
        dragged.Setup(item, slot.ItemImageSize);
        return dragged;
    }

    protected override void OnSizeChanged()
    {
        if (mState != State.FillSlots)
            return;

        mLastSlotContentsSize = _SlotContents.Rect.Size;
        if (_SlotRows is not [var first, ..])
            return;

        var (perRow, rows) = (first.Transform.ChildCount, _SlotRows.Count);
        var size = SlotSize(first.Rect.Width, perRow, mLastSlotContentsSize.Y, rows);
        var y = mLastSlotContentsSize.Y / 2 - size / 2;
        foreach (var row in _SlotRows)
        {
            row.AnchoredPosition = row.AnchoredPosition with { Y = y };
            y -= RowGap + size;
            for (var index = 0; index < row.Transform.ChildCount; index++)
            {
                if (row.Transform.GetChild(index).SceneObject.GetComponent<RectTransform>() is not { } slot)
                    continue;

                slot.SizeDelta = new Vector2(size, size);
                slot.AnchoredPosition = new Vector2(SlotX(index, size, perRow, row.Rect.Width, first.Rect.Width), 0);
            }
        }
    }
}
