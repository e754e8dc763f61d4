/*
 * Changes cells in place and keeps their derived fields in step. Edits of the item, height or
 * terrain end in UpdateWalkable, which recomputes type, heights and walkability; the other setters
 * write their fields alone. Floor pictures and stream flow are not updated by an edit, so the
 * caller must run one of the refresh methods afterwards.
 */
namespace Quillhaven.Kelpmoor.Game.MapData.Grid;

// Edits outside the grid are ignored.
public sealed partial class MapSource
{
    /// <summary>
    /// Takes the writes meant for cells outside the grid, so that the setters need no bounds checks
    /// of their own.
    /// </summary>
    private MapTile discardedEdit;

    /// <summary>Changes what stands on a cell for this visit only.</summary>
    public void SetActiveMapItem(int x, int y, int itemValue)
    {
        // MapTile is a struct, so without the ref the changes would go to a copy and be lost.
        ref var tile = ref Edit(x, y);
        tile.item = itemValue;
        tile.UpdateWalkable();
    }

    /// <summary>Changes what stands on a cell, and what is saved for it.</summary>
    public void SetSourceMapItem(int x, int y, int itemValue, int variation, int uid)
    {
        ref var tile = ref Edit(x, y);
        tile.item = tile.item_original = itemValue;
        tile.variation = tile.variation_original = variation;
        tile.uid = uid;
        // Must come last, as it derives both types from the items just set.
        tile.UpdateWalkable();
    }

    public void SetMapHeight(int x, int y, int height)
    {
        ref var tile = ref Edit(x, y);
        tile.height = height;
        tile.UpdateWalkable();
    }

    public void SetMapTerrain(int x, int y, int terrainValue)
    {
        ref var tile = ref Edit(x, y);
        tile.terrain = terrainValue;
        // Must precede UpdateWalkable, which reads it to tell streams and boardwalks, and so the
        // drawn height.
        tile.floor_tileset_data_type = GetTileFloorTileSetDataType(terrainValue);
        tile.UpdateWalkable();
    }

    /// <summary>
    /// Overrides the derived values only until the next edit that calls UpdateWalkable.
    /// </summary>
    public void SetActiveWalkHeight(int x, int y, int height, bool walkable)
    {
        ref var tile = ref Edit(x, y);
        tile.walkheight = height;
        tile.walkable = walkable;
    }

    public void SetActiveMapVariation(int x, int y, int variation) => Edit(x, y).variation = variation;

    public void SetActiveMapUID(int x, int y, int uid) => Edit(x, y).uid = uid;

    /// <summary>
    /// Turns the object on the cell; SetTileRotation turns the floor picture.
    /// </summary>
    public void SetMapRotation(int x, int y, byte rotation) => Edit(x, y).rotation = rotation;

    public void SetMapConnection(int x, int y, byte connection) => Edit(x, y).connection = connection;

    public void SetShadow(int x, int y, bool shadow) => Edit(x, y).shadow = shadow;

    public void SetMapDiagonal(int x, int y, bool diagonal) => Edit(x, y).diagonal = diagonal;

    public void SetTileIndex(int x, int y, int tile_index) => Edit(x, y).terrain_tile = tile_index;

    public void SetTileRotation(int x, int y, int tile_rotation) => Edit(x, y).rotation_tile = tile_rotation;

    public void SetStreamDirection(int x, int y, Vector3 dir) => Edit(x, y).stream_dir = dir;

    public void SetWalkable(int x, int y, bool walkable) => Edit(x, y).walkable = walkable;

    public void MoveSourceMapItem(int fromx, int fromy, int tox, int toy)
    {
        // Without the same-cell test, the final clearing would wipe out the item just placed.
        if (!Contains(fromx, fromy) || !Contains(tox, toy) || (fromx == tox && fromy == toy))
            return;

        // A copy of the struct, taken before either cell is written. The saved item is moved, so a
        // change made by SetActiveMapItem is dropped.
        var moved = Map[fromy, fromx];
        Debug.Log($"Moving from {fromx},{fromy} to {tox},{toy}");
        Debug.Log($"Setting {tox},{toy} uid to {moved.uid} replacing {Map[toy, tox].uid}");
        SetMapRotation(tox, toy, moved.rotation);
        SetSourceMapItem(tox, toy, moved.item_original, moved.variation_original, moved.uid);
        SetSourceMapItem(fromx, fromy, 0, 0, 0);
    }

    /// <summary>Recomputes every floor tile, and the flow of the streams.</summary>
    public void RefreshTerrainProperties()
    {
        MapDataPreprocessor.PrecalculateTerrainTileIndexes(this);
        MapDataPreprocessor.PrecalculateStreamFlow(this);
    }

    /// <summary>Recomputes the floor tiles of a rectangle, bounds included.</summary>
    public void RefreshTerrainPropertiesForRegion(int startx, int endx, int starty, int endy)
    {
        // Floor pictures depend on neighbours, so after changing one cell pass the 3 by 3 block
        // around it. Bounds are clipped to the grid, and stream flow is left alone.
        for (var y = Math.Max(starty, 0); y <= Math.Min(endy, height - 1); y++)
        {
            for (var x = Math.Max(startx, 0); x <= Math.Min(endx, width - 1); x++)
                RefreshFloorTile(x, y);
        }
    }

    private void RefreshFloorTile(int x, int y)
    {
        // GetTileIndex sets the rotation to 0 where none applies, which clears an old turn.
        SetTileIndex(x, y, MapDataPreprocessor.GetTileIndex(x, y, this, out var rotation, forDiagonalCorner: false));
        SetTileRotation(x, y, rotation);
    }

    /// <summary>
    /// Map is indexed by row first, so y comes before x.
    /// </summary>
    private ref MapTile Edit(int x, int y) => ref Contains(x, y) ? ref Map[y, x] : ref discardedEdit;
}
