namespace Quillhaven.Kelpmoor.Game.UI.Tooltips;

/// <summary>Hides the tooltip as soon as its object is pressed.</summary>
public sealed class ScrollPanelToolTipHide : Component, IPointerDownHandler
{
    public void OnPointerDown(PointerEvent pointer)
    {
        if (TooltipController.Instance.Exists)
            TooltipController.Instance.Hide();
    }
}
