/*
 * Places the shared CameraRig for the island, the boat's cabin and rooms: its offset, its turn,
 * its zoom range and its scroll bounds. Default views multiply an offset by the platform's zoom
 * factor; the animated ones first jump to a changed offset and then ease towards the goal. The sky
 * cylinder is switched off by a delayed routine held in _hidingSky, so that a later request, or
 * setting sail, can stop it. The orientation last applied is remembered, which lets a change of
 * screen size tell a real turn of the device from a mere refit.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Play.Interaction;

// How the island is framed.
public sealed partial class GridSceneInteractionController
{
    public const float BuildingZoomLevel = 1, BoatZoomLevel = 0.7f;
    /// <summary>
    /// These are 25 degrees for a wide screen and 20 degrees for an upright one, written in
    /// radians.
    /// </summary>
    public const float DEFAULT_CAM_ROTATION_LANDSCAPE = 0.4363323f, DEFAULT_CAM_ROTATION_PORTRAIT = 0.3490658f;
    private const float SeaScrollMargin = 10;
    private const float IslandIntroSeconds = 5, IslandIntroZoom = 0.4f;
    private const float LookIntoRoomDistance = 3;
    private const float FlattestWallNormal = 0.5f;

    /// <summary>
    /// Scales each axis on its own: an offset of (0, 8, -12) starts from (0, 1.6, -7.2).
    /// </summary>
    private static readonly Vector3 LowOffsetShare = new(0.6f, 0.2f, 0.6f);

    public Vector3 IslandCameraOffset = new(0, 8, -12);
    public Vector3 EditModeCameraOffset = new(0, 15, -7.5f);
    public Vector3 BuildingCameraOffset = new(-8, 8, -9);

    private Routine? _hidingSky;

    /// <summary>The orientation whose default turn the view was last given.</summary>
    private bool? _turnedForPortrait;

    /// <summary>In radians.</summary>
    public static float DefaultCameraRotationForScreenRatio =>
        PlatformUtils.PortraitMode ? DEFAULT_CAM_ROTATION_PORTRAIT : DEFAULT_CAM_ROTATION_LANDSCAPE;

    private static float PlatformZoom => PlatformUtils.GetPlatformCameraZoomLevel();

    public void StartFollowingParty() => CameraRig.SetFocusObject(Party.GetLeadCreature());

    public void StopFollowingParty() => CameraRig.ClearFocusObject();

    public void AnimateCameraToWalkPosition(Vector3 targetPos, float timeToPath) => AnimateToPosition(targetPos, timeToPath);

    /// <summary>
    /// Every screen and every line of speech fits itself to the screen, but only a turn between upright and wide undoes the
    /// player's own twist of the view.
    /// </summary>
    public void OnScreenRatioChanged()
    {
        // The field is null until the first default turn, and null differs from both true and
        // false, so the first call turns the view too.
        if (_turnedForPortrait != PlatformUtils.PortraitMode)
            TurnToDefaultRotation();
        // Reads the rotation after any turn above, so the room is fitted to the view as it now
        // stands.
        RefitRoom(CameraRig.CameraOffsetPosition, CameraRig.cameraMultitouchRotation);
    }

    public void ResetToDefaultIslandCamera()
    {
        CameraRig.CameraOffsetPosition = IslandCameraOffset * PlatformZoom;
        CameraRig.cameraZoomOutMagnitude = 1;
        TurnToDefaultRotation();
        CameraRig.HeightPanActive = true;
        // Sets MinZoom to 1, which SetupIslandCamera reads right afterwards as the goal of its
        // zoom.
        LimitZoom(1);
    }

    private void TurnToDefaultRotation()
    {
        CameraRig.cameraMultitouchRotation = DefaultCameraRotationForScreenRatio;
        _turnedForPortrait = PlatformUtils.PortraitMode;
    }

    public void SetupIslandCamera(bool playAnimation)
    {
        ResetToDefaultIslandCamera();
        if (playAnimation)
        {
            // The reset has just put the final offset on the rig, so it is read back as the goal
            // before the height is cut. With a platform zoom of 1 the camera starts at height 2
            // and rises to 8, while the zoom runs from 0.4 to MinZoom.
            var offset = CameraRig.CameraOffsetPosition;
            CameraRig.CameraOffsetPosition = offset.WithY(offset.Y / 4);
            CameraRig.AnimateCameraOffsetTo(offset, IslandIntroSeconds);
            CameraRig.cameraZoomOutMagnitude = IslandIntroZoom;
            CameraRig.TransitionToZoom(MinZoom, IslandIntroSeconds);
        }

        HideSkyCylinder(IslandIntroSeconds);
    }

    public void ResetBoatCameraView()
    {
        // Jumps high and straight behind first, so the animation below has a start to swing from:
        // down from height 16 to 9 and sideways to x -8, before the platform's factor.
        CameraRig.CameraOffsetPosition = new Vector3(0, 16, -16) * PlatformZoom;
        CameraRig.cameraZoomOutMagnitude = BuildingZoomLevel;
        EnvironmentManager.Instance.SetInsideBuilding(true, caveLighting: false);
        CameraRig.AnimateCameraOffsetTo(new Vector3(-8, 9, -9) * PlatformZoom, FadeSeconds);
        CameraRig.HeightPanActive = true;
    }

    public void HideSkyCylinder(float delay)
    {
        // Keeps a single hide pending. Without the stop, an earlier routine could switch the sky
        // off before the new delay has run out.
        _hidingSky?.Stop();
        _hidingSky = StartRoutine(HideSkyCylinderAfterDelay(delay));
    }

    /// <summary>The view stays over the grid, and the sea round an island; a room that held it lets go.</summary>
    public void UpdateScrollBounds()
    {
        // The margin widens x and z and leaves height alone. An island grid from 0 to 20 can be
        // scrolled from -10 to 30; other grids get no margin.
        var margin = new Vector3(1, 0, 1) * (Scene.ActiveGridType == MapSource.GridType.Island ? SeaScrollMargin : 0);
        CameraRig.EnableScrollBounds(Scene.GridMin - margin, Scene.GridMax + margin);
        CameraRig.FrameRoom(FramedRoom);
    }

    public Vector3 GetUsedBoundsCenter()
    {
        var (min, max) = MapDataUtils.GetUsedBoundsForMap(Scene.currentMapSource);
        return Scene.GridToWorld((min.x + max.x) / 2, (min.y + max.y) / 2);
    }

    /// <summary>Outdoors, just in front of the cell; indoors, a little way from it into the room.</summary>
    public Vector3 GetCameraFocusPositionForEnterSceneManager(GridSceneManager gridSceneManager, GridPoint returnPosition)
    {
        var position = Scene.GridToWorld(returnPosition);
        var height = Scene.GetGridHeight(position);
        // Both points get the height of the return cell, so the step towards the middle of the
        // room is level. MoveTowards stops at the middle when that is nearer than the distance.
        if (gridSceneManager != MainGridSceneManager)
            return Vector3.MoveTowards(position.WithY(height), GetUsedBoundsCenter().WithY(height), LookIntoRoomDistance * PlatformZoom);

        Debug.Log("Teleporting back to main grid scene");
        return Scene.GridToWorld(returnPosition.x, returnPosition.y - 1).WithY(height);
    }

    private static IEnumerator HideSkyCylinderAfterDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        // Tested after the wait, because the cylinder may have gone in the meantime.
        if (SkyCylinder.Instance.Exists)
            SkyCylinder.Instance.SceneObject.SetActive(false);
    }

    /// <summary>Starts low and close, and swings up and out as the new scene is uncovered.</summary>
    private static void RiseIntoView(Vector3 offset, float zoom)
    {
        // Set before the animation begins, which then rises from this low point to the full
        // offset.
        CameraRig.CameraOffsetPosition = offset * LowOffsetShare;
        CameraRig.AnimateCameraOffsetTo(offset, SettleSeconds, delay: 0.1f);
        CameraRig.TransitionToMultitouchRotation(DefaultCameraRotationForScreenRatio, SettleSeconds);
        CameraRig.TransitionToZoom(zoom, SettleSeconds);
    }

    /// <summary>
    /// Derives both ends of the range from one number, so MaxZoom stays the same multiple of
    /// MinZoom.
    /// </summary>
    private void LimitZoom(float closest) => (MinZoom, MaxZoom) = (closest, closest * DefaultMaxZoom);

    private void KeepCameraOnTheFloor()
    {
        if (!ActiveGridSceneManager.Exists || !CameraRig.Exists)
            return;

        var ray = RayThrough(new(Screen.Width / 2, Screen.Height / 2));
        // The Y of a unit normal is the cosine of the slope, so a value above 0.5 means a surface
        // tilted by less than 60 degrees. On a wall or a miss the height last set stays.
        if (Physics.Raycast(ray, out var hit, layers: LayerMask.Of(FLOOR_LAYER)) && hit.Normal.Y > FlattestWallNormal)
            CameraRig.CameraCenterHeightOffset = hit.Point.Y;
    }
}
