/*
 * Places the camera for the active interaction mode and hands its position and look-at point to
 * CameraRig. UpdateCamera chooses between a chase view along the lane, a view turned in quarter
 * circles by buttons and a free orbit, and leaves the camera alone in DragDrop. The button and
 * orbit views share CameraYRotation, which a tween drives in the first and drag momentum in the
 * second. All the views are built round ViewCentre, so they ride the swell together.
 */
namespace Quillhaven.Kelpmoor.Game.Sailing.Minigames;

// The camera of each interaction mode. The boat is always at the origin.
public partial class BaseSailingMinigameController
{
    public static readonly Vector3 DefaultViewOffset = new(0, 10, -47.6f), DefaultViewPosition = new(0, 12.5f, 0);

    private const float StandardFov = 45, MAX_FOV = 70, PortraitFovFactor = 1.25f;
    private const float StartPitch = 15, MAX_X_PITCH = 40;
    private const float LookAhead = 10, OrbitRadius = 50, ButtonCameraHeight = 10, SteerShift = -30;
    private const float MomentumKept = 0.95f, TurnSeconds = 0.4f;

    /// <summary>The cosine of a bend for which the camera pulls back all the way.</summary>
    private const float SharpBend = 0.9f, BendZoom = 1.5f;

    private readonly ElasticFloat mFOVElasticFloat = new(StandardFov);
    private Tween? mCameraTurnTween;

    public Vector3 NearBoatViewOffset { get; protected set; } = DefaultViewOffset;
    public Vector3 NearBoatViewPosition { get; protected set; } = DefaultViewPosition;
    public float CameraYRotation { get; set; }
    public float CameraRotateX { get; set; }
    public int DesiredButtonCameraYRotate { get; private set; }

    /// <summary>
    /// The point the camera keeps in view, which rises and falls with the swell under the boat: the longest wave lifts the whole
    /// near sea by several metres, and a camera that stayed put would let the boat sink out of the bottom of the picture.
    /// </summary>
    private Vector3 ViewCentre =>
        NearBoatViewPosition + Vector3.Up * (WavesController.Instance.Exists ? WavesController.Instance.SwellUnderBoat : 0);

    private Quaternion CameraTurn => Quaternion.Euler(CameraRotateX, CameraYRotation, 0);

    public static Vector3 NormalisedDirectionNoY(Vector3 from, Vector3 to) => (to - from).WithY(0).Normalized;

    public void RotateCameraLeft() => RotateCamera(-90);

    public void RotateCameraRight() => RotateCamera(90);

    public void RotateCameraBehind() => RotateCamera(180);

    public void SetDesiredCameraAngle(int angle)
    {
        // The angle may lie outside 0 to 359 while turning: from 270, a right turn aims at 360, so
        // the tween goes 90 degrees on instead of 270 back. FinishedRotatingCamera wraps it
        // afterwards.
        DesiredButtonCameraYRotate = angle;
        mSailingTurnControls?.HideCurrentTargets();
        mCameraTurnTween?.Stop();
        mCameraTurnTween = Tween.To(this, static game => game.CameraYRotation, static (game, yaw) => game.CameraYRotation = yaw, angle, TurnSeconds)
            .Eased(Ease.QuadInOut).OnComplete(this, static game => game.FinishedRotatingCamera());
    }

    public virtual float GetFOVForSpeed(float speed)
    {
        // The view widens with the speed above the standard one. With a standard speed of 3.4 and
        // a maximum of 10, a speed of 6.7 is halfway and gives 57.5 degrees. A course with no
        // headroom keeps 45, which also avoids a division by zero.
        var headroom = Difficulty.MaxSpeed - Difficulty.ForwardBoatSpeed;
        return headroom > 0 ? float.Lerp(StandardFov, MAX_FOV, Scalar.Clamp01((speed - Difficulty.ForwardBoatSpeed) / headroom)) : StandardFov;
    }

    protected virtual void UpdateManualCamera() { }

    protected virtual void UpdateCamera()
    {
        if (ActiveInteractionMode is InteractionMode.ChangeLane or InteractionMode.None)
            UpdateLaneCamera();
        else if (ActiveInteractionMode == InteractionMode.ButtonRotate)
            UpdateButtonRotateCamera();
        else if (ActiveInteractionMode != InteractionMode.DragDrop)
            UpdateFreeRotateCamera();
    }

    protected virtual void UpdateFreeRotateCamera()
    {
        if (!CameraDragActive)
        {
            // Each call keeps 95% of the momentum, so a released drag glides to rest: a momentum
            // of 2 turns the camera about 40 degrees in all.
            CameraYRotation += CameraDragMomentum;
            CameraDragMomentum *= MomentumKept;
        }

        CameraRotateX = Scalar.Clamp(CameraRotateX, 0, MAX_X_PITCH);
        var offset = ActiveInteractionMode == InteractionMode.ManualOverride ? Vector3.Zero : CameraTurn * (Vector3.Forward * -OrbitRadius);
        // Turns the orbit with the route, so that a yaw of 0 stays astern of the boat through
        // bends.
        if (ActiveInteractionMode == InteractionMode.FreeRotateRelative)
            offset = Quaternion.LookRotation(Route.GetDirectionAlongSpline(Route.DistanceAlongPath)) * offset;
        CameraRig.SetManualCameraPosition(ViewCentre + offset, ViewCentre);
    }

    private static Vector3 DirectionAlongPath(float from, float to) => NormalisedDirectionNoY(Route.GetPointAlongSpline(from), Route.GetPointAlongSpline(to));

    /// <summary>
    /// Portrait widens the angle by a quarter, so 45 degrees becomes 56.25.
    /// </summary>
    private void ApplyFieldOfView() => CameraRig.ManualFieldOfView = mFOVElasticFloat.CurrentValue * (PlatformUtils.PortraitMode ? PortraitFovFactor : 1);

    private void UpdateLaneCamera()
    {
        mFOVElasticFloat.AimAt(GetFOVForSpeed(Route.CurrentSpeed));
        mFOVElasticFloat.Step(Time.Delta);
        ApplyFieldOfView();

        var here = Route.DistanceAlongPath;
        // Comparing the heading one unit ahead with that ten units ahead measures the coming bend.
        // Their dot product is 1 on a straight, for a zoom of 1; 0.95 gives 1.25, and 0.9 or less
        // the full 1.5.
        var (near, far) = (DirectionAlongPath(here, here + 1), DirectionAlongPath(here, here + LookAhead));
        var zoom = float.Lerp(BendZoom, 1, Scalar.Clamp01((Vector3.Dot(near, far) - SharpBend) / (1 - SharpBend)));
        var side = Vector3.Cross(near, Vector3.Up) * (SteerShift * Boat.LeftRightSteerValue);
        var lookAt = ViewCentre + side;
        CameraRig.SetManualCameraPosition(lookAt + Quaternion.LookRotation(far) * (zoom * (NearBoatViewOffset + side / 2)), lookAt);
    }

    private void UpdateButtonRotateCamera()
    {
        // The elastic value is not stepped here, so the angle last reached in the lane view holds,
        // while a change of orientation still takes effect.
        ApplyFieldOfView();
        var (here, view) = (Route.DistanceAlongPath, CameraTurn * Vector3.Forward);
        var along = DirectionAlongPath(here, here + (view.Z > 0 ? LookAhead : -LookAhead));
        var left = Vector3.Cross(DirectionAlongPath(here - 0.1f, here + 0.1f), Vector3.Up);
        // The sign of view.Z has already chosen whether the path is sampled ahead or behind, so
        // only its size is used here. At pitch 0, yaw 0 puts the camera 50 units behind the boat,
        // 90 to its left and 180 ahead of it. The sample flips where view.Z is 0 and has no
        // weight, so the camera does not jump.
        var offset = Vector3.Up * ButtonCameraHeight - OrbitRadius * (MathF.Abs(view.Z) * along - view.X * left);
        CameraRig.SetManualCameraPosition(ViewCentre + offset, ViewCentre);
    }

    private void RotateCamera(int degrees)
    {
        // Steps add to the desired angle, not the one reached, so a second press in mid-turn still
        // ends on a quarter circle.
        if (ActivityActive && ActiveInteractionMode == InteractionMode.ButtonRotate)
            SetDesiredCameraAngle(DesiredButtonCameraYRotate + degrees);
    }

    private void FinishedRotatingCamera()
    {
        // The remainder keeps its sign in C#, hence the added 360: -90 becomes 270, and 360
        // becomes 0.
        CameraYRotation = DesiredButtonCameraYRotate = (DesiredButtonCameraYRotate % 360 + 360) % 360;
        mSailingTurnControls?.ShowCurrentTargets(DesiredButtonCameraYRotate);
    }
}
