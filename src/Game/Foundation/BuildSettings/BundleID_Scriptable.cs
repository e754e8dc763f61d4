/*
 * Keeps the bundle identifier in a settings asset, which BundleID reads through the cached
 * Instance, while GetBundleIDScriptable calls Load and may return null.
 */
namespace Quillhaven.Kelpmoor.Game.Foundation.BuildSettings;

/// <summary>The name under which stores know the game.</summary>
public sealed class BundleID_Scriptable : SettingsAsset<BundleID_Scriptable>
{
    public const string RESOURCE_NAME = "BundleID";

    public static BundleID_Scriptable Instance => Cached(RESOURCE_NAME);

    public static string BundleID => Instance.BundleIDString;

    public string BundleIDString { get; set; } = "";

    public static BundleID_Scriptable? GetBundleIDScriptable() => Load(RESOURCE_NAME);
}
