/*
 * Switches the sea map on and off and sets its scene: boat, camera, markers and waves. SetMapState
 * is the way in; it clears what the last visit left, whichever way it goes, and then hands over to
 * EnterMap or LeaveMap. On entry the boat is put at the origin and the sea is shifted beneath it
 * by the negative of CurrentBoatOffset, so that world positions can be read as distances from the
 * boat. While the map is active and the view is behind the boat, OnUpdate turns the camera along
 * the route.
 */
namespace Quillhaven.Kelpmoor.Game.Sea.Journeys;

/// <summary>
/// Runs the sea: what touches mean, whether the view is of the map or close behind the boat, and each journey from tap to arrival.
/// </summary>
public sealed partial class BoatSceneInteractionController : InputActionController
{
    /// <summary>How far the map zooms out; the sea's camera stands highest there.</summary>
    public const float MapMaxZoom = 2.5f;
    /// <summary>
    /// The camera's offset, rotation, position and zoom share this length, so that the opening
    /// moves end together.
    /// </summary>
    private const float OpeningSeconds = 2;
    private const float CameraLookAhead = 10;

    /// <summary>The boat lies this far south of an island's position.</summary>
    private const float MooringDistance = 10;

    private static readonly Vector3 OpeningCameraOffset = new(0, 5, -20);
    private static readonly Vector3 MarkerOffset = new(0, 10, 0);

    public required SceneObject activeBoat;
    public required SceneObject SeaScaleObject;
    public required SceneObject AllMapObjectsParent;
    public required AudioSource IslandSelectedSound;
    public Collider? BoatCollider;

    private readonly List<SceneObject> islands = [];
    private InteractionState ActiveInteractionState;
    private int m_StartJourneyId;

    public enum InteractionState
    {
        FreePanning,
        IslandMenu,
        PlayingAirshipSequence,
    }

    public enum MapState
    {
        Idle,
        SailingMode,
    }

    /// <summary>
    /// Null until OnCreated has run, in spite of its type.
    /// </summary>
    public static BoatSceneInteractionController Instance { get; private set; } = null!;

    /// <summary>Where the boat is on the map.</summary>
    public Vector3 CurrentBoatOffset { get; set; }

    private static BoatMotionController Boat => BoatMotionController.Instance;
    private static BoatPathController Route => BoatPathController.Instance;
    private static BoatSceneMenuController Menu => BoatSceneMenuController.Instance;
    private static SailingActivityController Activity => SailingActivityController.Instance;
    private static SeaSceneBuilder Map => SeaSceneBuilder.Instance;
    private static WavesController Waves => WavesController.Instance;
    private static ObjectMarkersManager Markers => ObjectMarkersManager.Instance;
    private static SaveDataManager Save => SaveDataManager.Instance;

    public InteractionState GetInteractionState() => ActiveInteractionState;

    public void RegisterMapIslandButton(MapTargetButtonController button) => islands.Add(button.IslandRoot);

    /// <summary>
    /// Searches the map's children afresh at each call, and gives null when no button carries the
    /// id.
    /// </summary>
    public MapTargetButtonController? GetIsland(int islandId) =>
        AllMapObjectsParent.GetComponentsInChildren<MapTargetButtonController>().Find(button => button.IslandId == islandId);

    /// <summary>
    /// Calling it again with the same state repeats the whole setup, since nothing compares it with
    /// the state in force.
    /// </summary>
    public void SetMapState(MapState state)
    {
        var isEntering = state == MapState.SailingMode;
        AllMapObjectsParent.SetActive(isEntering);
        Waves.Reset();
        EnvironmentManager.Instance.ResetWaterScroll();
        if (Menu.Exists)
        {
            Menu.RemovePathPreviewSpline();
            Menu.SceneObject.SetActive(isEntering);
        }

        if (isEntering)
        {
            // The regions must be built before EnterMap, which looks up the home island and
            // perhaps the first voyage's island among the map's objects.
            Map.BuildSeaRegions(editorMode: false);
            ResetBoatMotionController();
        }

        activeBoat.GetComponent<BoatTrailController>()?.Trail?.SetActive(isEntering);
        activeBoat.Transform.LocalScale = Vector3.One;
        SkyCylinder.Instance.SceneObject.SetActive(true);
        Active = isEntering;
        Route.ClearActiveJourney();
        Route.SetJourneyIdle();
        ActiveInteractionState = InteractionState.FreePanning;
        // Has to precede EnterMap, which starts the opening sweep; any later, it would cancel that
        // sweep.
        CameraRig.CancelTransitions();
        if (isEntering)
            EnterMap();
        else
            LeaveMap();
    }

    /// <summary>Takes the boat back from an island's dock.</summary>
    public void ResetBoatMotionController()
    {
        if (!Boat.Exists)
            return;

        // Freed from its parent first, so that the scale of one set next is its scale in the world
        // and not a share of the dock's.
        Boat.Transform.SetParent(null);
        (Boat.Transform.Position, Boat.Transform.LocalScale) = (Vector3.Zero, Vector3.One);
        Boat.SetBoatParked(false);
        if (BoatCollider.Exists)
            BoatCollider.Enabled = true;
    }

    public void ResetForRestart()
    {
        // Pending routines and tweens are stopped before the state is reset, so that they cannot
        // write over the fresh values afterwards.
        StopAllRoutines();
        Tween.StopAll(this);
        ActiveBoatCameraMode = BoatCameraMode.SeaZoomLevelNear;
        ClearItemZoom(resetCameraPositionToBoat: true, 0);
        ResetBoatMotionController();
        AirShipController.Instance.ResetForRestart();
        Waves.SceneObject.SetActive(false);
        ActiveInteractionState = InteractionState.FreePanning;
        if (PreSailingScreen.Instance.Exists)
            PreSailingScreen.Instance.ResetScreen();
        if (SailingConclusionScreen.Instance.Exists)
            SailingConclusionScreen.Unload();
    }

    /// <summary>
    /// The settings follow the base's own setup, which could otherwise overwrite them. Input starts
    /// inactive; SetMapState turns it on.
    /// </summary>
    protected override void OnCreated()
    {
        Instance = this;
        base.OnCreated();
        (Active, MaxZoom, MultitouchRotationEnabled) = (false, MapMaxZoom, false);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (ActiveInteractionMode == InteractionMode.SnapShotMode)
            UpdateSnapshotModeCamera();
        // Set after the base update, so that it wins over a rotation set there in the same frame.
        // Near the end of the path the heading is no longer followed, and the rotation is left as
        // it stands.
        if (Active && IsInBoatView && !Route.NearEndOfPath)
            CameraRig.cameraMultitouchRotation = GetCameraRotationForDirection(Route.GetCameraForwardDirection(true, CameraLookAhead));
        KeepIslandsClearOfCounters();
    }

    private static void RemoveEmphasis()
    {
        InteractionHilightController.Instance.HideAllHilights(true);
        TransparentObjectManager.Instance.RemoveAllTransparentEffects(true);
    }

    /// <summary>
    /// The boat, on a wide screen. An upright one is too narrow for the boat and the island of the first voyage together, so until
    /// the whole sea is open the view opens halfway between them.
    /// </summary>
    private static Vector3 OpeningViewCentre =>
        PlatformUtils.PortraitMode && Save.GetEventKey(FreeSailEventKey) < 1 && Map.GetSeaObject(FirstVoyageIslandId) is { } first
            ? first.Transform.Position.WithY(0) / 2
            : Vector3.Zero;

    /// <summary>
    /// Starting values are assigned before their transitions begin: the offset goes from (0, 5,
    /// -20) to the map's, and the rotation from -π/4, or 45 degrees, to 0. The camera looks at the
    /// origin, where the boat lies.
    /// </summary>
    private static void SweepCameraUpFromBoat()
    {
        CameraRig.SetCameraState(BasicCameraController.CameraState.STATE_MOMENTUM, instantly: true);
        CameraRig.CameraOffsetPosition = OpeningCameraOffset;
        CameraRig.AnimateCameraOffsetTo(MapCameraOffset, OpeningSeconds);
        CameraRig.cameraMultitouchRotation = -MathF.PI / 4;
        CameraRig.TransitionToMultitouchRotation(0, OpeningSeconds);
        (CameraRig.CameraCenterLookAtPosition, CameraRig.cameraZoomOutMagnitude) = (Vector3.Zero, 1);
        CameraRig.DisableScrollBounds();
        UseSeaLens();
    }

    private static void UseSeaLens()
    {
        CameraRig.HeightPanActive = false;
        // The regular and the manual field of view are set alike, so that going from one to the
        // other does not change the picture.
        CameraRig.RegularFieldOfView = CameraRig.ManualFieldOfView = BasicCameraController.DEFAULT_SAILING_FIELD_OF_VIEW;
    }

    private static void LeaveMap()
    {
        RemoveEmphasis();
        AirShipController.Instance.Reset();
        Waves.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Expects the regions built and the boat at the origin; SetMapState sees to both first.
    /// </summary>
    private void EnterMap()
    {
        m_StartJourneyId = Save.IslandId;
        SweepCameraUpFromBoat();
        cameraZoomLevelMap = 1;
        ActiveBoatCameraMode = BoatCameraMode.SeaZoomLevelNear;
        EnvironmentManager.Instance.SetupSeaScene();
        Markers.InitialiseMapMode(AllMapObjectsParent);
        Markers.AddSceneMarker(ObjectMarkersManager.MarkerIcon.Boat, Boat.SceneObject, MarkerOffset, false, true, false);
        // The home marker is left out when the map holds no object for the home island.
        if (Map.GetSeaObject(MapDataManager.HomeIslandId) is { } home)
            Markers.AddSceneMarker(ObjectMarkersManager.MarkerIcon.HomeIsland, home, MarkerOffset, false, true, false);
        // Must come before the opening view is worked out, since it moves the sea and that view
        // may read an island's world position. On an upright screen, a first island at (40, 3, 60)
        // makes OpeningViewCentre (20, 0, 30), halfway from the boat.
        SetupPosition();
        var (centre, zoom) = OpeningViewClearOfCounters(OpeningViewCentre);
        CameraRig.AnimateToPosition(centre, OpeningSeconds);
        if (zoom != ZoomLevel)
            AnimateZoomToLevel(zoom, OpeningSeconds);
        restFramed = false;
        Map.CheckForUnlockButtons();
        Map.RefreshMissionActivatedObjects();
        Map.PauseNPCBoats(false);
        ShowMapDetails(true);
    }

    private void SetupPosition()
    {
        // There is no mooring when the saved id is the boat's own or has no data; the stored
        // offset then stands unchanged and the boat is not turned.
        var mooring = Save.IslandId == MapDataManager.BoatId ? null : MapDataManager.Instance.GetSeaObjectData(Save.IslandId);
        // The second entry of pos becomes z, not y. A ship, or an object with fewer than two
        // entries, takes the stored offset instead.
        CurrentBoatOffset = mooring is { object_type: not SeaObjectType.SeaObjectShip, pos: [var x, var z, ..] }
            ? new(x, 0, z)
            : Save.StoredBoatOffset;
        if (mooring is not null)
        {
            // With forward along positive z, an island at [30, 50] gives (30, 0, 50) and then (30,
            // 0, 40). The boat faces the opposite way, with the island astern.
            CurrentBoatOffset -= Vector3.Forward * MooringDistance;
            Boat.TurnToFace(-Vector3.Forward);
        }

        // The sea moves in place of the boat: an offset of (30, 0, 40) puts it at (-30, 0, -40),
        // which brings that point of the map to the origin.
        SeaScaleObject.Transform.LocalPosition = -CurrentBoatOffset;
        percentageToggleFade = 1;
    }
}
