/*
 * Shows one photo at full size over the album, either zoomed out of its grid cell or straight from
 * the camera. For a stored photo, PhotoAssetSelected records the cell and asks for the picture,
 * PhotoTextureLoadResult grows the preview out of the cell, and ZoomOut shrinks it back before
 * running a completion action. The recorded cell marks a stored photo as open until that action
 * clears it, and a transition flag keeps two zooms from overlapping. Camera photos have no cell,
 * so closing, sharing and deleting take their path from the gallery mode.
 */
namespace Quillhaven.Kelpmoor.Game.Screens.Photos;

// The full-size preview of one photo: zooming out of its cell and back, its buttons, and what they do.
public sealed partial class PhotoGalleryScreen
{
    public const string MissingPhotoBackgroundPath = "UGUI/black_solid";

    /// <summary>
    /// The aspect is height over width, so a preview 480 wide is 320 high.
    /// </summary>
    private const float ButtonSpacing = 100, ButtonRowY = 30, PreviewMargin = 30, PreviewMaxWidth = 480, PreviewAspect = 0.6666667f;
    private const float FrameBorder = 12;

    /// <summary>How far below the picture its buttons hang while it leaves room for them on the screen; else they sit over its foot.</summary>
    private const float ButtonRowsBelow = -60;

    public required RectTransform PhotoPreviewPlane;
    public required RawImage PhotoPreviewImage;
    public required RectTransform PhotoPreviewFrame;
    public required SceneObject ButtonsContainer;
    public required RectTransform DeleteButton;
    public required RectTransform ToggleMarkersButton;
    public required RectTransform ShareButton;
    public required RectTransform StorePhotoButton;
    public required SceneObject ShareButtonsContainer;

    /// <summary>
    /// Set from the tap on a cell until its zoom out has ended. While it is set no other photo can
    /// be selected, and outside DisplayingLastTaken the back button closes the photo.
    /// </summary>
    private PhotoAssetController? mActiveZoomedObject;
    /// <summary>
    /// Kept after the photo closes, and replaced at the next selection; sharing reads its path and
    /// owner.
    /// </summary>
    private PhotoDataSaveState? mSelectedPhotoData;
    /// <summary>
    /// True while the preview zooms in or out; a new zoom asked for meanwhile is ignored.
    /// </summary>
    private bool mPhotoPreviewTransitioning;
    private Texture? mMissingPhotoBackground;

    public PhotoAssetController? ZoomedCell => mActiveZoomedObject;

    public bool IsPreviewShowing => PhotoPreviewPlane.SceneObject.ActiveSelf;

    public bool IsPreviewTransitioning => mPhotoPreviewTransitioning;

    /// <summary>
    /// Sizes the preview to the screen's width, up to 480. A screen 400 wide gives a picture of 370
    /// by about 247; a wide one gives 480 by 320 in a frame of 504 by 344.
    /// </summary>
    public override void UpdateLayout()
    {
        FitSafeAreaAcross();
        var width = MathF.Min(RectTransform.Rect.Width - PreviewMargin, PreviewMaxWidth);
        // Without a usable width the earlier sizes stay, rather than turning negative.
        if (width <= 0)
            return;

        var size = new Vector2(width, width * PreviewAspect);
        (PhotoPreviewImage.RectTransform.SizeDelta, PhotoPreviewPlane.SizeDelta) = (size, size);
        PhotoPreviewFrame.SizeDelta = size + new Vector2(FrameBorder * 2);
        // The frame's height is scaled up before it is compared with the screen's. A frame 344
        // high at a scale of 2 needs 688, so the buttons hang below on a screen 750 high and move
        // up on one 640 high.
        var roomBelow = PhotoPreviewFrame.SizeDelta.Y * DeviceSettings.Instance.RetinaScale <= Screen.Height;
        foreach (var row in (ReadOnlySpan<SceneObject>)[ButtonsContainer, ShareButtonsContainer])
            row.RectTransform.AnchoredPosition = new Vector2(0, roomBelow ? ButtonRowsBelow : 0);
    }

    /// <summary>The album keeps inside the safe area's left and right margins, and runs under any at the top and bottom.</summary>
    private void FitSafeAreaAcross()
    {
        if (!m_SafeArea.Exists)
            return;

        // The negative size takes both margins off the width. Margins of 40 and 20 move the area
        // 40 to the right and make it 60 narrower.
        var (left, right) = (RootUGUICanvas.ScaledSafeAreaLeftMargin, RootUGUICanvas.ScaledSafeAreaRightMargin);
        (m_SafeArea.AnchoredPosition, m_SafeArea.SizeDelta) = (new Vector2(left, 0), new Vector2(-left - right, 0));
    }

    /// <summary>
    /// The id is both the photo's slot and its cell's place in the grid, which Refresh keeps in
    /// step. Empty cells carry -1 and are turned away here.
    /// </summary>
    public void PhotoAssetSelected(int pictureId)
    {
        if (mActiveZoomedObject is not null || pictureId < 0 || PhotoDataManager.Instance.GetPhotoDataForSlot(pictureId) is not { } photo)
            return;

        mSelectedPhotoData = photo;
        mMarkersDisplayed = false;
        mActivePhotoObjectDataList = photo.FoundPhotoObjects;
        mActiveZoomedObject = mPictureAssets.ElementAtOrDefault(pictureId);
        // The cell must be recorded before this call, because PhotoTextureLoadResult does nothing
        // without one.
        PhotoDataManager.Instance.LoadPhotoForGallery(photo);
        ScreensController.Instance.SetCloseButtonVisible(false);
        // Remembered as well as applied, so that HasBecomeTopScreenAfterPop doesn't bring the
        // button back over an open photo.
        mCloseButtonShouldBeVisible = false;
    }

    /// <summary>
    /// Starts the zoom once loading has ended. A failed load zooms in too, with the plain
    /// background in place of the picture, so the player can still close or delete the photo.
    /// </summary>
    public void PhotoTextureLoadResult(bool success)
    {
        if (mPhotoPreviewTransitioning || mActiveZoomedObject is not { } cell)
            return;

        Tween.StopAll(PhotoPreviewPlane);
        mPhotoPreviewTransitioning = true;
        PhotoPreviewImage.Texture = success ? PhotoDataManager.Instance.GetPhotoPreviewTexture2D() : mMissingPhotoBackground;
        PhotoPreviewPlane.SceneObject.SetActive(true);
        // The cell is hidden so that its picture seems to leave the grid; whoever ends the zoom
        // out has to show it again.
        cell.SetShown(false);
        (PhotoPreviewPlane.AnchoredPosition, PhotoPreviewPlane.LocalScale) = (CellCentre(cell), CellScale(cell));
        PhotoPreviewPlane.TweenAnchoredPosition(Vector2.Zero, TRANSITION_TIME).Eased(Ease.QuadInOut);
        // Both tweens last equally long, so the end of this one stands for the end of the whole
        // zoom.
        PhotoPreviewPlane.Transform.TweenLocalScale(Vector3.One, TRANSITION_TIME).Eased(Ease.QuadInOut)
            .OnComplete(() => mPhotoPreviewTransitioning = mMarkersDisplayed = false);
        DisplayButtons();
    }

    /// <summary>
    /// Shrinks the preview back onto the cell, then runs the completed action, which must show the
    /// cell, hide the preview and clear the zoomed cell. A call during another transition is
    /// dropped, and its action never runs.
    /// </summary>
    public void ZoomOut(PhotoAssetController cell, Action completed)
    {
        if (mPhotoPreviewTransitioning)
            return;

        Tween.StopAll(PhotoPreviewPlane);
        mPhotoPreviewTransitioning = true;
        // Markers go before the picture shrinks, as they are children of the preview image.
        RemovePhotoMarkers();
        (PhotoPreviewPlane.AnchoredPosition, PhotoPreviewPlane.LocalScale) = (Vector2.Zero, Vector3.One);
        PhotoPreviewPlane.TweenAnchoredPosition(CellCentre(cell), TRANSITION_TIME).Eased(Ease.QuadInOut);
        PhotoPreviewPlane.Transform.TweenLocalScale(CellScale(cell), TRANSITION_TIME).Eased(Ease.QuadInOut).OnComplete(() =>
        {
            // Cleared before the action runs, so that the action finds the preview free for
            // another zoom.
            mPhotoPreviewTransitioning = false;
            completed();
        });
        HideTooltip();
    }

    public void PictureZoomOutComplete()
    {
        mActiveZoomedObject?.SetShown(true);
        PhotoPreviewPlane.SceneObject.SetActive(false);
        // From here another photo can be selected, and the screen itself can be closed.
        mActiveZoomedObject = null;
    }

    public void HideZoomedInPhoto()
    {
        if (mActiveZoomedObject is { } cell)
            ZoomOut(cell, PictureZoomOutComplete);
        ScreensController.Instance.SetCloseButtonVisible(true);
        mCloseButtonShouldBeVisible = true;
    }

    /// <summary>
    /// A tap doesn't dismiss a photo just taken; that one is left to its buttons.
    /// </summary>
    public void PreviewImageTapped()
    {
        if (ActiveGalleryScreenMode != GalleryScreenMode.DisplayingLastTaken && mActiveZoomedObject is not null)
            HideZoomedInPhoto();
    }

    /// <summary>While a stored photo is open, closing the screen closes the photo instead.</summary>
    public override bool CloseEnabled => mActiveZoomedObject is null || ActiveGalleryScreenMode == GalleryScreenMode.DisplayingLastTaken;

    public override void CloseButtonPressed() => ProcessCommandButton(SpecialButton.BACK);

    /// <summary>
    /// Returns true when the back button was used up by closing a stored photo, and false when the
    /// press is left for others to handle.
    /// </summary>
    public override bool ProcessCommandButton(SpecialButton button)
    {
        if (button != SpecialButton.BACK || ActiveGalleryScreenMode == GalleryScreenMode.DisplayingLastTaken || mActiveZoomedObject is null)
            return false;

        HideZoomedInPhoto();
        return true;
    }

    /// <summary>
    /// Set the gallery mode first, because DisplayButtons reads it to decide whether Store is
    /// offered.
    /// </summary>
    public void DisplayLastPhotoTaken(bool instant)
    {
        ShowCameraPhoto();
        DisplayButtons();
        mActivePhotoObjectDataList = PhotoCameraController.Instance.LastPhotoObjects;
    }

    public void DisplayPhotoBoothPicture(bool instant)
    {
        ShowCameraPhoto();
        DisplayPhotoBoothButtons();
        // Gives ToggleMarkers the objects of this photo instead of those of the last stored one.
        mActivePhotoObjectDataList = PhotoCameraController.Instance.LastPhotoObjects;
        ScreensController.Instance.SetCloseButtonVisible(true);
        mCloseButtonShouldBeVisible = true;
    }

    /// <summary>Delete, Markers and Share, and Store for the photo just taken, centred a hundred units apart.</summary>
    public void DisplayButtons()
    {
        ShareButtonsContainer.SetActive(false);
        ButtonsContainer.SetActive(true);
        // All four are switched off first, since a button shown in an earlier mode may not belong
        // to this row.
        RectTransform[] all = [DeleteButton, ToggleMarkersButton, ShareButton, StorePhotoButton];
        foreach (var button in all)
            button.SceneObject.SetActive(false);

        // Store is last in the array, so taking the first three leaves it out for photos already
        // in the album.
        var row = ActiveGalleryScreenMode == GalleryScreenMode.DisplayingLastTaken ? all : all[..3];
        foreach (var (index, button) in row.Index())
        {
            button.SceneObject.SetActive(true);
            // Four buttons stand at -150, -50, 50 and 150; three stand at -100, 0 and 100.
            button.AnchoredPosition = new Vector2(-(row.Length - 1) * ButtonSpacing / 2 + ButtonSpacing * index, ButtonRowY);
        }
    }

    public void DisplayPhotoBoothButtons()
    {
        ShareButtonsContainer.SetActive(true);
        ButtonsContainer.SetActive(false);
    }

    /// <summary>
    /// A stored photo is deleted only after the player confirms, while one just taken is discarded
    /// at once. The other modes only lose their tooltip.
    /// </summary>
    public void DeletePhoto()
    {
        HideTooltip();
        switch (ActiveGalleryScreenMode)
        {
            case GalleryScreenMode.DisplayFromCamera when mActiveZoomedObject is not null:
                ConfirmationPopup.Instance.Show(TranslationsDataManager.GetKeyValue("ui/delete_photo"), DeleteConfirmed);
                break;
            case GalleryScreenMode.DisplayingLastTaken:
                DiscardLastPhoto();
                break;
        }
    }

    /// <summary>
    /// Sharing needs a file, so a photo still held as a texture is written to a temporary one
    /// first, while a stored photo already has its path. Without a path nothing is shared.
    /// </summary>
    public void SharePhoto()
    {
        var justTaken = ActiveGalleryScreenMode is GalleryScreenMode.DisplayingLastTaken or GalleryScreenMode.DisplayingPhotoBoothPicture;
        var path = justTaken
            ? PhotoDataManager.Instance.WriteTemporaryPhotoToDisk(PhotoCameraController.Instance.LastPhotoTexture)
            : mSelectedPhotoData?.PhotoPath;
        if (path is not null)
            SharingManager.Instance.SharePhoto(path, GetPhotoShareTitle(justTaken));
    }

    /// <summary>
    /// A photo just taken names the current island. A stored one with a userid below 1 names the
    /// island it was taken at, looked up by island_id, and any other gets the social message.
    /// </summary>
    public string GetPhotoShareTitle(bool justTaken)
    {
        var message = TranslationsDataManager.GetKeyValue("ui/share_photo_message");
        if (justTaken)
            return message.Replace("[ISLAND_TITLE]", GameStateManager.Instance.CurrentIslandTitle, StringComparison.Ordinal);
        if (mSelectedPhotoData is { userid: < 1 } photo)
            return message.Replace("[ISLAND_TITLE]", MapDataManager.Instance.GetSeaObjectName(photo.island_id), StringComparison.Ordinal);
        return TranslationsDataManager.GetKeyValue("ui/share_photo_social_message").Replace("[ISLAND_TITLE]", "", StringComparison.Ordinal);
    }

    /// <summary>
    /// Resets scale and position, because an earlier zoom or discard can leave the plane shrunk or
    /// off centre.
    /// </summary>
    private void ShowCameraPhoto()
    {
        mMarkersDisplayed = false;
        (PhotoPreviewPlane.LocalScale, PhotoPreviewPlane.AnchoredPosition) = (Vector3.One, Vector2.Zero);
        PhotoPreviewPlane.SceneObject.SetActive(true);
        PhotoPreviewImage.Texture = PhotoCameraController.Instance.LastPhotoTexture;
    }

    /// <summary>
    /// Answers the popup. The cell is looked for again, since the grid may have been emptied while
    /// the question was open.
    /// </summary>
    private void DeleteConfirmed(bool yes)
    {
        if (!yes || mActiveZoomedObject is not { } cell || mPictureAssets.IndexOf(cell) < 0)
            return;

        // The photo is destroyed only when the zoom has ended, so the preview shrinks onto a cell
        // that still holds it. Refresh comes last, because it deals the remaining photos out to
        // the cells by their new slots.
        ZoomOut(cell, () =>
        {
            cell.SetShown(true);
            PhotoPreviewPlane.SceneObject.SetActive(false);
            PhotoDataManager.Instance.DestroyPhoto(cell.PhotoId);
            mActiveZoomedObject = null;
            Refresh(true);
        });
        ScreensController.Instance.SetCloseButtonVisible(true);
        mCloseButtonShouldBeVisible = true;
    }

    /// <summary>
    /// Shrinks the photo away and returns to the game without touching the album's stored photos.
    /// The plane is left at scale zero, and each way of showing a photo sets the scale anew.
    /// </summary>
    private void DiscardLastPhoto() =>
        PhotoPreviewPlane.Transform.TweenLocalScale(Vector3.Zero, TRANSITION_TIME).Eased(Ease.QuadInOut).OnComplete(() =>
        {
            ScreensController.Instance.SelectScreen(ScreensController.ScreenType.GameScreen, instant: true);
            if (MiniPhotoBar.Instance.Exists)
                MiniPhotoBar.Instance.MoveToPosition(BaseMiniBar.BarState.BarVisible, true);
        });

    /// <summary>The middle of the cell's picture, from the middle of the screen.</summary>
    private Vector2 CellCentre(PhotoAssetController cell)
    {
        var canvas = RootUGUICanvas.Instance;
        var screenPoint = canvas.GetScreenPosition(cell.PhotoImage.RectTransform.WorldCenter);
        // Taking off half the size moves the origin from the corner to the middle, where the
        // preview rests at zero. On a screen of 800 by 600, the point (200, 150) becomes (-200,
        // -150).
        return canvas.GetScreenPositionInTransform(RectTransform, screenPoint) - RectTransform.Rect.Size / 2;
    }

    /// <summary>
    /// The scale at which the preview just covers the cell's picture: 120 by 80 against 480 by 320
    /// gives 0.25 both ways. A preview without a size gives full scale, which avoids dividing by
    /// zero.
    /// </summary>
    private Vector3 CellScale(PhotoAssetController cell)
    {
        var (photo, preview) = (cell.PhotoImage.RectTransform.Rect.Size, PhotoPreviewImage.RectTransform.Rect.Size);
        return preview.X > 0 && preview.Y > 0 ? new Vector3(photo.X / preview.X, photo.Y / preview.Y, 1) : Vector3.One;
    }
}
