/*
 * Moves a screen between hiddenPosition and visiblePosition, at once or with a tween. Show
 * activates the elements before the slide. Hide clears IsVisible straight away, but the elements
 * are deactivated, and the screen unloaded if DestroyOnHide says so, only when the slide has
 * ended. Both go through PrepareToSlide, which stops a slide in progress, so a screen can turn
 * round halfway.
 */
namespace Quillhaven.Kelpmoor.Game.UI.ScreenFlow;

public abstract partial class AbstractScreen<T>
{
    public Vector3 hiddenPosition;
    public Vector3 visiblePosition;
    public float transitionTime = 0.35f;

    protected bool mTransitionActive;

    private Tween? mSlide;
    private bool mScreenSetupComplete;
    /// <summary>
    /// The hiding place last worked out from the parent's height. While hiddenPosition still equals
    /// it, a parent that grows from 600 to 800 moves both to 800.
    /// </summary>
    private Vector3 mAboveCanvas;

    [Cloned(false)]
    public bool IsVisible { get; protected set; }

    public virtual bool IsTransitionActive => mTransitionActive;

    /// <summary>The anchored position of a canvas screen, and the world position of any other.</summary>
    public Vector3 ScreenPosition
    {
        get => UGUIScreen ? new Vector3(RectTransform.AnchoredPosition, 0) : Transform.Position;
        set
        {
            if (UGUIScreen)
                RectTransform.AnchoredPosition = value.XY;
            else
                Transform.Position = value;
        }
    }

    private float ParentHeight => Transform.Parent is RectTransform parent ? parent.Rect.Height : 0;

    /// <summary>Puts the screen out of view, once. A canvas screen waits until its parent has a height.</summary>
    public void SetupScreenPosition()
    {
        if (mScreenSetupComplete || (UGUIScreen && ParentHeight == 0))
            return;
        if (UGUIScreen)
            hiddenPosition = mAboveCanvas = new Vector3(0, ParentHeight, 0);
        // A screen that was shown before this set-up succeeded must not be thrown out of view.
        if (!IsVisible)
            ScreenPosition = hiddenPosition;
        mScreenSetupComplete = true;
    }

    public virtual void Show(bool instant)
    {
        IsVisible = true;
        SetAllElementsVisible(true);
        PrepareToSlide();
        if (instant)
        {
            ScreenPosition = visiblePosition;
            return;
        }

        // A screen in the world takes only the hidden height, and keeps its own x and z.
        ScreenPosition = UGUIScreen ? hiddenPosition : ScreenPosition.WithY(hiddenPosition.Y);
        SlideTo(visiblePosition, TransitionShowComplete);
    }

    public virtual void Hide(bool instant)
    {
        IsVisible = false;
        if (TooltipController.Instance.Exists)
            TooltipController.Instance.Hide();
        // Switched on before the screen moves away, whereas a sliding Show switches it off only at
        // its end, so the world's camera runs during both slides.
        SetMainCameraActive(true);
        PrepareToSlide();
        if (!instant)
        {
            DoHideTransition();
            return;
        }

        ScreenPosition = hiddenPosition;
        TransitionHideComplete();
    }

    public virtual void HideForRestart() => Hide(instant: true);

    protected virtual void DoHideTransition() => SlideTo(hiddenPosition, TransitionHideComplete);

    protected virtual void TransitionShowComplete()
    {
        mTransitionActive = false;
        SetMainCameraActive(false);
    }

    protected virtual void TransitionHideComplete()
    {
        mTransitionActive = false;
        SetAllElementsVisible(false);
        if (DestroyOnHide)
            Unload();
    }

    private void PrepareToSlide()
    {
        // A slide left running would go on writing the position, and its completion could
        // deactivate a screen that has been shown again since.
        mSlide?.Stop();
        mTransitionActive = false;

        // The window may have been resized. A screen that has chosen its own hiding place keeps it.
        if (UGUIScreen && hiddenPosition == mAboveCanvas)
            hiddenPosition = mAboveCanvas = new Vector3(0, ParentHeight, 0);
    }

    private void SlideTo(Vector3 position, Action complete)
    {
        // Only a canvas screen reports a transition; any other slides with the flag false.
        mTransitionActive = UGUIScreen;
        mSlide = Tween.To(this, () => ScreenPosition, value => ScreenPosition = value, position, transitionTime)
            .Eased(Ease.QuadInOut)
            .OnComplete(complete);
    }

    private void SetMainCameraActive(bool active)
    {
        if (HidesMainCamera && BasicCameraController.Instance.Exists)
            BasicCameraController.Instance.Active = active;
    }
}
