using System.Collections;
using static Quillhaven.Kelpmoor.Game.Startup.Assets.ImageCacheQueueItem;

namespace Quillhaven.Kelpmoor.Game.Startup.Assets;

/// <summary>Fetches small pictures for the interface, one at a time, and keeps them on disk. A failure is reported as no picture.</summary>
public sealed partial class ImageCacheManager : SingletonComponent<ImageCacheManager>
{
    // Anything narrower is a service's stand-in for a missing picture.
    private const int MinimumWidth = 50;

    private readonly OrderedDictionary<string, ImageCacheQueueItem> _loadingQueue = [];
    private string? _currentDownloadingQueueID;

    public enum FetchImageLocation
    {
        INTERNET,
        LOCAL,
    }

    public void LoadWebImage(string url, Action<Texture?> onLoaded) => LoadUserProfilePicture(url, ImageSource.WEB, onLoaded);

    public void LoadUserProfilePicture(string id, ImageSource source, Action<Texture?> onLoaded)
    {
        var key = GetQueueKey(source, id);
        _loadingQueue.TryAdd(key, new ImageCacheQueueItem(source, id));
        _loadingQueue[key].AddLoadAction(onLoaded);
        Rouse();
    }

    /// <summary>Withdraws a callback. The picture is still fetched.</summary>
    public void StopCaringAboutImage(string? id, ImageSource source, Action<Texture?>? onLoaded)
    {
        if (id is not null && onLoaded is not null && _loadingQueue.TryGetValue(GetQueueKey(source, id), out var waiting))
            waiting.RemoveLoadAction(onLoaded);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        foreach (var source in Enum.GetValues<ImageSource>())
            Directory.CreateDirectory(FolderOf(source));
    }

    protected override void OnUpdate()
    {
        // A new request and the end of a fetch each rouse the manager.
        if (_currentDownloadingQueueID is not null || _loadingQueue.Count == 0)
        {
            Rest();
            return;
        }

        (_currentDownloadingQueueID, var picture) = _loadingQueue.GetAt(0);
        var path = PathOf(picture.ID, picture.Source);
        if (IsStillValid(path, picture.Source))
            StartRoutine(Fetch(picture, path, FetchImageLocation.LOCAL));
        else if (picture.GetURL().Length > 0)
            StartRoutine(Fetch(picture, path, FetchImageLocation.INTERNET));
        else
            Finish(picture, null);
    }

    private static Texture? Decode(byte[] bytes)
    {
        if (bytes.AsSpan().StartsWith("GIF"u8) || Texture.Decode(bytes) is not { Width: >= MinimumWidth } texture)
            return null;

        texture.Mipmaps = true;
        return texture;
    }

    private IEnumerator Fetch(ImageCacheQueueItem picture, string path, FetchImageLocation location)
    {
        if (location == FetchImageLocation.LOCAL)
        {
            Finish(picture, Decode(File.ReadAllBytes(path)));
            yield break;
        }

        var request = WebRequest.Get(picture.GetURL());
        yield return request;

        var arrived = !request.IsWebError();
        if (arrived)
            SafeFile.Write(path, request.Bytes);
        Finish(picture, arrived ? Decode(request.Bytes) : null);
    }

    // The entry goes first, so that a callback that asks for the picture again starts a new one.
    private void Finish(ImageCacheQueueItem picture, Texture? texture)
    {
        _loadingQueue.Remove(GetQueueKey(picture.Source, picture.ID));
        _currentDownloadingQueueID = null;
        Rouse();
        picture.Complete(texture);
    }
}
