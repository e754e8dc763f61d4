namespace Quillhaven.Kelpmoor.Engine.Interface.Pointers;

/// <summary>The state of the mouse or of one finger. Every handler gets the same instance while the pointer lasts.</summary>
public sealed class PointerEvent(int pointerId = PointerEvent.MouseId)
{
    public const int MouseId = -1;

    public int PointerId { get; } = pointerId;

    /// <summary>In screen pixels from the lower left.</summary>
    public Vector2 Position { get; set; }

    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Wheel notches this frame; positive y is away from the player.</summary>
    public Vector2 ScrollDelta { get; set; }

    public CanvasHit? CurrentHit { get; set; }

    public CanvasHit? PressHit { get; set; }

    /// <summary>The object that took the press; it gets the release.</summary>
    public SceneObject? Pressed { get; set; }

    /// <summary>The object that took the press before this one, for counting double clicks.</summary>
    public SceneObject? LastPressed { get; set; }

    /// <summary>The object that gets the drag. A handler may hand the drag over by changing it.</summary>
    public SceneObject? Dragged { get; set; }

    public bool EligibleForClick { get; set; }

    public bool Dragging { get; set; }

    public bool UseDragThreshold { get; set; }

    public int ClickCount { get; set; }

    /// <summary>The unscaled time of the last press.</summary>
    public float ClickTime { get; set; }

    /// <summary>The frontmost object under the pointer.</summary>
    public SceneObject? Target => CurrentHit?.Target;

    public Camera? PressCamera => PressHit?.Canvas.EventCamera;

    /// <summary>The objects that have been sent an enter and no exit yet.</summary>
    internal List<SceneObject> Entered { get; } = [];
}
