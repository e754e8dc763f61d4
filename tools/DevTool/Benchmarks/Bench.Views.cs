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
    /// Reports a view's frames under its own name, and under the budget's key too, where the worst view counts. The reference drawing
    /// was drawn in blocks in turn with the frames, with both passes' calls and triangles; the ratio is of the medians over all
    /// blocks, and each block's medians are reported too, to show how far the machine moved under both.
    /// </summary>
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

        var (reference, referenceWork, blocks) = frames.Reference ?? throw new InvalidOperationException("The frames had no reference drawn.");
        var ratio = frames.Wall.Median / reference.Median;
        Report($"{view}_reference_frame_ms_median", reference.Median);
        Report($"{view}_frame_against_reference", ratio, AgainstReferenceBudget);
        for (var block = 0; block < blocks.Count; block++)
        {
            Report($"{view}_block_{block + 1}_frame_wall_ms_median", blocks[block].Game);
            Report($"{view}_block_{block + 1}_reference_frame_ms_median", blocks[block].Reference);
        }

        // The processor time of the device's work and the reference's, which a busy machine hardly changes, to compare builds by.
        Report($"{view}_frame_device_work_ms_median", frames.DeviceWork.Median);
        Report($"{view}_reference_work_ms_median", referenceWork.Median);
        Report($"{view}_work_against_reference", frames.DeviceWork.Median / referenceWork.Median);

        Report("frame_cpu_ms_p99", frames.Game.P99, GameBudget);
        Report("frame_alloc_bytes", frames.Allocated.P99, AllocationBudget);
        Report("draw_calls", drawn.DrawCalls, DrawCallBudget);
        Report("triangles", drawn.Triangles, TriangleBudget);
        Report("frame_against_reference", ratio, AgainstReferenceBudget);
    }
}
