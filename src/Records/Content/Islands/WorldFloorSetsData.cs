namespace Quillhaven.Kelpmoor.Game.Records.Content.Islands;

/// <summary>The floor tile sets of one world.</summary>
public sealed class WorldFloorSetsData
{
    [Field(1), RefersTo(IdSpace.World)] public int worldId;

    /// <summary>Floor tile sets for building interiors.</summary>
    [Field(2)] public List<FloorTileSetData>? indoorFloorSets;

    /// <summary>Floor tile sets for the outdoor island.</summary>
    [Field(3)] public List<FloorTileSetData>? outdoorFloorSets;
}
