using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json;
using Quillhaven.Kelpmoor.Platform.Drawing;

namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

/// <summary>
/// The reference drawing, which draws as many triangles in as many calls as the game did and nothing else, in a child process
/// kept for the whole of a view's frames. It draws blocks of frames in turn with the game's blocks, while the game waits, so that
/// whatever the machine does over the minutes of a measurement falls on the game's frames and the reference's alike. Its window is
/// the size of the game's screen, which a story may turn upright.
/// </summary>
internal sealed class Reference : IDisposable
{
    /// <summary>Frames drawn and not counted once the game has warmed up: as long as the game's own warm-up, at the game's rate.</summary>
    private const int WarmUpFrames = 90;

    /// <summary>Frames drawn and not counted before each later block, by the reference and by the game alike.</summary>
    public const int SettleFrames = 10;

    /// <summary>The size that the window opens at, a test host's screen; each block asks for its own.</summary>
    private const int Width = 1280, Height = 720;

    private const string ReadyMark = "reference ready";

    /// <summary>
    /// What the reference's C library keeps free at the top of its heap before handing any back to the system, in bytes: the most
    /// that glibc raises it to by itself, as it does in the game's process, which frees large blocks while it loads.
    /// </summary>
    private const int KeptFreeBytes = 64 << 20;

    private readonly Process _child;
    private bool _isWarm;

    private Reference(Process child) => _child = child;

    /// <summary>Starts the child and waits until its window and program are made, so that none of that falls in a measured frame.</summary>
    public static Reference Start()
    {
        var child = ChildProcess.Start(BenchCommand.ReferenceArguments(), withInput: true);
        if (child.StandardOutput.ReadLine() == ReadyMark)
            return new Reference(child);

        child.Kill();
        child.WaitForExit();
        child.Dispose();
        throw new InvalidOperationException("The reference drawing could not open its window.");
    }

    /// <summary>
    /// Warms up on frames like the block's first, none counted, once the game has warmed up: so that, as the game's, each of its
    /// blocks comes after the other's drawing.
    /// </summary>
    public void WarmUp(ReferenceBlock like) => Send(like.Request(WarmUpFrames, counted: false));

    /// <summary>
    /// Draws a block of frames, each of its own calls and triangles, at this size, after its warm-up or its settling frames, which
    /// are drawn like its first.
    /// </summary>
    public ReferenceFrames Draw(ReferenceBlock block) => Send(block.Request(_isWarm ? SettleFrames : WarmUpFrames));

    private ReferenceFrames Send(string request)
    {
        _isWarm = true;
        _child.StandardInput.WriteLine(request);
        _child.StandardInput.Flush();
        return _child.StandardOutput.ReadLine() is { } answer && JsonSerializer.Deserialize<double[][]>(answer) is [var wall, var work, var thread]
            ? new(wall, work, thread)
            : throw new InvalidOperationException("The reference drawing stopped.");
    }

    public void Dispose()
    {
        _child.StandardInput.Close();
        _child.WaitForExit();
        _child.Dispose();
    }

    /// <summary>Runs in the child: draws each block asked for on its input, until the input ends.</summary>
    public static void Serve()
    {
        KeepFreedMemory();
        using var drawing = new ReferenceDrawing(Width, Height);
        Console.WriteLine(ReadyMark);
        while (Console.ReadLine() is { } request)
        {
            var (block, unmeasured, counted) = ReferenceBlock.Parse(request);
            var frames = new (int Calls, int Triangles)[unmeasured + (counted ? block.Frames.Length : 0)];
            for (var frame = 0; frame < frames.Length; frame++)
            {
                var load = block.Frames[Math.Max(frame - unmeasured, 0)];
                frames[frame] = (load.Calls, load.Triangles);
            }

            var (wall, work, thread) = drawing.Draw(frames, block.Width, block.Height, block.Paced);
            Console.WriteLine(JsonSerializer.Serialize(new[] { wall[unmeasured..], work[unmeasured..], thread[unmeasured..] }));
        }
    }

    /// <summary>
    /// The software renderer frees some megabytes of sorted triangles at the end of every frame. Left to its defaults, glibc hands
    /// them back to the system each time, until the process happens to free one large block, and the next frame then takes them
    /// again a page at a time: some thousands of page faults a frame, which cost the bare program a third of its frame in some
    /// runs and not in others, while the game's process, past its loading, pays none.
    /// </summary>
    private static void KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = NativeMethods.mallopt(NativeMethods.TrimThreshold, KeptFreeBytes);
        }
        catch (Exception problem) when (problem is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library than glibc keeps its own counsel.
        }
    }

    private static class NativeMethods
    {
        public const int TrimThreshold = -1;

        [DllImport("libc", ExactSpelling = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern int mallopt(int parameter, int value);
    }
}

/// <summary>
/// The reference's counted frames of a block, in milliseconds: by the wall clock, of the processor time of all its process's threads,
/// and of its drawing thread's alone.
/// </summary>
internal sealed record ReferenceFrames(double[] Wall, double[] Work, double[] Thread);

/// <summary>What a frame drew: its draw calls and triangles, both passes together.</summary>
internal readonly record struct FrameLoad(int Calls, int Triangles);

/// <summary>
/// What the reference is asked to draw: a frame for each of the game's, of as many calls and triangles, in a window of this size in
/// pixels, each waiting for the next sixtieth of a second or not, as the game's frames did.
/// </summary>
internal sealed record ReferenceBlock(FrameLoad[] Frames, int Width, int Height, bool Paced = true)
{
    /// <summary>
    /// The line that asks the child for the block, after so many frames drawn like its first and not counted; uncounted, it asks for
    /// those alone.
    /// </summary>
    public string Request(int unmeasured, bool counted = true) => string.Create(
        CultureInfo.InvariantCulture,
        $"{unmeasured},{(counted ? 1 : 0)},{Width},{Height},{(Paced ? 1 : 0)};{string.Join(' ', Frames.Select(frame => $"{frame.Calls}:{frame.Triangles}"))}");

    public static (ReferenceBlock Block, int Unmeasured, bool Counted) Parse(string request) =>
        request.Split(';') is [var head, var body] && head.Split(',') is [var a, var b and ("0" or "1"), var c, var d, var e and ("0" or "1")]
        && body.Split(' ', StringSplitOptions.RemoveEmptyEntries) is { Length: > 0 } frames
            ? (new([.. frames.Select(Load)], Number(c), Number(d), e == "1"), Number(a), b == "1")
            : throw new ArgumentException($"\"{request}\" is not UNCOUNTED,COUNTED,WIDTH,HEIGHT,PACED;CALLS:TRIANGLES ...");

    /// <summary>Equal when they ask for the same frames.</summary>
    public bool Equals(ReferenceBlock? other) =>
        other is not null && (Width, Height, Paced) == (other.Width, other.Height, other.Paced) && Frames.AsSpan().SequenceEqual(other.Frames);

    public override int GetHashCode() => HashCode.Combine(Width, Height, Paced, Frames.Length);

    private static FrameLoad Load(string frame) => frame.Split(':') is [var calls, var triangles]
        ? new(Number(calls), Number(triangles))
        : throw new ArgumentException($"\"{frame}\" is not CALLS:TRIANGLES.");

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
