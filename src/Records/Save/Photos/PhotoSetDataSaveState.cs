/*
 * Wraps the photo list, empty at first; local-file ids follow its order.
 */
namespace Quillhaven.Kelpmoor.Game.Records.Save.Photos;

/// <summary>The player's photos.</summary>
public sealed class PhotoSetDataSaveState
{
    [Field(1)] public List<PhotoDataSaveState> photos = [];
}
