/*
 * Plays the reward machine through two launches of one save, checking the pearls paid and the
 * glow. The first launch collects two tiers of one achievement and checks the exact sums; the
 * second starts from what was saved, empties the machine and then visits it with nothing due. Each
 * paying visit goes through PayATier, which opens the conversation with OpenMachine and returns
 * only once the machine has let go of the player.
 */
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Rewards;

/// <summary>The reward machine at home: it glows while a reached tier waits, and pays each tier once, one a visit.</summary>
internal static class RewardMachinePlaythroughs
{
    /// <summary>
    /// Collected indexes count from zero, so SecondTier is 1 once two tiers are paid.
    /// </summary>
    private const int MissionsDone = 45, FirstTierPearls = 5, SecondTierPearls = 15, GenerousHost = 1, SecondTier = 1, MostTiers = 40;

    private static AchievementRewardDeviceController Machine => SceneManager.FindComponent<AchievementRewardDeviceController>()!;

    private static bool Glowing => Machine.ReadyParticles.EmissionEnabled;

    /// <summary>
    /// The achievement whose tier is due next, not the tier itself; -1 when nothing is due.
    /// </summary>
    private static int NextDue => AchievementDataManager.Instance.GetNextAwardToCollect(out var id, out _) is null ? -1 : id;

    private static bool Busy => GridSceneInteractionController.Instance.ActiveInteractionObject is AchievementRewardDeviceController;

    [Playthrough("rewards-machine")]
    internal static void RewardMachine(Story story)
    {
        story.StartFrom("PrologueSkipped", save => (save.EventKeyDictionary ??= [])["complete_quests"] = MissionsDone);
        story.Launch(player =>
        {
            player.GoAshore();
            player.Expect(Glowing, "the machine glows while two tiers wait");
            // Both sums below are measured from this one count: 5 more after the first visit, 5 +
            // 15 = 20 more after the second.
            var pearls = GameStateManager.Instance.AmountJewels;
            PayATier(player, "you have earned 5 pearls");
            player.Expect(GameStateManager.Instance.AmountJewels, pearls + FirstTierPearls);
            player.Expect(Glowing, "the second tier still waits");

            PayATier(player, "you have earned 15 pearls");
            player.Expect(GameStateManager.Instance.AmountJewels, pearls + FirstTierPearls + SecondTierPearls);
            // Another achievement may still be due here, so this doesn't expect -1.
            player.Expect(NextDue != GenerousHost, "both of the missions' tiers are paid");
        });
        story.Launch(player =>
        {
            player.GoAshore();
            player.Expect(AchievementDataManager.Instance.GetAchievementCollectedIndex(GenerousHost), SecondTier);
            // The cap ends the loop if tiers never run out, and the glow check below then fails.
            for (var visits = 0; NextDue != -1 && visits < MostTiers; visits++)
                PayATier(player, "you have earned");
            player.Expect(!Glowing, "the glow goes out once nothing waits");
            var pearls = GameStateManager.Instance.AmountJewels;
            // PayATier would wait for a reward message, which this visit must not need.
            OpenMachine(player);
            player.ListenUntil(() => Machine.State == AchievementRewardDeviceController.MachineState.SayingGoodbye);
            player.WaitFor("No prize is waiting");
            player.ListenUntil(() => !Busy);
            player.Expect(GameStateManager.Instance.AmountJewels, pearls);
        });
    }

    /// <summary>Opens the machine, hears what it will pay, and taps through the payout to the goodbye.</summary>
    private static void PayATier(Player player, string offer)
    {
        OpenMachine(player);
        player.ListenUntil(() => Machine.State == AchievementRewardDeviceController.MachineState.PlayingRewardMessage);
        player.WaitFor(offer);
        player.ListenUntil(() => Machine.State == AchievementRewardDeviceController.MachineState.SayingGoodbye);
        player.WaitFor("There you are!");
        // Otherwise the next visit's wait for Busy could be met by this conversation.
        player.ListenUntil(() => !Busy);
    }

    private static void OpenMachine(Player player)
    {
        player.WalkTo(24, 29);
        player.Tap<AchievementRewardDeviceController>();
        player.WaitFor(() => Busy, words: "the machine talks");
        player.WaitFor("I keep the prizes");
    }
}
