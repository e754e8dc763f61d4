using static Quillhaven.Kelpmoor.DevTool.Playing.Player;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Crafting;

/// <summary>The crafting stations, the recipe book and the teachers, played as a new player would meet them.</summary>
internal static class CraftingPlaythroughs
{
    private const int Bag = 0;
    private const int Fish = 20, Kelp = 506, Log = 508, Plank = 301, WoodenBowl = 730, FishSoup = 700;
    private const int WorkbenchUid = 3201;

    private static InventoryManager Inventory => InventoryManager.Instance;

    private static CraftingObject Workbench => Station(WorkbenchUid);

    [Playthrough("craft-and-trade")]
    private static void CraftAndTrade(Story story)
    {
        story.StartFrom("PrologueSkipped", save =>
        {
            save.Currencies = [500, 100];
            save.InventoryData?.Single(collection => collection.id == Bag).items =
                [.. ((int[])[Log, Fish, Fish, Kelp]).Select(type => new InventoryItem { item_type = type })];
        });
        story.Launch(player =>
        {
            player.GoAshore();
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
        });
    }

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
