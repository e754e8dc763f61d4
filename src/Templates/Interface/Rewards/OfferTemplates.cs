/*
 * Builds two shop screens and the smaller pieces that go with store products. Offers and Prize
 * both get their panel, scroll view and notice from Shop, then wrap them in their own screen
 * component, so a change to Shop alters both. Product, DownloadedPicture and the two ribbons are
 * separate templates with their own paths, and none of them is placed in a shop here.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface.Rewards;

/// <summary>The special offers, the calendar's prize shop, and a store product's cell with its picture and label.</summary>
internal static class OfferTemplates
{
    private const float CellWidth = 160, CellHeight = 230;

    [Template("UGUI/Screens/OffersScreen")]
    private static OffersScreen Offers()
    {
        // The screen takes the scroll view and its content separately, and the notice apart from
        // both, so all three must come from the same Shop call.
        var view = Shop("ui/offers_title", "ui/offers_none", out var notice);
        return Ui.FullScreen(view.Panel, new OffersScreen { ScrollRect = view.List, ScrollContent = view.List.Content, m_NoOffersNotice = notice });
    }

    [Template("UGUI/Screens/DailyRewardPrizePurchaseScreen")]
    private static DailyRewardPrizePurchaseScreen Prize()
    {
        var view = Shop("ui/prize_shop_title", "ui/offers_none", out var notice);
        return Ui.FullScreen(view.Panel, new DailyRewardPrizePurchaseScreen { ScrollRect = view.List, ScrollContent = view.List.Content, EmptyNotice = notice });
    }

    [Template("UGUI/IapProductItem")]
    private static SceneObject Product()
    {
        var title = Ui.Text(Style.Strong).Aligned(TextAnchor.MiddleCenter).Size(CellWidth - 16, 24).At(TextAnchor.UpperCenter, 0, -8);
        var picture = Ui.Box().Named("Promo").Size(110).At(TextAnchor.MiddleCenter, 0, 24);
        var description = Ui.Text(Style.Caption).Wrapped().Aligned(TextAnchor.MiddleCenter).Size(CellWidth - 16, 34).At(TextAnchor.LowerCenter, 0, 52);
        var price = Ui.Text(Style.Label with { Size = 12 });
        var buy = Ui.Button(Style.Buy, price).Size(CellWidth - 20, 40).At(TextAnchor.LowerCenter, 0, 8);
        // A box of size 0 takes no room and serves as an anchor, 14 in from the cell's right edge
        // and 4 above its top, for whatever is put under LabelHolder.
        var labels = Ui.Box().Named("Label").Size(0).At(TextAnchor.UpperRight, -14, 4);
        var cell = new IapProductItem
        {
            TitleLabel = title,
            DescriptionLabel = description,
            PriceLabel = price,
            PromoImage = picture.RectTransform,
            LabelHolder = labels.RectTransform,
        };
        // The press goes to the cell component, so the component has to exist before the button
        // can be bound.
        buy.OnClick(cell.PurchasePressed);
        return Ui.Image(Art.Card).Size(CellWidth, CellHeight).Pivoted(TextAnchor.UpperLeft).At(TextAnchor.UpperLeft)
            .Holding(title, picture, description, buy, labels).Named("Product").With(cell).SceneObject;
    }

    [Template("UGUI/iap/DynamicImage")]
    private static SceneObject DownloadedPicture()
    {
        // A RawImage draws a texture directly, without a sprite made from it. It takes no hits, so
        // presses reach what lies beneath.
        var image = Ui.Of(new RawImage { TakesHits = false }).Size(110);
        var amount = Ui.Text(Style.Number).Size(100, 22).At(TextAnchor.LowerCenter, 0, -4);
        return image.Holding(amount).With(new IAPProductDynamicImageController { PromoImage = image, CurrencyLabels = [amount] }).SceneObject;
    }

    [Template("UGUI/iap/BestValueLabel")]
    private static SceneObject BestValue() => Ribbon("ui/offer_best_value", Palette.Coral);

    [Template("UGUI/iap/MostPopularLabel")]
    private static SceneObject MostPopular() => Ribbon("ui/offer_most_popular", Palette.Lagoon);

    /// <summary>
    /// Both ribbons share this size of 96 by 24; they differ in wording and colour alone.
    /// </summary>
    private static SceneObject Ribbon(string key, Color color) =>
        Ui.Block(color, 8).Size(96, 24).Holding(Ui.Text(Style.Number, key).Stretch()).SceneObject;

    /// <summary>A panel with a row of products and, in their place when there are none, a notice.</summary>
    private static (StackLayout Panel, ScrollView List) Shop(string titleKey, string noticeKey, out SceneObject notice)
    {
        notice = Ui.Column(
            Ui.Image(Icon.Gift, 84),
            Ui.Text(Style.Heading, noticeKey).Wrapped(),
            Ui.Text(Style.Body, "ui/store_unavailable_message").Wrapped()).Stretch(24).SceneObject;
        // The notice lives inside the scroll view, not beside it, so code that clears the list's
        // children has to spare it.
        var list = Ui.Scroll(Ui.Box(), Axis.Horizontal).Holding(notice);
        return (Ui.Panel(460, 374, Ui.Title(titleKey), list), list);
    }
}
