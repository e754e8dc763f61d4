using Quillhaven.Kelpmoor.DevTool.Playthroughs.Activities;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;
using Quillhaven.Kelpmoor.Game.Island.Minigames.Rewiring;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Puzzles.PuzzleSteps;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking.TalkingSteps;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Puzzles;

/// <summary>The puzzles of Coral Reach: Brinewick's lighthouse wiring.</summary>
internal static class PuzzlePlaythroughs
{
    private const int Brinewick = 6, LampCabinet = 361, OldLighthouseUid = 360;

    [Playthrough("puzzles")]
    private static void Puzzles(Story story)
    {
        // At night, when the lamp matters and the village is asleep; Wenna keeps watch.
        story.Begins = story.Begins.AddHours(23 - story.Begins.Hour);
        story.StartFrom("SaveDataProgress1", save => save.IslandId = Brinewick);
        story.Launch(player =>
        {
            player.GoAshore();
            RelightTheLighthouse(player);
        });
        story.Launch(player =>
        {
            player.GoAshore();
            player.Expect(string.Join(", ", LitLamps()), "KeptLamp");
        });
    }

    /// <summary>
    /// Wenna asks for the wiring to be mended. Before she asks, the cabinet has nothing to do; after, its first puzzle is the simple
    /// one, solved by sliding tiles until the wire runs through, which lights the lamp and pays her reward.
    /// </summary>
    public static void RelightTheLighthouse(Player player)
    {
        var cabinet = FarmSteps.Thing<RewiringMinigameObject_Job>(LampCabinet);
        player.Expect(!LampIsLit());
        player.Use(cabinet);
        player.Expect(cabinet.PuzzleState, RewiringMinigameObject.State.NO_MISSION);

        TakeOn(player, "wenna");
        player.Approach(cabinet);
        player.Tap(cabinet);
        player.Expect(MendTheWiring(player), (5, 5));
        player.Expect(RewiringMinigameObject.GetNumRewireCompletions(), 1);
        player.WaitFor(LampIsLit, words: "the lamp is lit");

        var coins = GameStateManager.Instance.AmountCoins;
        player.Greet("wenna");
        player.ListenUntil(() => player.Sees("Collect"));
        player.Tap("Collect");
        player.WaitFor(() => DailyRewardPopup.Instance._CongratulationsPopup.IsVisible, words: "the day's pay is given");
        player.Tap("TakePrize");
        player.WaitFor(() => !DailyRewardPopup.Instance._CongratulationsPopup.SceneObject.ActiveSelf, words: "the pay is put away");
        player.CloseScreen();
        player.WaitFor(() => GameStateManager.Instance.AmountCoins > coins, words: "the pay is counted in");
        player.ListenToTheEnd();
        player.Expect(GameStateManager.Instance.AmountCoins, coins + 60);
        player.Expect(LitLamps().Contains("KeptLamp"), "Wenna keeps the lamp lit once thanked");
    }

    private static bool LampIsLit() => LitLamps().Any();

    private static IEnumerable<string> LitLamps() => ((string[])["Lamp", "KeptLamp"])
        .Where(lamp => FarmSteps.Thing<OldLighthouse>(OldLighthouseUid).Transform.Find(lamp)?.SceneObject.ActiveSelf == true);
}
