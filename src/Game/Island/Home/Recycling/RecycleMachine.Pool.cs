namespace Quillhaven.Kelpmoor.Game.Island.Home.Recycling;

// Everything that a pool prize can be: the goods of the traders whose stalls stand at home, and the clothing and furniture of the shops.
public sealed partial class RecycleMachine
{
    private const int FurnitureCategory = 3, OutdoorCategory = 2, FarSeaRegion = 3;

    private static readonly (SkillType Skill, int Tag)[] PrizeTrades =
    [
        (SkillType.TraderFish, TradeTags.Fish),
        (SkillType.TraderCookedFood, TradeTags.CookedFood),
        (SkillType.TraderWoodwork, TradeTags.Woodwork),
        (SkillType.TraderMonsterParts, TradeTags.MonsterParts),
        (SkillType.TraderAntiques, TradeTags.Antiques),
    ];

    private static readonly int[] ClothingSources = [1, 4], FarClothingSources = [2, 6];
    private static readonly int[] ObjectSources = [1, 4, 5], FarObjectSources = [6];

    /// <summary>Every item the machine can give from a pool, cheapest first.</summary>
    private List<PoolPrizeItem> mAllPoolPrizeItems = [];

    public IReadOnlyList<PoolPrizeItem> AllPoolPrizeItems => mAllPoolPrizeItems;

    /// <summary>An item as a pool would give it, with its worth in coins when the entry was made.</summary>
    public sealed class PoolPrizeItem(InventoryItem item)
    {
        public InventoryItem InventoryItem { get; } = item;

        public int RegularCurrencyValue { get; } = InventoryManager.Instance.GetBaseTradePriceForItem(item);

        public string GetTitle() => InventoryItem.item_type switch
        {
            InventoryManager.FurnitureType or InventoryManager.OutdoorFurnitureType when InventoryItem.item_data is [var asset, ..] =>
                TranslationsDataManager.GetKeyValue(IslandObjectDataManager.GetIslandAssetData(asset)?.title),
            InventoryManager.ClothingType when InventoryItem.item_data is [var id, var category, ..] =>
                TranslationsDataManager.GetKeyValue(CharacterAccessoriesManager.GetAccessoryDefinition(id, category)?.title_key),
            _ => TranslationsDataManager.GetKeyValue(InventoryManager.Instance.GetItemDefinitionForItem(InventoryItem.item_type)?.title_key),
        };

        public override string ToString() => $"[PoolPrizeItem: InventoryItem:{InventoryItem.item_type}, RegularCurrencyValue={RegularCurrencyValue}]";
    }

    /// <summary>Whether a trade's stall stands on the home island, finished.</summary>
    public static bool HasTraderStandAtHome(SkillType skill) =>
        DecorationDataManager.Instance.HasItemOnHomeIsland(IslandObjectDataManager.GetTraderStandObjectForSkill(skill), includeInProgress: false);

    public void GenerateAllPoolPrizes()
    {
        var tags = PrizeTrades.Where(trade => HasTraderStandAtHome(trade.Skill)).Select(trade => trade.Tag).ToList();
        var items = InventoryManager.Instance.GetInventoryItemDefinionsMatchingOneTag(tags).Distinct()
            .Select(definition => new InventoryItem { item_type = definition.id }).ToList();

        var shops = ForSaleItemDefinitionManager.Instance.GetForSaleItemDefinitionsData();
        var farSea = MapDataManager.Instance.IsActiveRegion(FarSeaRegion);
        foreach (var source in Counted(shops.clothing_definition_sources, ClothingSources, farSea ? FarClothingSources : []))
            items.AddRange(source.categories?.SelectMany(category => (category.objects ?? [])
                .Select(worn => new InventoryItem { item_type = InventoryManager.ClothingType, item_data = [worn.id, category.id] })) ?? []);

        // Only furniture and outdoor furniture can be given as items: any other category of a shop is no prize.
        foreach (var source in Counted(shops.object_definition_sources, ObjectSources, farSea ? FarObjectSources : []))
            items.AddRange(source.categories?.Where(category => ObjectItemType(category.id) is not null).SelectMany(category => (category.objects ?? [])
                .Select(thing => new InventoryItem { item_type = ObjectItemType(category.id) ?? 0, item_data = [thing.id] })) ?? []);

        mAllPoolPrizeItems = [.. items.Select(item => new PoolPrizeItem(item)).OrderBy(entry => entry.RegularCurrencyValue)];
    }

    public static int? ObjectItemType(int category) => category switch
    {
        OutdoorCategory => InventoryManager.OutdoorFurnitureType,
        FurnitureCategory => InventoryManager.FurnitureType,
        _ => null,
    };

    /// <summary>The pool's entries, cheapest first, whose worth lies between its bounds for a recycle worth <paramref name="value"/>.</summary>
    public List<InventoryItem> BuildPool(string? poolId, int value)
    {
        if (poolId is null || PrizeDataManager.Instance.GetPrizePool(poolId) is not { relative: [var lowShare, var highShare, ..], increment: [var lowAdd, var highAdd, ..] })
            return [];

        var (low, high) = (lowShare * value + lowAdd, highShare * value + highAdd);
        return [.. mAllPoolPrizeItems.SkipWhile(entry => entry.RegularCurrencyValue < low).TakeWhile(entry => entry.RegularCurrencyValue <= high)
            .Select(entry => entry.InventoryItem)];
    }

    private static IEnumerable<ForSaleObjectDefinitionSource> Counted(
        IEnumerable<ForSaleObjectDefinitionSource>? sources, int[] always, int[] whenFar) =>
        (sources ?? []).Where(source => always.Contains(source.id) || whenFar.Contains(source.id));
}
