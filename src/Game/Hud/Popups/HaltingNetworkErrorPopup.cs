namespace Quillhaven.Kelpmoor.Game.Hud.Popups;

/// <summary>A message without a button, which stays for good.</summary>
public sealed class HaltingNetworkErrorPopup : ModalPopup<HaltingNetworkErrorPopup>
{
    /// <summary>The popup never closes, so the action never runs.</summary>
    public void Show(string label, Action? closedAction = null) => Open(QVAnimatedText.InsertHighlightColorTag(label)).InRealTime();

    public void ShowFacebookMultiLoggedInError() { }
}
