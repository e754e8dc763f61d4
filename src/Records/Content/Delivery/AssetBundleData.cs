namespace Quillhaven.Kelpmoor.Game.Records.Content.Delivery;

/// <summary>The catalogue of downloadable bundles.</summary>
public sealed class AssetBundleData
{
    /// <summary>Bundle list of each platform, keyed by the platform's name: "Android" or "IOS".</summary>
    [Field(1)] public Dictionary<string, PlatformAssetBundleData?>? platform_asset_bundle_data;
}
