using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour.ErrandSteps;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking.TalkingSteps;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Island;

/// <summary>The market at home: hiring a trader through the story, supplying the stall, collecting, and buying a bigger stall.</summary>
internal static class TradePlaythroughs
{
    private const int Bag = InventoryManager.CREW_INVENTORY_INDEX, StartingPearls = 80, Apple = 501, Coconut = 500;

    private static int Coins => GameStateManager.Instance.AmountCoins;

    private static int Pearls => GameStateManager.Instance.AmountJewels;

    private static TraderObject? Grocer => SceneManager.FindComponents<TraderObject>().FirstOrDefault(trader => trader.TraderSkill == SkillType.TraderFoodIngredients);

    private static TradingUIController Stall => SceneManager.FindComponents<TradingUIController>().Single();

    [Playthrough("trade-and-recycle")]
    private static void TradeAndRecycle(Story story)
    {
        story.StartFrom("PrologueSkipped", save =>
        {
            save.Currencies = [(save.Currencies ?? [0])[0], StartingPearls, .. (save.Currencies ?? [0, 0]).Skip(2)];
            save.InventoryData?.Single(collection => collection.id == Bag).items =
                [new() { item_type = Apple }, new() { item_type = Apple }, new() { item_type = Coconut }];
        });
        story.Launch(player =>
        {
            player.GoAshore();
            Hire(player, "ottoline");
            player.Expect(Grocer is { NumSlotsAvailable: 2, OwnedTraderStand.UpgradeLevel: 0 });

            AcceptSupplyErrand(player);
            OpenStall(player);
            player.Expect(Stall.SlotBoxes.Count, 3);
            player.Expect(Stall.SlotBoxes[2].ActiveTradeState, TraderSlotBox.TradeState.UpgradeButton);

            Supply(player, "apple", slot: 0);
            player.Expect(Stall.SlotBoxes[0].ActiveTradeState, TraderSlotBox.TradeState.ItemSelling);
            player.Sees("2m00");

            // A busy slot takes nothing more.
            Supply(player, "apple", slot: 0);
            player.Expect(Carried("apple"), 1);
            Supply(player, "coconut", slot: 1);
            player.WaitFor(() => DialogueManager.Instance.GetAllActiveMissions() is [{ TargetObjects: var targets }] && targets.All(target => target.completed),
                words: "both deliveries of the errand count");
            player.WaitUntilFree();
            var coins = Coins;
            player.CallOn("pell");
            player.Expect((Coins, DialogueManager.Instance.GetAllActiveMissions().Count), (coins + 25, 0));
        });
        story.StayAway(TimeSpan.FromMinutes(3));
        story.Launch(player =>
        {
            player.GoAshore();
            player.WaitFor(() => Grocer is not null);
            OpenStall(player);
            player.Expect(Stall.SlotBoxes[0].ActiveTradeState, TraderSlotBox.TradeState.ReadyForCollection);

            var coins = Coins;
            player.Tap(Stall.SlotBoxes[0]);
            player.WaitFor(() => Coins == coins + 3, words: "the apple's price is paid");
            player.Expect(Stall.SlotBoxes[0].ActiveTradeState, TraderSlotBox.TradeState.Empty);

            player.Tap(Stall.SlotBoxes[2]);
            player.WaitFor("50 pearls");
            player.Tap("Yes");
            player.WaitFor(() => Grocer is { OwnedTraderStand.UpgradeLevel: 1 }, words: "the stall is a size bigger");
            player.WaitForScreen(ScreensController.ScreenType.InventoryScreen);
            player.Expect((Pearls, Stall.SlotBoxes.Count), (StartingPearls - 50, 4));
            player.Look("the grocer's stall has three slots and its upgrade");
            player.CloseScreen();
            player.ListenUntil(() => !IsTrading);
        });
    }

    private static bool IsTrading => GridSceneInteractionController.Instance.ActiveInteractionObject is TraderObject;

    private static void Hire(Player player, string name)
    {
        player.Greet(name);
        player.ListenUntil(() => player.Sees("Of course!") || !IsTalking);
        if (player.Sees("Of course!"))
            player.Tap("Of course!");
        player.ListenToTheEnd();
        player.WaitFor(() => SceneManager.FindComponents<TraderObject>().Any(), words: $"{name} stands behind the stall");
        player.WaitUntilFree();
    }

    private static void AcceptSupplyErrand(Player player)
    {
        player.CallOn("pell");
        player.Expect(DialogueManager.Instance.GetAllActiveMissions().Count, 1);
    }

    private static void OpenStall(Player player)
    {
        var grocer = Grocer ?? throw new PlaythroughException("Nobody runs the grocer's stall.");
        player.Approach(grocer);
        player.Tap(grocer);
        player.WaitFor(() => SpeechBubbleController.Instance.TextAnimating);
        player.ListenUntil(() => ScreensController.Instance.ActiveScreenType == ScreensController.ScreenType.InventoryScreen);
        player.WaitForScreen(ScreensController.ScreenType.InventoryScreen);
    }

    private static void Supply(Player player, string item, int slot)
    {
        var cell = InventoryMultiScreen.Instance.InventoryPanel.Cells.First(cell => cell.Item?.item_type == ItemId(item));
        player.Drag(player.Where(cell), player.Where(Stall.SlotBoxes[slot]));
        player.Wait(1);
    }
}
