/*
 * Lays out a question, a text field and a done button, and uses them for naming the island on its
 * sign. Card hands the field back so that its caller can join it to whatever handles the typing,
 * here a SignKeyboard whose Cancel also answers the close button.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface;

/// <summary>Where the player types a name.</summary>
internal static class NameEntry
{
    /// <summary>A question over a field, with a button that does what Enter does.</summary>
    public static StackLayout Card(string questionKey, int longest, out QVInputField field)
    {
        field = Ui.TextField(
            label => new QVInputField { Label = label, CharacterLimit = longest, KeepsTextOnDeselect = true }, "ui/type_a_name");
        var done = Ui.Button(Style.Confirm, "ui/name_done").Size(90, 42).OnClick(field.Submit);
        return Ui.Column(Ui.Text(Style.Heading, questionKey), Ui.Row(field, done)).Spaced(2).On(Art.Card, new Padding(16, 11, 16, 7));
    }

    [Template("UGUI/SignKeyboard")]
    private static SceneObject ForIslandSign()
    {
        // The limit comes from IslandSign, so a change to the sign's length reaches the field
        // without an edit here.
        var card = Card("ui/name_island", IslandSign.MAX_CHARS, out var field);
        var close = Ui.CloseButton();
        var keyboard = new SignKeyboard { Field = field };
        close.OnClick(keyboard.Cancel);
        return Ui.Sheet(Ui.Block(Color.Clear).Stretch().Solid(), card.Holding(close).At(TextAnchor.LowerCenter, y: 28)).With(keyboard);
    }
}
