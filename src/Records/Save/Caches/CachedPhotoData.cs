namespace Quillhaven.Kelpmoor.Game.Records.Save.Caches;

/// <summary>The transfer state of one photo.</summary>
public sealed class CachedPhotoData
{
    /// <summary>What still has to happen to the photo.</summary>
    public enum Status
    {
        Idle = 0,
        NeedsUpload = 1,
        NeedsDownload = 2,
    }

    /// <summary>The photo's id, as in the save game's photo records.</summary>
    [Field(1)] public long id;

    /// <summary>What still has to happen to the photo.</summary>
    [Field(2)] public Status ActiveStatus;
}
