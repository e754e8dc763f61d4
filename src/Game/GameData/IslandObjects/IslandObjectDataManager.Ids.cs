namespace Quillhaven.Kelpmoor.Game.GameData.IslandObjects;

// The ids and kinds that the code knows by number.
public sealed partial class IslandObjectDataManager
{
    public const int COMBAT_ENEMY_ISLAND_ASSET_ID = 33;
    public const int PickupObjectType = 27;
    public const int PickupObjectItemId = 51;

    public enum IslandObjectGroup
    {
        GroupNone,
        GroupBuilding,
        GroupIslandDecoration,
        GroupFurniture,
        GroupWallDecoration,
        GroupTableItem,
        GroupLockedObject,
    }

    /// <summary>The shop tab that sells an asset.</summary>
    public enum IslandObjectSource
    {
        NoSource,
        FurnitureTabSource,
        TreeTabSource,
        WallTabSource,
        TerrainTabSource,
        OutsidePropsTabSource,
    }

    public enum IslandObjectPowerTagType
    {
        FishTradeTimeReduction = 1,
        FoodTradeTimeReduction,
        WoodTradeTimeReduction,
        MonsterTradeTimeReduction,
        AntiqueTradeTimeReduction,
        MetalworkTradeTimeReduction,
    }

    /// <summary>The island asset of the building that trains a skill, or -1.</summary>
    public static int GetUpgradeBuildingForSkill(SkillType skill) => skill switch
    {
        SkillType.Fishing => 544,
        SkillType.Digging => 902,
        SkillType.Combat => 545,
        SkillType.Mining => 1488,
        _ => -1,
    };

    /// <summary>The island asset of a trader's stand, or -1.</summary>
    public static int GetTraderStandObjectForSkill(SkillType skill) => TraderStands.StandOf(skill);
}
