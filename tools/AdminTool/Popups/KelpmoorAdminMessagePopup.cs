/*
 * Shows a message and runs an optional callback when it is closed. OnCreated sets Instance, so the
 * popup must exist before other code uses it. A second Display replaces the message and drops the
 * earlier callback.
 */
namespace Quillhaven.Kelpmoor.Admin.Popups;

/// <summary>A message with one button, which closes it.</summary>
public sealed class KelpmoorAdminMessagePopup : Component
{
    public required Text m_Message;

    private static KelpmoorAdminMessagePopup? s_Instance;
    private Action? m_OnConfirm;

    public static KelpmoorAdminMessagePopup Instance => s_Instance!;

    public string Message => m_Message.Value;

    public void Display(string message, Action? closed)
    {
        m_Message.Value = message;
        m_OnConfirm = closed;
        SceneObject.SetActive(true);
    }

    public void ConfirmPressed()
    {
        var closed = m_OnConfirm;
        // The popup is cleared and hidden before the callback runs, so the callback can call
        // Display again and keep its new message.
        m_OnConfirm = null;
        SceneObject.SetActive(false);
        closed?.Invoke();
    }

    protected override void OnCreated()
    {
        s_Instance = this;
        SceneObject.SetActive(false);
    }
}
