/*
 * Builds the stock of decorations, furniture, wall decorations and buildings for one source.
 * ProcessProperties reads the counts, has the inherited PopulateForSaleObjects fill
 * mGeneratedSaleObjects, and then lets CheckForMissionRequirements put mission pieces in front.
 * Both GenerateNewForSaleObjects and the mission step depend on the source definition, which
 * FindDefinitionSource looks up and caches. ForSaleBuildingsControlObject inherits from this class
 * but replaces ProcessProperties, so none of these steps run from there.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Home.Shops;

/// <summary>Draws the island decorations, furniture, wall decorations and buildings that the decoration stands of its subsection show.</summary>
public partial class ForSaleDecorationControlObject : BaseForSaleControlObject
{
    /// <summary>
    /// The group numbers double as keys of mGeneratedSaleObjects and are matched against the
    /// category ids in the source, so the two must agree.
    /// </summary>
    public const int BuildingCategory = (int)IslandObjectDataManager.IslandObjectGroup.GroupBuilding;
    public const int IslandDecorationCategory = (int)IslandObjectDataManager.IslandObjectGroup.GroupIslandDecoration;
    public const int FurnitureCategory = (int)IslandObjectDataManager.IslandObjectGroup.GroupFurniture;
    public const int WallDecorationCategory = (int)IslandObjectDataManager.IslandObjectGroup.GroupWallDecoration;

    public int mIdealIslandDecorationCount = 4;
    public int mIdealFurnitureCount = 4;
    public int mIdealWallDecorationCount = 4;
    /// <summary>
    /// Starts at 0, so this class asks for buildings only where a count is set.
    /// </summary>
    public int mIdealBuildingCount;

    /// <summary>
    /// ProcessProperties overwrites these four with the full counts of their categories, so a value
    /// set beforehand does not survive it: furniture 6 also means 6 level-locked furniture.
    /// </summary>
    public int mIdealLevelLockedIslandDecorationCount;
    public int mIdealLevelLockedFurnitureCount;
    public int mIdealLevelLockedWallDecorationCount;
    public int mIdealLevelLockedBuildingCount;

    public int mIdealThemeIslandDecorationCount;
    public int mIdealThemeFurnitureCount;
    public int mIdealThemeWallDecorationCount;
    public int mIdealThemeBuildingCount;

    public override void ProcessProperties()
    {
        base.ProcessProperties();
        mSourceId = ReadCount("source", mSourceId);
        mIdealIslandDecorationCount = ReadCount("island_decoration", mIdealIslandDecorationCount);
        mIdealFurnitureCount = ReadCount("furniture", mIdealFurnitureCount);
        mIdealWallDecorationCount = ReadCount("wall_decoration", mIdealWallDecorationCount);
        mIdealBuildingCount = ReadCount("building", mIdealBuildingCount);
        (mIdealLevelLockedIslandDecorationCount, mIdealLevelLockedFurnitureCount) = (mIdealIslandDecorationCount, mIdealFurnitureCount);
        (mIdealLevelLockedWallDecorationCount, mIdealLevelLockedBuildingCount) = (mIdealWallDecorationCount, mIdealBuildingCount);
        mIdealThemeIslandDecorationCount = ReadCount("themed_island_decoration", mIdealIslandDecorationCount);
        mIdealThemeFurnitureCount = ReadCount("themed_furniture", mIdealThemeFurnitureCount);
        PopulateForSaleObjects();
        // Must come after the stock is filled, because it inserts into lists that already exist.
        CheckForMissionRequirements();
    }

    /// <summary>
    /// The category plays no part, as the asset id alone finds the level. An id without asset data
    /// fails.
    /// </summary>
    protected override bool CheckLevelValidity(int categoryId, int id) =>
        IslandObjectDataManager.GetIslandAssetData(id) is { } asset && SaveDataManager.Instance.ActiveXPLevel >= asset.level;

    /// <summary>
    /// The first entry of the asset's source list serves as its theme; missing data or an empty
    /// list gives 0.
    /// </summary>
    protected override int GetThemeId(int categoryId, int id) =>
        IslandObjectDataManager.GetIslandAssetData(id)?.source is [var theme, ..] ? theme : 0;

    /// <summary>
    /// Kept after the first successful lookup. The mission step calls it as well, so it does not
    /// rely on a new draw having found the source.
    /// </summary>
    protected void FindDefinitionSource() => mForSaleObjectDefinitionSource ??=
        Definitions.object_definition_sources?.FirstOrDefault(source => source.id == mSourceId);

    protected override void GenerateNewForSaleObjects()
    {
        FindDefinitionSource();
        if (mForSaleObjectDefinitionSource is null)
        {
            Debug.LogError("Cant find object definition source");
            return;
        }

        mGeneratedSaleObjects[IslandDecorationCategory] = GenerateSaleObjectsForCategory(IslandDecorationCategory,
            mIdealIslandDecorationCount, mIdealLevelLockedIslandDecorationCount, mIdealThemeIslandDecorationCount);
        mGeneratedSaleObjects[FurnitureCategory] = GenerateSaleObjectsForCategory(FurnitureCategory,
            mIdealFurnitureCount, mIdealLevelLockedFurnitureCount, mIdealThemeFurnitureCount);
        mGeneratedSaleObjects[WallDecorationCategory] = GenerateSaleObjectsForCategory(WallDecorationCategory,
            mIdealWallDecorationCount, mIdealLevelLockedWallDecorationCount, mIdealThemeWallDecorationCount);
        mGeneratedSaleObjects[BuildingCategory] = GenerateSaleObjectsForCategory(BuildingCategory,
            mIdealBuildingCount, mIdealLevelLockedBuildingCount, mIdealThemeBuildingCount);
    }

    /// <summary>
    /// Puts at the front of their categories the pieces that an unfinished mission asks the player to have and that no bag holds. Only
    /// this visit's stock changes; the next purchase saves it.
    /// </summary>
    protected void CheckForMissionRequirements()
    {
        var needed = NeededMissionAssets();
        if (needed.Count == 0)
            return;

        FindDefinitionSource();
        foreach (var category in mForSaleObjectDefinitionSource?.categories ?? [])
        {
            // A category without a list is passed over, not created, so mission pieces reach only
            // categories already in stock.
            if (!mGeneratedSaleObjects.TryGetValue(category.id, out var entries))
                continue;

            foreach (var candidate in category.objects ?? [])
            {
                // Only pieces that the source lists get in, one of each and with no level test, on
                // top of the ideal count. Each goes to index 0, so the last one found leads: 12
                // then 15 in the source reads 15, 12, then the rest. Needed holds an entry per
                // mission, so two missions for one piece insert it twice.
                foreach (var asset in needed.Where(asset => asset == candidate.id))
                    entries.Insert(0, new ForSaleItemStock(asset, 1));
            }
        }
    }

    private static List<int> NeededMissionAssets()
    {
        List<int> needed = [];
        var missions = DialogueManager.Instance.GetAllActiveMissionsWithRequirements(
            [DialogueRequirementType.ReqHaveBuilding, DialogueRequirementType.ReqFindSpecificFurniture]);
        foreach (var mission in missions.Where(mission => !DialogueManager.IsMissionComplete(mission)))
        {
            var data = mission.DialogueRequirementData;
            // The asset id sits at a different place for each requirement: with data 3, 40 a
            // furniture mission means asset 40 and a building mission asset 3.
            var index = mission.Requirement == DialogueRequirementType.ReqFindSpecificFurniture ? 1 : 0;
            // Requirements with no data, or too little to hold the id, are skipped.
            if (data is not null && index < data.Count && InventoryManager.Instance.GetNumDecorationObjectInAllInventories(data[index]) == 0)
                needed.Add(data[index]);
        }

        return needed;
    }
}
