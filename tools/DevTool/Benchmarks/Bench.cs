using Stopwatch = System.Diagnostics.Stopwatch;

namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

/// <summary>The instruments of one benchmark, and the figures that it has reported.</summary>
internal sealed partial class Bench
{
    private const int Samples = 1000;
    private const int Kilobyte = 1024;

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

    /// <summary>Runs frames of the current test host, off screen. <paramref name="beforeFrame"/> keeps the scene busy, and is not counted.</summary>
    public static FrameFigures Frames(Action? beforeFrame = null, int count = Samples)
    {
        var host = (TestHost)GameLoop.Host;
        return Frames(beforeFrame, count, () =>
        {
            var (start, processor, allocated) = (Stopwatch.GetTimestamp(), ThreadClock.Milliseconds(), GC.GetAllocatedBytesForCurrentThread());
            host.Step();
            return (Stopwatch.GetElapsedTime(start).TotalMilliseconds, ThreadClock.Milliseconds() - processor,
                GC.GetAllocatedBytesForCurrentThread() - allocated);
        });
    }

    /// <summary>Plays frames of a launch, as they come: in the player's window, the device's time is told apart.</summary>
    public static FrameFigures Frames(Player player, Action? beforeFrame = null, int count = Samples) =>
        Frames(beforeFrame, count, () =>
        {
            player.Launch.NextFrame();
            return player.Launch.LastStep;
        });

    /// <summary>The working set in megabytes, as the system counts it.</summary>
    public static double MemoryMegabytes() => Environment.WorkingSet / (double)(1 << 20);

    private static FrameFigures Frames(
        Action? beforeFrame, int count, Func<(double Milliseconds, double ProcessorMilliseconds, long Allocated)> frame)
    {
        RunFor(WarmUp, () =>
        {
            beforeFrame?.Invoke();
            frame();
        });

        var meter = Graphics.Device as MeteredDevice;
        var (game, gameByTheClock, device, wall, allocated) =
            (new double[count], new double[count], new double[count], new double[count], new double[count]);
        var mostDrawn = default(FrameStatistics);
        for (var i = 0; i < count; i++)
        {
            beforeFrame?.Invoke();
            meter?.TakeMilliseconds();
            (wall[i], var processor, var bytes) = frame();
            allocated[i] = bytes;
            var (inDevice, processorInDevice) = meter?.TakeMilliseconds() ?? default;
            device[i] = inDevice;
            gameByTheClock[i] = wall[i] - inDevice;
            game[i] = processor - processorInDevice;
            mostDrawn = MostOf(mostDrawn, Graphics.Statistics);
        }

        if (((TestHost)GameLoop.Host).Faults is [var fault, ..])
            throw new InvalidOperationException($"The frames were faulty: {fault}");
        return new FrameFigures(
            Spread.Of(game), Spread.Of(gameByTheClock), Spread.Of(device), Spread.Of(wall), Spread.Of(allocated), allocated.Average(), mostDrawn,
            allocated.Count(bytes => bytes > Kilobyte) * 100.0 / count);
    }

    private static FrameStatistics MostOf(FrameStatistics a, FrameStatistics b) => new(
        Math.Max(a.DrawCalls, b.DrawCalls), Math.Max(a.Triangles, b.Triangles),
        Math.Max(a.ShadowDrawCalls, b.ShadowDrawCalls), Math.Max(a.ShadowTriangles, b.ShadowTriangles));

    private static void RunFor(TimeSpan time, Action work)
    {
        for (var start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < time;)
            work();
    }
}
