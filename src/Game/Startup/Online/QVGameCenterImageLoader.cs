/*
 * Queues platform ids and passes them one at a time, in the order asked, to
 * QVGameCenterManager_Engine.LoadPlayerImage. LoadImageForUser adds an id, and StartNextDownload
 * schedules DownloadNext, which takes the head of the list. mIsDownloadingImage holds back further
 * starts until ImageDownloadComplete clears it and starts the next. Pausing stops new starts only:
 * ids still join the queue, and unpausing resumes it.
 */
namespace Quillhaven.Kelpmoor.Game.Startup.Online;

/// <summary>Fetches game-center players' pictures one at a time, and not while the sea map's pictures are hidden.</summary>
public sealed class QVGameCenterImageLoader : SingletonComponent<QVGameCenterImageLoader>
{
    private const float DelayBetweenDownloads = 0.1f;

    private readonly List<string> mImagesToGet = [];
    private bool mCanLoadImages = true;
    private bool mIsDownloadingImage;

    public int Waiting => mImagesToGet.Count;

    public void LoadImageForUser(string platformId)
    {
        if (!GlobalSettingsManager.Instance.GCImagesEnabled || mImagesToGet.Contains(platformId))
            return;
        if (ImageCacheManager.Instance.Exists
            && ImageCacheManager.Instance.HasImageForUser(platformId, ImageCacheQueueItem.ImageSource.GAME_CENTER))
        {
            return;
        }

        mImagesToGet.Add(platformId);
        StartNextDownload();
    }

    public void SetImageLoadingPaused(bool paused)
    {
        if (paused == !mCanLoadImages)
            return;

        mCanLoadImages = !paused;
        if (!paused && !mIsDownloadingImage)
            StartNextDownload();
    }

    public void ImageDownloadComplete(bool success, string picturePath)
    {
        mIsDownloadingImage = false;
        StartNextDownload();
    }

    protected override void OnStarted() => Ready();

    private void StartNextDownload()
    {
        if (!mCanLoadImages || mIsDownloadingImage || mImagesToGet.Count == 0)
            return;

        // Set before the delay, not when the download begins, so that an id queued during the 0.1
        // second wait can't schedule a second DownloadNext.
        mIsDownloadingImage = true;
        Invoke(DownloadNext, DelayBetweenDownloads);
    }

    private void DownloadNext()
    {
        if (mImagesToGet.Count == 0)
        {
            mIsDownloadingImage = false;
            return;
        }

        var next = mImagesToGet[0];
        // Removed before loading, so the duplicate check in LoadImageForUser covers waiting ids,
        // not the one in progress.
        mImagesToGet.RemoveAt(0);
        QVGameCenterManager_Engine.Instance.LoadPlayerImage(next);
    }
}
