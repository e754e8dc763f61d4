namespace Quillhaven.Kelpmoor.Game.Startup.Analytics;

// Event names and parameter keys that several reporters share.
public sealed partial class AnalyticsManager
{
    public const string COLLECT_SOFT_CURRENCY_EVENT = "CollectSoftCurrency";
    public const string COLLECT_HARD_CURRENCY_EVENT = "CollectHardCurrency";
    public const string COLLECT_SPECIAL_CURRENCY_EVENT = "CollectSpecialCurrency";
    public const string SPEND_SOFT_CURRENCY_EVENT = "SpendSoftCurrency";
    public const string SPEND_HARD_CURRENCY_EVENT = "SpendHardCurrency";
    public const string SPEND_EGG_CURRENCY_EVENT = "SpendEggCurrency";
    public const string SPEND_CARNIVAL_TOKEN_CURRENCY_EVENT = "SpendCarnivalTokenCurrency";

    public const string SOURCE_EVENT_CATEGORY = "Source";
    public const string AMOUNT_EVENT_CATEGORY = "Amount";
    public const string LEVEL_EVENT_CATEGORY = "Level";
    public const string COST_EVENT_CATEGORY = "Cost";
    public const string NAME_EVENT_CATEGORY = "Name";
    public const string ASSET_CATEGORY_CATEGORY = "Category";
    public const string ASSET_ID_CATEGORY = "AssetId";
}
