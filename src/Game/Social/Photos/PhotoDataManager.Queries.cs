namespace Quillhaven.Kelpmoor.Game.Social.Photos;

// Finding photos: by slot, by id, and by what they show.
public sealed partial class PhotoDataManager
{
    public PhotoDataSaveState? GetPhotoDataForSlot(int index) =>
        index >= 0 && index < mActivePhotoData.photos.Count ? mActivePhotoData.photos[index] : null;

    public PhotoDataSaveState? FindPhotoDataSaveStateById(long id) => mActivePhotoData.photos.Find(photo => photo.id == id);

    public CachedPhotoData? GetCacheDataForPhoto(long id) => mCachedPhotoDataSet.PhotoCacheData.Find(entry => entry.id == id);

    /// <summary>The photos that show the object at that cell, in gallery order; null when none does.</summary>
    public List<PhotoDataSaveState>? GetPhotosForItems(int objectId, int gridX, int gridY)
    {
        var found = mActivePhotoData.photos.FindAll(photo => photo.FoundPhotoObjects is { } objects
            && objects.Exists(thing => thing.object_id == objectId && thing.grid_x == gridX && thing.grid_y == gridY));
        return found.Count > 0 ? found : null;
    }

    /// <summary>Of the photos that show the object, the latest; the first in the gallery of those taken at the same second.</summary>
    public PhotoDataSaveState? GetMostRecentPhotoForItem(int objectId, int gridX, int gridY)
    {
        PhotoDataSaveState? latest = null;
        foreach (var photo in GetPhotosForItems(objectId, gridX, gridY) ?? [])
        {
            if (latest is null || photo.timestamp > latest.timestamp)
                latest = photo;
        }

        return latest;
    }
}
