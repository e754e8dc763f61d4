/*
 * Decides for each cell of the map whether an object stands there, and keeps the grid of the
 * objects made. A build passes each filled cell as a request to CreateItemAt, which finds the
 * asset, checks saved changes and story conditions, chooses the piece and then has it placed,
 * attached and connected. RecreateItemAt takes the same path for a single cell. Items left lying
 * about are first written into the map and then recreated from it, so the map has to be right
 * before either method is called.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Build;

// Which object stands in each cell, if the save and the story allow it there.
public sealed partial class GridSceneBuilder
{
    public const int fenceId = 4;
    public const int dbfenceId = 131;

    private const int OldestMapVersion = 2;
    private const float PopInSeconds = 0.7f;

    /// <summary>A deck's changes are saved apart from any island's, since it travels.</summary>
    private int SavedIslandId =>
        GameStateManager.Instance.Exists && currentMapSource.ActiveGridType != MapSource.GridType.Ship ? SaveDataManager.Instance.IslandId : DeckIslandId;

    /// <summary>
    /// Numbers the cells row by row: on a map 30 wide, cell (4, 2) gives 64.
    /// </summary>
    public int GridReferenceToInt(int tx, int ty) => tx + ty * currentMapSource.activeWidth;

    /// <summary>Grows whenever an object is put on the grid or taken off it, so that what was found on it can be kept until then.</summary>
    public int ObjectGridChanges { get; private set; }

    /// <summary>
    /// The grid is indexed row first, so y comes before x. A cell outside the map and an object
    /// destroyed since it was recorded both give null.
    /// </summary>
    public SceneObject? GetObjectAtGrid(int x, int y) => currentMapSource.Contains(x, y) && CreatedObjectGrid[y, x] is { Exists: true } found ? found : null;

    public void SetObjectAtGrid(int x, int y, SceneObject? sceneObject)
    {
        if (!currentMapSource.Contains(x, y))
            return;
        CreatedObjectGrid[y, x] = sceneObject;
        // Counted even when null replaces null, so a new count means that the grid may have
        // changed, not that it must have.
        ObjectGridChanges++;
    }

    public void DestroyItemAt(int x, int y)
    {
        GetObjectAtGrid(x, y)?.DestroyImmediate();
        SetObjectAtGrid(x, y, null);
    }

    /// <summary>Makes a cell's object anew from what the map now says of it.</summary>
    public SceneObject? RecreateItemAt(
        int x, int y, bool editorMode = false, bool animate = false, long objectSideProperties = -1, int stepsRotation = -1, bool recordInGrid = true)
    {
        // Only editor mode destroys the cell's present object here; in play this method leaves it
        // alone.
        if (editorMode)
            DestroyItemAt(x, y);

        // Minus one for the sides or the steps' rotation means not known, and GridPiece.Choose
        // then works them out from the map.
        var cell = CellRequest.Of(currentMapSource, x, y) with
        {
            EditorMode = editorMode,
            SideProperties = objectSideProperties,
            StepsRotation = stepsRotation,
            RecordInGrid = recordInGrid,
        };
        var created = CreateItemAt(cell);
        // Null is also the ordinary result for a fence and for a cell that the save or the story
        // keeps empty, so this message need not mean bad data.
        if (created is null)
        {
            Debug.Log($"Bad recreate item {cell.Item} variation {cell.Variation}");
        }
        else if (animate && !editorMode)
        {
            // The object's own scale is read before it is shrunk to nothing, as it is the size
            // that the tween must end on.
            var scale = created.Transform.LocalScale;
            created.Transform.LocalScale = Vector3.Zero;
            created.Transform.TweenLocalScale(scale, PopInSeconds).Eased(Ease.ElasticOut);
        }

        return created;
    }

    public SceneObject? CreateItemAt(CellRequest cell)
    {
        if (FindAsset(cell) is not { } asset)
            return null;

        var uid = currentMapSource.GetTile(cell.X, cell.Y).uid;
        // Only a uid of 1 or more ties a cell to saved changes and story conditions, and editor
        // mode disregards both.
        var hasSavedState = uid >= 1 && !cell.EditorMode;
        // IgnoreModifications lifts only the test for objects that are gone; the story conditions
        // still apply.
        if ((!cell.IgnoreModifications && IsGone(cell, asset, uid)) || (hasSavedState && !ConditionsHold(uid)))
        {
            gridSceneManager.RecordInGrid(null, cell.X, cell.Y, cell.Item, setEnabled: false);
            return null;
        }

        if (IslandObjectDataManager.GetDataForObject(asset.type) is not { } settings)
        {
            Debug.Log($"Bad object - {cell.Item}");
            return null;
        }

        // Fences get no object cell by cell; outdoors, BuildScene runs FencesBuilder once the
        // cells are done.
        if (asset.type is fenceId or dbfenceId)
            return null;

        var piece = GridPiece.Choose(currentMapSource, cell, asset, settings);
        if (Place(piece, cell, asset, settings) is not { } created)
            return null;

        Attach(created, cell, wasActivated: hasSavedState && WasModified(uid, ModificationType.Activated));
        // Reached only when the template was found and placed, so a cell without an object does
        // not get its walkable or shadow mark here.
        if (piece.IsWalkable)
            currentMapSource.SetWalkable(cell.X, cell.Y, true);
        Connect(created, cell);
        if (settings.shadow)
            currentMapSource.SetShadow(cell.X, cell.Y, true);
        // Joined pieces are collected here for RebuildStaticBatches to merge. Serving walls and
        // objects with a table top stay out of the batches.
        if (settings.joined_up && asset.type != MapSource.ServingWall && created.GetComponent<TableTopObject>() is null)
            StaticObjectList.Add(created);
        return created;
    }

    /// <summary>
    /// The template of the object that the build makes in each cell, as far as the map alone tells: whatever the save or the story
    /// says of a cell, and whatever its neighbours become as it is built, is left to the build.
    /// </summary>
    public static IEnumerable<SceneObject> CellTemplates(MapSource map)
    {
        if (map.version < OldestMapVersion)
            yield break;

        foreach (var (x, y) in map.Cells())
        {
            var cell = CellRequest.Of(map, x, y);
            // These tests repeat those of FindAsset and CreateItemAt that need only the map. A
            // change to one side has to be made on the other, or the templates listed here will
            // differ from those that the build uses.
            if (cell.Item is < 1 or MapSource.ItemExtensionType || IslandObjectDataManager.GetIslandAssetData(cell.Item) is not { } asset
                || asset.type is fenceId or dbfenceId || IslandObjectDataManager.GetDataForObject(asset.type) is not { } settings)
                continue;

            var path = KelpmoorResource.GetDevicePath(GridPiece.Choose(map, cell, asset, settings).Name, KelpmoorResource.ResourceType.ISLAND_OBJECT, asset.hex_version, asset.source);
            // A template is yielded once for each cell that takes it, so a caller must expect
            // repeats.
            if (Resources.Find<SceneObject>(path) is { } template)
                yield return template;
        }
    }

    /// <summary>
    /// True when there is no level data or no condition list for the uid, and for an empty list
    /// too; otherwise each condition has to pass.
    /// </summary>
    private static bool ConditionsHold(int uid) => MasterMapDataManager.Instance is not { Exists: true, masterMapData: { } level }
        || (MapDataUtils.GetConditionList(level, uid, create_if_empty: false)?.TrueForAll(DialogueManager.TestDialogueCondition) ?? true);

    private IslandAssetData? FindAsset(CellRequest cell)
    {
        if (cell.Item is < 1 or MapSource.ItemExtensionType || !currentMapSource.Contains(cell.X, cell.Y))
            return null;

        if (currentMapSource.version < OldestMapVersion)
        {
            Debug.Log("OUT OF DATE MAP SOURCE");
            return null;
        }

        var asset = IslandObjectDataManager.GetIslandAssetData(cell.Item);
        if (asset is null)
            Debug.LogError($"Can't CreateItem {cell.Item} At {cell.X}, {cell.Y}");
        return asset;
    }

    private bool WasModified(int uid, ModificationType type) =>
        IslandObjectModificationManager.Instance.Exists && IslandObjectModificationManager.Instance.GetModification(SavedIslandId, uid, type) is not null;

    private bool IsGone(CellRequest cell, IslandAssetData asset, int uid)
    {
        var game = GameStateManager.Instance;
        if (cell.EditorMode || !game.Exists)
            return false;

        // Any one of three reasons is enough: the save has the object destroyed, a tutorial
        // character is off the home island outside the prologue, or a pickup is on a social
        // island. Only a pickup with uid -1 escapes the last, so one with uid 0 goes as well.
        return (uid >= 1 && WasModified(uid, ModificationType.Destroyed))
            || (asset.type == MapSource.TutorialNPCTile && !game.IsHomeIsland && !GameStateManager.IsInPrologue)
            || (cell.Item == MapSource.PickupItemTile && uid != -1 && game.IsSocialIsland);
    }

    private void CreateCellObjects(bool editorMode)
    {
        QVProfiler.StartRegion("Create cell objects");
        foreach (var (x, y) in currentMapSource.Cells())
        {
            if (currentMapSource.GetMap(x, y) >= 1)
                CreateItemAt(CellRequest.Of(currentMapSource, x, y) with { EditorMode = editorMode });
        }

        QVProfiler.EndRegion("Create cell objects");
    }

    /// <summary>Puts back the items that were left lying about.</summary>
    private void CreateAddedObjects()
    {
        if (!IslandObjectModificationManager.Instance.Exists)
            return;

        foreach (var added in IslandObjectModificationManager.Instance.GetObjectAddedModificationsForSubsection(SavedIslandId, currentMapSource.refuid))
        {
            // Needs at least five numbers, of which the first is passed over. For example, [9, 3,
            // 4, 2, 1, 50] puts variation 2 at (3, 4) with flags 1 and item data [50]; a shorter
            // list is skipped.
            if (added.data_array is not [_, var x, var y, var variation, var flags, .. var itemData])
                continue;

            // The map is written first because RecreateItemAt reads the cell back from it. The uid
            // of 0 keeps saved changes and conditions of an earlier object in this cell from being
            // applied.
            currentMapSource.SetActiveMapItem(x, y, IslandObjectDataManager.PickupObjectItemId);
            currentMapSource.SetActiveMapVariation(x, y, variation);
            currentMapSource.SetActiveMapUID(x, y, 0);
            if (RecreateItemAt(x, y)?.GetComponent<PickupItemObjectBehaviour>() is not { } pickup)
                continue;

            (pickup.mInventoryFlags, pickup.mObjectAddModification) = (flags, added);
            // Item data is optional; without it the pickup keeps the data and original uid that it
            // was created with.
            if (itemData is [_, ..])
                (pickup.InventoryItemData, pickup.mOriginalUID) = ([.. itemData], -1);
        }
    }
}
