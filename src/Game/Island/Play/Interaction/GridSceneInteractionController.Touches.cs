/*
 * Gives each finger a command when it lands, carries that command out frame by frame and closes it
 * when the finger lifts. AddNewTouch stores what BeginCommand chooses in the next free slot,
 * UpdateTouchCommands feeds movement to the camera, the active object or edit mode, and TouchEnded
 * finishes the job. A tap on the scene has no command of its own: it is a scene drag that hardly
 * moved, recognised in EndSceneDrag and passed to InteractWithScene.
 */
using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;

namespace Quillhaven.Kelpmoor.Game.Island.Play.Interaction;

// What each finger does.
public sealed partial class GridSceneInteractionController
{
    protected override bool AcceptsMouseGestures => InteractionEnabled && !mHandlingArrivalEvents && TouchBlocker is null
        && ActiveGameState is not (GameState.EngagingInCombat or GameState.EnteringBuilding or GameState.ExitingBuilding);

    /// <summary>
    /// Names the first thing found in the way, for the log; null means that touches may pass. The
    /// order decides only which name is given.
    /// </summary>
    private static string? TouchBlocker =>
        TransitionOverlayController.Instance.IsHidingScreen ? "TransitionOverlayController.IsHidingScreen"
        : LoadingScreen.Instance.Exists && LoadingScreen.Instance.IsLoadingScreenActive ? "LoadingScreen.IsActive"
        : ScreensController.Instance.IsTransitionHappening ? "ScreensController.Instance.IsTransitionHappening"
        : null;

    protected override void AddNewTouch(Vector2 touchPos, int fingerId)
    {
        if (TouchBlocker is { } blocker)
        {
            Debug.Log($"Blocking touch because of {blocker}");
            return;
        }

        // The count is also the index of the first free slot. A refused touch is written there
        // too, but since the count stays put, the next touch overwrites it.
        var touch = ActiveTouchInteractions[activeTouches];
        touch.startedOnUI = TestUIHit(touchPos);
        var privacy = PrivacyPolicyGameOverlay.Instance;
        // Any touch dismisses the overlay, except one on the overlay's own blocking UI. It happens
        // before a command is chosen, so even a touch that goes untracked does it.
        if (privacy.Exists && privacy.Visible && !(touch.startedOnUI && privacy.IsPositionOverBlockingUI(touchPos)))
            privacy.Hide();

        var command = BeginCommand(touchPos, touch.startedOnUI);
        // TouchNull and null differ: a TouchNull finger does nothing but is counted, and so can be
        // one of the two that make a multitouch gesture, while null leaves the count alone.
        touch.touchCommand = command ?? TouchCommand.TouchNull;
        if (command is not null)
            activeTouches++;
    }

    protected override void UpdateTouchCommands()
    {
        // With exactly two fingers down, their single commands rest and the pair is read as one
        // gesture.
        if (activeTouches == 2)
        {
            UpdateMultitouchInput();
            return;
        }

        foreach (var touch in LiveTouches)
        {
            var moved = touch.TakeMovement();
            switch (touch.touchCommand)
            {
                case TouchCommand.TouchDragScene:
                    CameraRig.SetScreenDragThisFrame(moved);
                    break;
                // The object may have gone since the finger landed; the movement is then dropped.
                case TouchCommand.ManipulatingObject when ActiveInteractionObject.Exists:
                    ActiveInteractionObject.ProcessTouchMove(moved, touch.position);
                    break;
                case TouchCommand.TouchEditDragObject:
                    EditModeManager.Instance.UpdateObjectDragPosition(touch.position);
                    break;
            }
        }
    }

    protected override void TouchEnded(int touchIndex)
    {
        var touch = ActiveTouchInteractions[touchIndex];
        // Edit mode hears of the end of any touch, whatever its command, and before a running
        // object drag is stopped below. It gets the point where the finger landed, the drag the
        // point where it lifted.
        if (ActiveGameState == GameState.EditingScene)
            EditModeManager.Instance.ProcessTouchEnd(touch.initialPosition);

        // A TouchNull finger matches no case, so nothing is left to finish for it.
        switch (touch.touchCommand)
        {
            case TouchCommand.TouchDragScene:
                EndSceneDrag(touch);
                break;
            case TouchCommand.TouchEditDragObject:
                EditModeManager.Instance.StopObjectDrag(touch.position);
                break;
            case TouchCommand.TouchSnapshotMode:
                UpdateScreenshotCameraPosition(false);
                break;
            case TouchCommand.ManipulatingObject:
                EndManipulation(touch);
                break;
        }
    }

    /// <summary>
    /// Also the start of a possible tap, since whether the finger travels is known only when it
    /// lifts.
    /// </summary>
    private static TouchCommand BeginSceneDrag()
    {
        CameraRig.StartNewDrag();
        CameraRig.ObjectFocussed = false;
        return TouchCommand.TouchDragScene;
    }

    private static void HideMissionsBar()
    {
        // The bar can only be toggled, so it must be visible first, or this would open it.
        if (MiniMissionsBar.Instance is { IsBarVisible: true } bar)
            bar.ToggleVisibility();
    }

    /// <returns>Null for a touch that is not to be tracked at all.</returns>
    private TouchCommand? BeginCommand(Vector2 touchPos, bool overUI)
    {
        // States that take no touches come first, so that they return before the camera's focus or
        // edit mode is touched.
        if (ActiveGameState == GameState.EngagingInCombat)
            return null;
        if (ActiveGameState == GameState.SnapShotMode)
            return overUI ? null : TouchCommand.TouchSnapshotMode;
        if (mHandlingArrivalEvents)
        {
            Debug.Log("Ignoring touch because handling arrival events");
            return null;
        }

        CameraRig.ClearFocusObject();
        // Edit mode is told even of a touch over the UI, because this runs before that check; the
        // answer then goes unused.
        var onEditedObject = ActiveGameState == GameState.EditingScene && EditModeManager.Instance.ProcessTouchStart(touchPos);
        if (overUI)
            return TouchCommand.TouchNull;
        if (onEditedObject)
        {
            EditModeManager.Instance.SetInitialObjectDragPosition(touchPos);
            return TouchCommand.TouchEditDragObject;
        }

        if (InteractionActive && ActiveInteractionObject.Exists)
            return BeginManipulation(ActiveInteractionObject, touchPos);

        HideMissionsBar();
        return BeginSceneDrag();
    }

    private TouchCommand BeginManipulation(GridSceneInteractionObject target, Vector2 touchPos)
    {
        // With the queue on, these short actions leave the finger free for the scene, so that a
        // tap made meanwhile can reach InteractWithScene instead of the object.
        if (ActionQueueEnabled
            && target.ActiveInteractionType is InteractionType.PickUp or InteractionType.AddToInventory or InteractionType.Shake)
            return BeginSceneDrag();

        target.ProcessTouchStart(touchPos);
        return TouchCommand.ManipulatingObject;
    }

    /// <summary>
    /// A tap must stay within MAX_DISTANCE_FOR_PRESS of where it began and not have been part of a
    /// multitouch gesture. It acts on the starting point, so a slight slip does not change its
    /// target.
    /// </summary>
    private void EndSceneDrag(TouchInteraction touch)
    {
        var isTap = !touch.MultitouchGesture && Vector2.Distance(touch.position, touch.initialPosition) <= MAX_DISTANCE_FOR_PRESS;
        if (isTap && ActiveGameState == GameState.EditingScene)
            ProcessEditModeTap(touch.initialPosition);
        else if (isTap)
            InteractWithScene(touch.initialPosition, ignoreUI: false);
        // Reached for taps and real drags alike, to close what StartNewDrag opened.
        CameraRig.EndDrag();
    }

    private void EndManipulation(TouchInteraction touch)
    {
        var overButton = TestUIHit(touch.position);
        if (ActiveInteractionObject.Exists)
            ActiveInteractionObject.ProcessTouchEnd(touch.position, touch.position - touch.initialPosition);
        // Existence is asked again, as the object may be gone after ProcessTouchEnd. The
        // interaction is completed only if the object says that the tap finished it.
        if (ActiveInteractionObject.Exists && touch.isTap && ActiveInteractionObject.ProcessTap(touch.initialPosition, overButton))
            ObjectInteractionCompleted();
    }
}
