/*
 * Shows a zone of the home island as a theme would make it, and undoes that again.
 * ShowPreviewForTheme compares the live map, cell by cell, with a themed copy from ThemedOutdoors;
 * HandlePreviewForTile changes ground and height, and swaps or raises the object there. What it
 * alters goes into four records: terrain changes, hidden objects, created objects and moved
 * positions. RemovePreviewForTheme works through them to restore the island, so it must run before
 * the next preview, which empties them. Both redraw the region kept in mPreviewRegionMin and
 * mPreviewRegionMax.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Home;

// Showing a zone of the home island in a theme before it is bought, and taking exactly that back again.
public partial class EditModeManager
{
    private readonly List<SceneObject> mPreviewHiddenObjects = [], mPreviewCreatedObjects = [];
    private readonly Dictionary<SceneObject, Vector3> mAdjustedSceneObjectsToOrigPosition = [];
    private List<TerrainEditValue> mThemePreviewTerrainChanges = [];
    private GridPoint mPreviewRegionMin, mPreviewRegionMax;

    public void ShowPreviewForTheme(int themeId, MapZoneData zone)
    {
        // Editing starts before the tests below, so RemovePreviewForTheme must follow even when
        // nothing could be shown; it ends editing on both of its paths.
        StartEditing();
        mPreviewHiddenObjects.Clear();
        mPreviewCreatedObjects.Clear();
        mAdjustedSceneObjectsToOrigPosition.Clear();
        if (mActiveGridSceneManager is not { Exists: true } scene || ThemedOutdoors(themeId, zone) is not { } themed)
            return;

        mThemePreviewTerrainChanges = [];
        for (var x = zone.grid_x_min; x <= zone.grid_x_max; x++)
        {
            for (var y = zone.grid_y_min; y <= zone.grid_y_max; y++)
                HandlePreviewForTile(x, y, themed);
        }

        // One cell is added around the zone. RedrawRegion leaves the upper corner out of its
        // squares, so that side takes + 2: a zone from x 10 to 14 gives 9 and 16, and squares 9 to
        // 15 are redrawn.
        var (min, max) = (new GridPoint(zone.grid_x_min - 1, zone.grid_y_min - 1), new GridPoint(zone.grid_x_max + 2, zone.grid_y_max + 2));
        if (zone.extra_zone_tiles is { Count: >= 2 } extra)
        {
            // Extra tiles are a flat list of x, y pairs, and an odd number at the end is ignored.
            // Tiles whose ground and height stay as they were do not widen the region.
            for (var i = 0; i + 1 < extra.Count; i += 2)
            {
                var (x, y) = (extra[i], extra[i + 1]);
                if (!HandlePreviewForTile(x, y, themed))
                    continue;
                (min, max) = (new(Math.Min(min.x, x), Math.Min(min.y, y)), new(Math.Max(max.x, x), Math.Max(max.y, y)));
            }
        }

        (mPreviewRegionMin, mPreviewRegionMax) = (min, max);
        var builder = scene.mGridSceneBuilder;
        // The batches are taken down before objects are hidden and rebuilt after, so that they are
        // made from the scene as it now stands. SwapPreviewObject has already hidden these
        // objects; those found active again are hidden once more.
        builder.RemoveAllStaticBatches();
        mPreviewHiddenObjects.FindAll(hidden => hidden.ActiveSelf).ForEach(hidden => hidden.SetActive(false));
        builder.RebuildStaticBatches();
        foreach (var dressing in ThemedDressings(builder))
            dressing.BuildAssetsForSceneWithTheme(builder, themeId, zone.id, themed);
        RedrawRegion(scene);
    }

    public void RemovePreviewForTheme()
    {
        if (mActiveGridSceneManager is not { Exists: true } scene)
        {
            EndEditing();
            return;
        }

        foreach (var change in mThemePreviewTerrainChanges)
        {
            scene.SetMapTerrain(change.point.x, change.point.y, change.oldTerrain);
            scene.SetMapHeight(change.point.x, change.point.y, change.oldTerrainHeight);
        }

        mPreviewHiddenObjects.FindAll(hidden => hidden.Exists).ForEach(hidden => hidden.SetActive(true));
        mPreviewHiddenObjects.Clear();
        var builder = scene.mGridSceneBuilder;
        foreach (var created in mPreviewCreatedObjects.FindAll(created => created.Exists))
        {
            builder.RemoveObjectFromStaticBatches(created);
            created.Destroy();
        }

        mPreviewCreatedObjects.Clear();
        foreach (var (adjusted, position) in mAdjustedSceneObjectsToOrigPosition)
        {
            if (adjusted.Exists)
                adjusted.Transform.LocalPosition = position;
        }

        mAdjustedSceneObjectsToOrigPosition.Clear();
        // Batches and dressings follow once objects and positions are back, so that they are built
        // from the restored island; the dressings are built without a theme this time.
        builder.RebuildStaticBatches();
        foreach (var dressing in ThemedDressings(builder))
            dressing.BuildAssetsForScene(builder);
        RedrawRegion(scene);
        // Runs after the terrain is back and before the list is emptied, because the list tells
        // which cells to refresh.
        foreach (var change in mThemePreviewTerrainChanges)
            scene.GetObjectAtGrid(change.point.x, change.point.y)?.GetComponentInChildren<ConstructionObject>()?.RefreshConstructionStatus();
        mThemePreviewTerrainChanges = [];
        EndEditing();
    }

    /// <summary>Shows one cell as the themed island has it.</summary>
    /// <returns>Whether its ground or its height changed.</returns>
    public bool HandlePreviewForTile(int x, int y, SerializedMapDataWrapper themed)
    {
        if (mActiveGridSceneManager is not { Exists: true } scene || x < 0 || y < 0 || x >= themed.Width || y >= themed.Height)
            return false;

        var tile = scene.currentMapSource.GetTile(x, y);
        var index = themed.GetIndexForPosition(x, y);
        var (terrain, height, item) = (themed.GetTerrainData(index), themed.GetHeightData(index), themed.GetItemData(index));
        var changed = false;
        if (tile.terrain != terrain || tile.height != height)
        {
            var newGround = scene.SetMapTerrain(x, y, terrain);
            var newHeight = scene.SetMapHeight(x, y, height);
            if (newGround || newHeight)
            {
                mThemePreviewTerrainChanges.Add(new() { point = new(x, y), newTerrain = terrain, newTerrainHeight = height, oldTerrain = tile.terrain, oldTerrainHeight = tile.height });
                changed = true;
            }
        }

        // A different item is swapped; the same item on ground of another height is just moved.
        // With item 12 in both and heights 1 and 2 it is raised; with item 15 in the theme it is
        // replaced. Cells of ItemExtensionType are not swapped.
        if (tile.type != MapSource.ItemExtensionType && tile.item != item)
            SwapPreviewObject(scene, x, y, tile, themed, index, item, height);
        else if (tile.item != 0 && tile.height != height)
            RaisePreviewObject(scene, x, y, tile, height);
        return changed;
    }

    /// <summary>Four-way joins of a piece with equal neighbours of a subsection.</summary>
    public static int CalculateItemSideProperties(int x, int y, SerializedMapDataWrapper subsection)
    {
        var here = subsection.GetIndexForPosition(x, y);
        var (item, variation, height) = (subsection.GetItemData(here), subsection.GetVariationData(here), subsection.GetHeightData(here));
        bool Same(int nx, int ny)
        {
            var there = subsection.GetIndexForPosition(nx, ny);
            return subsection.GetItemData(there) == item && subsection.GetHeightData(there) == height && subsection.GetVariationData(there) == variation;
        }

        var bits = 0;
        // Same does no range check of its own, so the edge test must stand first in each of these
        // four conditions.
        if (x >= 1 && Same(x - 1, y))
            bits |= MapSource.itemLeftConnected;
        if (x < subsection.Width - 1 && Same(x + 1, y))
            bits |= MapSource.itemRightConnected;
        if (y > 0 && Same(x, y - 1))
            bits |= MapSource.itemBottomConnected;
        if (y < subsection.Height - 1 && Same(x, y + 1))
            bits |= MapSource.itemTopConnected;
        return bits;
    }

    /// <summary>Eight-way joins, for the walls that meet at corners too. Variations are not compared.</summary>
    public static int CalculateItemWithDiagonalSideProperties(int x, int y, SerializedMapDataWrapper subsection)
    {
        var here = subsection.GetIndexForPosition(x, y);
        var (item, height) = (subsection.GetItemData(here), subsection.GetHeightData(here));
        (int Dx, int Dy, byte Bit)[] neighbours =
        [
            (-1, 1, MapSource.topLeftConnected), (0, 1, MapSource.topConnected), (1, 1, MapSource.topRightConnected),
            (-1, 0, MapSource.leftConnected), (1, 0, MapSource.rightConnected),
            (-1, -1, MapSource.bottomLeftConnected), (0, -1, MapSource.bottomConnected), (1, -1, MapSource.bottomRightConnected),
        ];
        var bits = 0;
        foreach (var (dx, dy, bit) in neighbours)
        {
            // Neighbours off the map count as not joined. Corners are judged apart from sides:
            // equal neighbours above and to the right, with a different one between them, give
            // topConnected | rightConnected without topRightConnected.
            if (Inside(subsection, x + dx, y + dy) && Matches(subsection, x + dx, y + dy, item, height))
                bits |= bit;
        }

        return bits;
    }

    public static bool ItemSurrounded(int x, int y, SerializedMapDataWrapper subsection)
    {
        var here = subsection.GetIndexForPosition(x, y);
        var (item, height) = (subsection.GetItemData(here), subsection.GetHeightData(here));
        for (var dx = -1; dx <= 1; dx++)
        {
            for (var dy = -1; dy <= 1; dy++)
            {
                // Neighbours beyond the edge are skipped and do not count against the cell, so a
                // corner cell of the map with three equal neighbours is surrounded.
                if ((dx, dy) != (0, 0) && Inside(subsection, x + dx, y + dy) && !Matches(subsection, x + dx, y + dy, item, height))
                    return false;
            }
        }

        return true;
    }

    private static bool Inside(SerializedMapDataWrapper subsection, int x, int y) => x >= 0 && y >= 0 && x < subsection.Width && y < subsection.Height;

    private static bool Matches(SerializedMapDataWrapper subsection, int x, int y, int item, int height)
    {
        var index = subsection.GetIndexForPosition(x, y);
        return subsection.GetItemData(index) == item && subsection.GetHeightData(index) == height;
    }

    /// <summary>The outdoors of the template, with the zone in the theme and then everything that the player changed on top.</summary>
    private static SerializedMapDataWrapper? ThemedOutdoors(int themeId, MapZoneData zone)
    {
        var save = SaveDataManager.Instance;
        if (save.HomeIslandTemplate.GetSubsection(MapUids.Outdoors)?.SerializedMapData is not { } outdoors)
            return null;

        // The diffs are applied to a clone, so that the template keeps its own data. The order
        // matters: the theme goes on first and the player's changes second, so that where both
        // touch a cell the player's stand. A missing diff is skipped.
        var copy = outdoors.Clone();
        if (MapDataUtils.LoadHomeIslandThemeDiff(themeId) is { } theme && MapDataUtils.FindSubsectionDiffData(theme, MapUids.Outdoors) is { } themeDiff)
            MapDataUtils.ApplySubsectionDiffDataToSubsection(themeDiff, copy, null, [zone.id]);
        if (MapDataUtils.FindSubsectionDiffData(save.HomeIslandMapDiffWrapper.MasterMapDiffData, MapUids.Outdoors) is { } own)
            MapDataUtils.ApplySubsectionDiffDataToSubsection(own, copy, null, [zone.id]);
        return new SerializedMapDataWrapper(copy);
    }

    /// <summary>
    /// OfType drops null results, so a scene builder that is not found is passed over.
    /// </summary>
    private static IEnumerable<AbstractSceneBuilder> ThemedDressings(GridSceneBuilder builder) =>
        new[] { typeof(FogEffectBuilder), typeof(FlagsBuilder) }.Select(builder.GetSceneBuilder).OfType<AbstractSceneBuilder>();

    private void SwapPreviewObject(GridSceneManager scene, int x, int y, MapSource.MapTile tile, SerializedMapDataWrapper themed, int index, int item, int height)
    {
        if (tile.item != 0 && scene.GetObjectAtGrid(x, y) is { } standing)
        {
            // The standing object is hidden and not destroyed, since RemovePreviewForTheme brings
            // back the very same one.
            mPreviewHiddenObjects.Add(standing);
            standing.SetActive(false);
        }

        if (item == 0)
            return;

        var eightWay = IslandObjectDataManager.GetIslandAssetData(item)?.type == MapSource.Wall_15_piece;
        // Joins are read from the themed map, not the live one, so new pieces join up whatever the
        // order in which the cells are handled.
        var bits = eightWay ? CalculateItemWithDiagonalSideProperties(x, y, themed) : CalculateItemSideProperties(x, y, themed);
        var created = scene.mGridSceneBuilder.CreateItemAt(new CellRequest(x, y, item, themed.GetVariationData(index), (byte)themed.GetRotationData(index))
        {
            EditorMode = true,
            IgnoreModifications = true,
            SideProperties = bits,
            RecordInGrid = false,
            IsSurrounded = ItemSurrounded(x, y, themed),
            TerrainHeight = height,
        });
        if (created is not null)
            mPreviewCreatedObjects.Add(created);
    }

    private void RaisePreviewObject(GridSceneManager scene, int x, int y, MapSource.MapTile tile, int height)
    {
        if (scene.GetObjectAtGrid(x, y) is not { } standing || SettingsOf(tile.item) is not { } settings)
            return;

        // TryAdd keeps the first position, so an object raised twice still goes back to where it
        // stood before the preview.
        mAdjustedSceneObjectsToOrigPosition.TryAdd(standing, standing.Transform.LocalPosition);
        var map = scene.currentMapSource;
        // The height is worked out afresh, not added to the current one, so repeating the step
        // gives the same place. With unit size 1, y_offset 0.5, unit height 0.25, height 2 and
        // grid offset 0 it is 0.5 + 0.5 = 1.
        var lifted = map.gridUnitSize * settings.y_offset + map.gridUnitHeight * height + scene.mGridSceneBuilder.gridOffset.Y;
        standing.Transform.LocalPosition = standing.Transform.LocalPosition.WithY(lifted);
    }

    private void RedrawRegion(GridSceneManager scene)
    {
        var (min, max) = (mPreviewRegionMin, mPreviewRegionMax);
        // The terrain properties of the region are refreshed first; the floor and then the water
        // edges are rebuilt after that, so that they follow the changed ground.
        scene.currentMapSource.RefreshTerrainPropertiesForRegion(min.x, max.x, min.y, max.y);
        var squares = new List<GridPoint>();
        for (var i = min.x; i < max.x; i++)
        {
            for (var j = min.y; j < max.y; j++)
                squares.Add(new(i, j));
        }

        scene.mGridSceneBuilder.UpdateFloorForPositions(squares);
        if (scene.mGridSceneBuilder.GetSceneBuilder(typeof(WaterEdgeBuilder)) is { } edges)
            edges.BuildAssetsForScene(scene.mGridSceneBuilder);
    }
}
