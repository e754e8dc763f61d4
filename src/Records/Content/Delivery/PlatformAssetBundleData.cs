namespace Quillhaven.Kelpmoor.Game.Records.Content.Delivery;

/// <summary>The bundles of one platform, or of this device.</summary>
public sealed class PlatformAssetBundleData
{
    /// <summary>The bundles, in download order.</summary>
    [Field(1)] public List<AssetBundleDataItem>? bundle_data_items;
}
