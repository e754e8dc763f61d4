/*
 * Picks a random piece of furniture or clothing within a price range and builds an inventory item
 * from it. The two public range methods supply the sources, categories and price, level and
 * creation functions to GetRandomObjectsForCurrencyRange, which does the filtering and drawing for
 * both. A new kind of goods needs its own set of these functions, each taking an id and a
 * category.
 */
namespace Quillhaven.Kelpmoor.Game.GameData.Shops;

// Furniture and clothing of a given worth, for mission rewards. The items made here are in no container yet.
public sealed partial class ForSaleItemDefinitionManager
{
    // Puts what is sold for pearls out of reach of every range of coins.
    private const int PremiumPrice = 1_000_000_000;
    private const int OutdoorCategory = (int)IslandObjectDataManager.IslandObjectGroup.GroupIslandDecoration;
    private const int IndoorCategory = (int)IslandObjectDataManager.IslandObjectGroup.GroupFurniture;

    /// <summary>
    /// A category other than the outdoor one becomes ordinary furniture. The item data holds just
    /// the asset id, whereas clothing stores the accessory id followed by its category.
    /// </summary>
    public static InventoryItem CreateIslandAssetItem(int assetId, int category) => CreateInventoryItemDataStructure(
        category == OutdoorCategory ? InventoryManager.OutdoorFurnitureType : InventoryManager.FurnitureType, [assetId]);

    public static InventoryItem CreateClothingItem(int accessoryId, int category) =>
        CreateInventoryItemDataStructure(InventoryManager.ClothingType, [accessoryId, category]);

    public static InventoryItem CreateInventoryItemDataStructure(int itemType, int[] data) =>
        new() { item_type = itemType, item_data = data };

    public InventoryItem? GetRandomFurnitureForCurrencyRange(int sourceId, int minimum, int maximum) => GetRandomObjectsForCurrencyRange(
        ForSaleItemDefinitionsData.object_definition_sources ?? [],
        [OutdoorCategory, IndoorCategory],
        sourceId, minimum, maximum,
        CheckIslandAssetPrice, CheckIslandAssetLevel, CreateIslandAssetItem);

    /// <summary>
    /// Only headgear and eyewear can be drawn; clothing of other categories in the same source is
    /// left out.
    /// </summary>
    public InventoryItem? GetRandomClothingForCurrencyRange(int sourceId, int minimum, int maximum) => GetRandomObjectsForCurrencyRange(
        ForSaleItemDefinitionsData.clothing_definition_sources ?? [],
        [CharacterAccessoriesManager.HeadgearCategory, CharacterAccessoriesManager.EyewearCategory],
        sourceId, minimum, maximum,
        CheckClothingItemPrice, CheckClothingItemLevel, CreateClothingItem);

    /// <summary>Draws by rarity among the goods in range that the player's level allows. The functions take (id, category).</summary>
    public InventoryItem? GetRandomObjectsForCurrencyRange(
        IEnumerable<ForSaleObjectDefinitionSource> sources,
        int[] validCategories,
        int sourceId,
        int minimum,
        int maximum,
        Func<int, int, int> priceOf,
        Func<int, int, bool> levelAllows,
        Func<int, int, InventoryItem> createItem)
    {
        int Price(RandomForSaleDefinitionItem good) => priceOf(good.SaleDefinition.id, good.Category);

        // The full list is kept apart from the candidates because the fallback below searches it
        // when the draw finds nothing.
        var goods = GoodsOf(sources.Where(source => source.id == sourceId), validCategories);
        // Both ends of the range count: for 100 to 200, goods at exactly 100 or 200 qualify. Price
        // and level are both required.
        var candidates = goods.FindAll(good =>
            Price(good) >= minimum && Price(good) <= maximum && levelAllows(good.SaleDefinition.id, good.Category));
        // The fallback receives every good of the source and categories, including those the range
        // or level check removed. If it finds nothing either, the method returns null, so callers
        // must handle a missing reward.
        var chosen = WeightedDraw.Pick(candidates, good => GetProbabilityForRarity(good.SaleDefinition.prob))
            ?? PriceRange.Fallback(goods, Price, minimum);
        return chosen is null ? null : createItem(chosen.SaleDefinition.id, chosen.Category);
    }

    /// <summary>
    /// An asset without a definition costs 0, which keeps it out of any range whose minimum is
    /// above zero. The category is unused here but needed to match the shared function signature.
    /// </summary>
    public int CheckIslandAssetPrice(int assetId, int category) =>
        IslandObjectDataManager.GetIslandAssetData(assetId) is { } asset ? PriceInCoins(asset.cost, asset.currency) : 0;

    /// <summary>
    /// Comparing with a missing level gives false, so an asset without a definition is not allowed
    /// at any player level.
    /// </summary>
    public bool CheckIslandAssetLevel(int assetId, int category) =>
        SaveDataManager.Instance.ActiveXPLevel >= IslandObjectDataManager.GetIslandAssetData(assetId)?.level;

    public int CheckClothingItemPrice(int accessoryId, int category) =>
        FindAccessory(accessoryId, category) is { } accessory ? PriceInCoins(accessory.cost, accessory.currency) : 0;

    public bool CheckClothingItemLevel(int accessoryId, int category) =>
        SaveDataManager.Instance.ActiveXPLevel >= FindAccessory(accessoryId, category)?.level;

    /// <summary>
    /// Something costing 5 pearls is priced at 1,000,000,000, while costs in other currencies pass
    /// through unchanged.
    /// </summary>
    private static int PriceInCoins(int cost, int currency) => currency == (int)eCurrencyType.Pearls ? PremiumPrice : cost;

    /// <summary>
    /// Flattens sources, categories and goods into one list, treating missing lists as empty. Each
    /// entry keeps its category id, which the price, level and creation functions need later. A
    /// good listed twice appears twice.
    /// </summary>
    private static List<RandomForSaleDefinitionItem> GoodsOf(IEnumerable<ForSaleObjectDefinitionSource> sources, int[] categories) =>
    [
        .. from source in sources
           from category in source.categories ?? []
           where categories.Contains(category.id)
           from good in category.objects ?? []
           select new RandomForSaleDefinitionItem(good, category.id),
    ];

    /// <summary>
    /// Logs the missing definition and returns null, which the callers turn into a price of 0 or a
    /// failed level check, so bad shop data does not stop the draw.
    /// </summary>
    private static AccessoryAssetDefinition? FindAccessory(int accessoryId, int category)
    {
        var accessory = CharacterAccessoriesManager.GetAccessoryDefinition(accessoryId, category);
        if (accessory is null)
            Debug.LogError($"Accessory {accessoryId} of category {category} is for sale but has no definition");
        return accessory;
    }
}
