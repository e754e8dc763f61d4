using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Social.Photos;

// Taking over the photos of a loaded save, and finding what this device has still to send or fetch.
public sealed partial class PhotoDataManager
{
    /// <summary>Takes the save's own list, so that every change here is a change of the save, and loads the thumbnails.</summary>
    public void SetData(PhotoSetDataSaveState photos)
    {
        mActivePhotoData = photos;
        StartRoutine(LoadPhotosAsync());
    }

    public IEnumerator LoadPhotosAsync()
    {
        mLoadedThumbnails.Clear();
        mCachedPhotoDataSet = ReadCacheFile();
        mPhotoTransferQueue = new CachedPhotoDataSet();
        LoadRecords();
        QueueTransfers();
        yield return null;

        StoreCacheData();
        if (mPhotoTransferQueue.PhotoCacheData.Count > 0)
            ProcessNextPhotoTransfer();
    }

    private CachedPhotoDataSet ReadCacheFile() =>
        File.Exists(CachedPhotosPath) && RecordFile.TryDecode<CachedPhotoDataSet>(File.ReadAllBytes(CachedPhotosPath)) is { } set
            ? set
            : new CachedPhotoDataSet();

    private void LoadRecords()
    {
        var photos = mActivePhotoData.photos;
        for (var index = 0; index < photos.Count; index++)
        {
            var photo = photos[index];
            (photo.PhotoPath, photo.ThumbnailPath) = (GetPathForPhoto(photo.id, false), GetPathForThumbnail(photo.id, true));
            var entry = GetCacheDataForPhoto(photo.id);
            if (File.Exists(GetPathForThumbnail(photo.id, false)))
            {
                LoadThumbnailIntoCache(photo.id);
                continue;
            }

            // A photo still to be sent has nothing to fetch: its entry is looked at with the others, below.
            if (entry is not null)
            {
                if (entry.ActiveStatus != CachedPhotoData.Status.NeedsUpload)
                    entry.ActiveStatus = CachedPhotoData.Status.NeedsDownload;
                continue;
            }

            // Photos of local-file mode have no transfer entries, and are kept; one whose thumbnail is lost gets it back.
            if (!GlobalSettingsManager.USE_SERVER_PULL)
                RebuildThumbnail(photo.id);
            else if (GlobalSettingsManager.Instance.StorePhotosOnline)
                mCachedPhotoDataSet.PhotoCacheData.Add(new CachedPhotoData { id = photo.id, ActiveStatus = CachedPhotoData.Status.NeedsDownload });
            else if (DestroyPhoto(photo.id))
                index--;
        }
    }

    private void QueueTransfers()
    {
        foreach (var entry in mCachedPhotoDataSet.PhotoCacheData.ToList())
        {
            if (entry.ActiveStatus is (CachedPhotoData.Status.Idle or CachedPhotoData.Status.NeedsUpload) && !CheckThumbnailOf(entry))
                continue;
            if (entry.ActiveStatus is CachedPhotoData.Status.NeedsUpload or CachedPhotoData.Status.NeedsDownload)
                mPhotoTransferQueue.PhotoCacheData.Add(entry);
        }
    }

    /// <summary>
    /// A photo still to be sent whose thumbnail has gone gets it back from the photo, since the server has nothing to fetch yet.
    /// With neither picture there is nothing to send, and the photo is dropped.
    /// </summary>
    /// <returns>Whether the entry is kept.</returns>
    private bool CheckThumbnailOf(CachedPhotoData entry)
    {
        if (File.Exists(GetPathForThumbnail(entry.id, false)))
        {
            LoadThumbnailIntoCache(entry.id);
            return true;
        }

        if (entry.ActiveStatus == CachedPhotoData.Status.Idle)
        {
            entry.ActiveStatus = CachedPhotoData.Status.NeedsDownload;
            return true;
        }

        if (RebuildThumbnail(entry.id))
            return true;

        mCachedPhotoDataSet.PhotoCacheData.Remove(entry);
        if (FindPhotoDataSaveStateById(entry.id) is not null)
            DestroyPhoto(entry.id);
        return false;
    }

    /// <returns>Whether the photo's file was there to make it from.</returns>
    private bool RebuildThumbnail(long id)
    {
        if (ReadPicture(GetPathForPhoto(id, false)) is not { } photo)
            return false;

        var thumbnail = CreateThumbnailForPhoto(photo);
        CacheThumbnail(id, thumbnail);
        SaveTextureToFile(thumbnail, id, isThumbnail: true);
        return true;
    }

    /// <summary>A load looks at a thumbnail both for its record and for its transfer entry, and reads its file once.</summary>
    private void LoadThumbnailIntoCache(long id)
    {
        if (!mLoadedThumbnails.Add(id))
            return;
        if (ReadPicture(GetPathForThumbnail(id, false)) is { } thumbnail)
            CacheThumbnail(id, thumbnail);
    }
}
