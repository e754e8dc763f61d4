/*
 * Plays one round trip between Saffron Quay and Brinewick: out with the bubble game that Marigold
 * asks for, back with a drawn one that is changed for a pearl. ChooseFromTheBoat comes before each
 * crossing, because both the change button and SetSail act on the chosen destination. Pearls are
 * counted before each tap on that button, so the refusal must cost nothing and the change exactly
 * one. Marigold is called on again only after the return.
 */
using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Voyages;

/// <summary>
/// A sailing game that someone on the story's way asks for: the next journey carries it at its easiest, with its lesson, and
/// can't be changed for another; once it is sailed the journeys draw as before, and the one who asked pays on the next call.
/// </summary>
internal static class AskedGamePlaythroughs
{
    private const int SaffronQuay = 5, Brinewick = 6, MarigoldPays = 40;

    private static int Chapter => SaveDataManager.Instance.GetEventKey("story_chapter");

    private static string Text(string key) => TranslationsDataManager.GetKeyValue(key);

    [Playthrough("asked-sailing-game")]
    private static void SailTheGameMarigoldAsksFor(Story story)
    {
        story.StartFrom("CoralReachOpen", save =>
        {
            // The save opens at chapter 9, so that bringing the kelp is what moves the story on to
            // 10. The dictionary may be missing from the save and is then created.
            save.IslandId = SaffronQuay;
            (save.EventKeyDictionary ??= [])["story_chapter"] = 9;
        });
        story.Launch(player =>
        {
            player.GoAshore();
            player.CallOn("marigold");
            player.PickUp("kelp");
            player.Give("marigold");
            player.CallOn("marigold");
            player.Expect(Chapter, 10);
            player.WaitFor(() => TalkingSteps.Resident("marigold").GetComponentInChildren<QuestAlertMarker>().Exists);
            player.Look("Having sent the captain on, Marigold has one more thing to ask");
            // A separate call: the one before ended the kelp errand, and her marker shows that
            // there is another request to hear.
            player.CallOn("marigold");
            player.Expect(DialogueManager.Instance.GetAllActiveMissions().Exists(mission =>
                mission.Key == SailingActivityController.GetCourseCompleteEventKey(CourseType.FishInBubble)), "Marigold asks for the bubbles");

            ChooseFromTheBoat(player, Brinewick);
            var pearls = GameStateManager.Instance.AmountJewels;
            player.Tap(Text("ui/change_sailing_game"));
            player.WaitFor(Text("ui/mission_minigame_no_change"));
            player.Look("The game that was asked for stays");
            player.Tap(Text("ui/ok"));
            player.WaitFor(() => !ErrorMessagePopup.Instance.IsOpen);
            player.Expect(GameStateManager.Instance.AmountJewels, pearls);

            SeaPlaythroughs.DrawTheSameCourse();
            SeaPlaythroughs.SetSail(player, lesson: Text("minigame/fish_in_bubble_tutorial_1"));
            // Compares course and difficulty together, so the bubbles at any difficulty but 0
            // would fail.
            player.Expect(VoyageGames.Voyage.ActiveMinigameDef, new SailingMiniGameDef(CourseType.FishInBubble, 0));
            BubblePlaythroughs.PopEveryBubble(player);
            SeaPlaythroughs.GoAshore(player, Brinewick);
            player.GoAshore();

            // Sailed, the game is no longer asked for: the way back is drawn, and changing it costs a pearl again.
            ChooseFromTheBoat(player, SaffronQuay);
            // Looked up for the way back, from Brinewick to Saffron Quay, and before the tap,
            // which replaces it.
            var drawn = SailingObjectModificationManager.Instance.GetSailingMiniGameForJourney(Brinewick, SaffronQuay);
            pearls = GameStateManager.Instance.AmountJewels;
            player.Tap(Text("ui/change_sailing_game"));
            player.WaitFor(() => GameStateManager.Instance.AmountJewels == pearls - 1);
            var changed = SailingObjectModificationManager.Instance.GetSailingMiniGameForJourney(Brinewick, SaffronQuay);
            // Only the course is compared, so the same course at another difficulty would not pass
            // as a change; nor would two missing games, as null equals null.
            player.Expect(changed?.courseType != drawn?.courseType, $"{drawn?.courseType} becomes {changed?.courseType}");
            SeaPlaythroughs.SetSail(player);
            VoyageGameSteps.PlayWell(player);
            SeaPlaythroughs.GoAshore(player, SaffronQuay);
            player.GoAshore();

            // Read after the second voyage, so that anything earned at sea stays out of the 40 she
            // pays.
            var coins = GameStateManager.Instance.AmountCoins;
            player.CallOn("marigold");
            player.Expect(GameStateManager.Instance.AmountCoins, coins + MarigoldPays);
        });
    }

    /// <summary>
    /// Starts ashore and ends with the island chosen but not yet sailed for, which leaves room to
    /// try changing the game first.
    /// </summary>
    private static void ChooseFromTheBoat(Player player, int island)
    {
        player.Board(crowded: true);
        player.BringDestinationIntoView();
        SeaPlaythroughs.BringIntoView(player, island);
        SeaPlaythroughs.Choose(player, island);
        player.Wait(1.5f);
    }
}
