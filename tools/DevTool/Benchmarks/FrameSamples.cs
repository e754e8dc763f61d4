namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

/// <summary>The figures of frames, taken one frame at a time, to be summed up as <see cref="FrameFigures"/>.</summary>
internal sealed class FrameSamples
{
    private const int Kilobyte = 1024;

    private readonly List<double> _game = [], _gameByTheClock = [], _device = [], _deviceWork = [], _wall = [], _allocated = [];
    private FrameStatistics _mostDrawn;

    public int Count => _wall.Count;

    /// <param name="step">The frame's step by the wall clock and in the game thread's processor time, and what it allocated.</param>
    /// <param name="inDevice">What of that the device took.</param>
    public void Add(
        (double Milliseconds, double ProcessorMilliseconds, long Allocated) step, DeviceTime inDevice)
    {
        AllocationView.Take(step.Allocated, Bench.AllocationBudget);
        _wall.Add(step.Milliseconds);
        _allocated.Add(step.Allocated);
        _device.Add(inDevice.Milliseconds);
        _deviceWork.Add(inDevice.WorkMilliseconds);
        _gameByTheClock.Add(step.Milliseconds - inDevice.Milliseconds);
        _game.Add(step.ProcessorMilliseconds - inDevice.ProcessorMilliseconds);
        var drawn = Graphics.Statistics;
        _mostDrawn = new(
            Math.Max(_mostDrawn.DrawCalls, drawn.DrawCalls), Math.Max(_mostDrawn.Triangles, drawn.Triangles),
            Math.Max(_mostDrawn.ShadowDrawCalls, drawn.ShadowDrawCalls), Math.Max(_mostDrawn.ShadowTriangles, drawn.ShadowTriangles));
    }

    public FrameFigures Sum()
    {
        if (Count == 0)
            throw new InvalidOperationException("No frame was counted.");
        return new FrameFigures(
            Spread.Of([.. _game]), Spread.Of([.. _gameByTheClock]), Spread.Of([.. _device]), Spread.Of([.. _deviceWork]), Spread.Of([.. _wall]),
            Spread.Of([.. _allocated]),
            _allocated.Average(), _mostDrawn, _allocated.Count(bytes => bytes > Kilobyte) * 100.0 / Count);
    }
}
