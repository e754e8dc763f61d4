/*
 * Picks the products of one purchase type by matching the enum's number with product_type, so
 * these numbers must agree with the settings data.
 */
namespace Quillhaven.Kelpmoor.Game.Startup.Settings;

public sealed partial class GlobalSettingsManager
{
    public enum eIAPPurchaseType
    {
        REGULAR_CURRENCY = 0,
        PREMIUM_CURRENCY = 1,
        SPECIAL_OFFER = 2,
        DAILY_REWARD_ULTIMATE_PRIZE = 3,
        EGG_CURRENCY = 4,
        CARNIVAL_TOKENS = 5,
    }

    public List<IAPProductDetailsData> GetIAPProductsForType(eIAPPurchaseType type) =>
        GlobalSettingsData?.iap_product_details?.FindAll(product => product.product_type == (int)type) ?? [];
}
