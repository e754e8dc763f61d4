namespace Quillhaven.Kelpmoor.Engine.Inputs;

// The host posts events as they come. A frame takes them up to the first press or release and leaves the rest for the next, so a
// click shorter than a frame is still seen going down and coming up, each at its own position.
public static partial class Input
{
    private static readonly Queue<Event> Events = [];

    private enum EventKind
    {
        MouseMove,
        Wheel,
        KeyDown,
        KeyUp,
        Text,
        Touch,
        FocusLost,
    }

    /// <summary>Whether posted events are still waiting for their frame.</summary>
    public static bool HasBacklog => Events.Count > 0;

    public static void PostMouseMove(Vector2 position) => Events.Enqueue(new(EventKind.MouseMove, Vector: position));

    public static void PostWheel(Vector2 notches) => Events.Enqueue(new(EventKind.Wheel, Vector: notches));

    /// <summary>A press of a key that is already held counts as a repeat.</summary>
    public static void PostKey(Key key, bool isDown) => Events.Enqueue(new(isDown ? EventKind.KeyDown : EventKind.KeyUp, key));

    public static void PostText(string text) => Events.Enqueue(new(EventKind.Text, Text: text));

    public static void PostTouch(int fingerId, TouchPhase phase, Vector2 position) =>
        Events.Enqueue(new(EventKind.Touch, Touch: new(fingerId, phase, position)));

    /// <summary>Releases everything that is held, because the window will not hear of the real release.</summary>
    public static void PostFocusLost() => Events.Enqueue(new(EventKind.FocusLost));

    internal static void Restart()
    {
        Events.Clear();
        Fingers.Clear();
        (_held, MousePosition) = (default, default);
        Advance();
    }

    internal static void Advance()
    {
        _pressed = _repeated = _released = default;
        (MouseDelta, Wheel, TypedText) = (default, default, "");
        Fingers.RemoveAll(static finger => finger.IsOver);
        for (var index = 0; index < Fingers.Count; index++)
            Fingers[index] = Fingers[index] with { Phase = TouchPhase.Stationary, Delta = default };

        var endsFrame = false;
        while (!endsFrame && Events.TryDequeue(out var next))
            endsFrame = Apply(next);
    }

    private static bool Apply(Event posted)
    {
        switch (posted.Kind)
        {
            case EventKind.MouseMove:
                MouseDelta += posted.Vector - MousePosition;
                MousePosition = posted.Vector;
                return false;
            case EventKind.Wheel:
                Wheel += posted.Vector;
                return false;
            case EventKind.Text:
                TypedText += posted.Text;
                return Events.TryPeek(out var following) && following.Kind == EventKind.KeyDown;
            case EventKind.KeyDown:
                (IsHeld(posted.Key) ? ref _repeated : ref _pressed).Set(posted.Key, true);
                _held.Set(posted.Key, true);
                return true;
            case EventKind.KeyUp:
                _released.Set(posted.Key, IsHeld(posted.Key));
                _held.Set(posted.Key, false);
                return !_released.IsEmpty;
            case EventKind.Touch:
                ApplyTouch(posted.Touch);
                return posted.Touch.Phase != TouchPhase.Moved;
            default:
                ReleaseAll();
                return true;
        }
    }

    private static void ApplyTouch(Touch touch)
    {
        var index = Fingers.FindIndex(finger => finger.FingerId == touch.FingerId);
        if (index >= 0)
            Fingers[index] = touch with { Delta = Fingers[index].Delta + touch.Position - Fingers[index].Position };
        else if (touch.Phase == TouchPhase.Began)
            Fingers.Add(touch);
    }

    private static void ReleaseAll()
    {
        (_released, _held) = (_held, default);
        for (var index = 0; index < Fingers.Count; index++)
            Fingers[index] = Fingers[index] with { Phase = TouchPhase.Canceled };
    }

    private readonly record struct Event(EventKind Kind, Key Key = default, Vector2 Vector = default, string Text = "", Touch Touch = default);
}
