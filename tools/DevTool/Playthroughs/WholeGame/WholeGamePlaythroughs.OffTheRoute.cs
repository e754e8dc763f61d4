using Quillhaven.Kelpmoor.DevTool.Playthroughs.Activities;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Crafting;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Island;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Minigames;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.WholeGame;

/// <summary>The chapters that the story's people send the captain to beside its own way: what each island has to do besides.</summary>
internal static partial class WholeGamePlaythroughs
{
    private const int FirstShiftPay = 60, SecondShiftPay = 70, PrintsPay = 35, GrocerSupplyPay = 25, GrocerSlots = 2;
    private const int HomeWorkbench = 3201, WoodenBowl = 730, BowlPay = 25;

    /// <summary>The stands of Hetty's garden stall beside her, from the west.</summary>
    private static readonly int[] HettysStands = [459, 460, 461];

    private static int Coins => GameStateManager.Instance.AmountCoins;

    /// <summary>Wenna sends the captain to Hake, who says where snappers bite; one caught there lights his shrine on the dunes.</summary>
    private static void AnOfferingForHake(Player player)
    {
        player.GoAshore();
        HarbourSteps.AskHakeWhatTheShrineWants(player);
        HarbourSteps.FishForASnapper(player);
        HarbourSteps.OfferASnapper(player);
    }

    /// <summary>
    /// Hake sends the captain to the Salt Kettle, where Perrin pays for the first evening and asks for another, busier one; the
    /// captain waits at table through it, and is paid for that too.
    /// </summary>
    private static void AnotherEveningAtTheKettle(Player player)
    {
        player.GoAshore();
        var coins = Coins;
        player.TakeTheJob();
        player.Expect(Coins, coins + FirstShiftPay);
        player.Expect(RestaurantSteps.OfferedDifficulty, 0);

        player.WinShift(() => player.Expect(RestaurantSteps.Restaurant.Tutorial is { NeedsTutorial: false }, "the lesson is behind the captain"));
        coins = Coins;
        player.TakeTheJob();
        player.Expect(Coins, coins + SecondShiftPay);
    }

    /// <summary>Wick has nothing to eat Auntie's pie from: the workbench beside the cauldron turns a bowl from one log.</summary>
    private static void TurnABowlForWick(Player player)
    {
        if (!WickWantsABowl)
            player.CallOn("wick");
        player.Expect(WickWantsABowl, "Wick asks for a wooden bowl");
        if (ErrandSteps.Carried("log") == 0)
            player.PickUp("log");

        var workbench = CraftingPlaythroughs.Station(HomeWorkbench);
        CraftingPlaythroughs.OpenStation(player, workbench, 30, 18);
        player.Tap(CraftingPlaythroughs.Row(WoodenBowl).m_CraftButton);
        player.WaitFor(() => workbench.IsCrafting);
        player.Look("the workbench turns a bowl");
        player.CloseScreen();
        player.WaitUntilFree();
        player.WaitFor(() => workbench.mCraftingObjectsReadyModification is not null, seconds: 60, words: "the bowl is turned");
        player.Tap<CraftingObject>(station => station == workbench);
        player.WaitFor(() => InventoryManager.Instance.GetNumItemsOfType(0, WoodenBowl) == 1, words: "the bowl is in the bag");
        player.WaitUntilFree();
        var coins = Coins;
        player.CallOn("wick");
        player.Expect(Coins, coins + BowlPay);
        if (TucksHunts.Count == 0)
            player.CallOn("wick");
        player.Expect(TucksHunts.Exists(mission => mission.Requirement == DialogueRequirementType.ReqSpeakToNPC), "Wick sends the captain to Tuck");
    }

    private static bool WickWantsABowl => DialogueManager.Instance.GetAllActiveMissions()
        .Exists(mission => mission is { CharName: "wick", Requirement: DialogueRequirementType.ReqCraftItem });

    /// <summary>With the lookout taken, Lark has prints for Nell, whose farm the captain is bound for.</summary>
    private static void ALetterForTheFarm(Player player)
    {
        player.GoAshore();
        PostSteps.TakeOnADelivery(player, "lark");
    }

    /// <summary>Lark's letter goes in the letterbox by Nell's farmhouse.</summary>
    private static void PostLarksLetter(Player player)
    {
        player.GoAshore();
        PostSteps.PostIt(player);
    }

    /// <summary>Home at the story's end, Lark has heard from Nell, and pays for the letter's carriage.</summary>
    private static void LarkHasWordFromNell(Player player)
    {
        player.GoAshore();
        PostSteps.SayItGotThere(player, "lark", PrintsPay);
    }

    /// <summary>
    /// Lark's word sends the captain to the market: Ottoline hired to run the grocer's stall, two coconuts on its slots for Pell's
    /// errand, and five spare things turned in the Remaker for a prize; and on the way back, a piece bought at Hetty's garden stall.
    /// </summary>
    private static void AMarketDayAtHome(Player player)
    {
        player.GoAshore();
        TradePlaythroughs.Hire(player, "ottoline");
        player.CallOn("pell");
        player.Expect(DialogueManager.Instance.HasUncompletedMissionWithRequirement(DialogueRequirementType.ReqSupplyTrader), "Pell asks for the stall to be supplied");
        for (var carried = ErrandSteps.Carried("coconut"); carried < GrocerSlots; carried++)
            player.Harvest("coconut");

        TradePlaythroughs.OpenStall(player);
        for (var slot = 0; slot < GrocerSlots; slot++)
            TradePlaythroughs.Supply(player, "coconut", slot);
        player.WaitFor(() => DialogueManager.Instance.GetAllActiveMissions().Single(mission => mission.Requirement == DialogueRequirementType.ReqSupplyTrader)
            .TargetObjects.All(target => target.completed), words: "the stall holds what Pell asked for");
        player.WaitUntilFree();
        var coins = Coins;
        player.CallOn("pell");
        player.Expect(Coins, coins + GrocerSupplyPay);

        TradePlaythroughs.FillTheRemaker(player);
        TradePlaythroughs.TurnTheDial(player);
        TradePlaythroughs.StopTheReel(player);
        BuyAtHettysStall(player);
    }

    /// <summary>Buys whatever the first of Hetty's stands that has a piece today offers.</summary>
    private static void BuyAtHettysStall(Player player)
    {
        var coins = Coins;
        var stand = SceneManager.FindComponents<ForSaleIslandDecoration>().First(stand => HettysStands.Contains(stand.mOriginalUID) && stand.InStock);
        player.Approach(stand);
        player.Tap(stand);
        player.WaitFor("Buy");
        player.WaitFor(() => !ScreensController.Instance.IsTransitionHappening);
        player.Look("Hetty's stall offers a piece for the garden");
        player.Tap("Buy");
        player.WaitFor(() => !PurchaseDecorationMenu.Instance.Exists);
        player.WaitUntilFree();
        player.Expect(Coins < coins, "the piece is paid for");
        player.Expect(!stand.InStock, "the stand is sold out");
    }
}
