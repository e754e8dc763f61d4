/*
 * Turns taps into a selection and decides what becomes of the selected object when it is let go. A
 * tap goes from ProcessTap through SelectGridObject to SceneObjectSelected, which settles the
 * previous object, checks the new one and has RefreshDetailsForEditObject record its cells and
 * turn. The start cell and turn say where the object came from, the end cell and current turn
 * where it is now, and their difference decides whether a move is pending.
 * ProcessDeselectActiveObject has to run before EndEditing, which drops the object without storing
 * or restoring it.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Home;

// Choosing the object to edit, and letting it go again.
public partial class EditModeManager
{
    /// <summary>Its presence on the home island is what lets objects be restyled.</summary>
    public const int ThemeWorkshopAssetId = 1312;

    public void ProcessTap(Vector2 touchPos)
    {
        if (!mShowingTotemAnim)
            SelectGridObject(touchPos);
    }

    /// <returns>Whether the touch starts on the selected object, and so drags it.</returns>
    public bool ProcessTouchStart(Vector2 touchPos)
    {
        if (mShowingTotemAnim || !ActiveEditObject.Exists)
            return false;
        // The whole footprint counts: an object over cells (4,7) and (5,7) can be dragged from
        // either.
        return CurrentSelectedObjectPositions.Contains(Island.GetGridPointUnderTouchPosition(touchPos, includeFloor: false));
    }

    public void ProcessTouchEnd(Vector2 initialPosition) { }

    public void SceneObjectSelected(SceneObject selected, GridSceneManager scene)
    {
        // Tapping the selected object again leaves its move pending; going on would store it or
        // put it back.
        if (ActiveEditObject == selected)
            return;

        // Runs while the active object and both cells still describe the old selection;
        // RefreshDetailsForEditObject overwrites them below.
        ProcessDeselectActiveObject();
        ActiveEditObject = null;
        var cell = scene.CellAt(scene.Transform.Position + selected.Transform.LocalPosition);
        if (!IsSelectable(selected, scene, cell, out var asset, out var settings))
        {
            EndEditing();
            return;
        }

        ActiveEditObject = selected;
        var target = IslandObjectOf(selected);
        // LetGo undoes this and the transparency below, so a selection that ended without it would
        // stay see-through and in movement mode.
        target?.SetEditModeMovementActive(true);
        ReplaceMaterialsWithTransparency();

        var tile = scene.currentMapSource.GetTile(cell.x, cell.y);
        // An object with 3 upgrades passes at level 2, since 2 < 3, but not at level 3. One with
        // no stored level counts as level 0.
        var canUpgrade = target is not null && target.GetNumUpgrades() >= 1 && GetUpgradeLevelForUID(tile.uid) < target.GetNumUpgrades();
        Menu?.ShowTileItemData(selected, scene.currentMapSource, tile.item, tile.variation, instantly: false, hilightBuyButton: false,
            allowUpgrade: canUpgrade, displayPlaceButton: false, displayPickupButton: true, displayThemeButton: CanTheme(target, asset));
        mActiveObjectId = tile.item;
        JoinedUpObjectActive = settings.joined_up;
        RefreshDetailsForEditObject(updateStartRef: true);
    }

    /// <summary>Lays out what the selection is now: its cells, its turn, and its markers.</summary>
    public void RefreshDetailsForEditObject(bool updateStartRef)
    {
        if (!ActiveEditObject.Exists || mActiveGridSceneManager is not { Exists: true } scene)
            return;

        ActiveObjectStartManipulatePosition = ActiveEditObject.Transform.Position;
        var cell = scene.CellAt(scene.Transform.Position + ActiveEditObject.Transform.LocalPosition);
        (m_EndDragX, m_EndDragY) = (cell.x, cell.y);
        // With false the start cell stays, so HasActiveObjectMoved goes on comparing with the
        // earlier cell. With true start and end are equal, and the object counts as unmoved.
        if (updateStartRef)
            (m_StartDragX, m_StartDragY) = (cell.x, cell.y);

        var tile = scene.currentMapSource.GetTile(cell.x, cell.y);
        ActiveIslandObjectData = SettingsOf(tile.item);
        // The turn comes from the map tile, not from the scene object's transform, and becomes the
        // one that PutBack restores.
        ActiveObjectRotation = ActiveObjectStartManipulateRotation = tile.rotation;
        InitialOccupiedPositions = GridSceneManager.GetOccupiedPositions(cell.x, cell.y, ActiveObjectRotation, ActiveIslandObjectData);
        CurrentSelectedObjectPositions = GridSceneManager.GetOccupiedPositions(cell.x, cell.y, ActiveObjectRotation, ActiveIslandObjectData);
        UpdateEditGridMarkers();
    }

    /// <summary>Ends the selection and clears what it showed; the object keeps whatever was committed.</summary>
    public void EndEditing()
    {
        ActiveEditObject = null;
        CurrentObjectDragPlacementValid = false;
        (mObjectPlacedSuccessfullyDelegate, mActivePlaceInventoryItem) = (null, null);
        CurrentSelectedObjectPositions = [];
        if (JoinedUpObjectActive)
        {
            // Needs the cells before they are reset to -1 below. The move runs from the end cell
            // to the start cell, as in PutBack, after which both are the same cell.
            ProcessJoinedUpObjectMove(m_EndDragX, m_EndDragY, m_StartDragX, m_StartDragY);
            JoinedUpObjectActive = false;
            (m_StartDragX, m_StartDragY) = (-1, -1);
        }

        ClearGridMarkers();
        DestroyMissionPlaceTargetMarkers();
        Menu?.Hide(instantly: false, permanently: true);
    }

    /// <summary>A game restart while editing keeps nothing that was not committed.</summary>
    public void StopEditModeForRestart()
    {
        if (IsPlacing)
            DestroyTemporaryObject();
        if (ActiveEditObject.Exists)
        {
            // Unlike ProcessDeselectActiveObject, this does not ask whether the new place is
            // valid: a good move is undone as well.
            if (HasActiveObjectMoved())
                PutBack(ActiveEditObject);
            LetGo(ActiveEditObject);
        }

        EndEditing();
    }

    private static IslandObjectData? SettingsOf(int assetId) =>
        IslandObjectDataManager.GetIslandAssetData(assetId) is { } asset ? IslandObjectDataManager.GetDataForObject(asset.type) : null;

    private static bool CanTheme(GridSceneInteractionObject? target, IslandAssetData asset) =>
        DecorationDataManager.Instance.HasItemOnHomeIsland(ThemeWorkshopAssetId, includeInProgress: false)
        && ThemesDataManager.Instance.HasThemeForAssetID(asset.id)
        && target is { OkToTheme: true };

    /// <summary>
    /// The out values are null when the result is false, so read them only on true. The check also
    /// sets JoinedUpObjectActive before its last two tests, so a refusal there can leave it on
    /// until EndEditing clears it.
    /// </summary>
    private bool IsSelectable(SceneObject selected, GridSceneManager scene, GridPoint cell, out IslandAssetData asset, out IslandObjectData settings)
    {
        (asset, settings) = (null!, null!);
        var tile = scene.currentMapSource.GetTile(cell.x, cell.y);
        if (scene.GetObjectAtGrid(cell.x, cell.y) != selected || tile.connection != 1 || !TestAreaIsReachable(cell.x, cell.y))
            return false;
        if (IslandObjectDataManager.GetIslandAssetData(tile.item) is not { } found || IslandObjectDataManager.GetDataForObject(found.type) is not { } data)
            return false;

        (asset, settings) = (found, data);
        JoinedUpObjectActive = data.joined_up;
        if (selected.GetComponentInChildren<ConstructionObject>() is { ActiveConstructionStatus: ConstructionObject.ConstructionStatus.Ruined or ConstructionObject.ConstructionStatus.RuinedRepairActive })
            return false;
        return found.group != (int)IslandObjectDataManager.IslandObjectGroup.GroupLockedObject;
    }

    private void SelectGridObject(Vector2 touchPos)
    {
        // In these two modes a tap leaves the selection, and any object being placed, as it is.
        if (ActivePlaceMode is PlaceMode.None or PlaceMode.PlacingFromInventory)
            return;

        if (Island.GetEditObjectUnderTouchPosition(touchPos) is { } found && Island.ActiveGridSceneManager is { Exists: true } scene)
        {
            ActivePlaceMode = PlaceMode.MovingExistingItem;
            Menu?.SetPlaceValid(false, false);
            SceneObjectSelected(found, scene);
            return;
        }

        ProcessDeselectActiveObject();
        EndEditing();
    }

    /// <summary>
    /// Compares cells and quarter turns, not world positions: dragged from (4,7) to (5,7) and back,
    /// an unturned object has not moved.
    /// </summary>
    private bool HasActiveObjectMoved() =>
        m_StartDragX != m_EndDragX || m_StartDragY != m_EndDragY || ActiveObjectRotation != ActiveObjectStartManipulateRotation;

    /// <summary>Commits a good move, and puts a bad one back where it came from.</summary>
    private void ProcessDeselectActiveObject()
    {
        if (IsPlacing)
            DestroyTemporaryObject();
        if (ActiveEditObject.Exists)
        {
            if (HasActiveObjectMoved() && CurrentObjectDragPlacementValid)
                StoreObjectDataAtNewPosition();
            else if (HasActiveObjectMoved())
                PutBack(ActiveEditObject);
            LetGo(ActiveEditObject);
        }

        (mObjectPlacedSuccessfullyDelegate, mActivePlaceInventoryItem) = (null, null);
    }

    private void PutBack(SceneObject moved)
    {
        // Kept because the end cell is overwritten below, while the joined-up pieces still need
        // the place that is being left.
        var abandoned = EndCell;
        // A tween still running would carry the object away from the position set next.
        Tween.StopAll(moved.Transform);
        moved.Transform.Position = ActiveObjectStartManipulatePosition;
        // A type turned by 90 degrees and a start rotation of 2 give 90 + 180 = 270 degrees.
        moved.Transform.LocalRotation = Quaternion.Euler(0, YawFor(ActiveObjectStartManipulateRotation), 0);
        (m_EndDragX, m_EndDragY, ActiveObjectRotation) = (m_StartDragX, m_StartDragY, ActiveObjectStartManipulateRotation);

        // The pieces that reached for it where it was dragged let go again, and those it left take it back, whatever comes next.
        if (JoinedUpObjectActive && abandoned != StartCell)
            ProcessJoinedUpObjectMove(abandoned.x, abandoned.y, m_StartDragX, m_StartDragY);
    }

    private void LetGo(SceneObject selected)
    {
        if (TransparentObjectManager.Instance.Exists)
            TransparentObjectManager.Instance.RemoveTransparencyEffect(selected, 0);
        IslandObjectOf(selected)?.SetEditModeMovementActive(false);
    }

    /// <summary>In degrees: the type's own turn plus the object's quarter turns.</summary>
    private float YawFor(byte rotation) => (int)(ActiveIslandObjectData?.default_rotation ?? 0) + rotation * 90f;

    private void DestroyTemporaryObject()
    {
        ActiveEditObject?.Destroy();
        // Cleared so that the Exists check that follows in the callers fails, and the destroyed
        // object is neither stored nor put back.
        ActiveEditObject = null;
    }

    private void ClearGridMarkers()
    {
        // Destroyed before the list is cleared, since the list holds the references needed for it.
        ActiveEditGridMarkers.ForEach(marker => marker.Destroy());
        ActiveEditGridMarkers.Clear();
        MoveObjectArrows.ForEach(arrow => arrow.Destroy());
        MoveObjectArrows.Clear();
    }
}
