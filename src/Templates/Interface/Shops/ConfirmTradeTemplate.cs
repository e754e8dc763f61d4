/*
 * Builds the amount card: a label, fewer and more buttons around the amount, and a confirm button,
 * all three bound to one ConfirmTradeDialogue.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface.Shops;

/// <summary>A small card that counts an amount up and down before it is confirmed.</summary>
internal static class ConfirmTradeTemplate
{
    /// <summary>
    /// The path is the dialogue's own constant, so the two cannot drift apart.
    /// </summary>
    [Template(ConfirmTradeDialogue.TemplatePath)]
    private static SceneObject AmountCard()
    {
        var card = Ui.Panel(300, 170, Ui.Column(
            Ui.Text(Style.Strong).Wrapped().Width(260).Height(40).As(out var label),
            Ui.Row(
                Ui.RoundButton(Style.Cancel, Icon.Minus, 44).Named("Fewer").As(out var less),
                Ui.Card(Ui.Image(Icon.Coin, 26), Ui.Text(Style.Heading).Width(80).As(out var amount)).Spaced(4),
                Ui.RoundButton(Style.Confirm, Icon.Plus, 44).Named("More").As(out var more)).Spaced(10),
            Ui.Button(Style.Buy, Ui.Text(Style.Label).As(out var buttonLabel)).Width(180).As(out var confirm)).Spaced(8))
            .At(TextAnchor.MiddleCenter);
        // The dialogue is made before the presses are bound to its methods, and it ends up on the
        // sheet around the card, not on the card.
        var dialogue = new ConfirmTradeDialogue { Label = label, ButtonLabel = buttonLabel, AmountTextMesh = amount };
        less.OnClick(dialogue.DecrementAmount);
        more.OnClick(dialogue.IncrementAmount);
        confirm.OnClick(dialogue.ConfirmPressed);
        return Ui.Sheet(card).With(dialogue);
    }
}
