/*
 * Builds the clothing stock that ClothingSalesObject hands to the crew screen. ProcessProperties
 * reads the source id and the counts, then calls the inherited PopulateForSaleObjects.
 * GenerateNewForSaleObjects looks up the source and fills mGeneratedSaleObjects with one list for
 * each sold category, while CheckLevelValidity and GetThemeId supply the accessory's level test
 * and theme.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Home.Shops;

/// <summary>Draws the clothes, hats, glasses and necklaces that the clothing sellers of its subsection offer.</summary>
public sealed class ForSaleClothingControlObject : BaseForSaleControlObject
{
    public const int HeadgearCategory = CharacterAccessoriesManager.HeadgearCategory;
    public const int ClothingCategory = CharacterAccessoriesManager.ClothingCategory;
    public const int EyewearCategory = CharacterAccessoriesManager.EyewearCategory;
    public const int NecklacesCategory = CharacterAccessoriesManager.NecklacesCategory;

    /// <summary>The categories in the order that a seller hands them to the shop.</summary>
    public static readonly int[] SoldCategories = [HeadgearCategory, ClothingCategory, EyewearCategory, NecklacesCategory];

    /// <summary>
    /// These four are the fallbacks that ProcessProperties passes to ReadCount, which may replace
    /// them with the level's own numbers.
    /// </summary>
    public int mIdealClothingCount = 6;
    public int mIdealHeadgearCount = 6;
    public int mIdealEyewearCount = 6;
    public int mIdealNecklaceCount = 2;

    /// <summary>
    /// ProcessProperties leaves the level-locked and themed counts alone: a level that sets
    /// clothing to 10 still asks for 2 locked and 1 themed.
    /// </summary>
    public int mIdealLevelLockedClothingCount = 2;
    public int mIdealLevelLockedHeadgearCount = 2;
    public int mIdealLevelLockedEyewearCount = 2;
    public int mIdealLevelLockedNecklaceCount = 2;

    public int mIdealThemedClothingCount = 1;
    public int mIdealThemedHeadgearCount = 1;
    public int mIdealThemedEyewearCount = 1;
    public int mIdealThemedNecklaceCount = 1;

    public override void ProcessProperties()
    {
        base.ProcessProperties();
        mSourceId = ReadCount("source", mSourceId);
        mIdealClothingCount = ReadCount("clothing", mIdealClothingCount);
        mIdealHeadgearCount = ReadCount("headgear", mIdealHeadgearCount);
        mIdealEyewearCount = ReadCount("eyewear", mIdealEyewearCount);
        mIdealNecklaceCount = ReadCount("necklace", mIdealNecklaceCount);
        // Has to follow the reads above, since a new draw uses the source id and the counts.
        PopulateForSaleObjects();
    }

    /// <summary>
    /// Reaching the level is enough: an accessory of level 5 passes at XP level 5 and fails at 4.
    /// An id without a definition fails too.
    /// </summary>
    protected override bool CheckLevelValidity(int categoryId, int id) =>
        CharacterAccessoriesManager.GetDefinitionForIdAndCategory(id, categoryId) is { } accessory
        && SaveDataManager.Instance.ActiveXPLevel >= accessory.level;

    /// <summary>
    /// The theme comes from the accessory's tags; an unknown id gives 0.
    /// </summary>
    protected override int GetThemeId(int categoryId, int id) =>
        CharacterAccessoriesManager.GetDefinitionForIdAndCategory(id, categoryId) is { } accessory
            ? ThemesDataManager.Instance.GetThemeForAccessoryTags(accessory.tags)
            : 0;

    protected override void GenerateNewForSaleObjects()
    {
        // Looked up once and then kept, so changing mSourceId after a successful lookup has no
        // effect here.
        mForSaleObjectDefinitionSource ??= Definitions.clothing_definition_sources?.FirstOrDefault(source => source.id == mSourceId);
        if (mForSaleObjectDefinitionSource is null)
        {
            // Returns before any category is written, so mGeneratedSaleObjects stays as it was.
            Debug.LogError("Cant find clothing source");
            return;
        }

        mGeneratedSaleObjects[ClothingCategory] = GenerateSaleObjectsForCategory(ClothingCategory,
            mIdealClothingCount, mIdealLevelLockedClothingCount, mIdealThemedClothingCount);
        mGeneratedSaleObjects[HeadgearCategory] = GenerateSaleObjectsForCategory(HeadgearCategory,
            mIdealHeadgearCount, mIdealLevelLockedHeadgearCount, mIdealThemedHeadgearCount);
        mGeneratedSaleObjects[EyewearCategory] = GenerateSaleObjectsForCategory(EyewearCategory,
            mIdealEyewearCount, mIdealLevelLockedEyewearCount, mIdealThemedEyewearCount);
        mGeneratedSaleObjects[NecklacesCategory] = GenerateSaleObjectsForCategory(NecklacesCategory,
            mIdealNecklaceCount, mIdealLevelLockedNecklaceCount, mIdealThemedNecklaceCount);
    }
}
