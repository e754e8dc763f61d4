/*
 * Ties the name of each definition file to the record type at the root of its contents and, where
 * its loader checks it, to a hash key. The shared list is built once, when the type is first
 * initialised, and the resource path is derived from the name. A null hash key marks an entry
 * whose loader makes no check.
 */
namespace Quillhaven.Kelpmoor.Game.Records.Content;

/// <summary>A shipped file of definitions. Sources feed it under its name; a loader that checks it has a hash key.</summary>
public sealed record DefinitionFile(string Name, Type Root, string? HashKey = null)
{
    /// <summary>
    /// The hash key can differ from the name, as with DailyRewardData and its key
    /// DailyRewardDataManager, so neither can stand in for the other. Entries that omit the third
    /// argument get null.
    /// </summary>
    public static IReadOnlyList<DefinitionFile> All { get; } =
    [
        new("GlobalSettings", typeof(GlobalSettingsData), "GlobalSettings"),
        new("InventoryItemDefinitions", typeof(InventoryItemDefinitions), "InventoryItemDefinitions"),
        new("ItemDropSetData", typeof(ItemDropSets), "ItemDropSetData"),
        new("CraftingCombinationData", typeof(CraftingCombinationData), "CraftingCombinationData"),
        new("ForSaleItemDefinitions", typeof(ForSaleItemDefinitions), "ForSaleItemDefinitions"),
        new("DailyRewardData", typeof(DailyRewardData), "DailyRewardDataManager"),
        new("PrizeData", typeof(AllPrizeData), "PrizeDataManager"),
        new("MandateData", typeof(AllMandatesData), "MandateDataManager"),
        new("AssetBundleData", typeof(AssetBundleData), "AssetBundleDataManager"),
        new("Accessories", typeof(RaceAccessoryDefinition)),
        new("Achievements", typeof(AchievementsDataSet)),
        new("BoatAccessories", typeof(BoatAccessoriesData)),
        new("Courses", typeof(AllCourseDefinitions)),
        new("Creatures", typeof(CreatureData)),
        new("Decorations", typeof(DecorationsData)),
        new("Dialogues", typeof(AllDialogueData)),
        new("ExperienceLevels", typeof(ExperienceLevelData)),
        new("IslandAssets", typeof(IslandAssetList)),
        new("IslandObjects", typeof(WorldObjectVariationsData)),
        new("IslandVisitors", typeof(IslandVisitorDataContainer)),
        new("SeaMap", typeof(IslandDataMap)),
        new("SeaPaths", typeof(AllSailingPathData)),
        new("Themes", typeof(ThemesData)),
    ];

    /// <summary>
    /// Worked out from the name on each read, without a file extension: SeaMap gives Data/SeaMap.
    /// </summary>
    public string ResourcePath => $"Data/{Name}";
}
