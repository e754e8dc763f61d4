/*
 * Moves the camera between the sea map and the close view of the boat. ZoomIn and DoZoomOut change
 * ActiveBoatCameraMode at once and tween percentageToggleFade, whose setter passes the blend on to
 * the map, waves, boat and route. Code that asks IsInBoatView therefore gets the new view while
 * the camera is still moving. ZoomLevel is a separate scale for the map, and its setter keeps the
 * rig, labels and boat size in step. Both numbers meet in UpdateBoatScale.
 */
namespace Quillhaven.Kelpmoor.Game.Sea.Journeys;

// The two views, and the one number that blends everything between them.
public sealed partial class BoatSceneInteractionController
{
    private const float DiveSeconds = 0.75f, SlowClimbSeconds = 1;
    private const float CloseBoatScale = 1.25f;
    private const float LabelZoom = 3;
    private const float PanSpeed = 50;

    /// <summary>The map's camera from the point it looks at, before the platform's zoom and the map's own.</summary>
    public static readonly Vector3 DefaultCameraOffset = new(0, 66.5f, -66.5f);

    private float cameraZoomLevelMap = 1;
    private bool MapLabelsVisible;
    private Tween? ZoomTween;

    public enum BoatCameraMode
    {
        BoatZoomLevel,
        SeaZoomLevelNear,
        Intro,
    }

    public BoatCameraMode ActiveBoatCameraMode { get; private set; } = BoatCameraMode.SeaZoomLevelNear;
    public bool IsInBoatView => ActiveBoatCameraMode == BoatCameraMode.BoatZoomLevel;

    /// <summary>0 in the close view, 1 on the map.</summary>
    [Cloned(false)]
    public float percentageToggleFade
    {
        get;
        set
        {
            // The initial 0.6 goes straight into the field without running this setter, so the
            // others hear of the blend only from the first write on. Boat and Route count the
            // other way, with 1 in the close view.
            field = value;
            Map.SetAnimationPercentage(value);
            Activity.SetPercentageZoomedIn(value);
            Waves.SetPercentageZoomedIn(value);
            EnvironmentManager.Instance.SetWaterRippleAlpha(value);
            Boat.SetPercentageZoomedIn(1 - value);
            Route.SetPercentageIntoBoatView(1 - value);
            UpdateBoatScale();
        }
    } = 0.6f;

    /// <summary>Of the map; larger is further out.</summary>
    public float ZoomLevel
    {
        get => cameraZoomLevelMap;
        set
        {
            CameraRig.cameraZoomOutMagnitude = cameraZoomLevelMap = value;
            restFramed = false;
            UpdateMapLabelsVisible();
            UpdateBoatScale();
        }
    }

    private static Vector3 MapCameraOffset => DefaultCameraOffset * PlatformUtils.GetPlatformCameraZoomLevel();

    /// <summary>
    /// Gives a heading in radians, 0 along +Z and positive towards +X, wrapped to between -π and π.
    /// The direction (-1, 0, -1) gives 5π/4 before the wrap and -3π/4 after it.
    /// </summary>
    public static float GetCameraRotationForDirection(Vector3 direction) =>
        MathF.IEEERemainder(MathF.PI / 2 - MathF.Atan2(direction.Z, direction.X), MathF.Tau);

    public static void PanTowardsCenter()
    {
        var centre = CameraRig.CameraCenterLookAtPosition;
        CameraRig.CameraCenterLookAtPosition = Vector3.MoveTowards(centre, Vector3.Up * centre.Y, PanSpeed * Time.Delta);
    }

    public BoatCameraMode GetActiveBoatCameraMode() => ActiveBoatCameraMode;

    public void SetBoosting(bool boosting)
    {
        if (boosting)
            ZoomOut();
        else
            ZoomIn();
    }

    public void MaxMultouchZoom() => AnimateZoomToLevel(MaxZoom, 0.5f);

    public void AnimateZoomToLevel(float amount, float time)
    {
        // Two tweens writing ZoomLevel at once would fight, so the earlier one is stopped.
        ZoomTween?.Stop();
        ZoomTween = Tween.To(this, () => ZoomLevel, value => ZoomLevel = value, amount, time).Eased(Ease.QuadInOut);
    }

    /// <param name="viewShift">Moves the view off its usual point over the boat, as when the boat waits above the start's bar.</param>
    public void ZoomIn(float transitionTime = DiveSeconds, Vector3 viewShift = default)
    {
        // Done before the check below, so these steps also apply when the close view is already
        // on.
        Map.SetCollidersActive(false);
        Map.HideBirds();
        GetIsland(m_StartJourneyId)?.FadeToTransparent(transitionTime);
        if (IsInBoatView)
            return;

        CameraRig.AnimateToPosition(Activity.NearBoatViewPosition + viewShift, transitionTime);
        CameraRig.AnimateCameraOffsetTo(Activity.NearBoatViewOffset, transitionTime);
        ShowMapDetails(false);
        Markers.MarkersEnabled = false;
        CameraRig.TransitionToMultitouchRotation(GetCameraRotationForDirection(activeBoat.Transform.Forward), transitionTime);
        ActiveBoatCameraMode = BoatCameraMode.BoatZoomLevel;
        BlendTo(0, transitionTime).OnComplete(() => Waves.ZoomingInActive = false);
        // The field changes along with the map, because UpdateMapLabelsVisible relies on it to
        // know whether the labels are showing.
        Map.SetLabelsVisible(MapLabelsVisible = false, instant: false);
        Waves.ZoomingInActive = true;
    }

    public void ZoomOut() => DoZoomOut(slow: false, time: 0, ignoreOffsetAnimation: false);

    /// <param name="time">0 for the usual time.</param>
    public void DoZoomOut(bool slow, float time, bool ignoreOffsetAnimation)
    {
        if (ActiveBoatCameraMode == BoatCameraMode.SeaZoomLevelNear)
            return;

        // A given time beats slow: (true, 0) takes 1 second, (true, 0.3) takes 0.3 and (false, 0)
        // takes 0.75.
        var seconds = time != 0 ? time : slow ? SlowClimbSeconds : DiveSeconds;
        if (!ignoreOffsetAnimation)
            CameraRig.AnimateCameraOffsetTo(MapCameraOffset, seconds);
        CameraRig.TransitionToMultitouchRotation(0, seconds);
        // Written to the field, not through ZoomLevel, so the rig's own zoom is not set here; the
        // boat's scale picks it up from the blend.
        cameraZoomLevelMap = 1;
        ShowMapDetails(true);
        ActiveBoatCameraMode = BoatCameraMode.SeaZoomLevelNear;
        BlendTo(1, seconds).OnComplete(() =>
        {
            Map.SetCollidersActive(true);
            Markers.MarkersEnabled = true;
        });
    }

    /// <summary>Pulls back from the boat, as the party sails off an island.</summary>
    public void ResetCameraView()
    {
        (CameraRig.CameraCenterLookAtPosition, CameraRig.CameraOffsetPosition, CameraRig.cameraZoomOutMagnitude) = IsInBoatView
            ? (Activity.NearBoatViewPosition, Activity.NearBoatViewOffset, 0.2f)
            : (Vector3.Zero, MapCameraOffset, 0.02f);
        // The rig has just been set very close, at 0.2 or 0.02, so this transition is what shows
        // as the pull back.
        CameraRig.TransitionToDefaultZoom(DiveSeconds);
        UseSeaLens();
        restFramed = false;
        (Markers.InBuildingMode, Markers.MarkersEnabled) = (false, true);
        EnvironmentManager.Instance.SetInsideBuilding(false, false);
    }

    private static void ShowMapDetails(bool areShown)
    {
        QVGameCenterImageLoader.Instance.SetImageLoadingPaused(!areShown);
        if (areShown)
            SocialIslandSign.ShowAllSigns();
        else
            SocialIslandSign.HideAllSigns();
        Map.SetIslandDetailsVisible(areShown);
    }

    private Tween BlendTo(float fade, float seconds) =>
        Tween.To(this, () => percentageToggleFade, value => percentageToggleFade = value, fade, seconds).Eased(Ease.QuadInOut);

    /// <summary>
    /// On the map the boat grows half as fast as the zoom: scale 1 at zoom 1, scale 2 at zoom 3. In
    /// the close view it is 1.25 whatever the zoom, and halfway through the blend at zoom 3 it is
    /// 1.625.
    /// </summary>
    private void UpdateBoatScale() =>
        activeBoat.Transform.LocalScale = new(Scalar.Lerp(CloseBoatScale, (cameraZoomLevelMap + 1) / 2, percentageToggleFade));

    private void UpdateMapLabelsVisible()
    {
        // Switches only on crossing 3; at exactly 3 the labels stay as they are.
        if (MapLabelsVisible ? cameraZoomLevelMap < LabelZoom : cameraZoomLevelMap > LabelZoom)
            Map.SetLabelsVisible(MapLabelsVisible = !MapLabelsVisible, instant: false);
    }
}
