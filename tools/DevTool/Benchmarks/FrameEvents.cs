using System.Diagnostics.Tracing;

namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

/// <summary>
/// Marks each frame's step, and the frames that a benchmark counts, in a trace of the runtime's events, so that the allocations
/// a trace holds can be laid out frame by frame. Costs nothing while no trace listens.
/// </summary>
[EventSource(Name = SourceName)]
internal sealed class FrameEvents : EventSource
{
    public const string SourceName = "Kelpmoor-Frames";

    public static readonly FrameEvents Log = new();

    private FrameEvents()
    {
    }

    [Event(1)]
    public void StepStarted(long frame) => WriteEvent(1, frame);

    [Event(2)]
    public void StepEnded(long frame, long allocatedBytes) => WriteEvent(2, frame, allocatedBytes);

    [Event(3)]
    public void Counted(long frame) => WriteEvent(3, frame);
}
