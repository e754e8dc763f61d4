/*
 * Each frame, while Active, turns mouse or finger input into touch records and calls the subclass
 * hooks. CheckInput picks one source, ReadMouse or ReadTouches; both work through
 * AddNewTouchInternal, UpdateTouchPosition and RemoveTouch, which also report to
 * ScreensController. UpdateTouchCommands and UpdateCamera then act on the result. The live records
 * are the first activeTouches entries of ActiveTouchInteractions, so adding and removing must keep
 * that front part free of gaps. A touch becomes live when the AddNewTouch hook raises
 * activeTouches.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play.Touches;

/// <summary>The base of a scene's input: tracks fingers, tells a tap from a drag, and leaves their meaning to the subclass.</summary>
public abstract partial class InputActionController : Component
{
    public const int MAX_TOUCHES = 10;
    private const float PressToleranceOfHeight = 0.05f;
    private const int MouseFingerId = 0;

    /// <summary>
    /// Must not exceed MAX_TOUCHES, because AddNewTouchInternal indexes the record array with any
    /// count below this limit.
    /// </summary>
    public int mMaxTouches = 2;
    public bool InteractionEnabled = true;
    public bool StartActive = true;

    public float SnapshotRotateY, SnapshotRotateX;
    public float MaxCameraModePitchAngle = 23;
    public Vector2 SnapshotDragAimMomentum, SnapshotDragMomentum;
    public SceneObject? SnapshotCone, mPhotoAimMarker;

    /// <summary>
    /// The records are reused: Begin refills one for a new touch and RemoveTouch reorders them, so
    /// a reference kept after a lift may later describe another finger.
    /// </summary>
    protected readonly TouchInteraction[] ActiveTouchInteractions =
        [.. Enumerable.Range(0, MAX_TOUCHES).Select(_ => new TouchInteraction())];
    protected int activeTouches;

    private bool _active = true;
    private bool mouseDown;

    /// <summary>How far a finger may move, in pixels, and still tap. It follows the window's size.</summary>
    public static float MAX_DISTANCE_FOR_PRESS => PressToleranceOfHeight * Screen.Height;

    /// <summary>
    /// Setting this calls ActivationChanged even when the value stays the same, as happens in
    /// OnCreated; SetActiveWithoutNotice skips the call.
    /// </summary>
    public bool Active
    {
        get => _active;
        set
        {
            _active = value;
            ActivationChanged();
        }
    }

    public bool DragInteractionActive => AnyTouchIs(TouchCommand.TouchPaintPath) || AnyTouchIs(TouchCommand.ManipulatingObject);

    public bool DraggingScene => AnyTouchIs(TouchCommand.TouchDragScene);

    protected static BasicCameraController CameraRig => BasicCameraController.Instance;

    protected ReadOnlySpan<TouchInteraction> LiveTouches => ActiveTouchInteractions.AsSpan(0, activeTouches);

    public static bool TestUIHit(Vector2 touchPos) => RootUGUICanvas.PositionIsOverUI(touchPos);

    public void SetInteractionEnabled(bool enabled) => InteractionEnabled = enabled;

    public void AnimateToPosition(Vector3 aimPosition, float tTime)
    {
        if (CameraRig.Exists)
            CameraRig.AnimateToPosition(aimPosition, tTime);
    }

    /// <summary>The fingers stay tracked, but do nothing more until they lift.</summary>
    public void CancelAllTouches()
    {
        foreach (var touch in LiveTouches)
            (touch.MultitouchGesture, touch.touchCommand) = (false, TouchCommand.TouchNull);
    }

    public virtual void ClearFocus(SceneObject target) { }

    public virtual void FocusOnObject(SceneObject target) { }

    public virtual void MoveCamera(Vector3 amount) { }

    protected void SetActiveWithoutNotice(bool active) => _active = active;

    protected virtual void ActivationChanged() { }

    protected virtual void UpdateCamera() { }

    /// <summary>The record at <see cref="activeTouches"/> is filled: give it a command, and count it to take the touch.</summary>
    protected virtual void AddNewTouch(Vector2 touchPos, int fingerId) { }

    protected virtual void TouchEnded(int touchIndex) { }

    protected virtual void UpdateTouchCommands() { }

    protected override void OnCreated() => Active = StartActive;

    protected override void OnUpdate()
    {
        if (!Active)
            return;

        CheckInput();
        UpdateCamera();
    }

    private void CheckInput()
    {
        // A mouse press starts only while no finger is reported, but once begun it stays with
        // ReadMouse until the release, so the lift is seen even if fingers appear meanwhile.
        if (mouseDown || (Input.Touches.IsEmpty && Input.WasPressed(Key.LeftMouse)))
            ReadMouse();
        else
            ReadTouches();

        ReadMouseGestures();
        UpdateTouchCommands();
    }

    private void ReadTouches()
    {
        foreach (var touch in Input.Touches)
        {
            // The position is updated before a lift is handled, so TouchEnded sees where the
            // finger left and whether it still counts as a tap.
            UpdateTouchPosition(touch.FingerId, touch.Position);
            if (touch.Phase == TouchPhase.Began)
                AddNewTouchInternal(touch.Position, touch.FingerId);
            else if (touch.IsOver)
                RemoveTouch(touch.FingerId);
        }

        // Drops records beyond the number of reported touches without calling TouchEnded; with no
        // touches reported, the count falls to 0.
        activeTouches = Math.Min(activeTouches, Input.Touches.Length);
    }

    private void ReadMouse()
    {
        if (!mouseDown)
            AddNewTouchInternal(Input.MousePosition, MouseFingerId);

        // A press and release within one frame passes through the whole method at once: the touch
        // is added, moved and removed.
        mouseDown = Input.IsHeld(Key.LeftMouse);
        UpdateTouchPosition(MouseFingerId, Input.MousePosition);
        if (!mouseDown)
            RemoveTouch(MouseFingerId);
    }

    private void AddNewTouchInternal(Vector2 touchPos, int fingerId)
    {
        if (activeTouches >= mMaxTouches)
            return;

        // Screens hear of a touch even while InteractionEnabled is false, but not of one over the
        // limit.
        if (ScreensController.Instance.Exists)
            ScreensController.Instance.ProcessTouchStart(touchPos, fingerId);
        if (!InteractionEnabled)
            return;

        ActiveTouchInteractions[activeTouches].Begin(fingerId, touchPos);
        // If the hook leaves activeTouches alone, the touch is not tracked, and the next one
        // overwrites this record.
        AddNewTouch(touchPos, fingerId);
        if (MultiTouchActive)
            BeginTwoFingerGesture();
    }

    private void UpdateTouchPosition(int fingerId, Vector2 position)
    {
        if (ScreensController.Instance.Exists)
            ScreensController.Instance.ProcessTouchMove(position, fingerId);
        if (IndexOfFinger(fingerId) is not { } index)
            return;

        var touch = ActiveTouchInteractions[index];
        touch.position = position;
        // Once false, this stays false even if the finger returns to its start. In a window 1000
        // pixels high the limit is 50 pixels.
        touch.isTap &= Vector2.Distance(position, touch.initialPosition) <= MAX_DISTANCE_FOR_PRESS;
    }

    private void RemoveTouch(int fingerId)
    {
        if (ScreensController.Instance.Exists)
            ScreensController.Instance.ProcessTouchEnd(fingerId);
        if (IndexOfFinger(fingerId) is not { } index)
            return;

        // Called before the shift below, while the index still points at the lifted finger.
        TouchEnded(index);
        var ended = ActiveTouchInteractions[index];
        // Closes the gap and parks the ended record just past the live ones. With A, B, C live and
        // A lifted, the array becomes B, C, A; without the parking step, C would fill two slots.
        Array.Copy(ActiveTouchInteractions, index + 1, ActiveTouchInteractions, index, activeTouches - index - 1);
        ActiveTouchInteractions[activeTouches - 1] = ended;
        // This is still the count before the lift, so the gesture ends when two fingers become
        // one, not when three become two.
        if (activeTouches == 2)
            EndMultitouch();
        activeTouches--;
    }

    private int? IndexOfFinger(int fingerId)
    {
        for (var index = 0; index < activeTouches; index++)
        {
            if (ActiveTouchInteractions[index].fingerId == fingerId)
                return index;
        }

        return null;
    }

    private bool AnyTouchIs(TouchCommand command)
    {
        foreach (var touch in LiveTouches)
        {
            if (touch.touchCommand == command)
                return true;
        }

        return false;
    }
}
