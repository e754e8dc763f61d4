using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Platform.Drawing;

/// <summary>The processor time that the calling thread has used, which a busy machine stretches far less than the wall clock.</summary>
internal static partial class ThreadClock
{
    /// <summary>Linux's clock of the calling thread's own processor time.</summary>
    private const int ThreadProcessorClock = 3;

    /// <summary>Where the system has no such clock, the wall clock.</summary>
    public static TimeSpan Now()
    {
        try
        {
            if (OperatingSystem.IsLinux() && NativeMethods.clock_gettime(ThreadProcessorClock, out var time) == 0)
                return TimeSpan.FromSeconds(time.Seconds) + TimeSpan.FromTicks(time.Nanoseconds / TimeSpan.NanosecondsPerTick);
        }
        catch (Exception problem) when (problem is EntryPointNotFoundException or DllNotFoundException)
        {
        }

        return Stopwatch.GetElapsedTime(0);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    private static partial class NativeMethods
    {
        [LibraryImport("libc")]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static partial int clock_gettime(int clock, out TimeSpec time);
    }
}
