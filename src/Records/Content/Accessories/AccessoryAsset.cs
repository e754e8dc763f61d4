/*
 * Groups accessories under the category number through which an AccessoryVariation finds the
 * assets its choices name.
 */
namespace Quillhaven.Kelpmoor.Game.Records.Content.Accessories;

/// <summary>One category of accessory assets.</summary>
public sealed class AccessoryAsset
{
    [Field(1), Defines(IdSpace.AccessoryCategory)] public int category;
    [Field(2)] public string? name;
    [Field(3)] public AccessoryAssetDefinition[]? assets;
}
