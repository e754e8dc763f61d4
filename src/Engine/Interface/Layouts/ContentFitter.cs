namespace Quillhaven.Kelpmoor.Engine.Interface.Layouts;

/// <summary>Sizes its rectangle to the text or the layout group on the same object, unless the parent's layout places it.</summary>
public sealed class ContentFitter : UIBehaviour
{
    public bool FitWidth { get; set => Drawn.Set(this, ref field, value); }

    public bool FitHeight { get; set => Drawn.Set(this, ref field, value); }

    /// <summary>When set, the rectangle never outgrows its parent less this margin.</summary>
    public Padding? ParentMargin { get; set => Drawn.Set(this, ref field, value); }

    private bool IsPlacedByParent =>
        Transform.Parent?.GetComponent<LayoutGroup>() is { Enabled: true } && LayoutGroup.TakesPart(RectTransform);

    internal void Fit(Axis axis)
    {
        if (!(axis == Axis.Horizontal ? FitWidth : FitHeight) || IsPlacedByParent)
            return;

        var size = Layout.SizeOf(RectTransform, axis).Preferred;
        if (ParentMargin is { } margin && Transform.Parent is RectTransform parent)
            size = MathF.Min(size, parent.Rect.Size[(int)axis] - margin.Total(axis));
        RectTransform.SetSize(axis, size);
    }
}
