/*
 * Lays out a trader's slot boxes on shelves and turns dragged inventory items into offers to that
 * trader. SetActiveTrader stores the trader and hands it this controller to build its boxes, which
 * AddSlot accepts and positions. A box's place in mActiveSlotBoxes is the slot index used for hit
 * tests and passed to the trader, so the order of adding matters.
 */
namespace Quillhaven.Kelpmoor.Game.Screens.Trading;

/// <summary>The trader's side of the inventory screen: the trade's icon over three shelves of slot boxes, onto which the bag's items are dropped.</summary>
public sealed class TradingUIController : InventoryReceiver
{
    private const int NoSlot = -1;
    private const float BoxHeight = 12;

    private static readonly Vector2[] ShelfPositions = [new(13, 156), new(13, 84), new(13, 10)];
    private static readonly Vector2 IconPosition = new(0, 112);

    public required List<RectTransform> Shelves;
    public required DynamicRawImage TradingIcon;
    public PowerBadgeTraderUnlockedPanel? _UnlockedPowerBadge;

    public int mNumSlotsPerRow = 3;
    public float mTraderBoxWidth = 58;

    private readonly List<TraderSlotBox> mActiveSlotBoxes = [];
    private TraderObject? mActiveTraderObject;
    /// <summary>
    /// The slot under the drag at the last move, or NoSlot; it exists to notice when the pointer
    /// enters another box.
    /// </summary>
    private int mOverSlotIndex = NoSlot;

    public IReadOnlyList<TraderSlotBox> SlotBoxes => mActiveSlotBoxes;

    public void SetActiveTrader(TraderObject trader)
    {
        mActiveTraderObject = trader;
        trader.BuildSlotBoxes(this);
        TradingIcon.ShowIcon(DynamicAtlasManager.eItemType.Skill, (int)trader.TraderSkill);
        ShowPowerBadge(trader.TraderSkill);
    }

    /// <summary>Fills the shelves from the top, three boxes to a shelf, spread from one end to the other.</summary>
    public void AddSlot(TraderSlotBox box)
    {
        var (held, perShelf) = (mActiveSlotBoxes.Count, mNumSlotsPerRow);
        // The shelves are full, so the surplus box is destroyed here; the caller must not go on
        // using it.
        if (held >= perShelf * Shelves.Count)
        {
            box.SceneObject.Destroy();
            return;
        }

        var shelf = Shelves[held / perShelf];
        box.Transform.SetParent(shelf.Transform, keepWorldPlacement: false);
        box.Transform.LocalScale = Vector3.One;
        var (w, width) = (mTraderBoxWidth, shelf.Rect.Width);
        // Positions are measured from the shelf's middle, with equal gaps between boxes. For a
        // shelf 200 wide and three boxes of 58, each gap is (200 - 174) / 2 = 13 and the boxes sit
        // at -71, 0 and 71. The gap is divided by perShelf - 1, so a row needs at least two boxes.
        var x = w / 2 + (w + (width - w * perShelf) / (perShelf - 1)) * (held % perShelf) - width / 2;
        box.RectTransform.AnchoredPosition = new Vector2(x, BoxHeight);
        mActiveSlotBoxes.Add(box);
    }

    public void ClearTraderSlotBoxes()
    {
        mActiveSlotBoxes.ForEach(box => box.SceneObject.Destroy());
        // Emptying the list makes the next AddSlot start again at the top shelf.
        mActiveSlotBoxes.Clear();
    }

    /// <summary>
    /// FindIndex gives -1 when nothing matches, the same value as NoSlot. Destroyed boxes are
    /// skipped but keep their place in the count.
    /// </summary>
    public int OverSlotIndex(PointerEvent pointer) =>
        mActiveSlotBoxes.FindIndex(box => box.Exists && box.RectTransform.ContainsScreenPoint(pointer.Position, pointer.PressCamera));

    public override void DragObject(InventoryDraggingItem dragged, PointerEvent pointer)
    {
        var over = OverSlotIndex(pointer);
        // Without this check the sound would play on every drag event over the same box. Leaving
        // the boxes stores NoSlot silently, so coming back plays it again.
        if (over == mOverSlotIndex)
            return;

        if (over != NoSlot)
            MusicManager.PlaySoundResource("GenericReward1");
        mOverSlotIndex = over;
    }

    /// <summary>
    /// True only if the pointer is over a box, the drag carries an item and the trader accepts it;
    /// with no active trader the comparison with true gives false.
    /// </summary>
    public override bool DropObject(int collectionId, InventoryDraggingItem dragged, PointerEvent pointer, List<SaveTransaction>? transactions) =>
        OverSlotIndex(pointer) is var slot and not NoSlot && dragged.InventoryItem is { } item
        && mActiveTraderObject?.ProcessDragDropItem(slot, item) == true;

    protected override void OnStarted()
    {
        // Stops at the shorter of the two lists, so shelves without a listed position stay where
        // they are.
        for (var i = 0; i < Math.Min(Shelves.Count, ShelfPositions.Length); i++)
            Shelves[i].AnchoredPosition = ShelfPositions[i];
        TradingIcon.RectTransform.AnchoredPosition = IconPosition;
    }

    private void ShowPowerBadge(SkillType skill)
    {
        if (!_UnlockedPowerBadge.Exists)
            return;

        var tag = PowerBadgeManager.GetIslandPowerTagForSkill(skill);
        // Shown only if the skill has an island power tag and that badge's level is above 0.
        var shown = tag is { } island && PowerBadgeManager.Instance.GetLevel(PowerBadgeManager.PowerBadgeType.IslandObject, (int)island) > 0;
        _UnlockedPowerBadge.SceneObject.SetActive(shown);
        if (shown)
            _UnlockedPowerBadge.SetupForSkill(skill);
    }
}
