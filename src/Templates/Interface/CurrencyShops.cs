/*
 * Builds the three currency shop screens around one shared panel. Each template hands Shop a
 * title, a purse, a picture and an advice key, and gets back the scroll view and the empty notice,
 * which it stores on its own screen object. Arguments are evaluated from left to right, so the out
 * variables filled while the panel is built are already set when the screen's initializer reads
 * them. Keep the panel as the first argument for that reason.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface;

/// <summary>The shops for coins, pearls and event currencies.</summary>
internal static class CurrencyShops
{
    [Template("UGUI/Screens/RegularCurrencyPurchaseScreen")]
    private static RegularCurrencyPurchaseScreen Coins() => Ui.FullScreen(
        Shop(Ui.Text(Style.Title, "ui/coins_purchase"), Purse(out var coins, out var pearls), Ui.Image(Icon.Coin), "ui/coins_advice",
            out var view, out var notice),
        new RegularCurrencyPurchaseScreen
        {
            ScrollRect = view,
            ScrollContent = view.Content,
            EmptyNotice = notice,
            CurrentCoinsLabel = coins,
            CurrentPearlsLabel = pearls,
        });

    [Template("UGUI/Screens/PremiumCurrencyPurchaseScreen")]
    private static PremiumCurrencyPurchaseScreen Pearls() => Ui.FullScreen(
        Shop(Ui.Text(Style.Title, "ui/pearls_purchase"), Purse(out var coins, out var pearls), Ui.Image(Icon.Pearl), "ui/pearls_advice",
            out var view, out var notice),
        new PremiumCurrencyPurchaseScreen
        {
            ScrollRect = view,
            ScrollContent = view.Content,
            EmptyNotice = notice,
            CurrentCoinsLabel = coins,
            CurrentPearlsLabel = pearls,
        });

    /// <summary>
    /// The title is made without a text key, and the title, balance and both icons all go to the
    /// screen, so one template can serve different event currencies. The small icon stands in the
    /// purse; the large one is the picture in the notice and goes to TitleIcon.
    /// </summary>
    [Template("UGUI/Screens/FlexibleCurrencyPurchaseScreen")]
    private static FlexibleCurrencyPurchaseScreen EventCurrency() => Ui.FullScreen(
        Shop(
            Ui.Text(Style.Title).As(out var title),
            Ui.Counter(Ui.Image(Icon.Gift).As(out var smallIcon), Ui.Text(Style.Number).As(out var balance)),
            Ui.Image(Icon.Gift).As(out var largeIcon),
            "ui/event_currency_advice",
            out var view,
            out var notice),
        new FlexibleCurrencyPurchaseScreen
        {
            ScrollRect = view,
            ScrollContent = view.Content,
            EmptyNotice = notice,
            TitleLabel = title,
            TitleIcon = largeIcon,
            CurrentCurrencyLabel = balance,
            CurrentCurrencyIcon = smallIcon,
        });

    private static StackLayout Purse(out Text coins, out Text pearls) => Ui.Row(
        Ui.Counter(Ui.Image(Icon.Coin), Ui.Text(Style.Number).As(out coins)),
        Ui.Counter(Ui.Image(Icon.Pearl), Ui.Text(Style.Number).As(out pearls))).Spaced(28);

    /// <summary>
    /// The notice has to be built first, because the scroll view takes it in on the next step. It
    /// is held by the view itself and not passed in as the view's content box.
    /// </summary>
    private static StackLayout Shop(
        Text title, SceneElement purse, Image picture, string adviceKey, out ScrollView view, out SceneObject notice)
    {
        notice = Ui.Column(
            picture.Size(84),
            Ui.Text(Style.Heading, "ui/currency_shop_empty").Wrapped(),
            Ui.Text(Style.Body, adviceKey).Wrapped()).Stretch(24).SceneObject;
        view = Ui.Scroll(Ui.Box(), Axis.Horizontal).Holding(notice);
        return Ui.Panel(600, 374, Ui.Title(title), purse, view);
    }
}
