using Stopwatch = System.Diagnostics.Stopwatch;

namespace Quillhaven.Kelpmoor.Engine.Hosting;

/// <summary>How a host whose frames keep to a rate ends each one.</summary>
public static class FramePacing
{
    /// <summary>
    /// Ends a frame whose step began at <paramref name="frameStart"/>, a <see cref="Stopwatch"/> timestamp, and
    /// returns the time left before the next is due. A frame with time left is shown now, since the wait would only hold it back; one
    /// that took all its time is left for the next frame to show, once that frame's own time has run beside the drawing.
    /// </summary>
    public static TimeSpan EndFrame(long frameStart, int framesPerSecond)
    {
        var frame = TimeSpan.FromSeconds(1.0 / framesPerSecond);
        if (frame - Stopwatch.GetElapsedTime(frameStart) <= TimeSpan.Zero)
            return TimeSpan.Zero;
        Graphics.ShowDrawnFrame();
        return frame - Stopwatch.GetElapsedTime(frameStart);
    }
}
