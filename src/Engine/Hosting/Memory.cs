using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Engine.Hosting;

/// <summary>What the program holds of the system's memory.</summary>
public static class Memory
{
    /// <summary>
    /// Gives back what was let go, at a moment when the player waits anyway, such as behind a loading card: the collector's heap,
    /// compacted so that all its free space goes back to the system, and the free pages of the native heap, which the C library
    /// would otherwise keep for later. The graphics driver leaves most of those, from pictures it let go and shaders it compiled.
    /// </summary>
    /// <remarks>The frame waits for the collection: some tens of milliseconds on a slow machine.</remarks>
    public static void ReturnFreed()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        ReturnFreedNativeMemory();
    }

    /// <summary>
    /// The same where no frame may wait, such as a launch's last moments: the collector works beside the game, and keeps what it
    /// frees for the next objects rather than giving it back.
    /// </summary>
    public static void ReturnFreedInBackground()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        ReturnFreedNativeMemory();
    }

    /// <summary>Gives back the free pages of the native heap, on a worker thread, as after the device has let go of large pictures.</summary>
    public static void ReturnFreedNativeMemory()
    {
        if (OperatingSystem.IsLinux())
            ThreadPool.UnsafeQueueUserWorkItem(_ => TrimNativeHeap(), null);
    }

    private static void TrimNativeHeap()
    {
        try
        {
            _ = NativeMethods.malloc_trim(0);
        }
        catch (Exception problem) when (problem is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library than glibc keeps its own counsel.
        }
    }

    private static class NativeMethods
    {
        /// <summary>Takes some milliseconds, holding each arena's lock in turn.</summary>
        [DllImport("libc", ExactSpelling = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern int malloc_trim(nuint keptBytes);
    }
}
