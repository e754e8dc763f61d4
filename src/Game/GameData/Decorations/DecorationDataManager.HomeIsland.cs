/*
 * Works out which objects stand on the home island, for building lists, counts and item checks.
 * With USE_HOME_ISLAND_DIFF the island is the shipped template with the player's diff over it;
 * otherwise it is read from the map saved whole. In the diff form, additions come from the diff,
 * and StillStands decides which template objects remain. Construction status and upgrade level are
 * properties looked up by uid, and FirstValue reads a missing one as 0, which counts as finished.
 */
namespace Quillhaven.Kelpmoor.Game.GameData.Decorations;

// What stands on the home island, worked out afresh from the save on each call.
public sealed partial class DecorationDataManager
{
    private const string ConstructionStatusProperty = HomeIslandReputation.ConstructionStatusProperty;
    public const string UpgradeLevelProperty = "upgrade_level";
    private const int BuildingGroup = (int)IslandObjectDataManager.IslandObjectGroup.GroupBuilding;

    private static SaveDataManager Save => SaveDataManager.Instance;

    /// <summary>
    /// Includes unfinished buildings, as no construction status is checked. The whole form looks
    /// only at the outdoor subsection, while the diff form goes through each subsection of the
    /// template.
    /// </summary>
    public List<IslandObjectReference> FindBuildingsInHomeIsland()
    {
        if (!GlobalSettingsManager.USE_HOME_ISLAND_DIFF)
            return [.. WholeHomeIslandObjects().Where(placed => placed.AssetData.group == BuildingGroup)];

        List<IslandObjectReference> buildings = [];
        var diff = Save.HomeIslandMapDiffWrapper;
        foreach (var subsection in Save.HomeIslandTemplate.Subsections)
        {
            // Keyed by uid, which lets the template's buildings be checked against it below.
            var added = diff.GetSubsectionObjectReferences(subsection.Refuid, BuildingGroup) ?? [];
            buildings.AddRange(added.Values);
            foreach (var (cell, building) in subsection.GetObjectReferences(BuildingGroup) ?? [])
            {
                // A uid that the diff already supplied is skipped so that the building is listed
                // once, and a template building that was removed or replaced is dropped.
                if (!added.ContainsKey(building.uid) && StillStands(subsection, diff, cell))
                    buildings.Add(building);
            }
        }

        return buildings;
    }

    /// <summary>
    /// With the default arguments it counts finished objects at any upgrade level.
    /// </summary>
    public int GetNumBuiltObjectsOfTypeOnHomeIsland(int objectType, int minUpgradeLevel = 0, bool includeInProgress = false) =>
        UidsOnHomeIsland(objectType).Count(uid => CheckBuildObjectOK(uid, minUpgradeLevel, includeInProgress));

    public bool HasItemOnHomeIsland(int itemId, bool includeInProgress)
    {
        if (GlobalSettingsManager.USE_HOME_ISLAND_DIFF)
            return MapDataUtils.HasItemOnIsland(itemId, Save.HomeIslandTemplate, Save.HomeIslandMapDiffWrapper, includeInProgress);
        // Without a saved island the answer is false.
        return Save.HomeIslandData is { } island && MapDataUtils.HasItemOnIsland(itemId, island, includeInProgress);
    }

    /// <summary>How many stand outdoors on the island as it was last merged.</summary>
    public int GetNumOwnedIslandDecoration(IslandAssetData asset) =>
        Save.HomeIslandData?.map_data is [var outdoors, ..]
            ? MapLayers.Read(outdoors, outdoors.item_data).Count(item => item == asset.id) : 0;

    /// <summary>The item at a cell, with its uid: what the player put there, or else the template's.</summary>
    public static int GetItemID(SerializedMapDataWrapper subsection, MapSubsectionDiffDataWrapper? subsectionDiff, int cell, out int uid)
    {
        // The diff is looked up by coordinates but the template by cell index, so the index is
        // converted first. With no diff for the subsection, or no change at the cell, both the uid
        // and the item come from the template.
        subsection.ConvertIndexToXY(cell, out var x, out var y);
        var changed = subsectionDiff?.GetMapTileDiff(x, y);
        uid = changed?.uid ?? subsection.GetUID(cell);
        return changed?.assetid ?? subsection.GetItemData(cell);
    }

    /// <summary>The objects on editable ground that are finished, and not inside an unfinished building.</summary>
    public static IEnumerable<IslandObjectReference> FinishedObjects(MasterMapDataWrapper template, MasterMapDiffDataWrapper diff)
    {
        foreach (var subsection in template.Subsections.Where(subsection => IsFinished(subsection.Refuid)))
        {
            var subsectionDiff = diff.GetSubsectionDiff(subsection.Refuid);
            foreach (var cell in subsection.GetValidConnectionIndexes())
            {
                // The order matters: GetItemID sets the uid that IsFinished then reads, and an
                // empty cell stops the test before any property is looked up.
                if (AssetFor(GetItemID(subsection, subsectionDiff, cell, out var uid)) is { } asset && IsFinished(uid))
                    yield return new IslandObjectReference(uid, asset);
            }
        }

        // Only status 0 is finished, and an object without the property counts as 0.
        bool IsFinished(int uid) =>
            FirstValue(MapDataUtils.GetGridItemPropertyFromDiffOrTemplate(template, diff, uid, ConstructionStatusProperty)) == 0;
    }

    /// <summary>
    /// A minimum of 0 skips the upgrade check altogether. With a minimum of 2, an object at level 1
    /// fails, and so does one without the property, which reads as 0.
    /// </summary>
    private static bool CheckBuildObjectOK(int uid, int minUpgradeLevel, bool includeInProgress) =>
        (includeInProgress || FirstValue(Save.GetHomeIslandProperty(uid, ConstructionStatusProperty)) == 0)
        && (minUpgradeLevel == 0 || FirstValue(Save.GetHomeIslandProperty(uid, UpgradeLevelProperty)) >= minUpgradeLevel);

    private static IEnumerable<int> UidsOnHomeIsland(int objectType)
    {
        if (!GlobalSettingsManager.USE_HOME_ISLAND_DIFF)
            return WholeHomeIslandObjects().Where(placed => placed.AssetData.id == objectType).Select(placed => placed.uid);

        var diff = Save.HomeIslandMapDiffWrapper;
        return Save.HomeIslandTemplate.Subsections.SelectMany(subsection =>
        {
            var added = diff.GetSubsectionUIDsForItemOfType(subsection.Refuid, objectType) ?? [];
            var kept = (subsection.GetIndexesForItemOfType(objectType) ?? []).Where(cell => StillStands(subsection, diff, cell));
            // Union removes repeated uids, so an object that is both in the diff and still in the
            // template counts once within its subsection.
            return added.Union(kept.Select(subsection.GetUID));
        });
    }

    /// <summary>Whether the template's object is still in its cell. A cell that was cleared may keep the object's uid.</summary>
    private static bool StillStands(SerializedMapDataWrapper subsection, MasterMapDiffDataWrapper diff, int cell) =>
        GetItemID(subsection, diff.GetSubsectionDiff(subsection.Refuid), cell, out var uid) == subsection.GetItemData(cell)
        && uid == subsection.GetUID(cell);

    /// <summary>The objects outdoors on a home island that is saved whole rather than as a diff.</summary>
    private static IEnumerable<IslandObjectReference> WholeHomeIslandObjects()
    {
        if (Save.HomeIslandData?.map_data?.FirstOrDefault(subsection => subsection.refuid == 0) is { } outdoors)
            return PlacedObjects(outdoors).Select(placed => placed.Object);

        // Reached when there is no saved island, no map data, or no subsection with refuid 0. This
        // method is not an iterator, so the error is logged at the call, not when the result is
        // enumerated.
        Debug.LogError("Couldnt find map data for island ");
        return [];
    }

    /// <summary>
    /// Skips cells without a known asset but keeps the original cell index, which
    /// CalculateReputationForMapData needs to read the connection layer at the same place.
    /// </summary>
    private static IEnumerable<(int Cell, IslandObjectReference Object)> PlacedObjects(SerializedMapData subsection)
    {
        var items = MapLayers.Read(subsection, subsection.item_data);
        var uids = MapLayers.Read(subsection, subsection.uid_data);
        for (var cell = 0; cell < items.Length; cell++)
        {
            if (AssetFor(items[cell]) is { } asset)
                yield return (cell, new IslandObjectReference(uids[cell], asset));
        }
    }

    /// <summary>
    /// An item id of 0 or less means an empty cell and is never looked up.
    /// </summary>
    private static IslandAssetData? AssetFor(int itemId) => itemId > 0 ? IslandObjectDataManager.GetIslandAssetData(itemId) : null;

    /// <summary>
    /// Gives 0 for a missing property and for a null or empty list. Values of 3 and 7 give 3.
    /// </summary>
    private static int FirstValue(GridItemProperty? property) => property?.int_values is [var first, ..] ? first : 0;
}
