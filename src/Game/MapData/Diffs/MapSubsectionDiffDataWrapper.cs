/*
 * Keeps a subsection's change record and its lookups in step. The constructor indexes the entries
 * by cell and the objects by asset and uid; after that, the recording methods change the entry
 * objects that the record and the dictionaries share. An entry must therefore be added to or
 * removed from both places, and its object untracked before its asset or uid changes. Lists
 * missing from the record are created when they are first needed.
 */
namespace Quillhaven.Kelpmoor.Game.MapData.Diffs;

/// <summary>The player's changes to one subsection, indexed by cell and by object. Recording through it changes the record.</summary>
public sealed class MapSubsectionDiffDataWrapper
{
    private readonly Dictionary<uint, MapTileDiff> mTileIndexToMapTileDiff = [];
    private readonly Dictionary<uint, MapTileTerrainDiff> mTileIndexToMapTileTerrainDiff = [];
    private readonly ObjectIndex objects = new();

    public MapSubsectionDiffDataWrapper(MapSubsectionDiffData record)
    {
        MapSubsectionDiffData = record;
        // If two entries name the same cell, the later one wins the cell lookup, though the
        // objects of both are tracked.
        foreach (var entry in record.map_tiles ?? [])
        {
            mTileIndexToMapTileDiff[GetPositionKey(entry.x, entry.y)] = entry;
            TrackItem(entry.assetid, entry.uid);
        }

        foreach (var entry in record.map_terrain_tiles ?? [])
            mTileIndexToMapTileTerrainDiff[GetPositionKey(entry.x, entry.y)] = entry;
    }

    public MapSubsectionDiffData MapSubsectionDiffData { get; }

    /// <summary>
    /// Packs x into the upper 16 bits and y into the lower 16, so (2,3) gives 131075. The mask
    /// keeps a negative y from overwriting x. Keys are distinct as long as both coordinates fit in
    /// 16 bits.
    /// </summary>
    public static uint GetPositionKey(int x, int y) => (uint)((x << 16) | (y & 0xFFFF));

    public int GetSubsectionRefuid() => MapSubsectionDiffData.refuid;

    /// <summary>
    /// Null means that no item change is recorded for the cell, which differs from an entry with
    /// asset 0.
    /// </summary>
    public MapTileDiff? GetMapTileDiff(int x, int y) => mTileIndexToMapTileDiff.GetValueOrDefault(GetPositionKey(x, y));

    public MapTileTerrainDiff? GetMapTileTerrainDiff(int x, int y) =>
        mTileIndexToMapTileTerrainDiff.GetValueOrDefault(GetPositionKey(x, y));

    /// <summary>
    /// Only the first value of the entry is read; a missing or empty list gives null.
    /// </summary>
    public TerrainEditValue? GetTerrainDiff(int x, int y) => GetMapTileTerrainDiff(x, y)?.terrainData is [var terrain, ..]
        ? new TerrainEditValue { point = new GridPoint(x, y), newTerrain = terrain }
        : null;

    /// <summary>Whether the template object with this uid no longer stands on the cell.</summary>
    public bool HasItemBeenRemoved(int x, int y, int uid) => GetMapTileDiff(x, y) is { } entry && entry.uid != uid;

    public HashSet<int>? GetUIDsForItemOfType(int itemID) => objects.UidsOf(itemID);

    /// <summary>The objects of an asset group, by uid.</summary>
    public Dictionary<int, IslandObjectReference>? GetObjectReferences(int groupType) => objects.InGroup(groupType);

    public void AddItemDiff(int x, int y, int assetID, int variation, int newUID, int rotation)
    {
        if (GetMapTileDiff(x, y) is { } entry)
        {
            // Must run while the entry still holds the old asset and uid, because they are what it
            // looks up.
            UnTrackEntry(entry);
        }
        else
        {
            entry = mTileIndexToMapTileDiff[GetPositionKey(x, y)] = new MapTileDiff { x = x, y = y };
            EnsureMapTilesExists().Add(entry);
        }

        entry.assetid = assetID;
        entry.uid = newUID;
        entry.variation = variation;
        entry.rotation = (byte)rotation;
        TrackItem(assetID, newUID);
    }

    public void RemoveItemDiff(int x, int y)
    {
        // Drops the change itself, so the cell has no item entry any more. To record a cell as
        // emptied, an entry with asset 0 has to stay.
        if (!mTileIndexToMapTileDiff.Remove(GetPositionKey(x, y), out var entry))
            return;

        UnTrackEntry(entry);
        EnsureMapTilesExists().Remove(entry);
    }

    /// <summary>Records the new terrain of each cell; heights are not the player's to change.</summary>
    public void SetTerrainDiff(int refuid, List<TerrainEditValue>? edits)
    {
        foreach (var edit in edits ?? [])
        {
            var (x, y) = (edit.point.x, edit.point.y);
            if (GetMapTileTerrainDiff(x, y) is not { } entry)
            {
                entry = mTileIndexToMapTileTerrainDiff[GetPositionKey(x, y)] = new MapTileTerrainDiff { x = x, y = y };
                EnsureTerrainDiffExists().Add(entry);
            }

            // Replaces the whole list, so a height or diagonal recorded earlier for this cell goes
            // too.
            entry.terrainData = [edit.newTerrain];
        }
    }

    public void SetWallpaper(int wallpaperID) => MapSubsectionDiffData.wallpaper_id = wallpaperID;

    public void TrackItem(int itemID, int uid)
    {
        // Asset 0 marks an emptied cell and is not tracked. The error is logged when the index
        // refuses the asset.
        if (itemID > 0 && !objects.TryAdd(itemID, uid, key: uid))
            Debug.LogError($"IslandObjectDataManager does not have IslandAssetData for item {itemID}");
    }

    public void UnTrackItem(int itemID, int uid)
    {
        if (itemID is > 0 and not MapSource.ItemExtensionType)
            objects.Remove(itemID, uid, key: uid);
    }

    public List<MapTileDiff> EnsureMapTilesExists() => MapSubsectionDiffData.map_tiles ??= [];

    public List<MapTileTerrainDiff> EnsureTerrainDiffExists() => MapSubsectionDiffData.map_terrain_tiles ??= [];

    private void UnTrackEntry(MapTileDiff entry)
    {
        // A move may record the object's new cell before it clears the old one.
        var standsElsewhere = EnsureMapTilesExists()
            .Any(other => other != entry && other.uid == entry.uid && other.assetid == entry.assetid);
        // If object 12 is recorded at (2,1) before its old cell (1,1) is cleared, the entry at
        // (2,1) matches here and the object stays tracked.
        if (!standsElsewhere)
            UnTrackItem(entry.assetid, entry.uid);
    }
}
