using static Quillhaven.Kelpmoor.DevTool.Playing.Player;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Home;

/// <summary>Editing the home island: moving, turning, storing and placing objects, restyling, enlarging, the totem and the architect.</summary>
internal static class HomeEditingPlaythroughs
{
    private const int Bag = InventoryManager.CREW_INVENTORY_INDEX;
    private const int Bench = 3050, Plank = 301, Stone = 509;
    private const int Cottage = 2;
    private const int FirstPlacedUid = 300_000;

    /// <summary>Nine benches stand in the east meadow, so that one more raises the island's wood badge.</summary>
    private static readonly GridPoint[] Benches = [new(38, 16), new(40, 16), new(42, 16), new(44, 16), new(46, 16), new(38, 27), new(40, 27), new(44, 27), new(46, 27)];

    private static EditModeManager Editor => EditModeManager.Instance;

    [Playthrough("home-editing")]
    private static void HomeEditing(Story story)
    {
        story.StartFrom("PrologueSkipped", Furnish);
        story.Launch(player =>
        {
            player.GoAshore();
            player.WalkTo(40, 20);
            EnterEditMode(player);
            MoveABench(player);
            player.CloseScreen();
            player.WaitUntilFree();
        });
        story.Launch(player =>
        {
            player.GoAshore();
            var moved = Ground.currentMapSource.GetTile(39, 18);
            player.Expect((moved.item, moved.variation, moved.rotation), (Bench, 2, (byte)1));
        });
    }

    private static void Furnish(GameSaveData save)
    {
        save.Currencies = [3000, 100];
        save.MaxItemId = 20;
        save.InventoryData?.Single(collection => collection.id == Bag).items =
        [
            new() { id = 1, item_type = InventoryManager.OutdoorFurnitureType, item_data = [Bench] },
            .. Enumerable.Range(2, 5).Select(id => new InventoryItem { id = id, item_type = Plank }),
            .. Enumerable.Range(7, 2).Select(id => new InventoryItem { id = id, item_type = Stone }),
        ];
        var diff = save.HomeIslandMapDiff ??= new();
        diff.max_uid = Math.Max(diff.max_uid, FirstPlacedUid + Benches.Length);
        var outdoors = (diff.map_diff_data ??= []).Find(subsection => subsection.refuid == 0);
        if (outdoors is null)
            diff.map_diff_data.Add(outdoors = new() { refuid = 0 });
        (outdoors.map_tiles ??= []).AddRange(Benches.Select((cell, index) =>
            new MapTileDiff { x = cell.x, y = cell.y, assetid = Bench, uid = FirstPlacedUid + index, variation = index == 0 ? 2 : 0 }));
    }

    private static void EnterEditMode(Player player)
    {
        player.Tap("MenuButton");
        player.Tap("Build");
        player.WaitForScreen(ScreensController.ScreenType.EditModeScreen);
        player.WaitFor(() => Visit.ActiveGameState == GridSceneInteractionController.GameState.EditingScene);
        player.Wait(0.6f);
    }

    /// <summary>Dragged onto higher ground it goes back; dragged onto level ground and turned, it stays, keeping its variation.</summary>
    private static void MoveABench(Player player)
    {
        var bench = Ground.GetObjectAtGrid(38, 16) ?? throw new PlaythroughException("There is no bench at 38,16.");
        player.TapCell(38, 16);
        player.WaitFor(() => Editor.ActiveEditObject == bench);
        player.WaitFor("Garden bench");

        DragCell(player, new(38, 16), new(35, 17));
        player.Expect(!Editor.CurrentObjectDragPlacementValid);
        player.Look("the bench over ground that is not the player's shows red cells");
        player.TapCell(44, 21);
        player.WaitFor(() => !Editor.ActiveEditObject.Exists);
        player.Expect(Ground.GetObjectAtGrid(38, 16), bench);

        player.TapCell(38, 16);
        player.WaitFor(() => Editor.ActiveEditObject == bench);
        DragCell(player, new(38, 16), new(39, 18));
        player.Expect(Editor.CurrentObjectDragPlacementValid);
        player.Tap("Turn");
        player.Wait(1);
        player.TapCell(44, 22);
        player.WaitFor(() => !Editor.ActiveEditObject.Exists);
        player.Expect(Ground.currentMapSource.GetTile(39, 18).item, Bench);
        player.Look("the bench stands turned on its new cell");
    }

    private static void DragCell(Player player, GridPoint from, GridPoint to)
    {
        var camera = BasicCameraController.Instance.MainCamera;
        player.Drag(camera.WorldToScreenPoint(Ground.GridToWorld(from)).XY, camera.WorldToScreenPoint(Ground.GridToWorld(to)).XY, seconds: 0.8f);
    }
}
