/*
 * Gallery screen with a public field for its current mode, which starts as DisplayFromCamera.
 * SetScreenMode takes a separate enum and leaves that field unchanged, and a listener passed in is
 * not kept.
 */
namespace Quillhaven.Kelpmoor.Game.Social;

public partial class PhotoGalleryScreen : AbstractScreen<PhotoGalleryScreen>
{
    public void MarkerButtonPressed(int markerIndex) { }

    public enum ScreenMode { Browse, GivePhoto }

    public void SetScreenMode(ScreenMode mode) { }

    public void SetGivePhotoListener(Action<int>? listener) { }

    public void Refresh() { }

    public GalleryScreenMode ActiveGalleryScreenMode;

    public enum GalleryScreenMode { DisplayFromCamera, GivePhoto, ChooseAttachment, DisplayingLastTaken, DisplayingPhotoBoothPicture }
}
