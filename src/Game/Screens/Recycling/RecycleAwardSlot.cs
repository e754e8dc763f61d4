using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Screens.Recycling;

/// <summary>One prize on the recycle machine's reel: its picture, and a badge with its amount unless that is one.</summary>
public sealed class RecycleAwardSlot : UIBehaviour
{
    private const int ImageStep = 64, CountEntry = 1;

    public required DynamicRawImage _RewardImage;
    public SceneObject? _CountRoot;
    public Text? _CountText;

    public AchievementReward? Reward { get; private set; }

    /// <summary>The amount of coins or pearls, or the number of items; null for any other kind of reward.</summary>
    public static int? CountOf(AchievementReward reward) => (AchievementDataManager.AchievementRewardType)reward.reward_type switch
    {
        AchievementDataManager.AchievementRewardType.RegularCurrency or AchievementDataManager.AchievementRewardType.PremiumCurrency
            when reward.reward_data is [var amount, ..] => amount,
        AchievementDataManager.AchievementRewardType.Item when reward.reward_data is [_, var count, ..] => count,
        _ => null,
    };

    public void SetupWithReward(AchievementReward reward)
    {
        Reward = reward;
        PrizeIcons.Show(_RewardImage, reward);
        UpdateImageCount();
        var side = MathF.Floor(RectTransform.Rect.Width / ImageStep) * ImageStep;
        _RewardImage.RectTransform.SizeDelta = new Vector2(side, side);
    }

    public void UpdateImageCount()
    {
        if (Reward is { } reward && CountOf(reward) is { } count)
            SetCount(count);
    }

    public void SetCount(int count)
    {
        if (_CountText is null)
            return;

        var shown = count != CountEntry;
        _CountRoot?.SetActive(shown);
        _CountText.Value = shown ? count.ToString(CultureInfo.InvariantCulture) : "";
    }
}
