using Quillhaven.Kelpmoor.DevTool.Playthroughs;

namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

/// <summary>
/// Going ashore in a launch that began at sea, as a returning player does: the launch before went ashore on the same island, in the
/// player's window, and left the game back at sea. So the graphics driver has the island's shaders compiled, in a cache of the
/// scenario's own, whatever ran before it on the machine. The island is built in one frame while the loading card shows, so the
/// longest frame from the tap until the island is in play, in the player's window, is what the player waits for. Beside it, what
/// the driver compiled in the first frames at sea and while going ashore, which the cache should have held. Once more on the home
/// island without the list of compiled code that the launch before left, to show what the list is worth. What was compiled is named on
/// the error stream: in the measured launch, all that the counts count; in the launch before, what was compiled in frames the player
/// saw, which stalled them.
/// </summary>
internal static class ArrivalBenchmark
{
    private const double BuildBudget = 200;
    private const int TansyBar = 20, SunstoneIsle = 21;

    /// <summary>The waters that the first map piece opens, and Amber Shoals beyond them, that the next opens.</summary>
    private static readonly int[] CoralReach = [MapDataManager.FirstUnlockSeaRegion],
        AmberShoals = [MapDataManager.FirstUnlockSeaRegion, MapDataManager.FirstViruRegionId];

    [Benchmark("home-island-arrival", HasItsOwnShaderCache = true)]
    private static void Home(Bench bench) => Measure(bench, MapDataManager.HomeIslandId, "island");

    [Benchmark("home-island-arrival-without-compile-profile", HasItsOwnShaderCache = true)]
    private static void HomeUnlisted(Bench bench) => Measure(bench, MapDataManager.HomeIslandId, "island_without_compile_profile",
        folder => File.Delete(Path.Combine(folder, CompileProfile.FileName)));

    [Benchmark("gull-rock-arrival", HasItsOwnShaderCache = true)]
    private static void GullRock(Bench bench) => Measure(bench, 2, "village");

    [Benchmark("barley-steps-arrival", HasItsOwnShaderCache = true)]
    private static void BarleySteps(Bench bench) => Measure(bench, 3, "farm");

    [Benchmark("mossgate-arrival", HasItsOwnShaderCache = true)]
    private static void Mossgate(Bench bench) => Measure(bench, 4, "ruin");

    [Benchmark("saffron-quay-arrival", HasItsOwnShaderCache = true)]
    private static void SaffronQuay(Bench bench) => Measure(bench, 5, "market_town", openWaters: CoralReach);

    [Benchmark("brinewick-arrival", HasItsOwnShaderCache = true)]
    private static void Brinewick(Bench bench) => Measure(bench, 6, "lighthouse", openWaters: CoralReach);

    [Benchmark("flintcrag-arrival", HasItsOwnShaderCache = true)]
    private static void Flintcrag(Bench bench) => Measure(bench, 7, "quarry", openWaters: CoralReach);

    [Benchmark("bunting-cay-arrival", HasItsOwnShaderCache = true)]
    private static void BuntingCay(Bench bench) => Measure(bench, 8, "carnival", openWaters: CoralReach);

    [Benchmark("tansy-bar-arrival", HasItsOwnShaderCache = true)]
    private static void TansyBarArrival(Bench bench) => Measure(bench, TansyBar, "sandbar", openWaters: AmberShoals);

    [Benchmark("sunstone-isle-arrival", HasItsOwnShaderCache = true)]
    private static void SunstoneIsleArrival(Bench bench) => Measure(bench, SunstoneIsle, "shrine", openWaters: AmberShoals);

    /// <param name="openWaters">The regions beyond the home waters that the island lies in or is reached through, open in the save.</param>
    private static void Measure(
        Bench bench, int island, string figure, Action<string>? beforeLastLaunch = null, int[]? openWaters = null)
    {
        int? compiled = null;
        Bench.Play(story =>
        {
            story.StartFrom("PrologueSkipped", save =>
            {
                var events = save.EventKeyDictionary ??= [];
                (events["boat_enabled"], events[BoatSceneInteractionController.FreeSailEventKey]) = (1, 1);
                save.IslandId = island;
                save.ActiveJourneyState = (int)JourneyState.DockedByIsland;
                if (openWaters is not null)
                    (save.SeaData ??= new()).active_regions = [.. save.SeaData.active_regions ?? [], .. openWaters];
            });
            story.Launch(player =>
            {
                // What the player saw stall for, in a launch that has its programs compiled as it goes.
                using var watch = new CompileWatch();
                player.GetToTheInterface();
                watch.Tell("in view at sea, in the launch before", isInViewOnly: true);
                GoAshore(player, island);
                watch.Tell("in view going ashore, in the launch before", isInViewOnly: true);
                // Back at sea the map opens as it will: leaving Sunstone Isle no view in reach clears every island of the counters.
                SeaPlaythroughs.OpenTheMap(player);
                watch.Tell("in view going back to sea, in the launch before", isInViewOnly: true);
            });
            story.Launch(player =>
            {
                // Counted afresh at each frame under the title, so that what is counted next is what the first frames at sea compiled.
                using var watch = new CompileWatch();
                var isUnderTitle = true;
                player.AfterEachFrame(() =>
                {
                    if (!isUnderTitle || !Graphics.ViewsCovered)
                        return;
                    compiled = ShaderCache.Entries();
                    watch.Forget();
                });
                player.GetToTheInterface();
                isUnderTitle = false;
                ReportCompiled(bench, "sea_first_frames_programs_compiled", ref compiled);
                watch.Tell("in the first frames at sea");
                bench.Report($"{figure}_first_build_ms", GoAshore(player, island), budget: BuildBudget);
                player.Wait(1);
                ReportCompiled(bench, $"{figure}_arrival_programs_compiled", ref compiled);
                watch.Tell("going ashore");
            });
        }, new PlayedWindow(RealTime: true), beforeLastLaunch, earlierInWindow: true);
    }

    /// <summary>
    /// The programs and states that the driver compiled since <paramref name="entries"/> were counted: none, where the launch before
    /// drew the same and the game's programs read the same in every launch, so that each is found in the cache. Each one compiled
    /// here held up a frame of the player's, as readying is left to the cache in such a launch.
    /// </summary>
    private static void ReportCompiled(Bench bench, string key, ref int? entries)
    {
        if (entries is not { } before || ShaderCache.Entries() is not { } now)
            return;
        bench.Report(key, now - before, budget: 0);
        entries = now;
    }

    /// <returns>The longest frame, in milliseconds.</returns>
    private static double GoAshore(Player player, int island)
    {
        player.Expect(GameStateManager.Instance.LoadedGameState, GameStateManager.GameState.SailingState);

        var (isTiming, longest) = (false, 0.0);
        player.AfterEachFrame(() =>
        {
            if (isTiming)
                longest = Math.Max(longest, player.Launch.LastStep.Milliseconds);
        });

        // The map opens between the boat and the first voyage's island, which can leave a far island off the screen.
        BoatSceneInteractionController.Instance.PanToIsland(island);
        player.Wait(1);
        SeaPlaythroughs.Choose(player, island);
        isTiming = true;
        player.Tap("Go ashore");
        SeaPlaythroughs.WaitToLand(player, island);
        isTiming = false;
        return longest;
    }
}
