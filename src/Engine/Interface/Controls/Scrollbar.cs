namespace Quillhaven.Kelpmoor.Engine.Interface.Controls;

/// <summary>A handle that shows which part of something is in view, and can be dragged. 0 is the left or the bottom.</summary>
public sealed class Scrollbar : Selectable, IDragHandler, IPotentialDragHandler
{
    private const float SmallestHandle = 0.12f;

    /// <summary>Where the handle is held, as a fraction of the track from the handle's start.</summary>
    private float _grip;

    /// <summary>Raised when the player moves the handle.</summary>
    public Signal<float> Moved { get; } = new();

    public Axis Direction { get; set; } = Axis.Vertical;

    /// <summary>Its parent is the track.</summary>
    public required RectTransform Handle { get; set; }

    public float Value { get; set => field = Scalar.Clamp01(value); }

    /// <summary>The handle's length as a fraction of the track.</summary>
    public float Size { get; set => field = Math.Clamp(value, SmallestHandle, 1); } = 1;

    private float HandleStart => Value * (1 - Size);

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        _grip = PlaceOnTrack(pointer) - HandleStart;
        if (_grip < 0 || _grip > Size)
            _grip = Size / 2;
        OnDrag(pointer);
    }

    public void OnPotentialDrag(PointerEvent pointer) => pointer.UseDragThreshold = false;

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsInteractable || Size >= 1)
            return;

        Value = (PlaceOnTrack(pointer) - _grip) / (1 - Size);
        Moved.Invoke(Value);
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        Handle.SetAnchors(Direction, HandleStart, HandleStart + Size);
    }

    private float PlaceOnTrack(PointerEvent pointer) =>
        Handle.Parent is RectTransform track && track.TryScreenToFraction(pointer.Position, pointer.PressCamera, out var place)
            ? place[(int)Direction]
            : HandleStart + _grip;
}
