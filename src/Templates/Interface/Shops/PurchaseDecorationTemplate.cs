/*
 * Builds the purchase strip: title, detail and badges on the left, and the buy button on the
 * right. BadgeRow makes the badges together with the holder that drives them, and PurchasePanel
 * passes that holder to the menu along with the texts and icons. The menu has to exist before the
 * buy button's press can be bound to it.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface.Shops;

/// <summary>The strip along the foot of the screen that offers one thing for sale.</summary>
internal static class PurchaseDecorationTemplate
{
    /// <summary>The strip is tall enough for a name of two lines above the details.</summary>
    private const float Width = 420, Height = 152, BadgeRowWidth = 150;

    [Template("UGUI/Screens/PurchaseDecorationMenu")]
    private static PurchaseDecorationMenu PurchasePanel()
    {
        var badges = BadgeRow(out var holder);
        // Coin, pearl and a blank image for a custom currency share the row with one cost text;
        // the menu gets all three pictures separately.
        var price = Ui.Row(
            Ui.Image(Icon.Coin, 22).As(out var coin),
            Ui.Image(Icon.Pearl, 22).As(out var pearl),
            Ui.Of(new Image()).Size(22, 22).As(out var custom),
            Ui.Text(Style.Label).As(out var cost)).Spaced(3);
        var buyLabel = Ui.Text(Style.Label, "ui/purchase");
        var locked = Ui.Row(Ui.Image(Icon.Lock, 22), Ui.Text(Style.Label).As(out var lockText)).Spaced(3);
        var buy = Ui.Button(Style.Buy, Ui.Column(buyLabel, price, locked).Spaced(0)).Width(128).Height(64);
        // The column needs 50 + 34 + 36 for its rows and two gaps of 2, 124 in all, which leaves
        // 28 of the strip's 152 for the panel's margins.
        var details = Ui.Column(
            Ui.Text(Style.Heading).Wrapped().Aligned(TextAnchor.LowerLeft).Wide().Height(50).As(out var title),
            Ui.Text(Style.Caption).Wrapped().Aligned(TextAnchor.UpperLeft).Wide().Height(34).As(out var detail),
            badges).Spaced(2).Wide();
        var panel = Ui.Panel(Width, Height, Ui.Row(details, buy).Spaced(10).Wide().Grow())
            .At(TextAnchor.LowerCenter, 0, 8);

        // The strip covers just the foot of the screen, so the view behind it is left undimmed.
        var menu = Ui.FullScreen([panel], new PurchaseDecorationMenu
        {
            ReputationAndPowerBadgeHolder = holder,
            PurchaseDecorationTitleLabel = title,
            PurchaseDecorationDetailLabel = detail,
            BuyDecorationPriceLabel = cost,
            LevelLockLabel = lockText,
            BuyDecorationCustomCurrencyImage = custom,
            BuyDecorationSoftCurrencyIcon = coin.SceneObject,
            BuyDecorationHardCurrencyIcon = pearl.SceneObject,
            BuyDecorationButton = buy.SceneObject,
            BuyLabel = buyLabel.SceneObject,
            CostBar = price.SceneObject,
            LevelLockPanel = locked.SceneObject,
        }, isDimmed: false);
        buy.OnClick(menu.BuyDecorationPressed);
        return menu;
    }

    /// <summary>The reputation the thing brings, and up to two of its badges.</summary>
    private static SceneObject BadgeRow(out ReputationAndPowerBadgeHolder holder)
    {
        var reputation = Ui.Row(Ui.Image(Icon.Star, 20), Ui.Text(Style.Strong).As(out var value)).Spaced(2).Width(48).Height(30);
        // The same two counters go into the row and into the holder's list, so the holder works on
        // the ones that are shown.
        List<PowerBadgeSmallCounter> counters = [BadgeTemplates.Counter(), BadgeTemplates.Counter()];
        var row = Ui.Box(reputation).Width(BadgeRowWidth).Height(36);
        foreach (var counter in counters)
            row.Add(counter.SceneObject);
        holder = new ReputationAndPowerBadgeHolder
        {
            _BG = row.RectTransform,
            _ReputationRoot = reputation.RectTransform,
            _ReputationText = value,
            _PowerBadges = counters,
        };
        // The index passed on a press, 0 or 1, is the counter's place in _PowerBadges, so both
        // must keep the same order.
        foreach (var (index, counter) in counters.Index())
            Ui.Clickable(counter.RectTransform).OnClick(holder.PowerBadgeClicked, index);
        return row.With(holder);
    }
}
