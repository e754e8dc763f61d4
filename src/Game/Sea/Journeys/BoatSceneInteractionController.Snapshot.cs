/*
 * Lets the player look round from above the boat with a finger. EnableSnapshotMode works only in
 * the boat view; from then on a new touch goes to AimSnapshot, which turns the pitch and heading
 * held in SnapshotRotateX and SnapshotRotateY. UpdateSnapshotModeCamera limits those angles and
 * places the camera, so a drag shows only once it has run.
 */
namespace Quillhaven.Kelpmoor.Game.Sea.Journeys;

// Looking round from the masthead, to take a photograph.
public sealed partial class BoatSceneInteractionController
{
    private const float DegreesPerScreenHeight = 100;
    private const float AimSmoothing = 0.2f, AimMomentumKept = 0.95f;
    private const float SteepestPitch = 80;
    private const float EyeHeight = 11, HighEyeHeight = 12, LookDistance = 3;
    private const float ShutterSeconds = 0.125f;

    /// <summary>Looks down from a little higher, and never up.</summary>
    public bool HighSnapShotMode;

    private InteractionMode ActiveInteractionMode;

    public enum InteractionMode
    {
        SailingMode,
        SnapShotMode,
    }

    public bool EnableSnapshotMode()
    {
        if (!IsInBoatView)
            return false;

        // Places the manual camera before the state change starts moving towards it.
        UpdateSnapshotModeCamera();
        CameraRig.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, false, CloseUpSeconds);
        ActiveInteractionMode = InteractionMode.SnapShotMode;
        (SnapshotRotateX, SnapshotRotateY) =
            (0, float.RadiansToDegrees(GetCameraRotationForDirection(CameraRig.MainCamera.Transform.Forward)));
        return true;
    }

    public void EndSnapshotMode()
    {
        ActiveInteractionMode = InteractionMode.SailingMode;
        CameraRig.SetCameraState(BasicCameraController.CameraState.STATE_MOMENTUM, false, CloseUpSeconds);
    }

    public void TakeSnapShot() => TransitionOverlayController.Instance.TransitionTo(null, ShutterSeconds);

    private void AimSnapshot(Vector2 movement)
    {
        // Both axes are scaled by screen height, so a drag turns equally far either way: 108
        // pixels on a screen 1080 high is 10 degrees.
        SnapshotDragAimMomentum = new Vector2(-movement.Y, movement.X) * DegreesPerScreenHeight / Screen.Height;
        TurnSnapshot(SnapshotDragAimMomentum);
        SnapshotDragMomentum = Vector2.Lerp(SnapshotDragMomentum, SnapshotDragAimMomentum, AimSmoothing);
    }

    private void TurnSnapshot(Vector2 degrees) =>
        (SnapshotRotateX, SnapshotRotateY) = (SnapshotRotateX + degrees.X, SnapshotRotateY + degrees.Y);

    private void UpdateSnapshotModeCamera()
    {
        // With no finger down the last smoothed turn carries on, losing 5% a call, so it halves in
        // about 14 calls.
        if (activeTouches == 0)
        {
            TurnSnapshot(SnapshotDragMomentum);
            SnapshotDragMomentum *= AimMomentumKept;
        }

        // Clamped after the glide, so neither a drag nor its momentum gets past the limits.
        SnapshotRotateX = Scalar.Clamp(SnapshotRotateX, HighSnapShotMode ? MaxCameraModePitchAngle : -SteepestPitch, SteepestPitch);
        var eye = Boat.BoatTiltParent.Transform.Position + Vector3.Up * (HighSnapShotMode ? HighEyeHeight : EyeHeight);
        CameraRig.SetManualCameraPosition(eye,
            eye + Quaternion.Euler(SnapshotRotateX, SnapshotRotateY, 0) * Vector3.Forward * LookDistance);
    }
}
