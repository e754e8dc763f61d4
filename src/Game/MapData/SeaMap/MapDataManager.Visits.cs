namespace Quillhaven.Kelpmoor.Game.MapData.SeaMap;

public sealed partial class MapDataManager
{
    public enum IslandVisitRecency
    {
        Recent = 0,
        LessRecent = 1,
        Old = 2,
        Ancient = 3,
        NeverVisited = 4,
    }

    private const int Hour = 3600;
    private const int Day = 24 * Hour;

    /// <summary>The uid of a modification that concerns an island rather than an object on it.</summary>
    private const int WholeIsland = -1;

    private const SailingObjectModificationManager.SailingModificationType LastVisit =
        SailingObjectModificationManager.SailingModificationType.IslandVisitRecency;

    /// <summary>The save's count of visits, added with none when it is missing.</summary>
    public VisitedSeaObjectData FindVisitedSeaObject(int id) =>
        (Progress.visited_sea_objects ??= []).FindOrAdd(visited => visited.id == id, () => new() { id = id });

    /// <summary>Reading adds nothing to the save: an entry with no visits is no change that the server could be told of.</summary>
    public int GetNrOfVisits(int id) => Progress.visited_sea_objects?.Find(visited => visited.id == id)?.nr_of_visits ?? 0;

    public void RecordSeaObjectVisited(int id)
    {
        FindVisitedSeaObject(id).nr_of_visits++;
        SaveDataManager.Instance.AddSaveTransaction(SaveTransactionType.VisitSeaObject, [id]);
        RecordLastVisitedTimeStamp(id);
    }

    public void RecordLastVisitedTimeStamp(int id)
    {
        var modifications = SailingObjectModificationManager.Instance;
        modifications.RemoveModification(id, WholeIsland, LastVisit);
        modifications.AddModification(id, WholeIsland, LastVisit, GameStateManager.UTCTimeStamp, 0, null);
    }

    public IslandVisitRecency GetIslandVisitedRecency(int islandId)
    {
        var visit = SailingObjectModificationManager.Instance.GetModification(islandId, WholeIsland, LastVisit);
        return (GameStateManager.UTCTimeStamp - visit?.time_created) switch
        {
            null => IslandVisitRecency.NeverVisited,
            <= 4 * Hour => IslandVisitRecency.Recent,
            <= Day => IslandVisitRecency.LessRecent,
            <= 3 * Day => IslandVisitRecency.Old,
            _ => IslandVisitRecency.Ancient,
        };
    }
}
