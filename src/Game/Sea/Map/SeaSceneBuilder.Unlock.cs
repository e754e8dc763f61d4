/*
 * Offers and plays the opening of a closed region. CheckForUnlockButton puts a button on the tile
 * if the crew's inventory holds a matching piece, and TestPressUnlockButton starts the
 * UnlockRegion routine for the button that was hit. The routine copies the clouds, spends the
 * piece and only then plans the flight, since planning reads the models of the opened region. A
 * tween then drives PercentAlongCameraSpline, whose setter both moves the camera and pops up the
 * islands. PlanRevealFlight fills the splines, lists and index that this setter reads, so it must
 * run before the tween.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Sea.Map;

// Opening a locked region with a map piece: a button on its edge beside the open waters, then the clouds part, the tile lights up and
// the camera flies over the region's islands, which pop up as it passes.
public sealed partial class SeaSceneBuilder
{
    public const int MapPieceItemType = SeaRegions.MapPieceType;

    private const float ButtonShrinkSeconds = 0.5f;
    private const float MoveCloudsDistance = 250;
    /// <summary>
    /// RevealSeconds spans the whole flight: 1 second of delay and 6 of flying make 7. Change them
    /// together, or the routine hands the camera on before the flight ends or well after it.
    /// </summary>
    private const float FadeSeconds = 1, CameraSeconds = 0.7f, FlightDelaySeconds = 1, FlightSeconds = 6, RevealSeconds = 7;
    private const float PopSeconds = 1.5f, PopReach = 20;
    private const float SouthernEdge = 2, EdgeTurnDegrees = 60;

    private static readonly Vector3 LookAboveSea = new(0, 10, 0);
    private static readonly Vector3 FlightCameraOffset = new(0, 45, -65);
    private static readonly Quaternion SouthernTextTurn = Quaternion.Euler(90, 180, 0);

    /// <summary>
    /// This list and the next two run in step: one index gives an island, its full scale and its
    /// raised centre, in the order the islands pop up.
    /// </summary>
    private readonly List<SceneObject> mUnlockIslands = [];
    private readonly List<Vector3> mOriginalUnlockIslandScales = [];
    private readonly List<Vector3> mIslandCenterPositions = [];
    private Spline? mUnlockCameraPositionSpline;
    private Spline? mUnlockCameraLookAtSpline;
    private int mNextUnlockIslandIndex;

    private static BasicCameraController CameraRig => BasicCameraController.Instance;

    /// <summary>
    /// Runs from 0 at the start of the flight to 1 at its end. Until PlanRevealFlight has laid both
    /// splines, setting it stores the number and does nothing more.
    /// </summary>
    [Cloned(false)]
    public float PercentAlongCameraSpline
    {
        get;
        set
        {
            field = value;
            if (mUnlockCameraPositionSpline is null || mUnlockCameraLookAtSpline is null)
                return;

            var lookAt = mUnlockCameraLookAtSpline.PointAt(value);
            CameraRig.SetManualCameraPosition(mUnlockCameraPositionSpline.PointAt(value), lookAt);
            PopNextIslandNear(lookAt);
        }
    }

    [Cloned(false)]
    public float HexFadeAmount
    {
        get;
        set
        {
            field = value;
            mFadeInHexagonMaterial?.SetFloat("_FloatFadeInPerc", value);
        }
    }

    public void CheckForUnlockButtons()
    {
        foreach (var region in MapDataManager.Instance.GetSeaRegions())
            CheckForUnlockButton(region);
    }

    /// <summary>
    /// Does nothing if the region already has an entry, or if its tile is missing or active, so it
    /// can be called again for the same region.
    /// </summary>
    public void CheckForUnlockButton(SeaRegionData region)
    {
        if (UnlockButtonsDictionary.ContainsKey(region.id) || TileOf(region.id) is not { TileActive: false } tile)
            return;

        foreach (var item in InventoryManager.Instance.GetAllItemsForCollection(InventoryManager.CREW_INVENTORY_INDEX) ?? [])
        {
            if (!IsMapPieceFor(item, region.id))
                continue;

            var edge = tile.GetFirstConnectedEdge();
            if (edge < 0)
                continue;

            UnlockButtonsDictionary[region.id] = CreateUnlockButton(region, tile, edge);
            return;
        }
    }

    /// <summary>
    /// An entry can outlive its button, which is a child of the tile and goes when the tile is
    /// destroyed. Such an entry counts as no button.
    /// </summary>
    public SceneObject? GetUnlockButton(int regionId) => UnlockButtonsDictionary.GetValueOrDefault(regionId) is { Exists: true } button ? button : null;

    public bool TestPressUnlockButton(Collider collider)
    {
        foreach (var (regionId, button) in UnlockButtonsDictionary)
        {
            if (button.Exists && button.GetComponentInChildren<Collider>() == collider)
            {
                // The walk must end here, because UnlockRegion takes this entry out of the
                // dictionary being walked.
                StartRoutine(UnlockRegion(regionId));
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Opens the region on the map with one of its map pieces from the bag: the piece leaves the bag and the region opens in one
    /// list, so the server sees what the opening cost beside it.
    /// </summary>
    public static void OpenWithMapPiece(int regionId)
    {
        List<SaveTransaction> opening = [];
        InventoryManager.Instance.RemoveFirstItemMatching(InventoryManager.CREW_INVENTORY_INDEX, MapPieceItemType, [regionId], opening);
        MapDataManager.Instance.UnlockRegion(regionId, opening);
        SaveDataManager.Instance.AddSaveTransactions(opening);
    }

    public static bool IsMapPieceFor(InventoryItem item, int regionId) =>
        SeaRegions.IsMapPieceFor(item.item_type, item.item_data, regionId);

    private SeaGridHexagon? TileOf(int regionId) => seaHexagons.FindLast(tile => tile.Exists && tile.id == regionId);

    private SceneObject CreateUnlockButton(SeaRegionData region, SeaGridHexagon tile, int edge)
    {
        var button = Resources.Load<SceneObject>("UI/UnlockSeaRegionButton").Instantiate(tile.Transform);
        if (button.GetComponentInChildren<TextMesh>() is { } text)
        {
            text.Value = TranslationsDataManager.GetKeyValue(region.title).ToUpperInvariant();
            // Edges from 3 up turn the button by 120 degrees or more, so the text gets a turn of
            // its own there.
            if (edge > SouthernEdge)
                text.Transform.LocalRotation = SouthernTextTurn;
        }

        button.Transform.LocalPosition = tile.GetBorderPosition(edge, local: true);
        button.Transform.LocalScale = Vector3.One;
        // Each edge adds 60 degrees and edge 1 is unturned: edge 0 gives -60 and edge 3 gives 120.
        button.Transform.LocalRotation = Quaternion.Euler(0, EdgeTurnDegrees * edge - EdgeTurnDegrees, 0);
        return button;
    }

    /// <summary>A neighbour's tile is made again when a region opens, and its button goes with the old one, so make that afresh.</summary>
    private void RemakeUnlockButton(SeaRegionData region)
    {
        // The old entry has to go first, as CheckForUnlockButton returns early while there is one.
        // A new button follows only if the region is still closed and the bag still holds a piece
        // for it.
        if (UnlockButtonsDictionary.Remove(region.id, out var old))
            Discard(old, atOnce: false);
        CheckForUnlockButton(region);
    }

    private IEnumerator UnlockRegion(int regionId)
    {
        MainMenuController.Instance.PlayGUISound(MainMenuController.GUISound.Select);
        // The entry goes before the wait, so a second press during the shrinking finds no button
        // for this region.
        if (UnlockButtonsDictionary.Remove(regionId, out var button))
            button.Transform.TweenLocalScale(0, ButtonShrinkSeconds).Eased(Ease.QuadOut);
        yield return Wait.Seconds(ButtonShrinkSeconds);

        // The direction is worked out from the button and the tile, so it is read before the
        // button is discarded and the region opens. If either is gone it is zero, and the clouds
        // stay in place.
        var drift = DriftDirection(regionId, button);
        Discard(button, atOnce: false);
        var revealRoot = new SceneObject("SkyRevealRoot");
        revealRoot.Transform.SetParent(Transform, keepWorldPlacement: false);
        var clouds = CopyCloudsAround(regionId, revealRoot);
        var rootPosition = revealRoot.Transform.Position;

        OpenWithMapPiece(regionId);
        SaveDataManager.Instance.SaveLocalGameState();

        // The pins that point to the boat and home from the screen's edge would lie over the islands as the camera flies to them.
        var markers = ObjectMarkersManager.Instance;
        var markersShown = markers.MarkersEnabled;
        markers.MarkersEnabled = false;
        var obstacles = PlanRevealFlight(regionId);
        FadeInTile(regionId);
        // Needs the splines just planned: it sets the camera at the start of the flight and pops
        // up the nearest island at once if that is within reach.
        PercentAlongCameraSpline = 0;
        CameraRig.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, false, CameraSeconds);
        Tween.To(this, () => PercentAlongCameraSpline, value => PercentAlongCameraSpline = value, 1, FlightSeconds).Delayed(FlightDelaySeconds);
        revealRoot.Transform.TweenPosition(rootPosition - drift * MoveCloudsDistance, RevealSeconds).Eased(Ease.QuadIn);
        PopUpObstacles(obstacles);
        markers.RefreshActiveDialogueData();
        yield return Wait.Seconds(RevealSeconds);

        CameraRig.SetCameraState(BasicCameraController.CameraState.STATE_MOMENTUM, false, CameraSeconds);
        // Restores the earlier setting, which may have been off.
        markers.MarkersEnabled = markersShown;
        GameStateManager.Instance.UpdateScrollBounds(1);
        clouds.ForEach(cloud => Discard(cloud, atOnce: false));
    }

    /// <summary>The way the clouds blow: from the tile's middle out through the button, level with the sea.</summary>
    private Vector3 DriftDirection(int regionId, SceneObject? button)
    {
        if (TileOf(regionId) is not { } tile || !button.Exists)
            return Vector3.Zero;

        // Dropping the height keeps the drift level. The length test covers a button right above
        // the tile's middle, which has no direction to normalise.
        var away = (button.Transform.Position - tile.Transform.Position).WithY(0);
        return away.LengthSquared() > 0 ? away.Normalized : Vector3.Zero;
    }

    /// <summary>Copies of the clouds over the region and round it, which drift off while the tiles beneath are made again.</summary>
    private List<SceneObject> CopyCloudsAround(int regionId, SceneObject root)
    {
        List<SceneObject> copies = [];
        foreach (var neighbour in MapDataManager.Instance.GetNeighboursOfSeaRegion(regionId))
        {
            if (neighbour is not null && TileOf(neighbour.id) is { } tile)
                CopyChildren(tile, root, copies);
        }

        // The scroll bounds are lifted for the flight, and UnlockRegion has them updated once it
        // is over.
        CameraRig.DisableScrollBounds();
        if (TileOf(regionId) is { } own)
            CopyChildren(own, root, copies);
        return copies;
    }

    private static void CopyChildren(SeaGridHexagon tile, SceneObject root, List<SceneObject> copies)
    {
        foreach (var child in tile.Transform.Children.ToArray())
        {
            var copy = child.SceneObject.Instantiate(root.Transform);
            // The position is copied in world space because the copy hangs under a different
            // parent from the child it was made from.
            copy.Transform.Position = child.Position;
            (copy.Transform.LocalScale, copy.Transform.LocalRotation) = (child.LocalScale, child.LocalRotation);
            copies.Add(copy);
        }
    }

    /// <summary>Lays the camera's flight over the region's islands, nearest first, and hides them and the obstacles to pop up.</summary>
    private List<(SceneObject Model, Vector3 Scale)> PlanRevealFlight(int regionId)
    {
        var start = CameraRig.CameraCenterLookAtPosition + LookAboveSea;
        // The start is entered twice here and the last point is repeated below, so both ends are
        // doubled. Two islands give 5 points; no islands give 3 equal ones, and the camera holds
        // still.
        List<Vector3> lookAts = [start, start];
        List<Vector3> positions = [start + FlightCameraOffset, start + FlightCameraOffset];
        var currentLookAt = CameraRig.CameraCenterLookAtPosition;
        mUnlockIslands.Clear();
        mOriginalUnlockIslandScales.Clear();
        mIslandCenterPositions.Clear();
        List<(SceneObject Model, Vector3 Scale)> obstacles = [];
        foreach (var seaObject in MapDataManager.Instance.GetSeaRegion(regionId)?.sea_objects ?? [])
        {
            if (GetSeaObject(seaObject.id) is not { } model)
                continue;

            if (seaObject.object_type is SeaObjectType.SeaObjectIsland or SeaObjectType.SeaObjectSocialIsland)
                mUnlockIslands.Add(model);
            else if (seaObject.object_type == SeaObjectType.SeaObjectObstacle)
            {
                // The scale is noted before it is set to zero, since PopUpObstacles needs it to
                // grow the model back.
                obstacles.Add((model, model.Transform.LocalScale));
                model.Transform.LocalScale = Vector3.Zero;
            }
        }

        // Distances are measured from where the camera looks now, not from island to island.
        // Islands 30 to the west, 40 to the east and 50 to the west are visited in that order.
        // Sorting comes before the centres and scales are noted, which keeps the lists in step.
        mUnlockIslands.Sort((a, b) =>
            Vector3.Distance(a.Transform.Position, currentLookAt).CompareTo(Vector3.Distance(b.Transform.Position, currentLookAt)));
        foreach (var island in mUnlockIslands)
        {
            var centre = island.Transform.Position + LookAboveSea;
            lookAts.Add(centre);
            positions.Add(centre + FlightCameraOffset);
            mIslandCenterPositions.Add(centre);
        }

        mNextUnlockIslandIndex = 0;
        lookAts.Add(lookAts[^1]);
        positions.Add(positions[^1]);
        mUnlockCameraPositionSpline = new(positions);
        mUnlockCameraLookAtSpline = new(lookAts);
        foreach (var island in mUnlockIslands)
        {
            mOriginalUnlockIslandScales.Add(island.Transform.LocalScale);
            island.Transform.LocalScale = Vector3.Zero;
        }

        return obstacles;
    }

    private void FadeInTile(int regionId)
    {
        if (TileOf(regionId) is { } tile)
            tile.SeaMaterial = mFadeInHexagonMaterial;
        HexFadeAmount = 0;
        Tween.To(this, () => HexFadeAmount, value => HexFadeAmount = value, 1, FadeSeconds);
    }

    private static void PopUpObstacles(List<(SceneObject Model, Vector3 Scale)> obstacles)
    {
        for (var k = 0; k < obstacles.Count; k++)
        {
            var (model, scale) = obstacles[k];
            Tween.StopAll(model.Transform);
            // The starts are spread evenly over the flight in list order, wherever the camera is:
            // 3 obstacles start after 2, 4 and 6 seconds. An empty list never reaches the
            // division.
            model.Transform.TweenLocalScale(scale, PopSeconds).Eased(Ease.ElasticOut).Delayed(FlightSeconds / obstacles.Count * (k + 1));
        }
    }

    private void PopNextIslandNear(Vector3 lookAt)
    {
        // Only the next island in line is tested, so one that is not yet reached holds back those
        // after it. Height is ignored: a look-at point 21 away on the level does nothing, and one
        // 19 away pops the island up.
        if (mNextUnlockIslandIndex >= mUnlockIslands.Count
            || Vector2.Distance(mIslandCenterPositions[mNextUnlockIslandIndex].XZ, lookAt.XZ) >= PopReach)
            return;

        var island = mUnlockIslands[mNextUnlockIslandIndex];
        if (island.Exists)
            island.Transform.TweenLocalScale(mOriginalUnlockIslandScales[mNextUnlockIslandIndex], PopSeconds).Eased(Ease.ElasticOut);
        // Moves on even if the island's model is gone, so that a missing one does not block the
        // rest.
        mNextUnlockIslandIndex++;
    }
}
