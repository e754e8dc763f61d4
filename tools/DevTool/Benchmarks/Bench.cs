using Stopwatch = System.Diagnostics.Stopwatch;

namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

/// <summary>The instruments of one benchmark, and the figures that it has reported.</summary>
internal sealed partial class Bench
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

    /// <summary>
    /// Counts the frames of the player's window during which <paramref name="counting"/> holds, after its first moments, while
    /// <paramref name="play"/> plays on as a player would: for a game whose frames are played by its steps' taps and waits.
    /// </summary>
    public static FrameFigures FramesWhile(Player player, Func<bool> counting, Action play)
    {
        var (samples, meter, since) = (new FrameSamples(), Graphics.Device as MeteredDevice, 0L);
        var isPlaying = true;
        meter?.TakeMilliseconds();
        player.AfterEachFrame(() =>
        {
            // Once the game is over, the device's time is left for whatever measures next.
            if (!isPlaying)
                return;
            var inDevice = meter?.TakeMilliseconds() ?? default;
            if (!counting())
                return;
            since = since == 0 ? Stopwatch.GetTimestamp() : since;
            if (Stopwatch.GetElapsedTime(since) <= WarmUp)
                return;
            samples.Add(player.Launch.LastStep, inDevice);
            FrameEvents.Log.Counted(player.Launch.Frames - 1);
        });
        play();
        isPlaying = false;
        return samples.Sum();
    }

    private static FrameFigures Frames(
        Action? beforeFrame, int count, Func<(double Milliseconds, double ProcessorMilliseconds, long Allocated)> frame)
    {
        RunFor(WarmUp, () =>
        {
            beforeFrame?.Invoke();
            frame();
        });

        var meter = Graphics.Device as MeteredDevice;
        var samples = new FrameSamples();
        for (var i = 0; i < count; i++)
        {
            beforeFrame?.Invoke();
            meter?.TakeMilliseconds();
            var step = frame();
            samples.Add(step, meter?.TakeMilliseconds() ?? default);
        }

        if (((TestHost)GameLoop.Host).Faults is [var fault, ..])
            throw new InvalidOperationException($"The frames were faulty: {fault}");
        return samples.Sum();
    }

    private static void RunFor(TimeSpan time, Action work)
    {
        for (var start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < time;)
            work();
    }
}
