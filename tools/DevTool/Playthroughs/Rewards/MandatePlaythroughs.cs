/*
 * Playthroughs of buying mandates at the council board, each starting with 60 pearls. Mandates
 * buys one for 36, tries another that the remaining 24 cannot pay for, and launches again to see
 * that the first still holds. BusyHarbourForTwentyPearls buys a single cheaper one. Both buy
 * through BuyFourWeeks, which stops after the yes, so the callers check for themselves whether the
 * mandate took effect, what it cost and when it ends.
 */
namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Rewards;

/// <summary>The council board at home: a mandate bought for four weeks with pearls, and one the player cannot afford.</summary>
internal static class MandatePlaythroughs
{
    private const string Collection = MandateDataManager.GENERAL_MANDATES_NAME;
    /// <summary>
    /// FourWeeks is in seconds: 28 days of 86,400 seconds make 2,419,200.
    /// </summary>
    private const int Pearls = 60, TurboCropsMonth = 36, FourWeeks = 2419200;

    private static string AnalyticsPath => Path.Combine(Application.DataFolder, AnalyticsFile.FileName);

    private static MandatesScreen Screen => MandatesScreen.Instance;

    private static bool Active(MandateDataManager.MandateType type) => MandateDataManager.Instance.TestMandateActive(Collection, type);

    /// <summary>
    /// The log is read anew at each use, so a check sees what was written up to then. A missing
    /// file counts as nothing logged.
    /// </summary>
    private static string Logged => File.Exists(AnalyticsPath) ? File.ReadAllText(AnalyticsPath) : "";

    [Playthrough("rewards-mandates")]
    internal static void Mandates(Story story)
    {
        // The second currency is the pearls, which the checks read back as AmountJewels.
        story.StartFrom("CoralReachOpen", save => save.Currencies = [250, Pearls]);
        story.Launch(player =>
        {
            player.GoAshore();
            player.WalkTo(15, 12);
            player.Tap<MandatesBoardObject>();
            player.WaitForScreen(ScreensController.ScreenType.MandatesScreen);
            player.WaitFor("Turbo Crops");

            BuyFourWeeks(player, rowIndex: 1, "Put Turbo Crops in force for 4 weeks for 36 pearls?");
            player.WaitFor(() => Active(MandateDataManager.MandateType.TurboCrops), words: "Turbo Crops is in force");
            var expiry = MandateDataManager.Instance.GetTimeStampForMandateExpiration(Collection, MandateDataManager.MandateType.TurboCrops);
            // The comparison is exact to the second, so it belongs directly after the wait for the
            // mandate to take effect.
            player.Expect(expiry, GameStateManager.UTCTimeStamp + FourWeeks);
            player.Expect(GameStateManager.Instance.AmountJewels, Pearls - TurboCropsMonth);
            player.Expect(Screen.Rows[1].ActiveDetailsSection.ActiveSelf && !Screen.Rows[1].AddButton.ActiveSelf, "the row counts down");
            player.Expect(Logged.Contains("PurchaseMandate", StringComparison.Ordinal), "the purchase is logged");

            // Only 60 - 36 = 24 pearls are left, so saying yes to a price of 45 leads to the
            // message about too few pearls.
            BuyFourWeeks(player, rowIndex: 0, "Put Quick Builders in force for 4 weeks for 45 pearls?");
            player.WaitFor("You don't have enough pearls");
            player.Tap("No");
            player.Expect(!Active(MandateDataManager.MandateType.QuickBuilders), "an unpaid mandate is not in force");
            player.Expect(GameStateManager.Instance.AmountJewels, Pearls - TurboCropsMonth);
            // The search names the mandate, because the first purchase has already put a
            // PurchaseMandate entry in the log.
            player.Expect(!Logged.Contains("Quick Builders length 2", StringComparison.Ordinal), "an unpaid purchase is not logged");

            player.CloseScreen();
            player.WaitUntilGone("Turbo Crops");
        });
        // No new save is loaded, so this launch finds the mandate only if the purchase was saved.
        story.Launch(player =>
        {
            player.GoAshore();
            player.Expect(Active(MandateDataManager.MandateType.TurboCrops), "still in force after a restart");
        });
    }

    /// <summary>Busy Harbour costs coins for a day or a week, and 20 pearls for four weeks, which is what the player buys.</summary>
    internal static void BusyHarbourForTwentyPearls(Story story)
    {
        const int TwentyPearls = 20;
        story.StartFrom("CoralReachOpen", save => save.Currencies = [250, Pearls]);
        story.Launch(player =>
        {
            player.GoAshore();
            player.WalkTo(15, 12);
            player.Tap<MandatesBoardObject>();
            player.WaitForScreen(ScreensController.ScreenType.MandatesScreen);
            // The row is found by its mandate id, so it does not depend on the order of the board.
            // First throws if no row has that id.
            var row = Screen.Rows.Index().First(entry => entry.Item.MandateId == (int)MandateDataManager.MandateType.QuickNewQuest).Index;
            player.Scroll(-10);
            BuyFourWeeks(player, row, "Put Busy Harbour in force for 4 weeks for 20 pearls?");
            player.WaitFor(() => Active(MandateDataManager.MandateType.QuickNewQuest), words: "Busy Harbour is in force");
            var expiry = MandateDataManager.Instance.GetTimeStampForMandateExpiration(Collection, MandateDataManager.MandateType.QuickNewQuest);
            player.Expect(expiry, GameStateManager.UTCTimeStamp + FourWeeks);
            player.Expect(GameStateManager.Instance.AmountJewels, Pearls - TwentyPearls);
            player.CloseScreen();
        });
    }

    /// <summary>Chooses a mandate's longest length, reads the question, and says yes.</summary>
    private static void BuyFourWeeks(Player player, int rowIndex, string question)
    {
        // The question is matched with its name, length and price, so a changed price fails here
        // before anything is bought.
        player.Tap(Screen.Rows[rowIndex].AddButton);
        player.WaitFor(() => Screen.PurchasePopup.ActiveSelf, words: "the lengths are offered");
        player.Tap("4 weeks");
        player.WaitFor(question);
        player.Tap("Yes");
    }
}
