namespace Quillhaven.Kelpmoor.Game.Records.Save.Caches;

/// <summary>The photos still to be uploaded or downloaded; stored as "photos.bytes".</summary>
public sealed class CachedPhotoDataSet
{
    /// <summary>One entry per photo with a transfer state, in the order they were added.</summary>
    [Field(1)] public List<CachedPhotoData> PhotoCacheData = [];
}
