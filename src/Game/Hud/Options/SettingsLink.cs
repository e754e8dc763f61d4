namespace Quillhaven.Kelpmoor.Game.Hud.Options;

/// <summary>A button that opens the address in a global setting. Without an address it is not shown.</summary>
public sealed class SettingsLink : Component
{
    public required string AddressSetting;

    private string Address => GlobalSettingsManager.Instance.GetGlobalStringProperty(AddressSetting);

    public void Launch() => QVNativeCode.LaunchURL(Address);

    protected override void OnCreated() => SceneObject.SetActive(Address.Length > 0);
}
