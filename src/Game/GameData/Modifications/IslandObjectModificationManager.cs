/*
 * Owns the list of island modifications and the routes by which it changes. AddModification checks
 * that the world may be changed, numbers a new record and hands it to ProcessModificationAdd;
 * removals end in ProcessModificationRemoval. These two keep the save's list, the tracking sets
 * and the save's record of changes in step, so a change made to the list directly would leave the
 * others behind. Lookups scan the list by island, uid and type, and GetModification turns to the
 * friend's data on a friend's island. SetData comes first, since it replaces the list that the
 * rest works on.
 */
namespace Quillhaven.Kelpmoor.Game.GameData.Modifications;

/// <summary>What the player has done to island objects: a felled tree, a pulled switch, a stew that is ready at noon.</summary>
public sealed partial class IslandObjectModificationManager : SingletonComponent<IslandObjectModificationManager>
{
    /// <summary>The uid of modifications that belong to no map object.</summary>
    public const int GenericModificationUID = -1;

    /// <summary>
    /// Shared with the save once SetData has run, so the order and content here are what gets
    /// saved.
    /// </summary>
    private List<ObjectModification> mIslandModifications = [];

    /// <summary>Takes the save's own list: a change to it is a change to the save.</summary>
    public void SetData(List<ObjectModification> modifications)
    {
        mIslandModifications = modifications;
        // Expired records are cleared here only if the server time is already known. The tracking
        // sets are not rebuilt; SetupActiveModificationsForIsland does that.
        VerifyModifications();
    }

    /// <param name="timeExpire">UTC seconds; 0 never expires.</param>
    /// <returns>Null when the world cannot be changed now: on a friend's island, or while the game is loading.</returns>
    public ObjectModification? AddModification(
        int islandId,
        int uid,
        ModificationType type,
        int timeCreated,
        int timeExpire,
        int[]? data,
        List<SaveTransaction>? transactions = null)
    {
        if (!CanModifyWorld())
            return null;

        var save = SaveDataManager.Instance;
        // The new id is one above both the stored maximum and the ids in use: with a stored
        // maximum of 40 and a record numbered 43, it becomes 44. The raised maximum is stored
        // before the record takes it.
        save.SetMaxModification(HighestId(save.CurrentMaxModification) + 1);
        var modification = new ObjectModification
        {
            id = save.CurrentMaxModification,
            island_id = islandId,
            uid = uid,
            modification_type = (int)type,
            time_created = timeCreated,
            time_expire = timeExpire,
            data_array = data,
        };
        ProcessModificationAdd(modification, transactions);
        return modification;
    }

    /// <summary>
    /// Expects a finished record with its id set, and does not look for duplicates. If another has
    /// the same island, uid and type, lookups return the one that comes first in the list.
    /// </summary>
    public void ProcessModificationAdd(ObjectModification modification, List<SaveTransaction>? transactions = null)
    {
        mIslandModifications.Add(modification);
        // Comes after the list has the record, because Record may save the local game state on the
        // spot instead of adding a transaction.
        modification.Record(SaveTransactionType.AddModification, transactions);

        // The island does not matter here: work on other islands is announced too. Only the
        // visited island's records go into the active set below.
        if (TrackGlobalModificationForType(modification.Type))
            Track(ActiveGlobalTrackingSet, modification);
        if (IsOnVisitedIsland(modification))
            Track(ActiveTrackingSet, modification);
    }

    /// <summary>Records a modification that the caller has changed in place.</summary>
    public void ProcessModifyModification(ObjectModification modification, List<SaveTransaction>? transactions = null) =>
        modification.Record(SaveTransactionType.ModifyModification, transactions);

    /// <summary>
    /// Removes the first match and returns false when there is none.
    /// </summary>
    public bool RemoveModification(int islandId, int uid, ModificationType type, List<SaveTransaction>? transactions = null)
    {
        if (GetModificationInternal(islandId, uid, type) is not { } modification)
            return false;

        ProcessModificationRemoval(modification, processLiveObjects: true, out _, transactions);
        return true;
    }

    /// <summary>
    /// Takes the record out of the save's list and both tracking sets. The out value tells
    /// CheckActiveModificationSet whether the records behind it have moved up one place; it is
    /// false when there is no active set.
    /// </summary>
    public void ProcessModificationRemoval(
        ObjectModification modification, bool processLiveObjects, out bool removedFromActiveSet, List<SaveTransaction>? transactions = null)
    {
        mIslandModifications.Remove(modification);
        ActiveGlobalTrackingSet?.Remove(modification);
        removedFromActiveSet = ActiveTrackingSet?.Remove(modification) ?? false;
        SaveDataManager.Instance.AddSaveTransaction(SaveTransactionType.RemoveModification, [modification.id], transactions);

        // Undoing a destruction brings the object back, but only for callers that ask for it and
        // while its island is being visited. VerifyModifications passes false, so its removals
        // recreate nothing.
        if (processLiveObjects && modification.Type == ModificationType.Destroyed && IsOnVisitedIsland(modification))
            MasterMapDataManager.Instance.RecreateDestroyedObject(modification.uid);
    }

    /// <summary>
    /// Every match at the position goes, the latest added first, and the live scene is left alone.
    /// </summary>
    public void RemoveObjectAddedModificationFor(int islandId, int subsectionUid, int x, int y, List<SaveTransaction>? transactions = null)
    {
        // The lookup returns a new list, so removing from the save's list does not disturb this
        // loop. The call is spelled out because the list's own Reverse works in place and returns
        // nothing.
        foreach (var added in Enumerable.Reverse(GetObjectAddedModificationsForSubsection(islandId, subsectionUid)))
        {
            // Data begins [subsection, x, y], so [7, 3, 4] matches subsection 7 at 3, 4. Shorter
            // data is passed over.
            if (added.data_array is [_, var addedX, var addedY, ..] && addedX == x && addedY == y)
                ProcessModificationRemoval(added, processLiveObjects: false, out _, transactions);
        }
    }

    /// <summary>On a friend's island the answer comes from the friend's save, or is null when that is not allowed.</summary>
    public ObjectModification? GetModification(int islandId, int uid, ModificationType type, bool allowSocialModifications = false)
    {
        if (!GameStateManager.Instance.IsSocialIsland)
            return GetModificationInternal(islandId, uid, type);
        // Callers have to opt in to a friend's data; by default they get null there.
        return allowSocialModifications ? GetSocialIslandModification(islandId, uid, type) : null;
    }

    /// <summary>
    /// Reads the player's own list even on a friend's island.
    /// </summary>
    public ObjectModification? GetModificationInternal(int islandId, int uid, ModificationType type) =>
        mIslandModifications.FindFor(islandId, uid, (int)type);

    /// <summary>
    /// Null when no friend's state is cached, when it has no modifications, or when none matches.
    /// </summary>
    public ObjectModification? GetSocialIslandModification(int islandId, int uid, ModificationType type) =>
        SaveDataManager.Instance.GetCachedSocialUserGameStateData()?.IslandModifications?.FindFor(islandId, uid, (int)type);

    /// <summary>The save's list itself.</summary>
    public List<ObjectModification> GetAllModifications() => mIslandModifications;

    /// <summary>
    /// The list is new but the records are the save's own: sorting the result is harmless, changing
    /// a record is not.
    /// </summary>
    public List<ObjectModification> GetAllModificationsForIsland(int islandId) =>
        mIslandModifications.FindAll(record => record.island_id == islandId);

    public List<ObjectModification> GetAllModificationsOfType(ModificationType type) => GetAllModificationsOfTypes([type]);

    public List<ObjectModification> GetAllModificationsOfTypes(IReadOnlyList<ModificationType> types) =>
        mIslandModifications.FindAll(record => types.Contains(record.Type));

    /// <summary>
    /// Records whose data is missing or empty match no subsection.
    /// </summary>
    public List<ObjectModification> GetObjectAddedModificationsForSubsection(int islandId, int subsectionUid) =>
        GetAllModificationsForIsland(islandId).FindAll(record =>
            record.Type == ModificationType.ObjectAdded && record.data_array is [var subsection, ..] && subsection == subsectionUid);

    /// <summary>
    /// Returns the argument itself when no record has a higher id, which covers an empty list.
    /// </summary>
    private int HighestId(int atLeast)
    {
        foreach (var record in mIslandModifications)
            atLeast = Math.Max(atLeast, record.id);
        return atLeast;
    }

    /// <summary>Seconds until it expires; negative once it has.</summary>
    public static int GetModificationTimeRemaining(ObjectModification modification) =>
        modification.time_expire - GameStateManager.UTCTimeStamp;

    /// <summary>
    /// The island id alone is not enough: outside the island state the answer is false, so new
    /// records skip the active set and destroyed objects are not recreated.
    /// </summary>
    private static bool IsOnVisitedIsland(ObjectModification modification) =>
        modification.island_id == SaveDataManager.Instance.IslandId
        && GameStateManager.Instance.ActiveGameState == GameStateManager.GameState.IslandState;

    /// <summary>False on a friend's island, while the game restarts, and before the save has loaded.</summary>
    public static bool CanModifyWorld()
    {
        // Ordinary situations are refused silently; the two below log a warning because they mean
        // a caller came too early.
        if (GameStateManager.Instance.IsSocialIsland || GameStateManager.Instance.Restarting)
            return false;

        if (!SaveDataManager.Instance.IsStateLoaded)
        {
            Debug.LogWarning("Trying to send modification when not yet loaded. Ignoring");
            return false;
        }

        // New ids are counted up from this maximum, so a zero is refused even when the state
        // reports that it has loaded.
        if (SaveDataManager.Instance.CurrentMaxModification == 0)
        {
            Debug.LogWarning("Trying to send modification when max ID is 0. Ignoring");
            return false;
        }

        return true;
    }
}
