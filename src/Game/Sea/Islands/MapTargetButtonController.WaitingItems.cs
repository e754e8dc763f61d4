/*
 * Works out which items wait on an island from its modifications, and shows them in a marker that
 * is created on first need and then reused. DisplayAppropriateMarkers collects the finished items,
 * adds a garbage bag if a mission has an activated target there, and fills or hides the marker.
 * The two static list methods need no button, only an island id or a queue.
 */
namespace Quillhaven.Kelpmoor.Game.Sea.Islands;

// Icons of what is ready to be collected on the island.
public sealed partial class MapTargetButtonController
{
    private IslandWaitingItemMarker? mIslandWaitingItemMarker;

    private static IslandObjectModificationManager Modifications => IslandObjectModificationManager.Instance;

    public static List<int> GetWaitingCraftingItemsForIsland(int islandId)
    {
        List<int> items = [];
        foreach (var modification in Modifications.GetAllModificationsForIsland(islandId))
        {
            var (type, data) = (modification.Type, modification.data_array ?? []);
            // Seconds since the modification ran out; negative while it is still running.
            var overdue = GameStateManager.UTCTimeStamp - modification.time_expire;
            if (type == ModificationType.CraftingObjectsReady)
                items.AddRange(data);
            // CraftingObjectsReady has added all its data above, whatever its expiry, and goes no
            // further than this.
            if (overdue < 0 || type is not (ModificationType.Spawning or ModificationType.Crafting))
                continue;

            // Just the first entry is the item here, and empty data adds nothing.
            items.AddRange(data.Take(1));
            // The queue is a separate modification under the same uid. Its items start once the
            // current one is done, so the overdue time is what they have had.
            if (type == ModificationType.Crafting
                && Modifications.GetModificationInternal(
                    islandId, modification.uid, ModificationType.CraftingQueue)?.data_array is { } queue)
                items.AddRange(GetReadyItemsFromQueue(queue, overdue));
        }

        return items;
    }

    /// <param name="queue">Pairs of an item and the seconds that it takes.</param>
    public static List<int> GetReadyItemsFromQueue(IReadOnlyList<int> queue, float secondsElapsed)
    {
        List<int> ready = [];
        // Items are made one after another, so each uses up its seconds before the next is
        // checked. With the queue 5, 60, 7, 30 and 100 seconds elapsed, item 5 leaves 40 and item
        // 7 leaves 10, so both are ready. The comparison is strict: at exactly 60 seconds, nothing
        // is. A last entry without a pair is ignored.
        for (var i = 0; i + 1 < queue.Count && queue[i + 1] < secondsElapsed; i += 2)
        {
            ready.Add(queue[i]);
            secondsElapsed -= queue[i + 1];
        }

        return ready;
    }

    public void DisplayAppropriateMarkers()
    {
        var items = GetWaitingCraftingItemsForIsland(IslandId);
        if (HasRubbishToCollect())
            items.Add(InventoryManager.GarbageBagType);
        if (items.Count > 0)
            DisplayModificationForItems(items);
        else if (mIslandWaitingItemMarker.Exists)
            mIslandWaitingItemMarker.SceneObject.SetActive(false);
    }

    public void DisplayModificationForItems(List<int> items)
    {
        if (!mIslandWaitingItemMarker.Exists)
            mIslandWaitingItemMarker = Resources.Load<SceneObject>("UGUI/Map/IslandWaitingItemMarker").Instantiate(Transform)
                .RequireComponent<IslandWaitingItemMarker>();
        mIslandWaitingItemMarker.SceneObject.SetActive(true);
        mIslandWaitingItemMarker.SetItems(items);
    }

    private bool HasRubbishToCollect() =>
        DialogueManager.Instance.FindMissionWithTargetIsland(
            IslandId, DialogueRequirementType.ReqGarbageCollectionJob, out _)?.TargetObjects is { } targets
        && targets.Any(target => target.IslandId == IslandId
            && Modifications.GetModificationInternal(IslandId, target.uid, ModificationType.ActivatedForSpecialQuest) is not null);
}
