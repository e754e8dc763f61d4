using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Activities;

/// <summary>Brinewick's harbour: the sea shrine that takes an offering, and Gwen's beach clean.</summary>
internal static class HarbourSteps
{
    private const int SeaShrine = 320, Brazier = 323, GarbageBag = 399;
    private const string Accept = "Of course!";

    /// <summary>Hears an ask out, saying yes if it is put as a question.</summary>
    private static void TakeOn(Player player)
    {
        player.ListenUntil(() => player.Sees(Accept) || !TalkingSteps.IsTalking);
        if (player.Sees(Accept))
            player.Tap(Accept);
        player.ListenToTheEnd();
        player.WaitUntilFree();
    }

    /// <summary>Hake asks for a Coral Snapper at the shrine; given from the bag, it lights the shrine and finishes his errand.</summary>
    public static void MakeAnOffering(Player player)
    {
        var coins = GameStateManager.Instance.AmountCoins;
        player.Approach(TalkingSteps.Resident("hake"));
        player.TalkTo("hake");
        TakeOn(player);

        var shrine = FarmSteps.Thing<SacrificeItemObject>(SeaShrine);
        var snapper = FarmSteps.Carried(shrine.InventoryItemId);
        player.Expect(snapper > 0);
        player.Approach(shrine);
        player.Tap(shrine);
        player.WaitForScreen(ScreensController.ScreenType.InventoryScreen);
        var cell = InventoryMultiScreen.Instance.InventoryPanel.Cells.First(cell => cell.Item?.item_type == shrine.InventoryItemId);
        player.Drag(player.Where(cell), player.Where("Hand"));
        player.WaitFor(() => shrine.GetComponent<ConnectionOutput>() is { Activated: true }, words: "the shrine is lit");
        player.WaitUntilFree();
        player.Expect(FarmSteps.Carried(shrine.InventoryItemId), snapper - 1);

        player.Approach(TalkingSteps.Resident("hake"));
        player.TalkTo("hake");
        player.ListenUntil(() => GameStateManager.Instance.AmountCoins > coins);
        player.ListenToTheEnd();
    }

    /// <summary>Gwen's job scatters litter on the beach; each piece picked up and burnt finishes a part of it, and all of them the job.</summary>
    public static void CleanTheBeach(Player player)
    {
        player.Approach(TalkingSteps.Resident("gwen"));
        player.TalkTo("gwen");
        TakeOn(player);

        var litter = SceneManager.FindComponents<QuestCollectionObject>();
        player.Expect(litter.Count > 0 && litter.All(piece => piece.QuestActive));
        foreach (var piece in litter)
        {
            player.Use(piece);
            player.Expect(!piece.QuestActive);
        }

        player.Expect(FarmSteps.Carried(GarbageBag), litter.Count);
        player.Use(FarmSteps.Thing<QuestSpecialItemReceiver>(Brazier));
        player.Wait(3);
        player.WaitUntilFree();
        player.Expect(FarmSteps.Carried(GarbageBag), 0);
        player.Expect(!DialogueManager.Instance.GetAllActiveMissions().Any(
            job => job.Requirement == DialogueRequirementType.ReqGarbageCollectionJob && job.TargetObjects.Any(target => !target.completed)));
    }
}
