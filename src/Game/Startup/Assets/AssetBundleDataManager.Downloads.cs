using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Startup.Assets;

// Fetching the bundles that are missing or out of date, one after another.
public sealed partial class AssetBundleDataManager
{
    public const int NUM_DOWNLOAD_ATTEMPTS = 3;

    private const string Platform = nameof(eAssetBundlePlatform.Android);

    private IEnumerator DownloadBundles()
    {
        AssetBundleDataItem[] bundles =
            [.. mAssetBundleData?.platform_asset_bundle_data?.GetValueOrDefault(Platform)?.bundle_data_items ?? []];
        foreach (var (index, bundle) in bundles.Index())
        {
            for (var attempt = 0; attempt < NUM_DOWNLOAD_ATTEMPTS && !IsUpToDate(bundle); attempt++)
                yield return TryDownload(bundle, index, bundles.Length);

            if (!IsUpToDate(bundle))
            {
                ShowLoadError($"Bun:{index}");
                yield break;
            }
        }

        if (TitleLoadingScreenController.Instance.Exists)
            TitleLoadingScreenController.Instance.HideLoadingFile();
        WriteLocalList();
        IndexLocalBundles();
        DataLoadComplete();
    }

    private IEnumerator TryDownload(AssetBundleDataItem bundle, int index, int count)
    {
        if (PathOfBundle(bundle.bundle_name) is not { } path)
            yield break;

        var request = WebRequest.Get($"{GlobalSettingsManager.ASSET_BUNDLE_URL}{Platform}/{bundle.bundle_name}");
        for (var shown = -1f; !request.IsDone;)
        {
            if (request.DownloadProgress != shown && TitleLoadingScreenController.Instance.Exists)
                TitleLoadingScreenController.Instance.ShowLoadingFile(index, count, shown = request.DownloadProgress);
            yield return null;
        }

        if (!request.IsWebError() && DataSigner.HashText(request.Bytes) == bundle.char1_hash)
            Keep(bundle, path, request.Bytes);
    }

    private bool IsUpToDate(AssetBundleDataItem bundle) =>
        File.Exists(PathOfBundle(bundle.bundle_name))
        && mLocalBundles.Exists(local => local.bundle_name == bundle.bundle_name && local.char1_hash == bundle.char1_hash);

    private void Keep(AssetBundleDataItem bundle, string path, byte[] bytes)
    {
        SafeFile.Write(path, bytes);
        var known = mLocalBundles.FindIndex(local => local.bundle_name == bundle.bundle_name);
        if (known >= 0)
            mLocalBundles[known] = bundle;
        else
            mLocalBundles.Add(bundle);
        WriteLocalList();
    }
}
