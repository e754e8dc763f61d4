namespace Quillhaven.Kelpmoor.Game.Social;

public partial class PhotoDataManager
{
    public static PhotoDataManager Instance { get; } = new();

    public void SetData(PhotoSetDataSaveState photos) { }

    public PhotoDataSaveState? GetPhotoDataForSlot(int index) => null;

    public bool DestroyPhoto(long id) => false;

    public void ClearCachedData() { }
}
