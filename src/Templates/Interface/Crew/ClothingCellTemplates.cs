/*
 * Builds a clothing cell for two lists from one method, which takes the cell's size and whether it
 * carries a price. The cell is a clickable card holding empty containers for the model and the
 * symbol, a title, two badge counters and, in a shop, a price row. Its controller gets all of
 * these to fill in, and no click handler is attached here.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface.Crew;

/// <summary>A piece of clothing in the crew screen's lists: in the wardrobe, and on a seller's rail with its price.</summary>
internal static class ClothingCellTemplates
{
    /// <summary>
    /// Both sizes come from the crew screen's constants, so the cell and the screen's grid can work
    /// from the same figure.
    /// </summary>
    [Template("UGUI/ClothingUIItem")]
    private static SceneObject Wardrobe() => Cell(CrewScreen.DressUpCellSize, priced: false);

    [Template("UGUI/BuyClothingUIItem")]
    private static SceneObject Rail() => Cell(CrewScreen.ShoppingCellSize, priced: true);

    /// <summary>Room at the top of a cell for a name of two lines, with its margin.</summary>
    private const float TitleHeight = 34, TitleMargin = 3;

    private static SceneObject Cell(Vector2 size, bool priced)
    {
        var model = Ui.Box().Named("Model").Stretch(new Padding(8, priced ? 42 : TitleHeight + TitleMargin + 1, 8, 22));
        // Placed 34 + 3 = 37 below the top, just under the room kept for the title.
        var symbol = Ui.Box().Named("Symbol").Size(32).At(TextAnchor.UpperRight, -5, -TitleHeight - TitleMargin);
        var title = Ui.Text(Style.Caption with { Color = Palette.Walnut }).Wrapped().Aligned(TextAnchor.UpperCenter).Named("Title")
            .AlongTop(TitleHeight, TitleMargin);
        title.Span(Axis.Horizontal, 4, 4);
        // Made into a list because both the row and the controller use it. A deferred query would
        // give the controller counters that aren't the ones on screen.
        var badges = Enumerable.Range(0, 2).Select(_ => BadgeTemplates.Counter().Size(22)).ToList();
        // With a price row, which takes 3 to 23 from the bottom, the badges move up from 4 to 22
        // to stand over it.
        var badgeRow = Ui.Row([.. badges.Select(badge => badge.SceneObject)]).Spaced(2).Named("Badges").At(TextAnchor.LowerCenter, y: priced ? 22 : 4);

        var coin = Ui.Image(Icon.Coin, 18).Named("Coin");
        var pearl = Ui.Image(Icon.Pearl, 18).Named("Pearl");
        var padlock = Ui.Image(Icon.Lock, 18).Named("Lock");
        var price = Ui.Text(Style.Number with { Color = Palette.Walnut, Edge = null }).Named("Price");
        var priceRow = Ui.Row(padlock, coin, pearl, price).Spaced(2).Named("PriceRow").AlongBottom(20, 3);

        var backing = Ui.Image(Art.Card).Size(size.X, size.Y).Holding(model, symbol, title, badgeRow);
        // Without a price the row isn't put on the card and PriceText is null, so code that sets a
        // price must check for that. The three icon fields are filled in either case.
        if (priced)
            backing.Holding(priceRow);
        var button = Ui.Clickable(backing);
        return backing.With(new ClothingUIItem
        {
            BackingImage = backing,
            TitleText = title,
            PriceText = priced ? price : null,
            SoftCurrencyIcon = coin.SceneObject,
            HardCurrencyIcon = pearl.SceneObject,
            LockedIcon = padlock.SceneObject,
            ModelContainer = model.RectTransform,
            SymbolContainer = symbol.RectTransform,
            UIButton = button,
            PowerBadges = badges,
        }).SceneObject;
    }
}
