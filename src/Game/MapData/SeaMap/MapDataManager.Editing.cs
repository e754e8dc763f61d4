/*
 * Edits the loaded sea map in memory: regions and sea objects are added, moved and removed, and
 * SaveBinaryData writes the result to a file. Some methods act on the very record passed in, while
 * others use its id or grid position to find the map's own record, so a copy will do for those.
 * DestroyRegion and ForceRebuildRegion also change the built sea scene when there is one.
 */
namespace Quillhaven.Kelpmoor.Game.MapData.SeaMap;

// For content tools: the game itself never changes the sea map.
public sealed partial class MapDataManager
{
    /// <summary>
    /// One above the highest id in use: ids 3 and 7 give 8. The appended 0 keeps Max from throwing
    /// on a map without objects, where the result is 1.
    /// </summary>
    public int GenerateSeaObjectId() => GetMapSeaObjects().Select(seaObject => seaObject.id).Append(0).Max() + 1;

    public void AddSeaObject(SeaRegionData region, SeaObjectData seaObject) => (region.sea_objects ??= []).Add(seaObject);

    public void DeleteSeaObject(SeaRegionData region, SeaObjectData seaObject) => region.sea_objects?.Remove(seaObject);

    public void DeleteSeaRegion(SeaRegionData region)
    {
        Debug.Log($"DELETING SEA REGION {region.id}");
        GetSeaRegions().Remove(region);
    }

    public bool AddNewSeaRegionAt(int x, int y)
    {
        // A grid position holds one region; false tells the caller that it is taken.
        if (FindSeaRegionDataByPos(x, y) is not null)
            return false;

        GetSeaRegions().Add(new SeaRegionData { id = GetSeaRegions().Count, title = "New Sea Region", grid_position = [x, y] });
        return true;
    }

    public void UpdateSeaObjectPosition(SeaRegionData region, SeaObjectData seaObject, float x, float y)
    {
        // The region and object are matched by id in the loaded map, so the records passed in are
        // not changed unless they are the map's own.
        foreach (var match in (GetSeaRegion(region.id)?.sea_objects ?? []).Where(other => other.id == seaObject.id))
            match.pos = [x, y];
    }

    public void DestroyRegion(SeaRegionData region)
    {
        // The region is found by its position alone, so the one removed may have another id than
        // the one passed in.
        if (region.grid_position is not [var x, var y] || FindSeaRegionDataByPos(x, y) is not { } existing)
            return;

        if (SeaSceneBuilder.Instance.Exists)
            SeaSceneBuilder.Instance.RemoveRegion(existing);
        GetSeaRegions().Remove(existing);
    }

    public void ForceRebuildRegion(SeaRegionData region)
    {
        DestroyRegion(region);
        // Needs a loaded save when the region is not active, because Activate throws without one.
        if (!IsActiveRegion(region.id))
            Activate(region.id);
        RebuildInSeaScene(region);
    }

    public int FindIslandIdByPath(string? path) => FindIslandByPath(path)?.id ?? -1;

    public string FindIslandNameByPath(string? path, string defaultName) =>
        FindIslandByPath(path) is { } island ? TranslationsDataManager.GetKeyValue(island.title) + " LIVE" : defaultName;

    public void SaveBinaryData(string filePath) => RecordFile.Write(filePath, islandDataMap);

    /// <summary>
    /// Matches when the island's file name occurs anywhere in the path, case included, and the
    /// first such island wins. Islands without a file are skipped, since every path contains the
    /// empty string. A null path matches nothing.
    /// </summary>
    private SeaObjectData? FindIslandByPath(string? path) =>
        GetMapSeaObjects().Find(island => island.file is { Length: > 0 } file && (path ?? "").Contains(file, StringComparison.Ordinal));
}
