/*
 * Changes the live island in two places that must agree: the tile data in currentMapSource and the
 * scene object that mGridSceneBuilder holds for each cell. An object may cover several cells, and
 * RecordInGrid writes or clears them together; moving and storing an item both go through it. The
 * small setters that return a flag share Edit and touch only the tile data. Hanging wallpaper runs
 * as a routine, and also records the change for saving.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Play;

// Changes to the live grid. An edit that returns a flag says whether it changed anything.
public sealed partial class GridSceneManager
{
    private const int LootSackItem = 20;

    public static void GetRotatedGridPos(int gridX, int gridY, int relx, int rely, byte rotation, out int rotatedx, out int rotatedy) =>
        (rotatedx, rotatedy) = Footprint.Offset(new(gridX, gridY), relx, rely, rotation);

    public static List<GridPoint> GetOccupiedPositions(int gridX, int gridY, byte rotation, IslandObjectData? objectData) =>
        Footprint.Of(objectData, new(gridX, gridY), rotation);

    /// <summary>Writes an object's footprint into the grid, or clears it.</summary>
    public void RecordInGrid(SceneObject? tObject, int tGridX, int tGridY, int IslandItemId, bool setEnabled, byte? newRotation = null)
    {
        if (setEnabled)
            currentMapSource.SetActiveMapItem(tGridX, tGridY, IslandItemId);
        // The object goes in as given for the footprint cells below, also when clearing, so a
        // caller that clears passes null, as MoveSourceItemDataFromTo does.
        mGridSceneBuilder.SetObjectAtGrid(tGridX, tGridY, setEnabled ? tObject : null);
        if (SettingsOf(IslandItemId) is not { } settings)
            return;

        // Without newRotation the footprint follows the rotation stored in the map, which must
        // therefore be written before this call.
        foreach (var (x, y) in GetOccupiedPositions(tGridX, tGridY, newRotation ?? currentMapSource.GetMapRotation(tGridX, tGridY), settings))
        {
            if (settings.shadow)
                currentMapSource.SetShadow(x, y, setEnabled);
            // When placing, the object's own cell keeps the item id written above and the others
            // are marked as extensions. An object on (3, 4) and (4, 4) has its id at (3, 4) only;
            // clearing sets both to 0.
            if (!setEnabled || (x, y) != (tGridX, tGridY))
                currentMapSource.SetActiveMapItem(x, y, setEnabled ? MapSource.ItemExtensionType : 0);
            mGridSceneBuilder.SetObjectAtGrid(x, y, tObject);
        }
    }

    /// <summary>
    /// Every cell of the turned footprint must be 0, so an item still recorded on the map can be
    /// blocked by its own cells.
    /// </summary>
    public bool CanPlaceObjectAt(int tTargetX, int tTargetY, int IslandItemId, byte tRotation) =>
        GetOccupiedPositions(tTargetX, tTargetY, tRotation, SettingsOf(IslandItemId)).TrueForAll(cell => currentMapSource.GetMap(cell.x, cell.y) == 0);

    public bool SetActiveMapItem(int x, int y, int item) =>
        Edit(x, y, tile => tile.item == item, _ => currentMapSource.SetActiveMapItem(x, y, item));

    public bool SetSourceMapItem(int x, int y, int item, int variation, int uid) =>
        Edit(x, y, tile => tile.item == item, _ => currentMapSource.SetSourceMapItem(x, y, item, variation, uid));

    public bool SetActiveMapVariation(int x, int y, int variation) =>
        Edit(x, y, tile => tile.variation == variation, _ => currentMapSource.SetActiveMapVariation(x, y, variation));

    /// <summary>
    /// The variation goes in through the item setter, with the tile's present item and uid handed
    /// back beside it.
    /// </summary>
    public bool SetSourceMapVariation(int x, int y, int variation) =>
        Edit(x, y, tile => tile.variation_original == variation, tile => currentMapSource.SetSourceMapItem(x, y, tile.item, variation, tile.uid));

    public bool SetMapTerrain(int x, int y, int terrain) => Edit(x, y, tile => tile.terrain == terrain, _ =>
    {
        currentMapSource.SetMapTerrain(x, y, terrain);
        // The neighbours are refreshed along with the changed cell: for (5, 7) that is x from 4 to
        // 6 and y from 6 to 8.
        currentMapSource.RefreshTerrainPropertiesForRegion(x - 1, x + 1, y - 1, y + 1);
    });

    public bool SetMapCornerType(int x, int y, bool isDiagonal) =>
        Edit(x, y, tile => tile.diagonal == isDiagonal, _ => currentMapSource.SetMapDiagonal(x, y, isDiagonal));

    public bool SetMapHeight(int x, int y, int height) => Edit(x, y, tile => tile.height == height, _ => currentMapSource.SetMapHeight(x, y, height));

    /// <summary>
    /// Writes directly, without the bounds and sameness tests of Edit, and reports nothing.
    /// </summary>
    public void UpdateActiveMapDataItem(int x, int y, int item) => currentMapSource.SetActiveMapItem(x, y, item);

    public void AdjustAllHeightBy(int tHeightChange)
    {
        // Heights stop at 0, so a lowering cannot always be undone: 0, 1 and 3 lowered by 2 become
        // 0, 0 and 1, and raising by 2 gives 2, 2 and 3.
        foreach (var (x, y) in currentMapSource.Cells())
            currentMapSource.SetMapHeight(x, y, Math.Max(currentMapSource.GetTile(x, y).height + tHeightChange, 0));
    }

    public void MoveSourceItemDataFromTo(int fromx, int fromy, int tox, int toy, byte rotation)
    {
        var isMoved = (fromx, fromy) != (tox, toy);
        // Both are read before anything moves, because the clearing below needs the old item and
        // rotation and empties the object's cell.
        var (from, moved) = (currentMapSource.GetTile(fromx, fromy), GetObjectAtGrid(fromx, fromy));
        if (isMoved)
            currentMapSource.MoveSourceMapItem(fromx, fromy, tox, toy);
        else
            Debug.Log("trying to move to the same location");

        if (isMoved || rotation != from.rotation)
        {
            // The old footprint is cleared first because the two may overlap. An object on (3, 4)
            // and (4, 4) that moves one cell in x still covers (4, 4), which a later clearing
            // would wipe.
            RecordInGrid(null, fromx, fromy, from.item_original, setEnabled: false, from.rotation);
            RecordInGrid(moved, tox, toy, from.item_original, setEnabled: true, rotation);
        }

        currentMapSource.SetMapRotation(tox, toy, rotation);
        moved?.GetComponent<GridSceneInteractionObject>()?.RefreshGridReference();
    }

    public void StoreNewItemAt(SceneObject SourceObject, int tox, int toy, int item, int variation, int uid, byte rotation)
    {
        // Comes before RecordInGrid, which is given no rotation here and reads it from the map.
        currentMapSource.SetMapRotation(tox, toy, rotation);
        currentMapSource.SetSourceMapItem(tox, toy, item, variation, uid);
        RecordInGrid(SourceObject, tox, toy, item, setEnabled: true);
    }

    public void SpawnLootSackAt(int x, int y, int inventoryItemId)
    {
        currentMapSource.SetActiveMapItem(x, y, LootSackItem);
        if (mGridSceneBuilder.CreateItemAt(new(x, y, LootSackItem) { IgnoreModifications = true }) is { } sack)
            sack.RequireComponent<GridSceneInteractionObject>().InventoryItemId = inventoryItemId;
        else
            Debug.Log("SpawnLootSackAt Created item is null");
    }

    public void PlayNewWallpaperSequence(int index) => StartRoutine(HangWallpaper(index));

    /// <summary>
    /// Looks up the asset by id, then the object data by the asset's type; null when the id has no
    /// asset data.
    /// </summary>
    private static IslandObjectData? SettingsOf(int assetId) =>
        IslandObjectDataManager.GetIslandAssetData(assetId) is { } asset ? IslandObjectDataManager.GetDataForObject(asset.type) : null;

    /// <summary>
    /// Returns false for a cell outside the map or one that already has the value, and then change
    /// does not run. Otherwise change receives the tile as it was read before the write.
    /// </summary>
    private bool Edit(int x, int y, Func<MapSource.MapTile, bool> isAlreadySo, Action<MapSource.MapTile> change)
    {
        var tile = currentMapSource.GetTile(x, y);
        if (!currentMapSource.Contains(x, y) || isAlreadySo(tile))
            return false;

        change(tile);
        return true;
    }

    private IEnumerator HangWallpaper(int index)
    {
        yield return Wait.Seconds(1);

        // A scene without a floor builder shows nothing new, but the map and the save are still
        // updated.
        mGridSceneBuilder.FloorBuilder?.SetWallpaper(index);
        currentMapSource.wallpaper_id = index;
        if (GlobalSettingsManager.USE_HOME_ISLAND_DIFF)
            SaveDataManager.Instance.SetWallpaperDiff(currentMapSource.refuid, index);

        // The transaction kind follows the same setting as the diff above, so the two must change
        // together.
        var kind = GlobalSettingsManager.USE_HOME_ISLAND_DIFF ? SaveTransactionType.SetWallpaperDiff : SaveTransactionType.SetWallpaper;
        SaveDataManager.Instance.AddSaveTransaction(kind, [currentMapSource.refuid, index]);
    }
}
