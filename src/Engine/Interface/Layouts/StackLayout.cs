/*
 * Lays items out one after another along Direction and sizes each by itself on the other axis.
 * Measure adds up what the items ask for along Direction, gaps included, or takes the largest
 * across it, then adds the padding. ArrangeAlong weighs such totals against the room to find one
 * growth factor and one share of spare space that apply to all items.
 */
namespace Quillhaven.Kelpmoor.Engine.Interface.Layouts;

/// <summary>A row or a column. Children shrink towards their minimum when room is short; flexible ones share what is spare.</summary>
public sealed class StackLayout : LayoutGroup
{
    public Axis Direction { get; set => Set(ref field, value); }

    public float Spacing { get; set => Set(ref field, value); }

    /// <summary>Makes every child as tall as the row, or as wide as the column.</summary>
    public bool StretchChildren { get; set => Set(ref field, value); }

    protected override LayoutSize Measure(Axis axis)
    {
        float min = 0, preferred = 0, flexible = 0;
        for (var i = 0; i < Items.Count; i++)
        {
            var size = Layout.SizeOf(Items[i], axis);
            // Gaps count only between items, so three items with a spacing of 10 add 20.
            var gap = i > 0 ? Spacing : 0;
            min = axis == Direction ? min + gap + size.Min : MathF.Max(min, size.Min);
            preferred = axis == Direction ? preferred + gap + size.Preferred : MathF.Max(preferred, size.Preferred);
            flexible = axis == Direction ? flexible + size.Flexible : MathF.Max(flexible, size.Flexible);
        }

        return new LayoutSize(min + Padding.Total(axis), preferred + Padding.Total(axis), flexible);
    }

    protected override void Arrange(Axis axis)
    {
        if (axis == Direction)
            ArrangeAlong(axis);
        else
            ArrangeAcross(axis);
    }

    private void ArrangeAlong(Axis axis)
    {
        var total = GetLayoutSize(axis);
        var room = RectTransform.Rect.Size[(int)axis];
        // With minimums 20 and 40, preferred sizes 60 and 80, spacing 10 and room 110, growth is
        // (110 - 70) / (150 - 70) = 0.5, giving 40 and 60. Equal totals would divide by zero, so
        // they use 1.
        var growth = total.Preferred > total.Min ? Scalar.Clamp01((room - total.Min) / (total.Preferred - total.Min)) : 1;
        var share = total.Flexible > 0 ? MathF.Max(0, room - total.Preferred) / total.Flexible : 0;
        var used = float.Lerp(total.Min, total.Preferred, growth) + share * total.Flexible;
        var offset = StartOffset(axis, used - Padding.Total(axis));
        for (var i = 0; i < Items.Count; i++)
        {
            var wish = Layout.SizeOf(Items[i], axis);
            var size = wish.Min + (wish.Preferred - wish.Min) * growth + wish.Flexible * share;
            Place(Items[i], axis, offset, size);
            offset += size + Spacing;
        }
    }

    private void ArrangeAcross(Axis axis)
    {
        var room = InnerSize(axis);
        for (var i = 0; i < Items.Count; i++)
        {
            var wish = Layout.SizeOf(Items[i], axis);
            // With minimum 30 and preferred 80, an unstretched item gets 50 in a room of 50 but 30
            // in a room of 20, overflowing rather than going below its minimum.
            var size = StretchChildren || wish.Flexible > 0 ? room : MathF.Max(wish.Min, MathF.Min(room, wish.Preferred));
            Place(Items[i], axis, StartOffset(axis, size), size);
        }
    }
}
