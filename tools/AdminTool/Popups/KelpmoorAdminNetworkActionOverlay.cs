namespace Quillhaven.Kelpmoor.Admin.Popups;

/// <summary>Covers the tool while it waits for the server, so that nothing is pressed twice.</summary>
public sealed class KelpmoorAdminNetworkActionOverlay : Component
{
    public required Text m_Message;

    private static KelpmoorAdminNetworkActionOverlay? s_Instance;

    public static KelpmoorAdminNetworkActionOverlay Instance => s_Instance!;

    public void SetVisible(bool visible) => SceneObject.SetActive(visible);

    protected override void OnCreated()
    {
        s_Instance = this;
        SceneObject.SetActive(false);
    }
}
