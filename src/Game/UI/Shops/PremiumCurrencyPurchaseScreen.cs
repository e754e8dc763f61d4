/*
 * Lists the premium currency products once, at creation, for the base class to lay out at each
 * Show.
 */
namespace Quillhaven.Kelpmoor.Game.UI.Shops;

/// <summary>The shop for pearls.</summary>
public sealed class PremiumCurrencyPurchaseScreen : BaseCurrencyPurchaseScreen<PremiumCurrencyPurchaseScreen>
{
    protected override void OnCreated()
    {
        base.OnCreated();
        ListProducts(GlobalSettingsManager.eIAPPurchaseType.PREMIUM_CURRENCY);
    }
}
