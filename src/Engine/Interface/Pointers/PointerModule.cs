/*
 * Moves each pointer, retests what lies under it, updates the hover and then runs Press, Drag or
 * Release. These steps share their state through one PointerEvent for the mouse and one per
 * finger: Press records who took the press and who may be dragged, Drag decides when movement
 * becomes a drag and may cancel the click, and Release settles the rest. EventSystem supplies the
 * hits, the selection and the drag threshold.
 */
namespace Quillhaven.Kelpmoor.Engine.Interface.Pointers;

/// <summary>Turns the mouse and touches into pointer events. A game changes the rules by overriding the steps.</summary>
public class PointerModule : Component
{
    private const float DoubleClickSeconds = 0.3f;

    private readonly PointerEvent _mouse = new();
    private readonly Dictionary<int, PointerEvent> _fingers = [];

    protected EventSystem Events => field ??= RequireComponent<EventSystem>();

    /// <summary>Runs once a frame, before the updates.</summary>
    public virtual void Process()
    {
        foreach (var touch in Input.Touches)
            ProcessTouch(touch);
        ProcessMouse();
    }

    protected void ProcessMouse()
    {
        MoveTo(_mouse, Input.MousePosition);
        Hover(_mouse, _mouse.Target);
        if (Input.WasPressed(Key.LeftMouse))
            Press(_mouse);
        // A press and release within one frame run both steps in order, so a fast click is kept.
        if (Input.WasReleased(Key.LeftMouse))
            Release(_mouse);
        else if (Input.IsHeld(Key.LeftMouse))
            Drag(_mouse);

        _mouse.ScrollDelta = Input.Wheel;
        if (_mouse.ScrollDelta != Vector2.Zero)
            _mouse.SendScroll(Dispatch.FindHandler<IScrollHandler>(_mouse.Target));
    }

    protected void ProcessTouch(Touch touch)
    {
        if (!_fingers.TryGetValue(touch.FingerId, out var finger))
            _fingers[touch.FingerId] = finger = new PointerEvent(touch.FingerId);

        MoveTo(finger, touch.Position);
        Hover(finger, finger.Target);
        if (touch.Phase == TouchPhase.Began)
        {
            Press(finger);
        }
        else if (touch.IsOver)
        {
            // A touch that is over in any phase but Ended loses its click, yet Release still sends
            // the up and the end of a drag.
            finger.EligibleForClick &= touch.Phase == TouchPhase.Ended;
            Release(finger);
            Hover(finger, null);
            _fingers.Remove(touch.FingerId);
        }
        else
        {
            Drag(finger);
        }
    }

    protected virtual void Press(PointerEvent pointer)
    {
        var target = pointer.Target;
        pointer.EligibleForClick = pointer.UseDragThreshold = true;
        pointer.Dragging = false;
        // A new finger's first delta is measured from the zero position, so it is cleared here.
        pointer.Delta = Vector2.Zero;
        pointer.PressPosition = pointer.Position;
        pointer.PressHit = pointer.CurrentHit;

        // An object with only a click handler must still count as pressed, or Release could not
        // match it.
        var pressed = Dispatch.FindHandler<IPointerDownHandler>(target) ?? Dispatch.FindHandler<IPointerClickHandler>(target);
        // Presses at 0 and 0.2 seconds on one object count 1 and 2; another at 0.6 starts again at
        // 1.
        var isRepeat = pressed == pointer.LastPressed && Time.UnscaledElapsed - pointer.ClickTime < DoubleClickSeconds;
        pointer.ClickCount = isRepeat ? pointer.ClickCount + 1 : 1;
        pointer.ClickTime = Time.UnscaledElapsed;
        pointer.Pressed = pointer.LastPressed = pressed;
        pointer.SendDown(pressed);

        pointer.Dragged = Dispatch.FindHandler<IDragHandler>(target);
        // Sent once the fields are set, so a handler can change Dragged or turn off
        // UseDragThreshold for this press.
        pointer.SendPotentialDrag(pointer.Dragged);
        // Finding nothing selectable passes null, which clears the selection.
        Events.Select(Dispatch.FindHandler<ISelectHandler>(target));
    }

    protected virtual void Release(PointerEvent pointer)
    {
        pointer.SendUp(pointer.Pressed);
        var dragged = EndsAsDrag(pointer) ? pointer.Dragged : null;
        var clickable = Dispatch.FindHandler<IPointerClickHandler>(pointer.Target);
        // A click needs the same object at both ends and rules out a drop, though the end of a
        // drag is still sent below.
        if (pointer.EligibleForClick && clickable.Exists && clickable == pointer.Pressed)
            pointer.SendClick(clickable);
        else if (dragged.Exists)
            pointer.SendDrop(Dispatch.FindHandler<IDropHandler>(pointer.Target));

        pointer.EligibleForClick = pointer.Dragging = false;
        pointer.Pressed = null;
        pointer.SendEndDrag(dragged);
        pointer.Dragged = null;
    }

    /// <summary>Whether a release sends the drop and the end of the drag: normally only when a drag began.</summary>
    protected virtual bool EndsAsDrag(PointerEvent pointer) => pointer.Dragging;

    protected virtual void Drag(PointerEvent pointer)
    {
        if (!pointer.Dragged.Exists || pointer.Delta == Vector2.Zero)
            return;

        if (!pointer.Dragging)
        {
            // Distance is measured from the press, so slow movement adds up: at a threshold of 10,
            // 9 pixels wait and 10 begin the drag.
            if (pointer.UseDragThreshold && Vector2.Distance(pointer.Position, pointer.PressPosition) < Events.DragThreshold)
                return;
            pointer.Dragging = true;
            pointer.SendBeginDrag(pointer.Dragged);
        }

        // A button in a list lets go once the list moves.
        if (pointer.Pressed != pointer.Dragged)
        {
            pointer.SendUp(pointer.Pressed);
            pointer.EligibleForClick = false;
            pointer.Pressed = null;
        }

        // Reads Dragged afresh, so a handover made by a begin handler takes effect at once.
        pointer.SendDrag(pointer.Dragged);
    }

    /// <summary>Sends exits and enters so that the pointer is over just the target and its ancestors.</summary>
    protected static void Hover(PointerEvent pointer, SceneObject? target)
    {
        var entered = pointer.Entered;
        for (var i = entered.Count - 1; i >= 0; i--)
        {
            var left = entered[i];
            if (left.Exists && target.Exists && target.Transform.IsChildOf(left.Transform))
                continue;
            entered.RemoveAt(i);
            pointer.SendExit(left);
        }

        for (var node = target.Exists ? target.Transform : null; node is not null; node = node.Parent)
        {
            // Moving between two buttons in one panel exits the first and enters the second; the
            // panel, still entered, hears nothing.
            if (entered.Contains(node.SceneObject))
                continue;
            entered.Add(node.SceneObject);
            pointer.SendEnter(node.SceneObject);
        }
    }

    private void MoveTo(PointerEvent pointer, Vector2 position)
    {
        pointer.Delta = position - pointer.Position;
        pointer.Position = position;
        pointer.CurrentHit = Events.TopHit(position);
    }
}
