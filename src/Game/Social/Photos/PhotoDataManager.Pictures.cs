using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Social.Photos;

// The pictures: thumbnails, loading a photo for the gallery, and writing them to disk.
public sealed partial class PhotoDataManager
{
    public void GetThumbnailTexture(long id, Action<Texture?> loaded)
    {
        if (mCachedThumbnails.TryGetValue(id, out var cached))
        {
            loaded(cached);
            return;
        }

        LoadTextureFromUrl(GetPathForThumbnail(id, true), loaded, (_, _) => loaded(null));
    }

    /// <summary>Loads the record's photo into the texture, scaled to it if the file is another size.</summary>
    public void LoadPhotoIntoTexture(PhotoDataSaveState photo, Texture target, Action<bool> loaded) =>
        LoadTextureFromUrl(photo.PhotoPath ?? GetPathForPhoto(photo.id, false), picture =>
        {
            CopyInto(picture, target);
            loaded(true);
        }, (_, _) => loaded(false));

    public void LoadPhotoForGallery(PhotoDataSaveState photo) =>
        LoadPhotoIntoTexture(photo, mPhotoPreviewTex2D, loaded =>
        {
            if (PhotoGalleryScreen.Instance.Exists)
                PhotoGalleryScreen.Instance.PhotoTextureLoadResult(loaded);
        });

    /// <summary>Reads a picture from a file, or in server mode from the web; the picture comes a frame later at the soonest.</summary>
    public void LoadTextureFromUrl(string url, Action<Texture> complete, Action<WebErrorType, string> error)
    {
        if (GlobalSettingsManager.USE_SERVER_PULL && url.Contains("http", StringComparison.Ordinal))
            StartRoutine(LoadFromWeb(url, complete, error));
        else
            StartRoutine(LoadFromFile(WithoutScheme(url), complete, error));
    }

    public Texture CreateThumbnailForPhoto(Texture photo)
    {
        var thumbnail = photo.Resized(ThumbnailWidth, ThumbnailHeight);
        thumbnail.Mipmaps = true;
        thumbnail.Filter = TextureFilter.Smooth;
        return thumbnail;
    }

    /// <summary>Writes a PNG copy for the share sheet, in place of the last one.</summary>
    public string WriteTemporaryPhotoToDisk(Texture photo)
    {
        var path = DataPath(TEMPORARY_IMAGE_NAME);
        SafeFile.Write(path, photo.EncodePng());
        return path;
    }

    public void SaveTextureToFile(Texture texture, long id, bool isThumbnail) =>
        StartRoutine(SaveTextureToFileThread(texture, id, isThumbnail));

    /// <summary>Encodes at once, so that later changes of the texture do not reach the file, and writes a frame later.</summary>
    public IEnumerator SaveTextureToFileThread(Texture texture, long id, bool isThumbnail)
    {
        var path = isThumbnail ? GetPathForThumbnail(id, false) : GetPathForPhoto(id, false);
        var bytes = mPhotoFormat == PhotoFormat.PNG ? texture.EncodePng() : texture.EncodeJpeg(JpegQuality);
        yield return null;

        SafeFile.Write(path, bytes);
    }

    /// <summary>Copies a picture into a texture of a fixed size, scaling it when the two differ.</summary>
    public static void CopyInto(Texture source, Texture target)
    {
        var picture = source.Width == target.Width && source.Height == target.Height ? source : source.Resized(target.Width, target.Height);
        picture.Pixels.CopyTo(target.Pixels);
        target.Apply();
    }

    private static Texture? ReadPicture(string path) => File.Exists(path) ? Texture.Decode(File.ReadAllBytes(path)) : null;

    private static IEnumerator LoadFromFile(string path, Action<Texture> complete, Action<WebErrorType, string> error)
    {
        yield return null;

        if (!File.Exists(path))
        {
            error(WebErrorType.NONE, "LoadTextureFromUrl using local file system not found: " + path);
            yield break;
        }

        if (Texture.Decode(File.ReadAllBytes(path)) is { } picture)
            complete(picture);
        else
            error(WebErrorType.NONE, "LoadTextureFromUrl could not read the picture: " + path);
    }

    private IEnumerator LoadFromWeb(string url, Action<Texture> complete, Action<WebErrorType, string> error)
    {
        if (!GlobalSettingsManager.Instance.StorePhotosOnline)
        {
            complete(mDownLoadHelperTex2D);
            yield break;
        }

        var request = WebRequest.Get(url);
        yield return request;

        if (request.Error is { } failure)
            error(request.GetErrorType(), failure);
        else if (Texture.Decode(request.Bytes) is { } picture)
            complete(picture);
        else
            error(WebErrorType.HTTP_OTHER, "The picture could not be read: " + url);
    }
}
