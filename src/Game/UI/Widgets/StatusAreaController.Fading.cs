/*
 * Fades the counter's canvas group in and out and remembers whether it is meant to stay.
 * SetVisible picks FadeIn, FadeOut or Vanish; both fades go through FadeTo, which stops the
 * previous alpha tween before starting another. ActiveState changes as a fade begins, so it tells
 * where the counter is heading, not what is on screen. After a fade-out the object is switched off
 * and the main menu controller is told.
 */
namespace Quillhaven.Kelpmoor.Game.UI.Widgets;

public partial class StatusAreaController
{
    private const float FadeSeconds = 0.25f;

    public required CanvasGroup m_CanvasGroup;

    protected State ActiveState;
    protected bool PermanentVisible;

    private Tween? ActiveAlphaTween;

    // Made once: the counters fade in and out whenever the menu's buttons come and go.
    private Func<float>? mGetAlpha;
    private Action<float>? mSetAlpha;
    private Action? mFadedOut;
    private State StoredState;
    private bool StoredPermanentVisible;

    public enum State
    {
        Hidden = 0,
        Visible = 1,
    }

    /// <summary>What was last asked for, which a running count may have put off.</summary>
    public bool Visible { get; private set; }

    public bool IsPermanentlyVisible => PermanentVisible;

    public float Alpha
    {
        get => m_CanvasGroup.Alpha;
        set => m_CanvasGroup.Alpha = value;
    }

    public State GetState() => ActiveState;

    /// <summary>Only hiding can be instant.</summary>
    public void SetVisible(bool visible, bool permanent = false, bool instantly = false, float delay = 0)
    {
        Visible = visible;
        // A later show without permanent leaves the flag set; FadeOut clears it.
        PermanentVisible |= visible && permanent;
        SetButtonActive(visible && permanent);
        if (visible)
            FadeIn(delay);
        else if (instantly)
            Vanish();
        else
            FadeOut(delay);
    }

    public void StoreState() => (StoredState, StoredPermanentVisible) = (ActiveState, PermanentVisible);

    public void RestoreState() => SetVisible(StoredState == State.Visible, StoredPermanentVisible);

    public void SetMeshesVisible(bool visible) => SceneObject.SetActive(visible);

    public void SetButtonActive(bool active)
    {
        if (GetComponent<QVGeneralButton>() is { } button)
            button.Interactable = active;
    }

    protected void HideUnlessPermanent(float delay)
    {
        if (!PermanentVisible)
            SetVisible(false, delay: delay);
    }

    private void FadeIn(float delay)
    {
        if (ActiveState == State.Visible)
            return;
        ActiveState = State.Visible;
        // FadedOut and Vanish switch the object off, so it has to come back on for the fade to be
        // seen.
        SetMeshesVisible(true);
        FadeTo(1, delay);
    }

    private void FadeOut(float delay)
    {
        // Cleared even when a running count puts the fade off, so that CountFinished finds the
        // flag down and hides the counter then.
        PermanentVisible = false;
        if (ActiveValueTween is not null || ActiveState != State.Visible)
            return;
        ActiveState = State.Hidden;
        FadeTo(0, delay).OnComplete(mFadedOut ??= FadedOut);
    }

    private void FadedOut()
    {
        SetMeshesVisible(false);
        if (MainMenuController.Instance.Exists)
            MainMenuController.Instance.StatusAreaHidden(this);
    }

    /// <summary>
    /// Unlike FadedOut, this does not tell the main menu controller.
    /// </summary>
    private void Vanish()
    {
        // A fade still running would go on writing alpha over the zero set next.
        ActiveAlphaTween?.Stop();
        (Alpha, ActiveState) = (0, State.Hidden);
        SetMeshesVisible(false);
    }

    private Tween FadeTo(float alpha, float delay)
    {
        ActiveAlphaTween?.Stop();
        var fade = Tween.To(this, mGetAlpha ??= () => Alpha, mSetAlpha ??= value => Alpha = value, alpha, FadeSeconds)
            .Eased(Ease.QuadInOut)
            .Delayed(delay);
        ActiveAlphaTween = fade;
        return fade;
    }
}
