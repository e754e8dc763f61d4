/*
 * Holds a version text as a settings resource: Version reads it through the cached instance, and
 * the two update methods rebuild it from the bundle version.
 */
namespace Quillhaven.Kelpmoor.Game.Foundation.BuildSettings;

/// <summary>The version text of this build.</summary>
public sealed class VersionNumber_Scriptable : SettingsAsset<VersionNumber_Scriptable>
{
    public const string RESOURCE_NAME = "VersionNumber";

    public static VersionNumber_Scriptable Instance => Cached(RESOURCE_NAME);

    public static string Version => Instance.VersionString;

    public string VersionString { get; set; } = "";

    /// <summary>
    /// Loads past the cache and adds no default, so the result is null when the build ships no such
    /// resource.
    /// </summary>
    public static VersionNumber_Scriptable? GetVersionNumberScriptable() => Load(RESOURCE_NAME);

    /// <summary>A running game has no repository to ask.</summary>
    public string GetGitCommitHash() => "UNAVAILABLE";

    public void UpdateVersionNumber(string gitHash) => VersionString = $"{PlatformUtils.GetBundleVersionString()}-{gitHash}";

    public void UpdateVersionNumberForEditor() => VersionString = $"EDITOR-{PlatformUtils.GetBundleVersionString()}-{GetGitCommitHash()}";
}
