using System.Collections;
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Social.Photos;

// Photos and the game server: a slot for each new photo, its upload, and downloads of the photos this device lacks, one at a time.
public sealed partial class PhotoDataManager
{
    public const string SlotError = "Error while requesting photo slot";
    public const string UnreadableUploadError = "Unreadable reply uploading photo";

    private const string SuccessMessage = "Success";

    private WebRequest? uploadRequest;
    private bool mTransferRunning;

    private bool IsPhotoTransferRunning => mTransferRunning;

    /// <summary>Asks the server for the id of a new photo; ends in exactly one of the callbacks.</summary>
    public void RequestPhotoSlot(Action<long> success, Action<string> error) => StartRoutine(RequestSlot(success, error));

    /// <summary>Sends the picture into the photo's slot; the success gets the photo's address, or none when photos stay on the device.</summary>
    public void UploadPhotoToPhotoSlot(long id, Texture photo, Action<string?> success, Action<string> error) =>
        StartRoutine(Upload(id, photo, success, error));

    /// <summary>
    /// Works the head of the queue, which must not be empty; each transfer that ends starts the next. Local-file mode has no server
    /// to send to, so its queue waits as it is.
    /// </summary>
    public void ProcessNextPhotoTransfer()
    {
        if (!GlobalSettingsManager.USE_SERVER_PULL)
            return;

        mTransferRunning = true;
        var entry = mPhotoTransferQueue.PhotoCacheData[0];
        switch (entry.ActiveStatus)
        {
            case CachedPhotoData.Status.NeedsUpload:
                LoadTextureFromUrl(GetPathForPhoto(entry.id, false), picture => UploadHead(entry, picture), (_, _) => PassOverHead());
                break;
            case CachedPhotoData.Status.NeedsDownload:
                DownloadHead(entry);
                break;
            default:
                Settle(entry);
                break;
        }
    }

    /// <summary>Another player's photo, for their billboard: fetched, never stored. A photo that can't be had gives none.</summary>
    public void LoadOtherPlayersPhoto(long id, Action<Texture?> loaded)
    {
        if (!GlobalSettingsManager.USE_SERVER_PULL || !GlobalSettingsManager.Instance.StorePhotosOnline)
        {
            loaded(null);
            return;
        }

        LoadTextureFromUrl(DownloadUrl(id), picture => loaded(CreateThumbnailForPhoto(picture)), (_, _) => loaded(null));
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (CurrentlyUploadindPhotoId >= 0 && uploadRequest is { } upload && PhotoGalleryScreen.Instance.Exists)
            PhotoGalleryScreen.Instance.SetProgressForPhoto(CurrentlyUploadindPhotoId, upload.UploadProgress);
    }

    private IEnumerator RequestSlot(Action<long> success, Action<string> error)
    {
        var request = WebRequest.Post(SocialDataManager.Instance.UserUrl("/photos/"), new WebForm().AddField("notempty", "ok"));
        yield return request;
        Log(request);

        if (request.IsWebError())
            error(request.Error ?? "");
        else if (JsonFields.ParseObject(request.Text) is { } reply && reply.Text("message") == SuccessMessage
                 && JsonFields.Integer(reply["photo_id"]) is { } id)
            success(id);
        else
            error(SlotError);
    }

    private IEnumerator Upload(long id, Texture photo, Action<string?> success, Action<string> error)
    {
        if (!GlobalSettingsManager.Instance.StorePhotosOnline)
        {
            success(null);
            yield break;
        }

        var (bytes, format, mediaType) = mPhotoFormat == PhotoFormat.PNG
            ? (photo.EncodePng(), "png", "image/png")
            : (photo.EncodeJpeg(JpegQuality), "jpeg", "image/jpeg");
        var idText = id.ToString(CultureInfo.InvariantCulture);
        var form = new WebForm().AddField("format", format).AddFile("photo", bytes, "photo" + idText + mFileExtension, mediaType);
        var request = WebRequest.Post(SocialDataManager.Instance.UserUrl($"/photos/{idText}/"), form);
        (CurrentlyUploadindPhotoId, uploadRequest) = (id, request);
        yield return request;

        (CurrentlyUploadindPhotoId, uploadRequest) = (-1, null);
        Log(request);
        if (request.IsWebError())
            error(request.Error ?? "");
        else if (JsonFields.ParseObject(request.Text) is not { } reply || reply.Text("message") is not { } message)
            error(UnreadableUploadError);
        else if (message == SuccessMessage && reply.Text("photo_url") is { } address)
            success(address);
        else
            error(SlotError);
    }

    private void UploadHead(CachedPhotoData entry, Texture picture)
    {
        CopyInto(picture, mDownLoadHelperTex2D);
        UploadPhotoToPhotoSlot(entry.id, mDownLoadHelperTex2D, _ => Settle(entry), _ => ShowUploadError());
    }

    /// <summary>With photos kept on the device alone there is nothing to fetch, and the entry waits for a load that can.</summary>
    private void DownloadHead(CachedPhotoData entry)
    {
        if (!GlobalSettingsManager.Instance.StorePhotosOnline)
        {
            PassOverHead();
            return;
        }

        LoadTextureFromUrl(DownloadUrl(entry.id), picture => Downloaded(entry, picture), (_, _) => PassOverHead());
    }

    private void Downloaded(CachedPhotoData entry, Texture picture)
    {
        CopyInto(picture, mDownLoadHelperTex2D);
        SaveTextureToFile(mDownLoadHelperTex2D, entry.id, isThumbnail: false);
        var thumbnail = CreateThumbnailForPhoto(mDownLoadHelperTex2D);
        SaveTextureToFile(thumbnail, entry.id, isThumbnail: true);
        CacheThumbnail(entry.id, thumbnail);
        Settle(entry);
    }

    /// <summary>The head is done: it is marked so in the cache file, and the next transfer starts.</summary>
    private void Settle(CachedPhotoData entry)
    {
        entry.ActiveStatus = CachedPhotoData.Status.Idle;
        StoreCacheData();
        PassOverHead();
    }

    /// <summary>The head leaves the queue as it stands in the cache, so the next load tries it again unless it was settled.</summary>
    private void PassOverHead()
    {
        if (mPhotoTransferQueue.PhotoCacheData.Count > 0)
            mPhotoTransferQueue.PhotoCacheData.RemoveAt(0);
        mTransferRunning = false;
        if (mPhotoTransferQueue.PhotoCacheData.Count > 0)
            ProcessNextPhotoTransfer();
    }

    /// <summary>The queue stops with the photo at its head, still to be sent; the reconnect loads the save again, which retries it.</summary>
    private void ShowUploadError()
    {
        mTransferRunning = false;
        var code = ConnectionErrorScreenController.GetErrorCode(
            ConnectionErrorScreenController.eErrorLocation.PHOTO_DATA_MANAGER, GetPhotoDataManagerError(ePhotoDataManagerError.UPLOADING_PHOTO));
        ConnectionErrorScreenController.Instance.Show(ConnectionErrorScreenController.ConnectionErrorScreenMode.DeviceOffline, code);
    }

    private static string DownloadUrl(long id) => $"{GlobalSettingsManager.SERVER_URL}photo/{id.ToString(CultureInfo.InvariantCulture)}/";

    private static void Log(WebRequest request) => NetworkConsole.LogMessage($"{SessionAddress.ForLog(request.Url)} answered {request.StatusCode}");
}
