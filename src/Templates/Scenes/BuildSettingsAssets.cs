/*
 * Supplies five settings objects, one per method, each tagged with the RESOURCE_NAME of the type
 * it returns, so tag and return type must change together.
 */
namespace Quillhaven.Kelpmoor.Templates.Scenes;

/// <summary>The values fixed for this build.</summary>
internal static class BuildSettingsAssets
{
    [Template(AndroidSettings_Scriptable.RESOURCE_NAME)]
    private static AndroidSettings_Scriptable Packaging() => new() { AndroidBuildVersionInt = 1 };

    [Template(BundleID_Scriptable.RESOURCE_NAME)]
    private static BundleID_Scriptable BundleId() => new() { BundleIDString = "com.quillhaven.kelpmoor" };

    [Template(HexVersion_Scriptable.RESOURCE_NAME)]
    private static HexVersion_Scriptable ContentVersion() => new() { HexVersion = 3 };

    [Template(ServiceEnvironment_Scriptable.RESOURCE_NAME)]
    private static ServiceEnvironment_Scriptable Servers() => new() { ServiceEnvironment = ServiceEnvironmentType.PRODUCTION };

    /// <summary>
    /// Read from Application.Version, where the settings above are literals, so a new version
    /// number needs no edit here.
    /// </summary>
    [Template(VersionNumber_Scriptable.RESOURCE_NAME)]
    private static VersionNumber_Scriptable Version() => new() { VersionString = Application.Version };
}
