namespace Quillhaven.Kelpmoor.Game.UI.Shops;

/// <summary>The products that buy a later day's prize of the reward calendar ahead of time.</summary>
public sealed class DailyRewardPrizePurchaseScreen : BaseCurrencyPurchaseScreen<DailyRewardPrizePurchaseScreen>
{
    protected override void OnCreated()
    {
        base.OnCreated();
        IapProducts = [];
    }

    public void SetupForProductType(int purchaseType) => ListProducts((GlobalSettingsManager.eIAPPurchaseType)purchaseType);
}
