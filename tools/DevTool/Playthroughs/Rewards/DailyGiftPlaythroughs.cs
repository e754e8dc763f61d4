/*
 * Playthroughs of the daily gifts calendar, in which each StayAway between launches sets how long
 * the player was gone. DailyGifts claims three days in a row, then misses a day and lets the run
 * go; KeptRun plays against the server and pays to keep it. Claims carry over from launch to
 * launch, so the launches only work in this order. Both go through OpenCalendar and TakePrize, and
 * compare the amounts held before and after a prize.
 */
namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Rewards;

/// <summary>The daily gifts calendar, day by day: a first gift, a gift chosen from two, a third, and missed days that break the run.</summary>
internal static class DailyGiftPlaythroughs
{
    /// <summary>
    /// Log is the item type counted in the inventory; the others are the amounts that the gifts of
    /// the first three days must add.
    /// </summary>
    private const int Log = 508, FirstDayCoins = 25, SecondDayLogs = 2, ThirdDayPearls = 2;

    private static GameStateManager State => GameStateManager.Instance;

    private static DailyRewardPopup Calendar => DailyRewardPopup.Instance;

    /// <summary>
    /// The count starts from zero: 0 after the first claim, 2 after the third in a row, and -1 when
    /// a run has been dropped.
    /// </summary>
    private static int Claimed => SaveDataManager.Instance.GetEventKey(DailyRewardPopupData_DailyReward.NUM_CONSECUTIVE_CLAIM_DAYS_KEY);

    [Playthrough("rewards")]
    internal static void DailyGifts(Story story)
    {
        story.DailyGifts = true;
        story.StartFrom("PrologueSkipped", save => (save.EventKeyDictionary ??= [])["enable_free_sail"] = 1);
        story.Launch(player =>
        {
            // The coins are counted with the calendar open but before the gift is collected, so
            // the difference is the gift alone.
            var coins = OpenCalendar(player);
            player.Expect(Calendar.GridItems[0].IsCurrentDay, "day 1 is today's");
            player.Tap("Collect");
            TakePrize(player);
            player.Expect(State.AmountCoins, coins + FirstDayCoins);
            player.Expect(Claimed, 0);
            player.CloseScreen();
            player.WaitUntilGone("Daily Gifts");
        });
        // Two hours later counts as the same day here, so the gift already claimed must keep the
        // calendar from showing.
        story.StayAway(TimeSpan.FromHours(2));
        story.Launch(player =>
        {
            player.GoAshore();
            player.Expect(!DailyRewardPopupData_DailyReward.NeedToShowToday, "no second calendar on the same day");
        });
        story.StayAway(TimeSpan.FromDays(1));
        story.Launch(player =>
        {
            OpenCalendar(player);
            var logs = InventoryManager.Instance.GetNumItemsOfType(0, Log);
            // The grid counts from zero, so item 1 is the second day, whose gift is picked from
            // two and not collected directly.
            player.Tap(Calendar.GridItems[1]);
            player.WaitFor(() => Calendar._SelectPrizePopup.IsVisible, words: "the choice is offered");
            player.Tap(Calendar._SelectPrizePopup._Button1);
            TakePrize(player);
            player.Expect(InventoryManager.Instance.GetNumItemsOfType(0, Log), logs + SecondDayLogs);
            player.CloseScreen();
        });
        story.StayAway(TimeSpan.FromDays(1));
        story.Launch(player =>
        {
            OpenCalendar(player);
            var pearls = State.AmountJewels;
            player.Tap("Collect");
            TakePrize(player);
            player.Expect(State.AmountJewels, pearls + ThirdDayPearls);
            player.CloseScreen();
        });
        // The last gift was claimed two days before, so one day in between went without a claim.
        // That is enough to break the run.
        story.StayAway(TimeSpan.FromDays(2));
        story.Launch(player =>
        {
            OpenCalendar(player);
            player.WaitFor("Your last gift was 2 days ago");
            player.Tap("No");
            // Refusing to pay puts the calendar back to its first day. The second day's mark is
            // checked too, since it was collected in the old run.
            player.WaitFor(() => Calendar.GridItems[0].IsCurrentDay && !Calendar.GridItems[1].IsCollected, words: "the run starts again");
            player.Expect(Claimed, -1);
        });
    }

    /// <summary>
    /// Against the server: after two days away the run is kept for its price, and the day it keeps is claimed at once, which the
    /// server takes as the day's one claim.
    /// </summary>
    [Playthrough("rewards-run-kept")]
    internal static void KeptRun(Story story)
    {
        // The price in coins for keeping a run that has reached its third day.
        const int KeepThirdDayCoins = 20;
        story.OnServer = true;
        story.DailyGifts = true;
        story.StartFrom("PrologueSkipped", save => (save.EventKeyDictionary ??= [])["enable_free_sail"] = 1);
        story.Launch(player =>
        {
            OpenCalendar(player);
            player.Tap("Collect");
            TakePrize(player);
            player.CloseScreen();
            player.WaitUntilGone("Daily Gifts");
        });
        story.StayAway(TimeSpan.FromDays(1));
        story.Launch(player =>
        {
            OpenCalendar(player);
            player.Tap(Calendar.GridItems[1]);
            player.WaitFor(() => Calendar._SelectPrizePopup.IsVisible, words: "the choice is offered");
            player.Tap(Calendar._SelectPrizePopup._Button1);
            TakePrize(player);
            player.CloseScreen();
            player.WaitUntilGone("Daily Gifts");
        });
        story.StayAway(TimeSpan.FromDays(2));
        story.Launch(player =>
        {
            // The tuple is filled from left to right, so the pearls are read only after
            // OpenCalendar has waited for the calendar.
            var (coins, pearls) = (OpenCalendar(player), State.AmountJewels);
            player.WaitFor("Your last gift was 2 days ago");
            player.Tap("Yes");
            // The price must be paid before the gift is claimed. The wait needs the exact amount,
            // so a different price would time out.
            player.WaitFor(() => State.AmountCoins == coins - KeepThirdDayCoins, words: "the run is kept for its price");
            player.Tap(Calendar.GridItems[2]);
            TakePrize(player);
            player.Expect(State.AmountJewels, pearls + ThirdDayPearls);
            // A count of 2 is the third claim in a row, which shows that the missed day did not
            // restart the run.
            player.Expect(Claimed, 2);
            player.CloseScreen();
            player.WaitUntilGone("Daily Gifts");
        });
    }

    /// <summary>Goes ashore and waits for the calendar to greet the player; the coins held then.</summary>
    internal static int OpenCalendar(Player player)
    {
        // The questions and the title screen have to be out of the way before the calendar can be
        // waited for. The coins are read last, before a gift can change them.
        player.GetPastFirstRunQuestions();
        player.WaitUntilGone(Player.TitleScreen);
        player.WaitForScreen(ScreensController.ScreenType.DailyRewardScreen);
        player.WaitFor("Daily Gifts");
        return State.AmountCoins;
    }

    internal static void TakePrize(Player player)
    {
        // Waits at both ends: the tap needs the prize popup to be showing, and the caller's next
        // step needs it switched off so that it no longer covers the calendar.
        player.WaitFor(() => Calendar._CongratulationsPopup.IsVisible, words: "the prize is given");
        player.Tap("TakePrize");
        player.WaitFor(() => !Calendar._CongratulationsPopup.SceneObject.ActiveSelf, words: "the prize is put away");
    }
}
