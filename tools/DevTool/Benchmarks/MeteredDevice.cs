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
    private double _work;

    /// <summary>Of <see cref="_ticks"/>, those spent handing a frame on and showing it, which fall outside the frame's drawing step.</summary>
    private long _showingTicks;

    public bool IsIdle { get; set; }

    public string Name => device.Name;

    public string Vendor => device.Vendor;

    public string Version => device.Version;

    public int MemoryMegabytes => device.MemoryMegabytes;

    public bool IsSoftware => device.IsSoftware;

    public bool HasDisplay => device.HasDisplay;

    public bool IsReadying => device.IsReadying;

    public bool CompilesAsItDraws => device.CompilesAsItDraws;

    /// <summary>
    /// The time spent in the device since the last call, in milliseconds: by the wall clock, of this thread's processor time, and of
    /// the whole process's, which counts a software renderer's threads as well and hardly depends on how busy the machine is.
    /// </summary>
    public DeviceTime TakeMilliseconds()
    {
        var spent = new DeviceTime(
            Stopwatch.GetElapsedTime(0, _ticks).TotalMilliseconds, _processor, _work, Stopwatch.GetElapsedTime(0, _showingTicks).TotalMilliseconds);
        (_ticks, _processor, _work, _showingTicks) = (0, 0, 0, 0);
        return spent;
    }

    private (long Start, double Processor, double Work) Start() =>
        (Stopwatch.GetTimestamp(), ThreadClock.Milliseconds(), ThreadClock.ProcessMilliseconds());

    private void Count((long Start, double Processor, double Work) started, bool isShowing = false)
    {
        var ticks = Stopwatch.GetTimestamp() - started.Start;
        _ticks += ticks;
        _showingTicks += isShowing ? ticks : 0;
        _processor += ThreadClock.Milliseconds() - started.Processor;
        _work += ThreadClock.ProcessMilliseconds() - started.Work;
    }

    public void Execute(RenderPass pass)
    {
        if (IsIdle)
            return;

        BlendedPixels.Count(pass);
        var started = Start();
        device.Execute(pass);
        Count(started);
    }

    public int TakeProgramChanges() => device.TakeProgramChanges();

    public void Upload(Texture texture)
    {
        var started = Start();
        device.Upload(texture);
        Count(started);
    }

    public void Present(RenderTexture frame)
    {
        if (IsIdle)
            return;

        var started = Start();
        device.Present(frame);
        Count(started);
    }

    public void SendPresented()
    {
        var started = Start();
        device.SendPresented();
        Count(started, isShowing: true);
    }

    public void ShowPresented()
    {
        var started = Start();
        device.ShowPresented();
        Count(started, isShowing: true);
    }

    public void ReadPixels(RenderTexture source, Texture destination)
    {
        var started = Start();
        device.ReadPixels(source, destination);
        Count(started);
    }

    public void ReadPixels(RenderTexture source, Span<Color32> pixels)
    {
        var started = Start();
        device.ReadPixels(source, pixels);
        Count(started);
    }
}

/// <param name="Milliseconds">By the wall clock.</param>
/// <param name="ProcessorMilliseconds">Of the calling thread's processor time.</param>
/// <param name="WorkMilliseconds">Of the whole process's processor time.</param>
/// <param name="ShowingMilliseconds">
/// Of <paramref name="Milliseconds"/>, what handing the last frame on and showing it took, as the step begins and after it has drawn,
/// outside its drawing step.
/// </param>
internal readonly record struct DeviceTime(double Milliseconds, double ProcessorMilliseconds, double WorkMilliseconds, double ShowingMilliseconds);
