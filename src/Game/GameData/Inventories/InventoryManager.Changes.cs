/*
 * Adds, removes and moves items, keeping each container's live list in step with the save.
 * AddInventoryItem and RemoveItem can report the change to analytics and hand over to
 * ProcessAddItem and ProcessRemoveItem, which edit the list, mark the inventory as changed and
 * record a save transaction. MoveItem calls those two directly, so a move makes no analytics event
 * and no mission check. A caller can pass its own transaction list to group several changes, and
 * then has to submit that list itself, as MoveItem does.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.GameData.Inventories;

// Adding, removing and moving items. None of these checks capacity: callers ask IsSpaceInInventory first.
public sealed partial class InventoryManager
{
    /// <param name="source">Where the item came from, for analytics.</param>
    /// <param name="from">Where a piece of furniture or clothing came from, for the game server (<see cref="PieceSource"/>).</param>
    public InventoryItem AddInventoryItem(
        int collectionId, int itemType, int[]? itemData, int flags, string source, List<SaveTransaction>? transactions = null, PieceSource? from = null)
    {
        // An unknown collection throws here, before an item id is generated or anything is
        // changed.
        var collection = RequireCollection(collectionId);
        var item = new InventoryItem
        {
            id = SaveDataManager.Instance.GenerateNewInventoryItemId(),
            item_type = itemType,
            item_data = itemData,
            flags = flags,
        };

        // An item that a mission owns enters the inventory without an analytics event.
        if (!IsOwned(item))
            ReportItemEvent("AddItem", item, source, analyticsTitle: true);
        ProcessAddItem(collection, item, transactions, from);

        var missions = DialogueManager.Instance;
        // The checks run after the item is in its collection, so a mission that asks for it can
        // count it.
        missions.RefreshCriteriaCheckForMissions([DialogueRequirementType.ReqHaveItems], [itemType], []);
        // Only the first data value takes part: type 56 with data [12] checks [56, 12], while
        // clothing with [15, 2] checks [242, 15]. Items without data skip this check.
        if (itemData is [var firstValue, ..])
            missions.RefreshCriteriaCheckForMissions([DialogueRequirementType.ReqHaveItemWithData], [itemType, firstValue], []);
        return item;
    }

    /// <summary>
    /// Stores the given instance itself, with the id it already has, so the same method serves new
    /// items and moved ones. A collection whose list is still null gets one here.
    /// </summary>
    public void ProcessAddItem(InventoryCollection collection, InventoryItem item, List<SaveTransaction>? transactions = null, PieceSource? from = null)
    {
        (collection.items ??= []).Add(item);
        // The static lambda captures nothing, so what the transaction is built from has to travel
        // in the tuple.
        SaveDataManager.Instance.AddSaveTransaction(
            (collection, item, from), static change => GetAddSaveTransaction(change.collection, change.item, change.from), transactions);
        MarkChanged();
    }

    public void RemoveItem(int collectionId, InventoryItem item, string source, List<SaveTransaction>? transactions = null)
    {
        var collection = RequireCollection(collectionId);
        ReportItemEvent("RemoveItem", item, source, analyticsTitle: false);
        ProcessRemoveItem(collection, item, transactions);
    }

    /// <summary>
    /// The item must be one that this collection holds: the result of Remove is not looked at, and
    /// the transaction is recorded either way.
    /// </summary>
    public void ProcessRemoveItem(InventoryCollection collection, InventoryItem item, List<SaveTransaction>? transactions = null)
    {
        collection.items?.Remove(item);
        MarkChanged();
        SaveDataManager.Instance.AddSaveTransaction(
            (collection, item), static change => GetRemoveSaveTransaction(change.collection, change.item), transactions);
    }

    /// <summary>
    /// Type and data must both match, but flags are not compared, so the first match can be an item
    /// that a mission owns. When nothing matches, an error is logged and nothing changes.
    /// </summary>
    public void RemoveFirstItemMatching(int collectionId, int itemType, int[]? itemData, List<SaveTransaction>? transactions = null)
    {
        if (FindFirstItemMatching(collectionId, itemType, itemData) is { } item)
            RemoveItem(collectionId, item, "Unknown", transactions);
        else
            Debug.LogError($"No item of type {itemType} to remove from inventory collection {collectionId}");
    }

    public void MoveItem(int sourceId, int destinationId, InventoryItem item)
    {
        // Without this test the item would be taken out and put back at the end of its own list,
        // with two needless transactions.
        if (sourceId == destinationId)
            return;
        // Both containers are looked up before either is touched, so a missing destination cannot
        // make the item vanish from its source.
        if (GetInventoryCollection(sourceId) is not { } source || GetInventoryCollection(destinationId) is not { } destination)
            return;

        // Both halves of the move go into one list, removal first, and are submitted together. The
        // item keeps its id, which also identifies it to ForReturned.
        List<SaveTransaction> transactions = [];
        ProcessRemoveItem(source, item, transactions);
        ProcessAddItem(destination, item, transactions, PieceSource.ForReturned(item.id));
        SaveDataManager.Instance.AddSaveTransactions(transactions);
    }

    /// <summary>Always refused: items change container one at a time, by <see cref="MoveItem"/>.</summary>
    public bool SwapItemsBetweenInventoryCollections(int fromId, int toId, InventoryItem item) => false;

    /// <summary>Puts a new item in the crew's inventory, and can show it flying there from the party's leader.</summary>
    /// <param name="from">Where the item came from, for the game server.</param>
    public static void GiveItem(
        int itemType, int[]? additionalData, int flags, bool showGoingToInventory, List<SaveTransaction>? transactions = null, PieceSource? from = null)
    {
        if (!Instance.Exists || !GridScenePartyController.Instance.Exists)
            return;

        // Types that need no data get an empty array whatever the caller passed: type 301 with [5]
        // is stored with []. Type 56 with null data also ends up with [] and is refused just
        // below, since nothing would say which asset it is.
        int[] itemData = DoesItemRequireData(itemType) ? [.. additionalData ?? []] : [];
        if (DoesItemRequireData(itemType) && itemData is [])
        {
            Debug.Log("This is a complex item and can't be created like this");
            return;
        }

        var item = Instance.AddInventoryItem(CREW_INVENTORY_INDEX, itemType, itemData, flags, "Debug", transactions, from);
        if (showGoingToInventory)
            MainMenuController.Instance.DisplayAddToInventory(GridScenePartyController.Instance.GetLeadCreature(), item, 1);
    }

    public static void AddSailingBoostToInventory(
        MiniGameBoostManager.SailingBoostType boost, bool showGoingToInventory, List<SaveTransaction>? transactions = null, PieceSource? from = null)
    {
        // Invalid is itself a member of the enum, so IsDefined alone would let it through.
        // IsDefined stops numbers that have no member.
        if (boost != MiniGameBoostManager.SailingBoostType.Invalid && Enum.IsDefined(boost))
            GiveItem(SailingBoostType, [(int)boost], 0, showGoingToInventory, transactions, from);
    }

    /// <summary>A boost bought for the minigame, whose price the same changes spend before it.</summary>
    public static void AddMiniGameBoostToInventory(MiniGameType miniGame, int boostIndex, bool showGoingToInventory, List<SaveTransaction>? transactions = null)
    {
        if (miniGame == MiniGameType.Sailing)
        {
            // The item's data holds the boost's enum value, whereas the source for the server
            // keeps the index that was passed in. The two numbers need not be equal.
            AddSailingBoostToInventory(
                MiniGameBoostManager.GetSailingBoostForIndex(boostIndex), showGoingToInventory, transactions, PieceSource.ForBoost((int)miniGame, boostIndex));
        }
    }

    /// <summary>
    /// The item data goes last because its length varies: collection 0, item 7, type 242, flags 0
    /// and data [15, 2] become [0, 7, 242, 0, 15, 2]. Null data adds nothing after the four fixed
    /// numbers.
    /// </summary>
    public static SaveTransaction GetAddSaveTransaction(InventoryCollection collection, InventoryItem item, PieceSource? from = null) =>
        SaveDataManager.CreateSaveTransaction(
            SaveTransactionType.AddInventoryItem, [collection.id, item.id, item.item_type, item.flags, .. item.item_data ?? []],
            stringArgs: from?.ToArguments());

    public static SaveTransaction GetRemoveSaveTransaction(InventoryCollection collection, InventoryItem item) =>
        SaveDataManager.CreateSaveTransaction(SaveTransactionType.RemoveInventoryItem, [collection.id, item.id]);

    /// <summary>
    /// Adding to or removing from a missing collection counts as a caller's error and throws,
    /// whereas MoveItem returns quietly.
    /// </summary>
    private InventoryCollection RequireCollection(int collectionId) =>
        GetInventoryCollection(collectionId)
            ?? throw new ArgumentException($"No inventory collection {collectionId}", nameof(collectionId));

    /// <summary>Every item that reaches or leaves the bag is told, so its parameters are built only where a report is made.</summary>
    private void ReportItemEvent(string eventName, InventoryItem item, string source, bool analyticsTitle)
    {
        if (!AnalyticsManager.IsReporting)
            return;

        // AssetId carries the item type, not the island asset that the item's data may name.
        AnalyticsManager.LogEventWithParameters(eventName, new()
        {
            ["Source"] = source,
            ["Name"] = GetTitleForItem(item, analyticsTitle),
            ["AssetId"] = item.item_type.ToString(CultureInfo.InvariantCulture),
        });
    }
}
