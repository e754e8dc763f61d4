using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Activities.FishingSteps;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Activities;

/// <summary>What there is to do on the islands besides talking: fishing at Brinewick, its sea shrine and its beach clean.</summary>
internal static class IslandActivityPlaythroughs
{
    private const int Bag = 0;

    [Playthrough("island-activities")]
    private static void IslandActivities(Story story)
    {
        story.StartFrom("FishingCrew");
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
        });
    }

    /// <summary>Every catch is an item tagged as fish.</summary>
    private static int FishInTheBag() => InventoryManager.Instance.GetAllItemsForCollection(Bag)?
        .Count(item => InventoryManager.Instance.GetItemDefinitionForItem(item.item_type)?.tags?.Contains(FishTag) == true) ?? 0;

    private const int FishTag = 131;
}
