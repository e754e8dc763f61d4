using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Social.Photos;

/// <summary>
/// The player's photos: their records, which belong to the save, and their pictures, which are image files in the data folder.
/// The index of a record in the save's list is its gallery slot.
/// </summary>
public sealed partial class PhotoDataManager : SingletonComponent<PhotoDataManager>
{
    public const int ThumbnailWidth = 120, ThumbnailHeight = 80;
    public const int photoWidth = 960, photoHeight = 640;
    public const string TEMPORARY_IMAGE_NAME = "TEMP_PHOTO_IMAGE.png";
    public const string CACHE_FILE_NAME = "photos.bytes";

    /// <summary>The highest photo id ever handed out, plus one; kept so that a deleted photo's id is never given again.</summary>
    public const string NEXT_PHOTO_ID_EVENT_KEY = "photo_next_id";

    private const string PhotoPrefix = "photo_", ThumbnailPrefix = "thumbnail_", FileScheme = "file://";
    private const int JpegQuality = 75;

    public enum PhotoFormat
    {
        JPEG = 0,
        PNG = 1,
    }

    public enum ePhotoDataManagerError
    {
        LOADING_THUMBNAIL = 0,
        UPLOADING_PHOTO = 1,
    }

    private readonly Dictionary<long, Texture> mCachedThumbnails = [];

    /// <summary>The photos whose thumbnail files the load under way has read.</summary>
    private readonly HashSet<long> mLoadedThumbnails = [];
    private PhotoSetDataSaveState mActivePhotoData = new();
    private CachedPhotoDataSet mCachedPhotoDataSet = new();
    private CachedPhotoDataSet mPhotoTransferQueue = new();
    private Texture mDownLoadHelperTex2D = new(photoWidth, photoHeight);
    private Texture mPhotoPreviewTex2D = new(photoWidth, photoHeight);
    private PhotoFormat mPhotoFormat = PhotoFormat.JPEG;
    private string mFileExtension = ".jpeg";

    /// <summary>The photo whose upload is under way, or -1.</summary>
    public long CurrentlyUploadindPhotoId = -1;

    public string CachedPhotosPath => DataPath(CACHE_FILE_NAME);

    public int NumPhotos => mActivePhotoData.photos.Count;

    public IReadOnlyList<CachedPhotoData> TransferQueue => mPhotoTransferQueue.PhotoCacheData;

    public IReadOnlyList<CachedPhotoData> TransferCache => mCachedPhotoDataSet.PhotoCacheData;

    public static int GetPhotoWidth() => photoWidth;

    public static int GetPhotoHeight() => photoHeight;

    public static string GetPhotoDataManagerError(ePhotoDataManagerError error) => error.ToString();

    public static bool IsFatalImageDownloadError(WebErrorType error) =>
        error is WebErrorType.HTTP_500 or WebErrorType.HTTP_403 or WebErrorType.HTTP_OTHER or WebErrorType.KM_110;

    /// <summary>Holds the last photo taken, and the photo shown full size in the gallery.</summary>
    public Texture GetPhotoPreviewTexture2D() => mPhotoPreviewTex2D;

    public string GetPathForPhoto(long id, bool withScheme) => PathFor(PhotoPrefix, id, withScheme);

    public string GetPathForThumbnail(long id, bool withScheme) => PathFor(ThumbnailPrefix, id, withScheme);

    protected override void OnCreated()
    {
        base.OnCreated();
        (mPhotoFormat, mFileExtension) = GlobalSettingsManager.USE_SERVER_PULL ? (PhotoFormat.JPEG, ".jpeg") : (PhotoFormat.PNG, ".png");
        mDownLoadHelperTex2D = new Texture(photoWidth, photoHeight) { Name = "PhotoDownloadTexture" };
        mPhotoPreviewTex2D = new Texture(photoWidth, photoHeight) { Name = "PhotoPreviewTexture" };
    }

    private string PathFor(string prefix, long id, bool withScheme)
    {
        var path = DataPath(prefix + id.ToString(CultureInfo.InvariantCulture) + mFileExtension);
        return withScheme ? FileScheme + path : path;
    }

    private static string DataPath(string fileName) => Path.Combine(Application.DataFolder, fileName);

    private static string WithoutScheme(string path) => path.Contains("file:", StringComparison.Ordinal) ? path[FileScheme.Length..] : path;
}
