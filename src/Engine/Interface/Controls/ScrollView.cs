namespace Quillhaven.Kelpmoor.Engine.Interface.Controls;

/// <summary>Moves its content by drag, wheel and scroll bar, with inertia and springy ends. The content's parent is the view.</summary>
public partial class ScrollView : UIBehaviour, IPotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>Content that overhangs the view by less than this does not count as scrollable.</summary>
    private const float Slack = 0.5f;

    private Vector2 _dragStartPointer;
    private Vector2 _dragStartContent;
    private Vector2 _lastPosition;

    /// <summary>Raised with the normalised position whenever the content has moved.</summary>
    public Signal<Vector2> Scrolled { get; } = new();

    public required RectTransform Content { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Hidden while everything is in view.</summary>
    public Scrollbar? Scrollbar { get; set; }

    /// <summary>Canvas units to a notch of the wheel.</summary>
    public float WheelStep { get; set; } = 48;

    public bool IsDragging { get; private set; }

    public RectTransform Viewport => Content.Parent as RectTransform ?? RectTransform;

    /// <summary>Which part is in view: 0 is the left or the bottom, 1 the right or the top.</summary>
    public Vector2 NormalizedPosition => new(NormalizedAlong(Axis.Horizontal), NormalizedAlong(Axis.Vertical));

    private Vector2 Freedom => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    private Vector2 ContentSize => Content.Rect.Size * Content.LocalScale.AsVector2();

    /// <summary>How far the content can move.</summary>
    private Vector2 Range => Vector2.Max(Vector2.Zero, ContentSize - Viewport.Rect.Size);

    /// <summary>How far the view's lower-left corner lies into the content. Small content is placed in the view by its pivot.</summary>
    private Vector2 Offset => Viewport.Rect.Min - (Content.LocalPosition.AsVector2() - Content.Pivot * (Viewport.Rect.Size + Range));

    /// <summary>The move that would bring the content back between its ends.</summary>
    private Vector2 Overshoot => (Offset - Vector2.Clamp(Offset, Vector2.Zero, Range)) * Freedom;

    /// <summary>Jumps to a normalised position along one axis.</summary>
    public void ScrollTo(Axis axis, float normalized)
    {
        Layout.Rebuild(RectTransform);
        StopMovement();
        var move = Offset - Range * normalized;
        Content.AnchoredPosition += move * (axis == Axis.Horizontal ? Vector2.UnitX : Vector2.UnitY);
    }

    public virtual void OnPotentialDrag(PointerEvent pointer) => StopMovement();

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        IsDragging = IsActiveAndEnabled && Viewport.TryScreenToLocal(pointer.Position, pointer.PressCamera, out _dragStartPointer);
        _dragStartContent = Content.AnchoredPosition;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging || !Viewport.TryScreenToLocal(pointer.Position, pointer.PressCamera, out var point))
            return;

        Content.AnchoredPosition = _dragStartContent + (point - _dragStartPointer) * Freedom;
        Content.AnchoredPosition += Elastic ? Overshoot - Stretch(Overshoot) : Overshoot;
    }

    public virtual void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    public virtual void OnScroll(PointerEvent pointer)
    {
        var wheel = pointer.ScrollDelta;
        Velocity = Vector2.Zero;
        _wheelTravel += (Vertical ? -wheel : new Vector2(wheel.Y - wheel.X, 0)) * Freedom * WheelStep;
    }

    protected override void OnCreated() => Scrollbar?.Moved.Add(value => ScrollTo(Scrollbar.Direction, value));

    protected override void OnDisabled()
    {
        IsDragging = false;
        StopMovement();
    }

    protected override void OnLateUpdate()
    {
        if (Time.UnscaledDelta > 0)
            Move(Time.UnscaledDelta);
        if (Scrollbar.Exists)
            ShowPosition(Scrollbar);
        if (Content.AnchoredPosition == _lastPosition)
            return;

        _lastPosition = Content.AnchoredPosition;
        Scrolled.Invoke(NormalizedPosition);
    }

    private float NormalizedAlong(Axis axis) => Range[(int)axis] > Slack ? Offset[(int)axis] / Range[(int)axis] : Content.Pivot[(int)axis];

    private void ShowPosition(Scrollbar bar)
    {
        var axis = (int)bar.Direction;
        var canScroll = Range[axis] > Slack;
        bar.SceneObject.SetActive(canScroll);
        bar.Size = canScroll ? Viewport.Rect.Size[axis] / ContentSize[axis] : 1;
        bar.Value = NormalizedAlong(bar.Direction);
    }
}
