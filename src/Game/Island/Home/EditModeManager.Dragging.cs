/*
 * Moves the selected object over the island grid while the finger drags it, and judges whether it
 * may stay there. SetInitialObjectDragPosition fixes the grip, UpdateObjectDragPosition turns
 * later touches into cells, and StopObjectDrag reports the verdict to the menu. The end cell and
 * ActiveObjectRotation are shared state from which footprint, markers and joins are worked out, so
 * they must be set before those are refreshed. UpdateEditGridMarkers writes
 * CurrentObjectDragPlacementValid. Joined pieces take their side bits from GetTempMapTile, which
 * shows the map with the move already made.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Home;

// Following the finger from cell to cell, turning, and judging each cell of the footprint.
public partial class EditModeManager
{
    public const string GoodCellMarker = "editor_grid_marker_available";
    public const string BadCellMarker = "editor_grid_marker";
    public const string MoveArrow = "ui/MoveObjectArrow";

    /// <summary>Ground on which nothing may be placed.</summary>
    public const int UnbuildableTerrain = 16;

    private const float MarkerLift = 0.05f;
    private const float SteepestFloor = 0.5f;
    private const float TurnSeconds = 0.75f;
    private const string DynamicObjectName = "DYNAMIC_EDIT_OBJ";

    private static Camera MainCamera => BasicCameraController.Instance.MainCamera;

    public void SetInitialObjectDragPosition(Vector2 touchPos)
    {
        if (!ActiveEditObject.Exists)
            return;

        InitialEditDragPosition = touchPos;
        // The distance on screen between finger and object is kept, so that the object does not
        // jump under the finger. With the object at (300, 200) and the touch at (320, 210) the
        // offset is (20, 10); a later touch at (420, 210) then aims at (400, 200).
        InitialEditDragOffset = touchPos - MainCamera.WorldToScreenPoint(ActiveEditObject.Transform.Position).XY;
    }

    /// <summary>
    /// Needs the offset from SetInitialObjectDragPosition. A ray that misses the floor layer, or
    /// meets too steep a floor, leaves the object at its last cell.
    /// </summary>
    public void UpdateObjectDragPosition(Vector2 touchPos)
    {
        if (!ActiveEditObject.Exists || mActiveGridSceneManager is not { Exists: true } scene)
            return;

        var ray = MainCamera.ScreenPointToRay(touchPos - InitialEditDragOffset);
        if (!Physics.Raycast(ray, out var hit, layers: LayerMask.Of(GridSceneInteractionController.FLOOR_LAYER)) || hit.Normal.Y <= SteepestFloor)
            return;

        var cell = scene.CellAt(hit.Point);
        if (cell == EndCell)
            return;

        // The old cell is read before the coordinates are overwritten, because the rebuilds below
        // need both. The new one must be stored before they run, since GetTempMapTile reads it.
        var left = EndCell;
        (m_EndDragX, m_EndDragY) = (cell.x, cell.y);
        MainMenuController.Instance.PlayGUISound(MainMenuController.GUISound.SmallDrag);
        if (JoinedUpObjectActive)
            ProcessJoinedUpObjectMove(left.x, left.y, cell.x, cell.y);
        if (IslandObjectDataManager.GetIslandAssetData(mActiveObjectId)?.type == MapSource.FlagPoleTile)
            ProcessFlagsMove(left.x, left.y, cell.x, cell.y);

        CurrentSelectedObjectPositions = GridSceneManager.GetOccupiedPositions(cell.x, cell.y, ActiveObjectRotation, ActiveIslandObjectData);
        if (ActiveEditObject.Exists)
            ActiveEditObject.Transform.LocalPosition = scene.GridToWorldLocal(cell.x, cell.y);
        UpdateEditGridMarkers();
    }

    public void StopObjectDrag(Vector2 touchPos)
    {
        if (!ActiveEditObject.Exists)
            return;

        if (!CurrentObjectDragPlacementValid)
        {
            Menu?.SetPlaceValid(false, false);
            if (InteractionHilightController.Instance.Exists)
                InteractionHilightController.Instance.ClearHilightButton(null);
        }
        else if (IsPlacing)
        {
            Menu?.SetPlaceValid(true, mMissionDialogueData is not null);
        }
    }

    public void RotateSelectedObject()
    {
        if (!ActiveEditObject.Exists)
            return;

        var turning = ActiveEditObject.Transform;
        // A turn still springing would leave an odd angle, and the relative tween would add 90 to
        // it. Stopping it and snapping to the yaw of the stored rotation lets quick repeated turns
        // start from a settled angle.
        Tween.StopAll(turning);
        turning.LocalRotation = Quaternion.Euler(0, YawFor(ActiveObjectRotation), 0);
        // The rotation runs from 0 to 3 and wraps: (3 + 1) % 4 gives 0. It changes after the snap,
        // which needs the old value, and before the footprint, which needs the new one.
        ActiveObjectRotation = (byte)((ActiveObjectRotation + 1) % 4);
        turning.TweenLocalEulerAngles(new Vector3(0, 90, 0), TurnSeconds).Relative().Eased(Ease.ElasticOut);
        CurrentSelectedObjectPositions = GridSceneManager.GetOccupiedPositions(m_EndDragX, m_EndDragY, ActiveObjectRotation, ActiveIslandObjectData);
        UpdateEditGridMarkers();
    }

    /// <summary>Marks each cell of the footprint good or bad, and sets whether the object may stay where it is.</summary>
    public void UpdateEditGridMarkers()
    {
        ClearGridMarkers();
        if (mActiveGridSceneManager is not { Exists: true } scene)
            return;

        var map = scene.currentMapSource;
        var footprint = GridSceneManager.GetOccupiedPositions(m_EndDragX, m_EndDragY, ActiveObjectRotation, ActiveIslandObjectData);
        var originHeight = map.GetTile(m_EndDragX, m_EndDragY).height;
        // Starts true and can only be lowered in the loop: one bad cell makes the whole spot bad,
        // and an empty footprint leaves it true.
        CurrentObjectDragPlacementValid = true;
        var missionBlocks = MissionBlocksPlacement();
        var party = GridScenePartyController.Instance.GetOccupiedGridPosistionByParty();
        // The bounds start inside out, so the first cell replaces both. Without cells they mean
        // nothing, hence the count test before the arrows.
        var (min, max) = (new GridPoint(10000, 10000), new GridPoint(-10000, -10000));
        foreach (var cell in footprint)
        {
            var good = IsGoodCell(map, cell, originHeight, party) && !missionBlocks;
            CurrentObjectDragPlacementValid &= good;
            var marker = Resources.Load<SceneObject>(good ? GoodCellMarker : BadCellMarker);
            ActiveEditGridMarkers.Add(marker.Instantiate(scene.GridToWorld(cell) + Vector3.Up * MarkerLift, Quaternion.Identity));
            (min, max) = (new(Math.Min(min.x, cell.x), Math.Min(min.y, cell.y)), new(Math.Max(max.x, cell.x), Math.Max(max.y, cell.y)));
        }

        if (footprint.Count > 0)
            PlaceMoveArrows(scene, min, max);
    }

    /// <summary>The map as it would be were the move already made.</summary>
    public MapSource.MapTile GetTempMapTile(int x, int y)
    {
        var map = mActiveMapSource ?? new MapSource();
        var tile = map.GetTile(x, y);
        if (!ActiveEditObject.Exists)
            return tile;
        // The target is tested before the start, so an object back on its own cell shows as
        // present, not as removed. For an object from the bag the start is (-1, -1), and no cell
        // of the map is emptied.
        if ((x, y) == (m_EndDragX, m_EndDragY))
            tile.item = mActiveObjectId;
        else if ((x, y) == (m_StartDragX, m_StartDragY))
            tile.item = 0;
        return tile;
    }

    /// <summary>Which equal neighbours a joined piece would meet, as the edge bits of its four sides.</summary>
    public int CalculateItemSideProperties(int x, int y, int itemId, int variation)
    {
        if (mActiveMapSource is not { } map)
            return 0;

        var height = GetTempMapTile(x, y).height;
        var bits = 0;
        bool Joins(int nx, int ny) => GetTempMapTile(nx, ny) is var other && other.item == itemId && other.height == height && other.variation == variation;
        // The edge is tested first, so that no cell off the map is looked up. Equal neighbours at
        // (x - 1, y) and (x, y + 1) alone give itemLeftConnected | itemTopConnected.
        if (x > 0 && Joins(x - 1, y))
            bits |= MapSource.itemLeftConnected;
        if (x < map.width - 1 && Joins(x + 1, y))
            bits |= MapSource.itemRightConnected;
        if (y > 0 && Joins(x, y - 1))
            bits |= MapSource.itemBottomConnected;
        if (y < map.height - 1 && Joins(x, y + 1))
            bits |= MapSource.itemTopConnected;
        return bits;
    }

    /// <summary>Rebuilds the joined pieces around the cell left and the cell entered, so that fences follow the one being moved.</summary>
    public void ProcessJoinedUpObjectMove(int fromX, int fromY, int toX, int toY)
    {
        if (mActiveMapSource is not { } map || mActiveGridSceneManager is not { Exists: true } scene)
            return;

        var selected = ActiveEditObject.Exists;
        var cells = new List<GridPoint>();
        // Adds the 3 by 3 block around a cell, clipped to the map and without repeats. Well inside
        // the map, a step from (5, 5) to (6, 5) gives 9 cells and then 3 more, 12 in all.
        void Around(int cx, int cy)
        {
            for (var x = Math.Max(cx - 1, 0); x <= Math.Min(cx + 1, map.width - 1); x++)
            {
                for (var y = Math.Max(cy - 1, 0); y <= Math.Min(cy + 1, map.height - 1); y++)
                {
                    if (!cells.Contains(new(x, y)))
                        cells.Add(new(x, y));
                }
            }
        }

        Around(fromX, fromY);
        Around(toX, toY);
        if (!selected && map.Contains(toX, toY) && !cells.Contains(new(toX, toY)))
            cells.Add(new(toX, toY));

        var builder = scene.mGridSceneBuilder;
        foreach (var cell in cells)
        {
            // The dragged piece is rebuilt on its own below, and its start cell counts as vacated,
            // so neither is rebuilt here.
            if (selected && (cell == new GridPoint(toX, toY) || cell == StartCell))
                continue;
            // This reads the stored map, while the bits below come from GetTempMapTile: pieces
            // that really stand there are rebuilt, but joined as if the move were done.
            if (map.GetTile(cell.x, cell.y).item != mActiveObjectId)
                continue;

            var bits = CalculateItemSideProperties(cell.x, cell.y, mActiveObjectId, 0);
            builder.DestroyItemAt(cell.x, cell.y);
            builder.RecreateItemAt(cell.x, cell.y, objectSideProperties: bits);
        }

        if (!selected)
            return;

        var ownBits = CalculateItemSideProperties(toX, toY, mActiveObjectId, 0);
        // The old piece goes first. Its successor is built at the start cell, or at (0, 0) for an
        // object from the bag, which is why it must be moved to the target afterwards.
        ActiveEditObject?.DestroyImmediate();
        ActiveEditObject = RecreateDynamicObject(ownBits, map.GetStepRotationForPosition(toX, toY));
        if (ActiveEditObject.Exists)
            ActiveEditObject.Transform.LocalPosition = scene.GridToWorldLocal(toX, toY);
    }

    /// <summary>Hangs the rope lines afresh, as though the dragged pole already stood where it is.</summary>
    public void ProcessFlagsMove(int fromX, int fromY, int toX, int toY) =>
        (mActiveGridSceneManager?.mGridSceneBuilder.GetSceneBuilder(typeof(FlagsBuilder)) as FlagsBuilder)?.RebuildFlags(mTempMapSourceDelegate);

    /// <summary>Builds the piece that stands for the selection: a temporary one for an object not yet on the map.</summary>
    public SceneObject? RecreateDynamicObject(long sideBits, int stepsRotation)
    {
        if (mActiveMapSource is not { } map || mActiveGridSceneManager is not { Exists: true } scene)
            return null;

        var builder = scene.mGridSceneBuilder;
        if (m_StartDragX != -1)
            return builder.RecreateItemAt(m_StartDragX, m_StartDragY, objectSideProperties: sideBits, stepsRotation: stepsRotation);

        // The object is written into cell (0, 0) just for the build. The item and variation found
        // there are put back straight after, ahead of the null test, so that a build without a
        // result restores them too.
        var corner = map.GetTile(0, 0);
        map.SetActiveMapItem(0, 0, mActiveObjectId);
        var piece = builder.CreateItemAt(new CellRequest(0, 0, mActiveObjectId, 0, ActiveObjectRotation)
        {
            SideProperties = sideBits,
            StepsRotation = stepsRotation,
            RecordInGrid = false,
            IgnoreModifications = true,
        });
        map.SetActiveMapItem(0, 0, corner.item);
        map.SetActiveMapVariation(0, 0, corner.variation);
        if (piece is null)
            return null;

        piece.Name = DynamicObjectName;
        IslandObjectOf(piece)?.SetEditModePlacementActive(true);
        if (TransparentObjectManager.Instance.Exists)
            TransparentObjectManager.Instance.MakeObjectTransparent(piece, SeeThroughAlpha, SeeThroughSeconds, removeOthers: false);
        return piece;
    }

    private bool IsGoodCell(MapSource map, GridPoint cell, int originHeight, List<GridPoint> party)
    {
        var tile = map.GetTile(cell.x, cell.y);
        // A cell taken by another object is bad, but cells that this object held at the start
        // count as free, so it can shift by one cell over its own footprint.
        var ok = tile.item == 0 || tile.type == MapSource.GrassObjectTile || InitialOccupiedPositions.Contains(cell);
        ok &= tile.connection == 1 && TestAreaIsReachable(cell.x, cell.y) && !party.Contains(cell);
        return ok && tile.height == originHeight && tile.terrain != UnbuildableTerrain;
    }

    /// <summary>A mission that names a cell makes every other cell bad.</summary>
    private bool MissionBlocksPlacement()
    {
        if (mMissionDialogueData?.DialogueRequirementData is not { } data)
            return false;

        switch ((DialogueRequirementType)mMissionDialogueData.DialogueRequirement)
        {
            // With data [40, 7, 9] the origin cell must be (7, 9). Shorter data or a negative
            // data[1] names no cell, and the mission then blocks nothing.
            case DialogueRequirementType.ReqPlaceIslandBuilding when data.Count >= 3 && data[1] >= 0:
                return EndCell != new GridPoint(data[1], data[2]);
            case DialogueRequirementType.ReqPlaceFurniture when data.Count >= 4 && data[2] >= 0:
                return EndCell != new GridPoint(data[2], data[3]);
            case DialogueRequirementType.ReqPlaceDecorationsFromMenu:
                return OpenDecorationTargetAt(EndCell) < 0;
            default:
                return false;
        }
    }

    /// <summary>The index of the first target not yet done that asks for this object at this cell, or -1.</summary>
    private int OpenDecorationTargetAt(GridPoint cell)
    {
        if (mMissionDialogueData is not { DialogueRequirementData: { } data } mission)
            return -1;

        var targets = mission.TargetObjects;
        for (var i = 0; i < targets.Count; i++)
        {
            // Targets come in threes from index 2: item, x, y. Target 1 uses indexes 5, 6 and 7,
            // so a list of 7 entries is too short for it and it is skipped.
            if (targets[i].completed || data.Count <= 3 * i + 4)
                continue;
            if (data[3 * i + 2] == mActiveObjectId && data[3 * i + 3] == cell.x && data[3 * i + 4] == cell.y)
                return i;
        }

        return -1;
    }

    private void PlaceMoveArrows(GridSceneManager scene, GridPoint min, GridPoint max)
    {
        var (a, b) = (scene.GridToWorld(min), scene.GridToWorld(max));
        // The arrows stand half a unit beyond the outer cell points. Points from x 4 to 5 at z 2
        // give the edges 3.5, 5.5, 1.5 and 2.5, with the middle at (4.5, 2).
        var (left, right, bottom, top) = (a.X - 0.5f, b.X + 0.5f, a.Z - 0.5f, b.Z + 0.5f);
        var (middleX, middleZ) = ((left + right) / 2, (bottom + top) / 2);
        var y = (ActiveEditObject.Exists ? ActiveEditObject.Transform.Position.Y : a.Y) + MarkerLift;
        var arrow = Resources.Load<SceneObject>(MoveArrow);
        (float X, float Z, float Yaw)[] sides = [(left, middleZ, -90), (right, middleZ, 90), (middleX, top, 0), (middleX, bottom, 180)];
        foreach (var (x, z, yaw) in sides)
            MoveObjectArrows.Add(arrow.Instantiate(new Vector3(x, y, z), Quaternion.Euler(0, yaw, 0)));
    }
}
