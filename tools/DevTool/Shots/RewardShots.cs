namespace Quillhaven.Kelpmoor.DevTool.Shots;

/// <summary>The reward screens, filled in by the running game.</summary>
internal static class RewardShots
{
    /// <summary>A first showing: the run starts at day 1, as it does when the calendar first greets the player.</summary>
    [GameShot("DailyGifts")]
    private static void DailyGifts(Player player)
    {
        DailyRewardPopupData_DailyReward.ResetRewardClaim();
        player.Open(
            ScreensController.ScreenType.DailyRewardScreen,
            _ => DailyRewardPopup.Instance.Setup(null, outsideScreenFlow: true, allowCollect: true, new DailyRewardPopupData_DailyReward(), null));
    }

    [GameShot("Achievements")]
    private static void Achievements(Player player) => player.Open(ScreensController.ScreenType.AchievementsScreen);

    [GameShot("Offers")]
    private static void Offers(Player player) => player.Open(ScreensController.ScreenType.OffersScreen);
}
