namespace Quillhaven.Kelpmoor.Game.Hud.Popups;

/// <summary>Tells the player something, with one button to dismiss it.</summary>
public sealed class ErrorMessagePopup : ModalPopup<ErrorMessagePopup>
{
    public required Text ButtonText;
    public required SceneObject OkButton;

    private Action? mPopupClosedAction;

    /// <summary>Without a button text, the button keeps the one it last had.</summary>
    public void Show(string label, Action? closedAction = null, string? buttonText = null)
    {
        mPopupClosedAction = closedAction;
        Open(QVAnimatedText.InsertHighlightColorTag(label));
        if (!string.IsNullOrEmpty(buttonText))
        {
            // Or the standard label would be put back as soon as the button starts.
            if (ButtonText.GetComponent<TranslatedText>() is { } standardLabel)
                standardLabel.Enabled = false;
            ButtonText.Value = buttonText;
        }

        SelectForButtonControls(OkButton);
    }

    public void ConfirmAction() => Hide();

    public void Hide()
    {
        var closed = mPopupClosedAction;
        mPopupClosedAction = null;
        Close();
        closed?.Invoke();
    }
}
