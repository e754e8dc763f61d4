/*
 * Lays out a station's slot boxes on shelves and turns a recipe dragged from the book into a
 * crafting request. SetActiveCraftingObject stores the station and hands it this controller to
 * build the boxes, which AddSlot places in order. During a drag, DragObject compares the pointer
 * with the recipe screen's interaction panel and starts or ends the preview as it crosses the
 * edge. DropObject finds the recipe for the dragged item and leaves the decision to the station.
 */
namespace Quillhaven.Kelpmoor.Game.Screens.Crafting;

/// <summary>
/// The station's side of the recipe book: the shelves of its slot boxes, and the place that a recipe's output is dragged onto to
/// start it there.
/// </summary>
public sealed class CraftingUIController : UIBehaviour, iInventoryDragReceiver
{
    public const float mSlotBoxWidth = 58;
    public const int mNumSlotsPerRow = 3;

    /// <summary>The width that a shelf's boxes are spread across.</summary>
    private const float ShelfWidth = 214;
    private const float BoxHeight = 12;

    /// <summary>Shelf 0 first.</summary>
    public required List<RectTransform> Shelves;
    public PowerBadgeTraderUnlockedPanel? _UnlockedPowerBadge;

    /// <summary>
    /// In the order added; that position fixes a box's shelf and place, and is the index
    /// OverSlotIndex returns.
    /// </summary>
    private readonly List<CraftingSlotBox> mActiveSlotBoxes = [];
    private CraftingObject? mActiveCraftingObject;
    /// <summary>
    /// Whether the last drag event was over the interaction panel; DragObject compares against it
    /// to notice entering and leaving.
    /// </summary>
    private bool mCurrentDragValid;

    public IReadOnlyList<CraftingSlotBox> SlotBoxes => mActiveSlotBoxes;

    /// <summary>Across the shelf, from its middle, of the box in a place of a row.</summary>
    public static float BoxX(int place) =>
        mSlotBoxWidth / 2 + (mSlotBoxWidth + (ShelfWidth - mSlotBoxWidth * mNumSlotsPerRow) / (mNumSlotsPerRow - 1)) * place - ShelfWidth / 2;

    public void SetActiveCraftingObject(CraftingObject station)
    {
        mActiveCraftingObject = station;
        station.BuildSlotBoxes(this);
        if (!_UnlockedPowerBadge.Exists)
            return;

        var tag = PowerBadgeManager.GetCharacterAccessoryPowerTagForCraftingSet(station.CraftingSystemIndex);
        // A set without a tag counts as not shown, so the tag read further down is present
        // whenever it is reached.
        var shown = tag is { } power && PowerBadgeManager.Instance.GetLevel(PowerBadgeManager.PowerBadgeType.CharacterAccessory, (int)power) > 0;
        _UnlockedPowerBadge.SceneObject.SetActive(shown);
        if (shown)
            _UnlockedPowerBadge.SetupForCharacterTagType((int)tag!.Value);
    }

    public void AddSlot(CraftingSlotBox box)
    {
        var held = mActiveSlotBoxes.Count;
        // Three boxes fit on each shelf: with two shelves, a seventh box is destroyed instead of
        // being placed.
        if (held >= mNumSlotsPerRow * Shelves.Count)
        {
            box.SceneObject.Destroy();
            return;
        }

        // The count before adding is the new box's index: with 4 held, 4 / 3 puts it on shelf 1
        // and 4 % 3 in place 1.
        box.Transform.SetParent(Shelves[held / mNumSlotsPerRow], keepWorldPlacement: false);
        box.Transform.LocalScale = Vector3.One;
        // The 40 units left over by three boxes of 58 on a shelf of 214 make two gaps of 20, so
        // the places lie at -78, 0 and 78 from the middle.
        box.RectTransform.AnchoredPosition = new Vector2(BoxX(held % mNumSlotsPerRow), BoxHeight);
        mActiveSlotBoxes.Add(box);
    }

    /// <summary>
    /// AddSlot appends after the boxes held, so this has to run before a new set is laid out, or
    /// the new boxes start partway along the shelves.
    /// </summary>
    public void ClearSlotBoxes()
    {
        foreach (var box in mActiveSlotBoxes)
        {
            // A box may have been destroyed elsewhere while still listed here.
            if (box.Exists)
                box.SceneObject.Destroy();
        }

        mActiveSlotBoxes.Clear();
    }

    public bool OverInteractionSection(PointerEvent pointer) => CraftingRecipeScreen.Instance.Exists
        && CraftingRecipeScreen.Instance.InteractionPanel.ContainsScreenPoint(pointer.Position, pointer.PressCamera);

    /// <summary>
    /// Gives -1 when the pointer is over no box.
    /// </summary>
    public int OverSlotIndex(PointerEvent pointer) =>
        mActiveSlotBoxes.FindIndex(box => box.Exists && box.RectTransform.ContainsScreenPoint(pointer.Position, pointer.PressCamera));

    public void DisplayCraftingPreview(InventoryDraggingItem dragged)
    {
        if (dragged.InventoryUIItem is CraftingUIItem cell && mActiveCraftingObject.Exists)
            mActiveCraftingObject.DisplayCraftingPreview(cell.InventoryItem);
    }

    public void HideCraftingPreview()
    {
        if (mActiveCraftingObject.Exists)
            mActiveCraftingObject.HideCraftingPreview();
    }

    public void DragObject(InventoryDraggingItem dragged, PointerEvent pointer)
    {
        if (!mActiveCraftingObject.Exists)
            return;

        var over = OverInteractionSection(pointer);
        // Acts only on the change from outside to inside, so the sound, highlight and preview
        // start once per entry and not on each drag event.
        if (over && !mCurrentDragValid)
        {
            MusicManager.PlaySoundResource("GenericReward1");
            InteractionHilightController.Instance.HilightObject(mActiveCraftingObject.SceneObject, removeOtherHilights: true);
            DisplayCraftingPreview(dragged);
        }
        else if (!over && mCurrentDragValid)
        {
            InteractionHilightController.Instance.HideForObject(mActiveCraftingObject.SceneObject, 0);
            HideCraftingPreview();
        }

        mCurrentDragValid = over;
    }

    public bool DropObject(int collectionId, InventoryDraggingItem dragged, PointerEvent pointer, List<SaveTransaction>? transactions)
    {
        // Cleared whatever the outcome, so that the next drag starts as outside and its first
        // entry is noticed.
        mCurrentDragValid = false;
        if (!mActiveCraftingObject.Exists || dragged.InventoryUIItem is not CraftingUIItem cell || !OverInteractionSection(pointer))
            return false;
        // The cell carries only the output item, so the recipe is looked up from it; without a
        // match the drop is refused.
        if (CraftingDataManager.Instance.GetCraftingCombinationForOutput(cell.InventoryItem) is not { } recipe)
            return false;

        if (InteractionHilightController.Instance.Exists)
            InteractionHilightController.Instance.HideForObject(mActiveCraftingObject.SceneObject, 0);
        // The station's answer becomes the result of the drop.
        return mActiveCraftingObject.ProcessDragDropCraftingRecipe(recipe);
    }

    public void Destroy() => SceneObject.Destroy();
}
