using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Social.Photos;

// Adding and removing photos.
public sealed partial class PhotoDataManager
{
    /// <summary>Stores a new photo; the success gets its gallery slot. The error is only for a server that gives no photo slot.</summary>
    public void StoreNewPhoto(Texture photo, List<PhotoObjectData>? foundObjects, Action<int> success, Action error)
    {
        if (GlobalSettingsManager.USE_SERVER_PULL)
            RequestPhotoSlot(id => StoreServerPhoto(id, photo, foundObjects, success), _ => error());
        else
            StoreLocalPhoto(photo, foundObjects, success);
    }

    /// <returns>Whether a record was removed.</returns>
    public bool DestroyPhoto(long id)
    {
        var index = mActivePhotoData.photos.FindIndex(photo => photo.id == id);
        if (index >= 0)
            mActivePhotoData.photos.RemoveAt(index);

        var idText = id.ToString(CultureInfo.InvariantCulture);
        SaveDataManager.Instance.AddSaveTransaction(SaveTransactionType.RemovePhoto, stringArgs: [idText]);
        ForgetThumbnail(id);
        DeleteFiles(id);
        ForgetTransfer(id);
        SaveDataManager.Instance.SetDataDirtyFlag(SaveDataManager.SaveDirtyElement.PhotoData);
        return index >= 0;
    }

    /// <summary>Deletes every photo's pictures and the transfer cache, for a save that is about to be replaced.</summary>
    public void ClearCachedData()
    {
        foreach (var photo in mActivePhotoData.photos)
        {
            ForgetThumbnail(photo.id);
            DeleteFiles(photo.id);
        }

        DeleteFile(CachedPhotosPath);
    }

    private void StoreLocalPhoto(Texture photo, List<PhotoObjectData>? foundObjects, Action<int> success)
    {
        var id = TakeNewLocalId();
        var record = NewRecord(id, foundObjects);
        if (GameStateManager.Instance.Exists && GameStateManager.Instance.IsSocialIsland)
            record.userid = SaveDataManager.Instance.CachedSocialUserId;
        else
            record.island_id = SaveDataManager.Instance.IslandId;
        (record.ThumbnailPath, record.PhotoPath) = (GetPathForThumbnail(id, false), GetPathForPhoto(id, false));

        var thumbnail = CreateThumbnailForPhoto(photo);
        CacheThumbnail(id, thumbnail);
        mActivePhotoData.photos.Add(record);
        SaveTextureToFile(photo, id, isThumbnail: false);
        SaveTextureToFile(thumbnail, id, isThumbnail: true);
        success(NumPhotos - 1);
        SaveDataManager.Instance.SetDataDirtyFlag(SaveDataManager.SaveDirtyElement.PhotoData);
    }

    private void StoreServerPhoto(long id, Texture photo, List<PhotoObjectData>? foundObjects, Action<int> success)
    {
        var record = NewRecord(id, foundObjects);
        record.island_id = SaveDataManager.Instance.IslandId;
        (record.ThumbnailPath, record.PhotoPath) = (GetPathForThumbnail(id, true), GetPathForPhoto(id, false));
        mActivePhotoData.photos.Add(record);
        SaveDataManager.Instance.AddSaveTransaction(SaveTransactionType.AddPhoto, photo: record);

        var thumbnail = CreateThumbnailForPhoto(photo);
        CacheThumbnail(id, thumbnail);
        var entry = new CachedPhotoData { id = id, ActiveStatus = CachedPhotoData.Status.NeedsUpload };
        mCachedPhotoDataSet.PhotoCacheData.Add(entry);
        StoreCacheData();
        mPhotoTransferQueue.PhotoCacheData.Add(entry);
        SaveTextureToFile(photo, id, isThumbnail: false);
        SaveTextureToFile(thumbnail, id, isThumbnail: true);
        SaveDataManager.Instance.SaveLocalGameState();
        if (mPhotoTransferQueue.PhotoCacheData.Count == 1)
            ProcessNextPhotoTransfer();
        success(NumPhotos - 1);
    }

    private static PhotoDataSaveState NewRecord(long id, List<PhotoObjectData>? foundObjects) =>
        new() { id = id, FoundPhotoObjects = foundObjects, timestamp = GameStateManager.UTCTimeStamp };

    /// <summary>Above every id that a photo has ever had, so that a photo named by a billboard is never replaced by another.</summary>
    private long TakeNewLocalId()
    {
        var save = SaveDataManager.Instance;
        long id = save.GetEventKey(NEXT_PHOTO_ID_EVENT_KEY);
        foreach (var photo in mActivePhotoData.photos)
            id = Math.Max(id, photo.id + 1);
        save.SetEventKey(NEXT_PHOTO_ID_EVENT_KEY, (int)(id + 1));
        return id;
    }

    /// <summary>A deleted photo is neither fetched again at the next load nor sent, unless its transfer is already running.</summary>
    private void ForgetTransfer(long id)
    {
        if (GetCacheDataForPhoto(id) is not { } entry || IsTransferRunning(entry))
            return;

        mCachedPhotoDataSet.PhotoCacheData.Remove(entry);
        mPhotoTransferQueue.PhotoCacheData.Remove(entry);
        StoreCacheData();
    }

    private bool IsTransferRunning(CachedPhotoData entry) =>
        CurrentlyUploadindPhotoId == entry.id || (IsPhotoTransferRunning && TransferQueue is [var head, ..] && head == entry);

    private void ForgetThumbnail(long id)
    {
        if (!mCachedThumbnails.Remove(id, out var thumbnail))
            return;
        thumbnail.Destroy();
    }

    /// <summary>Keeps a photo's thumbnail, letting go of the one it replaces, so that each photo holds one texture.</summary>
    private void CacheThumbnail(long id, Texture thumbnail)
    {
        if (mCachedThumbnails.TryGetValue(id, out var replaced) && replaced != thumbnail)
            replaced.Destroy();
        mCachedThumbnails[id] = thumbnail;
    }

    private void DeleteFiles(long id)
    {
        DeleteFile(GetPathForThumbnail(id, false));
        DeleteFile(GetPathForPhoto(id, false));
    }

    private static void DeleteFile(string path)
    {
        if (File.Exists(path))
            File.Delete(path);
    }

    /// <summary>Writes the transfer cache, or deletes its file when nothing is waiting.</summary>
    public void StoreCacheData()
    {
        if (mCachedPhotoDataSet.PhotoCacheData.Count > 0)
            RecordFile.Write(CachedPhotosPath, mCachedPhotoDataSet);
        else
            DeleteFile(CachedPhotosPath);
    }
}
