/*
 * Overlays recorded changes on the stored layers of a subsection. Apply filters the entries, and
 * ApplyTerrain and ApplyItems decode the layers they need, change single cells and write the
 * layers back. ApplyItems also collects the uids it overwrites in displacedUids, which builds up
 * over several Apply calls. Call DropPropertiesOfRemovedObjects after the last of them, since only
 * then is it known which of those objects still stand somewhere.
 */
namespace Quillhaven.Kelpmoor.Game.MapData.Diffs;

/// <summary>Writes diffs into subsection records, remembering which objects they overwrote.</summary>
internal sealed class MapMerge
{
    private const int UnchangedWallpaper = -1;

    /// <summary>
    /// Uids overwritten since the last cleanup; some may still stand on another cell.
    /// </summary>
    private readonly HashSet<int> displacedUids = [];

    /// <summary>Applies a diff to the cells that <paramref name="covers"/> accepts. Entries outside the grid are ignored.</summary>
    public void Apply(MapSubsectionDiffData diff, SerializedMapData subsection, Func<int, int, bool>? covers = null)
    {
        if (diff.wallpaper_id != UnchangedWallpaper)
            subsection.wallpaper_id = diff.wallpaper_id;

        // A missing list, or one with no accepted entry, skips the step, so those layers are
        // neither decoded nor rewritten.
        if (diff.map_terrain_tiles?.FindAll(entry => Applies(entry.x, entry.y)) is { Count: > 0 } terrain)
            ApplyTerrain(terrain, subsection);
        if (diff.map_tiles?.FindAll(entry => Applies(entry.x, entry.y)) is { Count: > 0 } items)
            ApplyItems(items, subsection);

        // The grid is checked first, so covers is asked only about cells inside it.
        bool Applies(int x, int y) => x >= 0 && y >= 0 && x < subsection.width && y < subsection.height && (covers?.Invoke(x, y) ?? true);
    }

    /// <summary>An overwritten object loses its properties, unless it was only moved and stands somewhere else.</summary>
    public void DropPropertiesOfRemovedObjects(MasterMapData map, IEnumerable<SerializedMapData> subsections)
    {
        if (displacedUids.Count == 0)
            return;

        // What remains are uids found in none of the given subsections. An object moved from one
        // cell to another is found at its new place and keeps its properties.
        displacedUids.ExceptWith(subsections.SelectMany(MapLayers.Objects).Select(placed => placed.Uid));
        foreach (var uid in displacedUids)
            MapDataUtils.RemovePropertyList(map, uid);
        displacedUids.Clear();
    }

    private static void ApplyTerrain(List<MapTileTerrainDiff> entries, SerializedMapData subsection)
    {
        var terrains = MapLayers.Read(subsection, subsection.terrain_data);
        var heights = MapLayers.Read(subsection, subsection.height_data);
        var diagonals = MapLayers.Read(subsection, subsection.diagonal_data);
        foreach (var entry in entries)
        {
            // An entry holds as many of terrain, height and diagonal as it changes.
            foreach (var (layer, value) in new[] { terrains, heights, diagonals }.Zip(entry.terrainData ?? []))
                layer[entry.x + entry.y * subsection.width] = value;
        }

        subsection.terrain_data = MapLayers.Write(subsection, terrains);
        subsection.height_data = MapLayers.Write(subsection, heights);
        // A subsection without a diagonal layer gets one only when some entry carries a third
        // value.
        if (subsection.diagonal_data is not null || entries.Any(entry => entry.terrainData is { Count: > 2 }))
            subsection.diagonal_data = MapLayers.Write(subsection, diagonals);
    }

    private void ApplyItems(List<MapTileDiff> entries, SerializedMapData subsection)
    {
        var items = MapLayers.Read(subsection, subsection.item_data);
        var uids = MapLayers.Read(subsection, subsection.uid_data);
        var variations = MapLayers.Read(subsection, subsection.variation_data);
        var rotations = MapLayers.Read(subsection, subsection.rotation_data);
        foreach (var entry in entries)
        {
            // Cells are stored row by row: with a width of 10, cell (3,2) is at index 23.
            var index = entry.x + entry.y * subsection.width;
            // An empty cell, with item 0, displaces nothing, and neither does an entry with the
            // same asset. Replacing asset 7 with 0 or 8 records the old uid, which must be read
            // before it is overwritten below.
            if (items[index] != 0 && items[index] != entry.assetid)
                displacedUids.Add(uids[index]);

            items[index] = entry.assetid;
            uids[index] = entry.uid;
            variations[index] = entry.variation;
            rotations[index] = entry.rotation;
        }

        subsection.item_data = MapLayers.Write(subsection, items);
        subsection.uid_data = MapLayers.Write(subsection, uids);
        subsection.variation_data = MapLayers.Write(subsection, variations);
        subsection.rotation_data = MapLayers.Write(subsection, rotations);
    }
}
