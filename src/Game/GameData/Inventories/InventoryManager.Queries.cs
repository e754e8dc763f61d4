/*
 * Searches, counts and stacks the items in one container or in all of them. Queries on one
 * container go through ItemsIn, so an unknown container behaves like an empty one. Two kinds of
 * comparison are in use: Matches looks at type and data, while InventoryItemsEqual also looks at
 * flags and decides what stacks together.
 */
namespace Quillhaven.Kelpmoor.Game.GameData.Inventories;

// Finding, counting and stacking items. Missing item data equals empty item data.
public sealed partial class InventoryManager
{
    /// <summary>
    /// Evaluated anew at each use and over the live lists, so no item may be added or removed
    /// during the loop.
    /// </summary>
    private IEnumerable<InventoryItem> AllItems => inventoryCollectionList.SelectMany(collection => collection.items ?? []);

    public InventoryItem? FindFirstItemMatching(int collectionId, int itemType, int[]? itemData) =>
        ItemsIn(collectionId).Find(item => Matches(item, itemType, itemData));

    /// <summary>
    /// The owned argument selects one side: true gives only a mission's items, false only the
    /// others. The result is a new list, so items can be removed from the container while looping
    /// over it.
    /// </summary>
    public List<InventoryItem> FindAllInventoryItemsOfTypeInCollection(int collectionId, int itemType, bool owned) =>
        ItemsIn(collectionId).FindAll(item => item.item_type == itemType && IsOwned(item) == owned);

    public List<InventoryItem> FindAllInventoryItemsOfType(int itemType) => [.. AllItems.Where(item => item.item_type == itemType)];

    /// <summary>
    /// Null data finds only items without data; to accept any data, use the overload that takes the
    /// type alone.
    /// </summary>
    public List<InventoryItem> FindAllInventoryItemsOfType(int itemType, int[]? itemData) =>
        [.. AllItems.Where(item => Matches(item, itemType, itemData))];

    public int GetNumItemsOfType(int collectionId, int itemType)
    {
        var count = 0;
        foreach (var item in ItemsIn(collectionId))
            count += item.item_type == itemType ? 1 : 0;
        return count;
    }

    public int GetNumItemsOfType(int collectionId, int itemType, int[]? itemData) =>
        ItemsIn(collectionId).Count(item => Matches(item, itemType, itemData));

    /// <summary>
    /// Looks only at the first data value. Blueprints count as well as finished pieces, but
    /// artifacts do not.
    /// </summary>
    public int GetNumDecorationObjectInAllInventories(int assetId) => AllItems.Count(item =>
        item is { item_type: FurnitureType or BuildingBlueprintType or OutdoorFurnitureType, item_data: [var id, ..] } && id == assetId);

    /// <summary>Whether two items belong in one stack. Their ids do not matter.</summary>
    public static bool InventoryItemsEqual(InventoryItem? a, InventoryItem? b)
    {
        if (a is null || b is null)
            return a == b;
        // Differing flags keep a mission's plank out of a stack of ordinary planks.
        // InventoryItemPair.IsOwned relies on this, as it tests only the first item.
        if (a.item_type != b.item_type || a.flags != b.flags)
            return false;
        return !NeedToCompareItemDataForEquality(a.item_type) || GenericUtils.ArraysEqual(a.item_data, b.item_data);
    }

    /// <summary>The container's items as stacks, in the order of each stack's first item.</summary>
    public List<InventoryItemPair> GetItemPairs(int collectionId)
    {
        List<InventoryItemPair> stacks = [];
        foreach (var item in ItemsIn(collectionId))
        {
            // Comparing with the first item is enough, because the items of a stack are all equal.
            // It exists because each new stack gets its item before the next search. Types 301,
            // 399, 301 with equal flags and no data give two stacks, of two and one.
            var stack = stacks.Find(stack => InventoryItemsEqual(stack.items[0], item));
            if (stack is null)
                stacks.Add(stack = new InventoryItemPair { valid = true });
            stack.items.Add(item);
        }

        return stacks;
    }

    public bool IsValidTradableInventoryItem(InventoryItem? item, bool includeDecorations)
    {
        if (item is null || IsOwned(item) || (IsDecoration(item) && !includeDecorations))
            return false;
        if (GetItemDefinitionForItem(item.item_type) is not { trade: true })
            return false;
        // Outdoor furniture can be a building, which is not tradable. An asset that cannot be
        // found fails the pattern too, and so is refused.
        if (item is { item_type: OutdoorFurnitureType, item_data.Length: > 0 })
            return IslandAssetOf(item.item_data) is { group: not (int)IslandObjectDataManager.IslandObjectGroup.GroupBuilding };
        return true;
    }

    public int GetNumTradableItems(int collectionId, bool includeDecorations) => TradableItems(collectionId, includeDecorations).Count;

    public InventoryItem? GetRandomTradableItem(int collectionId, bool includeDecorations)
    {
        var tradable = TradableItems(collectionId, includeDecorations);
        // Null means that nothing in the container can be traded.
        return tradable is [] ? null : tradable[Rng.Range(0, tradable.Count)];
    }

    private List<InventoryItem> TradableItems(int collectionId, bool includeDecorations) =>
        ItemsIn(collectionId).FindAll(item => IsValidTradableInventoryItem(item, includeDecorations));

    /// <summary>
    /// Unlike InventoryItemsEqual, this ignores flags and compares data even for garbage bags.
    /// </summary>
    private static bool Matches(InventoryItem item, int itemType, int[]? itemData) =>
        item.item_type == itemType && GenericUtils.ArraysEqual(item.item_data, itemData);
}
