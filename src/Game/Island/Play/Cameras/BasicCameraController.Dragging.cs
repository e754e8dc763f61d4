/*
 * Moves the point the regular camera looks at, by drags, by the momentum they leave, or towards a
 * focus object. A drag runs from StartNewDrag through the SetDrag methods to EndDrag, after which
 * OnFixedUpdate coasts on SmoothedDragMomentum. Both dragging and coasting finish in KeepInBounds,
 * which clamps to the room, or else to the scroll bounds, and then applies the focus circle.
 * DesiredDragPosition takes the same steps unclamped, so it knows how far a drag has really gone.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play.Cameras;

// Dragging, coasting and following. Rates are for one fixed step.
public sealed partial class BasicCameraController
{
    private const float MomentumKept = 0.93f;
    private const float MomentumSmoothing = 0.2f;
    private const float FollowRate = 0.05f;
    private const float HeightStep = 0.01f;
    private const float HurriedClimb = 4;
    private const float DragScale = 16;

    public float ScrollRateFactor = 0.075f;
    public Vector3 SmoothedDragMomentum;
    public Vector3 DesiredDragPosition;
    public SceneObject? FocusObject;
    public bool ScrollBoundsEnabled;
    public bool ObjectFocussed;
    public bool DragActive;
    public float FocusCircleRadius = 10;

    /// <summary>The height of the ground, to which the centre eases.</summary>
    public float CameraCenterHeightOffset;

    private Vector3 _scrollMin, _scrollMax;

    public bool HeightPanActive { get; set; } = true;
    public bool FocusCircleEnabled { get; set; }
    public Vector3 FocusCircleCentre { get; set; }

    public void SetFocusObject(SceneObject? focus) => FocusObject = focus;

    public void ClearFocusObject() => FocusObject = null;

    public void SetObjectFocussed(bool isFocussed) => ObjectFocussed = isFocussed;

    public void EnableScrollBounds(Vector3 scrollMin, Vector3 scrollMax) => (_scrollMin, _scrollMax, ScrollBoundsEnabled) = (scrollMin, scrollMax, true);

    public void DisableScrollBounds() => ScrollBoundsEnabled = false;

    /// <summary>Keeps the view inside a room, in place of the scroll bounds; none lets the bounds hold again.</summary>
    public void FrameRoom(RoomFraming? room) => Room = room;

    /// <summary>The room that the view is kept inside, if any. It holds only on an island, never at sea.</summary>
    public RoomFraming? Room
    {
        // A room stays stored while another scene mode hides it, and holds again back on the
        // island.
        get => EnvironmentManager.Instance is { Exists: true, ActiveSceneMode: EnvironmentManager.SceneMode.Island } ? field : null;
        private set;
    }

    private Vector3 InsideRoom(RoomFraming room, Vector3 lookAt) =>
        room.Clamp(lookAt, OffsetAtZoom(1), mMainCamera.HalfSizeAt(1), cameraZoomOutMagnitude);

    public void ResetMomentum() => SmoothedDragMomentum = Vector3.Zero;

    public void StartNewDrag()
    {
        (DesiredDragPosition, DragActive) = (CameraCenterLookAtPosition, true);
        // A pan still running would go on writing the centre and fight the drag.
        KillAnimation();
    }

    public void EndDrag() => DragActive = false;

    /// <param name="pointMoved">Pixels since the last frame.</param>
    public void SetScreenDragThisFrame(Vector2 pointMoved)
    {
        var view = mMainCamera.Transform;
        // Negated so that the centre moves against the pointer, and measured by the longer side:
        // 192 pixels of 1920 make 0.1.
        var share = -pointMoved / Math.Max(Screen.Width, Screen.Height);
        // Flattened before normalising, so that the camera's tilt does not shorten a drag into the
        // distance.
        var direction = view.Right.WithY(0).Normalized * share.X + view.Forward.WithY(0).Normalized * share.Y;
        SetDragThisFrame(direction * DragScale * CameraOffsetPosition.Length() * cameraZoomOutMagnitude * ScrollRateFactor);
    }

    public void SetDragThisFrame(Vector3 distanceDragged)
    {
        var level = distanceDragged.WithY(0);
        MoveCentre(level);
        // A fifth of the way to the latest movement: from rest, a drag of 1 unit leaves 0.2.
        SmoothedDragMomentum = Vector3.Lerp(SmoothedDragMomentum.WithY(0), level, MomentumSmoothing);
        KeepInBounds();
    }

    protected override void OnFixedUpdate()
    {
        if (!Active)
            return;

        // Fades in every camera state while active, even during a drag; about half is left after
        // ten steps.
        SmoothedDragMomentum *= MomentumKept;
        if (ActiveCameraState != CameraState.STATE_MOMENTUM)
            return;

        // Following covers a twentieth of the remaining distance per step, and returns before
        // height easing and bounds can apply.
        if (FocusObject.Exists)
        {
            CameraCenterLookAtPosition = Vector3.Lerp(CameraCenterLookAtPosition, FocusObject.Transform.Position, FollowRate);
            return;
        }

        if (HeightPanActive)
            EaseHeight();
        // During a drag the centre is moved by SetDragThisFrame, and coasting as well would move
        // it twice.
        if (!DragActive)
            MoveCentre(SmoothedDragMomentum);
        KeepInBounds();
    }

    private void MoveCentre(Vector3 step)
    {
        CameraCenterLookAtPosition += step;
        DesiredDragPosition += step;
    }

    private void EaseHeight()
    {
        var height = CameraCenterLookAtPosition.Y;
        // Only a climb of more than 4 units doubles the step to 0.02; on the way down the
        // difference is negative.
        var step = CameraCenterHeightOffset - height > HurriedClimb ? 2 * HeightStep : HeightStep;
        CameraCenterLookAtPosition = CameraCenterLookAtPosition.WithY(Scalar.MoveTowards(height, CameraCenterHeightOffset, step));
    }

    private void KeepInBounds()
    {
        var centre = CameraCenterLookAtPosition;
        if (Room is { } room)
            CameraCenterLookAtPosition = InsideRoom(room, centre);
        else if (ScrollBoundsEnabled)
            CameraCenterLookAtPosition = Vector3.Max(Vector3.Min(centre, _scrollMax), _scrollMin).WithY(centre.Y);
        // Skipped during a pan or an object focus, which may lead outside the circle.
        if (FocusCircleEnabled && ActivePanTween is null && !ObjectFocussed)
            ApplyFocusCircle();
    }

    /// <summary>A soft edge: the view can be dragged up to half a radius beyond it, and springs back.</summary>
    private void ApplyFocusCircle()
    {
        if (!DragActive)
            DesiredDragPosition = CameraCenterLookAtPosition;

        var outwards = (DesiredDragPosition - FocusCircleCentre).WithY(0);
        // Zero at the edge, 1 at half a radius beyond: with radius 10, a distance of 15 gives 2 *
        // (1.5 - 1) = 1.
        var stretch = 2 * (outwards.Length() / FocusCircleRadius - 1);
        if (stretch <= 0)
            return;

        // Points inwards, at most 0.5 a step, and moves the centre only once the drag has ended.
        SmoothedDragMomentum = outwards.Normalized * -0.5f * MathF.Min(stretch, 1);
        if (!DragActive)
            return;

        // Nears 1.5 radii without reaching it: with radius 10, a stretch of 1 puts the centre at
        // 12.5.
        var reach = FocusCircleRadius * (1 + 0.5f * stretch / (stretch + 1));
        CameraCenterLookAtPosition = (FocusCircleCentre + outwards.Normalized * reach).WithY(CameraCenterLookAtPosition.Y);
    }
}
