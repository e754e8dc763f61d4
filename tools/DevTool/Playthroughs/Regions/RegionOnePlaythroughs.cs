namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Regions;

/// <summary>Opening the first new waters with a map piece, and what opens with them: the airship and a choice of sailing games.</summary>
internal static class RegionOnePlaythroughs
{
    private const int GullRock = 2, Flintcrag = 7, ReefSerpent = 40;
    private const float UnlockSeconds = 0.5f, RevealSeconds = 7;

    private static BoatSceneInteractionController Sea => BoatSceneInteractionController.Instance;
    private static SeaSceneBuilder Map => SeaSceneBuilder.Instance;
    private static AirShipController Airship => AirShipController.Instance;

    [Playthrough("region-one")]
    private static void RegionOne(Story story)
    {
        story.StartFrom("MapPieceInHand");
        story.Launch(player =>
        {
            player.GetToTheInterface();
            InventoryManager.GiveItem(SeaSceneBuilder.MapPieceItemType, [MapDataManager.FirstViruRegionId], 0, showGoingToInventory: false);
            SeaPlaythroughs.Embark(player);
            player.Expect(Map.GetUnlockButton(MapDataManager.FirstViruRegionId) is null, "no button opens waters that no open waters touch");
            player.Expect(DrawnWhileLocked(), "Slalom 0, TargetPractise 0, DangerousWaters 0, Slalom 0");
            OpenRegionOne(player);
            ExpectDrawsOfOpenWaters(player);
            player.Expect(Map.GetUnlockButton(MapDataManager.FirstViruRegionId) is not null, "the piece beyond Coral Reach is offered once Coral Reach is open");
            FlyByAirship(player, GullRock);
        });
        story.Launch(player =>
        {
            player.GetToTheInterface();
            SeaPlaythroughs.Embark(player);
            FightTheSerpent(player);
            SkipByAirship(player, from: ReefSerpent, Flintcrag);
        });
    }

    private static void OpenRegionOne(Player player)
    {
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
        player.Expect(HeldMapPieces(), 0);
        player.Wait(RevealSeconds / 2);
        player.Look("The clouds part over Coral Reach");
        player.Wait(RevealSeconds / 2 + 1);
    }

    private static void FlyByAirship(Player player, int island)
    {
        SeaPlaythroughs.Choose(player, island);
        player.Wait(1.5f);
        player.Expect(MenuButtonPlaces(), "-105 0 105");
        player.Look("The boat menu with the airship");
        var distance = Vector2.Distance(Map.GetSeaObject(island)!.Transform.Position.XZ, Sea.activeBoat.Transform.Position.XZ);
        player.Tap("Airship");
        player.WaitFor(() => Airship.SceneObject.ActiveSelf);
        player.Wait(1.5f);
        player.Look("The airship grabs the boat");
        player.WaitFor(() => Airship.PercentageAlongPath > 0);
        var start = Time.Elapsed;
        player.Wait(AirShipController.FlightSeconds(distance) / 2);
        player.Look("The airship carries the boat");
        player.WaitFor(() => Airship.PercentageAlongPath >= 1);
        var flown = Time.Elapsed - start;
        player.Expect(Math.Abs(flown - AirShipController.FlightSeconds(distance)) < 0.1f, $"{distance:0} units flown in {flown:0.00} s");
        SeaPlaythroughs.WaitToLand(player, island);
    }

    /// <summary>A mission to smuggle cargo makes the journey the smuggling run, whatever game it held.</summary>
    [Playthrough("journey-smuggling-forced")]
    private static void SmugglingForced(Story story) => OfferedFromHome(story, "SmugglingMission", CourseType.AvoidSecurity);

    /// <summary>A game that the draw never gives stays with its journey.</summary>
    [Playthrough("journey-racing-stored")]
    private static void RacingStored(Story story) => OfferedFromHome(story, "RacingJourney", CourseType.Racing);

    private static void OfferedFromHome(Story story, string save, CourseType course)
    {
        story.StartFrom(save);
        story.Launch(player =>
        {
            player.GetToTheInterface();
            SeaPlaythroughs.Embark(player);
            SeaPlaythroughs.Choose(player, GullRock);
            var title = TranslationsDataManager.GetKeyValue($"minigame/{SailingActivityController.GetTitleKeyForMinigame(course)}");
            player.WaitFor(() => BoatSceneMenuController.Instance.SailTitleLabel.Value.Contains(title, StringComparison.Ordinal));
            player.Wait(1);
            player.Look($"The journey offers {title}");
            player.Expect(
                SailingObjectModificationManager.Instance.GetSailingMiniGameForJourney(MapDataManager.HomeIslandId, GullRock)?.courseType, course);
        });
    }

    /// <summary>Sails a slalom without steering, to the serpent, and shoots it until it sinks and the boat is free to go.</summary>
    private static void FightTheSerpent(Player player)
    {
        SailingObjectModificationManager.Instance.SaveJourneyMinigame(GullRock, ReefSerpent, new(CourseType.Slalom, 0));
        ZoomOut(player);
        SeaPlaythroughs.Pan(player, -0.3f, -0.2f);
        SeaPlaythroughs.StartGame(player, ReefSerpent);
        player.WaitFor("Click to go ashore", seconds: 150);
        player.TapScreen();
        var serpent = Map.GetSeaObject(ReefSerpent)!.GetComponentInChildren<SeaMonsterBase>()!;
        player.WaitFor(() => serpent.MonsterActive && BoatPathController.Instance.RotationAngleRate > 0.1f);
        player.Wait(2);
        player.Look("The serpent rises beside the boat");
        player.Expect(BoatMotionController.Instance.CustomModel!.GetActiveToolAsset() is not null, "the cannon is on deck");
        for (var shot = 0; shot < 10 && !serpent.Defeated; shot++)
        {
            player.TapScreen(0.5f, 0.6f);
            player.Wait(SailingActivityController.DEFAULT_RELOAD_TIME);
        }

        player.Expect(serpent.Defeated, "three shots sink the serpent");
        player.Wait(1);
        player.Look("The serpent sinks");
        player.WaitFor(() => !Sea.IsInBoatView && BoatPathController.Instance.ActiveJourneyState == BoatPathController.JourneyState.Idle, seconds: 10);
        player.Expect(SaveDataManager.Instance.IslandId, ReefSerpent);
        player.WaitFor(() => MainMenuController.Instance.ContextButtonActive);

        // The view climbs back over the map before the wheel moves it.
        player.Wait(2);
    }

    /// <summary>Sets off on a slalom and leaves the rest of the way to the airship.</summary>
    private static void SkipByAirship(Player player, int from, int island)
    {
        SailingObjectModificationManager.Instance.SaveJourneyMinigame(from, island, new(CourseType.Slalom, 0));
        ZoomOut(player);
        SeaPlaythroughs.CastOff(player, island);
        player.Tap("Airship");
        player.WaitFor(TranslationsDataManager.GetKeyValue("ui/skip_mid_minigame_confirm"));
        player.Look("Fly the rest of the way?");
        player.Tap("Yes");
        player.WaitFor(() => Airship.BoatAttached, seconds: 10);
        player.Wait(1);
        player.Look("The airship lifts the boat off the course");
        SeaPlaythroughs.WaitToLand(player, island);
    }

    /// <summary>Until the airship is unlocked, the first three games come in turn, and always easy.</summary>
    private static string DrawnWhileLocked() => string.Join(", ", Enumerable.Range(0, 4).Select(journeys =>
    {
        SaveDataManager.Instance.SetEventKey(SailingActivityController.JourneysEventKey, journeys);
        var game = SailingActivityController.GetRandomMinigame(100, [CourseType.Slalom]);
        return $"{game.courseType} {game.difficultyValue}";
    }));

    /// <summary>Once it is, a short journey draws among five games, never the one it is changing from, and a long one is always the race.</summary>
    private static void ExpectDrawsOfOpenWaters(Player player)
    {
        const int Draws = 300;
        var hardest = SaveDataManager.Instance.ActiveXPLevel < 5 ? 1 : 2;
        var changed = Enumerable.Range(0, Draws).Select(_ => SailingActivityController.GetRandomMinigame(250, [CourseType.Slalom])).ToList();
        player.Expect(
            string.Join(" ", changed.Select(game => game.courseType).Distinct().Order()),
            string.Join(" ", new[] { CourseType.TargetPractise, CourseType.FeedSeals, CourseType.DangerousWaters, CourseType.TentacleTerror }.Order()));
        var difficulties = changed.Where(game => game.courseType is CourseType.TargetPractise or CourseType.DangerousWaters)
            .Select(game => game.difficultyValue).Distinct().Order();
        player.Expect(string.Join(" ", difficulties), string.Join(" ", Enumerable.Range(0, hardest + 1)), "difficulties up to the level's cap");
        player.Expect(changed.Where(game => game.courseType is CourseType.FeedSeals or CourseType.TentacleTerror).All(game => game.difficultyValue == 0));
        player.Expect(Enumerable.Range(0, Draws).All(_ => SailingActivityController.GetRandomMinigame(251, [CourseType.FastLane]).courseType == CourseType.FastLane));
    }

    private static void ZoomOut(Player player)
    {
        player.Scroll(-1);
        player.WaitFor(() => Sea.ZoomLevel == Sea.MaxZoom);
    }

    private static int HeldMapPieces() => InventoryManager.Instance.GetAllItemsForCollection(InventoryManager.CREW_INVENTORY_INDEX)!
        .Count(item => SeaSceneBuilder.IsMapPieceFor(item, MapDataManager.FirstUnlockSeaRegion));

    private static string MenuButtonPlaces() => string.Join(" ", BoatSceneMenuController.Instance.GetComponentsInChildren<KelpmoorCostButton>()
        .Where(button => button.SceneObject.ActiveInHierarchy).Select(button => button.RequireComponent<RectTransform>().AnchoredPosition.X).Order());
}
