/*
 * Tracks the selected cell, shows its tooltip and guides the player to an item that a placement
 * mission asks for. A press selects the cell first and then fills the tooltip, whose buttons later
 * act on mSelectedCell. The mission highlight sits on the item's cell while the tooltip is closed,
 * and is put on the Place button when the tooltip opens with that action. HideTooltip sends it
 * back to the grid.
 */
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueRequirementType;

namespace Quillhaven.Kelpmoor.Game.Screens.Inventories;

// The selected cell, its tooltip, and the highlight on an item that a mission wants placed.
public partial class BaseInventoryPanel : IPointerDownHandler
{
    /// <summary>As a share of the cell's height.</summary>
    private const float TooltipRise = 0.4f;

    private InventoryUIItem? mSelectedCell;
    private bool mToolTipCanHaveActions;

    /// <summary>
    /// Looked up afresh at each read, and null when no such mission is active.
    /// </summary>
    private static DialogueData? PlacementMission => DialogueManager.Instance
        .GetAllActiveMissionsWithRequirements([ReqPlaceFurniture, ReqPlaceIslandBuilding, ReqPlaceIslandDecoration]).FirstOrDefault();

    public virtual void OnPointerDown(PointerEvent pointer) => HideTooltip();

    public void HideTooltip()
    {
        if (TooltipController.Instance.Exists)
            TooltipController.Instance.Hide();
        // Runs even if there is no tooltip controller, so the grid's highlight is still renewed.
        HilightRequiredInventoryItems();
    }

    public void HilightRequiredInventoryItems()
    {
        // The first matching cell wins. Blank cells have no item and so never match.
        if (PlacementMission is { } mission && mInventoryUIItems.Find(cell => IsWantedBy(mission, cell.Item)) is { } wanted)
            InteractionHilightController.Instance.HilightButton(wanted.SceneObject, masked: true, lighten: true);
    }

    protected virtual void InventoryUIItemPressed(InventoryUIItem cell)
    {
        ItemSelected(cell);
        // A blank cell can be selected, but gets no tooltip.
        if (cell.Item is { } item && TooltipController.Instance.Exists)
            ShowTooltipForInventoryUIItem(cell, item, Inventory.GetItemDefinitionForItem(item.item_type));
    }

    protected virtual void ItemSelected(InventoryUIItem cell)
    {
        // The old cell is cleared before the new one is lit, so pressing the same cell twice
        // leaves it lit.
        mSelectedCell?.SetHilightStatus(false);
        mSelectedCell = cell;
        cell.SetHilightStatus(true);
        MainMenuController.Instance.PlayGUISound(MainMenuController.GUISound.Select);
    }

    /// <summary>
    /// Compares the first data entry, the asset id; an item without data is not wanted.
    /// </summary>
    private static bool IsWantedBy(DialogueData mission, InventoryItem? item) =>
        item?.item_data is [var assetId, ..] && InventoryUIItem.Asks(mission, 0, assetId);

    private void InventoryUIItemTouchDown(InventoryUIItem cell) => HideTooltip();

    private void ShowTooltipForInventoryUIItem(InventoryUIItem cell, InventoryItem item, InventoryItemDefinition? definition)
    {
        var tooltip = TooltipController.Instance;
        // Points the shared tooltip's buttons at this panel, which may not be the one that used it
        // last.
        tooltip.SetTooltipActions(PlaceObject, PutOnClothing, RemoveSelectedItem);
        if (definition is null)
        {
            HideTooltip();
            return;
        }

        var title = Inventory.GetTitleForItem(item);
        // The quest note takes precedence over the trader's destination. If the note is empty, the
        // title stands alone.
        var note = cell.IsQuestItem ? TranslationsDataManager.GetKeyValue("ui/inventory_quest_item") : Inventory.GetTraderDestinationString(item);
        var actions = mToolTipCanHaveActions ? ItemActions.For(item, definition) : [];
        tooltip.ShowAtScreenPos(
            note.Length == 0 ? title : $"{title}\n<color=#CA3000>{note}</color>",
            TooltipController.PointAbove(cell.RectTransform, TooltipRise),
            actions,
            powerTags: InventoryManager.GetPowerTagsForItem(item),
            powerBadgeType: InventoryManager.GetPowerTagsTypeForItem(item));
        // The button is highlighted only if it is among the actions on show.
        if (actions.Contains(TooltipIcons.PlaceObject) && PlacementMission is { } mission && IsWantedBy(mission, item))
            InteractionHilightController.Instance.HilightButton(tooltip.PlaceObjectButton.SceneObject, masked: false, lighten: true);
    }
}
