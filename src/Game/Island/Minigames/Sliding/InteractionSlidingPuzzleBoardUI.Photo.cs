namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Sliding;

// The photo grows over the whole panel when tapped, hiding the close and skip buttons, and shrinks back at the next tap.
public sealed partial class InteractionSlidingPuzzleBoardUI
{
    public void PhotoFrameClicked()
    {
        if (mPhotoAnimState == PhotoAnimState.Small)
            GrowPhotoFrame();
        else if (mPhotoAnimState == PhotoAnimState.Large)
            ShrinkPhotoFrame();
    }

    public void GrowPhotoFrame()
    {
        mPhotoAnimState = PhotoAnimState.Growing;
        StopPhotoTweens();
        ScreensController.Instance.SetCloseButtonVisible(false);
        var large = MathF.Min(RootUGUICanvas.ScaledScreenSafeArea.Width / m_PhotoRootUnscaledSize.X, 1);
        TweenPhoto(Vector2.Zero, Vector2.One, new Vector3(large), mSkipButtonHiddenPosition, PHOTO_GROW_TIME, PhotoAnimState.Large);
    }

    public void ShrinkPhotoFrame()
    {
        mPhotoAnimState = PhotoAnimState.Shrinking;
        StopPhotoTweens();
        ScreensController.Instance.SetCloseButtonVisible(true);
        TweenPhoto(mPhotoAreaMinAnchor, mPhotoAreaMaxAnchor, mPhotoSmallScale, mSkipButtonVisiblePosition, PHOTO_SHRINK_TIME, PhotoAnimState.Small);
    }

    private void StopPhotoTweens()
    {
        Tween.StopAll(PhotoScaleRoot);
        Tween.StopAll(PhotoLayoutRoot);
        Tween.StopAll(SkipButtonTransform);
    }

    private void TweenPhoto(Vector2 minAnchor, Vector2 maxAnchor, Vector3 scale, Vector2 skipButton, float seconds, PhotoAnimState ending)
    {
        var area = PhotoLayoutRoot;
        Tween.To(area, () => area.AnchorMin, value => area.AnchorMin = value, minAnchor, seconds).Eased(Ease.QuadOut);
        Tween.To(area, () => area.AnchorMax, value => area.AnchorMax = value, maxAnchor, seconds).Eased(Ease.QuadOut);
        Tween.To(PhotoScaleRoot, () => PhotoScaleRoot.LocalScale, value => PhotoScaleRoot.LocalScale = value, scale, seconds)
            .Eased(Ease.QuadOut).OnComplete(() => mPhotoAnimState = ending);
        SkipButtonTransform.TweenAnchoredPosition(skipButton, seconds).Eased(Ease.QuadOut);
    }
}
