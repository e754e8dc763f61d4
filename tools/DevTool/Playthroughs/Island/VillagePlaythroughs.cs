/*
 * Plays visits to three islands away from home and checks their doors, keepers, boats, birds and
 * puzzles. A script normally goes through AshoreOn, which sets the clock and the island in the
 * save, launches the game, lands the party and hands over the player. Steps then alternate between
 * acting, waiting for a condition to come true and expecting a state at that moment. Scene objects
 * are found by mOriginalUID after landing, and doors are used through the imported Enter and
 * Leave.
 */
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Island.DoorwayPlaythroughs;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Island;

/// <summary>Through the doors of the islands beyond home.</summary>
internal static class VillagePlaythroughs
{
    /// <summary>
    /// AshoreOn writes these to IslandId. Building numbers mean something only together with the
    /// island: 200 is a different building on each of the three.
    /// </summary>
    private const int GullRock = 2, BarleySteps = 3, Mossgate = 4;

    [Playthrough("village-gull-rock")]
    private static void HarbourVillage(Story story) => AshoreOn(story, GullRock, player =>
    {
        LookInto(player, 206, 204);

        (int Building, string Keeper)[] calls = [(201, "odo"), (200, "hesper"), (203, "fenwick")];
        // Each talk must run out before Leave, since the party has to be free to walk. Building
        // 202 is not called on here because its bakery is shut at the hour AshoreOn sets.
        foreach (var (building, keeper) in calls)
        {
            Enter(player, building);
            player.TalkTo(keeper);
            player.ListenToTheEnd();
            player.WaitUntilFree();
            Leave(player);
        }

        LookInto(player, 205);

        // The bin by the fish rack says what is in it, and a tap anywhere lets the crew go on.
        player.WalkTo(13, 12);
        player.Tap<TrashBinObject>();
        player.WaitFor("Nothing worth keeping");
        player.TapScreen();
        player.WaitUntilGone("Nothing worth keeping");
        player.WalkTo(15, 12);
    });

    [Playthrough("village-moored-boats")]
    private static void MooredBoats(Story story) => AshoreOn(story, GullRock, player =>
    {
        var boat = SceneManager.FindComponents<NPCBoatObject>().Single(found => found.mOriginalUID == 270);
        // Fails both when BoatAsset is absent and when it is there but has no children.
        player.Expect(boat.BoatHolder.Transform.FindDescendant("BoatAsset") is { ChildCount: > 0 });
        player.Tap(boat);
        player.WaitFor("somebody else's boat");
        player.WaitUntilFree();
        // The tap may only bring up the remark; it must not set the party sailing.
        player.Expect(GameStateManager.Instance.ActiveGameState, GameStateManager.GameState.IslandState);

        // The gull on the pile beside the boat takes off as the crew come by, and comes back to its post once they have gone.
        var gull = SceneManager.FindComponents<FlightPatternBehaviour>().MinBy(bird => bird.Transform.Position.X)!;
        // The gull was picked by lowest X before this walk, so both waits follow the same bird
        // even after it has left its pile.
        player.WalkTo(16, 11);
        player.WaitFor(() => gull.Flight is { State: BirdState.BIRD_STATE_FLEEING });
        player.WalkTo(20, 12);
        player.WaitFor(() => gull.Flight is { State: BirdState.BIRD_STATE_PERCHED });

        var doves = SceneManager.FindComponents<MecanimFlightBehaviour>().ToList();
        // The count also guards the last wait, because All is true for an empty list.
        player.Expect(doves.Count, 2);
        player.WalkTo(9, 15);
        player.WaitFor(() => doves.All(dove => dove.Flight is { State: not BirdState.BIRD_STATE_PERCHED }));
    });

    /// <summary>The little idol is lifted off its plate by the path and set on the plate at the reliquary's door, which opens.</summary>
    [Playthrough("village-reliquary")]
    private static void Reliquary(Story story)
    {
        AshoreOn(story, Mossgate, OpenTheReliquary);

        // The plates keep their pieces, so the door stands open on the next visit.
        story.Launch(player =>
        {
            // This launch carries on from the first. Going through AshoreOn again would call
            // StartFrom and begin from the named save, with the idol back on its first plate.
            player.GoAshore();
            player.WaitFor(() => Reliquary().EntranceActive && Plate(ReliquaryDoorPlate).HoldsPiece && !Plate(ReliquaryIdolPlate).HoldsPiece);
            DoorwayPlaythroughs.Enter(player, ReliquaryUid);
        });
    }

    private const int ReliquaryUid = 280, ReliquaryDoorPlate = 281, ReliquaryIdolPlate = 282;

    /// <summary>
    /// Searches the scene at each call, so it serves both launches. Single throws unless exactly
    /// one building matches.
    /// </summary>
    private static TriggeredEntranceBuilding Reliquary() =>
        SceneManager.FindComponents<TriggeredEntranceBuilding>().Single(found => found.mOriginalUID == ReliquaryUid);

    private static PlaceFurnitureButton Plate(int uid) => SceneManager.FindComponents<PlaceFurnitureButton>().Single(found => found.mOriginalUID == uid);

    private static void OpenTheReliquary(Player player)
    {
        const int reliquary = ReliquaryUid, doorPlate = ReliquaryDoorPlate, idolPlate = ReliquaryIdolPlate;
        var house = Reliquary();
        // The door is shut, the idol lies on its own plate and the door's plate is empty. Without
        // this start, the later waits could pass with nothing moved.
        player.Expect((house.EntranceActive, Plate(idolPlate).HoldsPiece, Plate(doorPlate).HoldsPiece), (false, true, false));

        player.WalkTo(15, 11);
        // Single takes no filter here, so this island must hold exactly one such boat.
        player.Tap(SceneManager.FindComponents<NPCBoatObject>().Single());
        player.WaitFor("somebody else's boat");
        player.WaitUntilFree();

        player.WalkTo(9, 11);
        player.Tap(house);
        player.WaitFor("The door won't budge");
        player.TapScreen(0.5f, 0.7f);
        player.WaitUntilGone("The door won't budge");
        player.WaitUntilFree();

        // Dragged up by more than a unit, the idol comes off into the bag.
        player.Tap(Plate(idolPlate));
        // The plate must have become active before the drag, or the gesture would not reach the
        // idol.
        player.WaitFor(() => Plate(idolPlate).InteractionActive);
        player.Wait(1);
        var idol = Player.AimAt(Plate(idolPlate).TopButtonObject.Transform.Position + Vector3.Up * 0.3f).Point;
        // The drag covers 45% of the screen height, so 324 pixels on a screen 720 high.
        player.Drag(idol, idol + new Vector2(0, Screen.Height * 0.45f), seconds: 0.8f);
        // Both halves are needed: the plate has let go of the idol and the bag has received it.
        player.WaitFor(() => !Plate(idolPlate).HoldsPiece && Carried() == 1);
        player.WaitUntilFree();

        player.Tap(Plate(doorPlate));
        player.WaitForScreen(ScreensController.ScreenType.InventoryScreen);
        player.Wait(1);
        // Empty cells have a null Item and are passed over; First throws if no artifact is in the
        // bag.
        var cell = InventoryMultiScreen.Instance.InventoryPanel.Cells.First(found => found.Item?.item_type == InventoryManager.ArtifactType);
        player.Drag(player.Where(cell), Player.AimAt(Plate(doorPlate).Transform.Position + Vector3.Up * 0.2f).Point);
        // The idol must have left the bag as well as reached the plate, so a copied piece would
        // fail here.
        player.WaitFor(() => house.EntranceActive && Plate(doorPlate).HoldsPiece && Carried() == 0);
        player.WaitUntilFree();
        player.Look("the reliquary's door has sunk");

        DoorwayPlaythroughs.Enter(player, reliquary);
        player.Expect(DoorwayPlaythroughs.Whereabouts, reliquary);
    }

    /// <summary>
    /// Counts by type and not by piece, so the waits for 1 and then 0 rely on a save that starts
    /// without artifacts.
    /// </summary>
    private static int Carried() =>
        InventoryManager.Instance.GetNumItemsOfType(0, InventoryManager.ArtifactType);

    [Playthrough("village-opening-hours")]
    private static void BakersHours(Story story) => AshoreOn(story, GullRock, player =>
    {
        const int bakery = 202;
        var building = SceneManager.FindComponents<BuildingObject>().Single(found => found.mOriginalUID == bakery);
        var doorstep = building.GetInteractionPosition(GridSceneInteractionObject.InteractionType.EnterBuilding);
        // Stops one cell short of the doorstep, so that the tap on the door and not the walk asks
        // to go in.
        player.WalkTo(doorstep.x, doorstep.y - 1);
        player.Tap<BuildingObject>(tapped => tapped == building);
        player.WaitFor("Open from 6:00 to 14:00");
        player.TapScreen(0.5f, 0.7f);
        player.WaitUntilGone("Open from");
        player.WaitUntilFree();
        player.Expect(Whereabouts, Outdoors);

        // The hour is read again when the game comes back into view.
        player.LookAway(TimeSpan.FromHours(8));
        // AshoreOn starts the visit in the hour of 23, and eight hours away make it 7, inside the
        // opening hours of 6:00 to 14:00.
        Enter(player, bakery);
        player.TalkTo("juniper");
        player.ListenToTheEnd();
        player.WaitUntilFree();
        Leave(player);
    });

    [Playthrough("village-barley-steps")]
    private static void Farm(Story story) => AshoreOn(story, BarleySteps, player => LookInto(player, 200, 202, 201));

    [Playthrough("village-mossgate")]
    private static void Ruin(Story story) => AshoreOn(story, Mossgate, player =>
    {
        // A tap on the sealed door does nothing until the lever is pulled.
        var sanctum = SceneManager.FindComponents<BuildingObject>().Single(building => building.mOriginalUID == Sanctum);
        // Sealed means that the building does not offer EnterBuilding. The list is read at each
        // call, so the same function can watch the lever take effect.
        bool IsSealed() => !sanctum.validInteractions.Contains(GridSceneInteractionObject.InteractionType.EnterBuilding);
        var doorstep = sanctum.GetInteractionPosition(GridSceneInteractionObject.InteractionType.EnterBuilding);
        player.WalkTo(doorstep.x, doorstep.y - 1);
        player.Expect(IsSealed());
        player.Tap<BuildingObject>(building => building == sanctum);
        // Gives a wrongly opened door time to take the party in before the next check.
        player.Wait(2);
        player.Expect(Whereabouts, Outdoors);
        player.Tap<GridSceneInteractionObject>(thing => thing.mOriginalUID == SanctumLever);
        player.WaitFor(() => !IsSealed());
        player.WaitUntilFree();
        player.Wait(1.2f);

        // The torches by the way in catch at the crew's first steps, and those by the idols as they cross the hall.
        Enter(player, Sanctum);
        // Must be read before the first step, since walking is what lights the torches.
        player.Expect(Burning().Length, 0);
        player.WalkTo(6, 2);
        var byTheDoor = Burning();
        player.Expect(byTheDoor.Length, 2);
        player.WalkTo(7, 10);
        var byTheIdols = Burning();
        // Two burning and neither of them from the first pair means that the torches by the door
        // have gone out again.
        player.Expect(byTheIdols.Length == 2 && !byTheIdols.Intersect(byTheDoor).Any());
        player.WalkTo(6, 2);
        Leave(player);
    });

    private const int Sanctum = 200, SanctumLever = 201;

    /// <summary>
    /// Returns a new array each time, so an earlier result stays as it was and can be compared with
    /// a later one.
    /// </summary>
    private static ProximityActivatedTorch[] Burning() =>
        [.. SceneManager.FindComponents<ProximityActivatedTorch>().Where(torch => torch.TorchParticles.EmissionEnabled)];

    private static void LookInto(Player player, params int[] buildings)
    {
        foreach (var building in buildings)
        {
            Enter(player, building);
            Leave(player);
        }
    }

    /// <summary>
    /// Must set the clock and save before Launch. The hour moves forward to 23 and the minutes
    /// stay: 10:20 gains 13 hours and becomes 23:20 the same day. An hour of 23 adds nothing.
    /// </summary>
    private static void AshoreOn(Story story, int island, Action<Player> play)
    {
        // By night nobody wanders under a tap that was meant for the ground.
        story.Begins = story.Begins.AddHours(23 - story.Begins.Hour);
        story.StartFrom("PrologueSkipped", save => save.IslandId = island);
        story.Launch(player =>
        {
            player.GoAshore();
            play(player);
        });
    }
}
