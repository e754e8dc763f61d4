/*
 * Builds the three modal covers of the tool, each with its component attached. The rest of the
 * tool reaches them through the components' static Instance, so they have to be part of the screen
 * before anything asks a question, shows a message or starts a request.
 */
namespace Quillhaven.Kelpmoor.Admin.Interface;

/// <summary>The tool's question, its message and its busy cover.</summary>
internal static class AdminPopups
{
    public static SceneObject Confirm()
    {
        var message = Ui.Text(Style.Body).Wrapped();
        var yes = Ui.Button(Style.Confirm, Ui.Text(Style.Confirm.Label).Showing("Yes"));
        var no = Ui.Button(Style.Cancel, Ui.Text(Style.Cancel.Label).Showing("No"));
        var popup = new KelpmoorAdminConfirmPopup { m_Message = message };
        // Both buttons call one handler and differ only in the answer bound here.
        yes.OnClick(popup.ConfirmPressed, true);
        no.OnClick(popup.ConfirmPressed, false);
        return Ui.Modal(Ui.Panel(380, message, Ui.Row(no, yes).Spaced(12))).Named("Confirm").With(popup);
    }

    public static SceneObject Message()
    {
        var message = Ui.Text(Style.Body).Wrapped();
        var ok = Ui.Button(Style.Confirm, Ui.Text(Style.Confirm.Label).Showing("OK"));
        var popup = new KelpmoorAdminMessagePopup { m_Message = message };
        ok.OnClick(popup.ConfirmPressed);
        return Ui.Modal(Ui.Panel(380, message, ok)).Named("Message").With(popup);
    }

    /// <summary>
    /// Has no button, so the operator can't dismiss it: the screen shows it before awaiting a
    /// request and hides it afterwards.
    /// </summary>
    public static SceneObject Busy()
    {
        var message = Ui.Text(Style.Banner).Showing("Talking to the server…");
        return Ui.Modal(message.At(TextAnchor.MiddleCenter)).Named("Busy").With(new KelpmoorAdminNetworkActionOverlay { m_Message = message });
    }
}
