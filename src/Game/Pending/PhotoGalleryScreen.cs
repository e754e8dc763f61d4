namespace Quillhaven.Kelpmoor.Game.Social;

public partial class PhotoGalleryScreen : AbstractScreen<PhotoGalleryScreen>
{
    public void MarkerButtonPressed(int markerIndex) { }
}
