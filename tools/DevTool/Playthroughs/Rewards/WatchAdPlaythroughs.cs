namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Rewards;

/// <summary>
/// The second-chance offer answers each showing exactly once: yes when its button is pressed, no when the five seconds run out.
/// A desktop never has an advert ready, so the game itself never opens it; the story does.
/// </summary>
internal static class WatchAdPlaythroughs
{
    private static WatchAdForRewardPopup Offer => WatchAdForRewardPopup.Instance;

    [Playthrough("rewards-second-chance-offer")]
    internal static void SecondChance(Story story)
    {
        story.StartFrom("PrologueSkipped");
        story.Launch(player =>
        {
            player.GoAshore();
            var answers = new List<bool>();
            Offer.Show("The fish got away!", "Try again", answers.Add);
            player.WaitFor("5");
            player.Wait(1.2f);
            player.Expect(player.Sees("4"), "the seconds count down");
            player.Tap("Try again");
            player.WaitUntilGone("The fish got away!");
            player.Expect(answers.SequenceEqual([true]), "pressing answers yes, once");

            answers.Clear();
            Offer.Show("The fish got away!", "Try again", answers.Add);
            player.Wait(WatchAdForRewardPopup.TIME_FOR_COUNTDOWN + 0.5f);
            player.Expect(!Offer.IsActive && !player.Sees("The fish got away!"), "the offer closes when its time runs out");
            player.Expect(answers.SequenceEqual([false]), "running out answers no, once");
        });
    }
}
