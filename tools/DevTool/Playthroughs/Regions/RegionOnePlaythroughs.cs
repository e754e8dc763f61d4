/*
 * Playthroughs of the first waters that a map piece opens. RegionOne runs three launches on one
 * save, and their order matters: the first opens the region and flies to Gull Rock, the second
 * sails from there to the serpent and races home, and the third sails out and back on drawn games.
 * Two smaller playthroughs share OfferedFromHome and check only which game a journey offers. The
 * steps act through the Player and read the results from the game's live singletons, while
 * SeaPlaythroughs and VoyageGameSteps do the common sailing work.
 */
using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Voyages;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Regions;

/// <summary>Opening the first new waters with a map piece, and what opens with them: the airship and a choice of sailing games.</summary>
internal static class RegionOnePlaythroughs
{
    /// <summary>
    /// These ids serve both to look up a sea object on the map and as island ids in journeys and in
    /// the save. After the fight the save's IslandId is expected to equal ReefSerpent.
    /// </summary>
    private const int GullRock = 2, ReefSerpent = 40;
    /// <summary>
    /// OpenRegionOne builds its waits from these, so they have to follow the game's own timings:
    /// its checks fall 0.1 s before and 0.1 s after UnlockSeconds.
    /// </summary>
    private const float UnlockSeconds = 0.5f, RevealSeconds = 7;

    /// <summary>The games that a short journey may draw once the airship is unlocked.</summary>
    private static readonly CourseType[] DrawnAfterUnlock =
        [CourseType.Slalom, CourseType.TargetPractise, CourseType.FeedSeals, CourseType.DangerousWaters, CourseType.TentacleTerror];

    /// <summary>
    /// This and the properties below look up Instance at each read, so a later launch gets the
    /// instance current then and not one kept from an earlier launch.
    /// </summary>
    private static BoatPathController Route => BoatPathController.Instance;
    private static BoatSceneInteractionController Sea => BoatSceneInteractionController.Instance;
    private static SeaSceneBuilder Map => SeaSceneBuilder.Instance;
    private static AirShipController Airship => AirShipController.Instance;

    [Playthrough("region-one")]
    private static void RegionOne(Story story)
    {
        // With a second map piece, of the waters beyond Coral Reach, which no open waters touch yet.
        story.StartFrom("MapPieceInHand", save =>
        {
            // The save must already hold exactly one collection with id 0, or this setup throws.
            // Raising MaxItemId and using the raised value gives the piece an id above the save's
            // recorded maximum and keeps that maximum true.
            var bag = save.InventoryData?.Single(collection => collection.id == 0);
            (bag!.items ??= []).Add(
                new InventoryItem { id = ++save.MaxItemId, item_type = SeaSceneBuilder.MapPieceItemType, item_data = [MapDataManager.FirstViruRegionId] });
        });
        story.Launch(player =>
        {
            player.GetToTheInterface();
            SeaPlaythroughs.Embark(player);
            // The piece is already in the bag here, so a null button shows that holding a piece is
            // not enough. The same call is expected to give a button once Coral Reach is open.
            player.Expect(Map.GetUnlockButton(MapDataManager.FirstViruRegionId) is null, "no button opens waters that no open waters touch");
            // This has to come before OpenRegionOne, because unlocking the airship changes how
            // games are drawn.
            player.Expect(DrawnWhileLocked(), "Slalom 0, TargetPractise 0, DangerousWaters 0, Slalom 0");
            OpenRegionOne(player);
            ExpectDrawsOfOpenWaters(player);
            player.Expect(Map.GetUnlockButton(MapDataManager.FirstViruRegionId) is not null, "the piece beyond Coral Reach is offered once Coral Reach is open");
            FlyByAirship(player, GullRock);
        });
        // The boat starts this launch at Gull Rock, where the first launch landed it.
        // FightTheSerpent relies on that, since it stores its game for the journey from Gull Rock.
        story.Launch(player =>
        {
            player.GetToTheInterface();
            SeaPlaythroughs.Embark(player);
            // The mission is recorded before the fight, so that it is already held when the
            // serpent sinks. The reference is kept to read its target's completed flag afterwards.
            var hunt = HoldMissionToSink(ReefSerpent);
            FightTheSerpent(player);
            var sunk = hunt.TargetObjects[0].completed && DialogueManager.IsMissionComplete(hunt);
            player.Expect(sunk, "sinking the serpent completes the mission to sink it");
            RaceHome(player);
        });
        // The race has brought the boat home, so this launch can sail to Gull Rock and back.
        story.Launch(player =>
        {
            player.GetToTheInterface();
            SeaPlaythroughs.Embark(player);
            SailDrawnJourney(player, GullRock);
            // The first journey ends ashore, so the player has to board again before the next can
            // be chosen.
            player.Board();
            SailDrawnJourney(player, MapDataManager.HomeIslandId);
        });
    }

    /// <summary>
    /// Taps the region's unlock button and follows what happens on a timeline counted from the tap:
    /// at about 0.4 s the piece is still held, at 0.6 s it is spent and the airship unlocked, at
    /// 4.1 s the camera is in flight with no pins showing, and at 8.6 s the pins are back. Changing
    /// one wait shifts the later checks.
    /// </summary>
    private static void OpenRegionOne(Player player)
    {
        // The check on the next line has to stay ahead of the tap, which uses the button as not
        // null.
        var button = Map.GetUnlockButton(MapDataManager.FirstUnlockSeaRegion);
        player.Expect(button is not null, "the map piece offers its region");
        ZoomOut(player);
        SeaPlaythroughs.Pan(player, -0.2f, -0.25f);
        player.Wait(1);
        player.Look("A map piece at the edge of Coral Reach");
        player.Tap(button!.Transform);
        player.Wait(UnlockSeconds - 0.1f);
        player.Expect(!MapDataManager.Instance.AirshipUnlocked, "the piece is still held while its button shrinks");
        player.Wait(0.2f);
        player.Expect(MapDataManager.Instance.AirshipUnlocked);
        // Only pieces for the first region are counted, so the second piece put in the bag at the
        // start does not upset the zero.
        player.Expect(HeldMapPieces(), 0);
        player.Wait(RevealSeconds / 2);
        player.Look("The clouds part over Coral Reach");
        player.Expect(!ObjectMarkersManager.Instance.Markers.Any(marker => marker.visible), "no pin lies over the islands as the camera flies");
        player.Wait(RevealSeconds / 2 + 1);
        player.Expect(ObjectMarkersManager.Instance.MarkersEnabled, "the pins show again once the flight is over");
    }

    /// <summary>
    /// Flies the whole journey from the boat menu and compares the time taken with what
    /// FlightSeconds gives for the straight distance. It needs the airship unlocked, and leaves the
    /// boat at the island.
    /// </summary>
    private static void FlyByAirship(Player player, int island)
    {
        SeaPlaythroughs.Choose(player, island);
        player.Wait(1.5f);
        // Three buttons are expected, evenly spaced about the middle. The places come sorted, so
        // the order of the buttons in the scene does not matter.
        player.Expect(MenuButtonPlaces(), "-125 0 125");
        player.Look("The boat menu with the airship");
        // The distance is measured before the airship is called, because the boat's position
        // changes once it is carried. Only the horizontal axes count.
        var distance = Vector2.Distance(Map.GetSeaObject(island)!.Transform.Position.XZ, Sea.activeBoat.Transform.Position.XZ);
        player.Tap("Airship");
        player.WaitFor(() => Airship.SceneObject.ActiveSelf);
        player.Wait(1.5f);
        player.Look("The airship grabs the boat");
        // The clock starts when the airship first moves along its path, which leaves the time
        // spent grabbing the boat out of the measured flight.
        player.WaitFor(() => Airship.PercentageAlongPath > 0);
        var start = Time.Elapsed;
        player.Wait(AirShipController.FlightSeconds(distance) / 2);
        player.Look("The airship carries the boat");
        player.WaitFor(() => Airship.PercentageAlongPath >= 1);
        var flown = Time.Elapsed - start;
        // The flight may differ from the expected time by less than 0.1 s either way, which leaves
        // room for both ends being noticed by waiting on a condition.
        player.Expect(Math.Abs(flown - AirShipController.FlightSeconds(distance)) < 0.1f, $"{distance:0} units flown in {flown:0.00} s");
        SeaPlaythroughs.WaitToLand(player, island);
    }

    /// <summary>A mission to smuggle cargo makes the journey the smuggling run, whatever game it held.</summary>
    [Playthrough("journey-smuggling-forced")]
    private static void SmugglingForced(Story story) => OfferedFromHome(story, "SmugglingMission", CourseType.AvoidSecurity);

    /// <summary>A game that the draw never gives stays with its journey.</summary>
    [Playthrough("journey-racing-stored")]
    private static void RacingStored(Story story) => OfferedFromHome(story, "RacingJourney", CourseType.Racing);

    /// <summary>
    /// Starts from the named save and checks the offered game twice, by the title in the boat menu
    /// and by the game stored for the journey from home to Gull Rock. The save has to place the
    /// boat at home for the second check to concern the same journey.
    /// </summary>
    private static void OfferedFromHome(Story story, string save, CourseType course)
    {
        story.StartFrom(save);
        story.Launch(player =>
        {
            player.GetToTheInterface();
            SeaPlaythroughs.Embark(player);
            SeaPlaythroughs.Choose(player, GullRock);
            // The title is looked up by the game's own key, so the check follows the translations
            // in use instead of fixed words.
            var title = TranslationsDataManager.GetKeyValue($"minigame/{SailingActivityController.GetTitleKeyForMinigame(course)}");
            player.WaitFor(() => BoatSceneMenuController.Instance.SailTitleLabel.Value.Contains(title, StringComparison.Ordinal));
            player.Wait(1);
            player.Look($"The journey offers {title}");
            // A journey with no stored game gives null here, which fails the comparison instead of
            // throwing.
            player.Expect(
                SailingObjectModificationManager.Instance.GetSailingMiniGameForJourney(MapDataManager.HomeIslandId, GullRock)?.courseType, course);
        });
    }

    /// <summary>Sails a slalom without steering, to the serpent, and shoots it until it sinks and the boat is free to go.</summary>
    private static void FightTheSerpent(Player player)
    {
        // Storing the game before setting off fixes the journey to an easy slalom, so the fight
        // does not hang on a random draw. The entry is for this one direction only, from Gull Rock
        // to the serpent.
        SailingObjectModificationManager.Instance.SaveJourneyMinigame(GullRock, ReefSerpent, new(CourseType.Slalom, 0));
        ZoomOut(player);
        SeaPlaythroughs.Pan(player, -0.3f, -0.2f);
        SeaPlaythroughs.StartGame(player, ReefSerpent);
        player.WaitFor("Click to continue", seconds: 150);
        player.TapScreen();
        var serpent = Map.GetSeaObject(ReefSerpent)!.GetComponentInChildren<SeaMonsterBase>()!;
        // Both conditions matter: the serpent must be up and the boat must be turning on its path
        // before the first shot.
        player.WaitFor(() => serpent.MonsterActive && BoatPathController.Instance.RotationAngleRate > 0.1f);
        player.Wait(2);
        player.Look("The serpent rises beside the boat");
        player.Expect(BoatMotionController.Instance.CustomModel!.GetActiveToolAsset() is not null, "the cannon is on deck");
        // Shooting stops as soon as the serpent is defeated. The limit of ten keeps the loop from
        // running forever if it never is, and the check after the loop then fails.
        for (var shot = 0; shot < 10 && !serpent.Defeated; shot++)
        {
            player.TapScreen(0.5f, 0.6f);
            // Waiting out the reload time keeps the next tap from coming while the cannon is still
            // reloading.
            player.Wait(SailingActivityController.DEFAULT_RELOAD_TIME);
        }

        player.Expect(serpent.Defeated, "three shots sink the serpent");
        player.Wait(1);
        player.Look("The serpent sinks");
        // The fight is over for the player only when the view has left the boat and the journey is
        // idle, so the saved island is read after that.
        player.WaitFor(() => !Sea.IsInBoatView && BoatPathController.Instance.ActiveJourneyState == BoatPathController.JourneyState.Idle, seconds: 10);
        player.Expect(SaveDataManager.Instance.IslandId, ReefSerpent);
        player.WaitFor(() => MainMenuController.Instance.ContextButtonActive);

        // The view climbs back over the map before the wheel moves it.
        player.Wait(2);
    }

    /// <summary>An accepted mission, as a notice board gives, to sink the monster under a button of the map.</summary>
    private static DialogueData HoldMissionToSink(int seaObject)
    {
        // The monster is named twice, as the target object and in the requirement, and both must
        // carry the same id. RegionOne reads TargetObjects[0], so the monster has to stay first in
        // the list.
        var mission = new DialogueData
        {
            Accepted = true,
            SourceObject = new() { IslandId = GullRock },
            TargetObjects = [new() { IslandId = seaObject }],
        };
        mission.SetRequirement(DialogueRequirementType.ReqDestroySeaObject, seaObject);
        DialogueManager.Instance.RecordDialogue(mission, 0);
        return mission;
    }

    /// <summary>Leaves the rest of the way to the airship.</summary>
    private static void SkipByAirship(Player player, int island)
    {
        // Unlike FlyByAirship, this is called with a sailing game under way, so the tap brings up
        // a question that must be answered before the airship comes.
        player.Tap("Airship");
        player.WaitFor(TranslationsDataManager.GetKeyValue("ui/skip_mid_minigame_confirm"));
        player.Look("Fly the rest of the way?");
        player.Tap("Yes");
        player.WaitFor(() => Airship.BoatAttached, seconds: 10);
        player.Wait(1);
        player.Look("The airship lifts the boat off the course");
        SeaPlaythroughs.WaitToLand(player, island);
    }

    /// <summary>
    /// The long way home from the serpent's waters is always the race: the menu refuses to change it, the rivals line up beside the
    /// boat, and the airship takes over the rest of the way.
    /// </summary>
    private static void RaceHome(Player player)
    {
        var home = MapDataManager.HomeIslandId;
        ZoomOut(player);
        SeaPlaythroughs.BringIntoView(player, home);
        SeaPlaythroughs.Choose(player, home);
        player.Wait(1.5f);
        // The change is asked for in order to be refused. The message has to be closed again
        // before StartGame can use the menu.
        player.Tap(TranslationsDataManager.GetKeyValue("ui/change_sailing_game"));
        player.WaitFor(TranslationsDataManager.GetKeyValue("ui/fast_lane_only_long_journeys"));
        player.Look("A long journey is always a race");
        player.Tap(TranslationsDataManager.GetKeyValue("ui/ok"));
        player.WaitFor(() => !ErrorMessagePopup.Instance.IsOpen);
        SeaPlaythroughs.StartGame(player, home);
        // The route is measured after the game starts, when the current path is the one home.
        // Being longer than LongPathLength is what makes the race the expected game.
        player.Expect(Route.GetCurrentPathLength() > SailingActivityController.LongPathLength, $"{Route.GetCurrentPathLength():0} units home");
        player.Expect(SailingActivityController.Instance.ActiveMinigameDef.courseType, CourseType.FastLane);
        player.Expect(((FastLaneMinigameController)SailingActivityController.Instance.MinigameController!).Opponents.Count, 2);
        // Two opponents and the player make three places, hence 1/3.
        player.Expect(MinigameScoreBox.Instance.Label.Value.Contains("1/3", StringComparison.Ordinal), "level with the rivals, the place shows first of three");
        // The boat gets some way along the course first, so the airship takes over a race that is
        // truly running.
        player.WaitFor(() => Route.DistanceAlongPath > 14);
        player.Look("Racing the rivals home");
        SkipByAirship(player, home);
    }

    /// <summary>
    /// Sails to the island on the game its journey drew, playing it well; a game that these steps don't play is changed, for a
    /// pearl, as a player after another game would.
    /// </summary>
    private static void SailDrawnJourney(Player player, int island)
    {
        SeaPlaythroughs.BringIntoView(player, island);
        SeaPlaythroughs.Choose(player, island);
        player.Wait(1.5f);
        // The pattern matches whatever value comes back and only gives it a name. The wait below
        // needs that earlier game to see when the stored one has changed.
        if (Offered(island) is var offered && !VoyageGameSteps.Knows(offered))
        {
            player.Tap(TranslationsDataManager.GetKeyValue("ui/change_sailing_game"));
            player.WaitFor(() => Offered(island) != offered);
            player.Wait(1);
            player.Look($"{offered} changed to {Offered(island)}");
        }

        // The game is read again because the step above may have replaced it.
        var drawn = Offered(island);
        player.Expect(DrawnAfterUnlock.Contains(drawn), $"{drawn} is among the games a short journey draws");
        SeaPlaythroughs.SetSail(player);
        VoyageGameSteps.PlayWell(player);
        SeaPlaythroughs.GoAshore(player, island);
    }

    /// <summary>
    /// Looks up the journey from the island in the save, so it answers for the next journey and has
    /// to be read before the boat sets sail. A journey without a game stops the playthrough with an
    /// exception.
    /// </summary>
    private static CourseType Offered(int island) =>
        SailingObjectModificationManager.Instance.GetSailingMiniGameForJourney(SaveDataManager.Instance.IslandId, island)?.courseType
        ?? throw new PlaythroughException($"The journey to island {island} holds no game.");

    /// <summary>Until the airship is unlocked, the first three games come in turn, and always easy.</summary>
    private static string DrawnWhileLocked() => string.Join(", ", Enumerable.Range(0, 4).Select(journeys =>
    {
        // The counter is set just before each draw, so counts 0, 1, 2 and 3 give the first,
        // second, third and again the first game. Slalom comes up although it is passed as the
        // game to change from, so that argument has no say while the airship is locked. The
        // counter is left at 3.
        SaveDataManager.Instance.SetEventKey(SailingActivityController.JourneysEventKey, journeys);
        var game = SailingActivityController.GetRandomMinigame(100, [CourseType.Slalom]);
        return $"{game.courseType} {game.difficultyValue}";
    }));

    /// <summary>Once it is, a short journey draws among five games, never the one it is changing from, and a long one is always the race.</summary>
    private static void ExpectDrawsOfOpenWaters(Player player)
    {
        // With this many draws, a game or difficulty that can come up is very unlikely to be
        // missing by chance, which the exact comparisons below depend on.
        const int Draws = 300;
        // Below level 5 the difficulties seen must be 0 and 1, and from level 5 on 0, 1 and 2.
        var hardest = SaveDataManager.Instance.ActiveXPLevel < 5 ? 1 : 2;
        // The list fixes one set of draws for the three checks that follow; left as a lazy query,
        // it would draw anew at each reading. The distance of 250 is the longest that still counts
        // as short, as the last check gets the race at 251.
        var changed = Enumerable.Range(0, Draws).Select(_ => SailingActivityController.GetRandomMinigame(250, [CourseType.Slalom])).ToList();
        player.Expect(
            string.Join(" ", changed.Select(game => game.courseType).Distinct().Order()),
            string.Join(" ", new[] { CourseType.TargetPractise, CourseType.FeedSeals, CourseType.DangerousWaters, CourseType.TentacleTerror }.Order()));
        var difficulties = changed.Where(game => game.courseType is CourseType.TargetPractise or CourseType.DangerousWaters)
            .Select(game => game.difficultyValue).Distinct().Order();
        player.Expect(string.Join(" ", difficulties), string.Join(" ", Enumerable.Range(0, hardest + 1)), "difficulties up to the level's cap");
        player.Expect(changed.Where(game => game.courseType is CourseType.FeedSeals or CourseType.TentacleTerror).All(game => game.difficultyValue == 0));
        // The race is passed as the game to change from and still has to come back each time, so a
        // long journey overrides that exclusion.
        player.Expect(Enumerable.Range(0, Draws).All(_ => SailingActivityController.GetRandomMinigame(251, [CourseType.FastLane]).courseType == CourseType.FastLane));
    }

    private static void ZoomOut(Player player)
    {
        // One scroll starts the zoom, and the wait holds until the level equals the maximum, so a
        // pan that follows starts from a settled view.
        player.Scroll(-1);
        player.WaitFor(() => Sea.ZoomLevel == Sea.MaxZoom);
    }

    private static int HeldMapPieces() => InventoryManager.Instance.GetAllItemsForCollection(InventoryManager.CREW_INVENTORY_INDEX)!
        .Count(item => SeaSceneBuilder.IsMapPieceFor(item, MapDataManager.FirstUnlockSeaRegion));

    /// <summary>
    /// Takes the cost buttons that are truly showing and sorts their horizontal places as numbers
    /// before joining them, so -125 comes ahead of 0 and 125.
    /// </summary>
    private static string MenuButtonPlaces() => string.Join(" ", BoatSceneMenuController.Instance.GetComponentsInChildren<KelpmoorCostButton>()
        .Where(button => button.SceneObject.ActiveInHierarchy).Select(button => button.RequireComponent<RectTransform>().AnchoredPosition.X).Order());
}
