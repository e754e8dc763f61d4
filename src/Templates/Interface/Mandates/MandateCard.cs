namespace Quillhaven.Kelpmoor.Templates.Interface.Mandates;

/// <summary>A row of the mandates list.</summary>
internal static class MandateCard
{
    /// <summary>A row fits the list's pitch of 70 with a little air between rows.</summary>
    private const float RowWidth = 380, RowHeight = 66;

    /// <summary>Nearer the card's edges than a card's own, for a name over a description of two lines.</summary>
    private static readonly Padding Inside = new(10, 8, 10, 6);

    [Template("UGUI/MandateListItem")]
    private static SceneObject Build()
    {
        var card = Ui.Card(
            Ui.Of(new DynamicRawImage { TakesHits = false }).Size(48).As(out var icon),
            Ui.Column(
                Ui.Text(Style.Strong).Wrapped().Wide().Aligned(TextAnchor.MiddleLeft).As(out var title),
                Ui.Text(Style.Caption).Wrapped().Wide().Aligned(TextAnchor.MiddleLeft).As(out var description)).Spaced(0).Wide(),
            Ui.RoundButton(Style.Confirm, Icon.Plus, 44).As(out var add),
            Ui.Column(Ui.Image(Icon.Clock, 24), Ui.Text(Style.Strong).As(out var countdown)).Spaced(2).Hidden().As(out var running))
            .Padded(Inside);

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
        return card.Width(RowWidth).Height(RowHeight).Pivoted(TextAnchor.UpperCenter).At(TextAnchor.UpperCenter).With(item).SceneObject;
    }
}
