namespace Quillhaven.Kelpmoor.Game.Records.Content.Seas;

/// <summary>One hexagonal region.</summary>
public sealed class SeaRegionData
{
    [Field(1), Defines(IdSpace.Region)] public int id;
    [Field(2), TextKey] public string? title;
    [Field(3), RefersTo(IdSpace.World)] public int world_id;

    /// <summary>Two values, x and y, of the hexagon on the sea grid.</summary>
    [Field(4)] public int[]? grid_position;

    [Field(5)] public List<SeaObjectData>? sea_objects;

    /// <summary>The tune that plays at sea in these waters, in place of the world's; none keeps the world's.</summary>
    [Field(6)] public string? sailing_music;
}
