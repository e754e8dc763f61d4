/*
 * Checks what a storage rack accepts, what it refuses and what it keeps between two launches. The
 * save is first given four known items, which the first launch drags one by one from the bag to
 * the rack; the second launch, with no time passed between, finds the two accepted ones and takes
 * one back. Sack and Rack read the open screen, so OpenTheRack has to run before either is used,
 * while Inventory gives the stored counts against which the screen is checked.
 */
using Quillhaven.Kelpmoor.Game.Island.Activities.Storage;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Island;

/// <summary>
/// The work rack in Bramwell's workshop at Brinewick keeps woodwork and nothing else: a bowl and a float go onto it, a shell and a
/// crew member's own rope stay in the bag, and what was left on it is there to take back after a restart.
/// </summary>
internal static class StoragePlaythroughs
{
    private const int Brinewick = 6, Workshop = 201, RackCollection = 1000;
    private const int Bag = InventoryManager.CREW_INVENTORY_INDEX;
    private const int Shell = 507, Rope = 510, WoodenBowl = 730, FishingFloat = 732;

    private static InventoryManager Inventory => InventoryManager.Instance;

    private static BaseInventoryPanel Sack => InventoryMultiScreen.Instance.InventoryPanel;

    /// <summary>
    /// Single throws unless exactly one storage panel is in the scene.
    /// </summary>
    private static BaseInventoryPanel Rack => SceneManager.FindComponents<StorageReceiverUIController>().Single().InventoryPanel;

    [Playthrough("work-rack")]
    private static void TheWorkRack(Story story)
    {
        story.StartFrom("CoralReachOpen", save =>
        {
            save.IslandId = Brinewick;
            int[] plain = [Shell, WoodenBowl, FishingFloat];
            // Each item takes the next free id from the save. The query is lazy and numbers the
            // items as it is read, so it should be read just once, as the spread into the bag
            // does.
            var items = plain.Select(type => new InventoryItem { id = ++save.MaxItemId, item_type = type })
                .Append(new InventoryItem { id = ++save.MaxItemId, item_type = Rope, flags = (int)InventoryItemFlag.OwnedItem });
            var bag = save.InventoryData?.Single(collection => collection.id == Bag);
            bag?.items = [.. bag.items ?? [], .. items];
        });
        story.Launch(player =>
        {
            player.GoAshore();
            // Counts the owned rope as well, so that the later count would show it if it had left
            // the bag.
            var carried = Inventory.GetNumItemsInCollection(Bag, includeOwned: true);
            OpenTheRack(player);
            player.WaitFor("Woodwork Rack");
            // All four drags aim at the first cell, though the bowl already lies there when the
            // float comes: the rack finds room for an accepted item itself.
            Drag(player, Cell(Sack, WoodenBowl), Rack.Cells[0]);
            Drag(player, Cell(Sack, FishingFloat), Rack.Cells[0]);
            Drag(player, Cell(Sack, Shell), Rack.Cells[0]);
            Drag(player, Cell(Sack, Rope), Rack.Cells[0]);
            // RackHolds sorts by item type, so the expected types must stand in ascending order:
            // 730, then 732.
            player.Expect(RackHolds(), $"{WoodenBowl},{FishingFloat}");
            // Four items were dragged and two accepted, so the bag is lighter by two.
            player.Expect(Inventory.GetNumItemsInCollection(Bag, includeOwned: true), carried - 2);
            player.Expect(Inventory.GetNumItemsOfType(Bag, Shell), 1);
            player.CloseScreen();
            player.WaitUntilFree();
            player.Expect(!GridSceneInteractionController.Instance.ActiveInteractionObject.Exists, "the rack has let the party go");
        });
        story.Launch(player =>
        {
            player.GoAshore();
            OpenTheRack(player);
            player.Expect(Rack.Cells.Count(cell => cell.Item is not null), 2);
            Drag(player, Cell(Rack, WoodenBowl), Sack.Cells[0]);
            player.Expect(Inventory.GetNumItemsOfType(Bag, WoodenBowl), 1);
            player.Expect(RackHolds(), $"{FishingFloat}");
            player.CloseScreen();
            player.WaitUntilFree();
        });
    }

    /// <summary>In by the workshop's door, past Bramwell, who stands at his bench in front of it.</summary>
    private static void OpenTheRack(Player player)
    {
        var workshop = SceneManager.FindComponents<BuildingObject>().Single(building => building.mOriginalUID == Workshop);
        var doorstep = workshop.GetInteractionPosition(GridSceneInteractionObject.InteractionType.EnterBuilding);
        player.WalkTowards(doorstep.x, doorstep.y, stopShort: 2);
        player.Tap<BuildingObject>(tapped => tapped == workshop);
        // The rack is tapped only once the party is inside and free to act.
        player.WaitFor(() => DoorwayPlaythroughs.Whereabouts == Workshop, words: "the party is in the workshop");
        player.WaitUntilFree();
        player.Tap<ItemStorageObject>();
        player.WaitForScreen(ScreensController.ScreenType.InventoryScreen);
    }

    /// <summary>The kinds of item on the rack, in order.</summary>
    private static string RackHolds() =>
        string.Join(',', (Inventory.GetAllItemsForCollection(RackCollection) ?? []).Select(item => item.item_type).Order());

    /// <summary>
    /// Throws when the panel shows no such item, so a missing item stops the story before the drag.
    /// </summary>
    private static InventoryUIItem Cell(BaseInventoryPanel panel, int itemType) => panel.Cells.First(cell => cell.Item?.item_type == itemType);

    private static void Drag(Player player, InventoryUIItem from, InventoryUIItem to) => player.Drag(player.Where(from), player.Where(to));
}
