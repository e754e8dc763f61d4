using System.Diagnostics;
using System.Globalization;
using Quillhaven.Kelpmoor.Platform;

namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

/// <summary>
/// From the start of the process until the title screen hides, as a returning player launches the game: the desktop host, its
/// window and its clock. A first launch has no shader cache and no list of compiled code; the later ones have both, and those
/// without the list show what the list is worth. Each figure is the middle one of its launches, as one launch alone swings by
/// a fifth with what else the machine runs.
/// </summary>
internal static class LaunchBenchmark
{
    private const double Budget = 2500;
    private const int FirstLaunches = 3;
    private const int LaterLaunches = 3;

    /// <summary>Where the graphics driver keeps the shaders that it has compiled, between launches.</summary>
    private const string ShaderCacheVariable = "MESA_SHADER_CACHE_DIR";

    /// <summary>A title that never hides fails the launch rather than hanging it, in seconds.</summary>
    private const float Patience = 60;

    [Benchmark("launch")]
    private static void Measure(Bench bench)
    {
        if (Bench.EarlierLaunch is not null)
        {
            Bench.Play(Prepare);
            return;
        }

        var folder = Directory.CreateTempSubdirectory("kelpmoor-bench-").FullName;
        Bench.PlayEarlierLaunches(1, folder);
        List<double> first = [];
        for (var launch = 0; launch < FirstLaunches; launch++)
        {
            // The later launches have the shaders of the last of these.
            ForgetCompiledCode(folder);
            Environment.SetEnvironmentVariable(ShaderCacheVariable, Directory.CreateDirectory(Path.Combine(folder, $"shaders-{launch}")).FullName);
            first.Add(LaunchInChild(folder));
        }

        bench.Report("launch_first_ms", Middle(first), Budget);
        bench.Report("launch_first_ms_slowest", first.Max());
        List<double> later = [], unlisted = [];
        for (var launch = 0; launch < LaterLaunches; launch++)
        {
            later.Add(LaunchInChild(folder));
            ForgetCompiledCode(folder);
            unlisted.Add(LaunchInChild(folder));
        }

        bench.Report("launch_ms", Middle(later), Budget);
        bench.Report("launch_ms_slowest", later.Max());
        bench.Report("launch_without_compile_profile_ms", Middle(unlisted));
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Runs in the child: launches the game on the desktop host and prints how long the title was up, in milliseconds.</summary>
    public static void LaunchOnDesktop(string folder)
    {
        var started = Process.GetCurrentProcess().StartTime;
        double? hidden = null;
        GameSetup.RegisterResourcesAhead();
        DesktopHost.Run(new DesktopOptions("Kelpmoor", folder, new WindowSize(1280, 720)), () =>
        {
            GameSetup.Start();
            var wasShowing = false;
            GameLoop.Hook(FramePhase.End, () =>
            {
                var title = TitleLoadingScreenController.Instance;
                wasShowing |= title.Exists && title.IsShowing;
                if (hidden is null && wasShowing && !title.IsShowing)
                {
                    hidden = (DateTime.Now - started).TotalMilliseconds;
                    Application.Quit();
                }
                else if (Time.UnscaledElapsed > Patience)
                {
                    Application.Quit();
                }
            });
        });

        Console.WriteLine(hidden is { } milliseconds
            ? milliseconds.ToString(CultureInfo.InvariantCulture)
            : throw new InvalidOperationException($"The title was still up after {Patience} s."));
    }

    private static void Prepare(Story story)
    {
        story.StartFrom("PrologueSkipped", save => (save.EventKeyDictionary ??= [])[SaveDataManager.BIRTHDAY_EVENT_KEY] = 30_000);
        story.Preparation += () => AnalyticsManager.ConsentState = AnalyticsManager.AnalyticsConsentState.ConsentRejected;
        story.Launch(player => player.WaitFor(() => Player.IsPlaying));
    }

    private static double LaunchInChild(string folder)
    {
        var (exitCode, output) = ChildProcess.Run(BenchCommand.DesktopLaunchArguments(folder));
        return exitCode == 0
            ? double.Parse(output, CultureInfo.InvariantCulture)
            : throw new InvalidOperationException("A launch on the desktop failed.");
    }

    private static double Middle(List<double> milliseconds) => milliseconds.Order().ElementAt(milliseconds.Count / 2);

    private static void ForgetCompiledCode(string folder) => File.Delete(Path.Combine(folder, CompileProfile.FileName));
}
