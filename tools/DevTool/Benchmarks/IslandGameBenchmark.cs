using Quillhaven.Kelpmoor.DevTool.Playthroughs.Activities;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Carnival;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Minigames;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Carnival.CarnivalSteps;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Minigames.RestaurantSteps;
using static Quillhaven.Kelpmoor.Game.Island.Minigames.Carnival.Whackamole.WhackamoleMinigameObject;

namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

/// <summary>
/// The cost of a frame in the games played on the islands, in the player's window, played by pointer as their playthroughs play
/// them: the frames are counted while the game itself is on, its first moments aside. Each frame moves the game on by a sixtieth
/// of a second, whatever it took, since the steps time their taps by the game's clock.
/// </summary>
internal static class IslandGameBenchmark
{
    [Benchmark("restaurant")]
    private static void Restaurant(Bench bench) => Bench.Play(story =>
    {
        story.StartFrom("SaveDataProgress1", save => save.IslandId = Brinewick);
        story.Launch(player =>
        {
            player.GoAshore();
            player.TakeTheJob();
            player.GoIntoTheRestaurant();
            player.StartShift();
            player.FollowTheLesson();
            bench.ReportView("restaurant", Bench.FramesWhile(
                player, () => RestaurantSteps.Restaurant.GameState == RestaurantHurryObject.eGameState.PLAYING, () => player.WaitAtTable()));
        });
    }, new PlayedWindow(RealTime: false));

    [Benchmark("whack-a-mole")]
    private static void WhackAMole(Bench bench) => AtTheCarnival(bench, player =>
    {
        player.CallOn("dot");
        bench.ReportView("whack_a_mole", Bench.FramesWhile(player, () => TheMoleStall.PlayState == eGameState.PLAYING, () => WhackTheMoles(player)));
    });

    /// <summary>The fight itself, in the arena alone: not the two seconds that it grows in over the island, which is drawn under it.</summary>
    [Benchmark("sparring")]
    private static void Sparring(Bench bench) => AtTheCarnival(bench, player =>
    {
        var islandDrawn = false;
        var frames = Bench.FramesWhile(player, () => FightSteps.IsFighting(Wen), () => SparWithWen(player, block: true),
            counted: () => islandDrawn |= BasicCameraController.Instance.MainCamera.Enabled);
        player.Expect(!islandDrawn, "the fight's camera alone drew each frame counted");
        bench.ReportView("sparring", frames);
    });

    [Benchmark("fishing")]
    private static void Fishing(Bench bench) => Bench.Play(story =>
    {
        story.StartFrom("FishingCrew");
        story.Launch(player =>
        {
            player.GoAshore();
            bench.ReportView("fishing", Bench.FramesWhile(
                player, () => FishingControlObject.Instance is { State: not FishingControlObject.FishingState.Idle }, () => FishingSteps.LandAFish(player)));
        });
    }, new PlayedWindow(RealTime: false));

    private static void AtTheCarnival(Bench bench, Action<Player> play) => Bench.Play(story =>
    {
        story.StartFrom("SaveDataProgress1", save => save.IslandId = BuntingCay);
        story.Launch(player =>
        {
            player.GoAshore();
            play(player);
        });
    }, new PlayedWindow(RealTime: false));
}
