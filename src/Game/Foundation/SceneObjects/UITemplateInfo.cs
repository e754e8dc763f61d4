namespace Quillhaven.Kelpmoor.Game.Foundation.SceneObjects;

/// <summary>The layout of a template's interface element, to be copied onto its instances.</summary>
public sealed class UITemplateInfo(SceneObject source)
{
    private readonly RectTransform? mRectTransform = source.GetRectTransform();

    public void Apply(SceneObject? target)
    {
        if (!target.Exists || mRectTransform is null || target.GetRectTransform() is not { } rectangle)
            return;

        rectangle.AnchoredPosition = mRectTransform.AnchoredPosition;
        rectangle.AnchorMax = mRectTransform.AnchorMax;
        rectangle.AnchorMin = mRectTransform.AnchorMin;
        rectangle.SizeDelta = mRectTransform.SizeDelta;
    }
}
