namespace Quillhaven.Kelpmoor.Game.Social;

public partial class PhotoGalleryScreen : AbstractScreen<PhotoGalleryScreen>
{
<<<<<<< HEAD
    public void MarkerButtonPressed(int markerIndex) { }
=======
    public enum ScreenMode { Browse, GivePhoto }

    public void SetScreenMode(ScreenMode mode) { }

    public void SetGivePhotoListener(Action<int>? listener) { }

    public void Refresh() { }
>>>>>>> afca07a (Declare what conversations need of later screens)
}
