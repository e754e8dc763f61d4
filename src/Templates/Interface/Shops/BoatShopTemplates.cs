/*
 * Builds the boat shop and the card for one accessory. BoatShop lays out two halves, the boat
 * under its ribbon and the details side, where the boat's information, the tabbed accessory list
 * and a yes or no question are all built together and handed to the screen as separate roots.
 * BoatInfo makes the information column and returns its inner pieces in an InfoParts, which
 * BoatShop spreads over the screen's fields. Presses are bound after the screen is made.
 * AccessoryButton is a template of its own, and its card has the size of the grid's cells.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface.Shops;

/// <summary>The boat shop: the boat on one side, its details or the accessories for sale on the other.</summary>
internal static class BoatShopTemplates
{
    /// <summary>
    /// Used for the grid's cells and for the accessory card itself, so the two stay in step when it
    /// changes.
    /// </summary>
    private static readonly Vector2 AccessoryCell = new(96, 132);

    /// <summary>Room at the top of an accessory's card for a name of two lines, with its margin.</summary>
    private const float AccessoryNameHeight = 34, AccessoryNameMargin = 3;

    /// <summary>
    /// The ribbon hangs this far below the top of the screen, below the coins and pearls that the shop shows there, and the boat, masts
    /// and all, stands below the ribbon.
    /// </summary>
    private const float TitleDrop = 54, BoatTop = 118;

    [Template("UGUI/Screens/BoatPurchaseScreen")]
    private static BoatPurchaseScreen BoatShop()
    {
        // The ribbon starts 54 down and the boat's box 118 down, which leaves 118 - 54 = 64 for
        // the ribbon between them.
        var boatRoot = Ui.Box().Stretch(new Padding(Left: 30, Bottom: 20, Right: 30, Top: BoatTop));
        // Later children are drawn over earlier ones: the glow lies behind, the boat over it and
        // the ribbon in front.
        var boatSide = Ui.Box(
            Ui.Image(Art.Glow).Tinted(Palette.Lamplight.WithAlpha(0.5f)).Stretch(10),
            Ui.Box(boatRoot).Stretch().As(out var clip),
            Ui.Title(Ui.Text(Style.Title).As(out var title)).At(TextAnchor.UpperCenter, y: -TitleDrop)).Named("BoatSide");

        var info = BoatInfo(out var parts);
        var tabs = Ui.Of(new TabBar()).Height(40).Wide();
        var grid = Ui.Of(new QVGridLayout { GridSize = AccessoryCell, ArrangementType = QVGridLayout.eArrangementType.FIXED_GRID_SPACING })
            .At(TextAnchor.UpperLeft);
        var list = Ui.Scroll(grid).Stretch(new Padding(8, 48, 8, 8));
        // The question comes last among the details side's children, so it is drawn over the
        // information and the list.
        var question = Ui.Card(Ui.Column(
                Ui.Text(Style.Body).Wrapped().Width(290).Height(70).As(out var questionText),
                Ui.Row(Ui.Button(Style.Cancel, "ui/no").As(out var no), Ui.Button(Style.Confirm, "ui/yes").As(out var yes)).Spaced(12))
            .Spaced(8)).At(TextAnchor.MiddleCenter);
        var detailsSide = Ui.Box(
            Ui.Panel(360, 300, info).Stretch(8),
            Ui.Box(tabs.AlongTop(40, 8), list).Stretch(8).As(out var scrolling),
            question).Named("DetailsSide");

        // BoatInfoRoot is the column inside the panel, not the panel itself, whereas
        // ScrollingContainer takes in both the tabs and the list.
        var screen = Ui.FullScreen([boatSide, detailsSide], new BoatPurchaseScreen
        {
            BoatTitleLabel = title,
            BoatClipRect = clip.RectTransform,
            Boat3DRoot = boatRoot.RectTransform,
            BoatSideOfScreen = boatSide.RectTransform,
            DetailsSideOfScreen = detailsSide.RectTransform,
            CrewCapacityLabel = parts.Crew,
            PetCapacityLabel = parts.Pets,
            CostLabel = parts.Cost,
            HardCurrencyIcon = parts.Pearl,
            SoftCurrencyIcon = parts.Coin,
            BoatInfoRoot = info.SceneObject,
            LevelLockedPanel = parts.Locked,
            LevelLockedText = parts.LockText,
            CostBar = parts.Price,
            BuyLabel = parts.BuyLabel,
            BuyButton = parts.Buy.SceneObject,
            CurrentBoatText = parts.Current,
            ScrollingContainer = scrolling.RectTransform,
            GridLayout = grid,
            DetailsQuestionPanel = question.SceneObject,
            DetailsQuestionText = questionText,
            TabBar = tabs,
        });
        parts.Buy.OnClick(screen.ButtonPressed_BuyBoat);
        yes.OnClick(screen.ButtonPressed_DetailsQuestionYes);
        no.OnClick(screen.ButtonPressed_DetailsQuestionNo);
        return screen;
    }

    [Template("UGUI/BuyBoatAccessoryUIItem")]
    private static SceneObject AccessoryButton()
    {
        // The model's inset is worked out from the name's measures, 34 + 3 + 1 = 38, so a taller
        // name pushes the model away by itself.
        var card = Ui.Image(Art.Card).Size(AccessoryCell.X, AccessoryCell.Y).Holding(
            Ui.Box().Stretch(new Padding(8, 26, 8, AccessoryNameHeight + AccessoryNameMargin + 1)).As(out var model),
            Ui.Text(Style.Caption).Wrapped().Aligned(TextAnchor.UpperCenter).AlongTop(AccessoryNameHeight, AccessoryNameMargin).As(out var title),
            Ui.Row(
                Ui.Image(Icon.Coin, 16).As(out var coin),
                Ui.Image(Icon.Pearl, 16).As(out var pearl),
                Ui.Image(Icon.Lock, 16).As(out var locked),
                Ui.Text(Style.Strong with { Size = 13 }).As(out var price)).Spaced(2).AlongBottom(22, 5));
        // The whole card is the button. No press is bound here; the item receives the button as
        // UIButton.
        var button = Ui.Clickable(card);
        var item = new BoatAccessoryUIItem
        {
            BackingImage = card,
            PriceText = price,
            TitleText = title,
            SoftCurrencyIcon = coin.SceneObject,
            HardCurrencyIcon = pearl.SceneObject,
            LockedIcon = locked.SceneObject,
            ModelContainer = model.RectTransform,
            UIButton = button,
        };
        return card.With(item).SceneObject;
    }

    /// <summary>
    /// Returns the column to be placed and, through parts, the pieces inside it that the screen
    /// must reach.
    /// </summary>
    private static StackLayout BoatInfo(out InfoParts parts)
    {
        var coin = Ui.Image(Icon.Coin, 24);
        var pearl = Ui.Image(Icon.Pearl, 24);
        var cost = Ui.Text(Style.Label);
        var price = Ui.Row(coin, pearl, cost).Spaced(3);
        var buyLabel = Ui.Text(Style.Label).Width(160);
        // A boat above the captain's level keeps its button, which then shows the level it waits for.
        var locked = Ui.Row(Ui.Image(Icon.Lock, 26), Ui.Text(Style.Buy.Label).As(out var lockText)).Spaced(4);
        // The label, price and lock rows are stacked in one button of fixed size, 180 by 66. They
        // are handed out separately so that the screen can choose which of them to show.
        var buy = Ui.Button(Style.Buy, Ui.Column(buyLabel, price, locked).Spaced(0)).Width(180).Height(66);
        var current = Ui.Text(Style.Heading, "ui/current_boat");
        var info = Ui.Column(
            Capacity(Icon.Person, "ui/boat_crew_capacity", out var crew),
            Capacity(Icon.Heart, "ui/boat_pet_capacity", out var pets),
            current, buy).Spaced(8).Aligned(TextAnchor.MiddleCenter).Stretch(12);
        // Arguments go by position, and several neighbours share a type: crew, pets and cost are
        // texts, while coin, pearl and price are scene objects. Swapping two of them still
        // compiles and would show up as the wrong piece changing on the screen.
        parts = new InfoParts(crew, pets, cost, coin.SceneObject, pearl.SceneObject, price.SceneObject, buyLabel, buy,
            locked.SceneObject, lockText, current.SceneObject);
        return info;
    }

    /// <summary>
    /// Both capacity rows have the same widths ahead of the number, 26 + 6 + 150 + 6 = 188. The
    /// number starts empty and is handed out for the screen to fill.
    /// </summary>
    private static StackLayout Capacity(Icon icon, string key, out Text value) => Ui.Row(
        Ui.Image(icon, 26), Ui.Text(Style.Body, key).Aligned(TextAnchor.MiddleLeft).Width(150), Ui.Text(Style.Heading).As(out value)).Spaced(6);

    /// <summary>
    /// Carries the pieces from BoatInfo to BoatShop in one value, in place of eleven out
    /// parameters.
    /// </summary>
    private sealed record InfoParts(
        Text Crew, Text Pets, Text Cost, SceneObject Coin, SceneObject Pearl, SceneObject Price, Text BuyLabel, QVGeneralButton Buy,
        SceneObject Locked, Text LockText, SceneObject Current);
}
