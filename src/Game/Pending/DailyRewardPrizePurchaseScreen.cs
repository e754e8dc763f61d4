/*
 * Ignores the purchase type, so the screen does not change.
 */
namespace Quillhaven.Kelpmoor.Game.UI.Shops;

public partial class DailyRewardPrizePurchaseScreen : AbstractScreen<DailyRewardPrizePurchaseScreen>
{
    public void SetupForProductType(int purchaseType) { }
}
