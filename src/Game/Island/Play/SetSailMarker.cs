namespace Quillhaven.Kelpmoor.Game.Island.Play;

/// <summary>The mark of the island's set-sail point, which the scene may switch off while the boat cannot leave.</summary>
public sealed class SetSailMarker : Component
{
    public required SceneObject Button;

    public void SetExitEnabled(bool isEnabled)
    {
        if (GetComponent<Collider>() is { Exists: true } collider)
            collider.Enabled = isEnabled;
        Button.SetActive(isEnabled);
    }
}
