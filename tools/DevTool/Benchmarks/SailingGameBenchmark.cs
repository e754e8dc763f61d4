using Quillhaven.Kelpmoor.DevTool.Playthroughs;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Voyages;

namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

/// <summary>
/// The cost of a frame in each sailing game, in the player's window, from the start signal on, on the way from the home island to
/// Gull Rock. The captain only watches, so the game's own things come and go as they do for a player. Each frame is a sixtieth of a
/// second of the game, paced as on an idle machine: in real time a loaded one would reach the course's end before its frames were counted.
/// </summary>
internal static class SailingGameBenchmark
{
    private const int Frames = 300;

    [Benchmark("slalom")]
    private static void Slalom(Bench bench) => Measure(bench, CourseType.Slalom, "slalom");

    [Benchmark("targets")]
    private static void Targets(Bench bench) => Measure(bench, CourseType.TargetPractise, "targets");

    [Benchmark("mines")]
    private static void Mines(Bench bench) => Measure(bench, CourseType.DangerousWaters, "mines");

    [Benchmark("fish-in-bubbles")]
    private static void FishInBubbles(Bench bench) => Measure(bench, CourseType.FishInBubble, "fish_in_bubbles");

    [Benchmark("feeding-time")]
    private static void FeedingTime(Bench bench) => Measure(bench, CourseType.FeedSeals, "feeding_time");

    [Benchmark("sea-shanties")]
    private static void SeaShanties(Bench bench) => Measure(bench, CourseType.SeaShanties, "sea_shanties");

    /// <summary>The smuggling run comes of a parcel that someone at home asks to have slipped into Gull Rock.</summary>
    [Benchmark("smuggling")]
    private static void Smuggling(Bench bench) => Measure(bench, CourseType.AvoidSecurity, "smuggling", save: "SmugglingMission");

    [Benchmark("sorting-fish")]
    private static void SortingFish(Bench bench) => Measure(bench, CourseType.SortingFish, "sorting_fish");

    [Benchmark("sea-rescue")]
    private static void SeaRescue(Bench bench) => Measure(bench, CourseType.SeaRescue, "sea_rescue");

    [Benchmark("racing")]
    private static void Racing(Bench bench) => Measure(bench, CourseType.Racing, "racing");

    [Benchmark("fast-lane")]
    private static void FastLane(Bench bench) => Measure(bench, CourseType.FastLane, "fast_lane");

    [Benchmark("tentacle-terror")]
    private static void TentacleTerror(Bench bench) => Measure(bench, CourseType.TentacleTerror, "tentacle_terror");

    private static void Measure(Bench bench, CourseType course, string view, string? save = null) => Bench.Play(story =>
    {
        if (save is null)
        {
            SeaPlaythroughs.AtSea(story, player => Play(bench, course, view, player, storeTheGame: true));
            return;
        }

        story.StartFrom(save);
        story.Launch(player =>
        {
            player.GetToTheInterface();
            SeaPlaythroughs.Embark(player);
            Play(bench, course, view, player, storeTheGame: false);
        });
    }, new PlayedWindow(RealTime: false, KeepsPace: true));

    private static void Play(Bench bench, CourseType course, string view, Player player, bool storeTheGame)
    {
        if (storeTheGame)
            SailingObjectModificationManager.Instance.SaveJourneyMinigame(MapDataManager.HomeIslandId, VoyageGames.GullRock, new(course, 0));
        SeaPlaythroughs.DrawTheSameCourse();
        SeaPlaythroughs.StartGame(player);
        player.Expect(VoyageGames.Voyage.ActiveMinigameDef.courseType, course);
        bench.ReportView(view, Bench.Frames(player, count: Frames));
        player.Expect(!VoyageGames.IsOver, "the game was still being played when the frames were counted");
    }
}
