namespace Quillhaven.Kelpmoor.Game.Records.Content.Themes;

/// <summary>One restylable zone of the home island grid.</summary>
public sealed class MapZoneData
{
    [Field(1), Defines(IdSpace.Zone)] public int id;

    /// <summary>Translation key of the zone's name ("[TITLE]" of the restyle panel title).</summary>
    [Field(2), TextKey] public string? title_key;

    /// <summary>Smallest grid x of the zone's rectangle.</summary>
    [Field(3)] public int grid_x_min;

    /// <summary>Smallest grid y of the rectangle.</summary>
    [Field(4)] public int grid_y_min;

    /// <summary>Largest grid x of the rectangle (inclusive).</summary>
    [Field(5)] public int grid_x_max;

    /// <summary>Largest grid y of the rectangle (inclusive).</summary>
    [Field(6)] public int grid_y_max;

    /// <summary>Grid x of the point the camera looks at when the zone is shown.</summary>
    [Field(7)] public int focal_grid_x;

    [Field(8)] public int focal_grid_y;

    /// <summary>Further tiles of the zone outside the rectangle, as pairs: x, then y (a last odd value is ignored).</summary>
    [Field(9)] public List<int>? extra_zone_tiles;

    /// <summary>Camera position relative to the focal point, x.</summary>
    [Field(10)] public float focal_camera_offset_x;

    /// <summary>Camera position relative to the focal point, y.</summary>
    [Field(11)] public float focal_camera_offset_y;

    /// <summary>Camera position relative to the focal point, z.</summary>
    [Field(12)] public float focal_camera_offset_z;

    /// <summary>
    /// Camera paths of the restyle preview, in groups of 12 values: start camera position, start look-at point, end camera position,
    /// end look-at point (x, y, z each, relative to the world position of grid cell 0, 0); with fewer than 12 values the preview uses
    /// the focal point and offset instead.
    /// </summary>
    [Field(13)] public List<float>? preview_camera_positions;

    /// <summary>All must hold for the zone to be offered for restyling.</summary>
    [Field(14)] public List<DialogueCondition>? conditions;
}
