namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

/// <summary>The middle and the 99th percentile of a figure over a run of frames.</summary>
internal readonly record struct Spread(double Median, double P99)
{
    public static Spread Of(double[] values)
    {
        var sorted = values.Order().ToArray();
        return new Spread(sorted[sorted.Length / 2], sorted[sorted.Length * 99 / 100]);
    }
}

/// <summary>
/// What a run of frames cost, in milliseconds and bytes. The game's time is the engine's and the rules', the device's aside: as
/// processor time of the game's thread, and by the wall clock, which also counts the waits for a core on a busy machine. The
/// device's work is the processor time of every thread of the process while in the device, a software renderer's included. The wall
/// time is the whole step, the wait for the next frame aside: the time from one frame shown to the next. A frame that waits for its
/// sixtieth is shown within its own step; on a software renderer one that runs straight on is handed to the renderer's threads as the
/// next step begins and shown as that step's first pass does, so that each step holds one swap either way, and the story's own work
/// between two steps, which a player's loop has not, gives those threads no time. Draw calls and triangles are the worst frame's.
/// </summary>
/// <param name="DeviceThread">
/// The game thread's processor time in the device: the driver's work on that thread, which a software renderer does before its
/// own threads start on the pixels, such as shading the corners and sorting the triangles into tiles.
/// </param>
/// <param name="DeviceWaits">
/// The rest of each frame's time in the device by the wall clock: the waits for the renderer's threads to finish drawing, at the
/// swap and wherever a draw reads a picture drawn earlier in the frame, and for a core on a busy machine. Where the swap falls in
/// the next frame's step, the game's own time of that frame has run before it, and only what the threads had still to draw is waited for.
/// </param>
/// <param name="ProgramChanges">How often a frame's draws changed program on the device.</param>
/// <param name="Reference">The reference drawing's frames, drawn in blocks in turn with these; null off screen.</param>
internal sealed record FrameFigures(
    Spread Game, Spread GameByTheClock, Spread Device, Spread DeviceThread, Spread DeviceWaits, Spread DeviceWork, Spread Wall, Spread Allocated, double MeanAllocated,
    FrameStatistics MostDrawn, Spread ProgramChanges, double PercentOverAKilobyte, ReferenceFigures? Reference = null);

/// <summary>
/// The reference drawing's frames, over all its blocks: by the wall clock, and the work of its process's threads, as the game's
/// frames and device work are counted.
/// </summary>
/// <param name="Thread">Its drawing thread's processor time, as the game's <see cref="FrameFigures.DeviceThread"/>.</param>
/// <param name="Waits">The rest of its frames by the wall clock, as the game's <see cref="FrameFigures.DeviceWaits"/>.</param>
/// <param name="Blocks">The median wall time of each block of the game's frames, and of the reference's block after it.</param>
internal sealed record ReferenceFigures(Spread Wall, Spread Work, Spread Thread, Spread Waits, IReadOnlyList<FrameBlock> Blocks)
{
    /// <summary>
    /// The middle of the blocks' own ratios, the game's median frame to the reference's in the block drawn straight after it: what
    /// the machine's load does over the minutes of a run falls on both halves of a pair alike, and a block that a burst of another
    /// program's work slowed on one side alone moves the middle of them hardly at all. With an even count, the mean of the two middle ones.
    /// </summary>
    public double PairedRatio
    {
        get
        {
            var ratios = Blocks.Select(block => block.Game / block.Reference).Order().ToArray();
            var middle = ratios.Length / 2;
            return ratios.Length % 2 == 1 ? ratios[middle] : (ratios[middle - 1] + ratios[middle]) / 2;
        }
    }
}

/// <summary>The median wall time of a block of the game's frames and of the reference's frames drawn next to it, in milliseconds.</summary>
internal readonly record struct FrameBlock(double Game, double Reference);
