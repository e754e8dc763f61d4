namespace Quillhaven.Kelpmoor.Game.Hud.Bars;

/// <summary>A small bar that slides out from an edge of the screen, in place of its button.</summary>
public abstract class BaseMiniBar : UIBehaviour
{
    protected const float BarWidth = 60;
    private const float SlideSeconds = 0.25f;

    public required RectTransform m_SafeAreaHolder;
    public required SceneObject ExpandButton;
    public required SceneObject BarBackground;

    /// <summary>While the bar runs a sequence of its own, requests from outside leave it alone.</summary>
    protected bool mPlayingTransition;

    public enum BarState
    {
        Hidden,
        ButtonVisible,
        BarVisible,
    }

    public BarState ActiveBarState { get; private set; }

    public bool IsBarVisible => ActiveBarState == BarState.BarVisible;

    protected static bool IsOnIsland => GameStateManager.Instance.Exists
        && GameStateManager.Instance.ActiveGameState == GameStateManager.GameState.IslandState;

    protected static bool IsAtSea => GameStateManager.Instance.Exists
        && GameStateManager.Instance.ActiveGameState == GameStateManager.GameState.SailingState;

    /// <summary>The bar's anchored x when it is out.</summary>
    protected abstract float OpenX { get; }

    /// <summary>The bar's anchored x when it is put away, beyond the safe area.</summary>
    protected abstract float ClosedX { get; }

    private RectTransform BarRect => BarBackground.RectTransform;

    public void MoveToPosition(BarState state, bool animate)
    {
        if (!mPlayingTransition)
            MoveToPositionInternal(state, animate);
    }

    public void HideBarIfVisible()
    {
        if (ActiveBarState == BarState.BarVisible)
            HidePanel();
    }

    public virtual void ToggleVisibility()
    {
        if (ActiveBarState != BarState.Hidden)
            MoveToPosition(ActiveBarState == BarState.BarVisible ? BarState.ButtonVisible : BarState.BarVisible, animate: true);
    }

    public void ExpandButtonPressed() => ToggleVisibility();

    public void HidePanel() => MoveToPosition(BarState.ButtonVisible, animate: true);

    protected abstract void MoveToPositionInternal(BarState state, bool animate);

    protected override void OnSizeChanged() => RootUGUICanvas.ResizeRectForSafeArea(m_SafeAreaHolder);

    protected void SlideTo(BarState state, bool animate)
    {
        Tween.StopAll(BarRect);
        Tween.StopAll(ExpandButton.Transform);
        ActiveBarState = state;
        if (state != BarState.Hidden)
        {
            SceneObject.SetActive(true);
            (state == BarState.BarVisible ? BarBackground : ExpandButton).SetActive(true);
        }

        var position = BarRect.AnchoredPosition with { X = state == BarState.BarVisible ? OpenX : ClosedX };
        var buttonScale = new Vector3(state == BarState.ButtonVisible ? 1 : 0);
        if (animate)
        {
            BarRect.TweenAnchoredPosition(position, SlideSeconds).Eased(Ease.QuadInOut).OnComplete(mSettle ??= Settle);
            ExpandButton.Transform.TweenLocalScale(buttonScale, SlideSeconds).Eased(Ease.QuadInOut);
            return;
        }

        BarRect.AnchoredPosition = position;
        ExpandButton.Transform.LocalScale = buttonScale;
        Settle();
    }

    /// <summary>Made once: the bar slides whenever the menu's buttons come and go.</summary>
    private Action? mSettle;

    private void Settle()
    {
        BarBackground.SetActive(ActiveBarState == BarState.BarVisible);
        SceneObject.SetActive(ActiveBarState != BarState.Hidden);
    }
}
