using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Interface;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Island;
using static Quillhaven.Kelpmoor.DevTool.Playing.Player;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Crafting;

/// <summary>The crafting stations, the recipe book and the teachers, played as a new player would meet them, and a stall that sells what was made.</summary>
internal static class CraftingPlaythroughs
{
    private const int Bag = 0;
    private const int Egg = 61, Fish = 20, Grain = 68, Kelp = 506, Log = 508, Plank = 301, Flour = 720;
    private const int WoodenBowl = 730, SmallCrate = 733, FishSoup = 700;
    private const int CauldronUid = 3200, WorkbenchUid = 3201, MillUid = 3202, GardenBench = 3050;

    /// <summary>Above every uid of the home island's own map, as the uids of things a player places are.</summary>
    private const int PlacedUids = 300000;
    private const float SecondsPerTurn = 0.5f;

    private static InventoryManager Inventory => InventoryManager.Instance;

    private static int Pearls => GameStateManager.Instance.AmountJewels;

    private static CraftingObject Workbench => Station(WorkbenchUid);

    private static StirringCraftingObject Cauldron => (StirringCraftingObject)Station(CauldronUid);

    private static BaseInventoryPanel Sack => InventoryMultiScreen.Instance.InventoryPanel;

    /// <summary>The market's steps first, then the crafting stations', on the same save.</summary>
    [Playthrough("craft-and-trade")]
    private static void CraftAndTrade(Story story)
    {
        TradePlaythroughs.TradeAndRecycle(story);
        story.Preparation += () => ChangeSave(save =>
        {
            save.InventoryData?.Single(collection => collection.id == Bag).items?.AddRange(
                ((int[])[Log, Fish, Fish, Fish, Kelp, Kelp, Grain, Grain, Grain, Grain, Egg, Flour]).Select(type => new InventoryItem { id = ++save.MaxItemId, item_type = type })
                    .Append(new InventoryItem { id = ++save.MaxItemId, item_type = SeaSceneBuilder.MapPieceItemType, item_data = [CraftingTeacher.TeachingRegion] }));
            PlaceBenches(save);
        });
        story.StayAway(TimeSpan.FromMinutes(5));
        Crafting(story);
        Teaching(story);
    }

    /// <summary>Once the first sea is open, Auntie Marjoram sells a recipe, which cooks after a restart and shows in the book.</summary>
    private static void Teaching(Story story)
    {
        story.Launch(player =>
        {
            player.GoAshore();

            // As opening the first sea with its map piece does.
            SeaSceneBuilder.OpenWithMapPiece(CraftingTeacher.TeachingRegion);
            var flour = Inventory.GetNumItemsOfType(Bag, Flour);
            var mill = Station(MillUid);
            player.WalkTo(24, 19);
            player.TurnToSee(mill);
            player.Tap(mill);
            player.WaitFor(() => Inventory.GetNumItemsOfType(Bag, Flour) == flour + 1, words: "the ground flour is collected");
            player.WaitUntilFree();
            TeacherPlaythroughs.LearnThePie(player);

            // The market had one of the two apples that the pie wants: the other is shaken from a tree.
            player.Harvest("apple");
        });
        story.Launch(player =>
        {
            player.GoAshore();
            TeacherPlaythroughs.CookThePieAndReadTheBook(player);
        });
    }

    private static void Crafting(Story story)
    {
        story.Launch(player =>
        {
            player.GoAshore();
            TeacherPlaythroughs.RefusedBeforeTheWiderSea(player);
            OpenStation(player, Workbench, 30, 18);
            player.Expect(ShrunkenRecipeText(), null);
            player.Expect(OverlappingRecipes(), null);
            player.Expect(GapOverTheBook(), null);
            var logs = Inventory.GetNumItemsOfType(Bag, Log);
            player.Tap(Row(WoodenBowl).m_CraftButton);
            player.WaitFor(() => Workbench.IsCrafting);
            player.Expect(Inventory.GetNumItemsOfType(Bag, Log), logs - 1);
            player.WaitFor(() => Workbench.SlotBoxes[0].ActiveCraftingState == CraftingSlotBox.CraftingState.Crafting);

            // One slot: a second craft is refused until another slot is bought.
            player.Tap(Row(Plank).m_CraftButton);
            player.WaitFor("Every slot is busy");
            player.Tap("OK");
            player.Tap(Workbench.SlotBoxes[1].SlotButton);
            var pearls = Pearls;
            player.Tap("Yes");
            player.WaitFor(() => Workbench.NumCraftingSlots == 2);
            player.Expect(Pearls, pearls - 50);

            // The plank's two logs are bought for pearls, and it waits behind the bowl.
            player.Tap(Row(Plank).m_CraftButton);
            player.WaitFor("missing some ingredients");
            player.Tap("Yes");
            player.WaitFor(() => Workbench.NumQueuedItems == 1);
            player.Expect(Pearls < pearls - 50);
            player.CloseScreen();
            player.WaitUntilFree();
        });

        // The queue runs on while the game is closed: both are ready when the captain comes back.
        story.StayAway(TimeSpan.FromMinutes(3));
        story.Launch(player =>
        {
            player.GoAshore();
            player.Expect((Workbench.mCraftingObjectsReadyModification?.data_array ?? []).SequenceEqual([WoodenBowl, Plank]));
            player.WalkTo(30, 18);
            player.Tap<CraftingObject>(station => station == Workbench);
            player.WaitFor(() => Inventory.GetNumItemsOfType(Bag, WoodenBowl) == 1);
            player.WaitUntilFree();
            player.Tap<CraftingObject>(station => station == Workbench);
            player.WaitFor(() => Inventory.GetNumItemsOfType(Bag, Plank) == 1);
            player.WaitUntilFree();
            player.Expect(Workbench.mCraftingObjectsReadyModification is null);

            // The mill is fed by hand: the flour's recipe is dragged out of its book and onto it.
            var mill = Station(MillUid);
            var grain = Inventory.GetNumItemsOfType(Bag, Grain);
            OpenStation(player, mill, 24, 19);
            player.Expect(!Row(Flour).m_CraftButton.ActiveSelf);
            DragOntoStation(player, Flour);
            player.WaitFor(() => Running(mill) == Flour);
            player.Expect(Inventory.GetNumItemsOfType(Bag, Grain), grain - 2);
            player.Look("the mill grinds the grain dragged onto it");
            player.CloseScreen();
            player.WaitUntilFree();

            // Wick wants a fish soup from the cauldron. Fish and kelp alone are no recipe: stirred, they sink back out, and stay in the bag.
            player.CallOn("wick");
            var (fish, kelp) = (Inventory.GetNumItemsOfType(Bag, Fish), Inventory.GetNumItemsOfType(Bag, Kelp));
            DropIn(player, Fish, Kelp);
            Stir(player, turns: 8);
            player.WaitFor(() => Cauldron.CraftingItems.Count == 0 && !Cauldron.InteractionActive);
            player.Expect((Inventory.GetNumItemsOfType(Bag, Fish), Inventory.GetNumItemsOfType(Bag, Kelp), Cauldron.IsCrafting), (fish, kelp, false));
            player.WaitUntilFree();

            // Two fish and a kelp, in any order, make the soup, and only then leave the bag.
            DropIn(player, Kelp, Fish, Fish);
            player.Expect(Inventory.GetNumItemsOfType(Bag, Fish), fish);
            Stir(player, turns: 8);
            player.WaitFor(() => Cauldron.IsCrafting);
            player.Expect((Inventory.GetNumItemsOfType(Bag, Fish), Inventory.GetNumItemsOfType(Bag, Kelp)), (fish - 2, kelp - 1));
            player.WaitUntilFree();

            // While it cooks, the cauldron opens its book like any station, and the soup's wait is skipped there for a pearl.
            OpenStation(player, Cauldron, 27, 18);
            player.WaitFor(() => Cauldron.SlotBoxes is [{ ActiveCraftingState: CraftingSlotBox.CraftingState.Crafting }, ..]);
            player.Look("the cauldron's book while the soup cooks");
            var pearls = Pearls;
            player.Tap(Cauldron.SlotBoxes[0].SlotButton);
            player.WaitFor("Finish the Fish Soup now");
            player.Tap("Yes");
            player.WaitFor(() => !Cauldron.IsCrafting);
            player.Expect(Pearls, pearls - 1);
            player.CloseScreen();
            player.WaitUntilFree();
            player.Tap<CraftingObject>(station => station == Cauldron);
            player.WaitFor(() => Inventory.GetNumItemsOfType(Bag, FishSoup) == 1);
            player.WaitUntilFree();
            var coins = GameStateManager.Instance.AmountCoins;
            player.CallOn("wick");
            player.Expect(GameStateManager.Instance.AmountCoins, coins + 30);

            // The plank from the workbench goes to the timber stall, for its new trader to sell, hurried by the meadow's wood badge.
            TradePlaythroughs.HireAndSupply(player, "thaddeus", SkillType.TraderWoodwork, Plank, badgeEarned: true);
            player.Expect(Inventory.GetNumItemsOfType(Bag, Plank), 0);
        });

        // Two more slots, for 100 and then 200 pearls, and the price of skipping a wait, which is asked again on Yes.
        story.Launch(player =>
        {
            player.GoAshore();
            player.GiveMoney(0, 300);
            OpenStation(player, Workbench, 30, 18);
            foreach (var (price, slots) in ((int, int)[])[(100, 3), (200, 4)])
            {
                var pearls = Pearls;
                player.Tap(Workbench.SlotBoxes[^1].SlotButton);
                player.WaitFor($"for {price} pearls");
                player.Tap("Yes");
                player.WaitFor(() => Workbench.NumCraftingSlots == slots);
                player.Expect(Pearls, pearls - price);
            }

            player.Expect(Workbench.SlotBoxes.All(box => box.ActiveCraftingState != CraftingSlotBox.CraftingState.ReadyForUpgrade));
            Run(player, SmallCrate, 301);
            player.Expect((Box0.ValueLabel.Value, Box0.UpgradeCostLabel.Value), ("5m01", "2"));
            player.Wait(1);
            player.Expect((Box0.ValueLabel.Value, Box0.UpgradeCostLabel.Value), ("5m00", "1"));

            // The craft asked about ends while the question is open: Yes then charges nothing, and the next craft runs on.
            Run(player, SmallCrate, 2, queued: [WoodenBowl, 45]);
            var before = Pearls;
            player.Tap(Box0.SlotButton);
            player.WaitFor("Finish the Small Crate now");
            player.Wait(3);
            player.Tap("Yes");
            player.Wait(1);
            player.Expect((Pearls, CraftingPlaythroughs.Running(Workbench)), (before, WoodenBowl));

            player.Tap(Box0.SlotButton);
            player.WaitFor("Finish the Wooden Bowl now for 1 pearls");
            player.Tap("Yes");
            player.WaitFor(() => !Workbench.IsCrafting);
            player.Expect(Pearls, before - 1);
            player.CloseScreen();
        });
    }

    /// <summary>Where the cauldron has a craft running, what it makes.</summary>
    internal static int CauldronCrafting => Running(Cauldron);

    internal static int Running(CraftingObject station) => station.mCraftingModification?.data_array is [var item, ..] ? item : -1;

    private static CraftingSlotBox Box0 => Workbench.SlotBoxes[0];

    /// <summary>
    /// Sets the workbench to a craft of that many seconds, as though one had just been started, and refreshes its boxes. No
    /// ingredients are spent, so the server's save is set the same way, outside any packet.
    /// </summary>
    private static void Run(Player player, int item, int seconds, int[]? queued = null) =>
        player.ChangeWithoutPlay($"set the workbench to craft {item} for {seconds} s", changes =>
        {
            Workbench.RecordModification(ModificationType.Crafting, seconds, [item, seconds], changes);
            if (queued is not null)
                Workbench.RecordModification(ModificationType.CraftingQueue, GridSceneInteractionObject.Never, queued, changes);
            Workbench.ProcessQueuedItems(changes);
            Workbench.RefreshCraftingSlots();
        });

    /// <summary>Drops the items into the cauldron and stirs them.</summary>
    internal static void Cook(Player player, params int[] items)
    {
        DropIn(player, items);
        Stir(player, turns: 8);
    }

    /// <summary>Opens the bag at the cauldron and drags the items onto its liquid, one by one, then closes the bag to stir.</summary>
    private static void DropIn(Player player, params int[] items)
    {
        player.WalkTo(27, 18);
        player.Tap<CraftingObject>(station => station == Cauldron);
        player.WaitForScreen(ScreensController.ScreenType.InventoryScreen);
        player.Wait(1);
        foreach (var item in items)
        {
            var before = Cauldron.CraftingItems.Count;
            player.Drag(player.Where(Sack.Cells.First(cell => cell.Item?.item_type == item)), Liquid(0));
            player.WaitFor(() => Cauldron.CraftingItems.Count == before + 1);
        }

        player.CloseScreen();
        player.Wait(1);
    }

    private static void Stir(Player player, int turns)
    {
        var middle = Liquid(0);
        player.Circle(middle, Vector2.Distance(middle, Liquid(Cauldron.SurfaceRadius * 0.6f)), turns, SecondsPerTurn);
    }

    /// <summary>Where on the screen a point of the liquid is, that far towards the viewer's right of its middle.</summary>
    private static Vector2 Liquid(float right) => AimAt(Cauldron.CauldronSurface.Transform.Position + new Vector3(right, 0, 0)).Point;

    /// <summary>Ten garden benches in the east meadow earn the wood badge, which hurries the timber stall's trader.</summary>
    private static void PlaceBenches(GameSaveData save)
    {
        var diff = save.HomeIslandMapDiff ??= new();
        var meadow = (diff.map_diff_data ??= []).Find(subsection => subsection.refuid == 0);
        if (meadow is null)
            diff.map_diff_data.Add(meadow = new() { refuid = 0 });
        GridPoint[] cells = [new(38, 16), new(40, 16), new(42, 16), new(44, 16), new(46, 16), new(38, 27), new(40, 27), new(44, 27), new(46, 27), new(39, 18)];
        diff.max_uid = Math.Max(diff.max_uid, PlacedUids);
        (meadow.map_tiles ??= []).AddRange(cells.Select(cell => new MapTileDiff { x = cell.x, y = cell.y, assetid = GardenBench, uid = ++diff.max_uid }));
    }

    /// <summary>Changes the save that the story starts from, after whatever else prepared it.</summary>
    private static void ChangeSave(Action<GameSaveData> change)
    {
        var file = Path.Combine(Application.DataFolder, SaveDataManager.LOCAL_GAME_STATE_FILENAME);
        var serializer = new ProtoSerializer();
        var save = serializer.Deserialize<GameSaveData>(File.ReadAllBytes(file));
        change(save);
        File.WriteAllBytes(file, serializer.ToBytes(save));
    }

    internal static CraftingObject Station(int uid) => SceneManager.FindComponents<CraftingObject>().Single(station => station.mOriginalUID == uid);

    /// <summary>Walks up to the station, turns the view if someone stands in front of it, and opens its book.</summary>
    internal static void OpenStation(Player player, CraftingObject station, int x, int y)
    {
        player.WalkTo(x, y);
        player.TurnToSee(station);
        player.Tap(station);
        player.WaitForScreen(ScreensController.ScreenType.CraftingRecipeScreen);
        player.Wait(1);
    }

    /// <summary>Picks up a recipe's output in the open book and lets it go over the station's panel.</summary>
    internal static void DragOntoStation(Player player, int output)
    {
        var from = player.Where(Row(output).OutputItemButton);
        player.Drag(from, player.Where(CraftingRecipeScreen.Instance.InteractionPanel), seconds: 0.8f);
    }

    /// <summary>
    /// The texts of the recipes in the open book drawn smaller than their size, to fit a card, a button or a count's pill too small;
    /// null for none.
    /// </summary>
    private static string? ShrunkenRecipeText() => LabelPlaythroughs.Shrunk(CraftingRecipeScreen.Instance.RecipeItems
        .SelectMany(row => row.GetComponentsInChildren<Text>()).Where(text => text.IsActiveAndEnabled));

    /// <summary>Two recipes in the open book whose cards overlap; null when each stands clear of the others.</summary>
    private static string? OverlappingRecipes()
    {
        var cards = CraftingRecipeScreen.Instance.RecipeItems
            .Select(row => (Name: row.mainLabel.Value, Covers: CanvasGeometry.ScreenRect(row.RectTransform, false))).ToList();
        return cards.SelectMany((one, i) => cards.Skip(i + 1).Where(other => other.Covers.Overlaps(one.Covers))
                .Select(other => $"{one.Name} and {other.Name}"))
            .FirstOrDefault();
    }

    /// <summary>
    /// What lies wrong over the open book: beside a station, which shows no tabs, a band left empty where they would stand; in the
    /// book with its tabs, the tabs over its top. Null when the book keeps as far from the top as from its sides, or lies under the tabs.
    /// </summary>
    internal static string? GapOverTheBook()
    {
        var screen = CraftingRecipeScreen.Instance;
        var book = CanvasGeometry.ScreenRect(screen.ContentScrollRect.RectTransform, false);
        var pages = CanvasGeometry.ScreenRect(screen.ContentScrollRect.Transform.Parent!.Parent!.SceneObject.RequireComponent<RectTransform>(), false);
        if (screen.BackgroundPanel.ActiveInHierarchy)
        {
            var tabs = CanvasGeometry.ScreenRect(screen.BackgroundPanel.RequireComponent<RectTransform>(), false);
            return book.YMax > tabs.Y + 0.5f ? $"the tabs at {tabs} lie over the book at {book}" : null;
        }

        var (side, top) = (book.X - pages.X, pages.YMax - book.YMax);
        return top > side + 0.5f ? $"the book at {book} lies {top:F0} pixels below the top of its pages, and {side:F0} from their side" : null;
    }

    internal static CraftingRecipeItemController Row(int output) =>
        CraftingRecipeScreen.Instance.RecipeItems.Single(row => row.OutputItem == output);
}
