/*
 * Answers false for every reward without looking at it.
 */
namespace Quillhaven.Kelpmoor.Game.Screens;

public partial class AchievementRewardImageItem
{
    public static bool Is3DReward(AchievementReward reward) => false;
}
