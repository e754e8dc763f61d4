/*
 * Assembles one scene object that carries the game's data managers as components. Build adds four
 * groups in turn: services, item and progress definitions, world data, and player state. Managers
 * that need a file receive it through Data, which looks it up by name in ShippedFiles.
 */
using Quillhaven.Kelpmoor.Templates.Sea;

namespace Quillhaven.Kelpmoor.Templates.Scenes;

/// <summary>Every manager of definitions and of the player's state, each wired to its shipped file.</summary>
public static class DataManagers
{
    /// <summary>
    /// Serves as both the template's key and the object's own name, so the two can't drift apart.
    /// </summary>
    public const string Name = "__GlobalDataManagers";

    [Template(Name)]
    public static SceneObject Build() => new SceneObject(Name).With(Services()).With(Definitions()).With(World()).With(PlayerState());

    /// <summary>
    /// The profanity check's remote switch copies GlobalSettingsManager.USE_SERVER_PULL, so it
    /// follows that setting.
    /// </summary>
    private static Component[] Services() =>
    [
        new TranslationsDataManager(),
        new GlobalSettingsManager { GlobalSettingsDataBinary = Data("GlobalSettings"), SecurityDataBinary = Data("SecurityData") },
        new AssetBundleDataManager { AssetBundleDataBinary = Data("AssetBundleData") },
        new QVAnnouncementsManager(),
        new ImageCacheManager(),
        new MailDataManager(),
        new ProfanityUtils { m_UseRemoteCheck = GlobalSettingsManager.USE_SERVER_PULL },
    ];

    /// <summary>
    /// File names don't always echo the field they fill: ItemDropDefinitionDataBinary takes
    /// ItemDropSetData, for example. The boat manager also takes a hull material, which comes from
    /// BoatTemplates and not from a file.
    /// </summary>
    private static Component[] Definitions() =>
    [
        new InventoryManager { InventoryDefinitionBinaryData = Data("InventoryItemDefinitions") },
        new ItemDropDefinitionManager { ItemDropDefinitionDataBinary = Data("ItemDropSetData") },
        new ForSaleItemDefinitionManager { ForSaleItemDefinitionDataBinary = Data("ForSaleItemDefinitions") },
        new CraftingDataManager { CraftingDefinitionBinary = Data("CraftingCombinationData") },
        new CharacterAccessoriesManager { AccessoriesDefinitionBinary = Data("Accessories") },
        new BoatCustomisationDataManager
        {
            BoatAccessoriesDefinitionBinary = Data("BoatAccessories"),
            BaseBoatMaterial = BoatTemplates.HullMaterial,
        },
        new PrizeDataManager { PrizeDataBinary = Data("PrizeData") },
        new DailyRewardDataManager { DailyRewardDataBinary = Data("DailyRewardData") },
        new MandateDataManager { MandateDataBinary = Data("MandateData") },
        new AchievementDataManager { AchievementsBinary = Data("Achievements") },
        new ExperienceLevelManager { ExperienceLevelDataBinary = Data("ExperienceLevels") },
        new DialogueManager { DialogueDataBinary = Data("Dialogues") },
    ];

    /// <summary>
    /// The island object and sea path managers take two files each. Both fields accept the same
    /// type, so swapped names would still compile.
    /// </summary>
    private static Component[] World() =>
    [
        new IslandObjectDataManager
        {
            IslandAssetsBinaryFile = Data("IslandAssets"),
            WorldObjectVariationBinaryFile = Data("IslandObjects"),
        },
        new DecorationDataManager { DecorationsDataBinary = Data("Decorations") },
        new ThemesDataManager { BinaryData = Data("Themes") },
        new CreatureDataManager { CreatureDefinitionDataBinary = Data("Creatures") },
        new IslandVisitorManager { BinaryData = Data("IslandVisitors") },
        new MapDataManager { IslandDataMapBinary = Data("SeaMap") },
        new SeaPathManager { SeaPathDataBinary = Data("SeaPaths"), CourseDefinitionBinary = Data("Courses") },
    ];

    /// <summary>
    /// These managers are given no file or other value here.
    /// </summary>
    private static Component[] PlayerState() =>
    [
        new IslandObjectModificationManager(),
        new SailingObjectModificationManager(),
        new PlayerBoatDataManager(),
        new RegenerationManager(),
        new PhotoDataManager(),
        new SaveDataManager(),
    ];

    /// <summary>
    /// The name is plain text that the compiler can't check, so renaming a shipped file means
    /// changing its string above too.
    /// </summary>
    private static BinaryAsset Data(string file) => ShippedFiles.Named(file);
}
