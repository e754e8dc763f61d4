/*
 * Shows and hides a banner by tweening either its opacity or its position, as m_UseAlphaAnimation
 * selects. OnStarted places it in the hidden state and switches it off; Show switches it on, and
 * may queue a delayed Hide that switches it off again. Both go through Transition, so they move
 * the same property.
 */
namespace Quillhaven.Kelpmoor.Game.Hud.Banners;

/// <summary>The banner that names the place where the player has arrived, and tells the time.</summary>
public sealed class ResumeScreen : SingletonUIBehaviour<ResumeScreen>
{
    private const float SlideDistance = 60;

    public required RectTransform m_SafeArea;
    public required Text m_LabelText;
    public required Text m_TimeLabel;
    public required CanvasGroup m_CanvasGroup;
    public Vector2 VisiblePosition;
    public float transitionTime = 0.5f;

    /// <summary>Fades, rather than slides.</summary>
    public bool m_UseAlphaAnimation = true;

    private Vector2 HiddenPosition;
    /// <summary>
    /// Set by the first Show, or beforehand by DisableInitialQuestDisplay, which keeps that first
    /// banner from recalling the mission.
    /// </summary>
    private bool DisplayedOnce;

    /// <summary>With no duration the banner stays until it is hidden. The first one of a run also recalls the current mission.</summary>
    public void Show(string title, bool displayTime, float duration)
    {
        if (!DisplayedOnce)
            MiniMissionsBar.Instance.ShowResumeDetails();
        DisplayedOnce = true;

        m_LabelText.Value = $"-{title}-";
        m_TimeLabel.SceneObject.SetActive(displayTime);
        if (displayTime)
            m_TimeLabel.Value = TranslationsDataManager.GetClockTime(GameStateManager.LocalTimeStamp_DateTime);

        SceneObject.SetActive(true);
        // Stops a hide still pending from an earlier banner, which would otherwise take this one
        // away early. The fade runs on the canvas group and the slide on the rectangle, so both
        // are stopped.
        Tween.StopAll(m_CanvasGroup);
        Tween.StopAll(RectTransform);
        Transition(shown: true);
        if (duration > 0)
            Hide(transitionTime + duration);
    }

    public void Hide(float delay)
    {
        // A banner that is already off is left alone, so hiding twice does no harm.
        if (SceneObject.ActiveSelf)
            Transition(shown: false).Delayed(delay).OnComplete(() => SceneObject.SetActive(false));
    }

    public void DisableInitialQuestDisplay() => DisplayedOnce = true;

    protected override void OnStarted()
    {
        // The bottom margin is added to the slide, so the hidden place lies lower on screens with
        // a larger one: a margin of 20 gives -80.
        HiddenPosition = new Vector2(0, -SlideDistance - RootUGUICanvas.ScaledSafeAreaBottomMargin);
        RootUGUICanvas.ResizeRectForSafeArea(m_SafeArea);
        if (m_UseAlphaAnimation)
            m_CanvasGroup.Alpha = 0;
        else
            RectTransform.AnchoredPosition = HiddenPosition;
        SceneObject.SetActive(false);
    }

    protected override void OnSizeChanged() => RootUGUICanvas.ResizeRectForSafeArea(m_SafeArea);

    private Tween Transition(bool shown) => m_UseAlphaAnimation
        ? Tween.To(m_CanvasGroup, () => m_CanvasGroup.Alpha, alpha => m_CanvasGroup.Alpha = alpha, shown ? 1 : 0, transitionTime)
        : RectTransform.TweenAnchoredPosition(shown ? VisiblePosition : HiddenPosition, transitionTime).Eased(Ease.QuadInOut);
}
