using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Activities.FarmSteps;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking.TalkingSteps;
using State = Quillhaven.Kelpmoor.Game.Island.Activities.Receivers.ItemReceiverObject.ItemReceiverState;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Activities;

/// <summary>
/// Nell's errands about the farm at Barley Steps, one after another: the hen fed, a bucket drawn at the well, a loaf baked in the
/// oven, flowers for the hive and berries on the bird table, each paid for when Nell hears that it is done.
/// </summary>
internal static class FarmErrandSteps
{
    private const int Hen = 410, Well = 420, Oven = 421, Hive = 422, BirdTable = 423;
    private const int FullBucket = 911, Bread = 912, Feather = 540;
    private static readonly TimeSpan WellFill = TimeSpan.FromMinutes(2), OvenBake = TimeSpan.FromMinutes(10), BirdVisit = TimeSpan.FromMinutes(5);

    private static int Coins => GameStateManager.Instance.AmountCoins;

    /// <summary>Each errand is asked, done and paid for before the next is offered.</summary>
    public static void HelpNell(Player player)
    {
        AskNell(player, Hen);
        player.PickUp("chicken_feed");
        FeedForNell(player, Thing<FeedableLivestock>(Hen));

        AskNell(player, Well);
        player.PickUp("empty_bucket");
        TakeWhatItMakes(player, Thing<ItemReceiverObject>(Well), WellFill, FullBucket);

        AskNell(player, Oven);
        player.PickUp("grain");
        TakeWhatItMakes(player, Thing<ItemReceiverObject>(Oven), OvenBake, Bread);

        AskNell(player, Hive);
        player.PickUp("flower");
        FeedForNell(player, Thing<ItemReceiverObject>(Hive));

        AskNell(player, BirdTable);
        player.Harvest("berries");
        var table = Thing<ItemReceiverObject>(BirdTable);
        FeedForNell(player, table);
        player.SkipTime(BirdVisit);
        player.WaitFor(() => table.ActiveItemReceiverState == State.Idle, words: "a bird has been and gone");
        player.PickUp("feather");
        player.Expect(Carried(Feather) > 0, "the bird left a feather");
    }

    private static bool IsSentTo(int uid) =>
        DialogueManager.Instance.GetAllActiveMissions().Any(mission => mission.TargetObjects.Any(target => target.uid == uid));

    /// <summary>
    /// Nell sets each errand as she speaks, straight after paying for the last, and its marker stands over the thing that she sends the
    /// visitor to; the first she sets when spoken to.
    /// </summary>
    private static void AskNell(Player player, int sentTo)
    {
        if (!IsSentTo(sentTo))
        {
            GreetNell(player);
            player.ListenToTheEnd();
            player.WaitUntilFree();
        }

        player.Expect(IsSentTo(sentTo), $"Nell sends the visitor to {sentTo}");
    }

    /// <summary>She walks between the beds and the farmhouse; a tap that finds her where the crew cannot stand beside her is made again.</summary>
    private static void GreetNell(Player player)
    {
        const int Attempts = 3;
        for (var attempt = 0; attempt < Attempts && !IsTalking; attempt++)
        {
            player.Approach(Resident("nell"));
            player.TurnToSee(Resident("nell"));
            player.Tap(Resident("nell"));
            player.Wait(2);
        }

        player.WaitFor(() => SpeechBubbleController.Instance.TextAnimating || IsTalking);
        player.Wait(0.5f);
    }

    /// <summary>A feeding errand is done once the thing is fed, and paid for when Nell is told.</summary>
    private static void FeedForNell(Player player, ItemReceiverObject receiver)
    {
        var coins = Coins;
        Feed(player, receiver);
        GreetNell(player);
        player.ListenUntil(() => Coins > coins);
        player.ListenToTheEnd();
        player.WaitUntilFree();
    }

    /// <summary>Feeds the thing for Nell, then waits while it works and takes what it made.</summary>
    private static void TakeWhatItMakes(Player player, ItemReceiverObject receiver, TimeSpan takes, int made)
    {
        FeedForNell(player, receiver);
        player.SkipTime(takes);
        player.WaitFor(() => receiver.ActiveItemReceiverState == State.HoldingGrownItem, words: "it is ready");
        Collect(player, receiver, made);
    }
}
