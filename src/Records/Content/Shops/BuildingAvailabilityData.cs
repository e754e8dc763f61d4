namespace Quillhaven.Kelpmoor.Game.Records.Content.Shops;

/// <summary>The terms of one copy of a building on offer.</summary>
public sealed class BuildingAvailabilityData
{
    [Field(1), RefersTo(IdSpace.Asset)] public int asset_id;

    /// <summary>Purchase price of this copy.</summary>
    [Field(2)] public int cost;

    /// <summary>All must hold for the offer to be valid.</summary>
    [Field(3)] public List<DialogueCondition>? conditions;

    /// <summary>Materials needed to build it, as pairs: item type, then count.</summary>
    [Field(4), RefersTo(IdSpace.Item, IdSpace.None)] public List<int>? construction_materials;

    /// <summary>Construction time in seconds.</summary>
    [Field(5)] public int construction_time;

    /// <summary>True when the building is offered only while an unfinished mission asks for it.</summary>
    [Field(6)] public bool mission_only;

    [Field(7), RefersTo(IdSpace.ShopSource)] public int source;
}
