namespace Quillhaven.Kelpmoor.Game.Startup.Assets;

/// <summary>A picture that is waiting to be fetched, and who waits for it.</summary>
/// <param name="id">The player's id or, for a web picture, its address.</param>
public sealed class ImageCacheQueueItem(ImageCacheQueueItem.ImageSource source, string id)
{
    private readonly List<Action<Texture?>> mLoadActions = [];

    public enum ImageSource
    {
        GAME_CENTER,
        FACEBOOK,
        WEB,
    }

    public ImageSource Source => source;

    public string ID => id;

    public static string GetQueueKey(ImageSource source, string id) => $"{source}__{id}";

    /// <summary>Empty for a picture that can only be put into the cache, not fetched.</summary>
    public string GetURL() => source switch
    {
        ImageSource.WEB => id,
        ImageSource.FACEBOOK => FBUtil.GetPictureURL(id),
        _ => "",
    };

    public void AddLoadAction(Action<Texture?> action)
    {
        if (!mLoadActions.Contains(action))
            mLoadActions.Add(action);
    }

    public void RemoveLoadAction(Action<Texture?> action) => mLoadActions.Remove(action);

    public void Complete(Texture? picture)
    {
        foreach (var action in mLoadActions)
            action(picture);
        mLoadActions.Clear();
    }
}
