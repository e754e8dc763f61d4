using System.Runtime.InteropServices;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

/// <summary>
/// The processor time of the calling thread. On a machine that others share, it leaves out the time the thread waited for a core,
/// which the wall clock counts.
/// </summary>
internal static partial class ThreadClock
{
    private const int ThreadProcessorTime = 3;

    /// <summary>In milliseconds, from no fixed moment; the wall clock where the system cannot tell.</summary>
    public static double Milliseconds() =>
        OperatingSystem.IsLinux() && GetTime(ThreadProcessorTime, out var time) == 0
            ? time.Seconds * 1e3 + time.Nanoseconds / 1e6
            : Stopwatch.GetTimestamp() * 1e3 / Stopwatch.Frequency;

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int GetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
