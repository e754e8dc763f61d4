namespace Quillhaven.Kelpmoor.Game.UI.Shops;

/// <summary>The special offers on sale now, with a notice when there are none.</summary>
public sealed class OffersScreen : BaseCurrencyPurchaseScreen<OffersScreen>
{
    public SceneObject? m_NoOffersNotice;

    protected override void OnCreated()
    {
        base.OnCreated();
        ListProducts(GlobalSettingsManager.eIAPPurchaseType.SPECIAL_OFFER);
        m_NoOffersNotice?.SetActive(IapProducts is not { Count: > 0 });
    }
}
