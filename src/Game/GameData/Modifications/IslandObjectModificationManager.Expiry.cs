/*
 * Keeps two lists in order of expiry, one for the island being visited and one for work to
 * announce, so that a check need only look at the front of each. SetupActiveModificationsForIsland
 * or TrackModificationsAtSea prepares them, ActivateModificationTracking starts the repeating
 * check, and CancelModificationTracking stops it. A check announces first, then walks the expired
 * head of the island list, where the type or the live object decides whether a record goes. The
 * lists hold the same records as the save's list, so a changed expiry must be followed by a new
 * sort. Until the server time is known, checks do nothing.
 */
namespace Quillhaven.Kelpmoor.Game.GameData.Modifications;

// Once a second: ends what has run out on this island, and announces work that has finished anywhere.
public sealed partial class IslandObjectModificationManager
{
    public enum TrackingType
    {
        None,
        IslandTracking,
        SeaTracking,
    }

    /// <summary>
    /// Both the delay before the first check and the gap between checks.
    /// </summary>
    private const float CheckIntervalSeconds = 1f;

    /// <summary>Work that finished longer ago than this is old news, and is not announced.</summary>
    private const int AnnouncementGraceSeconds = 59;

    /// <summary>The current island's modifications, soonest to expire first. Absent at sea.</summary>
    private List<ObjectModification>? ActiveTrackingSet = [];

    /// <summary>Every island's modifications that are still to be announced, soonest first.</summary>
    private List<ObjectModification>? ActiveGlobalTrackingSet;

    /// <summary>
    /// Doubles as the guard against a second timer: with a value other than None,
    /// ActivateModificationTracking returns at once.
    /// </summary>
    public TrackingType ActiveTrackingType { get; private set; }

    /// <summary>
    /// Being tracked does not promise a message: AnnouncementFor has text for crafting, spawning
    /// and trader slots, while finished construction and skill upgrades leave the set silently.
    /// </summary>
    public static bool TrackGlobalModificationForType(ModificationType type) =>
        IsTraderSlot(type)
        || type is ModificationType.Crafting or ModificationType.Spawning
            or ModificationType.ConstructionBuildingProgress or ModificationType.SkillUpgradeProgress;

    /// <summary>Whether expiry alone ends a modification. For the other types, the object decides.</summary>
    public static bool RemoveModificationTypeWhenExpired(ModificationType type, out bool notifyObject)
    {
        // The special quest type is both removed and reported to its object; the types listed
        // below are removed without a word to it.
        notifyObject = type == ModificationType.ActivatedForSpecialQuest;
        return notifyObject
            || type is ModificationType.Destroyed or ModificationType.Activated or ModificationType.RandomValue
                or ModificationType.ObjectAdded or ModificationType.ResourceLevel or ModificationType.ForSaleItems;
    }

    /// <summary>Clears what ran out while the player was away, without telling any object.</summary>
    public void VerifyModifications()
    {
        if (!GameStateManager.HasServerTime)
        {
            Debug.LogError("VerifyModifications called with no Server Time!");
            return;
        }

        // Strictly before now, so a record that expires in this very second is left to the regular
        // check, which can still tell its object.
        var now = GameStateManager.UTCTimeStamp;
        // Runs backwards because each removal shortens the list; the records still to be visited
        // keep their places.
        for (var i = mIslandModifications.Count - 1; i >= 0; i--)
        {
            var modification = mIslandModifications[i];
            if (modification.time_expire > 0 && modification.time_expire < now
                && RemoveModificationTypeWhenExpired(modification.Type, out _))
                ProcessModificationRemoval(modification, processLiveObjects: false, out _);
        }
    }

    public void SetupActiveModificationsForIsland(int islandId)
    {
        // This is a list of its own, so sorting it leaves the save's order alone.
        ActiveTrackingSet = GetAllModificationsForIsland(islandId);
        ActiveTrackingSet.Sort(SortModificationsByTime);
        BuildGlobalModificationsSet();
    }

    public void BuildGlobalModificationsSet()
    {
        if (!GameStateManager.HasServerTime)
            return;

        // With now at 1000, work that expired at 941 has -59 seconds left and is kept, while 940
        // gives -60 and is dropped. A record with expiry 0 comes out far below the limit, so it is
        // left out as well.
        ActiveGlobalTrackingSet = mIslandModifications.FindAll(record =>
            TrackGlobalModificationForType(record.Type) && GetModificationTimeRemaining(record) >= -AnnouncementGraceSeconds);
        ActiveGlobalTrackingSet.Sort(SortModificationsByTime);
    }

    /// <summary>
    /// Starts the timer but fills neither list. CancelModificationTracking drops the island list,
    /// so set the island up again before restarting, or nothing on it will expire.
    /// </summary>
    public void ActivateModificationTracking()
    {
        if (ActiveTrackingType != TrackingType.None)
            return;

        ActiveTrackingType = TrackingType.IslandTracking;
        // The lambda lets the timer call the check without its optional argument, so changes made
        // by a tick carry no transaction list.
        InvokeRepeating(() => CheckActiveModificationSet(), CheckIntervalSeconds, CheckIntervalSeconds);
    }

    public void TrackModificationsAtSea()
    {
        BuildGlobalModificationsSet();
        // With no island list the check skips its removal loop and Track ignores additions to it,
        // while announcements carry on.
        ActiveTrackingSet = null;
        ActivateModificationTracking();
    }

    public void CancelModificationTracking()
    {
        CancelInvoke();
        ActiveTrackingSet = null;
        ActiveTrackingType = TrackingType.None;
    }

    /// <summary>Makes a modification expire now, as when the player pays to finish early.</summary>
    public void SkipWaitModification(ObjectModification modification, List<SaveTransaction>? transactions = null)
    {
        // An expiry equal to now already counts as expired, so the check at the end of this method
        // can act on it without waiting for the next tick.
        modification.time_expire = GameStateManager.UTCTimeStamp;
        ProcessModifyModification(modification, transactions);
        // The new expiry has left the record out of place in both lists, and the checks stop at
        // the first record that has not expired.
        ActiveGlobalTrackingSet?.Sort(SortModificationsByTime);
        ActiveTrackingSet?.Sort(SortModificationsByTime);
        CheckActiveModificationSet(transactions);
    }

    public void CheckActiveModificationSet(List<SaveTransaction>? transactions = null)
    {
        if (!GameStateManager.HasServerTime)
            return;

        // Must come before the loop: a removal there also takes the record out of the global set,
        // and its message would be lost.
        CheckGlobalModificationsSet();

        var now = GameStateManager.UTCTimeStamp;
        var index = 0;
        // The list is read afresh on each pass because ending a record can call into a live
        // object. Sorting lets the loop stop at the first record still running, so records with no
        // expiry, at the back, are never reached.
        while (ActiveTrackingSet is { } tracked && index < tracked.Count && HasExpired(tracked[index], now))
        {
            var modification = tracked[index];
            var removed = false;
            if (EndsAtExpiry(modification, transactions))
                ProcessModificationRemoval(modification, processLiveObjects: true, out removed, transactions);
            // A removal moves the next record into this index, so the index stays. A record that
            // was kept is stepped over and looked at again on the next check.
            if (!removed)
                index++;
        }
    }

    /// <summary>Announces the earliest finished work, so that there is at most one message a second.</summary>
    public void CheckGlobalModificationsSet()
    {
        if (!GameStateManager.HasServerTime || ActiveGlobalTrackingSet is not [var first, ..]
            || !HasExpired(first, GameStateManager.UTCTimeStamp))
            return;

        // Taken out before the message is built, so a record without a message cannot block those
        // behind it. If three jobs finish together, the other two wait here for later checks.
        ActiveGlobalTrackingSet.RemoveAt(0);
        if (AnnouncementFor(first) is { } message)
            MainMenuController.Instance.DisplayGeneralMessage(message);
    }

    private static bool EndsAtExpiry(ObjectModification modification, List<SaveTransaction>? transactions)
    {
        // Types that do not end by themselves are put to their object, whose answer becomes the
        // result.
        if (!RemoveModificationTypeWhenExpired(modification.Type, out var notifyObject))
            return TellLiveObject(modification, transactions);

        if (notifyObject)
            TellLiveObject(modification, null);
        return true;
    }

    /// <returns>Whether the object is there and wants the modification removed.</returns>
    private static bool TellLiveObject(ObjectModification modification, List<SaveTransaction>? transactions)
    {
        var sceneObject = MasterMapDataManager.Instance.GetSceneObjectByUID(modification.uid);
        var islandObject = sceneObject.Exists ? sceneObject.GetComponent<GridSceneInteractionObject>() : null;
        return islandObject.Exists && islandObject.ModificationExpired(modification, transactions);
    }

    private static string? AnnouncementFor(ObjectModification modification)
    {
        var inventory = InventoryManager.Instance;
        // The first number in the data is the product. Without data the record falls through to
        // null and goes unannounced.
        if (modification.Type is ModificationType.Crafting or ModificationType.Spawning && modification.data_array is [var product, ..])
        {
            var title = TranslationsDataManager.GetKeyValue(inventory.GetItemDefinitionForItem(product)?.title_key);
            return TranslationsDataManager.GetKeyValue("ui/crafting_object_ready").Replace("[TARGET]", title);
        }

        // The item type is the second number and the rest is its item data: [4, 12, 5, 6] gives
        // type 12 with data [5, 6].
        if (IsTraderSlot(modification.Type) && modification.data_array is [_, var itemType, .. var itemData])
            return TranslationsDataManager.GetKeyValue("ui/trader_object_sold")
                .Replace("[TARGET]", inventory.GetTitleForItem(itemType, itemData));
        return null;
    }

    /// <summary>
    /// Relies on the ten slots having consecutive values; a type numbered between them would be
    /// taken for a trader slot.
    /// </summary>
    private static bool IsTraderSlot(ModificationType type) =>
        type is >= ModificationType.TraderSupplyStatus0 and <= ModificationType.TraderSupplyStatus9;

    private static bool HasExpired(ObjectModification modification, int now) => ExpiryOrder(modification) <= now;

    /// <summary>
    /// Zero means no expiry, so it maps to the largest long: such records sort last and never pass
    /// HasExpired.
    /// </summary>
    private static long ExpiryOrder(ObjectModification modification) =>
        modification.time_expire == 0 ? long.MaxValue : modification.time_expire;

    private static int SortModificationsByTime(ObjectModification a, ObjectModification b) => ExpiryOrder(a).CompareTo(ExpiryOrder(b));

    /// <summary>
    /// Does nothing when the set is absent. Sorting after the append restores the order that the
    /// checks depend on.
    /// </summary>
    private static void Track(List<ObjectModification>? set, ObjectModification modification)
    {
        set?.Add(modification);
        set?.Sort(SortModificationsByTime);
    }
}
