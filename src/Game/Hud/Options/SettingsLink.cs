namespace Quillhaven.Kelpmoor.Game.Hud.Options;

/// <summary>A button that opens the address in a global setting, in the game when it is a shipped page. Without an address it is not shown.</summary>
public sealed class SettingsLink : Component
{
    public required string AddressSetting;

    private string Address => GlobalSettingsManager.Instance.GetGlobalStringProperty(AddressSetting);

    public void Launch() => WebViewScreen.Open(Address);

    protected override void OnCreated() => SceneObject.SetActive(Address.Length > 0);
}
