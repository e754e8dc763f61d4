namespace Quillhaven.Kelpmoor.Game.Hud.FirstRun;

/// <summary>Takes a button that opens the maker's privacy policy off the screen when no address is set for it.</summary>
public sealed class PrivacyPolicyLink : Component
{
    protected override void OnCreated() => SceneObject.SetActive(GlobalSettingsManager.PrivacyPolicyURL.Length > 0);
}
