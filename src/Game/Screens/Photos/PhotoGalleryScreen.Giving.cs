namespace Quillhaven.Kelpmoor.Game.Screens.Photos;

// Give-photo mode: a photo is dragged out of the grid onto the give panel, which pulses while the photo is over it.
public sealed partial class PhotoGalleryScreen
{
    private const float PulseAlpha = 0.5f;

    private const string HandOverKey = "ui/give_photo_panel";

    private Tween? mPulse;
    private bool mShowingDraggingEffect;
    private string mGivePanelKey = HandOverKey;

    /// <summary>
    /// Opens the album for a photo to be handed to whoever asks, with what to do when one is given or none is. The give panel says
    /// what becomes of it with the text <paramref name="panelKey"/>, handing it over unless told.
    /// </summary>
    public static void OpenToGive(Action<int> given, Action closedWithoutGiving, string panelKey = HandOverKey) =>
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.PhotoGalleryScreen, preShowAction: screen =>
        {
            if (screen is not PhotoGalleryScreen gallery)
                return;

            gallery.mGivePanelKey = panelKey;
            gallery.SetGalleryScreenMode(GalleryScreenMode.GivePhoto);
            gallery.SetGivePhotoListener(given);
            gallery.SetCloseScreenListener(closedWithoutGiving);
        });

    /// <summary>Lets go of the album's listeners, once its photo has been given or it has closed.</summary>
    public static void StopGiving()
    {
        if (!Instance.Exists)
            return;

        Instance.SetGivePhotoListener(null);
        Instance.ClearCloseScreenListener();
    }

    public bool IsDraggingMode => ActiveGalleryScreenMode is GalleryScreenMode.GivePhoto or GalleryScreenMode.ChooseAttachment;

    public void PhotoDragged(PhotoAssetController cell, PointerEvent pointer) => ShowDraggingEffect(IsOverGivePanel(pointer));

    public void TestGivePhoto(PhotoAssetController cell, PointerEvent pointer)
    {
        if (IsOverGivePanel(pointer))
            mGivePhotoListener(cell.PictureIndex);
        ShowDraggingEffect(false);
    }

    public void ShowDraggingEffect(bool show)
    {
        if (mShowingDraggingEffect && !show)
        {
            mPulse?.Stop();
            GiveHandOutline.Color = GiveHandOutline.Color.WithAlpha(0);
        }
        else if (!mShowingDraggingEffect && show)
        {
            mPulse?.Stop();
            GiveHandOutline.Color = GiveHandOutline.Color.WithAlpha(0);
            mPulse = Tween.To(GiveHandOutline, () => GiveHandOutline.Color, colour => GiveHandOutline.Color = colour,
                    GiveHandOutline.Color.WithAlpha(PulseAlpha), transitionTime)
                .Eased(Ease.QuadInOut).Forever(LoopType.PingPong);
        }

        mShowingDraggingEffect = show;
    }

    private bool IsOverGivePanel(PointerEvent pointer) =>
        GiveHandPanel.ActiveInHierarchy && RootUGUICanvas.Instance.TestObjectUnderPointer(GiveHandPanel, pointer.Position);
}
