/*
 * Draws one stack of an inventory panel and marks the cells of items that a mission wants. Setup
 * only stores the stack and the callbacks and marks the cell dirty; the drawing happens in
 * UpdateFromDirty, at start or on the next update. Several changes before that update therefore
 * cost one redraw. Subclasses add their own parts by overriding UpdateFromDirty and calling the
 * base first. Pointer handling uses the callbacks and permissions stored by Setup.
 */
using System.Globalization;
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueRequirementType;

namespace Quillhaven.Kelpmoor.Game.Screens.Inventories;

/// <summary>One cell of an inventory panel: a stack of equal items, or an empty place.</summary>
public partial class InventoryUIItem : UIBehaviour
{
    private static readonly Color HIGHLIGHTED_COLOR = new(0.7f, 0.7f, 0.7f, 1), UNHIGHLIGHTED_COLOR = Color.White;

    public required DynamicRawImage ItemImage;
    public required Image BackingImage;
    public required Image CountBackingImage;
    public required Text CountText;
    public required RawImage MissionMarkerImage;
    public required SceneObject MissionMarkerRoot;

    private bool mIsDirty = true;
    /// <summary>
    /// The backing sprite last applied, kept so that redrawing an owned item does not load the same
    /// sprite again.
    /// </summary>
    private BGImageType mBGImageType;

    public enum BGImageType
    {
        NORMAL = 0,
        OWNED = 1,
    }

    /// <summary>Null for an empty cell.</summary>
    public InventoryItemPair? InventoryItemPair { get; private set; }

    /// <summary>The first item, which stands for the stack.</summary>
    public InventoryItem? Item => InventoryItemPair?.items is [var first, ..] ? first : null;

    public bool IsQuestItem { get; private set; }

    public virtual bool ItemValid => InventoryItemPair is { valid: true };

    public Vector2 ImageSize => ItemImage.RectTransform.Rect.Size;

    public void Setup(
        InventoryItemPair? stack,
        ScrollView? scrollView,
        Action<InventoryUIItem>? selected,
        Action<InventoryUIItem>? dragStart,
        bool canDragDrop,
        bool canClick,
        Action<InventoryUIItem>? pointerDown)
    {
        (InventoryItemPair, mScrollRect, mCanDragDrop, mCanClick) = (stack, scrollView, canDragDrop, canClick);
        (mItemSelectedDelegate, mDragStartDelegate, mPointerDownDelegate) = (selected, dragStart, pointerDown);
        IsQuestItem = stack is { IsOwned: true };
        SetDirty();
    }

    public void SetDirty() => mIsDirty = true;

    public void SetItemCount(int count)
    {
        // A count of zero or one shows no number, though the text is still written.
        CountBackingImage.Enabled = CountText.Enabled = count > 1;
        CountText.Value = count.ToString(CultureInfo.InvariantCulture);
    }

    public void SetItemValidVisuals(bool valid)
    {
        ItemImage.Color = valid ? Color.White : new Color(0.5f, 0.5f, 0.5f, 0.5f);
        // The count is tinted only when it shows, so SetItemCount has to run before this, as it
        // does in UpdateFromDirty.
        if (CountBackingImage.Enabled)
            CountBackingImage.Color = CountText.Color = ItemImage.Color;
    }

    public void SetHilightStatus(bool hilighted)
    {
        if (InventoryItemPair is not { } stack)
            return;

        BackingImage.Color = hilighted ? HIGHLIGHTED_COLOR : UNHIGHLIGHTED_COLOR;
        if (stack.items.Count > 1)
            CountBackingImage.Color = BackingImage.Color;
    }

    /// <summary>
    /// Lasts until the next redraw, which shows the picture again if the cell has an item.
    /// </summary>
    public void SetVisualsForDragging(bool dragging) => ItemImage.Enabled = !dragging;

    /// <summary>Marks the cell with the face of whoever set the first of these missions that asks for its item.</summary>
    public bool SetupQuest(List<DialogueData> missions, int indexOfItemInReq)
    {
        if (Item is not { } item || missions.Find(mission => Asks(mission, indexOfItemInReq, item.item_type)) is not { } asking)
            return false;

        MissionMarkerRoot.SetActive(true);
        MissionMarkerImage.Texture = DialogueManager.GetCharacterIconTextureForDialogue(asking);
        MissionMarkerImage.Enabled = true;
        return true;
    }

    /// <summary>
    /// Compares just the entry at the index. For the data 7, 42 and index 1, the value 42 matches
    /// and 7 does not. An index past the end leaves nothing to compare and gives false, as does
    /// missing data, so no length check is needed.
    /// </summary>
    internal static bool Asks(DialogueData mission, int index, int value) =>
        mission.DialogueRequirementData?.Skip(index).Take(1).Contains(value) == true;

    protected override void OnStarted() => OnUpdate();

    protected override void OnUpdate()
    {
        if (mIsDirty)
            UpdateFromDirty();
    }

    protected virtual void UpdateFromDirty()
    {
        // Cleared before drawing, so a SetDirty raised during the redraw is kept for the next
        // update.
        mIsDirty = false;
        ItemImage.Enabled = Item is not null;
        SetItemCount(InventoryItemPair?.items.Count ?? 0);
        // Turned off first because the cell may have been marked for an earlier stack; only a
        // match in SetupQuest turns it on again.
        MissionMarkerRoot.SetActive(false);
        if (Item is not { } item)
            return;

        DynamicAtlasManager.Instance.SetupDynamicRawImageForInventoryItem(ItemImage, item);
        SetItemValidVisuals(ItemValid);
        if (!IsQuestItem)
            return;

        if (mBGImageType != BGImageType.OWNED)
            BackingImage.Sprite = Resources.Load<Sprite>("gui/inventory/inventory_item_background_owned");
        mBGImageType = BGImageType.OWNED;
        // The item's type sits at a different position for each kind of requirement: 1, 3 or 0.
        // The groups are tried in this order and the first match ends the search, so later groups
        // cannot replace the marker.
        if (!MarkFor([ReqSmuggleItem, ReqFindLostItem], 1) && !MarkFor([ReqDeliverItem], 3))
            MarkFor([ReqGarbageCollectionJob], 0);
    }

    private bool MarkFor(List<DialogueRequirementType> kinds, int indexOfItemInReq) =>
        SetupQuest(DialogueManager.Instance.GetAllActiveAndCompleteMissionsWithRequirements(kinds), indexOfItemInReq);
}
