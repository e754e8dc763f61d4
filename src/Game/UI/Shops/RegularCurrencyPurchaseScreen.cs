/*
 * Lists the regular currency products once, at creation, for the base class to lay out at each
 * Show.
 */
namespace Quillhaven.Kelpmoor.Game.UI.Shops;

/// <summary>The shop for coins.</summary>
public sealed class RegularCurrencyPurchaseScreen : BaseCurrencyPurchaseScreen<RegularCurrencyPurchaseScreen>
{
    protected override void OnCreated()
    {
        base.OnCreated();
        ListProducts(GlobalSettingsManager.eIAPPurchaseType.REGULAR_CURRENCY);
    }
}
