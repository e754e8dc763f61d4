namespace Quillhaven.Kelpmoor.Game.Records.Content.Rewards;

/// <summary>One achievement with its tiers.</summary>
public sealed class AchievementData
{
    [Field(1), Defines(IdSpace.Achievement)] public int id;
    [Field(2), Holds("GameData.Progress.AchievementDataManager+RequirementType")] public int requirement_type;

    /// <summary>Argument of the count; element 0 is read (asset type, crafting set or creature set).</summary>
    [Field(3)] public int[]? requirement_data;

    /// <summary>Translation key of the achievement's name in the achievements screen.</summary>
    [Field(4), TextKey] public string? title;

    /// <summary>Id of the achievement's icon within its icon kind (an item type for kind Item).</summary>
    [Field(5)] public int icon_index;

    [Field(6), Holds("Foundation.InterfaceTools.DynamicAtlasManager+eItemType")] public int icon_type;

    /// <summary>
    /// Event key counted for requirement type EventKey; "eventkey/" followed by it is the translation key of the tier title, whose
    /// "[AMOUNT]" becomes the tier's threshold.
    /// </summary>
    [Field(7)] public string? event_key;

    /// <summary>Threshold of each tier, in tier order; a tier is reached when the counted value is at least its threshold.</summary>
    [Field(8)] public List<int>? requirements;

    /// <summary>Reward of each tier; element i pays for tier i.</summary>
    [Field(9)] public List<AchievementReward>? rewards;
}
