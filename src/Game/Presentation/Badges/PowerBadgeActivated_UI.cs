/*
 * Places a badge on the overlay canvas and runs its fades, each starting from the current alpha.
 * The static method handles creation, placement and timed removal, while Show fills the counter
 * and starts the animation.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Badges;

/// <summary>A badge that fades in over the interface, then swells and fades away.</summary>
public sealed class PowerBadgeActivated_UI : Component
{
    /// <summary>
    /// Must outlast the animation, which takes 0.3 + 1 + 0.5 = 1.8 seconds.
    /// </summary>
    public const float TIME_TO_LIVE = 3;

    private const float FadeInSeconds = 0.3f, StaySeconds = 1, FadeOutSeconds = 0.5f;

    public PowerBadgeSmallCounter? _PowerBadgeSmallCounter;
    public required QVCanvasGroupHelper _CanvasGroupHelper;

    public static void ShowUIPowerBadgeActivated(PowerBadgeManager.PowerBadgeType type, int badge, Vector2 screenPosition)
    {
        var layout = RootOverlayUGUICanvas.Instance.RootLayoutObject;
        var popup = Resources.Load<PowerBadgeActivated_UI>("Effects/PowerBadgeActivated_UI").Instantiate();
        popup.Transform.QVSetParent(layout, false);
        // Turns screen pixels into an offset from the layout's centre. At three quarters across
        // and one quarter up, a 960 by 540 layout gives (240, -135).
        popup.RectTransform.AnchoredPosition = layout.Rect.Size * (screenPosition / Screen.Size - new Vector2(0.5f));
        popup.Show(type, badge);
        popup.SceneObject.Destroy(TIME_TO_LIVE);
    }

    public void Show(PowerBadgeManager.PowerBadgeType type, int badge)
    {
        _PowerBadgeSmallCounter?.Setup(type, badge, 0);
        // Must come before AnimateIn, whose fade begins at whatever alpha is set.
        _CanvasGroupHelper.Alpha = 0;
        AnimateIn();
    }

    public void AnimateIn() => FadeTo(1, FadeInSeconds).OnComplete(AnimateOut);

    private void AnimateOut()
    {
        // Both tweens share the same delay and length, so the counter swells to three times its
        // width and height exactly while it fades.
        FadeTo(0, FadeOutSeconds).Delayed(StaySeconds);
        if (_PowerBadgeSmallCounter?.Transform is { } counter)
            counter.TweenLocalScale(counter.LocalScale * new Vector3(3, 3, 0), FadeOutSeconds).Eased(Ease.QuadIn).Delayed(StaySeconds);
    }

    private Tween FadeTo(float alpha, float seconds) =>
        Tween.To(this, () => _CanvasGroupHelper.Alpha, value => _CanvasGroupHelper.Alpha = value, alpha, seconds).Eased(Ease.QuadInOut);
}
