/*
 * Compares two finished maps cell by cell and records only the cells where the themed one differs.
 * `CellsOf` flattens the outdoors of each map into a list in the same order, so `Between` can pair
 * cells by position. Ground and objects are compared and recorded separately.
 */
namespace Quillhaven.Kelpmoor.ContentCompiler.Levels;

/// <summary>Works out what a theme changes outdoors, by comparing the home island with its themed version.</summary>
internal static class ThemeDiff
{
    public static MasterMapDiffData Between(MasterMapData home, MasterMapData themed, Node source)
    {
        var (before, after) = (CellsOf(home), CellsOf(themed));
        // The last cell is compared too because equal counts are not enough: 4 x 6 and 6 x 4 both
        // have 24 cells, but end at [3, 5] and [5, 3].
        if (before.Count != after.Count || before[^1].At != after[^1].At)
            throw source.Error("Expected grids of the same size as the home island's.");

        var diff = new MasterMapDiffData { max_uid = themed.max_uid };
        foreach (var (old, cell) in before.Zip(after))
        {
            var (x, y) = (cell.At.x, cell.At.y);

            // Zones are restyled one at a time, so an object moved from one to another could stand in both.
            if (old.NamedUid != 0 && old.NamedUid != cell.NamedUid)
                throw source.Error($"The object at [{x}, {y}] has moved. Expected a theme to leave named objects on their cells.");

            if (old.Ground != cell.Ground)
                MapDataUtils.RecordMapTerrainDiff(
                    diff, MapUids.Outdoors, x, y, cell.Ground.Terrain, cell.Ground.Height, cell.Ground.Diagonal);
            // Compares `NamedUid` rather than `Uid`, since the uids of scenery are derived from
            // the theme and unchanged scenery would otherwise count as different.
            if (old.Item != cell.Item || old.NamedUid != cell.NamedUid)
                MapDataUtils.RecordGridItemDiff(
                    diff, MapUids.Outdoors, cell.Item.Asset, cell.Uid, cell.Item.Variation, (byte)cell.Item.Rotation, x, y);
        }

        return diff;
    }

    /// <summary>
    /// The layers are zipped by index, so they must all use the row by row order from which the
    /// position is worked out here.
    /// </summary>
    private static List<Cell> CellsOf(MasterMapData level)
    {
        var map = MapDataUtils.FindSubsection(level, MapUids.Outdoors) ?? new SerializedMapData();
        var ground = Layer(map.terrain_data).Zip(Layer(map.height_data), Layer(map.diagonal_data));
        var items = Layer(map.item_data).Zip(Layer(map.variation_data), Layer(map.rotation_data));
        return
        [
            .. ground.Zip(items, Layer(map.uid_data))
                .Select((cell, index) =>
                    new Cell(new GridPoint(index % map.width, index / map.width), cell.First, cell.Second, cell.Third)),
        ];

        int[] Layer(int[]? layer) => MapLayers.Read(map, layer);
    }

    private sealed record Cell(
        GridPoint At, (int Terrain, int Height, int Diagonal) Ground, (int Asset, int Variation, int Rotation) Item, int Uid)
    {
        public int NamedUid => MapUids.IsNamed(Uid) ? Uid : 0;
    }
}
