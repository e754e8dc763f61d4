/*
 * Lists running jobs and collects finished spawns. DisplayCraftingProgress fetches the jobs, has
 * Describe turn each one's data_array into icon, title and length, and gives every row
 * CollectReadyItem as its callback. Collecting goes through three gates in order: the row is
 * ready, the bag has room, the price is paid. CollectPaid then moves the item to the bag, removes
 * the job and saves both.
 */
namespace Quillhaven.Kelpmoor.Game.Screens.Crafting;

// The status page: every timed craft, spawn and construction on all islands, and collecting what a spawn has made.
public sealed partial class CraftingRecipeScreen
{
    private const string StatusRowTemplate = "UGUI/CraftingStatusItem";
    private const string CollectSource = "Craft Collection";

    private static readonly ModificationType[] StatusJobs =
        [ModificationType.Crafting, ModificationType.Spawning, ModificationType.ConstructionBuildingProgress];

    public void DisplayCraftingProgress()
    {
        ClearList();
        var jobs = IslandObjectModificationManager.Instance.GetAllModificationsOfTypes(StatusJobs);
        ShowEmptyNote(jobs.Count == 0 ? "ui/crafting_status_none_active" : null);

        var columns = GetTargetColumnsToUse();
        // Rounded up for two columns, so 5 jobs take 3 rows.
        var rows = columns.Count == 2 ? (jobs.Count + 1) / 2 : jobs.Count;
        SetContentHeight(rows * RowPitch);
        // Counts rows placed, not jobs seen, so a job that can't be described leaves no gap in the
        // grid.
        var placed = 0;
        foreach (var job in jobs)
        {
            if (Describe(job) is not var (icon, titleKey, duration))
                continue;

            var row = Place(Resources.Load<CraftingStatusItemController>(StatusRowTemplate).Instantiate(), columns[placed % columns.Count], 0,
                -(RowPitch * (placed / columns.Count)));
            row.SetData(new CraftingStatusItemData(icon, job.island_id, duration, job), CollectReadyItem);
            // An unidentified item gets a general title in place of its own name, so the list
            // doesn't give it away.
            var title = CraftingStatusItemController.IsUnidentified(job) ? "ui/unidentified_item" : titleKey;
            row.SetTitle(TranslationsDataManager.GetKeyValue(title), MapDataManager.Instance.GetSeaObjectName(job.island_id));
            StatusItems.Add(row);
            placed++;
        }
    }

    /// <returns>Its icon's item, its title and its whole length; none for a zone restyle of a zone that is unknown.</returns>
    public static (int Icon, string? TitleKey, float Duration)? Describe(ObjectModification job)
    {
        // The meaning of the entries depends on the job. A craft or spawn holds the item, then the
        // length: [812, 600] gives icon 812 and 600. Other constructions hold the building, then
        // the length. Missing entries become NoItem and 0.
        var data = job.data_array ?? [];
        var first = data.Length > 0 ? data[0] : GridSceneInteractionObject.NoItem;
        var second = data.Length > 1 ? data[1] : 0;
        if (job.modification_type != (int)ModificationType.ConstructionBuildingProgress)
            return (first, InventoryManager.Instance.GetItemDefinitionForItem(first)?.title_key, second);
        if (job.uid != ThemesDataManager.RESTYLE_ARCHITECT_UID)
            return (InventoryManager.BuildingBlueprintType, IslandObjectDataManager.GetIslandAssetData(first)?.title, second);

        // A restyle is laid out differently: its length comes first and its zone fourth. With
        // fewer than four entries, or an unknown zone, the result is null and the caller skips the
        // job.
        return data.Length > 3 && ThemesDataManager.Instance.GetMapZoneData(data[3]) is { } zone
            ? (InventoryManager.BuildingBlueprintType, zone.title_key, first)
            : null;
    }

    /// <summary>
    /// Takes a spawned item that is ready, for the collection price in pearls, and drops its row. A craft or a construction is
    /// collected at its own island.
    /// </summary>
    public void CollectReadyItem(CraftingStatusItemController row)
    {
        // A press on a row that isn't ready, or that has no data yet, is ignored.
        if (!row.IsCollectable || row.ItemData is not { } data)
            return;

        var bag = InventoryManager.Instance;
        // Checked before the price, so that pearls aren't spent on an item that has nowhere to go.
        if (!bag.IsSpaceInInventory(0))
        {
            ErrorMessagePopup.Instance.Show(TranslationsDataManager.GetKeyValue("ui/craft_ready_inventory_full"), ErrorMessageClosed);
            return;
        }

        // A free collection skips the purchase check and goes straight on as paid. Otherwise
        // CollectPaid runs as the callback of that check.
        if (row.CollectionCost > 0)
            CheckPurchaseAmount((int)eCurrencyType.Pearls, row.CollectionCost, paid => CollectPaid(paid, row, data), row.SceneObject, null);
        else
            CollectPaid(true, row, data);
    }

    private void CollectPaid(bool paid, CraftingStatusItemController row, CraftingStatusItemData data)
    {
        // A refused payment leaves the job, the bag and the row untouched.
        if (!paid)
            return;

        // Adding the item and removing the job both write to this one list, which is handed over
        // for saving only after both have run. Saving them apart could keep one without the other.
        List<SaveTransaction> transactions = [];
        var job = data.crafting_modification;
        // Takes the first entry of data_array, or the row's own output item when the array is null
        // or empty.
        var added = InventoryManager.Instance.AddInventoryItem(0, job.data_array is [var item, ..] ? item : data.output_item, null, 0,
            CollectSource, transactions, PieceSource.ForFinished(job.island_id, job.uid));
        // Needs the row's object, so it has to come before the row is destroyed.
        MainMenuController.Instance.DisplayAddToInventory(row.SceneObject, added, 1);
        IslandObjectModificationManager.Instance.ProcessModificationRemoval(job, processLiveObjects: true, out _, transactions);
        SaveDataManager.Instance.AddSaveTransactions(transactions);
        // Taken off the list as well, or ClearList would later destroy the same object again.
        StatusItems.Remove(row);
        row.SceneObject.Destroy();
    }
}
