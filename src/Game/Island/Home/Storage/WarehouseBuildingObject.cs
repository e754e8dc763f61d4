/*
 * Keeps the list that maps each slot to its inventory collection, loads it from a map property and
 * writes it back whenever a slot is added. A slot's number is its position in the list, so entries
 * must keep their order.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Home.Storage;

/// <summary>A building that stores items. Each of its slots is an inventory collection, whose id it keeps in a map property.</summary>
public sealed class WarehouseBuildingObject : BuildingObject
{
    public const string WAREHOUSE_UPGRADE_PROPERTY = "warehouse_upgrades";

    private List<int> mSlotProperties = [];

    public int GetNumWarehouseSlots() => mSlotProperties.Count;

    public int GetInventoryCollectionIndexForWarehouseIndex(int index) =>
        index < mSlotProperties.Count ? mSlotProperties[index] : BaseInventoryPanel.NoCollection;

    public override void ProcessProperties()
    {
        base.ProcessProperties();
        // The current list is the default, and the result is copied into a new one.
        mSlotProperties = [.. GetIntListProperty(WAREHOUSE_UPGRADE_PROPERTY, GridItemPropertyType.IntegerListProperty, mSlotProperties)];
        mSlotProperties.ForEach(SaveDataManager.Instance.SetHighestInventoryCollectionID);
    }

    public void CreateWarehouseSlot(int index)
    {
        // Slots are only appended, so a repeated or skipped number is logged and changes nothing.
        if (index != mSlotProperties.Count)
        {
            Debug.LogError($"A warehouse with {mSlotProperties.Count} slots cannot make slot {index}");
            return;
        }

        // With a highest id of 41 the new collection gets 42, which is then recorded as the
        // highest so that the next slot gets 43.
        var id = SaveDataManager.Instance.GetHighestInventoryCollectionID() + 1;
        InventoryManager.Instance.CreateInventoryCollection(id, InventoryManager.StorageType.Warehouse, index);
        mSlotProperties.Add(id);
        SaveDataManager.Instance.SetHighestInventoryCollectionID(id);
        SaveProperties();
    }

    public void SaveProperties() =>
        SaveProperty(WAREHOUSE_UPGRADE_PROPERTY, GridItemPropertyType.IntegerListProperty, mSlotProperties, transactions: null);
}
