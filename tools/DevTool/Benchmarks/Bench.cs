using Stopwatch = System.Diagnostics.Stopwatch;

namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

/// <summary>The instruments of one benchmark, and the figures that it has reported.</summary>
internal sealed class Bench
{
    private const int Samples = 1000;

    /// <summary>Long enough for the runtime to have recompiled the hot methods.</summary>
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1.5);

    public List<Figure> Figures { get; } = [];

    public void Report(string key, double value, double? budget = null) => Figures.Add(new Figure(key, Math.Round(value, 3), budget));

    /// <summary>For what happens once, such as a launch.</summary>
    public static double MillisecondsOnce(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The median of many runs, after warming up.</summary>
    public static double Milliseconds(Action work)
    {
        RunFor(WarmUp, work);
        return Enumerable.Range(0, Samples).Select(_ => MillisecondsOnce(work)).Order().ElementAt(Samples / 2);
    }

    /// <summary>Runs frames of the current test host. <paramref name="beforeFrame"/> keeps the scene busy, and is not counted.</summary>
    public static FrameFigures Frames(Action? beforeFrame = null, int count = Samples)
    {
        var host = (TestHost)GameLoop.Host;
        Action frame = () => host.Step();
        RunFor(WarmUp, beforeFrame + frame);

        var times = new double[count];
        var (allocated, drawCalls, triangles) = (0L, 0, 0);
        for (var i = 0; i < count; i++)
        {
            beforeFrame?.Invoke();
            var before = GC.GetAllocatedBytesForCurrentThread();
            times[i] = MillisecondsOnce(frame);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            drawCalls = Math.Max(drawCalls, Graphics.Statistics.DrawCalls);
            triangles = Math.Max(triangles, Graphics.Statistics.Triangles);
        }

        if (host.Faults is [var fault, ..])
            throw new InvalidOperationException($"The frames were faulty: {fault}");
        Array.Sort(times);
        return new FrameFigures(times[count / 2], times[count * 99 / 100], (double)allocated / count, drawCalls, triangles);
    }

    /// <summary>The working set in megabytes, once the garbage has gone.</summary>
    public static double MemoryMegabytes()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive);
        return Environment.WorkingSet / (double)(1 << 20);
    }

    /// <summary>The scenario that this process measures.</summary>
    public static string Scenario { get; set; } = "";

    /// <summary>Set in a child process that plays one of the launches before the measured one, on the measured launch's data folder.</summary>
    public static (int Index, string Folder)? EarlierLaunch { get; set; }

    /// <summary>
    /// Plays a story with the game's own log lines off, so that its steps can measure the real game. Each launch but the last is
    /// played by a child process, on the same data folder, as a player comes back to the game.
    /// </summary>
    public static void Play(Action<Story> describe)
    {
        var story = new Story();
        describe(story);
        if (EarlierLaunch is var (index, earlierFolder))
        {
            PlayLaunch(story, index, earlierFolder);
            return;
        }

        var folder = Directory.CreateTempSubdirectory("kelpmoor-bench-");
        for (var earlier = 0; earlier < story.Launches.Count - 1; earlier++)
        {
            if (ChildProcess.Run(BenchCommand.EarlierLaunchArguments(Scenario, earlier, folder.FullName)).ExitCode != 0)
                throw new PlaythroughException($"Launch {earlier + 1} of the story of {Scenario} failed.");
        }

        PlayLaunch(story, story.Launches.Count - 1, folder.FullName);
        folder.Delete(recursive: true);
    }

    private static void PlayLaunch(Story story, int index, string folder)
    {
        var options = new PlayOptions(folder, ShotsFolder: null, InWindow: false, TextWriter.Null);
        if (new Launch(story, index, options).Play() is { } failure)
            throw new PlaythroughException(failure);
    }

    private static void RunFor(TimeSpan time, Action work)
    {
        for (var start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < time;)
            work();
    }
}
