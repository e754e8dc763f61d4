using System.Diagnostics;

namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

/// <summary>From the start of the process until a returning player's game is in play.</summary>
internal static class LaunchBenchmark
{
    [Benchmark("launch")]
    private static void Measure(Bench bench) => Bench.Play(story =>
    {
        story.StartFrom("PrologueSkipped", save => (save.EventKeyDictionary ??= [])[SaveDataManager.BIRTHDAY_EVENT_KEY] = 30_000);
        story.Preparation += () => AnalyticsManager.ConsentState = AnalyticsManager.AnalyticsConsentState.ConsentRejected;
        story.Launch(player =>
        {
            player.WaitFor(() => Player.IsPlaying);

            // The virtual clock skips the waits that a player sits through, so they are added to the time spent working.
            var working = DateTime.Now - Process.GetCurrentProcess().StartTime;
            bench.Report("launch_ms", working.TotalMilliseconds + Time.Elapsed * 1000, budget: 3000);
        });
    });
}
