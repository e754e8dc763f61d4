using Quillhaven.Kelpmoor.DevTool.Playthroughs.Activities;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Carnival.CarnivalSteps;

namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

/// <summary>
/// A first fight in a first launch ever, in the player's window with the driver's shader cache empty: the launch opens on Bunting
/// Cay behind the title, which readies what the island draws, and the captain spars with Wen. What the fight's first frames
/// compile, from the tap on her until the arena has grown, the player sees stall, so the figure's budget is none.
/// </summary>
internal static class FirstFightBenchmark
{
    [Benchmark("first-fight", HasItsOwnShaderCache = true)]
    private static void FirstFight(Bench bench) => Bench.Play(story =>
    {
        story.StartFrom("SaveDataProgress1", save => save.IslandId = BuntingCay);
        story.Launch(player =>
        {
            player.GoAshore();
            var fighter = Wen;
            player.WalkTowards(fighter.gridX, fighter.gridY - 1, stopShort: 1);
            player.Wait(1);
            using var watch = new CompileWatch();
            var entries = ShaderCache.Entries();
            player.Tap(fighter);
            FightSteps.WaitForFight(player, fighter);
            if (entries is { } before && ShaderCache.Entries() is { } now)
                bench.Report("first_fight_programs_compiled", now - before, budget: 0);
            watch.Tell("in the first fight's first frames");
        });
    }, new PlayedWindow(RealTime: true));
}
