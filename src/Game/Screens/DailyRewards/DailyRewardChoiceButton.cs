namespace Quillhaven.Kelpmoor.Game.Screens.DailyRewards;

/// <summary>One prize that the player may pick on a day with a choice.</summary>
public sealed class DailyRewardChoiceButton : UIBehaviour
{
    public required AchievementRewardImageItem _RewardImageItem;

    public void Setup(AchievementReward reward) => _RewardImageItem.SetAchievementReward(reward, use3DTextureRenders: true);
}
