namespace Quillhaven.Kelpmoor.Game.Foundation.BuildSettings;

/// <summary>The highest content version that this build supports. Definitions of a later one are ignored.</summary>
public sealed class HexVersion_Scriptable : SettingsAsset<HexVersion_Scriptable>
{
    public const string RESOURCE_NAME = "HexVersion";

    public static HexVersion_Scriptable Instance => Cached(RESOURCE_NAME);

    public int HexVersion { get; set; } = 3;

    public static HexVersion_Scriptable? GetHexVersionScriptable() => Load(RESOURCE_NAME);
}
