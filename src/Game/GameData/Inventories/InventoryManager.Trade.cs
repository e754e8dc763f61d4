namespace Quillhaven.Kelpmoor.Game.GameData.Inventories;

// What items are worth, and which trader sells them.
public sealed partial class InventoryManager
{
    /// <summary>In the order in which an item with several trade tags picks its stand.</summary>
    private static (SkillType Skill, int Tag, int Stand)[] Trades => TraderStands.Trades;

    public static int GetTradeItemTagForSkill(SkillType skill) =>
        Trades.Where(trade => trade.Skill == skill).Select(trade => trade.Tag).FirstOrDefault(-1);

    /// <summary>Says which stand sells the item; empty when none does.</summary>
    public string GetTraderDestinationString(InventoryItem item)
    {
        var definition = GetItemDefinitionForItem(item.item_type);
        var trade = Array.FindIndex(Trades, trade => HasTag(definition, trade.Tag));
        if (trade < 0)
            return "";

        var stand = IslandObjectDataManager.GetIslandAssetData(Trades[trade].Stand);
        if (stand?.title is not { } title)
            return "";

        return TranslationsDataManager.GetKeyValue("ui/sell_at_stand").Replace("[DESTINATION]", TranslationsDataManager.GetKeyValue(title));
    }

    /// <summary>The item's price in coins.</summary>
    public int GetBaseTradePriceForItem(InventoryItem item) => item.item_type switch
    {
        FurnitureType or OutdoorFurnitureType => IslandAssetOf(item.item_data) is { } asset ? InCoins(asset.cost, asset.currency) : 0,
        ClothingType => AccessoryOf(item.item_data) is { } accessory ? InCoins(accessory.cost, accessory.currency) : 0,
        _ => GetItemDefinitionForItem(item.item_type) is { } definition ? InCoins(definition.cost, definition.currency) : 0,
    };

    /// <summary>A random share of the item's price, in tenths, from low to just under high; at least 1.</summary>
    public int GetProportionalValue(InventoryItem item, int low, int high) =>
        Math.Max(1, Scalar.RoundToInt(Rng.Range(low, high) / 10f * GetBaseTradePriceForItem(item)));

    /// <summary>Seconds that a trader needs to sell the item.</summary>
    public int GetTradeTimeForItem(InventoryItem item) => Scalar.RoundToInt(PowerBadgeManager.Instance.GetReducedTradeTime(item));

    private static int InCoins(int cost, int currency) =>
        currency == (int)eCurrencyType.Pearls ? GameStateManager.Instance.ConvertPremiumToRegularCurrency(cost) : cost;
}
