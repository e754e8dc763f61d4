/*
 * Turns a tap on the sea map into a chosen destination, and undoes that choice. ProcessTap casts a
 * ray and hands an island's button to ShowMenuForIsland, which stores it as JourneyTarget, holds
 * it still, opens the menu and moves the camera in. ClearItemZoom ends the close-up and gives the
 * camera and markers back; the cancelling methods here call it. It leaves JourneyTarget set,
 * because setting sail reads it later.
 */
namespace Quillhaven.Kelpmoor.Game.Sea.Journeys;

// Choosing where to go.
public sealed partial class BoatSceneInteractionController
{
    public const string FreeSailEventKey = "enable_free_sail";

    private const int FirstVoyageIslandId = 2;
    private const float TIME_FOR_ISLAND_PAN = 0.6f;
    private const float CloseUpSeconds = 0.7f;
    private const float WarningHeight = 15;

    private static readonly Quaternion CloseUpTurn = Quaternion.Euler(0, -30, 0);
    private static readonly Vector3 CloseUpOffset = new(0, 23, -40);

    public bool zoomedInOnItem { get; private set; }
    public MapTargetButtonController? JourneyTarget { get; private set; }

    public static void DisplayMarkersForMission(DialogueData mission) => Markers.DisplayMarkersForMission(mission, out _, true, true);

    public void SetJourneyTarget(MapTargetButtonController? target) => JourneyTarget = target;

    /// <summary>
    /// Gives the enum's default both without a target and when the map data has no entry for its
    /// island.
    /// </summary>
    public SeaObjectType GetJourneyTargetType() =>
        JourneyTarget.Exists && MapDataManager.Instance.GetSeaObjectData(JourneyTarget.IslandId) is { } data ? data.object_type : default;

    public void ProcessTap(Vector2 position)
    {
        if (Save.GetActiveJourneyState() is JourneyState.SailingToIsland or JourneyState.SailingToIslandTurbo)
            return;

        // Runs before the raycast, so a tap on empty water also ends a close-up.
        ClearItemZoom(resetCameraPositionToBoat: false, CloseUpSeconds);
        if (!Pick(position, out var hit))
            return;

        // A collider without a button may still be an unlock button, so Map gets to test it. In
        // the prologue, tapping a button that is not a monster's does nothing; later, an island
        // still out of reach brings up the warning.
        if (hit.Collider.GetComponent<MapTargetButtonController>() is not { } button)
            Map.TestPressUnlockButton(hit.Collider);
        else if (GameStateManager.IsInPrologue ? button.MapTargetType == SeaObjectType.SeaObjectMonster : CanSailTo(button))
            ShowMenuForIsland(button);
        else if (!GameStateManager.IsInPrologue)
            WarnNotYet(button);
    }

    /// <summary>
    /// Skips the CanSailTo check that a tap goes through; an id without an island does nothing.
    /// </summary>
    public void PanToIsland(int islandId)
    {
        if (GetIsland(islandId) is { } button)
            ShowMenuForIsland(button);
    }

    public void ShowMenuForIsland(MapTargetButtonController button)
    {
        // A friend's island leads to the social screen and leaves JourneyTarget as it was, so no
        // voyage is prepared here.
        if (button.IsFriendsIsland)
        {
            GameStateManager.Instance.CancelSailingIntro();
            MusicManager.PlaySoundResource("GenericReward1");
            ScreensController.Instance.SelectScreen(ScreensController.ScreenType.SocialScreen);
            return;
        }

        (JourneyTarget, zoomedInOnItem, Markers.MarkersEnabled) = (button, true, false);
        // Must follow the assignment above, since it acts on JourneyTarget.
        HoldTargetStill(true);
        IslandSelectedSound.Play();
        PlatformUtils.Vibrate(PlatformUtils.VibrateType.LightImpact);
        if (MapDataManager.Instance.GetSeaObjectData(button.IslandId) is { } destination)
            Menu.SelectNavigationTarget(destination);
        FrameIsland(button);
        button.SetIslandDetailMarkersVisible(true);
        InteractionHilightController.Instance.HilightObject(button.IslandRoot, true);
    }

    public void HideMenuForIsland()
    {
        Menu.HideIslandTitle();
        MainMenuController.Instance.SetButtonActive(true, 0);
        ActiveInteractionState = InteractionState.FreePanning;
        ClearItemZoom(resetCameraPositionToBoat: false, 0.5f);
    }

    public void NavigationPointSelection(bool selected)
    {
        ClearItemZoom(resetCameraPositionToBoat: false, CloseUpSeconds);
        if (selected)
            AnimateToPosition(Vector3.Zero, TIME_FOR_ISLAND_PAN);
    }

    public void CancelNavigation()
    {
        HoldTargetStill(false);
        ClearItemZoom(resetCameraPositionToBoat: false, CloseUpSeconds);
        BoatSceneMenuController.HideNavigationMenu();
        Route.ClearActiveJourney();
    }

    public void ClearItemZoom(bool resetCameraPositionToBoat, float transitionTime)
    {
        // Without a close-up neither the camera nor the markers are touched, even when a reset to
        // the boat is asked for.
        if (!zoomedInOnItem)
            return;

        zoomedInOnItem = false;
        if (JourneyTarget.Exists)
            JourneyTarget.SetIslandDetailMarkersVisible(false);
        if (resetCameraPositionToBoat)
            (CameraRig.CameraCenterLookAtPosition, ZoomLevel, CameraRig.CameraOffsetPosition) = (Vector3.Zero, 1, MapCameraOffset);
        CameraRig.SetCameraState(BasicCameraController.CameraState.STATE_MOMENTUM, false, transitionTime);
        Markers.MarkersEnabled = true;
        InteractionHilightController.Instance.HideAllHilights(false);
    }

    /// <summary>
    /// Until the free sail key reaches 1, a tap can only choose the home island or island 2.
    /// </summary>
    private static bool CanSailTo(MapTargetButtonController button) =>
        Save.GetEventKey(FreeSailEventKey) >= 1 || button.IslandId is MapDataManager.HomeIslandId or FirstVoyageIslandId;

    private static void WarnNotYet(MapTargetButtonController button)
    {
        MusicManager.PlaySoundResource("helpbox");
        var warning = Resources.Load<SceneObject>("UGUI/TextWarningOverlay").Instantiate();
        RootUGUICanvas.Instance.NewAddDynamicChildObject(warning);
        warning.RequireComponent<TextWarningOverlay>()
            .SetupMessage(TranslationsDataManager.GetKeyValue("ui/cant_sail_here_yet"),
                button.Transform.Position + Vector3.Up * WarningHeight);
    }

    private static void FrameIsland(MapTargetButtonController button)
    {
        var bounds = button.IslandBounds;
        var titleHeight = button.TitleScrollContainer.Exists ? button.TitleScrollContainer.Transform.Position.Y : 0;
        // Raises the aim by half the title's height, then moves it half the island's depth towards
        // the camera, so a deeper island is seen from further back. With a depth of 20 the aim
        // moves 10 units; the eye then sits about 46 units from it (23 up, 40 back), times the
        // platform's zoom.
        var lookAt = bounds.Center + Vector3.Up * titleHeight / 2 - CloseUpTurn * Vector3.Forward * bounds.Size.Z / 2;
        var eye = lookAt + CloseUpTurn * CloseUpOffset * PlatformUtils.GetPlatformCameraZoomLevel();
        // The manual camera takes over the regular one's view first, so the instant change of
        // state does not jump and the animation does the moving.
        CameraRig.CopyRegularCameraToManualCamera();
        CameraRig.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, instantly: true);
        CameraRig.AnimateManualCameraPositionTo(eye, lookAt, CloseUpSeconds, useRotateAboutPoint: true);
    }

    private void HoldTargetStill(bool isHeld)
    {
        if (JourneyTarget.Exists)
            JourneyTarget.IslandRoot.GetComponentInChildren<RandomMovementController>()?.PauseMovement(isHeld);
    }
}
