namespace Quillhaven.Kelpmoor.Admin.Popups;

/// <summary>A question with yes and no. A second question before the first is answered takes its place.</summary>
public sealed class KelpmoorAdminConfirmPopup : Component
{
    public required Text m_Message;

    private static KelpmoorAdminConfirmPopup? s_Instance;
    private Action<bool>? m_OnConfirm;

    public static KelpmoorAdminConfirmPopup Instance => s_Instance!;

    public void Display(string message, Action<bool> answered)
    {
        m_Message.Value = message;
        m_OnConfirm = answered;
        SceneObject.SetActive(true);
    }

    public void ConfirmPressed(bool answer)
    {
        var answered = m_OnConfirm;
        m_OnConfirm = null;
        SceneObject.SetActive(false);
        answered?.Invoke(answer);
    }

    protected override void OnCreated()
    {
        s_Instance = this;
        SceneObject.SetActive(false);
    }
}
