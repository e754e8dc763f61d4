/*
 * Carries out the tooltip's actions on the item in mSelectedCell. Placing an object or wearing
 * clothes leads to another screen, which is prepared through a callback that runs before it is
 * shown. Trashing waits for a confirmation, and mDropItemInventoryItem carries the item from the
 * question to the answer. An item leaves the collection at a different moment in each case:
 * wallpaper at once, island objects when their placement is reported, trash after a yes.
 */
using System.Globalization;
using static Quillhaven.Kelpmoor.Game.GameData.Inventories.InventoryManager;
using static Quillhaven.Kelpmoor.Game.GameData.IslandObjects.IslandObjectDataManager;

namespace Quillhaven.Kelpmoor.Game.Screens.Inventories;

// What the tooltip's buttons do to the selected item.
public partial class BaseInventoryPanel
{
    private InventoryItem? mDropItemInventoryItem;

    public void PlaceObject()
    {
        // The pattern needs a selected cell with an item whose data has at least one entry, the
        // asset id; an empty cell ends here.
        if (mSelectedCell?.Item is not { item_data: [var id, ..] } item)
            return;

        switch (item.item_type)
        {
            case WallpaperType:
                GridSceneInteractionController.Instance.ActiveGridSceneManager?.PlayNewWallpaperSequence(id);
                ScreensController.Instance.SelectScreen(ScreensController.ScreenType.GameScreen);
                Inventory.RemoveItem(InventoryCollectionID, item, "UseWallpaper");
                break;
            case FurnitureType:
                PlaceIslandObject(item, id, IslandObjectGroup.GroupFurniture);
                break;
            case BuildingBlueprintType:
                PlaceIslandObject(item, id, IslandObjectGroup.GroupBuilding);
                break;
            case OutdoorFurnitureType:
                PlaceIslandObject(item, id, IslandObjectGroup.GroupIslandDecoration);
                break;
        }
    }

    public void PutOnClothing()
    {
        // Clothing needs two data entries, the accessory and then its category. The item is not
        // removed here.
        if (mSelectedCell?.Item is not { item_type: ClothingType, item_data: [var accessory, var category, ..] })
            return;

        ScreensController.Instance.SelectScreen(
            ScreensController.ScreenType.CrewScreen, preShowAction: _ => CrewScreen.Instance.SetupToPutOnClothes(accessory, category));
    }

    public void RemoveSelectedItem()
    {
        if (mSelectedCell?.Item is not { } item)
            return;

        HideTooltip();
        // Kept apart from the selection, which can change or be cleared while the question is
        // open.
        mDropItemInventoryItem = item;
        var question = TranslationsDataManager.GetKeyValue("ui/trash_objects");
        ConfirmationPopup.Instance.Show(question.Replace("[ITEM]", Inventory.GetTitleForItem(item), StringComparison.Ordinal), TrashConfirmed);
    }

    private void TrashConfirmed(bool confirmed)
    {
        // After ResetAll the field is null, so a late yes does nothing.
        if (!confirmed || mDropItemInventoryItem is not { } item)
            return;
        // An item that has no definition, or whose definition does not allow trade, stays where it
        // is even after a yes.
        if (Inventory.GetItemDefinitionForItem(item.item_type) is not { trade: true } definition)
            return;

        mDropItemInventoryItem = null;
        AnalyticsManager.LogEventWithParameters("DeleteItem", new()
        {
            ["Name"] = TranslationsDataManager.GetAnalyticsKeyValue(definition.title_key),
            ["AssetId"] = item.item_type.ToString(CultureInfo.InvariantCulture),
        });
        Inventory.RemoveItem(InventoryCollectionID, item, "Deleted");
        InventoryChangedDelegate?.Invoke();
        // The call above changed the collection; this one brings the panel's own cells into step.
        RemoveItem(item);
    }

    private void PlaceIslandObject(InventoryItem item, int assetId, IslandObjectGroup group)
    {
        // Read before the screen changes, and captured for the callback that runs later.
        var cell = GridSceneInteractionController.Instance.GetEditModePlacementPosition();
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.EditModeScreen, ignoreCloseButton: true, preShowAction: _ =>
        {
            EditModeScreen.Instance.Setup();
            EditModeScreen.Instance.ActiveEditMode = EditModeScreen.EditMode.PlacingObject;
            EditModeManager.Instance.PlayAddIslandObjectFromInventorySequence(item, (int)group, assetId, cell, IslandObjectPlaced);
        });
    }

    /// <summary>
    /// Runs as the callback of the placement sequence, so the item stays in the inventory until
    /// then. The sequence's transaction list is passed on to the removal.
    /// </summary>
    private void IslandObjectPlaced(SceneObject placed, InventoryItem item, List<SaveTransaction>? transactions) =>
        Inventory.RemoveItem(InventoryCollectionID, item, "PlaceIslandObject", transactions);
}
