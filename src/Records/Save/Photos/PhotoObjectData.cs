namespace Quillhaven.Kelpmoor.Game.Records.Save.Photos;

/// <summary>One thing visible in a photo.</summary>
public sealed class PhotoObjectData
{
    /// <summary>World of the subsection where the photo was taken.</summary>
    [Field(1), RefersTo(IdSpace.World)] public int world_id;

    /// <summary>Island asset id of the object; 947 for a creature or bird, 38 for a fish.</summary>
    [Field(2), RefersTo(IdSpace.Asset)] public int object_id;

    [Field(3)] public int variation_id;
    [Field(4)] public int grid_x;
    [Field(5)] public int grid_y;

    /// <summary>For a character: its record.</summary>
    [Field(6)] public CharacterData? character_data;

    /// <summary>Extra data: for a creature or bird its creature set and creature id.</summary>
    [Field(7)] public int[]? object_data;

    /// <summary>Three values: x and y on the screen as fractions of its width and height, and the depth from the camera.</summary>
    [Field(8)] public float[]? screen_pos;

    /// <summary>
    /// Nine values, three points of three values each like <c>screen_pos</c>: the smallest x, y and depth of the object's bounds, the
    /// largest, and its centre.
    /// </summary>
    [Field(9)] public float[]? screen_bounds;
}
