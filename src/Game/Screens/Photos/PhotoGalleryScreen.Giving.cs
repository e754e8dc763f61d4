namespace Quillhaven.Kelpmoor.Game.Screens.Photos;

// Give-photo mode: a photo is dragged out of the grid onto the give panel, which pulses while the photo is over it.
public sealed partial class PhotoGalleryScreen
{
    private const float PulseAlpha = 0.5f;

    private Tween? mPulse;
    private bool mShowingDraggingEffect;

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
