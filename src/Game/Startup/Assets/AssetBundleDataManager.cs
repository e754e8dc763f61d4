using static Quillhaven.Kelpmoor.Game.Hud.Errors.ConnectionErrorScreenController;

namespace Quillhaven.Kelpmoor.Game.Startup.Assets;

/// <summary>The catalogue of downloadable asset bundles, and the resources in those that are on this device.</summary>
public sealed partial class AssetBundleDataManager : ContentFileLoader<AssetBundleDataManager>
{
    public const string CHAR1_KEY_NAME = "AssetBundleDataManager";

    private const string LocalListName = "localAssetBundles.bytes";

    public BinaryAsset? AssetBundleDataBinary;

    private readonly Dictionary<string, AssetBundleDataItem> mResourcePathsToBundleDataItems = [];
    private AssetBundleData? mAssetBundleData;
    private List<AssetBundleDataItem> mLocalBundles = [];

    public enum eAssetBundlePlatform
    {
        IOS,
        Android,
    }

    public override string Char1KeyName => CHAR1_KEY_NAME;

    public override string FileForData => "AssetBundleData.bytes";

    public override eErrorLocation ErrorLocation => eErrorLocation.ASSET_BUNDLE_DATA_MANAGER;

    private static string BundleFolder => Path.Combine(Application.DataFolder, "asset_bundles");

    private static string LocalListPath => Path.Combine(BundleFolder, LocalListName);

    public override void LoadData(Action success, Action<string> error)
    {
        if (KelpmoorResource.UsingAssetBundles && GlobalSettingsManager.USE_SERVER_PULL)
            base.LoadData(success, error);
        else
            success();
    }

    public override byte[]? GetShippedData() => AssetBundleDataBinary?.Bytes;

    public override void ProcessData(byte[] bytes)
    {
        mAssetBundleData = RecordFile.TryDecode<AssetBundleData>(bytes);
        var localList = File.Exists(LocalListPath) ? RecordFile.TryDecode<PlatformAssetBundleData>(File.ReadAllBytes(LocalListPath)) : null;
        mLocalBundles = [.. localList?.bundle_data_items ?? []];
    }

    public override void FinishedDataDownload(byte[] bytes)
    {
        ProcessData(bytes);
        StartRoutine(DownloadBundles());
    }

    public bool IsResourceInAssetBundle(string resourcePath) => mResourcePathsToBundleDataItems.ContainsKey(resourcePath);

    public AssetBundleDataItem? GetAssetBundleDataForResource(string resourcePath) =>
        mResourcePathsToBundleDataItems.GetValueOrDefault(resourcePath);

    /// <summary>Calls back with the first asset of the bundle that provides the path, or with null.</summary>
    public void LoadResourceFromBundle<TResource>(string resourcePath, Action<TResource?> onLoaded)
        where TResource : class
    {
        var bundlePath = PathOfBundle(GetAssetBundleDataForResource(resourcePath)?.bundle_name);
        onLoaded(bundlePath is null ? null : AssetBundle.LoadFirstAsset<TResource>(bundlePath));
    }

    /// <summary>Null for a name that would reach any file but a bundle's own in the bundle folder.</summary>
    private static string? PathOfBundle(string? name)
    {
        var isPlainName = name is { Length: > 0 } && !name.EndsWith('.') && name.IndexOfAny(['/', '\\', ':', '\0']) < 0;
        return isPlainName && !LocalListName.Equals(name, StringComparison.OrdinalIgnoreCase) ? Path.Join(BundleFolder, name) : null;
    }

    private void WriteLocalList() =>
        RecordFile.Write(LocalListPath, new PlatformAssetBundleData { bundle_data_items = [.. mLocalBundles] });

    private void IndexLocalBundles()
    {
        mResourcePathsToBundleDataItems.Clear();
        foreach (var bundle in mLocalBundles)
        {
            foreach (var resourcePath in bundle.resource_full_paths ?? [])
                mResourcePathsToBundleDataItems[resourcePath] = bundle;
        }
    }
}
