/*
 * Carries the party between an island, its interiors and warp targets, in two halves joined by a
 * screen fade. The first half, such as EnterBuilding or EnterWarpPosition, stores what the move
 * needs and calls CoverScreen with a state; when the fade ends, TransitionOutComplete reads
 * ActiveGameState to pick the second half. That state must therefore last through the fade, or
 * another half, or none, would run. ActiveBuilding outlives the visit inside, since the way out is
 * worked out from it.
 */
using System.Collections;
using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;

namespace Quillhaven.Kelpmoor.Game.Island.Play.Interaction;

// Going in, coming out and warping: the screen is covered, the party is moved, and the screen is always uncovered again.
public sealed partial class GridSceneInteractionController
{
    private const float FadeSeconds = 0.5f, SettleSeconds = 1;
    private const float DoorwayZoom = 0.5f;
    private const float EnterPauseSeconds = 0.1f, WarpPauseSeconds = 0.01f;

    /// <summary>
    /// The warp's source and target wait here during the fade, until WarpToStoredPositionSequence
    /// reads them.
    /// </summary>
    private Waypoint mWarpWaypoint = new();
    private SceneObject? mWarpSourceObject;

    /// <summary>The building, cave or boat that the party went into.</summary>
    public SceneObject? ActiveBuilding { get; private set; }

    private static MasterMapDataManager Maps => MasterMapDataManager.Instance;

    /// <summary>
    /// Null when nothing was entered and also when the entered object has no BuildingObject;
    /// TeleportBackFromBuilding takes either as the sign to set sail.
    /// </summary>
    private BuildingObject? Building => ActiveBuilding.Exists ? ActiveBuilding.GetComponent<BuildingObject>() : null;

    /// <summary>
    /// Called once the party has been placed, so that listeners find it in its new scene.
    /// </summary>
    public static void RefreshForSceneObjects(GridSceneManager scene)
    {
        foreach (var listener in scene.GetComponentsInChildren<IRefreshOnSceneChange>())
            listener.OnGridSceneChanged(true);
    }

    public void EnterBuilding(SceneObject buildingObject, Vector3 enterPosition)
    {
        BeginEntering(buildingObject);
        TurnAndZoom(DoorwayZoom);
        // Given the same time as the fade, so the move ends as the screen is fully covered.
        AnimateToPosition(enterPosition, FadeSeconds);
    }

    public void EnterBoat(SceneObject buildingObject)
    {
        Debug.Log("Enter boat!");
        BeginEntering(buildingObject);
        CameraRig.TransitionToZoom(BoatZoomLevel, FadeSeconds);
    }

    public void ExitBuilding()
    {
        MusicManager.Instance.FadeOut(FadeSeconds);
        CoverScreen(GameState.ExitingBuilding);
        TurnAndZoom(DoorwayZoom);
        ObjectInteractionCompleted();
        Hilights.HideAllHilights(false);
    }

    public void EnterWarpPosition(SceneObject sourceObject, Waypoint targetWayPoint)
    {
        (mWarpSourceObject, mWarpWaypoint) = (sourceObject, targetWayPoint);
        CoverScreen(GameState.WarpingToPosition);
        TurnAndZoom(BuildingZoomLevel);
    }

    /// <summary>Moves the party to the scene's start marker.</summary>
    public void SetupForNewGridSceneManager(
        GridSceneManager tSceneManager, float PartyRotation, SceneObject? sourceBuilding, bool firstLaunch)
    {
        ActiveBuilding = sourceBuilding;
        // If the wanted marker is missing, the scene's own position decides the cell.
        Component? marker = firstLaunch
            ? tSceneManager.GetComponentInChildren<TutorialStartPosition>()
            : tSceneManager.GetComponentInChildren<BuildingStartMarker>();
        SetupForNewGridSceneManager(tSceneManager, PartyRotation, tSceneManager.CellAt((marker ?? tSceneManager).Transform.Position));
    }

    public void SetupForNewGridSceneManager(GridSceneManager tSceneManager, float PartyRotation, GridPoint gridPosition)
    {
        ActiveGridSceneManager = tSceneManager;
        Party.JumpToGridScene(tSceneManager, gridPosition, backFromBuilding: false, PartyRotation);
        Markers.IslandGridSceneManagerChanged(tSceneManager);
        MainMenuController.Instance.CheckHilightMenuButtonForTutorial();
        // Camera moves begun for the fade, such as TurnAndZoom's, are stopped before the view is
        // set, or they could pull it away again.
        CameraRig.KillAnimation();
        CameraRig.CameraCenterLookAtPosition = GetCameraFocusPositionForEnterSceneManager(tSceneManager, gridPosition);
        RefreshForSceneObjects(tSceneManager);
        UpdateScrollBounds();
        // Takes the scene for an interior. After a warp, which may lead outdoors,
        // AdoptSurroundings sets this again from the scene's refuid.
        EnvironmentManager.Instance.SetInsideBuilding(true, IsCave(tSceneManager));
    }

    public void TransitionOutComplete()
    {
        // A state without a case here does nothing, so a new use of CoverScreen needs a case of
        // its own, and that case must see to uncovering the screen.
        switch (ActiveGameState)
        {
            case GameState.SnapShotMode or GameState.PhotoBoothMode:
                StartRoutine(TakePhotoSequence());
                break;
            case GameState.EnteringBuilding:
                Markers.MarkersEnabled = true;
                StartRoutine(PlayEnterBuildingSequence());
                break;
            case GameState.ExitingBuilding:
                FinishExiting();
                break;
            case GameState.SettingSail:
                JumpBackToSailingMode();
                break;
            case GameState.WarpingToPosition:
                StartRoutine(WarpToStoredPositionSequence());
                break;
        }
    }

    /// <summary>
    /// A section's scene is reused when it has been built already and built only when it has not;
    /// the result is null if neither works.
    /// </summary>
    private static GridSceneManager? SceneOfSection(int refuid) =>
        Maps.GetGridSceneManagerForSection(refuid) ?? Maps.BuildGridSceneManagerForSection(refuid);

    private static void UncoverScreen(Action? uncovered = null) =>
        TransitionOverlayController.Instance.TransitionIn(uncovered, FadeSeconds);

    private static void TurnAndZoom(float zoom)
    {
        CameraRig.TransitionToZoom(zoom, FadeSeconds);
        CameraRig.TransitionToMultitouchRotation(0, FadeSeconds);
    }

    private static void ResumeMusic()
    {
        MusicManager.Instance.RefreshMusic();
        MusicManager.Instance.FadeIn(FadeSeconds);
    }

    private void CoverScreen(GameState change)
    {
        // Moves queued in the old scene are dropped, so they do not carry on in the new one.
        Party.ClearQueue();
        // Set before the fade starts, because TransitionOutComplete chooses by it when the fade
        // ends.
        ActiveGameState = change;
        TransitionOverlayController.Instance.TransitionOut(TransitionOutComplete, FadeSeconds);
    }

    private void BeginEntering(SceneObject building)
    {
        ActiveBuilding = building;
        MusicManager.Instance.FadeOut(FadeSeconds);
        CoverScreen(GameState.EnteringBuilding);
    }

    private IEnumerator PlayEnterBuildingSequence()
    {
        yield return Wait.Seconds(EnterPauseSeconds);
        TeleportToBuilding();
        ResumeMusic();
        ActiveGameState = GameState.Exploring;
    }

    private void TeleportToBuilding()
    {
        var building = Building;
        // Entering is over for the building itself, so it goes back to idle and can be used again;
        // an object without a BuildingObject is passed over.
        building?.SetInteractionProgressState(InteractionProgressState.Idle, null);
        CameraRig.cameraZoomOutMagnitude = BuildingZoomLevel;
        // With no building or no interior to show, the party stays in the present scene, and the
        // steps below still set the camera and uncover the screen.
        if (building is not null && SceneOfSection(building.mOriginalUID) is { } interior)
            SetupForNewGridSceneManager(interior, 0, ActiveBuilding, firstLaunch: false);
        else
            AdoptSurroundings();

        var offset = CameraRig.CameraOffsetPosition;
        var zoom = SettledZoom(offset, DefaultCameraRotationForScreenRatio) * BuildingZoomLevel;
        LimitZoomTo(zoom);
        RiseIntoView(offset, zoom);
        // The buttons are passed as the callback, so they appear only when the screen has been
        // uncovered.
        UncoverScreen(ShowMenuButtons);
    }

    private void FinishExiting()
    {
        Markers.MarkersEnabled = true;
        RestActiveObject();
        ActiveGameState = GameState.Exploring;
        TeleportBackFromBuilding();
        // Read after the teleport, as the leader's position has changed by then.
        CameraRig.FocusCircleCentre = Party.LeaderPosition;
    }

    private void TeleportBackFromBuilding()
    {
        // Without a building there is no doorstep to return to, so the main scene becomes active
        // and SetSail takes over from here.
        if (Building is not { } building)
        {
            ActiveGridSceneManager = MainGridSceneManager;
            SetSail();
            return;
        }

        // The way out leads to the scene that holds the building, not straight to the island: a
        // house standing in a cave leads back into the cave. The main scene serves when no scene
        // holds it.
        ActiveGridSceneManager = Maps.GetGridSceneManagerContainingUID(building.mOriginalUID) ?? MainGridSceneManager;
        var doorstep = building.GetInteractionPosition(InteractionType.EnterBuilding);
        CameraRig.CancelTransitions();
        CameraRig.CameraCenterLookAtPosition = GetCameraFocusPositionForEnterSceneManager(Scene, doorstep);
        RiseIntoView(IslandCameraOffset * PlatformZoom, zoom: 1);

        Party.JumpToGridScene(Scene, doorstep, backFromBuilding: true, StartRotation: 180);
        Markers.IslandGridSceneManagerChanged(Scene);
        UncoverScreen();
        LimitZoom(1);
        UpdateScrollBounds();
        // Comes after the active scene has changed, because the lighting and the building to leave
        // next both follow from that scene.
        AdoptSurroundings();
        MainMenuController.Instance.CheckHilightMenuButtonForTutorial();
        ResumeMusic();
        RefreshForSceneObjects(Scene);
    }

    private IEnumerator WarpToStoredPositionSequence()
    {
        yield return Wait.Seconds(WarpPauseSeconds);
        // The source may have been destroyed during the fade, so it is tested before it is set
        // back to idle.
        if (mWarpSourceObject.Exists)
            mWarpSourceObject.GetComponent<GridSceneInteractionObject>()?.SetInteractionProgressState(
                InteractionProgressState.Idle, Party.Leader);

        // If the target scene can be neither found nor built, the party stays where it is, but the
        // screen is still uncovered and play goes on.
        if (SceneOfSection(mWarpWaypoint.refuid) is { } target)
        {
            Debug.Log($"Warping to {target.SceneObject.Name}");
            SetupForNewGridSceneManager(target, 0, new GridPoint(mWarpWaypoint.x, mWarpWaypoint.y));
        }

        UncoverScreen();
        ActiveGameState = GameState.Exploring;
        Markers.MarkersEnabled = true;
        CameraRig.TransitionToMultitouchRotation(DefaultCameraRotationForScreenRatio, SettleSeconds);
        AdoptSurroundings();
    }

    /// <summary>Lights the active scene, and remembers the building around it, if there is one.</summary>
    private void AdoptSurroundings()
    {
        var buildingUid = Scene.currentMapSource.refuid;
        EnvironmentManager.Instance.SetInsideBuilding(buildingUid != 0, IsCave(Scene));
        // The next exit then leads one level further out: after leaving a cellar inside a house,
        // ActiveBuilding is the house. With a refuid of 0 no building surrounds the scene and
        // ActiveBuilding keeps its value.
        if (buildingUid != 0)
            ActiveBuilding = Maps.GetSceneObjectByUID(buildingUid);
    }
}
