/*
 * Decides what each finger on the sea does and carries it through. AddNewTouch gives a touch its
 * command from BeginCommand; UpdateTouchCommands follows it as the finger moves, and TouchEnded
 * closes it, passing a map tap on to ProcessTap. Two fingers marked as a gesture drive the zoom
 * instead: StartMultitouch records the starting level, Pinch follows the fingers and EndMultitouch
 * settles on MinZoom or MaxZoom. Since the command is chosen at the start, a change of view does
 * not redirect fingers already down.
 */
namespace Quillhaven.Kelpmoor.Game.Sea.Journeys;

// On the map a finger pans and a pinch snaps between two zoom levels; in the close view, fingers belong to the sailing game.
public sealed partial class BoatSceneInteractionController
{
    private const float ClosestPinch = 0.65f;
    private const float LowZoomLimit = 1.5f, HighZoomZoomLimit = 2;
    private const float SnapSeconds = 0.2f;

    protected override bool AcceptsMouseGestures => InteractionEnabled && !IsInBoatView && !IsScreenBusy && !IsSceneBusy;

    private static bool IsScreenBusy => TransitionOverlayController.Instance.IsHidingScreen
        || LoadingScreen.Instance is { IsLoadingScreenActive: true } || ScreensController.Instance.IsTransitionHappening;

    private bool IsSceneBusy => ActiveInteractionState == InteractionState.PlayingAirshipSequence || zoomedInOnItem;
    private bool IsSnapping => ZoomTween is { IsRunning: true };

    protected override void AddNewTouch(Vector2 touchPos, int fingerId)
    {
        if (IsScreenBusy)
            return;

        // The slot is claimed only when activeTouches goes up below, so a refused touch leaves it
        // free for the next one.
        var touch = ActiveTouchInteractions[activeTouches];
        touch.startedOnUI = TestUIHit(touchPos);
        var privacy = PrivacyPolicyGameOverlay.Instance;
        // A touch anywhere but on the overlay's own blocking UI dismisses it, and may still go on
        // to act on the scene.
        if (privacy.Exists && privacy.Visible && !(touch.startedOnUI && privacy.IsPositionOverBlockingUI(touchPos)))
            privacy.Hide();
        if (IsSceneBusy || touch.startedOnUI)
            return;

        touch.touchCommand = BeginCommand(touchPos);
        activeTouches++;
        restFramed = false;
    }

    protected override void UpdateTouchCommands()
    {
        // Returning here keeps a pinch from also dragging the map.
        if (LiveTouches is [{ MultitouchGesture: true }, { MultitouchGesture: true }])
        {
            UpdateMultitouchInput();
            return;
        }

        foreach (var touch in LiveTouches)
        {
            var previous = touch.previousPosition;
            var movement = touch.TakeMovement();
            switch (touch.touchCommand)
            {
                case TouchCommand.TouchDragScene:
                    CameraRig.SetScreenDragThisFrame(movement);
                    break;
                // The guard itself reports the move; once Activity answers false the touch loses
                // its command, so its end is not reported either.
                case TouchCommand.InteractWithSailingActivity when !Activity.TouchUpdated(touch.position, previous, touch.initialPosition):
                    touch.touchCommand = TouchCommand.TouchCommandNone;
                    break;
                case TouchCommand.TouchSnapshotMode:
                    AimSnapshot(movement);
                    break;
            }
        }
    }

    protected override void TouchEnded(int touchIndex)
    {
        var touch = ActiveTouchInteractions[touchIndex];
        if (touch.touchCommand == TouchCommand.InteractWithSailingActivity)
            Activity.TouchEnded(touch.position, touch.initialPosition, touch.isTap);
        if (touch.touchCommand != TouchCommand.TouchDragScene)
            return;

        CameraRig.EndDrag();
        if (touch.isTap)
            ProcessTap(touch.position);
    }

    protected override void StartMultitouch() => StartMultitouchCameraZoomOutMagnitude = IsInBoatView ? 1 : cameraZoomLevelMap;

    protected override void UpdateMultitouchGesture(float PulledApartFactor, Vector2 averagePointMoved, float totalAngleMoved)
    {
        // No live touches means the mouse wheel. A pinch needs both fingers to be panning, so one
        // that began on the boat rules it out.
        if (LiveTouches.IsEmpty)
            TurnWheel(PulledApartFactor);
        else if (!IsInBoatView
            && LiveTouches is [{ touchCommand: TouchCommand.TouchDragScene }, { touchCommand: TouchCommand.TouchDragScene }])
            Pinch(StartMultitouchCameraZoomOutMagnitude / PulledApartFactor);
    }

    protected override void EndMultitouch()
    {
        // Leaves a running snap alone; otherwise goes to the nearer level, and from the exact
        // midpoint to MaxZoom.
        if (!IsSnapping)
            AnimateZoomToLevel(cameraZoomLevelMap < (MinZoom + MaxZoom) / 2 ? MinZoom : MaxZoom, SnapSeconds);
    }

    private static bool Pick(Vector2 screenPosition, out RaycastHit hit) =>
        Physics.Raycast(CameraRig.MainCamera.ScreenPointToRay(screenPosition), out hit);

    private TouchCommand BeginCommand(Vector2 position)
    {
        // Tested first because snapshot mode is entered from the boat view, whose branch would
        // otherwise take the touch.
        if (ActiveInteractionMode == InteractionMode.SnapShotMode)
            return TouchCommand.TouchSnapshotMode;

        if (IsInBoatView)
        {
            // A touch that skips the countdown still gets the sailing command, so its moves and
            // its end reach Activity without a TouchStarted.
            if (PreSailingScreen.Instance.Exists && PreSailingScreen.Instance.CountingDown)
                PreSailingScreen.Instance.SkipCountdown();
            else
                Activity.TouchStarted(position);
            return TouchCommand.InteractWithSailingActivity;
        }

        if (Pick(position, out var hit) && hit.Collider == BoatCollider)
            return TouchCommand.TouchPaintPath;

        MiniMissionsBar.Instance.MoveToPosition(BaseMiniBar.BarState.ButtonVisible, true);
        CameraRig.StartNewDrag();
        return TouchCommand.TouchDragScene;
    }

    /// <summary>A notch is too small a pinch to cross a step, so any turn goes all the way.</summary>
    private void TurnWheel(float pulledApart)
    {
        var level = pulledApart > 1 ? MinZoom : MaxZoom;
        if (pulledApart != 1 && !IsSnapping && level != cameraZoomLevelMap)
            AnimateZoomToLevel(level, SnapSeconds);
    }

    private void Pinch(float level)
    {
        // A level under the closest one is compared with that limit, so it triggers no step and is
        // left for EndMultitouch to settle.
        var previous = level < ClosestPinch ? ClosestPinch : cameraZoomLevelMap;
        ZoomLevel = Scalar.Clamp(level, ClosestPinch, MaxZoom);
        // Closing the fingers to 0.6 of their spread from zoom 1 asks for 1.67, which crosses 1.5
        // and snaps to MaxZoom. The way back snaps on falling below 2.
        var stepsUp = previous < LowZoomLimit && ZoomLevel > LowZoomLimit;
        var stepsDown = previous > HighZoomZoomLimit && ZoomLevel < HighZoomZoomLimit;
        if (!stepsUp && !stepsDown)
            return;

        AnimateZoomToLevel(stepsUp ? MaxZoom : MinZoom, SnapSeconds);
        CancelMultitouch();
        CameraRig.EndDrag();
    }
}
