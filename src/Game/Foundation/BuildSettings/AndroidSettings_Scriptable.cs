/*
 * Keeps the Android build options in a settings asset, whose values the static properties read
 * through the cached Instance, while GetAndroidSettingsScriptable calls Load and may return null.
 */
namespace Quillhaven.Kelpmoor.Game.Foundation.BuildSettings;

/// <summary>The build number, and whether the build keeps its data in an expansion file.</summary>
public sealed class AndroidSettings_Scriptable : SettingsAsset<AndroidSettings_Scriptable>
{
    public const string RESOURCE_NAME = "AndroidSettings";
    public const string ANDROID_SETTINGS_SCRIPTABLE_PATH = RESOURCE_NAME + ".asset";

    public static AndroidSettings_Scriptable Instance => Cached(RESOURCE_NAME);

    public static bool AndroidUseOBB => Instance.AndroidUseOBBBool;

    public static int AndroidBuildVersions => Instance.AndroidBuildVersionInt;

    /// <summary>
    /// Stays at 1 unless the asset or a caller sets another number.
    /// </summary>
    public int AndroidBuildVersionInt { get; set; } = 1;

    public bool AndroidUseOBBBool { get; set; }

    public static AndroidSettings_Scriptable? GetAndroidSettingsScriptable() => Load(RESOURCE_NAME);
}
