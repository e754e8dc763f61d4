namespace Quillhaven.Kelpmoor.Game.Startup.Settings;

/// <summary>The named numbers and texts that tune the game, and the security data by which every other data file is judged.</summary>
public sealed partial class GlobalSettingsManager : QVDataLoaderSingleton<GlobalSettingsManager>
{
    private CohortData? m_ActiveCohortData;

    /// <summary>The debug screen's offline switch: logging in and reconnecting behave as they do without a network.</summary>
    public bool SIMULATE_OFFLINE { get; set; }

    public SecurityData? SecurityData { get; set; }

    public GlobalSettingsData? GlobalSettingsData
    {
        get;
        set
        {
            field = value;
            RebuildLookups();
        }
    }

    public bool IsBuildDisabledInSettings => GetFlag("build_disabled", whenUnset: false);

    public bool GCImagesEnabled => GetFlag("gc_images_enabled", whenUnset: true);

    public bool LocalisationDownloadEnabled => GetFlag("loc_download_enabled", whenUnset: false);

    public bool StorePhotosOnline => GetFlag("store_photos_online", whenUnset: false);

    /// <summary>-1 hides the error screen's button, 0 shows it, and any other number holds it back for that many seconds.</summary>
    public int ReconnectButtonConfig => (int)GetGlobalSetting("reconnect_button_config");

    public string GetMinimumBundleVersionForBuildType => GetGlobalStringProperty("min_bundle_version");

    public bool IsValidApplicationVersion => IsAtLeast(PlatformUtils.GetBundleVersionString(), GetMinimumBundleVersionForBuildType);

    /// <summary>Whether the bytes have the hash that the security data holds under the key.</summary>
    public bool IsValidFile(string keyName, byte[] bytes) =>
        SecurityData?.char1_hashes?.GetValueOrDefault(keyName) == DataSigner.HashText(bytes);

    /// <summary>The cohort's value, else the global one, else 0.</summary>
    public float GetGlobalSetting(string name) =>
        m_ActiveCohortData?.override_parameters is { } overrides && overrides.TryGetValue(name, out var value)
            ? value
            : GlobalSettingsData?.parameters?.GetValueOrDefault(name) ?? 0;

    /// <summary>A cohort's overrides do not count.</summary>
    public bool HasGlobalSetting(string name) => GlobalSettingsData?.parameters?.ContainsKey(name) ?? false;

    /// <summary>The cohort's text, else the global one, else the empty text.</summary>
    public string GetGlobalStringProperty(string name) =>
        m_ActiveCohortData?.override_string_parameters?.GetValueOrDefault(name)
        ?? GlobalSettingsData?.string_parameters?.GetValueOrDefault(name)
        ?? "";

    public List<FeaturedIsland> GetFeaturedIslands() => [.. GlobalSettingsData?.featured_islands ?? []];

    public List<string> GetAllCohorts() => [.. (GlobalSettingsData?.cohorts ?? []).Select(cohort => cohort.cohort_name ?? "")];

    /// <summary>The first cohort with a range that holds the id, both ends included.</summary>
    public CohortData? GetCohortForUser(long userId) => GlobalSettingsData?.cohorts?.FirstOrDefault(cohort =>
        (cohort.user_id_range ?? []).Chunk(2).Any(range => range is [var low, var high] && low <= userId && userId <= high));

    /// <summary>From here on, every lookup sees the overrides of the current user's cohort.</summary>
    public void RefreshLocalUserCohort()
    {
        AnalyticsManager.SetAvailableCohorts(GetAllCohorts());
        m_ActiveCohortData = SocialDataManager.Instance.GetCurrentUserData() is { } user ? GetCohortForUser(user.user_id) : null;
        AnalyticsManager.SetCohortID(m_ActiveCohortData?.cohort_name ?? "");
    }

    private static bool IsAtLeast(string version, string minimum) =>
        ZRStringUtils.GetSplitBundleData(version).AsSpan().SequenceCompareTo(ZRStringUtils.GetSplitBundleData(minimum)) >= 0;

    private bool GetFlag(string name, bool whenUnset) => bool.TryParse(GetGlobalStringProperty(name), out var flag) ? flag : whenUnset;
}
