using Stopwatch = System.Diagnostics.Stopwatch;

namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

/// <summary>
/// Passes everything to the real device, and keeps the time spent there: its own code, the driver's and the swap. While idle it
/// draws and shows nothing, though pictures can still be read.
/// </summary>
internal sealed class MeteredDevice(IGraphicsDevice device) : IGraphicsDevice
{
    private long _ticks;

    public bool IsIdle { get; set; }

    public string Name => device.Name;

    public string Vendor => device.Vendor;

    public string Version => device.Version;

    public int MemoryMegabytes => device.MemoryMegabytes;

    public bool IsSoftware => device.IsSoftware;

    public bool HasDisplay => device.HasDisplay;

    /// <summary>The time spent in the device since the last call, in milliseconds.</summary>
    public double TakeMilliseconds()
    {
        var spent = Stopwatch.GetElapsedTime(0, _ticks).TotalMilliseconds;
        _ticks = 0;
        return spent;
    }

    public void Execute(RenderPass pass)
    {
        if (IsIdle)
            return;

        var start = Stopwatch.GetTimestamp();
        device.Execute(pass);
        _ticks += Stopwatch.GetTimestamp() - start;
    }

    public void Present(RenderTexture frame)
    {
        if (IsIdle)
            return;

        var start = Stopwatch.GetTimestamp();
        device.Present(frame);
        _ticks += Stopwatch.GetTimestamp() - start;
    }

    public void ReadPixels(RenderTexture source, Texture destination)
    {
        var start = Stopwatch.GetTimestamp();
        device.ReadPixels(source, destination);
        _ticks += Stopwatch.GetTimestamp() - start;
    }
}
