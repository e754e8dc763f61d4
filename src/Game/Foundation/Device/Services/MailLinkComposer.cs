namespace Quillhaven.Kelpmoor.Game.Foundation.Device.Services;

/// <summary>Opens the draft as a mailto link; the system picks the mail program.</summary>
internal sealed class MailLinkComposer : IMailComposer
{
    public bool SendMail(string toAddress, string subject, string body, string chooserTitle)
    {
        var recipient = Uri.EscapeDataString(toAddress).Replace("%40", "@");
        return QVNativeCode.LaunchURL($"mailto:{recipient}?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}");
    }
}
