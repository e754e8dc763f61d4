using Stopwatch = System.Diagnostics.Stopwatch;

namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

/// <summary>
/// With <c>bench --allocations</c>: for each counted frame that allocated more than the budget, what allocated it, and for each whose
/// game time passed <see cref="SlowFrame"/>, what took that time; over all counted frames, what allocated most and what took most
/// time; written to the error stream as each view is reported. Watching slows the frames, so the figures of such a run are not the game's.
/// </summary>
internal static class AllocationView
{
    private const int Shown = 8;

    /// <summary>Game time a frame, in milliseconds, past which a frame's time is laid out: what leaves a loaded machine no room under its budget.</summary>
    private const double SlowFrame = 0.8;

    /// <summary>The step whose time is mostly the device's, which is taken out of it.</summary>
    private const string Drawing = "drawing";

    private static readonly List<string> OverBudget = [], Slow = [];
    private static readonly Dictionary<string, (long Bytes, int Frames)> Overall = [];
    private static readonly Dictionary<string, (double Milliseconds, int Frames)> OverallTime = [];
    private static int _frames;

    public static bool IsOn
    {
        get => AllocationWatch.IsOn;
        set => AllocationWatch.IsOn = value;
    }

    /// <summary>Takes the charges of the frame just counted.</summary>
    /// <param name="gameMilliseconds">The game thread's processor time in the frame, the device's left out.</param>
    /// <param name="deviceMilliseconds">
    /// The wall-clock time that the frame spent in the device within its drawing step, which that step's charge holds: handing the last
    /// frame on and showing this one fall outside it.
    /// </param>
    public static void Take(long allocated, double budget, double gameMilliseconds, double deviceMilliseconds)
    {
        if (!IsOn)
            return;

        var index = _frames++;
        var charges = AllocationWatch.Frame.Select(charge => (Where: AllocationWatch.Describe(charge.Key), Bytes: charge.Value)).ToList();
        var elsewhere = allocated - charges.Sum(charge => charge.Bytes);
        if (elsewhere > 0)
            charges.Add(("elsewhere in the frame", elsewhere));
        foreach (var (where, bytes) in charges)
        {
            var (sum, frames) = Overall.GetValueOrDefault(where);
            Overall[where] = (sum + bytes, frames + 1);
        }

        var times = TimeCharges(deviceMilliseconds);
        foreach (var (where, milliseconds) in times)
        {
            var (sum, frames) = OverallTime.GetValueOrDefault(where);
            OverallTime[where] = (sum + milliseconds, frames + 1);
        }

        if (gameMilliseconds > SlowFrame)
        {
            var top = times.OrderByDescending(charge => charge.Milliseconds).Take(Shown).Select(charge => $"{charge.Where} {charge.Milliseconds:F3}");
            Slow.Add($"  frame {index}: {gameMilliseconds:F3} ms: {string.Join("; ", top)}");
        }

        if (allocated <= budget)
            return;
        var most = charges.OrderByDescending(charge => charge.Bytes).Take(Shown).Select(charge => $"{charge.Where} {charge.Bytes:N0}");
        OverBudget.Add($"  frame {index}: {allocated:N0} B: {string.Join("; ", most)}");
    }

    public static void Print(string view)
    {
        if (!IsOn)
            return;

        Console.Error.WriteLine($"{view}: {OverBudget.Count} of {_frames} frames over budget");
        OverBudget.ForEach(Console.Error.WriteLine);
        Console.Error.WriteLine($"{view}: most allocated, in all counted frames (bytes, frames)");
        foreach (var (where, (bytes, frames)) in Overall.OrderByDescending(charge => charge.Value.Bytes).Take(2 * Shown))
            Console.Error.WriteLine($"  {where} {bytes:N0} B in {frames}");
        Console.Error.WriteLine($"{view}: {Slow.Count} of {_frames} frames over {SlowFrame} ms of game time, by the wall clock of what ran");
        Slow.ForEach(Console.Error.WriteLine);
        Console.Error.WriteLine($"{view}: most time, in all counted frames (milliseconds a frame, frames)");
        foreach (var (where, (milliseconds, frames)) in OverallTime.OrderByDescending(charge => charge.Value.Milliseconds).Take(3 * Shown))
            Console.Error.WriteLine($"  {where} {milliseconds / Math.Max(_frames, 1):F4} in {frames}");
        _frames = 0;
        OverBudget.Clear();
        Slow.Clear();
        Overall.Clear();
        OverallTime.Clear();
    }

    private static List<(string Where, double Milliseconds)> TimeCharges(double deviceMilliseconds) =>
    [
        .. AllocationWatch.FrameTicks.Select(charge =>
        {
            var where = AllocationWatch.Describe(charge.Key);
            var milliseconds = Stopwatch.GetElapsedTime(0, charge.Value).TotalMilliseconds;
            return where == Drawing ? ($"{Drawing}, the device's time aside", milliseconds - deviceMilliseconds) : (where, milliseconds);
        }),
    ];
}
