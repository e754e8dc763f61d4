namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

/// <summary>The figures of frames, taken one frame at a time, to be summed up as <see cref="FrameFigures"/>.</summary>
/// <param name="paced">Whether the game's frames wait for each sixtieth of a second, as the reference's are then asked to.</param>
internal sealed class FrameSamples(bool paced = true)
{
    private const int Kilobyte = 1024;

    private readonly List<double> _game = [], _gameByTheClock = [], _device = [], _deviceThread = [], _deviceWork = [], _wall = [], _allocated = [];
    private readonly List<double> _reference = [], _referenceWork = [], _referenceThread = [], _programChanges = [];
    private readonly List<FrameBlock> _blocks = [];
    private readonly List<FrameLoad> _loads = [];
    private FrameStatistics _mostDrawn;
    private (int Width, int Height) _screen;
    private int _blockStart;

    public int Count => _wall.Count;

    /// <summary>The frames counted since the last block of the reference.</summary>
    public int InBlock => Count - _blockStart;

    /// <param name="step">The frame's step by the wall clock and in the game thread's processor time, and what it allocated.</param>
    /// <param name="inDevice">What of that the device took.</param>
    /// <param name="drawn">What the frame drew.</param>
    public void Add(
        (double Milliseconds, double ProcessorMilliseconds, long Allocated) step, DeviceTime inDevice, FrameStatistics drawn)
    {
        AllocationView.Take(
            step.Allocated, Bench.AllocationBudget, step.ProcessorMilliseconds - inDevice.ProcessorMilliseconds,
            inDevice.Milliseconds - inDevice.ShowingMilliseconds);
        BlendedPixels.Take();
        _wall.Add(step.Milliseconds);
        _allocated.Add(step.Allocated);
        _device.Add(inDevice.Milliseconds);
        _deviceThread.Add(inDevice.ProcessorMilliseconds);
        _deviceWork.Add(inDevice.WorkMilliseconds);
        _gameByTheClock.Add(step.Milliseconds - inDevice.Milliseconds);
        _game.Add(step.ProcessorMilliseconds - inDevice.ProcessorMilliseconds);
        _screen = (Screen.Width, Screen.Height);
        _programChanges.Add(drawn.ProgramChanges);
        _loads.Add(new FrameLoad(drawn.DrawCalls + drawn.ShadowDrawCalls, drawn.Triangles + drawn.ShadowTriangles));
        _mostDrawn = new(
            Math.Max(_mostDrawn.DrawCalls, drawn.DrawCalls), Math.Max(_mostDrawn.Triangles, drawn.Triangles),
            Math.Max(_mostDrawn.ShadowDrawCalls, drawn.ShadowDrawCalls), Math.Max(_mostDrawn.ShadowTriangles, drawn.ShadowTriangles));
    }

    /// <summary>
    /// Ends the block of the game's frames since the last with as many frames of the reference, each drawing as many calls and
    /// triangles as its game frame did, both passes together, on a screen the size of the block's last frame's, paced as the game's
    /// frames are. A frame of the reference is then drawn like its game frame even where a few of the block's frames drew far more,
    /// as a puzzle's panel does while it slides off the world.
    /// </summary>
    /// <param name="draw">Draws the frames asked for, as <see cref="Reference.Draw"/> does.</param>
    public void DrawReference(Func<ReferenceBlock, ReferenceFrames> draw)
    {
        if (InBlock == 0)
            return;

        var (wall, work, thread) = draw(new([.. _loads[_blockStart..]], _screen.Width, _screen.Height, paced));
        _reference.AddRange(wall);
        _referenceWork.AddRange(work);
        _referenceThread.AddRange(thread);
        _blocks.Add(new FrameBlock(Spread.Of([.. _wall[_blockStart..]]).Median, Spread.Of(wall).Median));
        _blockStart = Count;
    }

    public FrameFigures Sum()
    {
        if (Count == 0)
            throw new InvalidOperationException("No frame was counted.");
        var reference = _reference.Count == 0
            ? null
            : new ReferenceFigures(
                Spread.Of([.. _reference]), Spread.Of([.. _referenceWork]), Spread.Of([.. _referenceThread]),
                Spread.Of([.. _reference.Zip(_referenceThread, (wall, thread) => wall - thread)]), [.. _blocks]);
        return new FrameFigures(
            Spread.Of([.. _game]), Spread.Of([.. _gameByTheClock]), Spread.Of([.. _device]), Spread.Of([.. _deviceThread]),
            Spread.Of([.. _device.Zip(_deviceThread, (wall, thread) => wall - thread)]), Spread.Of([.. _deviceWork]), Spread.Of([.. _wall]),
            Spread.Of([.. _allocated]),
            _allocated.Average(), _mostDrawn, Spread.Of([.. _programChanges]), _allocated.Count(bytes => bytes > Kilobyte) * 100.0 / Count,
            reference);
    }
}
