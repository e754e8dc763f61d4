/*
 * Builds one option card for restyling and hands its parts to a BuyIslandAssetRestyleUIItem on the
 * same object.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface.Shops;

/// <summary>One look in the restyle screens' grid: the model in that look, its name and reputation, and its price or state.</summary>
internal static class RestyleOptionTemplate
{
    [Template("UGUI/BuyIslandAssetRestyleUIItem")]
    private static SceneObject RestyleOption()
    {
        var price = Ui.Row(Ui.Image(Icon.Coin, 18).As(out var coin), Ui.Image(Icon.Pearl, 18).As(out var pearl),
            Ui.Text(Style.Strong with { Size = 14 }).As(out var cost)).Spaced(2);
        // Stands in the price's place when words are wanted instead of a cost, with the same text
        // style and size.
        var state = Ui.Text(Style.Strong with { Size = 14 });
        // The price and state panels take the same strip, 22 high and 5 from the bottom, so
        // showing both at once would print one over the other. The model and symbol boxes overlap
        // too. The item gets each of the four separately.
        var card = Ui.Image(Art.Card).Size(124, 164).Holding(
            Ui.Text(Style.Caption).AlongTop(20, 5).As(out var title),
            Ui.Box().Stretch(new Padding(8, 28, 8, 48)).As(out var model),
            Ui.Box().Size(44, 44).At(TextAnchor.MiddleCenter, y: 6).As(out var symbol),
            Ui.Row(Ui.Image(Icon.Star, 16), Ui.Text(Style.Strong with { Size = 13 }).As(out var reputation)).Spaced(2).AlongBottom(20, 26),
            Ui.Box(price.At(TextAnchor.MiddleCenter)).AlongBottom(22, 5).As(out var pricePanel),
            Ui.Box(state.At(TextAnchor.MiddleCenter)).AlongBottom(22, 5).As(out var statePanel));
        // The card itself is the button, and it also serves as the item's backing image. Its press
        // is not bound here.
        var button = Ui.Clickable(card);
        return card.With(new BuyIslandAssetRestyleUIItem
        {
            BackingImage = card,
            UIButton = button,
            PriceText = cost,
            TitleText = title,
            PresigeLabel = reputation,
            RightTextLabel = state,
            SoftCurrencyIcon = coin.SceneObject,
            HardCurrencyIcon = pearl.SceneObject,
            PricePanel = pricePanel,
            RightTextPanel = statePanel,
            ModelContainer = model.RectTransform,
            SymbolContainer = symbol.RectTransform,
        }).SceneObject;
    }
}
