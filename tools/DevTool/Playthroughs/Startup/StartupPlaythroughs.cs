/*
 * Runs the game from launch to play under different starting conditions and checks what the player
 * sees and what the save holds. A story first sets up its save and clock, then launches the game
 * once or more in order; StayAway moves time between launches, and Remember and Recall carry a
 * value from one launch to the next. Within a launch the steps run in sequence, so a check depends
 * on the waits before it. The stories cover the first-run questions, refused analytics, fuel
 * gained while away, a save left on another island, and the order in which the title and the iris
 * give way.
 */
namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Startup;

/// <summary>Opening the game, leaving it and coming back.</summary>
internal static class StartupPlaythroughs
{
    /// <summary>
    /// Looked up at every read, because a later launch or a reload can put another instance in
    /// place.
    /// </summary>
    private static GameStateManager State => GameStateManager.Instance;

    private static SaveDataManager Save => SaveDataManager.Instance;

    private static string AnalyticsPath => Path.Combine(Application.DataFolder, AnalyticsFile.FileName);

    [Playthrough("start-first-run")]
    private static void FirstRun(Story story)
    {
        story.Launch(player =>
        {
            player.WaitFor("Welcome aboard!");
            player.Expect(player.Sees(Player.TitleScreen));
            player.ResizeWindow(720, 1280);
            player.Tap("Privacy policy");
            player.WaitFor("The play log");
            player.Tap("Close page");
            player.WaitUntilGone("The play log");
            player.ResizeWindow(1280, 720);

            var bar = TitleLoadingScreenController.Instance.LoadingBar;
            // Measured after the window is back at its wide size, so that the resizing is not
            // mistaken for loading progress.
            var widthBefore = bar.Rect.Width;
            player.Tap("Accept");
            player.WaitFor("When were you born, Captain?");
            if (story.OnServer)
            {
                // Against the server the birthday is asked ahead of the sign-on, so nothing is loaded yet but what the steps
                // before it read: the bar moves on by those, behind the form, and no further.
                player.WaitFor(() => bar.Rect.Width > widthBefore);
                player.Wait(2);
                player.Expect(bar.AnchorMax.X < 0.25f);
            }
            else
            {
                // Without a server, loading goes on before the birthday is asked, so the bar must
                // already have grown by more than 200.
                player.Expect(bar.Rect.Width > widthBefore + 200);
            }

            ChooseLeapDay(player);
            player.Tap("Sign on");
            player.WaitFor(() => Player.IsPlaying);
            player.Expect(bar.AnchorMax.X, 1f);
            // The save holds the birthday as a number of days since Epoch. Turning it back into a
            // date shows that the leap day survived the form and the storing.
            player.Expect(
                AgeSelectionScreen.Epoch.AddDays(Save.GetEventKey(SaveDataManager.BIRTHDAY_EVENT_KEY)), new DateTime(1980, 2, 29));
            player.Expect(State.IsPlayingPrologue);
            player.WaitUntilGone(Player.TitleScreen);

            AnalyticsManager.LogEvent("Ahoy");
            player.Expect(File.ReadAllText(AnalyticsPath).Contains("Ahoy"));
        });
        story.Launch(player =>
        {
            player.WaitUntilGone(Player.TitleScreen);
            player.WaitFor(() => Player.IsPlaying);
            // No question is answered in this launch: play must begin by itself, and the session
            // count of 2 shows that the first launch was saved.
            player.Expect(State.DeviceSessionCount, 2);
        });
    }

    [Playthrough("start-analytics-refused")]
    private static void AnalyticsRefused(Story story) => story.Launch(player =>
    {
        player.Tap("Manage data");
        player.Tap("Analytics switch");
        player.Tap("Accept");
        player.GetPastFirstRunQuestions();

        AnalyticsManager.LogEvent("Ahoy");
        // The same event that the first-run story finds in the file must not even create the file
        // here. Advertising consent is a separate answer, so it stays approved.
        player.Expect(!File.Exists(AnalyticsPath));
        player.Expect(QVAdvertisementManager.ConsentState, QVAdvertisementManager.AdvertisingConsentState.ConsentApproved);
    });

    [Playthrough("start-fuel-refills-while-away")]
    private static void FuelRefills(Story story)
    {
        // Three units of fuel at the moment the story begins. The hour away must bring it to 6, a
        // rate of one unit in 20 minutes, on which the later numbers rest.
        story.StartFrom("PrologueSkipped", save => (save.Fuel, save.LastRegeneration) = (3, (int)story.Begins.ToUnixTimeSeconds()));
        story.Launch(player =>
        {
            player.GetPastFirstRunQuestions();

            // A change in the very last frame is saved too.
            State.ModifyNumCoins(7, playAnimation: false, null);
            player.Remember("coins", State.AmountCoins);
        });
        story.StayAway(TimeSpan.FromHours(1));
        story.Launch(player =>
        {
            player.WaitFor(() => Player.IsPlaying);
            player.Expect(State.AmountCoins, player.Recall<int>("coins"));
            // Rounded to one decimal, so that the few seconds of play around the hour do not upset
            // the comparison.
            player.Expect(MathF.Round(Save.Fuel, 1), 6);

            var fuel = Save.Fuel;
            player.LookAway(TimeSpan.FromSeconds(30));
            // At one unit in 1,200 seconds, 30 seconds give 0.025. The narrow range leaves room
            // for the frames that pass around the absence.
            player.Expect(Save.Fuel - fuel is > 0.024f and < 0.028f);
            // The order counts as well as the names, and the title check below relies on the
            // refuel notice being first.
            player.Expect(string.Join(' ', player.Launch.Notices.Scheduled.Select(notice => notice.Identifier)),
                "refuel_complete comeback_notification_1 comeback_notification_7 comeback_notification_14");
            player.Expect(player.Launch.Notices.Scheduled[0].Title, "⚓️Your boat is ready");
            // A gain of 0.1 takes 120 seconds of play, so 125 leaves a small margin.
            player.WaitFor(() => Save.Fuel > fuel + 0.1f, seconds: 125);

            fuel = Save.Fuel;
            player.LookAway(TimeSpan.FromHours(-2));
            // When the clock goes back two hours, fuel must be neither taken away nor added.
            player.Expect(Save.Fuel, fuel);
        });
    }

    [Playthrough("start-away-from-a-friends-island")]
    private static void SavedOnAFriendsIsland(Story story)
    {
        const int FarAwayFriend = 9999;
        story.StartFrom("PrologueSkipped", save => save.IslandId = FarAwayFriend);
        story.Launch(player =>
        {
            player.GetPastFirstRunQuestions();
            // A save that was left on another island must open on the home island, with the island
            // state loaded and not just the id changed.
            player.Expect(Save.IslandId, MapDataManager.HomeIslandId);
            player.Expect(State.IsHomeIsland && State.LoadedGameState == GameStateManager.GameState.IslandState);
        });
    }

    /// <summary>
    /// The title goes as soon as the island is built, over the blocker, which keeps the unfinished scene out of sight; the iris opens
    /// only after the loading card's fade, the blocker's own pause and the iris's.
    /// </summary>
    [Playthrough("start-title-goes-before-the-iris")]
    private static void TitleGoesBeforeTheIris(Story story)
    {
        const float LeastCoveredSeconds = 0.45f + 0.1f + 0.1f;
        // Nobody answers questions in this launch, so the birthday and the analytics choice are
        // given beforehand. The consent is added to the preparation with += so that what is
        // already set there still runs.
        story.StartFrom("PrologueSkipped", save => (save.EventKeyDictionary ??= [])[SaveDataManager.BIRTHDAY_EVENT_KEY] = 30_000);
        story.Preparation += () => AnalyticsManager.ConsentState = AnalyticsManager.AnalyticsConsentState.ConsentRejected;
        story.Launch(player =>
        {
            var (titleWasUp, builtAndCovered) = (false, false);
            float? titleGone = null, irisOpened = null;
            // The moments are caught frame by frame, since the waits below could notice them too
            // late to time them.
            player.AfterEachFrame(() =>
            {
                var (title, iris) = (TitleLoadingScreenController.Instance, TransitionOverlayController.Instance);
                var isTitleUp = title.Exists && title.IsShowing;
                // Remembers that the title was seen. Without it, the frames before the title first
                // appears would count as the title having gone.
                titleWasUp |= isTitleUp;
                if (titleWasUp && !isTitleUp && titleGone is null)
                {
                    titleGone = Time.UnscaledElapsed;
                    // Read in the very frame in which the title goes, because the state may have
                    // moved on by the time the wait below returns.
                    builtAndCovered = State.LoadedGameState == GameStateManager.GameState.IslandState && iris.IsShut;
                }
                else if (titleGone is not null && irisOpened is null && !iris.IsShut)
                {
                    // Reached only in a frame after the one that recorded the title going, and
                    // only once, so the difference measures the first opening.
                    irisOpened = Time.UnscaledElapsed;
                }
            });

            player.WaitFor(() => titleGone is not null);
            player.Look("the title has gone, and the screen is still covered");
            player.Expect(builtAndCovered);
            player.WaitFor(() => irisOpened is not null);
            player.Look("the iris opens on the island");
            player.Expect(irisOpened - titleGone >= LeastCoveredSeconds);
        });
    }

    /// <summary>Picks the 31st, then February, which must shorten the day.</summary>
    private static void ChooseLeapDay(Player player)
    {
        player.Tap("Day list");
        player.Scroll(-20);
        player.Tap("31");
        player.Wait(0.4f);
        player.Tap("Month list");
        player.Tap("February");
        player.Wait(0.4f);
        // February has no 31st, so the day must fall to 29. The year is never picked here, so the
        // form has to start on a leap year for this to hold.
        player.Expect(player.Sees("29"));
    }
}
