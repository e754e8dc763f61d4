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

    [GameShot("Mandates", Save = "CoralReachOpen")]
    private static void Mandates(Player player) => player.Open(ScreensController.ScreenType.MandatesScreen);

    /// <summary>The length chooser of the first mandate, over the list.</summary>
    [GameShot("MandateLengths", Save = "CoralReachOpen")]
    private static void MandateLengths(Player player)
    {
        player.Open(ScreensController.ScreenType.MandatesScreen);
        player.Tap(MandatesScreen.Instance.Rows[0].AddButton);
        player.Wait(0.5f);
    }

    [GameShot("MandatesLocked")]
    private static void MandatesLocked(Player player) => player.Open(ScreensController.ScreenType.MandatesScreen);

    /// <summary>A desktop never has an advert ready, so the shot opens the second-chance offer itself, a second into its countdown.</summary>
    [GameShot("WatchAdOffer")]
    private static void WatchAdOffer(Player player)
    {
        player.GoAshore();
        WatchAdForRewardPopup.Instance.Show(TranslationsDataManager.GetKeyValue("ui/fish_got_away"), TranslationsDataManager.GetKeyValue("ui/try_again"), _ => { });
        player.Wait(1.2f);
    }

    [GameShot("Offers")]
    private static void Offers(Player player) => player.Open(ScreensController.ScreenType.OffersScreen);

    /// <summary>Nothing in the game opens the wheel, so the shot fills it with the first days' gifts and lets it run.</summary>
    [GameShot("RewardWheel")]
    private static void RewardWheel(Player player)
    {
        var gifts = DailyRewardDataManager.Instance.GetDailyRewardData().days?.SelectMany(day => day.reward_choices ?? []).Take(4).ToList() ?? [];
        player.Open(ScreensController.ScreenType.RecycleAwardScreen, _ => RecycleAwardScreen.Instance.SetupForRewards(gifts));
        player.Wait(1);
    }
}
