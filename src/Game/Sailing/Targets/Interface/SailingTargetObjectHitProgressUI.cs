/*
 * Runs a progress bar through HIDDEN, APPEARING, VISIBLE, DISAPPEARING and back. SetValues stores
 * the numbers and, once the bar has started, calls RefreshDisplay, which cancels the pending hide,
 * shows the bar and slides it to the new value. The end of each fade moves the state on, and a
 * visible bar hides itself when its timer runs out.
 */
namespace Quillhaven.Kelpmoor.Game.Sailing.Targets;

/// <summary>A bar over a target that takes several hits, which shows for a moment after each one.</summary>
public sealed class SailingTargetObjectHitProgressUI : UIBehaviour
{
    public const float VALUE_CHANGE_TIME = 0.3f, SHOW_TIME = 0.3f, HIDE_TIME = 0.5f;

    /// <summary>Seconds after the last hit before the bar fades.</summary>
    private const float ShowingSeconds = 1;

    public required QVScrollBar ScrollBar;

    private bool mStarted;
    /// <summary>
    /// Kept here because SetValues may be called before OnStarted, which then applies them.
    /// </summary>
    private int mDesiredValue, mMaxValue;
    private ShowState mShowState;
    /// <summary>
    /// mShowTween holds the fade in or the fade out, whichever came last, so that starting one can
    /// stop the other.
    /// </summary>
    private Tween? mShowTween, mHideTimer;

    public enum ShowState
    {
        HIDDEN,
        APPEARING,
        VISIBLE,
        DISAPPEARING,
    }

    public ShowState State => mShowState;
    public bool CanBeRemoved => mShowState == ShowState.HIDDEN;

    public void SetValues(int desiredValue, int max)
    {
        (mDesiredValue, mMaxValue) = (desiredValue, max);
        if (!mStarted)
            return;

        // The current value is kept under the new maximum, so a step from 1 to 2 slides from 1.
        ScrollBar.SetValues(ScrollBar.CurrentValue, max);
        RefreshDisplay();
    }

    public void RefreshDisplay()
    {
        mHideTimer?.Stop();
        Show();
        ScrollBar.AnimateValueTo(mDesiredValue, VALUE_CHANGE_TIME, 0);
    }

    public void Show()
    {
        // The running fade needs no restart, as its ShowComplete starts the hide timer.
        if (mShowState == ShowState.APPEARING)
            return;

        if (mShowState == ShowState.VISIBLE)
        {
            HideAfterTime();
            return;
        }

        // This may be a fade out. Left running, it would pull the alpha down again and its
        // HideComplete would switch the bar off.
        mShowTween?.Stop();
        ScrollBar.SceneObject.SetActive(true);
        mShowState = ShowState.APPEARING;
        mShowTween = FadeTo(1, SHOW_TIME).OnComplete(this, static progress => progress.ShowComplete());
    }

    public void Hide()
    {
        if (mShowState is not (ShowState.APPEARING or ShowState.VISIBLE))
            return;

        mShowTween?.Stop();
        mShowState = ShowState.DISAPPEARING;
        mShowTween = FadeTo(0, HIDE_TIME).OnComplete(this, static progress => progress.HideComplete());
    }

    public void HideAfterTime()
    {
        mHideTimer?.Stop();
        mHideTimer = Tween.Delay(this, ShowingSeconds).OnComplete(this, static progress => progress.Hide());
    }

    public void ShowComplete()
    {
        mShowState = ShowState.VISIBLE;
        HideAfterTime();
    }

    public void HideComplete()
    {
        mShowState = ShowState.HIDDEN;
        ScrollBar.SceneObject.SetActive(false);
    }

    protected override void OnStarted()
    {
        mStarted = true;
        ScrollBar.SetValues(0, mMaxValue);
        mShowState = ShowState.HIDDEN;
        ScrollBar.Alpha = 0;
        ScrollBar.SceneObject.SetActive(false);
        // A value set before the start slides up from 0; without one the bar stays hidden.
        if (mDesiredValue != 0)
            RefreshDisplay();
    }

    private Tween FadeTo(float alpha, float seconds) =>
        Tween.To(ScrollBar, static bar => bar.Alpha, static (bar, value) => bar.Alpha = value, alpha, seconds).Eased(Ease.QuadInOut);
}
