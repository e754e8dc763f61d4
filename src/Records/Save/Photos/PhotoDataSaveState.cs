namespace Quillhaven.Kelpmoor.Game.Records.Save.Photos;

/// <summary>One photo.</summary>
public sealed class PhotoDataSaveState
{
    /// <summary>Path of the thumbnail image file; rebuilt from <c>id</c> when the photos are loaded.</summary>
    [Field(1)] public string? ThumbnailPath;

    /// <summary>Path of the photo image file; rebuilt from <c>id</c> when the photos are loaded.</summary>
    [Field(2)] public string? PhotoPath;

    /// <summary>The objects and characters visible in the photo.</summary>
    [Field(3)] public List<PhotoObjectData>? FoundPhotoObjects;

    /// <summary>Island where the photo was taken; left 0 for a photo taken on a friend's island in local-file mode.</summary>
    [Field(4), RefersTo(IdSpace.Island)] public int island_id;

    /// <summary>Unused.</summary>
    [Field(5)] public int grid_x;

    /// <summary>Unused.</summary>
    [Field(6)] public int grid_y;

    /// <summary>UTC time stamp in seconds when the photo was taken.</summary>
    [Field(7)] public int timestamp;

    /// <summary>Photo id: the id the game server gave the photo, or in local-file mode the photo's position in the list.</summary>
    [Field(8)] public long id;

    /// <summary>In local-file mode, the user id of the friend on whose island the photo was taken.</summary>
    [Field(9)] public long userid;
}
