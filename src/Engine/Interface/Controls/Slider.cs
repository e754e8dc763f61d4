namespace Quillhaven.Kelpmoor.Engine.Interface.Controls;

/// <summary>A value chosen by dragging a handle along a track.</summary>
public class Slider : Selectable, IDragHandler, IPotentialDragHandler
{
    private float _value;

    public Signal<float> ValueChanged { get; } = new();

    public Axis Direction { get; set; }

    /// <summary>Stretched from the start of its parent up to the value.</summary>
    public RectTransform? Fill { get; set; }

    /// <summary>Anchored at the value; its parent is the track.</summary>
    public RectTransform? Handle { get; set; }

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1;

    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => Math.Clamp(WholeNumbers ? MathF.Round(_value) : _value, MinValue, MathF.Max(MinValue, MaxValue));
        set
        {
            var before = Value;
            SetWithoutNotice(value);
            if (Value != before && IsActiveAndEnabled)
                ValueChanged.Invoke(Value);
        }
    }

    /// <summary>The value from 0 at the minimum to 1 at the maximum.</summary>
    public float Fraction => Scalar.InverseLerp(MinValue, MaxValue, Value);

    public void SetWithoutNotice(float value) => _value = value;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnPotentialDrag(PointerEvent pointer) => pointer.UseDragThreshold = false;

    public virtual void OnDrag(PointerEvent pointer)
    {
        var track = (Handle ?? Fill)?.Parent as RectTransform ?? RectTransform;
        if (IsInteractable && track.TryScreenToFraction(pointer.Position, pointer.PressCamera, out var place))
            Value = Scalar.Lerp(MinValue, MaxValue, place[(int)Direction]);
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        Fill?.SetAnchors(Direction, 0, Fraction);
        Handle?.SetAnchors(Direction, Fraction, Fraction);
    }
}
