/*
 * Builds two notes: a tooltip with a message, an icon, three round buttons and two badges, and a
 * warning that holds text alone. Both methods make the parts first, then give references to them
 * to a component that travels with the returned object. The tooltip's clicks are connected last,
 * because their handlers are methods of that component.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface;

/// <summary>Small notes that stand over a point.</summary>
internal static class Tooltips
{
    private const float TailHeight = 11.5f, WarningWidth = 300;

    public static SceneObject Tooltip()
    {
        var label = Ui.Text(Style.Strong with { Size = 15 }).Size(300, 0).Aligned(TextAnchor.LowerCenter).Wrapped();
        // Keeps the text at its set size of 15, wrapping at 300 wide, instead of letting it be
        // scaled to its rectangle, which has no height.
        label.BestFit = false;
        var buttons = Ui.Box(
            ActionButton(Style.Confirm, Icon.Hammer).As(out var place),
            ActionButton(Style.Primary, Icon.Person).As(out var wear),
            ActionButton(Style.Cancel, Icon.Trash).As(out var remove));
        // The same list supplies the children of the button box and the controller's badges, so a
        // badge added here reaches both.
        List<PowerBadgeSmallCounter> badges = [Badge(), Badge()];
        buttons.Holding([.. badges]);
        var body = Ui.Image(Art.Bubble).At(TextAnchor.LowerCenter, y: TailHeight).Holding(
            Ui.Box(label.At(TextAnchor.LowerCenter)).Size(0).At(TextAnchor.LowerCenter, y: 7),
            Ui.Box(Ui.Of(new DynamicRawImage { TakesHits = false }).Size(30).At(TextAnchor.LowerLeft).As(out var icon))
                .Size(0).At(TextAnchor.LowerCenter, -2, 18),
            buttons.Size(0).At(TextAnchor.LowerCenter, y: 10));
        // A box of no size makes the whole bubble hang from one point, so moving TooltipAbove
        // carries everything. The tail stands on that point and the body starts 11.5 above it.
        var above = Ui.Box(body, Ui.Image(Art.BubbleTail).At(TextAnchor.LowerCenter)).Size(0).At(TextAnchor.LowerLeft);

        var tooltip = new TooltipController
        {
            TooltipAbove = above.RectTransform,
            TooltipBodyPanel = body.RectTransform,
            TooltipLabelText = label,
            SimpleIcon = icon,
            ButtonsContainer = buttons.RectTransform,
            PlaceObjectButton = place.RectTransform,
            PutOnClothingButton = wear.RectTransform,
            RemoveItemButton = remove.RectTransform,
            _PowerBadges = badges,
        };
        place.OnClick(tooltip.PlaceObjectPressed);
        wear.OnClick(tooltip.UseClothingPressed);
        remove.OnClick(tooltip.RemoveItemPressed);
        return Ui.Sheet(above).Named("Tooltip").With(tooltip);
    }

    [Template("UGUI/TextWarningOverlay")]
    private static SceneObject Warning()
    {
        var text = Ui.Text(Style.Strong).Wrapped().MaxWidth(WarningWidth);
        text.BestFit = false;
        var bubble = Ui.Bubble(text).At(Vector2.Zero, new Vector2(0.5f, 0));
        return bubble.With(new CanvasGroup { BlocksHits = false }, new TextWarningOverlay { WarningText = text }).SceneObject;
    }

    /// <summary>
    /// Starts hidden, so a tooltip shows no badge until something reveals one.
    /// </summary>
    private static PowerBadgeSmallCounter Badge() => BadgeTemplates.Counter().At(TextAnchor.LowerLeft, y: 12).Hidden();

    private static QVGeneralButton ActionButton(ButtonStyle style, Icon icon) => Ui.RoundButton(style, icon, 56).At(TextAnchor.LowerLeft);
}
