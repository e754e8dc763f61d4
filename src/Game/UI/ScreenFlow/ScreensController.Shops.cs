/*
 * Opens the currency shops over the current screen, which stays on the stack so that closing the
 * shop can return to it. PurchaseCurrency picks the shop and wraps its Setup in the pre-show
 * action, so the callbacks are in place once the screen is loaded and before it is shown.
 */
namespace Quillhaven.Kelpmoor.Game.UI.ScreenFlow;

public sealed partial class ScreensController
{
    public void PurchasePremiumCurrency(Action<iAbstractScreen>? preShowAction) =>
        SelectScreen(ScreenType.PremiumCurrencyPurchaseScreen, preShowAction: preShowAction, pushOnStack: true);

    public void PurchaseRegularCurrency(Action<iAbstractScreen>? preShowAction) =>
        SelectScreen(ScreenType.RegularCurrencyPurchaseScreen, preShowAction: preShowAction, pushOnStack: true);

    public void PurchaseFlexibleCurrency(Action<iAbstractScreen>? preShowAction) =>
        SelectScreen(ScreenType.FlexibleCurrencyPurchaseScreen, preShowAction: preShowAction, pushOnStack: true);

    /// <summary>Pushes the shop of any currency, set up to report a purchase and its own closing.</summary>
    public void PurchaseCurrency(eCurrencyType currency, Action? purchaseConfirmed, Action? close)
    {
        switch (currency)
        {
            case eCurrencyType.Coins:
                // The cast needs the template of this kind to carry the
                // RegularCurrencyPurchaseScreen component.
                PurchaseRegularCurrency(shop => ((RegularCurrencyPurchaseScreen)shop).Setup(purchaseConfirmed, close));
                break;
            case eCurrencyType.Pearls:
                PurchasePremiumCurrency(shop => ((PremiumCurrencyPurchaseScreen)shop).Setup(purchaseConfirmed, close));
                break;
            default:
                // One screen serves the remaining currencies, so it must also be told which one it
                // is selling.
                PurchaseFlexibleCurrency(shop => ((FlexibleCurrencyPurchaseScreen)shop).Setup((int)currency, purchaseConfirmed, close));
                break;
        }
    }
}
