namespace Quillhaven.Kelpmoor.Game.Sailing.Scores;

/// <summary>One chest: the result that earns it, and the item or the amount of money in it.</summary>
public sealed class MinigameRewardData(float target, MinigameRewardData.RewardType reward, int rewardData)
{
    public enum RewardType
    {
        None,
        Item,
        RegularCurrency,
        HardCurrency,
    }

    public float FloatTarget { get; set; } = target;
    public RewardType Reward { get; set; } = reward;
    public int RewardData { get; set; } = rewardData;
}
