using Quillhaven.Kelpmoor.DevTool.Playthroughs.Activities;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Carnival;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Crafting;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Crew;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Home;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Photos;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Rewards;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Social;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Minigames;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Puzzles;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Regions;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Voyages;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.WholeGame;

/// <summary>
/// The whole story, from an empty data folder: the Lantern Supper, then the waters beyond home and every activity they lead to,
/// launch after launch, as a new player follows what the game says.
/// </summary>
internal static partial class WholeGamePlaythroughs
{
    private const int Home = MapDataManager.HomeIslandId, SaffronQuay = 5, Brinewick = 6, Flintcrag = 7, BuntingCay = 8, TansyBar = 20, BarleySteps = 3;

    /// <summary>The farm's first bed at Barley Steps.</summary>
    private const int FirstBed = 400;


    /// <summary>
    /// The story's launches in order, the Lantern Supper's first. Each chapter ends at a save from which a player might come back
    /// and play on.
    /// </summary>
    internal static readonly Action<Story>[] Chapters =
    [
        .. FirstHourPlaythroughs.Chapters,
        story =>
        {
            story.StayAway(TimeSpan.FromHours(9));
            story.Launch(CrossToCoralReach);
        },
        story => story.Launch(MendMarensNets),
        story =>
        {
            story.StayAway(TimeSpan.FromMinutes(20));
            story.Launch(LearnTheCut);
        },
        story => story.Launch(VisitTheCarnival),
        story =>
        {
            story.StayAway(TimeSpan.FromHours(2));
            story.Launch(SailPastTheFog);
        },
        story => story.Launch(TellTheTaleAtHome),
        story =>
        {
            story.StayAway(TimeSpan.FromHours(10));
            story.DailyGifts = true;
            story.Launch(AMorningAtHome);
            story.DailyGifts = false;
        },
        story => story.Launch(ALetterForTheFarm),
        story => story.Launch(HelpOnTheFarm),
        story => story.Launch(PostLarksLetter),
        story => story.Launch(MendTheLamp),
        story => story.Launch(AnOfferingForHake),
        story => story.Launch(AnotherEveningAtTheKettle),
        story => story.Launch(LearnARecipeAtHome),
        story => story.Launch(LarkHasWordFromNell),
        story => story.Launch(AMarketDayAtHome),
        story => story.Launch(DownTheOldWorkings),
        story => story.Launch(IntoTheDeepSeam),
        story => story.Launch(ShoppingOnSaffronQuay),
        story => story.Launch(RunTheParcelToBrinewick),
        story => story.Launch(BackToCassim),
        VisitFromAFriend,
    ];

    private static int Chapter => SaveDataManager.Instance.GetEventKey("story_chapter");

    [Playthrough("whole-game")]
    private static void WholeGame(Story story)
    {
        foreach (var chapter in Chapters)
            chapter(story);
    }

    /// <summary>Oswin's map piece opens Coral Reach, and the harbourmistress of Saffron Quay greets the first boat through.</summary>
    private static void CrossToCoralReach(Player player)
    {
        player.GoAshore();
        player.CallOn("oswin");
        player.Board();
        CoralReachPlaythroughs.OpenTheReach(player);
        CoralReachPlaythroughs.TapTheMarkerOver(player, SaffronQuay);
        SeaPlaythroughs.SetSail(player);
        player.WaitFor(() => BoatPathController.Instance.DistanceAlongPath > 14);
        SeaPlaythroughs.GoAshore(player, SaffronQuay);
        player.GoAshore();
        player.CallOn("marigold");
        player.PickUp("kelp");
        player.Give("marigold");
    }

    /// <summary>Marigold sends the captain on to Brinewick, where Maren's nets want rope and the Salt Kettle wants a waiter.</summary>
    private static void MendMarensNets(Player player)
    {
        player.GoAshore();
        player.CallOn("marigold");
        player.Expect(Chapter, 10);
        TakeTheGame(player, "marigold");
        SailOn(player, Brinewick, asked: CourseType.FishInBubble);
        player.CallOn("maren");
        player.PickUp("rope");
        player.Give("maren");
        player.CallOn("maren");
        player.Expect(Chapter, 11);
        TakeTheGame(player, "maren");

        player.TakeTheJob();
        player.GoIntoTheRestaurant();
        player.StartShift();
        player.FollowTheLesson();
        player.WaitAtTable();
        player.WaitFor("You served");
        player.EndShift();
        player.LeaveTheRestaurant();
    }

    /// <summary>On Flintcrag Ottilie teaches the cut and Tuck the fight, and Ottilie sends the captain to the carnival.</summary>
    private static void LearnTheCut(Player player)
    {
        player.GoAshore();
        SailOn(player, Flintcrag, asked: CourseType.SortingFish);
        var coins = GameStateManager.Instance.AmountCoins;
        MineAndFightPlaythroughs.TakeOttiliesLesson(player);
        MineAndFightPlaythroughs.Practise(player);
        MineAndFightPlaythroughs.HandInToOttilie(player, coins + 20);
        MineAndFightPlaythroughs.TakeOttiliesLesson(player);
        var wanted = DialogueManager.Instance.GetAllActiveMissions().Single(mission => mission.CharName == "ottilie").TargetObjects[0].uid;
        MineAndFightPlaythroughs.CutABlock(player, wanted);
        MineAndFightPlaythroughs.HandInToOttilie(player, coins + 65);
        player.CallOn("ottilie");
        player.Expect(Chapter, 12);
        TakeTheGame(player, "ottilie");

        coins = GameStateManager.Instance.AmountCoins;
        MineAndFightPlaythroughs.TakeTucksLesson(player);
        MineAndFightPlaythroughs.PractiseOnTheDummy(player);
        MineAndFightPlaythroughs.HandInToTuck(player, coins + 15);
    }

    /// <summary>The ringmaster gives the chart of the carnival's winter waters; the moles and the picture stall pay in tokens.</summary>
    private static void VisitTheCarnival(Player player)
    {
        player.GoAshore();
        SailOn(player, BuntingCay, asked: CourseType.SeaRescue);
        player.CallOn("sprocket");
        player.Expect(Chapter, 13);
        TakeTheGame(player, "sprocket");
        player.CallOn("dot");
        CarnivalSteps.WhackTheMoles(player);
        CarnivalSteps.TakeTheTokens(player, 3);
        PuzzlePlaythroughs.PlayThePictureStall(player);
    }

    /// <summary>Sprocket's map piece parts the fog over Amber Shoals, and Salt greets the first boat to Tansy Bar in eleven years.</summary>
    private static void SailPastTheFog(Player player)
    {
        player.GoAshore();
        player.Board(crowded: true);
        CoralReachPlaythroughs.OpenTheReach(player, MapDataManager.FirstViruRegionId);
        SailTo(player, TansyBar, asked: CourseType.SeaShanties);
        player.CallOn("salt");
        player.Expect(Chapter, 14);
    }

    /// <summary>
    /// Home by way of Bunting Cay, where Sprocket pays for the shanties sung on the way out; there Oswin hears the tale, and tells
    /// what there is to do about the island.
    /// </summary>
    private static void TellTheTaleAtHome(Player player)
    {
        player.GoAshore();
        SailOn(player, BuntingCay);
        HandIn(player, "sprocket");
        SailOn(player, Home);
        player.CallOn("oswin");
        player.Expect(Chapter, 15);
        TakeTheGame(player, "oswin");
    }

    /// <summary>
    /// The next morning: the day's gift, Lark's camera and a photo of the lookout, Hetty's flower box set out in edit mode, and a
    /// trophy for the errands run.
    /// </summary>
    private static void AMorningAtHome(Player player)
    {
        DailyGiftPlaythroughs.OpenCalendar(player);
        player.Tap("Collect");
        DailyGiftPlaythroughs.TakePrize(player);
        player.CloseScreen();
        player.WaitUntilGone("Daily Gifts");
        player.GoAshore();

        // The lookout is framed from the view as it first opens, before a look round for Hetty turns it.
        PhotoPlaythroughs.PhotographTheLookoutForLark(player);

        // Hetty pays for a log with a flower box, and it goes out in the meadow in edit mode.
        DecorationPlaythroughs.EarnTheFlowerBox(player);
        player.WalkTo(42, 20);
        DecorationPlaythroughs.PlaceFromTheBag(player, DecorationPlaythroughs.FlowerBox, DecorationPlaythroughs.FlowerBoxCell);
        CollectATrophy(player);
    }

    /// <summary>Oswin's errand to Barley Steps: a bed picked, and Nell's round of the hen, the well, the oven, the hive and the bird table.</summary>
    private static void HelpOnTheFarm(Player player)
    {
        player.GoAshore();
        SailOn(player, BarleySteps, asked: CourseType.Racing);
        FarmSteps.Pick(player, FarmSteps.Thing<FarmPlotObjectBehaviour>(FirstBed));
        FarmErrandSteps.HelpNell(player);
    }

    /// <summary>
    /// Nell sends the captain to hire Corra, who lands a fish off Brinewick's pier; the keeper of the lighthouse there has her lamp
    /// rewired, and opens the keepers' tablet.
    /// </summary>
    private static void MendTheLamp(Player player)
    {
        player.GoAshore();
        player.CallOn("nell");
        player.Expect(Chapter, 16);
        player.HireCorraAtHerPrice();
        SailOn(player, Brinewick);
        HandIn(player, "maren");
        FishingSteps.LandAFish(player);
        player.WaitUntilFree();
        PuzzlePlaythroughs.RelightTheLighthouse(player);
        PuzzlePlaythroughs.MatchTheKeepersTablet(player);
        player.CallOn("wenna");
        player.Expect(Chapter, 17);
    }

    /// <summary>
    /// Home again, Oswin sees the lamp across the water, and the story ends; Wick sends the captain to learn one of Auntie
    /// Marjoram's recipes, and then to the workbench for a bowl to eat it from.
    /// </summary>
    private static void LearnARecipeAtHome(Player player)
    {
        player.GoAshore();
        SailOn(player, Home);
        HandIn(player, "oswin");
        player.CallOn("oswin");
        player.Expect(Chapter, 18);
        TeacherPlaythroughs.LearnThePie(player);
        TurnABowlForWick(player);
    }

    /// <summary>
    /// Against a server, a second captain adds this one by friend code and flies over to their island, and this captain plays on
    /// afterwards. Friends need the server, so without one the chapter only says so.
    /// </summary>
    private static void VisitFromAFriend(Story story)
    {
        if (!story.OnServer)
        {
            story.Launch(player =>
            {
                player.GoAshore();
                player.Look("Friends visit through the game server: whole-game --server plays their chapter here");
            });
            return;
        }

        story.Launch(player =>
        {
            player.GoAshore();
            player.Remember("code", FriendCodeSystem.GetFriendCodeForUser(SocialDataManager.Instance.GetCurrentUserData().user_id));
        });
        story.ChangeDevice("CoralReachOpen", setAsideAs: "captain");
        story.Launch(player =>
        {
            player.GoAshore();
            FriendsPlaythroughs.OpenFriends(player);
            FriendsPlaythroughs.EnterCode(player, player.Recall<string>("code")!);
            player.Tap("Add friend");
            player.WaitFor("is now your friend.");
            player.Tap("OK");
            player.Tap("Airship");
            player.WaitFor("Visit");
            player.Tap("Visit");
            player.WaitFor(() => GameStateManager.Instance.mActiveIslandType == GameStateManager.IslandType.SocialIslandFar
                && GameStateManager.Instance.ActiveGameState == GameStateManager.GameState.IslandState, 90);
            player.GoAshore();
            player.Expect(Player.Ground.currentMapSource.GetTile(DecorationPlaythroughs.FlowerBoxCell.x, DecorationPlaythroughs.FlowerBoxCell.y).item,
                DecorationPlaythroughs.FlowerBox);
        });
        story.ReturnToDevice("captain");
        story.Launch(player =>
        {
            player.GoAshore();
            player.Expect(Chapter, 18);
        });
    }

    /// <summary>Opens the trophies from the menu and collects the first whose reward waits.</summary>
    private static void CollectATrophy(Player player)
    {
        player.Tap("MenuButton");
        player.Tap("Trophies");
        player.WaitForScreen(ScreensController.ScreenType.AchievementsScreen);
        var waiting = AchievementsScreen.Instance.Rows.FirstOrDefault(row => row.CollectRewardSection.ActiveSelf);
        player.Expect(waiting is not null, "a trophy's reward waits");
        player.Tap(waiting!.CollectRewardSection.RequireComponent<QVGeneralButton>());
        player.WaitFor("reward machine");
    }

    /// <summary>
    /// Boards, and sails to the island on whatever game its journey drew, playing it well where these steps know how. Once Coral
    /// Reach is open, the map may open with an island of the crowded Reach under the counters.
    /// </summary>
    private static void SailOn(Player player, int island, CourseType? asked = null)
    {
        player.Board(crowded: true);
        SailTo(player, island, asked);
    }

    /// <summary>A game that someone has just asked for is the journey's, at its easiest, and its lesson is read before the start.</summary>
    private static void SailTo(Player player, int island, CourseType? asked = null)
    {
        player.BringDestinationIntoView();
        SeaPlaythroughs.BringIntoView(player, island);
        SeaPlaythroughs.Choose(player, island);
        player.Wait(1.5f);
        string? lesson = null;
        if (asked is { } course)
        {
            player.Expect(SailingObjectModificationManager.Instance.GetSailingMiniGameForJourney(SaveDataManager.Instance.IslandId, island),
                new SailingMiniGameDef(course, 0));
            lesson = TranslationsDataManager.GetKeyValue($"minigame/{SailingActivityController.GetTutorialKeyForMinigame(course)}_1");
        }

        SeaPlaythroughs.SetSail(player, lesson: lesson);
        var results = VoyageGames.Minigame.ShowConclusionScreen;
        VoyageGameSteps.PlayWell(player);
        if (results)
            SeaPlaythroughs.GoAshore(player, island);
        else
            SeaPlaythroughs.WaitToLand(player, island);
        player.GoAshore();
    }
}
