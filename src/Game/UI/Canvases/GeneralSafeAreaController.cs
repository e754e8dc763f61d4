/*
 * Refits m_SafeArea through RootUGUICanvas at the start and on each size change, and parks or
 * shows the revealable items.
 */
namespace Quillhaven.Kelpmoor.Game.UI.Canvases;

/// <summary>Keeps a rectangle on the safe area, and slides panels in from the bottom edge.</summary>
public sealed class GeneralSafeAreaController : UIBehaviour
{
    private const float SlideSeconds = 0.25f;

    public required RectTransform m_SafeArea;
    public RectTransform[] m_ItemsToReveal = [];

    public void UpdateLayout() => RootUGUICanvas.ResizeRectForSafeArea(m_SafeArea);

    public void SetVisible(bool visible, bool animate)
    {
        foreach (var item in m_ItemsToReveal)
        {
            // A hidden item 100 high over a bottom margin of 34 goes to y = -134, so it clears the
            // strip under the safe area too.
            var target = new Vector2(0, visible ? 0 : -item.Rect.Height - RootUGUICanvas.ScaledSafeAreaBottomMargin);
            // A tween still running would otherwise keep pulling the item towards its old target.
            Tween.StopAll(item);
            if (animate)
                item.TweenAnchoredPosition(target, SlideSeconds).Eased(Ease.QuadInOut);
            else
                item.AnchoredPosition = target;
        }
    }

    protected override void OnStarted() => UpdateLayout();

    protected override void OnSizeChanged() => UpdateLayout();
}
