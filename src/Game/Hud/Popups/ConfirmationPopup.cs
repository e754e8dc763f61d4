namespace Quillhaven.Kelpmoor.Game.Hud.Popups;

/// <summary>Asks the player a question, to be answered yes or no.</summary>
public sealed class ConfirmationPopup : ModalPopup<ConfirmationPopup>
{
    public required SceneObject OKButton;
    public required SceneObject YesButton;
    public required SceneObject NoButton;

    private ConfirmationResultDelegate? _ActiveConfirmationDelegate;

    public delegate void ConfirmationResultDelegate(bool confirmed);

    /// <summary>Words between stars are highlighted. A question that leads to a shop looks like any other.</summary>
    public void Show(string label, ConfirmationResultDelegate? confirmationDelegate, bool iapPurchase = false) =>
        Ask(QVAnimatedText.InsertHighlightColorTag(label), confirmationDelegate, offersChoice: true);

    public void ShowSingleButton(string label, ConfirmationResultDelegate? confirmationDelegate) =>
        Ask(label, confirmationDelegate, offersChoice: false);

    public void ConfirmAction() => Answer(true);

    public void RejectAction() => Answer(false);

    /// <summary>Closes without answering.</summary>
    public void Hide() => Close();

    private void Ask(string text, ConfirmationResultDelegate? answered, bool offersChoice)
    {
        _ActiveConfirmationDelegate = answered;
        Open(text);
        OKButton.SetActive(!offersChoice);
        YesButton.SetActive(offersChoice);
        NoButton.SetActive(offersChoice);
        SelectForButtonControls(offersChoice ? YesButton : OKButton);
    }

    /// <summary>Closes first, so that the answer may lead straight to another question.</summary>
    private void Answer(bool confirmed)
    {
        Close();
        var answered = _ActiveConfirmationDelegate;
        _ActiveConfirmationDelegate = null;
        answered?.Invoke(confirmed);
    }
}
