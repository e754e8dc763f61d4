using static Quillhaven.Kelpmoor.DevTool.Playing.Player;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Island.WalkingPlaythroughs;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Island;

/// <summary>Into the home island's cottage and cave, and out again, willingly or not.</summary>
internal static class DoorwayPlaythroughs
{
    internal const int Outdoors = 0;
    private const int Cottage = 2, Cave = 3, BeachChest = 400;

    /// <summary>In pixels: a pin this near the mat points at the door.</summary>
    private const float NearTheMat = 60;

    internal static int? Whereabouts => Visit.ActiveGridSceneManager?.currentMapSource.refuid;

    [Playthrough("island-cottage-and-cave")]
    private static void CottageAndCave(Story story) => Ashore(story, player =>
    {
        var door = Building(Cottage).RequireComponent<AudioSource>();
        Enter(player, Cottage, goingIn: () => player.WaitFor(() => door.IsPlaying));
        player.WalkTo(4, 2);
        player.Expect(!CaptainHoldsLamp);

        // An errand elsewhere is marked on the way out, at the door mat along the front of the room, not over the middle of the room.
        var chest = SceneManager.FindComponents<GridSceneInteractionObject>().Single(found => found.mOriginalUID == BeachChest);
        var errand = new DialogueData { TargetObjects = [new() { IslandId = SaveDataManager.Instance.IslandId + 1, uid = BeachChest }] };
        errand.SetRequirement(DialogueRequirementType.ReqFindItem, chest.InventoryItemId);
        ObjectMarkersManager.Instance.DisplayMarkersForMission(errand, out _, animate: false, displayOffScreen: true);
        var marker = ObjectMarkersManager.Instance.Markers.Single(found => found.ActiveDialogueData == errand);
        player.Wait(1);
        player.Expect(marker.visible);
        var mat = SceneManager.FindComponent<BuildingStartMarker>()!.Transform.Position;
        var matOnScreen = BasicCameraController.Instance.MainCamera.WorldToScreenPoint(mat).XY;
        player.Expect(Vector2.Distance(marker.MarkerObject.RectTransform.ScreenCenter, matOnScreen) < NearTheMat);
        ObjectMarkersManager.Instance.RemoveMarkersForMission(errand, deselectActiveMission: true);
        Leave(player);

        Enter(player, Cave);
        player.WalkTo(5, 3);
        player.Expect(CaptainHoldsLamp);
        Leave(player);
        player.Expect(!CaptainHoldsLamp);
    });

    /// <summary>The edit mode's upgrade panel asks the cottage to grow; until that panel comes, the story asks as it would.</summary>
    [Playthrough("island-cottage-grows")]
    private static void CottageGrows(Story story)
    {
        story.StartFrom("PrologueSkipped", save => save.Currencies = [650, .. (save.Currencies ?? [0, 0])[1..]]);
        story.Launch(player =>
        {
            player.GoAshore();
            var cottage = SceneManager.FindComponents<UpgradableBuildingObject>().Single(house => house.mOriginalUID == Cottage);
            player.Expect((cottage.CurrentUpgradeLevel, cottage.GetNumUpgrades(), cottage.GetUpgradeCost(1)), (0, 3, 100));
            var first = cottage.BuiltAsset;

            List<bool> answers = [];
            cottage.UpgradeSelected(answers.Add);
            player.WaitFor(() => answers.Count == 1);
            player.Expect((answers[0], cottage.CurrentUpgradeLevel, GameStateManager.Instance.AmountCoins), (true, 1, 550));
            player.WaitFor(() => cottage.BuiltAsset.Exists && !first.Exists);
            Enter(player, Cottage);
            Leave(player);
            player.Look("the cottage has its porch");
        });
        story.Launch(player =>
        {
            player.GoAshore();
            var cottage = SceneManager.FindComponents<UpgradableBuildingObject>().Single(house => house.mOriginalUID == Cottage);
            player.Expect((cottage.CurrentUpgradeLevel, cottage.GetUpgradeCost(2)), (1, 500));

            List<bool> answers = [];
            cottage.UpgradeSelected(answers.Add);
            cottage.UpgradeSelected(answers.Add);
            player.Tap("No");
            player.Expect(answers is [true, false]);
            player.Expect((cottage.CurrentUpgradeLevel, GameStateManager.Instance.AmountCoins), (2, 50));
            player.WalkTo(20, 19);
            player.Look("the cottage has its upper storey");

            // The largest size is the last: the panel offers no step beyond it.
            GameStateManager.Instance.ModifyNumCoins(1950, playAnimation: false, source: null);
            cottage.UpgradeSelected(answers.Add);
            player.WaitFor(() => answers.Count == 3);
            player.Expect((answers[2], cottage.CurrentUpgradeLevel, GameStateManager.Instance.AmountCoins), (true, 3, 0));
            player.Expect(cottage.CurrentUpgradeLevel, cottage.GetNumUpgrades());
            player.Wait(1);
            player.Look("the cottage has its lookout turret");
        });
    }

    /// <summary>A damaged save that gives the cottage a size it has never had shows its first size, and the island plays.</summary>
    [Playthrough("island-cottage-of-no-size")]
    private static void CottageOfNoSize(Story story)
    {
        var damagedSize = new GridItemProperty
        {
            id = GridSceneInteractionObject.UPGRADE_LEVEL_PROPERTY,
            prop_type = (int)GridItemPropertyType.IntegerValueProperty,
            int_values = [-1],
        };
        story.StartFrom("PrologueSkipped", save => (save.HomeIslandMapDiff ??= new()).properties = [new() { uid = Cottage, properties = [damagedSize] }]);
        story.Launch(player =>
        {
            player.GoAshore();
            var cottage = SceneManager.FindComponents<UpgradableBuildingObject>().Single(house => house.mOriginalUID == Cottage);
            player.Expect((cottage.CurrentUpgradeLevel, cottage.BuiltAsset.Exists, cottage.GetUpgradeCost(cottage.CurrentUpgradeLevel + 1)), (0, true, 100));
            Enter(player, Cottage);
            Leave(player);
        });
    }

    [Playthrough("island-scared-off")]
    private static void ScaredOff(Story story) => Ashore(story, player =>
    {
        Enter(player, Cottage);
        Visit.PlayScareOffSequenceForCharacter();
        WaitUntilIn(player, Outdoors);

        // Cut off from the exit, the party stays and can be steered.
        Enter(player, Cottage);
        player.WalkTo(4, 2);
        var room = Visit.ActiveGridSceneManager ?? throw new PlaythroughException("The party is nowhere.");
        foreach (var cell in room.currentMapSource.Cells().Where(cell => cell.y == 1))
            room.currentMapSource.SetWalkable(cell.x, cell.y, false);
        room.ResetSolver();
        Visit.PlayScareOffSequenceForCharacter();
        player.WaitUntilFree();
        player.Expect(Whereabouts, Cottage);
        player.WalkTo(2, 2);
    });

    [Playthrough("island-restless-clicks")]
    private static void RestlessClicks(Story story) => Ashore(story, player =>
    {
        Enter(player, Cottage);
        var dice = new Random(story.Seed);
        for (var click = 0; click < 120; click++)
        {
            // The whole room is in view, its way out too: a player who wanders out comes back in to carry on.
            if (Whereabouts != Cottage || IsGoingThroughADoor)
                ComeBackIn(player);
            player.TapScreen(0.3f + 0.4f * dice.NextSingle(), 0.25f + 0.45f * dice.NextSingle());
            player.Wait(0.5f * dice.NextSingle());
        }

        player.WaitUntilFree();
    });

    /// <summary>
    /// Build, pressed on a menu left open as the screen goes dark on the way out, is refused: edit mode would take over the island's
    /// state, and the screen would stay dark for ever, waiting on a way out that had been forgotten.
    /// </summary>
    [Playthrough("island-build-at-the-door")]
    private static void BuildAtTheDoor(Story story) => Ashore(story, player =>
    {
        Enter(player, Cottage);
        player.Tap("MenuButton");
        player.WaitFor("Build");

        // As when the party steps onto the door mat.
        Visit.ExitBuilding();
        player.WaitFor(() => TransitionOverlayController.Instance.TransitionActive);
        player.Tap("Build");
        WaitUntilIn(player, Outdoors);
        player.WaitFor(() => !IsGoingThroughADoor);
        player.Expect(Visit.ActiveGameState, GridSceneInteractionController.GameState.Exploring);
        player.Look("Outside, in the light");
    });

    private static bool IsGoingThroughADoor =>
        TransitionOverlayController.Instance is { Exists: true } overlay && (overlay.TransitionActive || overlay.IsHidingScreen);

    private static void ComeBackIn(Player player)
    {
        player.WaitFor(() => !IsGoingThroughADoor);
        if (Whereabouts == Cottage)
            return;

        WaitUntilIn(player, Outdoors);
        Enter(player, Cottage);
    }

    internal static void Enter(Player player, int uid, Action? goingIn = null)
    {
        var building = Building(uid);
        var doorstep = building.GetInteractionPosition(GridSceneInteractionObject.InteractionType.EnterBuilding);
        player.WalkTo(doorstep.x, doorstep.y - 1);
        player.Tap<BuildingObject>(tapped => tapped == building);
        goingIn?.Invoke();
        WaitUntilIn(player, uid);
    }

    private static BuildingObject Building(int uid) => SceneManager.FindComponents<BuildingObject>().Single(building => building.mOriginalUID == uid);

    internal static void Leave(Player player)
    {
        player.Tap<BuildingStartMarkerInteractionObject>(exit => exit.gridSceneManager == Visit.ActiveGridSceneManager);
        WaitUntilIn(player, Outdoors);
    }

    private static void WaitUntilIn(Player player, int place)
    {
        player.WaitFor(() => Whereabouts == place);
        player.WaitUntilFree();
        player.Wait(1.2f);
    }
}
