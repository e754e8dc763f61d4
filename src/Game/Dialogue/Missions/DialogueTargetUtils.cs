/*
 * Searches stored map layers for the objects a mission can point at and returns them as pairs of
 * island and uid. The public finders choose an asset or type and pass it to Search, which walks
 * the map's subsections and lets FindTargetsInMapData compare cell by cell. The map comes from the
 * live scene, the home island's save or a level file, depending on the island. Some searches also
 * change the game's state: they remove recorded modifications so that a destroyed object stands
 * again.
 */
namespace Quillhaven.Kelpmoor.Game.Dialogue.Missions;

/// <summary>Finds the objects that a mission points at in an island's map data, without building the island.</summary>
public static class DialogueTargetUtils
{
    private const int ItemShopType = 25;
    private const int FurnitureStandType = 90;
    private const int BuildingStandType = 110;
    private const int MetalworkSet = 2;
    private const int MillingSet = 100;
    private const int MillAsset = 168;
    private const int CookingStationAsset = 448;
    private const int FurnaceAsset = 489;
    private const int WorkbenchAsset = 3200;

    /// <summary>Objects of an asset or a type: all of them if the number is below 1, else up to that many at random.</summary>
    public static List<DialogueTarget> FindTargets(
        int islandId,
        int target,
        bool searchingForType,
        bool includeBuildings,
        bool includeDestroyedObjectsIfOtherIsland,
        bool removeModificationsIfOtherIsland,
        int numTargets = 0,
        List<ParameterComparisonValue>? filters = null,
        bool forceLoadDataIfSameIsland = false)
    {
        Debug.Log($"FindTargets for {islandId}");
        var map = GetMapDataForIsland(islandId, out var isHere, forceLoadDataIfSameIsland);
        // Destroyed objects can count on another island. On the one the player is on they are left
        // out, unless the caller forces stored data, which makes that island count as another one.
        var includeDestroyed = includeDestroyedObjectsIfOtherIsland && !isHere;
        // Restoring happens inside the search, before the list is cut to numTargets, so it reaches
        // matches that are not picked as well.
        var restore = removeModificationsIfOtherIsland && !isHere;
        var found = Search(map, islandId, target, searchingForType, includeBuildings, includeDestroyed, restore, filters);
        if (numTargets < 1)
            return found;

        // Shuffling before the cut makes the choice random. If fewer objects were found than asked
        // for, the result is simply shorter.
        found.Shuffle();
        return [.. found.Take(numTargets)];
    }

    public static List<DialogueTarget> FindTargetsInMapData(
        MasterMapData map,
        int islandId,
        SerializedMapData subsection,
        int target,
        bool searchingForType,
        bool includeDestroyedObjects,
        bool removeDestroyModifications,
        List<ParameterComparisonValue>? filters = null)
    {
        // Cells are matched between layers by position, so a subsection whose item and variation
        // layers differ in length is skipped as a whole.
        if (StoredLength(subsection, subsection.item_data) != StoredLength(subsection, subsection.variation_data))
        {
            Debug.Log("Lengths dont match");
            return [];
        }

        List<DialogueTarget> found = [];
        // The uid layer runs parallel to the item layer: the cell index that finds an asset also
        // finds its uid.
        var uids = MapLayers.Read(subsection, subsection.uid_data);
        foreach (var (cell, asset) in MapLayers.Read(subsection, subsection.item_data).Index())
        {
            if (target != (searchingForType ? TypeOf(asset) : asset))
                continue;

            // Cells are stored row by row, so with a width of 10, cell 23 is column 3, row 2.
            Debug.Log($"\t\tFound at {cell % subsection.width},{cell / subsection.width} on island {islandId} - {includeDestroyedObjects}");
            var uid = uids[cell];
            // Without filters the test passes; with several, the object must meet them all.
            if ((includeDestroyedObjects || !IsDestroyed(islandId, uid)) && (filters ?? []).TrueForAll(filter => filter.Matches(map, uid)))
                found.Add(new() { IslandId = islandId, uid = uid });
        }

        // Done after the scan, on the matches alone. It has an effect only together with
        // includeDestroyedObjects, since otherwise destroyed objects never entered the list.
        if (removeDestroyModifications)
            found.ForEach(restored => RemoveModificationForTarget(restored, ModificationType.Destroyed));
        return found;
    }

    public static MasterMapData? GetMapDataForIsland(int islandId, out bool isCurrentIsland, bool forceUseDataIfSameIsland = false)
    {
        // Forcing stored data makes this false even for the player's own island, so the map is
        // then read from the home save or the level file instead of the live scene.
        isCurrentIsland = islandId == SaveDataManager.Instance.IslandId && !forceUseDataIfSameIsland;
        if (isCurrentIsland)
            return MasterMapDataManager.Instance.masterMapData;
        if (islandId == MapDataManager.HomeIslandId)
            return SaveDataManager.Instance.HomeIslandData;

        // Null comes back if the island is unknown, names no file, or its file is not found.
        // Search turns that into an empty list.
        return MapDataManager.Instance.GetSeaObjectData(islandId)?.file is { } level
            && Resources.Find<BinaryAsset>(MapDataUtils.LevelPath(level)) is { } file
            ? RecordFile.TryDecode<MasterMapData>(file.Bytes)
            : null;
    }

    /// <summary>
    /// The target is the sea object itself, so no uid is set and the map is not searched.
    /// </summary>
    public static List<DialogueTarget> FindSeaObjectTargets(int seaObjectId) => [new() { IslandId = seaObjectId }];

    /// <summary>One hiding place, made whole again so that it can be searched.</summary>
    public static List<DialogueTarget> FindLostItemTargets(int islandId, int sourceType, int count = 1)
    {
        var places = FindTargets(islandId, sourceType, searchingForType: true, includeBuildings: false,
            includeDestroyedObjectsIfOtherIsland: true, removeModificationsIfOtherIsland: false, numTargets: 1);
        // The search is told not to restore, and the chosen place is restored here instead, so the
        // other places of this type stay as the player left them. Its resource level is reset too,
        // not just its destruction.
        foreach (var place in places)
        {
            RemoveModificationForTarget(place, ModificationType.Destroyed);
            RemoveModificationForTarget(place, ModificationType.ResourceLevel);
        }

        return places;
    }

    public static List<DialogueTarget> FindPurchaseItemTargets(int islandId, int count = 1) =>
        FindTargets(islandId, ItemShopType, searchingForType: true, includeBuildings: true,
            includeDestroyedObjectsIfOtherIsland: true, removeModificationsIfOtherIsland: false, numTargets: 1);

    /// <summary>
    /// Returns all matching stations, as no number is passed. Set 2 looks for asset 489, and a set
    /// without its own case looks for the cooking station.
    /// </summary>
    public static List<DialogueTarget> FindCraftingTargets(int islandId, int craftingSet, int count = 1)
    {
        var station = craftingSet switch
        {
            MillingSet => MillAsset,
            MetalworkSet => FurnaceAsset,
            CraftingDataManager.WoodworkSet => WorkbenchAsset,
            _ => CookingStationAsset,
        };
        var stations = FindTargets(islandId, station, searchingForType: false, includeBuildings: true,
            includeDestroyedObjectsIfOtherIsland: true, removeModificationsIfOtherIsland: true);
        Debug.Log($"Found crafting targets {stations.Count} for sea object {islandId}");
        return stations;
    }

    /// <summary>One stand that sells the group. Outdoor decorations are sold from the same stands as furniture.</summary>
    public static List<DialogueTarget> FindPurchaseDecorationTarget(
        int islandId, IslandObjectDataManager.IslandObjectGroup group, int decorationIndex)
    {
        var isBuilding = group == IslandObjectDataManager.IslandObjectGroup.GroupBuilding;
        var type = isBuilding ? BuildingStandType : FurnitureStandType;
        Debug.Log($"Searching for object group {group} type {type} decorationIndex {decorationIndex} on seaObjectId {islandId}");

        // Calls Search directly, so destroyed stands are counted and restored on the player's own
        // island as well, which FindTargets would not do. Building stands must also carry the
        // wanted decoration_variation: for index 4, a type 110 stand whose first number is 4.
        // Furniture stands are not filtered.
        var stands = Search(GetMapDataForIsland(islandId, out _), islandId, type, byType: true, indoorsToo: true,
            includeDestroyed: true, restore: true, isBuilding ? [new("decoration_variation", decorationIndex)] : null);
        return stands.Count > 1 ? [Rng.Pick(stands)] : stands;
    }

    /// <summary>
    /// Reads the saved home map even while the player is there, and skips interiors and destroyed
    /// buildings.
    /// </summary>
    public static List<DialogueTarget> FindHomeIslandBuildingTarget(int assetId) =>
        Search(SaveDataManager.Instance.HomeIslandData, MapDataManager.HomeIslandId, assetId, byType: false, indoorsToo: false,
            includeDestroyed: false, restore: false, filters: null);

    public static void RemoveModificationForTarget(DialogueTarget target, ModificationType type) =>
        IslandObjectModificationManager.Instance.RemoveModification(target.IslandId, target.uid, type);

    private static List<DialogueTarget> Search(
        MasterMapData? map,
        int islandId,
        int target,
        bool byType,
        bool indoorsToo,
        bool includeDestroyed,
        bool restore,
        List<ParameterComparisonValue>? filters)
    {
        if (map?.map_data is not { } subsections)
            return [];

        // Subsections with a refuid other than 0 are interiors, searched only on request.
        return
        [
            .. subsections
                .Where(subsection => indoorsToo || subsection.refuid == 0)
                .SelectMany(part => FindTargetsInMapData(map, islandId, part, target, byType, includeDestroyed, restore, filters)),
        ];
    }

    /// <summary>
    /// Counts cells rather than stored numbers: from RunLengthVersion on, a layer is packed and
    /// must be decoded before its length means anything. A missing layer has length 0.
    /// </summary>
    private static int StoredLength(SerializedMapData subsection, int[]? layer) =>
        layer is not null && subsection.version >= MapLayers.RunLengthVersion ? GenericUtils.DecodeRLE(layer).Length : layer?.Length ?? 0;

    /// <summary>
    /// Cells of 0 or less and the item extension marker are answered without a lookup. They share
    /// type 0 with assets that have no data, so 0 cannot serve as a type to search for.
    /// </summary>
    private static int TypeOf(int asset) =>
        asset is <= 0 or MapSource.ItemExtensionType ? 0 : IslandObjectDataManager.GetIslandAssetData(asset)?.type ?? 0;

    private static bool IsDestroyed(int islandId, int uid) =>
        IslandObjectModificationManager.Instance.GetModification(islandId, uid, ModificationType.Destroyed) is not null;
}
