/*
 * Plays through what a captain gathers and carries, driving the game by taps and drags and then
 * checking both the screen and the inventory's own counts. Each story opens from a prepared save
 * and may launch the game several times; a later launch starts from what the earlier one left, so
 * the order of launches is part of the test. The helpers at the end prepare the bag, open its
 * screen or the warehouse's, and find cells and fallen things afresh for each step. Pots and palms
 * are picked out by the identity that the level gave them, drops by lacking one.
 */
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Interface;
using static Quillhaven.Kelpmoor.DevTool.Playing.Player;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Island;

/// <summary>Filling the bag, emptying it, enlarging it, and storing things in the warehouse.</summary>
internal static class BagPlaythroughs
{
    private const int Bag = InventoryManager.CREW_INVENTORY_INDEX;
    /// <summary>
    /// Item types, as saved in item_type. Feather is the first of six consecutive types, 540 to
    /// 545, that the prepared bag holds one each of.
    /// </summary>
    private const int Coconut = 500, Apple = 501, Shell = 507, Rope = 510, Feather = 540;
    /// <summary>
    /// Not item types: Warehouse is the building handed to DoorwayPlaythroughs.Enter, and Palm is
    /// matched against a tree's mOriginalUID.
    /// </summary>
    private const int Warehouse = 40, Palm = 101;

    private static InventoryManager Inventory => InventoryManager.Instance;

    /// <summary>
    /// Read anew at each use, since every launch brings its own screen.
    /// </summary>
    private static BaseInventoryPanel Sack => InventoryMultiScreen.Instance.InventoryPanel;

    /// <summary>
    /// Single throws unless exactly one receiver is in the scene, so this can be read only once the
    /// warehouse's screen stands.
    /// </summary>
    private static BaseInventoryPanel Shelves => SceneManager.FindComponents<WarehouseReceiverUIController>().Single().InventoryPanel;

    /// <summary>
    /// The first launch throws away one item of twelve and buys five more spaces for five pearls;
    /// the second must find 11/25 again, which shows that both changes were saved.
    /// </summary>
    [Playthrough("bag-trash-and-enlarge")]
    private static void TrashAndEnlarge(Story story)
    {
        StartWithTwelveItems(story);
        story.Launch(player =>
        {
            player.GoAshore();
            OpenBag(player);
            player.WaitFor("12/20");
            player.Tap(Cell(Sack, Rope));
            player.Wait(0.5f);
            // The ropes are flagged as owned, so their tooltip must offer no removal. The wait
            // before this matters: checked at once, the button could be missing merely because the
            // tooltip had yet to open.
            player.Expect(!TooltipController.Instance.RemoveItemButton.SceneObject.ActiveSelf);

            player.Tap(Cell(Sack, Coconut));
            player.Tap(TooltipController.Instance.RemoveItemButton);
            player.Tap("Yes");
            player.WaitFor("11/20");
            // Removal takes one item and not the whole stack: three coconuts become two.
            player.Expect(Inventory.GetNumItemsOfType(Bag, Coconut), 2);
            player.Expect(Sack.Cells.Count(cell => cell.Item is null), 9);

            var pearls = GameStateManager.Instance.AmountJewels;
            player.Tap("Enlarge");
            player.Tap("Yes");
            player.WaitFor("11/25");
            player.Expect(GameStateManager.Instance.AmountJewels, pearls - 5);
            player.ResizeWindow(720, 1280);
            player.CloseScreen();
        });
        story.Launch(player =>
        {
            player.GoAshore();
            OpenBag(player);
            player.WaitFor("11/25");

            // A stack that arrives when no cell is empty goes last, in the last cell.
            while (Sack.Cells[^1].Item is null)
                Sack.AddItem(new InventoryItem { item_type = Apple }, droppedIndex: -1);
            Sack.AddItem(new InventoryItem { item_type = Rope }, droppedIndex: -1);
            Sack.AddItem(new InventoryItem { item_type = Rope }, droppedIndex: -1);
            // The pattern asks for exactly two items, so the second rope must have joined the
            // first in the last cell rather than replaced it.
            player.Expect(Sack.Cells[^1].InventoryItemPair?.items is [{ item_type: Rope }, _]);
        });
    }

    /// <summary>
    /// Items go to the first bay, a second bay is bought, and the next launch fetches the items
    /// back. Each drag moves one item, so the bag reads 12, then 10 after two drags, then 11 and 12
    /// as they return.
    /// </summary>
    [Playthrough("bag-warehouse")]
    private static void StoreAndFetch(Story story)
    {
        StartWithTwelveItems(story);
        story.Launch(player =>
        {
            OpenWarehouse(player);
            Drag(player, Cell(Sack, Coconut), Shelves.Cells[3]);
            // Aimed at the cell that the coconut was just dropped on, so a drop on a taken cell
            // must still store the shell.
            Drag(player, Cell(Sack, Shell), Shelves.Cells[3]);
            player.WaitFor("10/20");

            // Neither a mission's item nor a drop outside the shelves moves anything.
            Drag(player, Cell(Sack, Rope), Shelves.Cells[3]);
            player.Drag(player.Where(Cell(Sack, Apple)), new Vector2(Screen.Width - 4, 4));
            // Owned items are counted too, so a rope that had wrongly crossed over would make this
            // 3.
            player.Expect(Inventory.GetNumItemsInCollection(Shelves.InventoryCollectionID, includeOwned: true), 2);
            player.Expect(player.Sees("10/20"));

            player.Tap(SceneManager.FindComponents<TabBarTab>().Single(tab => tab.TabIndex == 1));
            player.Tap("Yes");
            player.WaitFor("Bay 2");
            // The bay just bought shows its own empty cells; the coconut and shell stay in the
            // first, where the next launch finds them.
            player.Expect(Shelves.Cells.All(cell => cell.Item is null));
            player.CloseScreen();
            player.WaitUntilFree();
        });
        story.Launch(player =>
        {
            OpenWarehouse(player);
            player.WaitFor("Bay 2");
            Drag(player, Cell(Shelves, Shell), Sack.Cells[3]);
            player.WaitFor("11/20");
            player.ResizeWindow(720, 1280);
            Drag(player, Cell(Shelves, Coconut), Sack.Cells[3]);
            player.WaitFor("12/20");
        });

        // In French the bays' tabs, beside their icons, still read at their size, level and upright.
        story.Launch(player =>
        {
            OpenWarehouse(player);
            foreach (var (width, height) in ((int, int)[])[(720, 1280), (1280, 720)])
            {
                player.ResizeWindow(width, height);
                // Shrunk gives null when no label is drawn below its size; otherwise the failure
                // names the label.
                player.Expect(LabelPlaythroughs.Shrunk(SceneManager.FindComponents<TabBarTab>().Select(tab => tab.Text)), null);
            }
        }, language: GameLanguage.French.Code);
    }

    /// <summary>
    /// A palm gives one coconut, then none on an immediate return, then another after a day away.
    /// The middle launch is what shows that the shaken state is saved and that only time restores
    /// it.
    /// </summary>
    [Playthrough("bag-shake-a-palm")]
    private static void ShakeAPalm(Story story)
    {
        story.StartFrom("PrologueSkipped");
        story.Launch(player =>
        {
            player.GoAshore();
            Shake(player);
            player.WaitFor(() => Fallen().Any());
            player.Wait(2);
            player.Tap<GridSceneInteractionObject>(Fallen().Contains);
            player.WaitFor(() => Inventory.GetNumItemsOfType(Bag, Coconut) == 1);
            player.Wait(2);
            OpenBag(player);
            player.Tap(Cell(Sack, Coconut));
            player.WaitFor(() => TooltipController.Instance.TooltipLabelText.Value.StartsWith("Coconut", StringComparison.Ordinal));
        });
        story.Launch(player =>
        {
            player.GoAshore();
            Shake(player);
            // Shake has already waited six seconds, time enough for a coconut to have dropped if
            // one were coming.
            player.Expect(!Fallen().Any());
            player.Expect(Inventory.GetNumItemsOfType(Bag, Coconut), 1);
        });
        story.StayAway(TimeSpan.FromDays(1));
        story.Launch(player =>
        {
            player.GoAshore();
            Shake(player);
            player.WaitFor(() => Fallen().Any());
        });
    }

    /// <summary>
    /// A find that the full bag refuses must stay on the ground, neither lost nor counted, and
    /// still lie there in the next launch, where the palm is not shaken again.
    /// </summary>
    [Playthrough("bag-full")]
    private static void Full(Story story)
    {
        story.StartFrom("PrologueSkipped");
        story.Launch(player =>
        {
            player.GoAshore();
            // Filled through the inventory itself until no space is left, so the test holds
            // whatever the bag's size.
            while (Inventory.SpaceInInventory(Bag) > 0)
                Inventory.AddInventoryItem(Bag, Apple, [], flags: 0, "Unknown", null);
            Shake(player);
            player.Tap<GridSceneInteractionObject>(Fallen().Contains);
            player.WaitFor("Your bag is");
            player.Wait(2);
            player.Expect((Fallen().Count(), Inventory.GetNumItemsOfType(Bag, Coconut)), (1, 0));
        });
        story.Launch(player =>
        {
            player.GoAshore();
            player.Expect(Fallen().Count(), 1);
        });
    }

    /// <summary>
    /// Breaks two pots whose yield is not fixed here, so the check asks only that the two together
    /// bring something.
    /// </summary>
    [Playthrough("gather-from-the-tables")]
    private static void FromTheTables(Story story) => SeaPlaythroughs.AtSea(story, player =>
    {
        const int GullRock = 2, WestPot = 110, EastPot = 111;
        SeaPlaythroughs.CastOff(player, GullRock);
        SeaPlaythroughs.GoAshore(player, GullRock);
        player.WaitUntilFree();
        var before = Loot();
        foreach (var uid in (int[])[WestPot, EastPot])
            Smash(player, uid);

        player.Expect(Loot() > before);

        // Coins and things lying about are added up, since a pot may pay in either; a coin
        // credited or an item dropped raises the sum alike.
        static int Loot() => GameStateManager.Instance.AmountCoins
            + SceneManager.FindComponents<GridSceneInteractionObject>().Count(IsDropped);
    });

    /// <summary>Brinewick's pots hold the smokehouse's sardines, two to a visit: enough for a fish soup without a fisher.</summary>
    [Playthrough("sardines-in-the-pots")]
    private static void SardinesInThePots(Story story)
    {
        const int Brinewick = 6, SouthPot = 112, WestPot = 113, Sardine = 20;
        story.StartFrom("CoralReachOpen", save => save.IslandId = Brinewick);
        story.Launch(player =>
        {
            player.GoAshore();
            var sardines = Inventory.GetNumItemsOfType(Bag, Sardine);
            foreach (var uid in (int[])[SouthPot, WestPot])
            {
                Smash(player, uid);
                // Both conditions are needed: the type passes over anything else that a pot drops,
                // and IsDropped passes over sardines that the level itself placed.
                player.Tap<PickupItemObjectBehaviour>(find => IsDropped(find) && find.InventoryItemId == Sardine);
                player.WaitFor(() => Inventory.GetNumItemsOfType(Bag, Sardine) > sardines);
                // Raises the mark for the next pot: from none, the first wait needs one sardine
                // and the second needs two.
                sardines++;
            }
        });
    }

    /// <summary>Lifts a pot and throws it down, so that it breaks and drops what it held.</summary>
    private static void Smash(Player player, int uid)
    {
        // Held from before the throw, so that the last check can ask after this very pot once it
        // has left the scene.
        var find = SceneManager.FindComponents<GridSceneInteractionObject>().Single(thing => thing.mOriginalUID == uid);
        // Stands one cell short of the pot, then throws at a cell two further on the same side:
        // for a pot at row 10, from row 9 towards row 7.
        player.WalkTo(find.gridX, find.gridY - 1);
        player.Tap<GridSceneInteractionObject>(thing => thing == find);
        player.Wait(3);

        // What has been lifted is thrown at the next click.
        player.TapCell(find.gridX, find.gridY - 3);
        player.Wait(4);
        player.WaitUntilFree();
        player.Expect(!find.Exists || find.Destroyed);
    }

    /// <summary>Dropped in play, rather than placed by the level.</summary>
    private static bool IsDropped(GridSceneInteractionObject thing) => thing.mOriginalUID is < 1 or > 299_999;

    /// <summary>
    /// Replaces the bag's contents with 3 coconuts, 2 apples, 1 shell and 6 feathers, which make
    /// the 12 in "12/20". The three ropes come on top, since owned items do not count towards the
    /// bag's limit.
    /// </summary>
    private static void StartWithTwelveItems(Story story) => story.StartFrom("PrologueSkipped", save =>
    {
        int[] plain = [Coconut, Coconut, Coconut, Apple, Apple, Shell, .. Enumerable.Range(Feather, 6)];
        // The query is lazy and takes a new id for each item as it runs, so it must be run just
        // once, as the spread below does; a second run would use up further ids.
        var items = plain.Select(type => new InventoryItem { id = ++save.MaxItemId, item_type = type })
            .Concat(Enumerable.Range(0, 3).Select(_ => new InventoryItem { id = ++save.MaxItemId, item_type = Rope, flags = (int)InventoryItemFlag.OwnedItem }));
        save.InventoryData?.Single(collection => collection.id == Bag).items = [.. items];
    });

    internal static void OpenBag(Player player)
    {
        player.Tap("MenuButton");
        player.Tap("Bag");
        player.WaitForScreen(ScreensController.ScreenType.InventoryScreen);
    }

    /// <summary>
    /// Leaves the bag and the shelves open side by side, so Sack and Shelves can both be used
    /// afterwards. It starts by going ashore, so call it first in a launch.
    /// </summary>
    internal static void OpenWarehouse(Player player)
    {
        player.GoAshore();
        player.WalkTo(23, 27);
        DoorwayPlaythroughs.Enter(player, Warehouse);
        player.Tap<WarehouseArm>();
        player.WaitForScreen(ScreensController.ScreenType.InventoryScreen);
    }

    /// <summary>
    /// The fixed wait lets the shaking play out, so that callers may check that nothing fell as
    /// well as that something did.
    /// </summary>
    private static void Shake(Player player)
    {
        player.Tap<GridSceneInteractionObject>(tree => tree.mOriginalUID == Palm);
        player.Wait(6);
    }

    /// <summary>
    /// Counts only coconuts whose first interaction is to be picked up, which leaves out other
    /// things that carry the same item.
    /// </summary>
    private static IEnumerable<GridSceneInteractionObject> Fallen() => SceneManager.FindComponents<GridSceneInteractionObject>().Where(
        pickup => pickup is { InventoryItemId: Coconut, validInteractions: [GridSceneInteractionObject.InteractionType.AddToInventory, ..] });

    /// <summary>
    /// Takes the first match and throws if there is none, without waiting, so the panel must
    /// already show the item. Empty cells have a null Item and never match.
    /// </summary>
    private static InventoryUIItem Cell(BaseInventoryPanel panel, int itemType) => panel.Cells.First(cell => cell.Item?.item_type == itemType);

    private static void Drag(Player player, InventoryUIItem from, InventoryUIItem to) => player.Drag(player.Where(from), player.Where(to));
}
