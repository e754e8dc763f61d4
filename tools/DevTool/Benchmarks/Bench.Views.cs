namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

// The figures of a view that the player sees, measured in the player's window.
internal sealed partial class Bench
{
    private const double GameBudget = 1;
    internal const double AllocationBudget = 256;
    private const double DrawCallBudget = 250;
    private const double TriangleBudget = 60_000;
    private const double AgainstReferenceBudget = 1.25;

    /// <summary>
    /// The views whose frame is held to the reference: the largest island's walk and the busiest sea, where the budgets hold. The
    /// other views' ratios are reported beside them, without a budget.
    /// </summary>
    private static readonly HashSet<string> HeldToTheReference = ["walk", "sea_map", "sailing", "busiest_sea_map", "busiest_sailing"];

    /// <summary>
    /// Reports a view's frames under its own name, and under the budget's key too, where the worst view counts (for the ratio to
    /// the reference, the worst of <see cref="HeldToTheReference"/>).
    /// </summary>
    /// <remarks>
    /// <para>
    /// The ratio, <c>frame_against_reference</c>, is how much longer the game's frame takes by the wall clock, its step from input
    /// to the swap's return, the wait for the next sixtieth aside, than a bare program's that draws as many calls and triangles, both
    /// passes together, in a window of the same size and paced alike. The two take turns in blocks of <see cref="BlockFrames"/>
    /// frames, the one waiting while the other draws, and the ratio is the middle of the blocks' own ratios
    /// (<see cref="ReferenceFigures.PairedRatio"/>): each block's median frame of the game over the median frame of the reference
    /// drawn straight after it. So a machine whose load changes over the run moves both halves of each pair together.
    /// </para>
    /// <para>
    /// The ratio of the medians over all the frames (<c>frame_against_reference_overall</c>) and each block's two medians are
    /// reported beside it, to show how far the machine moved under both. Between builds, compare the game's own figures in
    /// alternating runs (the wall, the drawing thread's processor time and its waits), each beside the reference's same figure.
    /// </para>
    /// </remarks>
    public void ReportView(string view, FrameFigures frames)
    {
        AllocationView.Print(view);
        BlendedPixels.Report(this, view);
        Report("quality_level", QualitySettings.Level);
        Report($"{view}_frame_cpu_ms_median", frames.Game.Median);
        Report($"{view}_frame_cpu_ms_p99", frames.Game.P99, GameBudget);
        Report($"{view}_frame_game_wall_ms_median", frames.GameByTheClock.Median);
        Report($"{view}_frame_game_wall_ms_p99", frames.GameByTheClock.P99);
        Report($"{view}_frame_device_ms_median", frames.Device.Median);
        Report($"{view}_frame_device_ms_p99", frames.Device.P99);
        Report($"{view}_frame_device_thread_ms_median", frames.DeviceThread.Median);
        Report($"{view}_frame_device_waits_ms_median", frames.DeviceWaits.Median);
        Report($"{view}_frame_wall_ms_median", frames.Wall.Median);
        Report($"{view}_frame_wall_ms_p99", frames.Wall.P99);
        Report($"{view}_frame_alloc_bytes_mean", frames.MeanAllocated);
        Report($"{view}_frame_alloc_bytes", frames.Allocated.P99, AllocationBudget);
        Report($"{view}_frames_over_1kb_percent", frames.PercentOverAKilobyte);

        var drawn = frames.MostDrawn;
        Report($"{view}_draw_calls", drawn.DrawCalls, DrawCallBudget);
        Report($"{view}_triangles", drawn.Triangles, TriangleBudget);
        Report($"{view}_shadow_draw_calls", drawn.ShadowDrawCalls, DrawCallBudget);
        Report($"{view}_shadow_triangles", drawn.ShadowTriangles, TriangleBudget);
        Report($"{view}_program_changes_median", frames.ProgramChanges.Median);

        var reference = frames.Reference ?? throw new InvalidOperationException("The frames had no reference drawn.");
        var (blocks, ratio) = (reference.Blocks, reference.PairedRatio);
        Report($"{view}_reference_frame_ms_median", reference.Wall.Median);
        Report($"{view}_reference_thread_ms_median", reference.Thread.Median);
        Report($"{view}_reference_waits_ms_median", reference.Waits.Median);
        var held = HeldToTheReference.Contains(view);
        Report($"{view}_frame_against_reference", ratio, held ? AgainstReferenceBudget : null);
        Report($"{view}_frame_against_reference_overall", frames.Wall.Median / reference.Wall.Median);
        for (var block = 0; block < blocks.Count; block++)
        {
            Report($"{view}_block_{block + 1}_frame_wall_ms_median", blocks[block].Game);
            Report($"{view}_block_{block + 1}_reference_frame_ms_median", blocks[block].Reference);
        }

        // The processor time of the device's work and the reference's, which a busy machine hardly changes, to compare builds by.
        Report($"{view}_frame_device_work_ms_median", frames.DeviceWork.Median);
        Report($"{view}_reference_work_ms_median", reference.Work.Median);
        Report($"{view}_work_against_reference", frames.DeviceWork.Median / reference.Work.Median);

        Report("frame_cpu_ms_p99", frames.Game.P99, GameBudget);
        Report("frame_alloc_bytes", frames.Allocated.P99, AllocationBudget);
        Report("draw_calls", drawn.DrawCalls, DrawCallBudget);
        Report("triangles", drawn.Triangles, TriangleBudget);
        if (held)
            Report("frame_against_reference", ratio, AgainstReferenceBudget);
    }
}
