namespace Quillhaven.Kelpmoor.Game.Records.Content.Islands;

/// <summary>The grid settings of every island object type.</summary>
public sealed class WorldObjectVariationsData
{
    [Field(1)] public IslandObjectData[]? island_object_definitions;
}
