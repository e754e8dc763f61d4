namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

/// <summary>
/// With <c>bench --allocations</c>: for each counted frame that allocated more than the budget, what allocated it, and over all
/// counted frames, what allocated most; written to the error stream as each view is reported. Watching slows the frames, so the
/// figures of such a run are not the game's.
/// </summary>
internal static class AllocationView
{
    private const int Shown = 8;

    private static readonly List<string> OverBudget = [];
    private static readonly Dictionary<string, (long Bytes, int Frames)> Overall = [];
    private static int _frames;

    public static bool IsOn
    {
        get => AllocationWatch.IsOn;
        set => AllocationWatch.IsOn = value;
    }

    /// <summary>Takes the charges of the frame just counted.</summary>
    public static void Take(long allocated, double budget)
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

        if (allocated <= budget)
            return;
        var top = charges.OrderByDescending(charge => charge.Bytes).Take(Shown).Select(charge => $"{charge.Where} {charge.Bytes:N0}");
        OverBudget.Add($"  frame {index}: {allocated:N0} B: {string.Join("; ", top)}");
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
        _frames = 0;
        OverBudget.Clear();
        Overall.Clear();
    }
}
