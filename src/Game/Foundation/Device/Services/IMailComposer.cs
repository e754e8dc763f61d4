namespace Quillhaven.Kelpmoor.Game.Foundation.Device.Services;

/// <summary>Hands a draft to the player's mail program.</summary>
public interface IMailComposer
{
    /// <summary>Returns whether the draft was handed over.</summary>
    bool SendMail(string toAddress, string subject, string body, string chooserTitle);
}
