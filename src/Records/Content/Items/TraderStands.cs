using Quillhaven.Kelpmoor.Game.Records.Save.Crew;

namespace Quillhaven.Kelpmoor.Game.Records.Content.Items;

/// <summary>
/// The traders' stands of the player's island: which kind of trader runs each, what each kind deals in, and how many sales a stand
/// holds at a time, by the upgrades bought for it.
/// </summary>
public static class TraderStands
{
    /// <summary>Sales that a stand holds before any upgrade, and one more for each upgrade.</summary>
    public const int BaseSlots = 2, SlotsPerLevel = 1;

    /// <summary>The upgrades that a stand can be given.</summary>
    public const int MostLevel = 3;

    /// <summary>Each kind of trader, the tag of what they deal in and their stand's asset, in the order in which an item with several trade tags picks its stand.</summary>
    public static readonly (SkillType Skill, int Tag, int Stand)[] Trades =
    [
        (SkillType.TraderFish, TradeTags.Fish, 210),
        (SkillType.TraderCookedFood, TradeTags.CookedFood, 1153),
        (SkillType.TraderFoodIngredients, TradeTags.FoodIngredients, 1152),
        (SkillType.TraderMonsterParts, TradeTags.MonsterParts, 1155),
        (SkillType.TraderAntiques, TradeTags.Antiques, 1151),
        (SkillType.TraderPotions, TradeTags.Potions, 1156),
        (SkillType.TraderMetal, TradeTags.Metal, 1154),
        (SkillType.TraderWoodwork, TradeTags.Woodwork, 1199),
    ];

    /// <summary>The pearls that buy a stand's upgrade to the level given, from 1; nothing for a level no upgrade reaches.</summary>
    public static int UpgradeCost(int level) => level switch { 1 => 50, 2 => 100, 3 => 200, _ => 0 };

    /// <summary>The sales that a stand with that many upgrades holds.</summary>
    public static int SlotsAt(int level) => BaseSlots + Math.Clamp(level, 0, MostLevel) * SlotsPerLevel;

    /// <summary>The stand's asset of the kind of trader; -1 for a skill that is no trade.</summary>
    public static int StandOf(SkillType skill) => Array.FindIndex(Trades, trade => trade.Skill == skill) is var index and >= 0 ? Trades[index].Stand : -1;

    /// <summary>The tag of what the stand's trader deals in; null for an asset that is no trader's stand.</summary>
    public static int? TagOfStand(int standAsset) => Array.FindIndex(Trades, trade => trade.Stand == standAsset) is var index and >= 0 ? Trades[index].Tag : null;
}
