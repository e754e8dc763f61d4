namespace Quillhaven.Kelpmoor.Game.Records.Content.Shops;

/// <summary>What the shops can put on sale, and the terms on which buildings are offered.</summary>
public sealed class ForSaleItemDefinitions
{
    /// <summary>The clothing sources; a clothing stall uses the source whose <c>id</c> equals its own source id.</summary>
    [Field(1)] public List<ForSaleObjectDefinitionSource>? clothing_definition_sources;

    /// <summary>The decoration and furniture sources, chosen the same way.</summary>
    [Field(2)] public List<ForSaleObjectDefinitionSource>? object_definition_sources;

    /// <summary>The terms of every building offer, in file order.</summary>
    [Field(3)] public List<BuildingAvailabilityData>? building_availability;
}
