namespace Quillhaven.Kelpmoor.Game.Records.Content.Rewards;

/// <summary>One reward, as a kind and its numbers.</summary>
public sealed class AchievementReward
{
    [Field(1), Holds("GameData.Progress.AchievementDataManager+AchievementRewardType")] public int reward_type;

    /// <summary>Coins and pearls: the amount. An item: its type, then its data; a calendar puts a count between the two.</summary>
    [Field(2)] public int[]? reward_data;
}
