using Stopwatch = System.Diagnostics.Stopwatch;

namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

/// <summary>The instruments of one benchmark, and the figures that it has reported.</summary>
internal sealed partial class Bench
{
    private const int Samples = 1000;

    /// <summary>
    /// The game's frames in a block, between two of the reference's: short enough that a view's frames make a dozen pairs, each
    /// about a second of either, so that a change in the machine's load falls within a pair more often than across one.
    /// </summary>
    internal const int BlockFrames = 50;

    /// <summary>Long enough for the runtime to have recompiled the hot methods.</summary>
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1.5);

    /// <summary>
    /// Where a game is played for as many frames as its steps take, each a sixtieth of its time, the warm-up is this many of its frames,
    /// so that its frames are counted from the same moment of the game on any machine: a warm-up of so much time began the sparring
    /// bench's count in the two seconds that the arena grows in over the island where those frames were slow, and after them where they
    /// were quick, and on a quiet machine it took every frame of a short puzzle.
    /// </summary>
    private const int WarmUpFrames = 150;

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

    /// <summary>
    /// Plays frames of a launch, as they come: in the player's window, the device's time is told apart. They are counted in blocks,
    /// each followed by as many frames of the reference drawing while the game waits.
    /// </summary>
    public static FrameFigures Frames(Player player, Action? beforeFrame = null, int count = Samples)
    {
        using var reference = Reference.Start();
        var paced = player.Launch.WaitsForEachSixtieth;
        return Frames(beforeFrame, count, () =>
        {
            player.Launch.NextFrame();
            return player.Launch.LastStep;
        }, samples => player.Launch.Pause(() => samples.DrawReference(reference.Draw)), () => player.Launch.Pause(() => WarmUpReference(reference, paced)),
            paced);
    }

    /// <summary>
    /// Warms the reference up on as much as the game's last frame drew, both passes together, at the screen's size, paced as the
    /// game's frames are.
    /// </summary>
    private static void WarmUpReference(Reference reference, bool paced)
    {
        var drawn = Graphics.Statistics;
        reference.WarmUp(new(
            [new FrameLoad(drawn.DrawCalls + drawn.ShadowDrawCalls, drawn.Triangles + drawn.ShadowTriangles)], Screen.Width, Screen.Height, paced));
    }

    /// <summary>The working set in megabytes, as the system counts it.</summary>
    public static double MemoryMegabytes() => Environment.WorkingSet / (double)(1 << 20);

    /// <summary>
    /// Counts the frames of the player's window during which <paramref name="counting"/> holds, after its first moments, while
    /// <paramref name="play"/> plays on as a player would: for a game whose frames are played by its steps' taps and waits. They are
    /// counted in blocks, each followed by as many frames of the reference drawing while the game waits.
    /// </summary>
    /// <param name="counted">Looks at each frame that is counted, once it is.</param>
    public static FrameFigures FramesWhile(Player player, Func<bool> counting, Action play, Action? counted = null)
    {
        using var reference = Reference.Start();
        var paced = player.Launch.WaitsForEachSixtieth;
        var (samples, meter, settling, warming) = (new FrameSamples(paced), Graphics.Device as MeteredDevice, 0, 0);
        var (isPlaying, isReferenceWarm) = (true, false);
        meter?.TakeMilliseconds();
        player.AfterEachFrame(() =>
        {
            // Once the game is over, the device's time is left for whatever measures next.
            if (!isPlaying)
                return;
            var inDevice = meter?.TakeMilliseconds() ?? default;
            if (!counting())
                return;
            if (warming++ < WarmUpFrames)
                return;
            if (!isReferenceWarm)
            {
                player.Launch.Pause(() => WarmUpReference(reference, paced));
                (isReferenceWarm, settling) = (true, Reference.SettleFrames);
            }

            if (settling > 0)
            {
                settling--;
                return;
            }

            samples.Add(player.Launch.LastStep, inDevice, Graphics.Statistics);
            FrameEvents.Log.Counted(player.Launch.Frames - 1);
            counted?.Invoke();
            if (samples.InBlock < BlockFrames)
                return;
            player.Launch.Pause(() => samples.DrawReference(reference.Draw));
            settling = Reference.SettleFrames;
        });
        play();
        isPlaying = false;
        samples.DrawReference(reference.Draw);
        return samples.Sum();
    }

    /// <param name="endBlock">Ends each block of frames, where the frames are counted in blocks.</param>
    /// <param name="afterWarmUp">Runs after the warm-up, where the frames are counted in blocks; frames settle after it as after a block.</param>
    /// <param name="paced">Whether the frames wait for each sixtieth of a second, as the reference's must then.</param>
    private static FrameFigures Frames(
        Action? beforeFrame, int count, Func<(double Milliseconds, double ProcessorMilliseconds, long Allocated)> frame,
        Action<FrameSamples>? endBlock = null, Action? afterWarmUp = null, bool paced = true)
    {
        RunFor(WarmUp, () =>
        {
            beforeFrame?.Invoke();
            frame();
        });
        if (afterWarmUp is not null)
        {
            afterWarmUp();
            Settle(beforeFrame, frame);
        }

        var meter = Graphics.Device as MeteredDevice;
        var samples = new FrameSamples(paced);
        for (var i = 0; i < count; i++)
        {
            if (endBlock is not null && samples.InBlock == BlockFrames)
            {
                endBlock(samples);
                Settle(beforeFrame, frame);
            }

            beforeFrame?.Invoke();
            meter?.TakeMilliseconds();
            var step = frame();
            samples.Add(step, meter?.TakeMilliseconds() ?? default, Graphics.Statistics);
        }

        endBlock?.Invoke(samples);
        if (((TestHost)GameLoop.Host).Faults is [var fault, ..])
            throw new InvalidOperationException($"The frames were faulty: {fault}");
        return samples.Sum();
    }

    /// <summary>The game's first frames after the reference has drawn, which are not counted.</summary>
    private static void Settle(Action? beforeFrame, Func<(double Milliseconds, double ProcessorMilliseconds, long Allocated)> frame)
    {
        for (var settling = 0; settling < Reference.SettleFrames; settling++)
        {
            beforeFrame?.Invoke();
            frame();
        }
    }

    private static void RunFor(TimeSpan time, Action work)
    {
        for (var start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < time;)
            work();
    }
}
