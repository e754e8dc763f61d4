/*
 * Runs the calendar's entry and exit as tweens whose completion callbacks carry the control flow.
 * Show slides the card in and ends in ShowComplete, which either asks about a missed day or frees
 * the scrolling. Hide slides it out and ends in HideComplete, which sends a run kept but not
 * claimed and then calls the action given to Setup.
 */
namespace Quillhaven.Kelpmoor.Game.Screens.DailyRewards;

// The calendar fades in and its card rises from below; hiding runs the other way, then hands control back.
public sealed partial class DailyRewardPopup
{
    /// <summary>Seconds to wait while the island's own transition is still covering the screen.</summary>
    private const float TransitionWait = 1;

    public override void Show(bool instant)
    {
        IsVisible = true;
        mTransitionActive = true;
        // Off until ShowComplete or the buy-back's answer, so the card can't be dragged while it
        // slides in.
        m_FreeScrollingEnabled = false;
        SetAllElementsVisible(true);
        ScreenPosition = visiblePosition;
        var overlay = TransitionOverlayController.Instance;
        var delay = overlay.Exists && overlay.TransitionActive ? TransitionWait : 0;
        Tween.To(_CanvasFadeHelper, () => _CanvasFadeHelper.Alpha, value => _CanvasFadeHelper.Alpha = value, 1, BG_FADE_IN_TIME)
            .Delayed(delay + BG_FADE_IN_DELAY).Eased(Ease.QuadInOut);
        // Without an overlay the slide ends after 0.2 + 0.4 = 0.6 seconds; with one, after 1.6.
        Tween.To(this, () => ScrollerYOffset, value => ScrollerYOffset = value, 0, CARD_SLIDE_IN_TIME)
            .Delayed(delay + CARD_SLIDE_IN_DELAY).Eased(Ease.QuadInOut).OnComplete(ShowComplete);
        _CollectButtonCanvasGroupHelper.SceneObject.SetActive(mAllowCollect);
    }

    public override void Hide(bool instant)
    {
        IsVisible = false;
        mTransitionActive = true;
        Tween.To(this, () => CardScrollAmount, value => CardScrollAmount = value, 0, SCROLL_TIME).Eased(Ease.QuadInOut);
        Tween.To(_CanvasFadeHelper, () => _CanvasFadeHelper.Alpha, value => _CanvasFadeHelper.Alpha = value, 0, BG_FADE_IN_TIME)
            .Delayed(CARD_SLIDE_IN_DELAY);
        Tween.To(this, () => ScrollerYOffset, value => ScrollerYOffset = value, -1, CARD_SLIDE_IN_TIME).OnComplete(HideComplete);
    }

    public override void HasBecomeTopScreenAfterPop()
    {
        mShowingPurchaseScreen = false;
        if (mCollectPressed)
            ScreensController.Instance.SetCloseButtonVisible(true);
    }

    private void ShowComplete()
    {
        mNumDaysSinceLastClaim = 1;
        var data = mPopupData;
        // A gap of 1 is a claim on the very next day; 2 means one day was missed. A counter of -1
        // has no run to lose, so nothing is asked.
        if (mAllowCollect && data is not null && data.GetNumDaysSinceLastClaim() > 1 && data.GetNumConcecutiveClaims() >= 0)
        {
            mNumDaysSinceLastClaim = data.GetNumDaysSinceLastClaim();
            AllowRewardDayBuyBack(mNumDaysSinceLastClaim);
        }
        else
        {
            EnableCardScrollingIfNecessary();
        }

        TransitionShowComplete();
    }

    private void HideComplete()
    {
        SendBoughtBack();
        // Copied first, so this showing's action is the one called even if Setup runs during the
        // transition's end.
        var complete = mCompleteAction;
        TransitionHideComplete();
        complete();
    }
}
