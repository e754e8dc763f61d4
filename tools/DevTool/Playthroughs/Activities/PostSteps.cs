using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking.TalkingSteps;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Activities;

/// <summary>Delivery errands: what an islander hands over to be carried, and the letterbox on another island that it goes into.</summary>
internal static class PostSteps
{
    private const string Accept = "Of course!";

    private static DialogueData? OpenDelivery => DialogueManager.Instance.GetAllActiveMissions()
        .FirstOrDefault(mission => mission.Requirement == DialogueRequirementType.ReqDeliverItem && mission.TargetObjects.Any(target => !target.completed));

    /// <summary>Hears the ask out, saying yes if it is put as a question; what is to be carried comes into the bag.</summary>
    public static void TakeOnADelivery(Player player, string giver)
    {
        player.Greet(giver);
        player.ListenUntil(() => player.Sees(Accept) || !IsTalking);
        if (player.Sees(Accept))
            player.Tap(Accept);
        player.ListenToTheEnd();
        player.WaitUntilFree();
        var delivery = OpenDelivery;
        player.Expect(delivery is not null, "a delivery is under way");
        player.Expect(FarmSteps.Carried(delivery!.Arg(3)) > 0, "what it carries is in the bag");
    }

    /// <summary>Finds the letterbox that the open delivery names on this island, and drags the carried item onto it.</summary>
    public static void PostIt(Player player)
    {
        var delivery = OpenDelivery ?? throw new PlaythroughException("There is no delivery under way.");
        var target = delivery.TargetObjects.First(target => !target.completed);
        player.Expect(target.IslandId, SaveDataManager.Instance.IslandId);
        var letterbox = SceneManager.FindComponents<ItemReceiverObject>().Single(box => box.mOriginalUID == target.uid);
        var carried = FarmSteps.Carried(delivery.Arg(3));
        FarmSteps.HandOver(player, letterbox, () => target.completed, "the letterbox has it");
        player.Expect(FarmSteps.Carried(delivery.Arg(3)), carried - 1);
    }

    /// <summary>Tells the giver that it got there, and is paid.</summary>
    public static void SayItGotThere(Player player, string giver, int pay)
    {
        var coins = GameStateManager.Instance.AmountCoins;
        player.Greet(giver);
        player.ListenUntil(() => GameStateManager.Instance.AmountCoins > coins);
        player.ListenToTheEnd();
        player.WaitUntilFree();
        player.Expect(GameStateManager.Instance.AmountCoins, coins + pay);
    }
}
