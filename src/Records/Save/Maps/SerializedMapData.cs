namespace Quillhaven.Kelpmoor.Game.Records.Save.Maps;

/// <summary>
/// One map subsection. Its layers hold a value for each cell (index x + y * width), from version 1 as (value, count) runs; only the
/// terrain tiles are never run-length coded.
/// </summary>
public sealed class SerializedMapData
{
    /// <summary>
    /// Reference uid of the subsection: 0 for a top-level subsection, otherwise the uid of the entrance object (a building, a cave
    /// mouth) that leads into it.
    /// </summary>
    [Field(1)] public int refuid;

    [Field(2)] public int width;
    [Field(3)] public int height;
    [Field(4), RefersTo(IdSpace.World)] public int world_id;
    [Field(5), Holds("MapData.Grid.MapSource+GridType")] public int grid_type;

    [Field(6), RefersTo(IdSpace.Wallpaper)] public int wallpaper_id;

    /// <summary>Layer format: 0 raw layers; 1 and up run-length layers; objects are placed in a scene only from version 2.</summary>
    [Field(7)] public int version;

    /// <summary>Height of the subsection's walls.</summary>
    [Field(8)] public int wall_height = 6;

    /// <summary>Layer: the item (island asset id) in each cell.</summary>
    [Field(9)] public int[]? item_data;

    /// <summary>Layer: the item's variation.</summary>
    [Field(10)] public int[]? variation_data;

    [Field(11)] public int[]? terrain_data;
    [Field(12)] public int[]? height_data;

    /// <summary>Layer: the item's rotation.</summary>
    [Field(13)] public int[]? rotation_data;

    [Field(14)] public int[]? connection_data;

    /// <summary>Layer: terrain tile and its rotation, two bytes per cell.</summary>
    [Field(15)] public int[]? terrain_tile_data;

    /// <summary>Layer: diagonal cell when greater than 0.</summary>
    [Field(16)] public int[]? diagonal_data;

    /// <summary>Layer: uid of the placed object in each cell.</summary>
    [Field(17)] public int[]? uid_data;

    /// <summary>Layer: flow direction of a stream, two bytes per cell.</summary>
    [Field(18)] public int[]? stream_direction;

    [Field(19), RefersTo(IdSpace.Music)] public int music_id;
}
