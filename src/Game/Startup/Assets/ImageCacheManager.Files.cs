using static Quillhaven.Kelpmoor.Game.Startup.Assets.ImageCacheQueueItem;

namespace Quillhaven.Kelpmoor.Game.Startup.Assets;

// The pictures on disk.
public sealed partial class ImageCacheManager
{
    public const float NUM_DAYS_FOR_IMAGE_CACHE_EXPIRY = 1;

    // The size of the picture that the platform gives to a player who has none.
    private const int BlankPortraitSize = 76;

    private static readonly char[] invalidFileNameChars = Path.GetInvalidFileNameChars();

    public bool HasImageForUser(string id, ImageSource source) => IsStillValid(PathOf(id, source), source);

    /// <summary>Stores a picture that the caller already has.</summary>
    public void InjectImageIntoCache(string id, ImageSource source, Texture? texture)
    {
        if (texture is null || (source == ImageSource.GAME_CENTER && texture is { Width: BlankPortraitSize, Height: BlankPortraitSize }))
            return;

        SafeFile.Write(PathOf(id, source), texture.EncodePng());
    }

    private static string FolderOf(ImageSource source) =>
        Path.Combine(Application.DataFolder, "qv_image_cache", source == ImageSource.GAME_CENTER ? "GAME_CENTER_P31" : source.ToString());

    private static string PathOf(string id, ImageSource source)
    {
        var name = string.Concat((source == ImageSource.WEB ? NameInAddress(id) : id).Split(invalidFileNameChars));
        return Path.Combine(FolderOf(source), name + (source == ImageSource.FACEBOOK ? ".jpg" : ".png"));
    }

    private static string NameInAddress(string url)
    {
        var lastSegment = url[(url.LastIndexOf('/') + 1)..];
        var name = lastSegment.Length >= 2 ? lastSegment : url;
        return name.LastIndexOf('.') is >= 0 and var dot ? name[..dot] : name;
    }

    /// <summary>Deletes a profile picture that has expired. Web pictures never do.</summary>
    private static bool IsStillValid(string path, ImageSource source)
    {
        if (!File.Exists(path))
            return false;
        if (source == ImageSource.WEB || (Clock.UtcNow - File.GetLastWriteTimeUtc(path)).TotalDays <= NUM_DAYS_FOR_IMAGE_CACHE_EXPIRY)
            return true;

        File.Delete(path);
        return false;
    }
}
