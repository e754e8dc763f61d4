using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Island;
using static Quillhaven.Kelpmoor.DevTool.Playing.Player;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking.TalkingSteps;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Home;

/// <summary>
/// Coming by decorations at home before any shop sells them, by Hetty's errands and a crate that the sea brought in, and putting them
/// out in the east meadow from the bag.
/// </summary>
internal static class DecorationPlaythroughs
{
    private const int FlowerBox = 3060, ShipBell = 3075, RockingChair = 3124, Crate = 457;

    private static readonly (int X, int Y) LogInTheOpen = (22, 26);

    /// <summary>Open cells of the meadow, on the player's own ground.</summary>
    private static readonly GridPoint FlowerBoxCell = new(39, 18), ShipBellCell = new(46, 18);

    private static EditModeManager Editor => EditModeManager.Instance;

    private static BaseInventoryPanel Sack => InventoryMultiScreen.Instance.InventoryPanel;

    private static PowerBadgeDiffPopup? BadgePopup => SceneManager.FindComponent<PowerBadgeDiffPopup>();

    private static int Carried(int asset, int itemType = InventoryManager.OutdoorFurnitureType) =>
        InventoryManager.Instance.FindAllInventoryItemsOfType(itemType, [asset]).Count;

    [Playthrough("decorations")]
    private static void Decorations(Story story)
    {
        story.StartFrom("PrologueSkipped");
        story.Launch(player =>
        {
            player.GoAshore();
            player.CallOn("hetty");

            // The logs by the market lie among its keepers; one lies in the open behind the cottage.
            player.WalkTo(LogInTheOpen.X, LogInTheOpen.Y);
            player.PickUp("log");
            player.Give("hetty");
            player.Expect(Carried(FlowerBox), 1);

            // She goes straight on to her rocking chair, for indoors, for a shell off the beach.
            player.PickUp("shell");
            player.Give("hetty");
            player.Expect(Carried(RockingChair, InventoryManager.FurnitureType), 1);

            var crate = Player.Ground.SceneObject.GetComponentsInChildren<GridSceneInteractionObject>().Single(thing => thing.mOriginalUID == Crate);
            player.Use(crate);
            player.WaitFor(() => crate.OpenedOnce);
            player.Expect(Carried(ShipBell), 1);
        });
        story.Launch(player =>
        {
            player.GoAshore();
            player.Expect((Carried(FlowerBox), Carried(ShipBell)), (1, 1));
            var crate = Player.Ground.SceneObject.GetComponentsInChildren<GridSceneInteractionObject>().Single(thing => thing.mOriginalUID == Crate);
            player.Expect(crate.OpenedOnce, "the crate stays open");

            player.WalkTo(42, 20);
            PlaceFromTheBag(player, FlowerBox, FlowerBoxCell);
            PlaceFromTheBag(player, ShipBell, ShipBellCell);
        });
        story.Launch(player =>
        {
            player.GoAshore();
            player.Expect((Ground.currentMapSource.GetTile(FlowerBoxCell.x, FlowerBoxCell.y).item, Ground.currentMapSource.GetTile(ShipBellCell.x, ShipBellCell.y).item), (FlowerBox, ShipBell));
            player.Expect((Carried(FlowerBox), Carried(ShipBell)), (0, 0));
        });
    }

    /// <summary>Picks the decoration in the bag and places it: it pops up where the camera looks, and is dragged to its cell.</summary>
    private static void PlaceFromTheBag(Player player, int asset, GridPoint cell)
    {
        BagPlaythroughs.OpenBag(player);
        player.Tap(Sack.Cells.First(slot => slot.Item?.item_data is [var held, ..] && held == asset));
        player.Tap(TooltipController.Instance.PlaceObjectButton);
        player.WaitFor(() => Editor.ActivePlaceMode == EditModeManager.PlaceMode.PlacingFromInventory && Editor.ActiveEditObject.Exists);
        player.Wait(1.5f);

        var camera = BasicCameraController.Instance.MainCamera;
        var from = Ground.GridToWorld(Ground.CellAt(Editor.ActiveEditObject!.Transform.Position));
        player.Drag(camera.WorldToScreenPoint(from).XY, camera.WorldToScreenPoint(Ground.GridToWorld(cell)).XY, seconds: 0.8f);
        player.WaitFor(() => Ground.CellAt(Editor.ActiveEditObject!.Transform.Position) == cell && Editor.CurrentObjectDragPlacementValid);
        player.Tap("Place");
        player.WaitFor(() => Ground.currentMapSource.GetTile(cell.x, cell.y).item == asset);
        player.WaitFor(() => BadgePopup is { IsVisible: true });
        player.Look("the decoration stands in the meadow, and the popup tells what it brings the island");
        player.Tap(BadgePopup!.SceneObject.GetComponentsInChildren<QVGeneralButton>().Single());
        player.WaitFor(() => BadgePopup is not { IsVisible: true });
        player.WaitFor(() => Carried(asset) == 0);
        player.CloseScreen();
        player.WaitUntilFree();
    }
}
