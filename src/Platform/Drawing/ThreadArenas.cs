using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Platform.Drawing;

/// <summary>
/// The C library gives each thread that allocates beside others a heap of its own, and keeps that heap for the next thread to
/// take, for as long as the process lives. A helper that compiles programs leaves megabytes of written free space at the top of
/// its heap, which the library gives back only past a threshold that it has raised by then to twice the largest block it has
/// let go, some twenty megabytes: a first launch held up to 3 MB of each helper's heap to its end. So while the helpers stop, the
/// threshold is lowered and each gives back its heap's free top; then it is raised again, so that the drawing thread keeps
/// what the renderer frees at the end of each frame rather than taking it again a page at a time.
/// </summary>
internal static partial class ThreadArenas
{
    /// <summary>What the library keeps of a free top before it gives it back, once the helpers have stopped.</summary>
    private const int KeptFreeBytes = 64 << 20;

    /// <summary>A block freed at least this large has the library look at its heap's free top.</summary>
    private const int TrimmingFree = 96 << 10;

    private const int TrimThreshold = -1;

    private static int _isBroken;

    /// <summary>Before the helpers stop: a heap's free top is given back as soon as a large block is freed into it.</summary>
    public static void BeginGivingBack() => Call(static () => SetOption(TrimThreshold, 0));

    /// <summary>On a helper's thread as it stops: its heap gives back its free top.</summary>
    public static void GiveBackOwn() => Call(static () => Free(Allocate(TrimmingFree)));

    /// <summary>Once the helpers have stopped.</summary>
    public static void EndGivingBack() => Call(static () => SetOption(TrimThreshold, KeptFreeBytes));

    private static void Call(Action call)
    {
        if (!OperatingSystem.IsLinux() || Volatile.Read(ref _isBroken) != 0)
            return;
        try
        {
            call();
        }
        catch (Exception problem) when (problem is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library than glibc keeps its own counsel.
            Volatile.Write(ref _isBroken, 1);
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial int SetOption(int parameter, int value);

    [LibraryImport("libc", EntryPoint = "malloc")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial nint Allocate(nuint bytes);

    [LibraryImport("libc", EntryPoint = "free")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial void Free(nint block);
}
