/*
 * Scripted runs that start from a saved game, edit its event keys, then drive the game through a
 * Player and check the state of its singletons. The first run goes the whole way by hand: Oswin's
 * call yields the map piece, OpenTheReach spends it on the zoomed-out sea map, TapTheMarkerOver
 * picks the island, and only then can the boat sail and land. The other two raise the sailing keys
 * in the save and go straight to visiting islands or starting a race. The two map helpers expect
 * the player to be aboard already, and the marker tap relies on the zoom that OpenTheReach leaves
 * behind.
 */
using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Regions;

/// <summary>The waters past home: the map piece that opens them, and a call on each island there.</summary>
internal static class CoralReachPlaythroughs
{
    private const int CoralReach = MapDataManager.FirstUnlockSeaRegion, MapPiece = 135, SaffronQuay = 5, Brinewick = 6, Flintcrag = 7, BuntingCay = 8, Oswin = 1000010;

    /// <summary>The entries of Oswin's chapters before the supper's end: all said, as after the Lantern Supper.</summary>
    private static readonly int[] OswinsChaptersDone = [2, 5, 4];

    /// <summary>Who greets a visitor on each island of Coral Reach.</summary>
    private static readonly (int Island, string Resident)[] Calls =
        [(SaffronQuay, "marigold"), (Flintcrag, "granger"), (BuntingCay, "pippin"), (Brinewick, "hake")];

    /// <summary>
    /// Asked afresh at each read, so checks before and after a conversation see the missions of
    /// that moment.
    /// </summary>
    private static List<DialogueData> Missions => DialogueManager.Instance.GetAllActiveMissions();

    [Playthrough("map-piece")]
    private static void MapPieceAfterTheSupper(Story story)
    {
        story.StartFrom("PrologueSkipped", save =>
        {
            Raise(save, ("story_chapter", 8), ("boat_enabled", 1), ("enable_free_sail", 1));
            // The entry takes the current MaxModificationId and moves the counter on, so the next
            // modification gets a different id.
            save.IslandModifications.Add(new()
            {
                id = save.MaxModificationId++,
                island_id = MapDataManager.HomeIslandId,
                uid = Oswin,
                time_expire = GridSceneInteractionObject.Never,
                data_array = OswinsChaptersDone,
                modification_type = (int)ModificationType.DialogueProgress,
            });
        });
        story.Launch(player =>
        {
            player.GoAshore();
            player.CallOn("oswin");
            var pieces = InventoryManager.Instance.FindAllInventoryItemsOfType(MapPiece, [MapDataManager.FirstUnlockSeaRegion]);
            player.Expect(pieces.Count, 1);
            // SingleOrDefault throws if the active missions have two or more targets between them;
            // with none it gives a default that is not 5, so the check fails too.
            player.Expect(Missions.SelectMany(mission => mission.TargetObjects).Select(target => target.IslandId).SingleOrDefault(), SaffronQuay);

            player.Board();
            OpenTheReach(player);
            TapTheMarkerOver(player, SaffronQuay);
            SeaPlaythroughs.SetSail(player);
            player.WaitFor(() => BoatPathController.Instance.DistanceAlongPath > 14);
            SeaPlaythroughs.GoAshore(player, SaffronQuay);
            player.GoAshore();
            player.CallOn("marigold");
            // Greeting Marigold must clear the speak-to mission; one still active here means that
            // the call was not counted.
            player.Expect(!Missions.Exists(mission => mission.Requirement == DialogueRequirementType.ReqSpeakToNPC), "the call is made");
        });
    }

    [Playthrough("coral-reach")]
    private static void CallOnEveryIsland(Story story)
    {
        story.StartFrom("SaveDataProgress1", save => Raise(save, ("boat_enabled", 1), ("enable_free_sail", 1)));
        story.Launch(player =>
        {
            player.GoAshore();
            foreach (var (island, resident) in Calls)
            {
                // Read before casting off, since landing changes the saved island. An island in no
                // region gives null, which counts as outside the Reach, so its tune must then be
                // silent.
                var fromTheReach = MapDataManager.Instance.GetSeaRegionOfObject(SaveDataManager.Instance.IslandId)?.id == CoralReach;
                player.CastOffFor(island);
                player.Expect(IsPlaying("_coral_reach"), fromTheReach);
                SeaPlaythroughs.GoAshore(player, island);
                player.GoAshore();
                player.CallOn(resident);
            }
        });
    }

    /// <summary>Finds the piece's button on the map, zoomed out, and presses it, then waits while the clouds part.</summary>
    internal static void OpenTheReach(Player player, int region = CoralReach)
    {
        const float RevealSeconds = 8;
        var button = SeaSceneBuilder.Instance.GetUnlockButton(region);
        player.Expect(button is not null, $"the map piece offers region {region}");
        // Scrolls only when not yet at full zoom; the wait below then holds the tap back until the
        // zoom has settled exactly at its maximum.
        if (BoatSceneInteractionController.Instance.ZoomLevel != BoatSceneInteractionController.Instance.MaxZoom)
            player.Scroll(-1);
        player.WaitFor(() => BoatSceneInteractionController.Instance.ZoomLevel == BoatSceneInteractionController.Instance.MaxZoom);
        player.Tap(button!.Transform);
        player.WaitFor(() => MapDataManager.Instance.IsActiveRegion(region));
        // The region is already active here, so this wait is for the reveal alone, before a caller
        // taps the map again.
        player.Wait(RevealSeconds);
    }

    /// <summary>Zoomed out, the marker of the call to make covers the little island it hangs over, so a tap on it chooses the island.</summary>
    internal static void TapTheMarkerOver(Player player, int island)
    {
        // Single throws unless exactly one such marker is showing, so a missing or doubled marker
        // stops the run here.
        var marker = SceneManager.FindComponents<ObjectMarkerButton>()
            .Single(button => button is { SceneObject.ActiveInHierarchy: true, Transform.Parent.SceneObject.Name: "QuestGiveItemMarkerSelected" });
        var pin = CanvasGeometry.ScreenRect(marker.RectTransform, includeChildren: false);
        // Four fifths of the way up from pin.Y: a marker at Y 100 and 50 high is tapped at 140,
        // not at its centre of 125.
        player.TapAt(new(pin.Center.X, pin.Y + pin.Height * 0.8f), "the top of the marker over the island");
        player.WaitFor(() => BoatSceneInteractionController.Instance.JourneyTarget?.IslandId == island, words: "the island is chosen");
    }

    /// <summary>The long way from home to the quarry, past Gull Rock and across the Reach, is raced down the fast lane.</summary>
    [Playthrough("coral-reach-fast-lane")]
    private static void RaceToTheQuarry(Story story)
    {
        story.StartFrom("SaveDataProgress1", save => Raise(save, ("boat_enabled", 1), ("enable_free_sail", 1)));
        story.Launch(player =>
        {
            player.GoAshore();
            player.Board();
            SeaPlaythroughs.BringIntoView(player, Flintcrag);
            SeaPlaythroughs.StartGame(player, Flintcrag);
            // The course is known only once the game has started, so it is checked after
            // StartGame.
            player.Expect(SailingActivityController.Instance.ActiveMinigameDef.courseType, CourseType.FastLane);
        });
    }

    /// <summary>
    /// Matches the end of the clip's name, case included, whatever comes before it; sources without
    /// a clip are passed over.
    /// </summary>
    private static bool IsPlaying(string tune) =>
        SceneManager.FindComponents<AudioSource>().Any(source => source.IsPlaying && source.Clip is { } clip && clip.Name.EndsWith(tune, StringComparison.Ordinal));

    /// <summary>
    /// Creates the dictionary when the save has none, and overwrites a key already there; of a key
    /// given twice, the last value stays.
    /// </summary>
    private static void Raise(GameSaveData save, params (string Key, int Value)[] keys)
    {
        var events = save.EventKeyDictionary ??= [];
        foreach (var (key, value) in keys)
            events[key] = value;
    }
}
