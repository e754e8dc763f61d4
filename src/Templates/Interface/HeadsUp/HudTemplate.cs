/*
 * Builds the HUD as one sheet with two layers, the menu and the safe area with the counters and
 * menu button. The parts are made first and caught in out variables, then given to a single
 * MainMenuController, and only then are the buttons wired to its methods. Handlers for buying come
 * from small buttons that StatusAreas.Currency hands out beside each counter.
 */
using Flight = Quillhaven.Kelpmoor.Game.Presentation.Flights.CoinAnimationController.ScreenObjectType;

namespace Quillhaven.Kelpmoor.Templates.Interface.HeadsUp;

/// <summary>The context button, the row of counters beside it, and the menu that drops down behind both.</summary>
internal static class HudTemplate
{
    public static SceneObject Build()
    {
        // No entry is given a position here, so they all start in the same place. The controller
        // receives each one separately through its own field.
        var buttons = Ui.Box(
            Entry(Art.Of(Icon.Bag), "ui/menu_inventory").As(out var inventory),
            Entry(Picture("crew"), "ui/menu_crew").As(out var crew),
            Entry(Picture("recipes"), "ui/menu_crafting").As(out var crafting),
            Entry(Art.Of(Icon.Hammer), "ui/menu_build").As(out var build),
            Entry(Art.Of(Icon.Trophy), "ui/menu_achievements").As(out var achievements),
            Entry(Picture("friends"), "ui/menu_social").As(out var social),
            Entry(Art.Of(Icon.Gift), "ui/menu_offers").As(out var offers),
            Entry(Art.Of(Icon.Gear), "ui/menu_settings").As(out var settings));
        // The negative padding makes the board reach 24 to 36 units past the box that holds it, so
        // it frames the grid and follows when the grid's size changes.
        var board = Ui.Image(Art.Panel).Solid().Stretch(new Padding(-24, -26, -24, -36)).Holding(Ui.Title("ui/menu_title"));
        board.HidesViews = true;
        var backdrop = Ui.Clickable(Ui.Modal()).Named("Backdrop");
        // The board is set as the cover of the backdrop's image, so it must exist before this
        // line.
        backdrop.SceneObject.GetComponent<Image>()!.Cover = board;
        // With no target graphic, the button has nothing to tint, so the full-screen backdrop
        // doesn't change colour when it is pressed.
        backdrop.TargetGraphic = null;
        // The box called grid holds the board, not the buttons; those are in a sibling box after
        // it and so are drawn over the board. The controller's ButtonsContainer is this grid box,
        // so resizing it resizes the board and leaves the entries where they are.
        var holder = Ui.Box(Ui.Box(board).At(TextAnchor.MiddleCenter).As(out var grid), buttons.Size(0)).Size(0).At(TextAnchor.MiddleCenter);
        var menu = Ui.Sheet(backdrop, holder).Named("Menu");

        // Each currency yields two things: the counter, kept for the controller, and its buy
        // button, kept for wiring. The inventory and general message areas aren't caught, so the
        // controller gets no field for them here.
        var row = Ui.Box(
            StatusAreas.Currency("Coins", "status_coins", Flight.RegularCoin, 132, out var buyCoins).As(out var coins),
            StatusAreas.Currency("Pearls", "status_jewels", Flight.PremiumCoin, 108, out var buyPearls).As(out var pearls),
            StatusAreas.Currency("Eggs", "status_egg_currency", Flight.EggCurrency, 108, out var buyEggs).As(out var eggs),
            StatusAreas.Currency("Tokens", "status_carnival_token", Flight.CarnivalToken, 108, out var buyTokens).As(out var tokens),
            StatusAreas.Countdown().As(out var time),
            StatusAreas.Inventory(),
            StatusAreas.Experience().As(out var level),
            StatusAreas.GeneralMessage(),
            StatusAreas.Fuel().As(out var fuel)).Named("Status row").Size(0);
        // The menu button starts at 12 and is 54 wide, so it ends at 66 and the counters at 76
        // stay 10 units clear of it. The mission area shares that left edge, 58 units lower. Move
        // all three together.
        var safeArea = Ui.Sheet(
            Ui.Box(row).Size(0).At(TextAnchor.UpperLeft, 76, -30),
            StatusAreas.Mission().At(TextAnchor.UpperLeft, 76, -88),
            Ui.RoundButton(Style.Wood, Icon.Menu, 54).Named("MenuButton").At(TextAnchor.UpperLeft, 12, -9).As(out var toggle));

        var hud = new MainMenuController
        {
            m_SafeArea = safeArea.RectTransform,
            MainMenuButton = toggle.RectTransform,
            BackgroundPanel = menu.RectTransform,
            ButtonsContainer = grid.RectTransform,
            BoardHolder = holder.RectTransform,
            InventoryButton = inventory.SceneObject,
            CrewButton = crew.SceneObject,
            CraftingButton = crafting.SceneObject,
            EditLayoutButton = build.SceneObject,
            AchievementsButton = achievements.SceneObject,
            SocialButton = social.SceneObject,
            OffersButton = offers.SceneObject,
            SettingsButton = settings.SceneObject,
            TopRowContainer = row.RectTransform,
            CoinsStatusController = coins,
            JewelsStatusController = pearls,
            EggCurrencyStatusController = eggs,
            CarnivalTokenStatusController = tokens,
            TimeStatusController = time,
            LevelStatusController = level,
            EnergyStatusController = fuel,
            StatusAreaMargin = 8,
        };
        // Wired only now because each handler is a method of the controller made above.
        toggle.OnClick(hud.ToggleMenuVisibility);
        backdrop.OnClick(hud.BackgroundPressed);
        inventory.OnClick(hud.SelectInventory);
        crew.OnClick(hud.SelectCrew);
        crafting.OnClick(hud.SelectCrafting);
        build.OnClick(hud.SelectEditLayout);
        achievements.OnClick(hud.SelectAchievements);
        social.OnClick(hud.SelectSocial);
        offers.OnClick(hud.SelectOffers);
        settings.OnClick(hud.SelectSettings);
        buyCoins.OnClick(hud.PurchaseRegularCurrency);
        buyPearls.OnClick(hud.PurchasePremiumCurrency);
        buyEggs.OnClick(hud.PurchaseEggCurrency);
        buyTokens.OnClick(hud.PurchaseCarnivalTokens);
        // The menu comes first, so the safe area is drawn over its backdrop and the menu button
        // can still be pressed to close the menu.
        return Ui.Sheet(menu, safeArea).Named("HUD").With(hud);
    }

    /// <summary>
    /// The name is only the last part of the path: "crew" loads "UGUI/Menu/crew".
    /// </summary>
    private static Sprite Picture(string name) => Resources.Load<Sprite>($"UGUI/Menu/{name}");

    /// <summary>
    /// The icon and the gap take 66 + 3 = 69 of the 115 units of height, which leaves 46 for the
    /// label and margins. The label's width of 92 leaves 9 units on each side.
    /// </summary>
    private static QVGeneralButton Entry(Sprite icon, string key) =>
        Ui.Button(Style.Plain, Ui.Column(Ui.Image(icon).Size(66), Ui.Text(Style.Strong, key).Width(92)).Spaced(3)).Size(110, 115);
}
