/*
 * Keeps the state that taps, touches and room framing share, and runs an island session from start
 * to teardown. InitialiseIslandScene must supply the scene before activation, which leads through
 * ActivationChanged to StartSession; that places the camera and sets the zoom and scroll limits.
 * OnUpdate then drives the input and the tap countdown each frame while active. Cleanup drops the
 * references at the end, and ResetForRestart clears only the running interaction and keeps the
 * scenes.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play.Interaction;

/// <summary>The input of an island visit, and the one place where interactions and scene changes begin and end.</summary>
public sealed partial class GridSceneInteractionController : InputActionController
{
    public const int FLOOR_LAYER = GridMeshRegionData.FloorLayer;

    public GameState ActiveGameState;
    public InteractionBehaviourMode ActiveInteractionMode;

    /// <summary>Taps queue up behind the running action, instead of replacing it.</summary>
    public bool ActionQueueEnabled;

    public enum GameState
    {
        /// <summary>
        /// First, and so the value that ActiveGameState holds until something sets it.
        /// </summary>
        Exploring,
        InteractingWithObject,
        EnteringBuilding,
        ExitingBuilding,
        EditingScene,
        SnapShotMode,
        SettingSail,
        WarpingToPosition,
        EngagingInCombat,
        ScaredOffByMonster,
        PlayingBoatArrival,
        PhotoBoothMode,
    }

    public enum InteractionBehaviourMode
    {
        IslandInteraction,
        HomeBoatInteraction,
    }

    /// <summary>
    /// Null until OnCreated has run, in spite of its type.
    /// </summary>
    public static GridSceneInteractionController Instance { get; private set; } = null!;

    /// <summary>The island's outdoor scene.</summary>
    public GridSceneManager? MainGridSceneManager { get; private set; }

    /// <summary>The scene that the party is in: outdoors, a room or a cave.</summary>
    public GridSceneManager? ActiveGridSceneManager { get; set; }

    public GridSceneInteractionObject? MinigameInteractionObject { get; private set; }

    /// <summary>
    /// Follows the object itself: it turns false when the object is gone, even if SetMinigame was
    /// not called with null.
    /// </summary>
    public bool MiniGameEnabled => MinigameInteractionObject.Exists;

    private static GridScenePartyController Party => GridScenePartyController.Instance;

    private static ObjectMarkersManager Markers => ObjectMarkersManager.Instance;

    private static InteractionHilightController Hilights => InteractionHilightController.Instance;

    /// <summary>
    /// For code that needs a scene. Where there may be none, test ActiveGridSceneManager.Exists
    /// first, as StartSession and InteractWithScene do.
    /// </summary>
    private GridSceneManager Scene => ActiveGridSceneManager ?? throw new InvalidOperationException("The party is not on an island.");

    public void SetMinigame(GridSceneInteractionObject? minigame) => MinigameInteractionObject = minigame;

    public void InitialiseIslandScene(GridSceneManager scene)
    {
        ActiveInteractionMode = InteractionBehaviourMode.IslandInteraction;
        // Both start out as the same scene. Being indoors is later told by the two differing, so
        // the main one must stay the outdoor scene.
        MainGridSceneManager = ActiveGridSceneManager = scene;
    }

    /// <summary>Starts input on the active scene and looks at its start point.</summary>
    public void StartSession()
    {
        // A noticed activation would come back here through ActivationChanged. Input is active
        // from this point even if there is no scene to look at.
        SetActiveWithoutNotice(true);
        if (!ActiveGridSceneManager.Exists)
            return;

        Component? start = Scene.GetComponentInChildren<GridStartMarker>();
        if (start.Exists)
        {
            LimitZoom(1);
        }
        else
        {
            // Without a grid start the view begins at the building's start, or failing that at the
            // scene's own origin, so there is always a position to use below. The zoom is set as
            // well as limited here.
            start = Scene.GetComponentInChildren<BuildingStartMarker>() ?? (Component)Scene;
            CameraRig.cameraZoomOutMagnitude = BoatZoomLevel;
            LimitZoom(BoatZoomLevel);
        }

        var position = start.Transform.Position;
        // The marker gives only the place; the height comes from the grid, so a marker above or
        // below the ground does not shift the view.
        CameraRig.CameraCenterLookAtPosition = position.WithY(Scene.GetGridHeight(position));
        if (ActiveInteractionMode == InteractionBehaviourMode.IslandInteraction)
            Markers.InitialiseIslandMode(Scene);
        UpdateScrollBounds();
    }

    /// <summary>Lets go of the island's scenes and objects as it is torn down, so that none of it is kept at sea.</summary>
    public void Cleanup()
    {
        (MainGridSceneManager, ActiveGridSceneManager, ActiveInteractionObject) = (null, null, null);
        (LastInteractionObject, MinigameInteractionObject, ActiveBuilding, mWarpSourceObject) = (null, null, null, null);
    }

    public void ResetForRestart()
    {
        if (ActiveInteractionObject.Exists)
        {
            // Its routines are stopped before it is reset, so that none goes on working on the
            // fresh state.
            ActiveInteractionObject.StopAllRoutines();
            ActiveInteractionObject.ResetForRestart();
        }

        ActiveGameState = GameState.Exploring;
        ActiveInteractionObject = null;
        mHandlingArrivalEvents = false;
        StopAllRoutines();
    }

    protected override void OnCreated()
    {
        // Set before the base class runs, so that anything it calls can already find the
        // controller. StartActive likewise has to be false by then, as there is no scene yet.
        Instance = this;
        StartActive = false;
        base.OnCreated();
    }

    protected override void ActivationChanged()
    {
        // Only switching on has work to do here; references are let go in Cleanup, not on
        // switching off.
        if (Active)
            StartSession();
    }

    protected override void OnUpdate()
    {
        if (!Active)
            return;

        if (ActiveGameState == GameState.SnapShotMode)
            UpdateSnapshotObjects();
        base.OnUpdate();
        // Stops at zero. From 0.25 with frames of 0.1 seconds it goes 0.15, 0.05, 0, and taps
        // count again after the third.
        mClickSceneInteractionDisableCountdown = MathF.Max(0, mClickSceneInteractionDisableCountdown - Time.Delta);
        EndScareUnlessFleeing();
        KeepCameraOnTheFloor();
    }

    private static void ShowMenuButtons() => MainMenuController.Instance.SetButtonActive(true, 0);

    /// <summary>
    /// Both kinds are dark, and in both TapAlong limits how far from the leader a tap may land.
    /// </summary>
    private static bool IsCave(GridSceneManager scene) => scene.ActiveGridType is MapSource.GridType.Cave or MapSource.GridType.WalledCave;
}
