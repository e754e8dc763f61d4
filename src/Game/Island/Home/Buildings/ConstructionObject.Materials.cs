/*
 * Shows what a site needs, moves items between bag and site, and starts the timed work.
 * LaunchPassCriteriaUI has to come first: it loads the data from which Materials is read and
 * builds the criteria for the screen. What lies at the site is kept as a stored modification
 * rather than in a field, so DropOffItems and PickUpItems change that and then refresh the
 * criteria. ConstructionConfirmed takes the missing items from the bag, clears the site's store
 * and hands over to the timer.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Home.Buildings;

// The materials that a site needs. They can be left at it a few at a time, and taken back until the work starts.
public partial class ConstructionObject
{
    private const string DropOffSource = "ConstructionDropOff";
    private const int BuildingIcon = 8;

    private BuildingAvailabilityData? mBuildingAvailabilityData;
    private List<PassCriteriaData> m_PassCriteriaDataList = [];

    private static InventoryManager Inventory => InventoryManager.Instance;

    /// <summary>
    /// The list is flat, item then count: [12, 3, 40, 1] means three of item 12 and one of item 40.
    /// A number left over at the end is dropped, and before the data is loaded the result is empty.
    /// </summary>
    private IEnumerable<(int Item, int Count)> Materials =>
        (mBuildingAvailabilityData?.construction_materials ?? []).Chunk(2).Where(pair => pair.Length == 2).Select(pair => (pair[0], pair[1]));

    public List<InventoryItem> GetActiveDroppedOffItems() =>
        InventoryDataUtils.DeserializeInventoryItems(GetModification(ModificationType.ConstructionCachedMaterials)?.data_array);

    private int CountAtSite(int itemType) => GetActiveDroppedOffItems().Count(item => item.item_type == itemType);

    /// <summary>What the bag holds of all that the site still lacks.</summary>
    private List<InventoryItem> ItemsToHandOver() => [.. Materials.SelectMany(material =>
        Inventory.FindAllInventoryItemsOfTypeInCollection(0, material.Item, owned: false).Take(material.Count - CountAtSite(material.Item)))];

    private void LaunchPassCriteriaUI()
    {
        mBuildingAvailabilityData = ForSaleItemDefinitionManager.Instance.FindAvailabilityDataForBuilding(GridItemId);
        m_PassCriteriaDataList = [.. Materials.Select(CriterionFor)];

        var isRepair = ActiveConstructionStatus == ConstructionStatus.Ruined;
        var title = TranslationsDataManager.GetKeyValue(isRepair ? "ui/repair_ui_title" : "ui/build_ui_title").Replace("[TARGET]", Title, StringComparison.Ordinal);
        var confirm = TranslationsDataManager.GetKeyValue(isRepair ? "ui/repair_ui_button" : "ui/build_ui_button");
        // Only a repair costs coins here; a new building passes 0.
        var cost = isRepair ? mBuildingAvailabilityData?.cost ?? 0 : 0;
        // One list goes to both the screen and ConstructionConfirmed, which hands it to the save
        // manager.
        List<SaveTransaction> transactions = [];
        List<PassCriteriaOptionalButtonData> buttons =
        [
            new(TranslationsDataManager.GetKeyValue("ui/drop_off_items"), DropOffItems, () => ItemsToHandOver().Count > 0),
            new(TranslationsDataManager.GetKeyValue("ui/pick_up_items"), PickUpItems, () => GetActiveDroppedOffItems().Count > 0),
        ];

        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.PassCriteriaScreen, preShowAction: shown =>
        {
            var screen = (PassCriteriaScreen)shown;
            screen.SetData(
                SceneObject, title, BuildingIcon, DynamicAtlasManager.eItemType.Special, confirm, m_PassCriteriaDataList,
                () => ConstructionConfirmed(transactions), cost, (int)eCurrencyType.Coins, buttons, transactions);
            screen.ShowNote(TranslationsDataManager.GetKeyValue("ui/drop_off_hint"));
            screen.SetCloseScreenListener(InventoryScreenClosed);
        });
    }

    private PassCriteriaData CriterionFor((int Item, int Count) material)
    {
        var atSite = CountAtSite(material.Item);
        // Items at the site count as owned. With 5 needed, 4 in the bag and 3 at the site, 7 meets
        // the criterion, and it shows 5 of 5 with 3 as the site's share.
        var have = Inventory.FindAllInventoryItemsOfTypeInCollection(0, material.Item, owned: false).Count + atSite;
        return new PassCriteriaData(
            have >= material.Count, PassCriteriaType.HaveItemsAndDroppedOffItems, Inventory.GetTitleForItem(material.Item, null), Inventory.GetItemHint(material.Item),
            Math.Min(have, material.Count), material.Count, Inventory.GetItemDefinitionForItem(material.Item)?.trade ?? false, [material.Item])
        {
            AdditionalCountValue = atSite,
        };
    }

    /// <summary>
    /// Only the site's share needs renewing, since moving items between bag and site leaves their
    /// sum alone.
    /// </summary>
    private void RefreshPassCriteria() => m_PassCriteriaDataList.ForEach(criterion => criterion.AdditionalCountValue = CountAtSite(criterion.AdditionalData[0]));

    private List<InventoryItem> TakeFromBag(List<SaveTransaction> transactions)
    {
        // With 5 needed and 2 at the site, up to 3 are taken; a site that holds enough takes none.
        // The list is complete before the first removal, so removing items cannot disturb it.
        var items = ItemsToHandOver();
        items.ForEach(item => Inventory.RemoveItem(0, item, DropOffSource, transactions));
        return items;
    }

    private void DropOffItems()
    {
        List<SaveTransaction> transactions = [];
        // The stored list is written whole, the earlier items followed by the new.
        var atSite = InventoryDataUtils.SerializeInventoryitems([.. GetActiveDroppedOffItems(), .. TakeFromBag(transactions)]);
        RecordModification(ModificationType.ConstructionCachedMaterials, Never, atSite, transactions);
        SaveDataManager.Instance.AddSaveTransactions(transactions);
        RefreshPassCriteria();
    }

    private void PickUpItems()
    {
        var items = GetActiveDroppedOffItems();
        // All or nothing: with 4 items at the site and 3 free places, none is moved.
        if (Inventory.SpaceInInventory(0) < items.Count)
        {
            ErrorMessagePopup.Instance.Show(TranslationsDataManager.GetKeyValue("ui/inventory_status_full"));
            return;
        }

        List<SaveTransaction> transactions = [];
        items.ForEach(item => Inventory.AddInventoryItem(0, item.item_type, item.item_data, item.flags, DropOffSource, transactions, PieceSource.ForSite(SavedIslandId, mOriginalUID)));
        RemoveModification(ModificationType.ConstructionCachedMaterials, transactions);
        SaveDataManager.Instance.AddSaveTransactions(transactions);
        RefreshPassCriteria();
    }

    private void ConstructionConfirmed(List<SaveTransaction> transactions)
    {
        // Must come before the site's items are cleared, because the amount taken is the need less
        // what lies there; the other way round the bag would pay for everything.
        TakeFromBag(transactions);
        RemoveModification(ModificationType.ConstructionCachedMaterials, transactions);
        EndInteraction();

        var status = ActiveConstructionStatus == ConstructionStatus.Ruined ? ConstructionStatus.RuinedRepairActive : ConstructionStatus.ConstructionActive;
        StartTimer(status, mBuildingAvailabilityData?.construction_time ?? 0, [], transactions);
        SaveDataManager.Instance.AddSaveTransactions(transactions);
    }

    private void InventoryScreenClosed()
    {
        EndInteraction();
        ScreensController.Instance.BackToGameScreen();
    }
}
