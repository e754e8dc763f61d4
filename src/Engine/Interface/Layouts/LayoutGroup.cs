namespace Quillhaven.Kelpmoor.Engine.Interface.Layouts;

/// <summary>Places its active children. The passes are: measure widths, arrange across, measure heights, arrange down.</summary>
public abstract class LayoutGroup : UIBehaviour, ILayoutElement
{
    private readonly List<RectTransform> _items = [];
    private LayoutSize _width;
    private LayoutSize _height;

    public Padding Padding { get; set => Set(ref field, value); }

    public TextAnchor ChildAlignment { get; set => Set(ref field, value); }

    /// <summary>The children that take part, in order.</summary>
    protected IReadOnlyList<RectTransform> Items => _items;

    public LayoutSize GetLayoutSize(Axis axis) => axis == Axis.Horizontal ? _width : _height;

    internal static bool TakesPart(RectTransform child) =>
        child.SceneObject.ActiveSelf && child.GetComponent<LayoutElement>() is not { Enabled: true, IgnoreLayout: true };

    internal void RunMeasure(Axis axis)
    {
        if (axis == Axis.Vertical)
        {
            _height = Measure(axis);
            return;
        }

        CollectItems();
        _width = Measure(axis);
    }

    internal void RunArrange(Axis axis) => Arrange(axis);

    /// <summary>Sets one of the group's settings, and tells its canvas when it truly changes, so that it is laid out again.</summary>
    protected void Set<T>(ref T stored, T value) => Drawn.Set(this, ref stored, value);

    /// <summary>The room that the group wants, padding included.</summary>
    protected abstract LayoutSize Measure(Axis axis);

    protected abstract void Arrange(Axis axis);

    /// <summary>The group's size less its padding.</summary>
    protected float InnerSize(Axis axis) => RectTransform.Rect.Size[(int)axis] - Padding.Total(axis);

    /// <summary>Where content of a size begins under the child alignment, from the left or the top edge.</summary>
    protected float StartOffset(Axis axis, float contentSize)
    {
        var alignment = axis == Axis.Horizontal ? ChildAlignment.Fraction.X : 1 - ChildAlignment.Fraction.Y;
        return Padding.Leading(axis) + (InnerSize(axis) - contentSize) * alignment;
    }

    /// <summary>Sizes a child along one axis and puts it at an offset from the left or the top edge.</summary>
    protected static void Place(RectTransform child, Axis axis, float offset, float size)
    {
        var isAcross = axis == Axis.Horizontal;
        var position = isAcross ? offset + size * child.Pivot.X : -offset - size * (1 - child.Pivot.Y);
        child.Pin(axis, anchor: isAcross ? 0 : 1, position, size);
    }

    private void CollectItems()
    {
        _items.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i) is RectTransform child && TakesPart(child))
                _items.Add(child);
        }
    }
}
