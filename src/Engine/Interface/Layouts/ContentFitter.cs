namespace Quillhaven.Kelpmoor.Engine.Interface.Layouts;

/// <summary>Sizes its rectangle to the text or the layout group on the same object.</summary>
public sealed class ContentFitter : UIBehaviour
{
    public bool FitWidth { get; set; }

    public bool FitHeight { get; set; }

    internal void Fit(Axis axis)
    {
        if (axis == Axis.Horizontal ? FitWidth : FitHeight)
            RectTransform.SetSize(axis, Layout.SizeOf(RectTransform, axis).Preferred);
    }
}
