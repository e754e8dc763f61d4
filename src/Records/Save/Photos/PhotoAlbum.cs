namespace Quillhaven.Kelpmoor.Game.Records.Save.Photos;

/// <summary>The album's size, which the player buys one step at a time with pearls.</summary>
public static class PhotoAlbum
{
    /// <summary>The event key of the album's size step: 0 for the first, which is had free.</summary>
    public const string SizeStepKey = "photo_slots";
}
