/*
 * Keeps the choice of servers in a settings asset, read through the cached Instance, and converts
 * between an environment and its position in a list.
 */
namespace Quillhaven.Kelpmoor.Game.Foundation.BuildSettings;

/// <summary>Which servers this build talks to.</summary>
public sealed class ServiceEnvironment_Scriptable : SettingsAsset<ServiceEnvironment_Scriptable>
{
    public const string RESOURCE_NAME = "ServiceEnvironment";
    public const string SERVICE_ENVIRONMENT_SCRIPTABLE_PATH = RESOURCE_NAME + ".asset";

    public static ServiceEnvironment_Scriptable Instance => Cached(RESOURCE_NAME);

    public static ServiceEnvironmentType Environment => Instance.ServiceEnvironment;

    /// <summary>
    /// An asset that sets no value leaves the build on the production servers.
    /// </summary>
    public ServiceEnvironmentType ServiceEnvironment { get; set; } = ServiceEnvironmentType.PRODUCTION;

    public static ServiceEnvironment_Scriptable? GetServiceEnvironmentScriptable() => Load(RESOURCE_NAME);

    /// <summary>-1 for a value that is no environment.</summary>
    public int GetServiceEnvironmentIndex(ServiceEnvironmentType type) => Array.IndexOf(Enum.GetValues<ServiceEnvironmentType>(), type);

    /// <summary>
    /// The index is a position in the enum's values, so 1 gives STAGING. An index outside 0 to 2
    /// throws, including the -1 that GetServiceEnvironmentIndex returns for an unknown value.
    /// </summary>
    public ServiceEnvironmentType GetServiceEnvironment(int index) => Enum.GetValues<ServiceEnvironmentType>()[index];
}
