using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Activities.FarmSteps;
using State = Quillhaven.Kelpmoor.Game.Island.Activities.Receivers.ItemReceiverObject.ItemReceiverState;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Activities;

/// <summary>A day on the farm at Barley Steps: a crop picked, the hen fed and her egg taken, the goat's milk hurried for pearls.</summary>
internal static class FarmPlaythroughs
{
    public const int FirstBed = 400, Hen = 410;
    private const int NestBox = 411, Goat = 412, Egg = 61, Milk = 75;
    private const int SkipCost = 2;

    /// <summary>A picked bed is left out of the island until it grows again.</summary>
    private static bool IsBare(int uid) => !SceneManager.FindComponents<FarmPlotObjectBehaviour>().Any(bed => bed.mOriginalUID == uid && !bed.Destroyed);

    [Playthrough("island-farm")]
    private static void Farm(Story story)
    {
        // Noon, local time, as the computer's clock runs in UTC under test.
        story.StartFrom("FarmVisit");
        PlayADay(story, feedTheHen: player =>
        {
            player.PickUp("chicken_feed");
            Feed(player, Thing<FeedableLivestock>(Hen));
        });
    }

    /// <summary>
    /// From a noon arrival at Barley Steps to the next morning: a bed picked and the hen fed, then her egg, the goat hurried for pearls,
    /// the animals asleep at night and the bed grown again at six.
    /// </summary>
    public static void PlayADay(Story story, Action<Player> feedTheHen)
    {
        story.Launch(player =>
        {
            player.GoAshore();
            player.Remember("crop", Pick(player, Thing<FarmPlotObjectBehaviour>(FirstBed)));
            feedTheHen(player);
        });

        // The egg is laid while the player is away, and the picked bed stays bare until six the next morning.
        story.StayAway(TimeSpan.FromHours(1));
        story.Launch(player =>
        {
            player.GoAshore();
            player.Expect(IsBare(FirstBed));
            player.WaitFor(() => Thing<DepositItemObject>(NestBox).DepositObjectActive, words: "the egg is in the nest box");
            Collect(player, Thing<DepositItemObject>(NestBox), Egg);

            player.PickUp("hay");
            var goat = Thing<FeedableLivestock>(Goat);
            Feed(player, goat);
            var pearls = GameStateManager.Instance.AmountJewels;
            player.Approach(goat);
            player.Tap(goat);
            player.WaitFor($"for {SkipCost} pearls");
            player.Tap("Yes");
            player.WaitFor(() => goat.ActiveItemReceiverState == State.HoldingGrownItem, words: "the milk is ready");
            player.WaitUntilFree();
            player.Expect(GameStateManager.Instance.AmountJewels, pearls - SkipCost);
            Collect(player, goat, Milk);
        });

        // At nine in the evening the animals are asleep; at six the next morning the bed has grown again.
        story.StayAway(TimeSpan.FromHours(8));
        story.Launch(player =>
        {
            player.GoAshore();
            player.WaitFor(() => Thing<FeedableLivestock>(Hen).IsAsleep, words: "the hen is asleep");
            player.Expect(IsBare(FirstBed));
        });
        story.StayAway(TimeSpan.FromHours(10));
        story.Launch(player =>
        {
            player.GoAshore();
            var bed = Thing<FarmPlotObjectBehaviour>(FirstBed);
            player.Expect(!bed.Destroyed);
            player.Expect(bed.InventoryItemId != player.Recall<int>("crop"));
        });
    }
}
