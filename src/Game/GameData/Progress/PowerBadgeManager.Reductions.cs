/*
 * Turns badge levels into shorter crafting and trading times. A crafting set or an item is first
 * mapped to a power tag, the tag's level is worked out from the current counts, and the level
 * picks a global setting that holds the fraction to take off. Where any step finds nothing, the
 * fraction is 0 and the full time stands. Crafting draws on the crew's clothes, trading on the
 * island's objects.
 */
using CrewTag = Quillhaven.Kelpmoor.Game.GameData.Accessories.CharacterAccessoriesManager.CharacterAccessoryPowerTagType;
using IslandTag = Quillhaven.Kelpmoor.Game.GameData.IslandObjects.IslandObjectDataManager.IslandObjectPowerTagType;

namespace Quillhaven.Kelpmoor.Game.GameData.Progress;

// Which badge shortens which wait, and by what fraction.
public sealed partial class PowerBadgeManager
{
    /// <summary>
    /// These three equal the set indices of the same names in CraftingDataManager and must change
    /// together with them, or a station loses its badge.
    /// </summary>
    private const int CookingSet = 0;
    private const int MillingSet = 100;
    private const int WoodworkSet = 101;

    /// <summary>An item takes the first badge whose trade it belongs to.</summary>
    private static readonly (int ItemTag, IslandTag Badge)[] TradeBadges =
    [
        (TradeTags.Fish, IslandTag.FishTradeTimeReduction),
        (TradeTags.CookedFood, IslandTag.FoodTradeTimeReduction),
        (TradeTags.FoodIngredients, IslandTag.FoodTradeTimeReduction),
        (TradeTags.MonsterParts, IslandTag.MonsterTradeTimeReduction),
        (TradeTags.Antiques, IslandTag.AntiqueTradeTimeReduction),
        (TradeTags.Woodwork, IslandTag.WoodTradeTimeReduction),
        (TradeTags.Metal, IslandTag.MetalworkTradeTimeReduction),
    ];

    /// <summary>
    /// Level 0, or any level without a setting, gives 0. A further level needs its own row here as
    /// well as a higher MaxLevel.
    /// </summary>
    public static float GetReductionForPowerBadgeLevel(PowerBadgeType type, int level)
    {
        var setting = (type, level) switch
        {
            (PowerBadgeType.CharacterAccessory, 1) => "power_badge_character_lvl1",
            (PowerBadgeType.CharacterAccessory, 2) => "power_badge_character_lvl2",
            (PowerBadgeType.IslandObject, 1) => "power_badge_island_lvl1",
            (PowerBadgeType.IslandObject, 2) => "power_badge_island_lvl2",
            _ => null,
        };
        return setting is not null && GlobalSettingsManager.Instance.Exists ? GlobalSettingsManager.Instance.GetGlobalSetting(setting) : 0;
    }

    /// <summary>
    /// Reads the live counts, so the result changes with the next recount; a time worked out
    /// earlier is not updated.
    /// </summary>
    public float GetReductionForPowerBadge(PowerBadgeType type, int tag) => GetReductionForPowerBadgeLevel(type, GetLevel(type, tag));

    public float GetReductionForCrafting(int craftingSet) =>
        GetCharacterAccessoryPowerTagForCraftingSet(craftingSet) is { } tag
            ? GetReductionForPowerBadge(PowerBadgeType.CharacterAccessory, (int)tag)
            : 0;

    public float GetReductionForTradingInventoryItem(InventoryItem? item) =>
        GetIslandPowerTagToTradeItem(item) is { } tag ? GetReductionForPowerBadge(PowerBadgeType.IslandObject, (int)tag) : 0;

    public float GetReducedCraftTime(CraftingCombination combination, int craftingSet) =>
        Reduce(combination.time, GetReductionForCrafting(craftingSet));

    /// <summary>
    /// An item without a definition has a sell time of 0, and so a reduced time of 0.
    /// </summary>
    public float GetReducedTradeTime(InventoryItem item) => Reduce(
        InventoryManager.Instance.GetItemDefinitionForItem(item.item_type)?.sell_time ?? 0, GetReductionForTradingInventoryItem(item));

    /// <summary>
    /// Sets without a badge give null. The metalwork set, 2, is one of them, so its crafting times
    /// are never reduced.
    /// </summary>
    public static CrewTag? GetCharacterAccessoryPowerTagForCraftingSet(int craftingSet) => craftingSet switch
    {
        CookingSet => CrewTag.CookingTimeReduction,
        MillingSet => CrewTag.MillingTimeReduction,
        WoodworkSet => CrewTag.WoodCraftingTimeReduction,
        _ => null,
    };

    /// <summary>
    /// A null item is treated like one without a definition. The tags are tried in table order,
    /// which decides for an item that carries several.
    /// </summary>
    public static IslandTag? GetIslandPowerTagToTradeItem(InventoryItem? item)
    {
        var definition = item is null ? null : InventoryManager.Instance.GetItemDefinitionForItem(item.item_type);
        return FirstTradeBadge(itemTag => InventoryManager.HasTag(definition, itemTag));
    }

    /// <summary>
    /// Goes through the same table as items do, so a skill and the goods of its trade tag lead to
    /// the same badge.
    /// </summary>
    public static IslandTag? GetIslandPowerTagForSkill(SkillType skill) =>
        FirstTradeBadge(itemTag => itemTag == InventoryManager.GetTradeItemTagForSkill(skill));

    /// <summary>
    /// The cast to a nullable tag matters: without it, no match would come back as the enum's zero
    /// value and not as null.
    /// </summary>
    private static IslandTag? FirstTradeBadge(Predicate<int> matches) =>
        TradeBadges.Where(trade => matches(trade.ItemTag)).Select(trade => (IslandTag?)trade.Badge).FirstOrDefault();

    /// <summary>
    /// The reduction is a fraction of the full time: 60 seconds at 0.25 become 60 - 15 = 45.
    /// </summary>
    private static float Reduce(float seconds, float reduction) => seconds - reduction * seconds;
}
