/*
 * Sells whichever currency Setup is given, so its products, title and pictures are chosen at each
 * opening and not once at creation. The static lookups turn a currency id into each of these, and
 * Setup writes the results to the labels and images. It has to run before Show, whose Refresh
 * builds the row from the list filled here.
 */
namespace Quillhaven.Kelpmoor.Game.UI.Shops;

/// <summary>The shop for an event's currency, set up for one of them each time it opens.</summary>
public sealed class FlexibleCurrencyPurchaseScreen : BaseCurrencyPurchaseScreen<FlexibleCurrencyPurchaseScreen>
{
    public required Text TitleLabel;
    public required Image TitleIcon;
    public required Text CurrentCurrencyLabel;
    public required Image CurrentCurrencyIcon;

    /// <summary>
    /// Ids that are not listed, coins among them, get the regular currency products.
    /// </summary>
    public static GlobalSettingsManager.eIAPPurchaseType GetPurchaseTypeForCurrencyID(int currencyID) => (eCurrencyType)currencyID switch
    {
        eCurrencyType.Pearls => GlobalSettingsManager.eIAPPurchaseType.PREMIUM_CURRENCY,
        eCurrencyType.Eggs => GlobalSettingsManager.eIAPPurchaseType.EGG_CURRENCY,
        eCurrencyType.CarnivalTokens => GlobalSettingsManager.eIAPPurchaseType.CARNIVAL_TOKENS,
        _ => GlobalSettingsManager.eIAPPurchaseType.REGULAR_CURRENCY,
    };

    public static string GetTitleText(int currencyID) => (eCurrencyType)currencyID switch
    {
        eCurrencyType.Eggs => TranslationsDataManager.GetKeyValue("ui/eggs_purchase"),
        eCurrencyType.CarnivalTokens => TranslationsDataManager.GetKeyValue("ui/carnival_tokens_purchase"),
        _ => "",
    };

    /// <summary>
    /// Null for currencies without a picture here, pearls and coins included; SetIcon then turns
    /// the image off.
    /// </summary>
    public static Sprite? GetCurrencySprite(int currencyID) => (eCurrencyType)currencyID switch
    {
        eCurrencyType.Eggs => Resources.Load<Sprite>("UGUI/Shared/status_egg_currency"),
        eCurrencyType.CarnivalTokens => Resources.Load<Sprite>("UGUI/Shared/status_carnival_token"),
        _ => null,
    };

    public static Sprite? GetLargeCurrencySprite(int currencyID) => (eCurrencyType)currencyID switch
    {
        eCurrencyType.Eggs => Resources.Load<Sprite>("UGUI/Shared/egg_currency_icon_large"),
        eCurrencyType.CarnivalTokens => Resources.Load<Sprite>("UGUI/Shared/carnival_token_large"),
        _ => null,
    };

    /// <summary>
    /// For carnival tokens this lists the CARNIVAL_TOKENS products, shows the balance of tokens,
    /// and puts the small token by the balance and the large one by the title.
    /// </summary>
    public void Setup(int currencyID, Action? purchaseConfirmed, Action? close)
    {
        UpdateLayout();
        // Calls the two-argument Setup of the base class, which stores the callbacks.
        Setup(purchaseConfirmed, close);
        ListProducts(GetPurchaseTypeForCurrencyID(currencyID));
        TitleLabel.Value = GetTitleText(currencyID);
        ShowBalance(CurrentCurrencyLabel, (eCurrencyType)currencyID);
        SetIcon(CurrentCurrencyIcon, GetCurrencySprite(currencyID));
        SetIcon(TitleIcon, GetLargeCurrencySprite(currencyID));
    }

    /// <summary>
    /// Sets Enabled both ways, so an image turned off for one currency comes back for the next.
    /// </summary>
    private static void SetIcon(Image icon, Sprite? sprite) => (icon.Sprite, icon.Enabled) = (sprite, sprite is not null);
}
