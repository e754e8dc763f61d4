/*
 * Commits edits to three records that must agree: the live grid of scene objects, the source map,
 * and the save. StoreObjectDataAtNewPosition leads to CommitMove or CommitPlacement,
 * StoreSelectedObject takes an object out, and changed cells are reported through
 * ProcessModifyGridItem or ProcessMoveGridItem. m_StartDragX and m_StartDragY hold the cell that
 * the selection is recorded at, m_EndDragX and m_EndDragY the one it is being committed to. A
 * placement finishes later, in PlacementSettled, once the badge display calls back.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Home;

// Writing a move, a new placement or a removal into the live grid, the map and the save.
public partial class EditModeManager
{
    public const string StoredSource = "StoredFromEditMode";

    private const float MissionCheckDelay = 0.01f;
    private const int MainInventory = InventoryManager.CREW_INVENTORY_INDEX;

    /// <summary>
    /// Read from mActiveMapSource at each use, so that field must be set before a cell is reported;
    /// without a map it is 0.
    /// </summary>
    private int ActiveRefuid => mActiveMapSource?.refuid ?? 0;

    /// <summary>Records a cell's new content, against the template when the home island keeps a diff.</summary>
    public void ProcessModifyGridItem(int refuid, int x, int y, int assetId, int variation, int newUid, int rotation, List<SaveTransaction>? transactions)
    {
        var save = SaveDataManager.Instance;
        SaveTransactionType kind;
        int[] args;
        if (GlobalSettingsManager.USE_HOME_ISLAND_DIFF)
        {
            // A subsection without a template has nothing to differ from, so neither a diff nor a
            // transaction is recorded.
            if (save.HomeIslandTemplate.GetSubsection(refuid) is not { } template)
                return;

            // Asset 0 means an empty cell, which matches the template when the template has
            // nothing there either. A template object moved from (3,4) to a free (3,5) leaves two
            // diffs; moved back with the same uid, variation and rotation, it matches at both
            // cells and both diffs are removed.
            var same = assetId != 0 ? template.IsItemIdentical(x, y, assetId, variation, newUid, rotation) : !template.IsAssetAtLocation(x, y);
            if (same)
            {
                save.RemoveItemDiff(refuid, x, y);
                (kind, args) = (SaveTransactionType.RemoveGridItemDiff, [refuid, x, y]);
            }
            else
            {
                // An emptied cell has no rotation, so 0 is recorded whatever the caller passed.
                var turn = assetId != 0 ? rotation : 0;
                save.AddItemDiff(refuid, x, y, assetId, variation, newUid, turn);
                (kind, args) = (SaveTransactionType.SetGridItemDiff, [refuid, x, y, assetId, variation, newUid, turn]);
            }
        }
        else
        {
            (kind, args) = assetId != 0
                ? (SaveTransactionType.AddGridItem, [refuid, x, y, assetId, variation, newUid, rotation])
                : (SaveTransactionType.RemoveGridItem, new[] { refuid, x, y });
        }

        save.AddSaveTransaction(SaveDataManager.CreateSaveTransaction(kind, args), transactions);
    }

    /// <summary>
    /// Reports a move as one transaction, or, when the home island keeps a diff, as one cell
    /// emptied and another filled.
    /// </summary>
    public void ProcessMoveGridItem(
        int refuid, int fromX, int fromY, int toX, int toY, int assetId, int variation, int uid, int rotation, List<SaveTransaction>? transactions)
    {
        if (!GlobalSettingsManager.USE_HOME_ISLAND_DIFF)
        {
            SaveDataManager.Instance.AddSaveTransaction(SaveTransactionType.MoveGridItem, [refuid, fromX, fromY, toX, toY, rotation]);
            return;
        }

        // The old cell must be emptied first. When an object is only turned in place both cells
        // are the same, and the other order would record it as empty.
        ProcessModifyGridItem(refuid, fromX, fromY, 0, 0, 0, 0, transactions);
        ProcessModifyGridItem(refuid, toX, toY, assetId, variation, uid, rotation, transactions);
    }

    /// <summary>Commits the selection where it now stands: a move, or the placement of a new object.</summary>
    public void StoreObjectDataAtNewPosition()
    {
        if (!ActiveEditObject.Exists || mActiveGridSceneManager is not { Exists: true } scene)
            return;
        if (ActivePlaceMode == PlaceMode.MovingExistingItem)
            CommitMove(scene);
        else if (IsPlacing)
            CommitPlacement(scene, ActiveEditObject);
    }

    /// <summary>Puts the selected decoration or piece of furniture back into the bag.</summary>
    public void StoreSelectedObject()
    {
        if (!ActiveEditObject.Exists || mActiveGridSceneManager is not { Exists: true } scene)
            return;

        // Read before the cell is cleared below, because the asset, its group and item_original
        // are all needed to take the object out.
        var tile = scene.currentMapSource.GetTile(m_StartDragX, m_StartDragY);
        if (IslandObjectDataManager.GetIslandAssetData(tile.item) is not { } asset || ItemTypeForGroup(asset.group) is not { } itemType)
            return;

        var badges = PowerBadgeManager.Instance;
        // The counts are refreshed and read while the object still stands, so that the menu can
        // show the change from the old totals.
        badges.RefreshHomeIslandPowerBadges();
        var previous = badges.GetBadgeCounts(PowerBadgeManager.PowerBadgeType.IslandObject);
        // Storing takes badges away, so each count is negated: a tag counted 2 goes in as -2, and
        // tags counted 0 are dropped.
        var difference = PowerBadgeManager.ConvertPowerBadgesArrayToCount(PowerBadgeManager.PowerBadgeType.IslandObject, asset.power_tags)
            .Where(tag => tag.Value != 0).ToDictionary(tag => tag.Key, tag => -tag.Value);
        // Checked before the object, map or save is touched, so a full bag leaves the object where
        // it was.
        if (!InventoryManager.Instance.IsSpaceInInventory(MainInventory))
        {
            MainMenuController.Instance.DisplayInventoryFullMessage();
            return;
        }

        // One list takes both the bag's gain and the cell's removal, so that the two are handed to
        // the save together.
        var transactions = new List<SaveTransaction>();
        var item = InventoryManager.Instance.AddInventoryItem(
            MainInventory, itemType, [asset.id], 0, StoredSource, transactions, PieceSource.ForStored(ActiveRefuid, m_StartDragX, m_StartDragY));
        MainMenuController.Instance.DisplayAddToInventory(ActiveEditObject, item, 1);
        // Kept in a local because the selection is cleared before the object is destroyed; nothing
        // is then left selected that no longer exists.
        var stored = ActiveEditObject;
        IslandObjectOf(stored)?.SetEditModeMovementActive(false);
        ActiveEditObject = null;
        stored.Destroy();
        // The cell is emptied in the live grid, then in the source map, then in the save. Leaving
        // one out would make the records disagree about what stands there.
        scene.RecordInGrid(null, m_StartDragX, m_StartDragY, tile.item_original, setEnabled: false);
        scene.currentMapSource.SetSourceMapItem(m_StartDragX, m_StartDragY, 0, 0, 0);
        ProcessModifyGridItem(ActiveRefuid, m_StartDragX, m_StartDragY, 0, 0, 0, 0, transactions);
        SaveDataManager.Instance.AddSaveTransactions(transactions);
        Menu?.ShowPowerBadgeChange(previous, difference, _ =>
        {
            ScreensController.Instance.SetCloseButtonVisible(true);
            EndEditing();
        });
    }

    /// <summary>Empties a cell of the active subsection for good, as a pickup that is taken does.</summary>
    public void DeleteSourceObjectAt(int x, int y, List<SaveTransaction>? transactions)
    {
        // Taken afresh from the island, so this does not depend on an object being selected.
        // ActiveRefuid below reads the map source set here.
        mActiveGridSceneManager = Island.ActiveGridSceneManager;
        mActiveMapSource = mActiveGridSceneManager?.currentMapSource;
        if (mActiveGridSceneManager is not { Exists: true } scene)
            return;

        // Empties the map's cell and the save's record of it; the scene object is not destroyed by
        // this method.
        scene.currentMapSource.SetSourceMapItem(x, y, 0, 0, 0);
        ProcessModifyGridItem(ActiveRefuid, x, y, 0, 0, 0, 0, transactions);
        StoreModifiedMapData(null, updatePowerBadges: true);
        SetSaveDataDirtyFlag();
        SaveDataManager.Instance.SaveLocalGameState();
    }

    /// <summary>Loose grass gives way to whatever is placed on it.</summary>
    public void RemoveJunkItemsAt(List<GridPoint> cells)
    {
        // Call this before the newcomer's own data is written to the cells, so that what is zeroed
        // here is the grass and not the object just put down.
        if (mActiveGridSceneManager is not { Exists: true } scene)
            return;

        foreach (var cell in cells)
        {
            if (scene.currentMapSource.GetTile(cell.x, cell.y).type != MapSource.GrassObjectTile)
                continue;

            scene.GetObjectAtGrid(cell.x, cell.y)?.Destroy();
            scene.mGridSceneBuilder.SetObjectAtGrid(cell.x, cell.y, null);
            scene.currentMapSource.SetSourceMapItem(cell.x, cell.y, 0, 0, 0);
        }
    }

    /// <summary>
    /// Call after the map has been changed. Without a diff the whole subsection is serialized
    /// again, and this must come before the local save that writes it; with a diff,
    /// ProcessModifyGridItem has already recorded each cell.
    /// </summary>
    public void StoreModifiedMapData(List<SaveTransaction>? transactions, bool updatePowerBadges)
    {
        if (!GlobalSettingsManager.USE_HOME_ISLAND_DIFF)
            MasterMapDataManager.Instance.ReserializeSubSection(ActiveRefuid);
        RefreshReputation(transactions, updatePowerBadges);
        SetSaveDataDirtyFlag();
        SaveDataManager.Instance.SaveLocalGameState();
    }

    /// <summary>
    /// Marks the part of the save that belongs to the active map. A grid that is neither island nor
    /// ship, or no map at all, marks nothing.
    /// </summary>
    public void SetSaveDataDirtyFlag()
    {
        var part = mActiveMapSource?.ActiveGridType switch
        {
            MapSource.GridType.Island => SaveDataManager.SaveDirtyElement.HomeIsland,
            MapSource.GridType.Ship => SaveDataManager.SaveDirtyElement.BoatMapData,
            _ => (SaveDataManager.SaveDirtyElement?)null,
        };
        if (part is { } dirty)
            SaveDataManager.Instance.SetDataDirtyFlag(dirty);
    }

    /// <summary>
    /// CommitMove queues its transactions without storing the map, so the map is stored here on
    /// leaving. The sea scene, if there is one, is told that the home island has changed.
    /// </summary>
    public void ExitEditModeScreen()
    {
        StoreModifiedMapData(null, updatePowerBadges: true);
        if (SeaSceneBuilder.Instance.Exists)
            SeaSceneBuilder.Instance.HomeIslandDirty = true;
    }

    /// <summary>
    /// Null means that the group cannot go into the bag, and StoreSelectedObject then stops before
    /// changing anything.
    /// </summary>
    private static int? ItemTypeForGroup(int group) => (IslandObjectDataManager.IslandObjectGroup)group switch
    {
        IslandObjectDataManager.IslandObjectGroup.GroupIslandDecoration => InventoryManager.OutdoorFurnitureType,
        IslandObjectDataManager.IslandObjectGroup.GroupFurniture => InventoryManager.FurnitureType,
        _ => null,
    };

    private void CommitMove(GridSceneManager scene)
    {
        var transactions = new List<SaveTransaction>();
        // A copy, because the cells left behind are added to it below and must not end up among
        // the selection's own positions.
        var refreshed = new List<GridPoint>(CurrentSelectedObjectPositions);
        RemoveJunkItemsAt(CurrentSelectedObjectPositions);
        // Read before the map's data is moved, while the start cell still describes the object;
        // its asset, variation and uid go into the transaction.
        var from = scene.currentMapSource.GetTile(m_StartDragX, m_StartDragY);
        scene.MoveSourceItemDataFromTo(m_StartDragX, m_StartDragY, m_EndDragX, m_EndDragY, ActiveObjectRotation);

        // A move keeps the object's variation: a bench stays the bench it was.
        ProcessMoveGridItem(ActiveRefuid, m_StartDragX, m_StartDragY, m_EndDragX, m_EndDragY, from.item_original, from.variation_original, from.uid, ActiveObjectRotation, transactions);
        // The floor has to be redrawn both where the object was and where it now stands.
        refreshed.AddRange(InitialOccupiedPositions);
        (m_StartDragX, m_StartDragY) = (m_EndDragX, m_EndDragY);
        if (ActiveEditObject.Exists)
        {
            TransparentObjectManager.Instance.RemoveTransparencyEffect(ActiveEditObject, 0);
            IslandObjectOf(ActiveEditObject)?.MovedInEditMode();
        }

        SaveDataManager.Instance.AddSaveTransactions(transactions);
        RefreshFloorAround(scene, refreshed);
    }

    /// <summary>
    /// Gives the new object its uid and writes it to the scene, the map and the save, then turns it
    /// into an ordinary placed object. What depends on the badge display is left to
    /// PlacementSettled.
    /// </summary>
    private void CommitPlacement(GridSceneManager scene, SceneObject placed)
    {
        var transactions = new List<SaveTransaction>();
        RemoveJunkItemsAt(CurrentSelectedObjectPositions);
        // The same uid goes to the scene, the save and the object's own components, which is how
        // later edits match the object to its record.
        var uid = MasterMapDataManager.Instance.IncrementUID();
        scene.StoreNewItemAt(placed, m_EndDragX, m_EndDragY, mActiveObjectId, 0, uid, ActiveObjectRotation);
        ProcessModifyGridItem(ActiveRefuid, m_EndDragX, m_EndDragY, mActiveObjectId, 0, uid, ActiveObjectRotation, transactions);
        // From here the object counts as existing, so committing it again moves it instead of
        // placing a second one.
        ActivePlaceMode = PlaceMode.MovingExistingItem;
        Menu?.ShowTileItemData(placed, scene.currentMapSource, mActiveObjectId, 0, instantly: false, hilightBuyButton: false,
            allowUpgrade: false, displayPlaceButton: false, displayPickupButton: true, displayThemeButton: false);
        Menu?.SetPlaceValid(false, false);
        if (placed.GetComponentInChildren<BuildingObject>() is { } building)
        {
            building.mOriginalUID = uid;
            building.RefreshGridReference();
            building.CheckMapSubsectionExists();
        }

        // The object stops being temporary and takes its uid before its properties are processed.
        if (IslandObjectOf(placed) is { } target)
        {
            (target.mOriginalUID, target.mTemporaryObject) = (uid, false);
            target.SetEditModePlacementActive(false);
            target.MovedInEditMode();
            target.ProcessProperties();
        }

        (m_StartDragX, m_StartDragY) = (m_EndDragX, m_EndDragY);
        SetSaveDataDirtyFlag();

        // The bag gives up the item in the same batch as the map takes the object, so that a quit in between loses or doubles nothing.
        var placedItem = mActivePlaceInventoryItem;
        mObjectPlacedSuccessfullyDelegate?.Invoke(placed, placedItem!, transactions);
        // Cleared after the call so that a later commit cannot report the same item as placed
        // again.
        mObjectPlacedSuccessfullyDelegate = null;
        SaveDataManager.Instance.AddSaveTransactions(transactions);

        // Read before PlacementSettled stores the map, so these are the counts to which the new
        // object's badges are added.
        var previous = PowerBadgeManager.Instance.GetBadgeCounts(PowerBadgeManager.PowerBadgeType.IslandObject);
        var difference = PowerBadgeManager.ConvertPowerBadgesArrayToCount(
            PowerBadgeManager.PowerBadgeType.IslandObject, IslandObjectDataManager.GetIslandAssetData(mActiveObjectId)?.power_tags);
        // Stays set while the badge change is shown; PlacementSettled clears it.
        mShowingTotemAnim = true;
        Menu?.ShowPowerBadgeChange(previous, difference, newBadge => PlacementSettled(scene, placed, placedItem, newBadge));
        // Without a menu there is no callback, so the placement is settled at once; otherwise the
        // map would not be stored and the flag would stay set.
        if (Menu is null)
            PlacementSettled(scene, placed, placedItem, newBadgeActivated: false);
    }

    /// <summary>
    /// Stores the map, checks missions and redraws the floor, then either starts the totem's
    /// animation or gives the close button back. It may run well after the placement, so the scene
    /// and the object are tested again before use.
    /// </summary>
    private void PlacementSettled(GridSceneManager scene, SceneObject placed, InventoryItem? placedItem, bool newBadgeActivated)
    {
        var after = new List<SaveTransaction>();
        StoreModifiedMapData(after, updatePowerBadges: !newBadgeActivated);
        if (!placed.Exists || placed.GetComponentInChildren<BuildingObject>() is null)
            DialogueManager.Instance.RefreshCriteriaCheckForMissions([DialogueRequirementType.ReqHaveBuilding], [mActiveObjectId], []);
        // With an item from the bag, the transactions go to the mission check, which starts with a
        // delay of 0.01 seconds; otherwise they are handed to the save here.
        if (placedItem is not null)
            StartRoutine(CheckMissionComplete(MissionCheckDelay, after));
        else
            SaveDataManager.Instance.AddSaveTransactions(after);

        if (scene.Exists)
            RefreshFloorAround(scene, CurrentSelectedObjectPositions);
        // Cleared before ShowTotemUpdate, which sets it again only if it finds a totem. On an
        // island without one it would otherwise stay set.
        mShowingTotemAnim = false;
        if (newBadgeActivated)
            ShowTotemUpdate();
        else
            ScreensController.Instance.SetCloseButtonVisible(true);
    }

    /// <summary>
    /// The floor is redrawn for the squares and their eight neighbours, since a change can alter
    /// how the floor beside it looks.
    /// </summary>
    private static void RefreshFloorAround(GridSceneManager scene, IEnumerable<GridPoint> squares)
    {
        // A set, so that shared neighbours are redrawn once: one square gives 9 cells, and two
        // side by side give 12, not 18.
        var cells = new HashSet<GridPoint>();
        foreach (var square in squares)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                for (var dy = -1; dy <= 1; dy++)
                    cells.Add(new(square.x + dx, square.y + dy));
            }
        }

        scene.mGridSceneBuilder.UpdateFloorForPositions(cells);
    }
}
