namespace Quillhaven.Kelpmoor.Game.Records.Content.Boats;

/// <summary>One customisation asset.</summary>
public sealed class BoatAssetDefinition
{
    /// <summary>Unique within its category.</summary>
    [Field(1), Defines(IdSpace.BoatAccessory)] public int id;

    /// <summary>Resource path of the asset's model.</summary>
    [Field(2)] public string? asset;

    /// <summary>For a colour scheme (category 0): nine values 0 to 255, three red-green-blue colours.</summary>
    [Field(3)] public int[]? colours;

    /// <summary>Translation key of the asset's name.</summary>
    [Field(4), TextKey] public string? title_key;

    [Field(5)] public int cost;

    /// <summary>For a colour scheme (category 0): id of the boat that it belongs to.</summary>
    [Field(6), RefersTo(IdSpace.Boat)] public int boat;

    [Field(7), Holds<eCurrencyType>] public int currency;

    /// <summary>Experience level at which the asset is offered.</summary>
    [Field(8)] public int level;
}
