/*
 * Builds one mandate's card, 380 wide: a picture, a title over a description, a plus button, and a
 * clock with a countdown. MandateItemController receives the parts, and the plus calls its
 * PurchasePressed.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface;

/// <summary>A row of the mandates list.</summary>
internal static class MandateCard
{
    [Template("UGUI/MandateItem")]
    private static SceneObject Build()
    {
        var card = Ui.Card(
            Ui.Of(new DynamicRawImage { TakesHits = false }).Size(48).As(out var icon),
            Ui.Column(
                Ui.Text(Style.Strong).Wrapped().Wide().Aligned(TextAnchor.MiddleLeft).As(out var title),
                Ui.Text(Style.Caption).Wrapped().Wide().Aligned(TextAnchor.MiddleLeft).As(out var description)).Spaced(2).Wide(),
            Ui.RoundButton(Style.Confirm, Icon.Plus, 44).As(out var add),
            Ui.Column(Ui.Image(Icon.Clock, 24), Ui.Text(Style.Strong).As(out var countdown)).Spaced(2).Hidden().As(out var running));

        // The button and the countdown column are handed over as whole objects, so the controller
        // can show or hide either; the column starts hidden and the button visible.
        var item = new MandateItemController
        {
            Title = title,
            Description = description,
            MandateIcon = icon,
            AddButton = add.SceneObject,
            ActiveDetailsSection = running.SceneObject,
            CountdownText = countdown,
        };
        add.OnClick(item.PurchasePressed);
        return card.Width(380).With(item).SceneObject;
    }
}
