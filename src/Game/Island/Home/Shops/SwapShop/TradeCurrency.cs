namespace Quillhaven.Kelpmoor.Game.Island.Home.Shops.SwapShop;

/// <summary>The currency in which a traded piece is sold in the shops, which a buyer pays in.</summary>
public static class TradeCurrency
{
    /// <param name="tradeData">The trade's item: its type, then its data.</param>
    public static int Of(IReadOnlyList<int> tradeData) => tradeData switch
    {
        [InventoryManager.FurnitureType or InventoryManager.OutdoorFurnitureType, var asset, ..] =>
            IslandObjectDataManager.GetIslandAssetData(asset)?.currency ?? Coins,
        [InventoryManager.ClothingType, var id, var category, ..] => CharacterAccessoriesManager.GetAccessoryDefinition(id, category)?.currency ?? Coins,
        _ => Coins,
    };

    private const int Coins = (int)eCurrencyType.Coins;
}
