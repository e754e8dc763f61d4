/*
 * Finds, records and applies the entries of a diff, which keeps changes to a map by subsection and
 * by object uid. The Record methods create the entry or list they need on first use, so they may
 * be called in any order. ApplySubsectionDiffDataToSubsection carries one subsection's entry into
 * map data through a MapMerge, and InZones can limit that to the cells of chosen zones.
 */
namespace Quillhaven.Kelpmoor.Game.MapData.Operations;

// The Record methods append to a diff without looking for an earlier entry, and behind the back of any view of it.
public static partial class MapDataUtils
{
    public static MapSubsectionDiffData? FindSubsectionDiffData(MasterMapDiffData diff, int refuid) =>
        diff.map_diff_data?.Find(subsection => subsection.refuid == refuid);

    public static GridItemPropertyList? GetGridItemPropertyListForUID(MasterMapDiffData? diff, int uid) =>
        diff?.properties?.Find(list => list.uid == uid);

    public static void RecordMapTerrainDiff(
        MasterMapDiffData diff, int subsectionRefuid, int x, int y, int terrainID, int height, int diagonal) =>
        (SubsectionDiff(diff, subsectionRefuid).map_terrain_tiles ??= [])
            .Add(new MapTileTerrainDiff { x = x, y = y, terrainData = [terrainID, height, diagonal] });

    public static void RecordGridItemDiff(
        MasterMapDiffData diff, int subsectionRefuid, int assetID, int uid, int variation, byte rotation, int x, int y) =>
        (SubsectionDiff(diff, subsectionRefuid).map_tiles ??= [])
            .Add(new MapTileDiff { x = x, y = y, assetid = assetID, uid = uid, variation = variation, rotation = rotation });

    /// <summary>
    /// Unlike the tile lists this is a single value, so a second call replaces the first.
    /// </summary>
    public static void RecordWallpaperDiff(MasterMapDiffData diff, int subsectionRefuid, int wallpaperID) =>
        SubsectionDiff(diff, subsectionRefuid).wallpaper_id = wallpaperID;

    /// <summary>
    /// Recording the same property twice leaves two entries under the uid. OverrideProperties walks
    /// them in order, so the later one decides: 0 followed by 3 ends as 3.
    /// </summary>
    public static void RecordGridItemPropertyDiff(MasterMapDiffData diff, GridItemProperty property, int uid) =>
        ((diff.properties ??= []).FindOrAdd(list => list.uid == uid, () => new() { uid = uid }).properties ??= []).Add(property);

    /// <summary>
    /// Writes a diff into a subsection, or into just the given map zones of it, and drops from <paramref name="mergedMap"/>
    /// the properties of the objects that are gone.
    /// </summary>
    public static void ApplySubsectionDiffDataToSubsection(
        MapSubsectionDiffData diff, SerializedMapData subsection, MasterMapData? mergedMap, List<int>? mapZoneIds = null)
    {
        var merge = new MapMerge();
        merge.Apply(diff, subsection, mapZoneIds is null ? null : InZones(mapZoneIds));
        // The subsection is passed beside the map's own because a caller may not have added it
        // yet, as when an interior is restyled.
        if (mergedMap is not null)
            merge.DropPropertiesOfRemovedObjects(mergedMap, [subsection, .. mergedMap.map_data ?? []]);
    }

    private static MapSubsectionDiffData SubsectionDiff(MasterMapDiffData diff, int refuid) =>
        (diff.map_diff_data ??= []).FindOrAdd(subsection => subsection.refuid == refuid, () => new() { refuid = refuid });

    /// <summary>
    /// An empty list, or one of unknown ids, gives a test that no cell passes; only a null list in
    /// the caller lifts the limit.
    /// </summary>
    private static Func<int, int, bool> InZones(List<int> mapZoneIds)
    {
        var zones = new List<MapZoneData>();
        foreach (var id in mapZoneIds)
        {
            if (ThemesDataManager.Instance.GetMapZoneData(id) is { } zone)
                zones.Add(zone);
            else
                Debug.Log($"No mapzone for theming on zone {id}");
        }

        return (x, y) => zones.Exists(zone => zone.ContainsGridPoint(x, y));
    }
}
