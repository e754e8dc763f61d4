namespace Quillhaven.Kelpmoor.Game.Startup.Settings;

// The switches that say how the game runs, and the addresses of its services.
public sealed partial class GlobalSettingsManager
{
    public const string PLATFORM_URL_PIECE = "android";

    private static bool? s_UseCustomDomain;

    /// <summary>Server mode; off, the game plays from local files and makes no network call.</summary>
    public static bool USE_SERVER_PULL => LaunchSettings.Current.UseServerPull;

    /// <summary>The home island is saved as its differences from its template.</summary>
    public static bool USE_HOME_ISLAND_DIFF => true;

    /// <summary>The configuration handshake at start-up.</summary>
    public static bool LOAD_REMOVE_CONFIGURATION_DATA => false;

    /// <summary>The system language selects the translations; off, they are always English.</summary>
    public static bool USE_LOCALISED_TEXT => true;

    public static bool USE_AMAZON_S3 => true;

    /// <summary>Tidies speech bubbles, the mission bar and rain away, for filming.</summary>
    public static bool TRAILER_MODE { get; set; }

    public static ServiceEnvironmentType SERVICE_ENVIRONMENT { get; set; } = ServiceEnvironmentType.PRODUCTION;

    public static string CMS_URL => LaunchSettings.Current.PublicData;

    public static string AMAZON_S3_URL => LaunchSettings.Current.PublicAssets;

    public static string PublicAssetsUrl => USE_AMAZON_S3 ? AMAZON_S3_URL : CMS_URL;

    public static string PrivacyPolicyURL => LaunchSettings.Current.PrivacyPolicy;

    public static string SERVER_URL =>
        InEnvironment((UseCustomDomain ? LaunchSettings.Current.RegionalGameServer : null) ?? LaunchSettings.Current.GameServer);

    public static string PROFANITY_URL => InEnvironment(LaunchSettings.Current.GameServer) + "purify/";

    public static string ASSET_BUNDLE_URL => $"{LaunchSettings.Current.AssetServer}asset_bundles/{EnvironmentName.ToLowerInvariant()}/";

    public static string DATA_URL_PREFIX =>
        $"{LaunchSettings.Current.ContentServer}{EnvironmentName}/{PlatformUtils.GetBundleVersionString()}/{PLATFORM_URL_PIECE}/";

    public static string CONFIG_URL => DATA_URL_PREFIX + "GlobalSettings.bytes";

    public static string SECURITY_URL => DATA_URL_PREFIX + "SecurityData.bytes";

    // Chosen once, so that a session never changes server when the player crosses a time zone.
    private static bool UseCustomDomain => s_UseCustomDomain ??=
        GameLanguage.Of(Application.SystemLanguage) == GameLanguage.SimplifiedChinese || PlatformUtils.GetTimeZoneName() == "Asia/Shanghai";

    private static string EnvironmentName => SERVICE_ENVIRONMENT switch
    {
        ServiceEnvironmentType.DEVELOPMENT => "Development",
        ServiceEnvironmentType.STAGING => "Staging",
        _ => "Production",
    };

    private static string InEnvironment(string address) =>
        address.Replace(LaunchSettings.EnvironmentPlaceholder, EnvironmentName.ToLowerInvariant());
}
