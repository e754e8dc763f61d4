/*
 * Keeps the sea's records in the save's list and, beside it, an index by kind that serves the
 * lookups. SetData fills both, and ProcessModificationAdd and ProcessModificationRemoval change
 * both and report the change to the save. The journey methods sit on top: they store one minigame
 * for each source and destination, with the destination inside the record's data. For that reason
 * they search with FindObjectModificationforJourney and not by uid.
 */
namespace Quillhaven.Kelpmoor.Game.GameData.Modifications;

/// <summary>What the save remembers about the sea: the minigame chosen for a journey, and when each island was last visited.</summary>
public sealed class SailingObjectModificationManager : SingletonComponent<SailingObjectModificationManager>
{
    /// <summary>Neither kind expires.</summary>
    public enum SailingModificationType
    {
        /// <summary>Kept under the source island. Data: [destination, course type, difficulty].</summary>
        SailingJourneyMinigame,

        /// <summary>
        /// Kinds are saved as numbers in declaration order, so a new one belongs after this.
        /// </summary>
        IslandVisitRecency,
    }

    /// <summary>
    /// Holds the same records as the list below, grouped by kind. A record missing here cannot be
    /// found, though it would still be saved.
    /// </summary>
    private readonly Dictionary<SailingModificationType, List<ObjectModification>> mSailingModificationsByType = [];
    private List<ObjectModification> mSailingModifications = [];

    /// <summary>Takes the save's own list: a change to it is a change to the save.</summary>
    public void SetData(List<ObjectModification> modifications)
    {
        mSailingModifications = modifications;
        // Without this, records of the previous save would still be found.
        mSailingModificationsByType.Clear();
        modifications.ForEach(Index);
    }

    public ObjectModification AddModification(
        int islandId, int uid, SailingModificationType type, int timeCreated, int timeExpire, int[]? data)
    {
        var modification = new ObjectModification
        {
            id = SaveDataManager.Instance.GenerateNewSailingModificationId(),
            island_id = islandId,
            uid = uid,
            modification_type = (int)type,
            time_created = timeCreated,
            time_expire = timeExpire,
            data_array = data,
        };
        ProcessModificationAdd(modification);
        return modification;
    }

    /// <summary>The records of one kind, or null when there has been none.</summary>
    public List<ObjectModification>? GetModifications(SailingModificationType type) => mSailingModificationsByType.GetValueOrDefault(type);

    /// <summary>
    /// Returns the first match. Journey minigames from one island share the same uid, so this
    /// cannot tell their destinations apart; use FindObjectModificationforJourney for those.
    /// </summary>
    public ObjectModification? GetModification(int islandId, int uid, SailingModificationType type) =>
        GetModifications(type)?.FindFor(islandId, uid, (int)type);

    /// <summary>
    /// Does nothing when there is no match.
    /// </summary>
    public void RemoveModification(int islandId, int uid, SailingModificationType type)
    {
        if (GetModification(islandId, uid, type) is { } modification)
            ProcessModificationRemoval(modification);
    }

    public void ProcessModificationAdd(ObjectModification modification)
    {
        mSailingModifications.Add(modification);
        Index(modification);
        // Comes last because Record may save the local game state at once, and the list must hold
        // the record by then.
        modification.Record(SaveTransactionType.AddSailingObjectModification);
    }

    public void ProcessModificationRemoval(ObjectModification modification)
    {
        mSailingModifications.Remove(modification);
        // The kind's list stays in the index even when this empties it, so GetModifications then
        // returns an empty list and not null.
        GetModifications((SailingModificationType)modification.modification_type)?.Remove(modification);
        SaveDataManager.Instance.AddSaveTransaction(SaveTransactionType.RemoveSailingObjectModification, [modification.id]);
    }

    public static bool RemoveModificationTypeWhenExpired(SailingModificationType type) => false;

    public void SaveJourneyMinigame(int sourceIsland, int destIsland, SailingMiniGameDef miniGame)
    {
        // Clears an earlier choice for the same journey, so that saving again replaces it and the
        // lookup does not return the old one.
        CancelJourneyMinigame(sourceIsland, destIsland);
        // A journey from island 2 to 5 is kept under island 2 with the generic uid and data [5,
        // course type, difficulty].
        AddModification(
            sourceIsland,
            IslandObjectModificationManager.GenericModificationUID,
            SailingModificationType.SailingJourneyMinigame,
            GameStateManager.UTCTimeStamp,
            timeExpire: 0,
            [destIsland, (int)miniGame.courseType, miniGame.difficultyValue]);
    }

    /// <summary>
    /// Harmless when nothing was chosen for the journey.
    /// </summary>
    public void CancelJourneyMinigame(int sourceIsland, int destIsland)
    {
        if (FindObjectModificationforJourney(sourceIsland, destIsland) is { } modification)
            ProcessModificationRemoval(modification);
    }

    /// <summary>
    /// Null when no minigame is stored. The course number is cast back without a check that it
    /// names a known course.
    /// </summary>
    public SailingMiniGameDef? GetSailingMiniGameForJourney(int sourceIsland, int destIsland) =>
        FindObjectModificationforJourney(sourceIsland, destIsland) is { data_array: [_, var course, var difficulty] }
            ? new SailingMiniGameDef((CourseType)course, difficulty)
            : null;

    /// <summary>
    /// Direction counts: 2 to 5 and 5 to 2 are separate journeys. Data must have exactly three
    /// numbers, so adding a fourth means changing this pattern and the one in
    /// GetSailingMiniGameForJourney.
    /// </summary>
    public ObjectModification? FindObjectModificationforJourney(int sourceIsland, int destIsland) =>
        GetModifications(SailingModificationType.SailingJourneyMinigame)?.Find(record =>
            record.island_id == sourceIsland && record.data_array is [var destination, _, _] && destination == destIsland);

    private void Index(ObjectModification modification)
    {
        var type = (SailingModificationType)modification.modification_type;
        // The first record of a kind creates its list.
        if (!mSailingModificationsByType.TryGetValue(type, out var ofType))
            mSailingModificationsByType[type] = ofType = [];
        ofType.Add(modification);
    }
}
