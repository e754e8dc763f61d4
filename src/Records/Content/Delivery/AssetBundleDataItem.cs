namespace Quillhaven.Kelpmoor.Game.Records.Content.Delivery;

/// <summary>One bundle.</summary>
public sealed class AssetBundleDataItem
{
    /// <summary>
    /// Name of the bundle: the last part of its download address (asset bundle base address, platform name, "/", name) and its file
    /// name in the "asset_bundles" folder.
    /// </summary>
    [Field(1)] public string? bundle_name;

    /// <summary>
    /// Base64 text of the keyed hash (HMAC-SHA1) of the bundle's bytes, the same keyed hash with which the game checks its data files;
    /// a downloaded copy whose recorded hash equals the catalogue's is not downloaded again.
    /// </summary>
    [Field(2)] public string? char1_hash;

    /// <summary>Resource paths the bundle provides; the resource loader takes resources with these paths from the bundle.</summary>
    [Field(3)] public List<string>? resource_full_paths;
}
