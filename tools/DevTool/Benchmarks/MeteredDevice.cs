using Stopwatch = System.Diagnostics.Stopwatch;

namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

/// <summary>
/// Passes everything to the real device, and keeps the time spent there: its own code, the driver's and the swap. While idle it
/// draws and shows nothing, though pictures can still be read.
/// </summary>
internal sealed class MeteredDevice(IGraphicsDevice device) : IGraphicsDevice
{
    private long _ticks;
    private double _processor;

    public bool IsIdle { get; set; }

    public string Name => device.Name;

    public string Vendor => device.Vendor;

    public string Version => device.Version;

    public int MemoryMegabytes => device.MemoryMegabytes;

    public bool IsSoftware => device.IsSoftware;

    public bool HasDisplay => device.HasDisplay;

    /// <summary>The time spent in the device since the last call, in milliseconds by the wall clock and of this thread's processor time.</summary>
    public (double Milliseconds, double ProcessorMilliseconds) TakeMilliseconds()
    {
        var spent = (Stopwatch.GetElapsedTime(0, _ticks).TotalMilliseconds, _processor);
        (_ticks, _processor) = (0, 0);
        return spent;
    }

    private void Count(long start, double processor)
    {
        _ticks += Stopwatch.GetTimestamp() - start;
        _processor += ThreadClock.Milliseconds() - processor;
    }

    public void Execute(RenderPass pass)
    {
        if (IsIdle)
            return;

        var (start, processor) = (Stopwatch.GetTimestamp(), ThreadClock.Milliseconds());
        device.Execute(pass);
        Count(start, processor);
    }

    public void Present(RenderTexture frame)
    {
        if (IsIdle)
            return;

        var (start, processor) = (Stopwatch.GetTimestamp(), ThreadClock.Milliseconds());
        device.Present(frame);
        Count(start, processor);
    }

    public void ReadPixels(RenderTexture source, Texture destination)
    {
        var (start, processor) = (Stopwatch.GetTimestamp(), ThreadClock.Milliseconds());
        device.ReadPixels(source, destination);
        Count(start, processor);
    }
}
