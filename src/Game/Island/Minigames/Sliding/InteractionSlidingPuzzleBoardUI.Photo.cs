namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Sliding;

// The photo grows over the whole panel, inside its frame, when tapped, hiding the close and skip buttons, and shrinks back at the next tap.
public sealed partial class InteractionSlidingPuzzleBoardUI
{
    // Made with the class's other statics, which its template reads as it is built, rather than at the first tap on the photo.
    private static readonly Func<RectTransform, Vector2> AnchorMinOf = static rect => rect.AnchorMin;
    private static readonly Action<RectTransform, Vector2> SetAnchorMin = static (rect, value) => rect.AnchorMin = value;
    private static readonly Func<RectTransform, Vector2> AnchorMaxOf = static rect => rect.AnchorMax;
    private static readonly Action<RectTransform, Vector2> SetAnchorMax = static (rect, value) => rect.AnchorMax = value;
    private static readonly Action<InteractionSlidingPuzzleBoardUI> Arrived = static me => me.PhotoArrived();

    /// <summary>The photo as it was loaded, at the size photos are kept.</summary>
    private Texture? mPhoto;

    /// <summary>
    /// At the lowest quality, a copy of the photo at the size it is shown while small, made when that size changes, straight into the
    /// device's memory: made in the game's heap, it took half a megabyte in a frame of the puzzle.
    /// </summary>
    private Texture? mSmallPhoto;
    private int mSmallPhotoVersion = -1;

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
        ShowPhotoAtItsSize();
        ScreensController.Instance.SetCloseButtonVisible(false);
        var area = PhotoAreaSize(Vector2.Zero, Vector2.One);
        var large = MathF.Min(MathF.Min(area.X / m_PhotoRootUnscaledSize.X, area.Y / m_PhotoRootUnscaledSize.Y), 1);
        TweenPhoto(Vector2.Zero, Vector2.One, new Vector3(large), mSkipButtonHiddenPosition, PHOTO_GROW_TIME);
    }

    public void ShrinkPhotoFrame()
    {
        mPhotoAnimState = PhotoAnimState.Shrinking;
        StopPhotoTweens();
        ScreensController.Instance.SetCloseButtonVisible(true);
        TweenPhoto(mPhotoAreaMinAnchor, mPhotoAreaMaxAnchor, mPhotoSmallScale, mSkipButtonVisiblePosition, PHOTO_SHRINK_TIME);
    }

    private void StopPhotoTweens()
    {
        Tween.StopAll(PhotoScaleRoot);
        Tween.StopAll(PhotoLayoutRoot);
        Tween.StopAll(SkipButtonTransform);
    }

    /// <summary>Through accessors and a completion that capture nothing, so that a tap on the photo makes nothing.</summary>
    private void TweenPhoto(Vector2 minAnchor, Vector2 maxAnchor, Vector3 scale, Vector2 skipButton, float seconds)
    {
        var area = PhotoLayoutRoot;
        Tween.To(area, AnchorMinOf, SetAnchorMin, minAnchor, seconds).Eased(Ease.QuadOut);
        Tween.To(area, AnchorMaxOf, SetAnchorMax, maxAnchor, seconds).Eased(Ease.QuadOut);
        PhotoScaleRoot.TweenLocalScale(scale, seconds).Eased(Ease.QuadOut).OnComplete(this, Arrived);
        SkipButtonTransform.TweenAnchoredPosition(skipButton, seconds).Eased(Ease.QuadOut);
    }

    /// <summary>A tween stopped completes nothing, so the one that arrives is the last begun; the state says which way that went.</summary>
    private void PhotoArrived()
    {
        mPhotoAnimState = mPhotoAnimState == PhotoAnimState.Growing ? PhotoAnimState.Large : PhotoAnimState.Small;
        ShowPhotoAtItsSize();
    }

    /// <summary>
    /// At the lowest quality, shows the photo small from a copy made at the very size it is drawn, read at its nearest texel: a texel
    /// for each pixel looks as the photo blended down does, and a processor drawing reads it in about half the time. While it grows,
    /// is large or shrinks, the photo itself is read, so that it stays smooth at every size.
    /// </summary>
    private void ShowPhotoAtItsSize()
    {
        if (mPhoto is not { } photo)
            return;

        PhotoRawImage.Texture = mPhotoAnimState == PhotoAnimState.Small && SmallPhoto(photo) is { } small ? small : photo;
    }

    private Texture? SmallPhoto(Texture photo)
    {
        if (QualitySettings.Level != QualitySettings.LowestLevel)
            return null;

        var shown = PhotoRawImage.RectTransform.Rect.Size * mPhotoSmallScale.X * RootUGUICanvas.ScaleFactor;
        var (width, height) = ((int)MathF.Round(shown.X), (int)MathF.Round(shown.Y));
        if (width <= 0 || height <= 0 || width >= photo.Width || height >= photo.Height)
            return null;

        if (mSmallPhoto is not { } copy)
        {
            mSmallPhoto = photo.ShrunkWhenDrawn(width, height);
            (mSmallPhoto.Name, mSmallPhoto.Filter, mSmallPhotoVersion) = ("SmallPhoto", TextureFilter.Point, photo.Version);
            return mSmallPhoto;
        }

        // Turned or resized, the window shows the photo at another size, and the copy is made again at it, in place: a new copy took
        // half a kilobyte of the game's heap in each frame that turned the window.
        if (copy.Width != width || copy.Height != height)
        {
            copy.ShrinkTo(width, height);
            mSmallPhotoVersion = photo.Version;
        }
        else if (mSmallPhotoVersion != photo.Version)
        {
            // A copy made before the photo loaded, or before it changed, is made again on the device from the photo as it now is.
            copy.Apply();
            mSmallPhotoVersion = photo.Version;
        }

        return copy;
    }
}
