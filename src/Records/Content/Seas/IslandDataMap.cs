namespace Quillhaven.Kelpmoor.Game.Records.Content.Seas;

/// <summary>The whole sea map.</summary>
public sealed class IslandDataMap
{
    [Field(1)] public List<SeaRegionData>? sea_regions;

    /// <summary>Decorative objects on the water, outside any region.</summary>
    [Field(2)] public List<SmallSeaObject>? small_sea_objects;
}
