using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Island;
using static Quillhaven.Kelpmoor.DevTool.Playing.Player;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Crafting;

/// <summary>The crafting stations, the recipe book and the teachers, played as a new player would meet them, and a stall that sells what was made.</summary>
internal static class CraftingPlaythroughs
{
    private const int Bag = 0;
    private const int Fish = 20, Kelp = 506, Log = 508, Plank = 301, WoodenBowl = 730, FishSoup = 700;
    private const int CauldronUid = 3200, WorkbenchUid = 3201;
    private const float SecondsPerTurn = 0.5f;

    private static InventoryManager Inventory => InventoryManager.Instance;

    private static CraftingObject Workbench => Station(WorkbenchUid);

    private static StirringCraftingObject Cauldron => (StirringCraftingObject)Station(CauldronUid);

    private static BaseInventoryPanel Sack => InventoryMultiScreen.Instance.InventoryPanel;

    [Playthrough("craft-and-trade")]
    private static void CraftAndTrade(Story story)
    {
        story.StartFrom("PrologueSkipped", save =>
        {
            save.Currencies = [500, 100];
            save.InventoryData?.Single(collection => collection.id == Bag).items =
                [.. ((int[])[Log, Fish, Fish, Fish, Kelp, Kelp]).Select(type => new InventoryItem { item_type = type })];
        });
        story.Launch(player =>
        {
            player.GoAshore();
            TeacherPlaythroughs.RefusedBeforeTheWiderSea(player);
            OpenStation(player, Workbench, 30, 18);
            player.Tap(Row(WoodenBowl).m_CraftButton);
            player.WaitFor(() => Workbench.IsCrafting);
            player.Expect(Inventory.GetNumItemsOfType(Bag, Log), 0);
            player.WaitFor(() => Workbench.SlotBoxes[0].ActiveCraftingState == CraftingSlotBox.CraftingState.Crafting);

            // One slot: a second craft is refused until another slot is bought.
            player.Tap(Row(Plank).m_CraftButton);
            player.WaitFor("Every slot is busy");
            player.Tap("OK");
            player.Tap(Workbench.SlotBoxes[1].SlotButton);
            player.Tap("Yes");
            player.WaitFor(() => Workbench.NumCraftingSlots == 2);
            player.Expect(GameStateManager.Instance.AmountJewels, 50);

            // The plank's two logs are bought for pearls, and it waits behind the bowl.
            player.Tap(Row(Plank).m_CraftButton);
            player.WaitFor("missing some ingredients");
            player.Tap("Yes");
            player.WaitFor(() => Workbench.NumQueuedItems == 1);
            player.Expect(GameStateManager.Instance.AmountJewels < 50);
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

            // Wick wants a fish soup from the cauldron. Fish and kelp alone are no recipe: stirred, they sink back out, and stay in the bag.
            player.CallOn("wick");
            DropIn(player, Fish, Kelp);
            Stir(player, turns: 8);
            player.WaitFor(() => Cauldron.CraftingItems.Count == 0 && !Cauldron.InteractionActive);
            player.Expect((Inventory.GetNumItemsOfType(Bag, Fish), Inventory.GetNumItemsOfType(Bag, Kelp), Cauldron.IsCrafting), (3, 2, false));
            player.WaitUntilFree();

            // Two fish and a kelp, in any order, make the soup, and only then leave the bag.
            DropIn(player, Kelp, Fish, Fish);
            player.Expect(Inventory.GetNumItemsOfType(Bag, Fish), 3);
            Stir(player, turns: 8);
            player.WaitFor(() => Cauldron.IsCrafting);
            player.Expect((Inventory.GetNumItemsOfType(Bag, Fish), Inventory.GetNumItemsOfType(Bag, Kelp)), (1, 1));
            player.WaitUntilFree();
            player.Wait(65);
            player.Tap<CraftingObject>(station => station == Cauldron);
            player.WaitFor(() => Inventory.GetNumItemsOfType(Bag, FishSoup) == 1);
            player.WaitUntilFree();
            var coins = GameStateManager.Instance.AmountCoins;
            player.CallOn("wick");
            player.Expect(GameStateManager.Instance.AmountCoins, coins + 30);

            // The plank from the workbench goes to the timber stall, for its new trader to sell.
            TradePlaythroughs.HireAndSupply(player, "thaddeus", SkillType.TraderWoodwork, Plank);
            player.Expect(Inventory.GetNumItemsOfType(Bag, Plank), 0);
        });
    }

    /// <summary>Where the cauldron has a craft running, what it makes.</summary>
    internal static int CauldronCrafting => Cauldron.mCraftingModification?.data_array is [var item, ..] ? item : -1;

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

    internal static CraftingObject Station(int uid) => SceneManager.FindComponents<CraftingObject>().Single(station => station.mOriginalUID == uid);

    internal static void OpenStation(Player player, CraftingObject station, int x, int y)
    {
        player.WalkTo(x, y);
        player.Tap<CraftingObject>(found => found == station);
        player.WaitForScreen(ScreensController.ScreenType.CraftingRecipeScreen);
        player.Wait(1);
    }

    internal static CraftingRecipeItemController Row(int output) =>
        CraftingRecipeScreen.Instance.RecipeItems.Single(row => row.OutputItem == output);
}
