using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Engine.Hosting;

/// <summary>
/// The processor time of the calling thread. On a machine that others share, it leaves out the time the thread waited for a core,
/// which the wall clock counts.
/// </summary>
public static class ThreadClock
{
    private const int ProcessProcessorTime = 2;
    private const int ThreadProcessorTime = 3;

    /// <summary>In milliseconds, from no fixed moment; the wall clock where the system cannot tell.</summary>
    public static double Milliseconds() => Read(ThreadProcessorTime);

    /// <summary>The same for every thread of the process together, such as a software renderer's.</summary>
    public static double ProcessMilliseconds() => Read(ProcessProcessorTime);

    private static double Read(int clock) =>
        OperatingSystem.IsLinux() && NativeMethods.clock_gettime(clock, out var time) == 0
            ? time.Seconds * 1e3 + time.Nanoseconds / 1e6
            : Stopwatch.GetTimestamp() * 1e3 / Stopwatch.Frequency;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    private static class NativeMethods
    {
        [DllImport("libc", ExactSpelling = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern int clock_gettime(int clock, out TimeSpec time);
    }
}
