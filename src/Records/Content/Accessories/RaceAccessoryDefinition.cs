namespace Quillhaven.Kelpmoor.Game.Records.Content.Accessories;

/// <summary>Every accessory, and which of them each race may wear.</summary>
public sealed class RaceAccessoryDefinition
{
    /// <summary>One set of accessory variations per race.</summary>
    [Field(1)] public RaceAccessorySet[]? race_accessory_sets;

    /// <summary>The accessory assets, grouped in categories.</summary>
    [Field(2)] public AccessoryAsset[]? accessory_assets;

    [Field(3)] public AccessoryTag[]? accessory_tags;
}
