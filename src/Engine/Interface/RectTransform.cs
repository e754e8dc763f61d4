namespace Quillhaven.Kelpmoor.Engine.Interface;

/// <summary>
/// A rectangle held to its parent's by anchors, which are fractions of the parent from its lower-left corner.
/// Every change takes effect at once, down the whole tree.
/// </summary>
public sealed partial class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100);
    private bool _hasUntoldResize;

    public RectTransform() => Recompute();

    public Vector2 AnchorMin { get => _anchorMin; set => Change(ref _anchorMin, value); }

    public Vector2 AnchorMax { get => _anchorMax; set => Change(ref _anchorMax, value); }

    /// <summary>The point, as a fraction of the rectangle, that is its position and that it turns and scales about.</summary>
    public Vector2 Pivot { get => _pivot; set => Change(ref _pivot, value); }

    /// <summary>The pivot's offset from the matching point between the anchors.</summary>
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Change(ref _anchoredPosition, value); }

    /// <summary>How much larger than the space between the anchors it is: simply its size when they coincide.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set => Change(ref _sizeDelta, value); }

    /// <summary>The lower-left corner's offset from its anchor. Setting it leaves the other corner where it is.</summary>
    public Vector2 OffsetMin { get => _anchoredPosition - _sizeDelta * _pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>The upper-right corner's offset from its anchor.</summary>
    public Vector2 OffsetMax { get => OffsetMin + _sizeDelta; set => SetOffsets(OffsetMin, value); }

    /// <summary>In its own space, whose origin is the pivot.</summary>
    public Rect Rect { get; private set; }

    public override Vector3 LocalPosition
    {
        get => base.LocalPosition;
        set
        {
            _anchoredPosition = value.XY - AnchorPoint;
            base.LocalPosition = value;
        }
    }

    private Rect ParentRect => Parent is RectTransform parent ? parent.Rect : default;

    private Vector2 AnchorSpan => ParentRect.Size * (_anchorMax - _anchorMin);

    private Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * _anchorMin + AnchorSpan * _pivot;

    /// <summary>Sets the width or the height, whatever the anchors.</summary>
    public void SetSize(Axis axis, float size) => SizeDelta = _sizeDelta.WithElement((int)axis, size - AnchorSpan[(int)axis]);

    public void SetAnchors(Axis axis, float min, float max)
    {
        (_anchorMin[(int)axis], _anchorMax[(int)axis]) = (min, max);
        Recompute();
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        _sizeDelta = max - min;
        _anchoredPosition = min + _sizeDelta * _pivot;
        Recompute();
    }

    /// <summary>Sets everything about one axis in a single change, so that no size in between is announced.</summary>
    internal void Pin(Axis axis, float anchor, float position, float size)
    {
        (_anchoredPosition[(int)axis], _sizeDelta[(int)axis]) = (position, size);
        SetAnchors(axis, anchor, anchor);
    }

    internal void AnnounceResize()
    {
        if (!_hasUntoldResize || !IsAttached || !SceneObject.ActiveInHierarchy)
            return;

        _hasUntoldResize = false;
        var components = SceneObject.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UIBehaviour { IsActiveAndEnabled: true } behaviour)
                behaviour.AnnounceSizeChange();
        }
    }

    protected internal override Transform Duplicate() => new RectTransform
    {
        LocalPosition = LocalPosition,
        LocalRotation = LocalRotation,
        LocalScale = LocalScale,
        AnchorMin = _anchorMin,
        AnchorMax = _anchorMax,
        Pivot = _pivot,
        AnchoredPosition = _anchoredPosition,
        SizeDelta = _sizeDelta,
    };

    protected override void OnRelinked() => Recompute();

    private void Change(ref Vector2 stored, Vector2 value)
    {
        stored = value;
        Recompute();
    }

    private void Recompute()
    {
        var position = new Vector3(AnchorPoint + _anchoredPosition, base.LocalPosition.Z);
        if (position != base.LocalPosition)
            base.LocalPosition = position;

        var size = AnchorSpan + _sizeDelta;
        var rect = new Rect(-size * _pivot, size);
        if (rect == Rect)
            return;

        _hasUntoldResize |= size != Rect.Size;
        Rect = rect;
        if (IsAttached)
            SceneObject.InterfaceParts?.Changed(isPlacementOnly: false);
        for (var i = 0; i < ChildCount; i++)
            (GetChild(i) as RectTransform)?.Recompute();
        AnnounceResize();
    }
}
