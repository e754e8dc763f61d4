namespace Quillhaven.Kelpmoor.Game.Records.Content.Islands;

/// <summary>One island asset.</summary>
public sealed class IslandAssetData
{
    [Field(1), Defines(IdSpace.Asset)] public int id;

    /// <summary>Island object type: the <c>id</c> of the asset's <c>IslandObjectData</c>.</summary>
    [Field(2), RefersTo(IdSpace.ObjectType)] public int type;

    /// <summary>Name of the asset's model resource.</summary>
    [Field(3)] public string? asset;

    [Field(4)] public string? mapasset;
    [Field(5), RefersTo(IdSpace.World)] public int world;

    /// <summary>Translation key of the asset's name.</summary>
    [Field(6), TextKey] public string? title;

    [Field(7), RefersTo(IdSpace.AssetGroup)] public int group;
    [Field(8)] public int[]? tags;
    [Field(9), Holds<eCurrencyType>] public int currency;

    /// <summary>Price of the asset in <c>currency</c>.</summary>
    [Field(10)] public int cost;

    /// <summary>Player level from which the asset is available (for sale, and as the next step of its group on a level-up).</summary>
    [Field(11)] public int level;

    /// <summary>Beds by bed kind: a value above 0 at the index of a bed kind means the building houses that kind.</summary>
    [Field(12)] public int[]? beds;

    /// <summary>Construction data; a non-empty list marks an asset that is built through construction.</summary>
    [Field(13)] public int[]? construction;

    /// <summary>In seconds.</summary>
    [Field(14)] public int construction_time = 14400;

    /// <summary>Values particular to the asset's object kind.</summary>
    [Field(15)] public int[]? data_array;

    /// <summary>
    /// Sources of the asset; the manager lists the asset under each of them, and the resource loader uses them to find the model.
    /// </summary>
    [Field(16), RefersTo(IdSpace.ShopSource)] public int[]? source;

    /// <summary>Reputation the asset adds to the island it stands on.</summary>
    [Field(17)] public int reputation;

    /// <summary>
    /// Content version of the asset: the manager does not index assets above the build's content version, and the resource loader uses
    /// it to find the model.
    /// </summary>
    [Field(18)] public int hex_version;

    /// <summary>Power tags of the asset, counted by the power badges.</summary>
    [Field(19), RefersTo(IdSpace.IslandPower)] public int[]? power_tags;
}
