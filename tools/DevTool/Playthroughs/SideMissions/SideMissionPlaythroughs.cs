using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Island;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour.ErrandSteps;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking.TalkingSteps;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.SideMissions;

/// <summary>What the islanders ask of a passer-by beside the story, played on their own islands from asking to reward.</summary>
internal static class SideMissionPlaythroughs
{
    private const int GullRock = 2, BarleySteps = 3, Mossgate = 4, Feather = 540, Bag = InventoryManager.CREW_INVENTORY_INDEX;

    private static int Coins => GameStateManager.Instance.AmountCoins;

    private static int Pearls => GameStateManager.Instance.AmountJewels;

    private static int Finished => SaveDataManager.Instance.GetEventKey("complete_quests");

    [Playthrough("side-gull-rock")]
    private static void OnGullRock(Story story)
    {
        story.StartFrom("PrologueSkipped", save => save.IslandId = GullRock);
        story.Launch(player =>
        {
            player.GoAshore();
            var (coins, pearls) = (Coins, Pearls);
            player.CallOn("wren");
            player.PickUp("shell");
            player.Give("wren");
            player.Expect(Coins, coins + 25);
            player.PickUp("kelp");
            player.Give("wren");
            player.Expect((Pearls, Finished), (pearls + 1, 2));

            // Marisol buys kelp as often as it is brought.
            player.PickUp("kelp");
            Sell(player, "marisol", "kelp");
            player.Expect((Coins, Carried("kelp")), (coins + 25 + 12, 0));
        });
    }

    [Playthrough("side-barley-steps")]
    private static void OnBarleySteps(Story story)
    {
        // Room for one thing more, so that Clover's honeycomb comes to a full bag.
        story.StartFrom("PrologueSkipped", save =>
        {
            save.IslandId = BarleySteps;
            save.InventoryData?.Single(collection => collection.id == Bag).items =
                [.. Enumerable.Range(0, 19).Select(_ => new InventoryItem { item_type = Feather })];
        });
        story.Launch(player =>
        {
            player.GoAshore();
            var coins = Coins;
            player.CallOn("alder");
            ShakeTheMarkedTrees(player);
            player.CallOn("alder");
            player.Expect(Coins, coins + 45);

            player.CallOn("clover");
            player.Harvest("berries");
            player.Expect(InventoryManager.Instance.SpaceInInventory(Bag), 0);
            player.Give("clover");
            player.Expect((Carried("honeycomb"), Carried("berries"), InventoryManager.Instance.SpaceInInventory(Bag)), (1, 0, 0));
            player.Expect(Finished, 2);
            BagPlaythroughs.OpenBag(player);
            player.WaitFor("20/20");
            player.CloseScreen();
        });
    }

    [Playthrough("side-mossgate")]
    private static void OnMossgate(Story story)
    {
        story.StartFrom("PrologueSkipped", save => save.IslandId = Mossgate);
        story.Launch(player =>
        {
            player.GoAshore();
            var coins = Coins;
            player.CallOn("quill");
            player.PickUp("stone");
            player.Give("quill");
            player.Expect((Coins, Finished), (coins + 35, 1));
            LookIntoALump(player);
        });
    }

    /// <summary>
    /// Quill's next errand: the crusted lump that he hands over, laid under the microscope, is looked into for five minutes, keeping what
    /// it is secret, and comes back as a find of its own; Quill pays once he hears of it.
    /// </summary>
    private static void LookIntoALump(Player player)
    {
        const int Microscope = 410;
        var microscope = Activities.FarmSteps.Thing<IdentifyMicroscope>(Microscope);
        if (!DialogueManager.Instance.GetAllActiveMissions().Any(mission => mission.TargetObjects.Any(target => target.uid == Microscope)))
            player.CallOn("quill");

        var coins = Coins;
        player.Expect(Carried("crusted_lump"), 1);
        Activities.FarmSteps.Feed(player, microscope);
        player.Expect(microscope.KeepSpawnSecret, "what the lump is stays secret while it is looked into");
        player.SkipTime(TimeSpan.FromMinutes(5));
        player.WaitFor(() => microscope.ActiveItemReceiverState == ItemReceiverObject.ItemReceiverState.HoldingGrownItem, words: "the lump is made out");
        Activities.FarmSteps.Collect(player, microscope, microscope.ActiveSpawnItem);
        player.Expect(Carried("crusted_lump"), 0);

        player.Greet("quill");
        player.ListenUntil(() => Coins > coins);
        player.HearOut();
        player.Expect(Coins, coins + 40);
    }

    /// <summary>Goes from marker to marker, nearest first, until the mission has no tree left to shake.</summary>
    private static void ShakeTheMarkedTrees(Player player)
    {
        var mission = DialogueManager.Instance.GetAllActiveMissions()[^1];
        while (mission.TargetObjects.FirstOrDefault(target => !target.completed) is not null)
        {
            var marked = SceneManager.FindComponents<ShakableObject>()
                .Where(tree => mission.TargetObjects.Any(target => !target.completed && target.uid == tree.mOriginalUID))
                .MinBy(tree => Vector3.Distance(tree.Transform.Position, Player.Party.LeaderPosition))!;
            player.Approach(marked);
            player.Expect(MarkersOverTreesInViewPointDown());
            player.Use(marked);
        }
    }

    /// <summary>A pin whose tree shows on the screen hangs over it, even near the top edge, and is never turned to point away.</summary>
    private static bool MarkersOverTreesInViewPointDown() => ObjectMarkersManager.Instance.Markers
        .Where(marker => marker is { visible: true, TargetObject: { } tree } && IsOnScreen(tree.Transform.Position))
        .All(marker => marker.MarkerObject.Transform.LocalRotation == Quaternion.Identity);

    /// <summary>On the screen and below the counters, which take its top tenth.</summary>
    private static bool IsOnScreen(Vector3 point) =>
        BasicCameraController.Instance.MainCamera.WorldToScreenPoint(point) is { Z: > 0 } pixel && Sight.IsOnScreen(pixel.XY)
        && pixel.Y < Screen.Height * 0.9f;

    /// <summary>Answers a buyer, and drags the thing from the bag into the open hand.</summary>
    private static void Sell(Player player, string buyer, string item)
    {
        player.Greet(buyer);
        player.Tap("Of course!");
        player.WaitForScreen(ScreensController.ScreenType.InventoryScreen);
        var cell = InventoryMultiScreen.Instance.InventoryPanel.Cells.First(cell => cell.Item?.item_type == ItemId(item));
        player.Drag(player.Where(cell), player.Where("Hand"));
        player.HearOut();
    }
}
