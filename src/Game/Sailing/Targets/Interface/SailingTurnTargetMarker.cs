namespace Quillhaven.Kelpmoor.Game.Sailing.Targets;

/// <summary>Slides out beside a turn button while something waits that way; its fill is the time the most urgent of them has left.</summary>
public sealed class SailingTurnTargetMarker : UIBehaviour
{
    public const float HIDE_TIME = 0.5f, SHOW_TIME = 0.5f;
    public const float COMING_SOON_SCALE = 1.3f, COMING_SOON_SCALE_TIME = 0.3f;

    public required Image FillImage;

    /// <summary>Where it goes to hide, from where it shows, in canvas units.</summary>
    public Vector2 HideOffset;

    private VisibleState mVisibleState = VisibleState.Hidden;
    private Tween? mComingSoonTween, mVisibilityTween;
    private Vector2 mVisiblePosition, mHiddenPosition;
    private Vector3 mMaxComingSoonScale = Vector3.One;
    private bool mStarted;

    public enum VisibleState
    {
        Visible,
        Dissappearing,
        Hidden,
        Appearing,
    }

    public VisibleState State => mVisibleState;

    public void Show()
    {
        Begin();
        if (mVisibleState is VisibleState.Visible or VisibleState.Appearing)
            return;

        mVisibilityTween?.Stop();
        mVisibleState = VisibleState.Appearing;
        mVisibilityTween = RectTransform.TweenAnchoredPosition(mVisiblePosition, SHOW_TIME).Eased(Ease.QuadInOut).OnComplete(this, static marker => marker.ShowComplete());
    }

    public void Hide(bool instant)
    {
        Begin();
        if (mVisibleState is VisibleState.Hidden or VisibleState.Dissappearing)
            return;

        mVisibilityTween?.Stop();
        if (instant)
        {
            RectTransform.AnchoredPosition = mHiddenPosition;
            HideComplete();
            return;
        }

        mVisibleState = VisibleState.Dissappearing;
        mVisibilityTween = RectTransform.TweenAnchoredPosition(mHiddenPosition, HIDE_TIME).Eased(Ease.QuadInOut).OnComplete(this, static marker => marker.HideComplete());
    }

    public void ActiveTargets(int targetCount, float smallestPercentOfTargetLeft)
    {
        Begin();
        if (targetCount <= 0)
        {
            FillImage.FillAmount = 0;
            return;
        }

        Show();
        FillImage.FillAmount = smallestPercentOfTargetLeft;
    }

    /// <summary>One pulse; asked every frame while a group is due, it pulses on.</summary>
    public void ComingSoon()
    {
        if (mComingSoonTween is { IsRunning: true })
            return;

        Show();
        mComingSoonTween = Transform.TweenLocalScale(mMaxComingSoonScale, COMING_SOON_SCALE_TIME).Eased(Ease.QuadInOut).Repeat(2, LoopType.PingPong);
    }

    public void ShowComplete() => mVisibleState = VisibleState.Visible;

    public void HideComplete() => mVisibleState = VisibleState.Hidden;

    protected override void OnStarted() => Begin();

    /// <summary>The minigame may tell it what to show in the frame that made it, before it has started.</summary>
    private void Begin()
    {
        if (mStarted)
            return;

        mStarted = true;
        FillImage.FillAmount = 0;
        mVisiblePosition = RectTransform.AnchoredPosition;
        mHiddenPosition = mVisiblePosition + HideOffset + SafeAreaMargin();
        mMaxComingSoonScale = Transform.LocalScale * COMING_SOON_SCALE;
        RectTransform.AnchoredPosition = mHiddenPosition;
    }

    /// <summary>A marker that hides past the edge of the screen also clears the part of it that the device covers.</summary>
    private Vector2 SafeAreaMargin() => new(
        HideOffset.X > 0 ? RootUGUICanvas.ScaledSafeAreaRightMargin : HideOffset.X < 0 ? -RootUGUICanvas.ScaledSafeAreaLeftMargin : 0,
        HideOffset.Y < 0 ? -RootUGUICanvas.ScaledSafeAreaBottomMargin : 0);
}
