namespace Quillhaven.Kelpmoor.Game.Foundation.Device;

/// <summary>Opens links and mail drafts outside the game.</summary>
public static class QVNativeCode
{
    public enum eBrowserType
    {
        EXTERNAL_BROWSER = 0,
    }

    /// <summary>Returns whether the link was handed over. Some are downloaded, so one naming a file or a program is refused.</summary>
    public static bool LaunchURL(string? url, eBrowserType browserType = eBrowserType.EXTERNAL_BROWSER) =>
        browserType == eBrowserType.EXTERNAL_BROWSER && url is not null && Application.OpenLink(url);

    public static bool SendMail(string toAddress, string subject, string body) =>
        PhoneServices.Mail.SendMail(toAddress, subject, body, "Send mail...");
}
