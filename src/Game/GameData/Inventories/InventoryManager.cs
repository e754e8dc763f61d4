namespace Quillhaven.Kelpmoor.Game.GameData.Inventories;

/// <summary>The item definitions, and the containers that hold the player's items: the crew's inventory and the warehouses.</summary>
public sealed partial class InventoryManager : ContentFileLoader<InventoryManager>
{
    public enum StorageType
    {
        Unknown = -1,
        Inventory,
        Warehouse,
        PhotoGallery,
    }

    public const int CREW_INVENTORY_INDEX = 0;

    /// <summary>What a container that does not exist holds; never added to.</summary>
    private static readonly List<InventoryItem> NoItems = [];

    private readonly Dictionary<int, InventoryCollection> inventoryCollectionDictionary = [];
    private List<InventoryCollection> inventoryCollectionList = [];

    /// <summary>Takes the save's own list of containers: a change to them is a change to the save.</summary>
    public void SetData(List<InventoryCollection> collections)
    {
        inventoryCollectionList = collections;
        inventoryCollectionDictionary.Clear();
        foreach (var collection in collections)
        {
            collection.items ??= [];
            inventoryCollectionDictionary[collection.id] = collection;
        }
    }

    public InventoryCollection? GetInventoryCollection(int collectionId) => inventoryCollectionDictionary.GetValueOrDefault(collectionId);

    public InventoryCollection? GetCrewInventoryCollection() => GetInventoryCollection(CREW_INVENTORY_INDEX);

    /// <summary>The container's live list, or null when there is no such container.</summary>
    public List<InventoryItem>? GetAllItemsForCollection(int collectionId) => GetInventoryCollection(collectionId)?.items;

    public void CreateInventoryCollection(int id, StorageType storageType, int sizeIndex)
    {
        var collection = new InventoryCollection { id = id, storage_type = (int)storageType, size_index = sizeIndex, items = [] };
        if (!inventoryCollectionDictionary.TryAdd(id, collection))
        {
            Debug.LogError($"Inventory collection {id} exists already");
            return;
        }

        inventoryCollectionList.Add(collection);
        SaveDataManager.Instance.AddSaveTransaction(SaveTransactionType.AddInventoryCollection, [id, (int)storageType, sizeIndex]);
        MarkChanged();
    }

    public int InventoryCapacity(int collectionId) => GetInventoryCollection(collectionId)?.GetCapacity() ?? 0;

    public int GetNumItemsInCollection(int collectionId, bool includeOwned)
    {
        var items = ItemsIn(collectionId);
        if (includeOwned)
            return items.Count;

        var count = 0;
        foreach (var item in items)
            count += IsOwned(item) ? 0 : 1;
        return count;
    }

    /// <summary>Free slots; negative when over capacity. Items that a mission owns take no room.</summary>
    public int SpaceInInventory(int collectionId) =>
        InventoryCapacity(collectionId) - GetNumItemsInCollection(collectionId, includeOwned: false);

    public bool IsSpaceInInventory(int collectionId) => SpaceInInventory(collectionId) > 0;

    private List<InventoryItem> ItemsIn(int collectionId) => GetAllItemsForCollection(collectionId) ?? NoItems;

    private static void MarkChanged() => SaveDataManager.Instance.SetDataDirtyFlag(SaveDataManager.SaveDirtyElement.Inventory);
}
