namespace Quillhaven.Kelpmoor.Game.Social.Photos;

// Photo transfers with the game server: a slot for each new photo, then its upload, and downloads of photos this device lacks.
public sealed partial class PhotoDataManager
{
    private bool IsPhotoTransferRunning => false;

    public void RequestPhotoSlot(Action<long> success, Action error) => error();

    public void ProcessNextPhotoTransfer() { }
}
