/*
 * Merges the layers of the home island into one map, and answers questions about it from the
 * template and the diff without merging. ApplyMapDiff works on a copy of the template: it merges
 * the themes first, then hands the same MapMerge to MergePlayerDiff, which adds interiors, applies
 * the player's edits and settles the properties. The DoApply methods run one of these stages on a
 * map the caller supplies, and change that map in place.
 */
namespace Quillhaven.Kelpmoor.Game.MapData.Operations;

// The home island is a shipped template, restyled zone by zone with shipped theme diffs, with the player's own diff on top.
public static partial class MapDataUtils
{
    public const string ConstructionStatusProperty = HomeIslandReputation.ConstructionStatusProperty;

    /// <summary>
    /// Merges into a new map. The callback gets each interior that the player added, as it was before the player's edits.
    /// </summary>
    public static MasterMapData ApplyMapDiff(
        MasterMapDataWrapper template, MasterMapDiffData? diff, Action<SerializedMapData>? onSubsectionAdded)
    {
        var map = template.GetCopyOfMasterMapData();
        // One merge serves the themes and the player's diff, so properties are dropped once, at
        // the end of MergePlayerDiff, after both have been applied.
        var merge = new MapMerge();
        foreach (var (themeId, zones) in GetThemesAppliedToMapZones(template, diff))
        {
            Debug.Log($"Need to apply ThemeId:{themeId} to {zones.Count} zones");
            if (LoadHomeIslandThemeDiff(themeId) is { } themeDiff)
                MergeTheme(merge, map, themeDiff, zones);
            else
                Debug.Log($"No theme template for theme {themeId}");
        }

        // An empty diff stands in for a missing one because the remaining steps still matter:
        // max_uid must rise above the themes' uids, and properties must be dropped.
        return MergePlayerDiff(merge, map, diff ?? new MasterMapDiffData(), onSubsectionAdded);
    }

    /// <summary>
    /// Without a diff the map comes back untouched, max_uid included.
    /// </summary>
    public static MasterMapData DoApplyMapDiff(MasterMapData map, MasterMapDiffData? diff, Action<SerializedMapData>? onSubsectionAdded) =>
        diff is null ? map : MergePlayerDiff(new MapMerge(), map, diff, onSubsectionAdded);

    /// <summary>
    /// No player merge follows here, so this method has to drop the properties itself.
    /// </summary>
    public static MasterMapData DoApplyMapThemeDiff(MasterMapData map, MasterMapDiffData? themeDiff, List<int> mapZoneIds)
    {
        if (themeDiff is null)
            return map;

        var merge = new MapMerge();
        MergeTheme(merge, map, themeDiff, mapZoneIds);
        merge.DropPropertiesOfRemovedObjects(map, map.map_data ?? []);
        return map;
    }

    public static GridItemProperty? GetGridItemPropertyFromDiffOrTemplate(
        MasterMapDataWrapper template, MasterMapDiffDataWrapper diff, int uid, string propertyID) =>
        diff.GetGridItemProperty(uid, propertyID) ?? template.GetGridItemProperty(uid, propertyID);

    /// <summary>Whether an asset stands on the home island. The template's ruins never count until they are rebuilt.</summary>
    public static bool HasItemOnIsland(
        int itemID, MasterMapDataWrapper template, MasterMapDiffDataWrapper diff, bool includeInProgressConstruction)
    {
        // Only subsections held by the template view are searched, so an interior the player added
        // counts once the view has it.
        return template.Subsections.Any(subsection => WasPlacedIn(subsection) || RemainsIn(subsection));

        bool WasPlacedIn(SerializedMapDataWrapper subsection) =>
            (diff.GetSubsectionUIDsForItemOfType(subsection.Refuid, itemID) ?? [])
                .Any(uid => includeInProgressConstruction || IsBuilt(uid));

        bool RemainsIn(SerializedMapDataWrapper subsection) => (subsection.GetIndexesForItemOfType(itemID) ?? []).Any(index =>
        {
            subsection.ConvertIndexToXY(index, out var x, out var y);
            var uid = subsection.GetUID(index);
            return !diff.HasItemBeenRemoved(subsection.Refuid, x, y, uid) && IsBuilt(uid);
        });

        // Only a first value other than 0 means unfinished. A missing property, an empty list and
        // [0] all count as built, while [2] does not.
        bool IsBuilt(int uid) =>
            GetGridItemPropertyFromDiffOrTemplate(template, diff, uid, ConstructionStatusProperty)?.int_values is not [not 0, ..];
    }

    /// <summary>Whether an asset stands outdoors on a home island that is kept whole.</summary>
    public static bool HasItemOnIsland(int id, MasterMapData map, bool includeInProgressConstruction) =>
        map.map_data is [var outdoors, ..] && MapLayers.Read(outdoors, outdoors.item_data).Contains(id);

    /// <summary>
    /// Themes change the outdoors only; entries for other subsections in a theme diff are ignored.
    /// </summary>
    private static void MergeTheme(MapMerge merge, MasterMapData map, MasterMapDiffData themeDiff, List<int> mapZoneIds)
    {
        if (FindSubsectionDiffData(themeDiff, MapUids.Outdoors) is { } diff && FindSubsection(map, MapUids.Outdoors) is { } outdoors)
            merge.Apply(diff, outdoors, InZones(mapZoneIds));
    }

    /// <summary>
    /// The order matters. The highest uid is settled before interiors are numbered: with 500 in the
    /// map, 620 in the diff and 580 in the themes it becomes 620. Interiors come before the
    /// subsection diffs, which may hold edits to them.
    /// </summary>
    private static MasterMapData MergePlayerDiff(
        MapMerge merge, MasterMapData map, MasterMapDiffData diff, Action<SerializedMapData>? onSubsectionAdded)
    {
        // Themes not yet applied count too: their objects must not meet the player's later.
        map.max_uid = Math.Max(Math.Max(map.max_uid, diff.max_uid), HighestThemeUid());

        foreach (var added in diff.added_subsections ?? [])
            AddInterior(map, added, onSubsectionAdded);

        foreach (var subsectionDiff in diff.map_diff_data ?? [])
        {
            if (FindSubsection(map, subsectionDiff.refuid) is { } subsection)
                merge.Apply(subsectionDiff, subsection);
            else
                Debug.Log($"Can't find subsection {subsectionDiff.refuid} for diff data");
        }

        merge.DropPropertiesOfRemovedObjects(map, map.map_data ?? []);
        // Overrides are written after the drop, so they are not subject to it.
        foreach (var overrides in diff.properties ?? [])
            OverrideProperties(GetPropertyList(map, overrides.uid), overrides.properties ?? []);

        return map;
    }

    /// <summary>
    /// A theme without a diff counts as 0.
    /// </summary>
    private static int HighestThemeUid() =>
        Enum.GetValues<ThemesDataManager.eTheme>().Max(theme => LoadHomeIslandThemeDiff((int)theme)?.max_uid ?? 0);

    private static void AddInterior(MasterMapData map, AddedSubsectionDiffData added, Action<SerializedMapData>? onSubsectionAdded)
    {
        // The template view keeps the interiors of earlier merges.
        if (FindSubsection(map, added.refuid) is not null)
            return;

        if (DecorationDataManager.Instance.GetBuildingTemplate(added.assetid, (int)ThemesDataManager.eTheme.DEFAULT) is not { } room)
        {
            // The rest of the merge goes on without this room, and MergePlayerDiff then skips any
            // edits recorded for it.
            Debug.LogError($"No interior template for building {added.assetid}");
            return;
        }

        room.refuid = added.refuid;
        MapUids.NumberRoom(map, room);
        (map.map_data ??= []).Add(room);
        // The callback gets a clone because the player's edits are written into the room
        // afterwards. Cloning after the numbering gives both the same uids.
        onSubsectionAdded?.Invoke(room.Clone());
    }

    /// <summary>
    /// Properties match by id, and those without an override stay. With a = 1 in the map, overrides
    /// a = 2 and b = 5 leave a = 2 and b = 5.
    /// </summary>
    private static void OverrideProperties(List<GridItemProperty> properties, List<GridItemProperty> overrides)
    {
        foreach (var property in overrides)
        {
            if (properties.Find(existing => existing.id == property.id) is { } existing)
                existing.SetValues(property);
            else
                properties.Add(property);
        }
    }
}
