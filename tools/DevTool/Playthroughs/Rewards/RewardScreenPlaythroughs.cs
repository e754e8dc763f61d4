namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Rewards;

/// <summary>The menu's trophies and offers.</summary>
internal static class RewardScreenPlaythroughs
{
    /// <summary>The trophies on the menu: a reached tier whose reward waits shows its star and the marker, not the next reward.</summary>
    [Playthrough("rewards-achievements")]
    internal static void Achievements(Story story)
    {
        const int MissionsDone = 12, FirstGoal = 5;
        story.StartFrom("PrologueSkipped", save => (save.EventKeyDictionary ??= [])["complete_quests"] = MissionsDone);
        story.Launch(player =>
        {
            player.GoAshore();
            player.Tap("MenuButton");
            player.Tap("Trophies");
            player.WaitForScreen(ScreensController.ScreenType.AchievementsScreen);
            var screen = AchievementsScreen.Instance;
            player.Expect(screen.Rows.Count, AchievementDataManager.Instance.GetAllAchievements().Count);
            var host = screen.Rows[0];
            player.Expect(host.Stars[0].ActiveSelf && !host.Stars[1].ActiveSelf, "one star");
            player.Expect(host.CollectRewardSection.ActiveSelf && !host.RewardSection.ActiveSelf, "the reward waits");
            player.Expect(host.Criteria.Value.Contains($"{FirstGoal}", StringComparison.Ordinal), "the first goal is named");
            player.Tap(host.CollectRewardSection.RequireComponent<QVGeneralButton>());
            player.WaitFor("reward machine");
            player.Expect(host.ProgressBar.Transform.LocalScale.X, 1f);
        });
    }

    /// <summary>
    /// The angler's trophy, whose tiers are 10, 50 and 100 fish, after 60 fish with two tiers paid: two stars, the bar at 0.6 of the
    /// way to the next tier, and 100 named as the next goal.
    /// </summary>
    internal static void AnglersTrophy(Story story)
    {
        const int Angler = 2, Caught = 60, SecondTier = 1, NextGoal = 100;
        story.StartFrom("PrologueSkipped", save =>
        {
            (save.EventKeyDictionary ??= [])["fishing_complete"] = Caught;
            save.AchievementsCollected = [new AchievementCollectedStatus { id = Angler, collected_index = SecondTier }];
        });
        story.Launch(player =>
        {
            player.GoAshore();
            player.Tap("MenuButton");
            player.Tap("Trophies");
            player.WaitForScreen(ScreensController.ScreenType.AchievementsScreen);
            var angler = AchievementsScreen.Instance.Rows.First(row => row.Achievement?.id == Angler);
            player.Expect(angler.Stars.Count(star => star.ActiveSelf), 2);
            player.Expect(angler.ProgressBar.Transform.LocalScale.X, 0.6f);
            player.Expect(angler.Criteria.Value.Contains($"{NextGoal}", StringComparison.Ordinal), "the next goal is 100");
            player.CloseScreen();
        });
    }

    /// <summary>The offers say plainly that nothing is sold for money here.</summary>
    [Playthrough("rewards-offers")]
    internal static void Offers(Story story)
    {
        story.StartFrom("PrologueSkipped");
        story.Launch(player =>
        {
            player.GoAshore();
            player.Tap("MenuButton");
            player.Tap("Offers");
            player.WaitForScreen(ScreensController.ScreenType.OffersScreen);
            player.WaitFor("There are no special offers today");
            player.Expect(player.Sees("Nothing can be bought with money"), "the store says it sells nothing");
            player.CloseScreen();
            player.WaitUntilGone("Special Offers");
        });
    }

    /// <summary>The shipped news greets a player on the first arrival after the sea opens, and once read stays read after a restart.</summary>
    [Playthrough("rewards-news")]
    internal static void News(Story story)
    {
        story.News = true;
        story.StartFrom("CoralReachOpen");
        story.Launch(player =>
        {
            player.GetPastFirstRunQuestions();
            player.WaitUntilGone(Player.TitleScreen);
            player.WaitForScreen(ScreensController.ScreenType.AnnouncementsScreen);
            player.WaitFor("Welcome to Kelpmoor");
            player.Expect(AnnouncementsScreen.Instance.Entries.Count, QVAnnouncementsManager.Instance.GetAllAnnouncements().Count);
            player.Tap(AnnouncementsScreen.Instance.m_CloseButton);
            player.WaitUntilGone("Welcome to Kelpmoor");
            player.Expect(!QVAnnouncementsManager.Instance.AnnouncementsWaiting, "the news is read");
        });
        story.Launch(player =>
        {
            player.GoAshore();
            player.Expect(!QVAnnouncementsManager.Instance.AnnouncementsWaiting, "still read after a restart");
            player.Tap("MenuButton");
            player.Tap("Settings");
            player.Tap("News");
            player.WaitFor("Welcome to Kelpmoor");
            player.Tap(AnnouncementsScreen.Instance.m_CloseButton);
            player.WaitUntilGone("Welcome to Kelpmoor");
        });
    }
}
