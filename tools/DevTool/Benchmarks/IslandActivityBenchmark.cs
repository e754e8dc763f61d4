using Quillhaven.Kelpmoor.DevTool.Playthroughs.Activities;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Carnival;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Minigames;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Puzzles;
using Quillhaven.Kelpmoor.Game.Island.Activities.Mining;
using Quillhaven.Kelpmoor.Game.Island.Minigames.Sliding;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Activities.FarmSteps;

namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

/// <summary>
/// The cost of a frame in the puzzles and the island's work, in the player's window, played by pointer as their playthroughs play them:
/// the frames are counted while the puzzle is open or the work is under way, its first moments aside.
/// </summary>
internal static class IslandActivityBenchmark
{
    [Benchmark("wiring")]
    private static void Wiring(Bench bench) => AtBrinewickByNight(player => bench.ReportView("wiring", Bench.FramesWhile(
        player, () => IsOpen(ScreensController.ScreenType.RewiringGameScreen), () => PuzzlePlaythroughs.RelightTheLighthouse(player))));

    [Benchmark("tablet")]
    private static void Tablet(Bench bench) => AtBrinewickByNight(player =>
    {
        PuzzlePlaythroughs.RelightTheLighthouse(player);
        var tablet = Thing<InteractionSlidingPuzzleObject>(PuzzlePlaythroughs.DuneTablet);
        bench.ReportView("tablet", Bench.FramesWhile(player, () => tablet.Panel.Exists, () => PuzzlePlaythroughs.MatchTheKeepersTablet(player)));
    });

    [Benchmark("picture-puzzle")]
    private static void PicturePuzzle(Bench bench) => Bench.Play(story =>
    {
        story.StartFrom("SaveDataProgress1", save => save.IslandId = CarnivalSteps.BuntingCay);
        story.Launch(player =>
        {
            player.GoAshore();
            bench.ReportView("picture_puzzle", Bench.FramesWhile(
                player, () => IsOpen(ScreensController.ScreenType.PictureSlidingPuzzleScreen), () => PuzzlePlaythroughs.PlayThePictureStall(player)));
        });
    }, new PlayedWindow(RealTime: false));

    /// <summary>Ottilie's practice block at Flintcrag, from the first tap on a brick until the block is cut.</summary>
    [Benchmark("mining")]
    private static void Mining(Bench bench) => Bench.Play(story =>
    {
        story.StartFrom("PrologueSkipped", save => save.IslandId = MineAndFightPlaythroughs.Flintcrag);
        story.Launch(player =>
        {
            player.GoAshore();
            MineAndFightPlaythroughs.TakeOttiliesLesson(player);
            var block = MiningSteps.Block(MineAndFightPlaythroughs.PracticeBlock);
            bench.ReportView("mining", Bench.FramesWhile(
                player, () => block.ActiveBlockState != MiningBlock.BlockState.Idle, () => MineAndFightPlaythroughs.Practise(player)));
        });
    }, new PlayedWindow(RealTime: false));

    /// <summary>A noon at Barley Steps' farm: a bed picked and the hen fed, walks between them included.</summary>
    [Benchmark("farming")]
    private static void Farming(Bench bench) => Bench.Play(story =>
    {
        story.StartFrom("FarmVisit");
        story.Launch(player =>
        {
            player.GoAshore();
            bench.ReportView("farming", Bench.FramesWhile(player, () => true, () =>
            {
                Pick(player, Thing<FarmPlotObjectBehaviour>(FarmPlaythroughs.FirstBed));
                player.PickUp("chicken_feed");
                Feed(player, Thing<FeedableLivestock>(FarmPlaythroughs.Hen));
            }));
        });
    }, new PlayedWindow(RealTime: false));

    private static void AtBrinewickByNight(Action<Player> play) => Bench.Play(story =>
    {
        // At night, when the lamp matters and the village is asleep; Wenna keeps watch.
        story.Begins = story.Begins.AddHours(23 - story.Begins.Hour);
        story.StartFrom("SaveDataProgress1", save => save.IslandId = RestaurantSteps.Brinewick);
        story.Launch(player =>
        {
            player.GoAshore();
            play(player);
        });
    }, new PlayedWindow(RealTime: false));

    private static bool IsOpen(ScreensController.ScreenType screen) => ScreensController.Instance.ActiveScreenType == screen;
}
