using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Activities.FishingSteps;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Activities;

/// <summary>
/// What there is to do on the islands besides talking: fishing at Brinewick, its sea shrine and its beach clean, then cutting stone and
/// fighting at Flintcrag; and last a day on the farm at Barley Steps, with its beds, its animals, and its well, oven, hive and bird table.
/// </summary>
internal static class IslandActivityPlaythroughs
{
    private const int Bag = 0;

    /// <summary>
    /// A cast asked for as the menu opens, and the bag opened from it as the party sets off, plays on behind the bag. Closed, the bag
    /// leaves the menu hidden while the lure is out, as through any cast: shown, it would open the shops over the fishing, which would
    /// then take their close button away. The fishing's own close button comes back with the island, and ends the cast.
    /// </summary>
    [Playthrough("fishing-behind-the-bag")]
    private static void FishingBehindTheBag(Story story)
    {
        story.StartFrom("FishingCrew");
        story.Launch(player =>
        {
            player.GoAshore();
            player.Tap("MenuButton");

            // The menu slides down over the island, and the foot of the screen is the last of it to be covered.
            player.TapWater([.. OpenWater().OrderBy(water => Player.AimAt(water).Point.Y)]);
            player.Tap("Bag");
            player.WaitForScreen(ScreensController.ScreenType.InventoryScreen);
            player.WaitFor(() => FishingControlObject.Instance is { Exists: true, State: FishingControlObject.FishingState.InWater }, words: "the lure lands behind the bag");
            player.CloseScreen();
            player.WaitForScreen(ScreensController.ScreenType.GameScreen);
            player.Expect(MainMenuController.Instance.ContextButtonActive, false);
            player.WaitFor(() => ScreensController.Instance.IsCloseButtonShown, words: "the fishing's close button is back");
            player.CloseScreen();
            player.WaitUntilFree();
            player.Expect(MainMenuController.Instance.ContextButtonActive, true);
        });
    }

    /// <summary>Closed while the fisher holds up the fish just landed, the next launch finds the fish in the bag.</summary>
    [Playthrough("fishing-closed-as-the-fish-is-held-up")]
    private static void ClosedAsTheFishIsHeldUp(Story story)
    {
        story.StartFrom("FishingCrew");
        story.Launch(player =>
        {
            player.GoAshore();
            player.Remember("fish", FishInTheBag());
            LandAFish(player);
            player.WaitFor(() => FishingControlObject.Instance is { State: FishingControlObject.FishingState.Idle }, words: "the fish is out of the water");
        });
        story.Launch(player =>
        {
            player.GoAshore();
            player.Expect(FishInTheBag(), player.Recall<int>("fish") + 1);
        });
    }

    [Playthrough("island-activities")]
    private static void IslandActivities(Story story)
    {
        // The captain cuts stone and fights until there is a crew for it, and the boat may sail on to Flintcrag.
        story.StartFrom("FishingCrew", save =>
        {
            save.CrewData?.Find(member => member.captain)?.skills.AddRange([new() { type = (int)SkillType.Mining }, new() { type = (int)SkillType.Combat }]);
            (save.EventKeyDictionary ??= [])["boat_enabled"] = 1;
            save.EventKeyDictionary["enable_free_sail"] = 1;
        });
        story.Launch(player =>
        {
            player.GoAshore();
            player.Expect(SaveDataManager.Instance.GetEventKey(FishingControlObject.FishingCompleteKey), 0);
            var fish = FishInTheBag();
            LandAFish(player);
            player.WaitUntilFree();
            player.Expect(SaveDataManager.Instance.GetEventKey(FishingControlObject.FishingCompleteKey), 1);
            player.Expect(FishInTheBag(), fish + 1);
            player.Remember("fish", FishInTheBag());
        });
        story.Launch(player =>
        {
            player.GoAshore();
            player.Expect(FishInTheBag(), player.Recall<int>("fish"));
            LandAFish(player, framesPerMove: 2);
            player.WaitUntilFree();
            player.Expect(SaveDataManager.Instance.GetEventKey(FishingControlObject.FishingCompleteKey), 2);
            HarbourSteps.MakeAnOffering(player);
            HarbourSteps.CleanTheBeach(player);
            HarbourSteps.SmuggleAParcel(player);
        });

        // Then on to Flintcrag, to learn the cut in its quarry and to fight in its old workings.
        story.Launch(player =>
        {
            player.GoAshore();
            HarbourSteps.ContactHasGone(player);
            SailOnToFlintcrag(player);
            MineAndFightPlaythroughs.Practise(player);
            MineAndFightPlaythroughs.CutABlock(player, MineAndFightPlaythroughs.QuarryBlocks[2]);
            MineAndFightPlaythroughs.PractiseOnTheDummy(player);
            MineAndFightPlaythroughs.FaceTheCaveGnome(player);
        });

        // Then a day on the farm at Barley Steps, where Nell sends the visitor to each of the yard's animals, well, oven, hive and bird table.
        story.MoveOnTo("FarmVisit");
        FarmPlaythroughs.PlayADay(story, feedTheHen: FarmErrandSteps.HelpNell);
    }

    /// <summary>From the berth beside the boat, by way of the map and a voyage.</summary>
    private static void SailOnToFlintcrag(Player player)
    {
        const int Flintcrag = MineAndFightPlaythroughs.Flintcrag;
        var berth = Player.Ground.currentMapSource.FindGridStartPosition();
        player.WalkTo(berth.x + 1, berth.y + 1);
        SeaPlaythroughs.OpenTheMap(player);
        SeaPlaythroughs.BringIntoView(player, Flintcrag);
        SeaPlaythroughs.CastOff(player, Flintcrag);
        SeaPlaythroughs.GoAshore(player, Flintcrag);
        player.GoAshore();
    }

    /// <summary>Every catch is an item tagged as fish.</summary>
    private static int FishInTheBag() => InventoryManager.Instance.GetAllItemsForCollection(Bag)?
        .Count(item => InventoryManager.Instance.GetItemDefinitionForItem(item.item_type)?.tags?.Contains(FishTag) == true) ?? 0;

    private const int FishTag = 131;
}
