using System.Diagnostics;
using System.Globalization;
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
    /// Warms up on frames of this many calls and triangles, none counted, once the game has warmed up: so that, as the game's, each
    /// of its blocks comes after the other's drawing.
    /// </summary>
    public void WarmUp(ReferenceBlock like) => Draw(like with { Frames = 0 });

    /// <summary>Draws a block of frames of this many calls and triangles at this size, after its warm-up or its settling frames.</summary>
    /// <returns>Each counted frame by the wall clock, and the work of the process's threads, in milliseconds.</returns>
    public (double[] Wall, double[] Work) Draw(ReferenceBlock block)
    {
        var unmeasured = _isWarm ? SettleFrames : WarmUpFrames;
        _isWarm = true;
        _child.StandardInput.WriteLine(block.Request(unmeasured));
        _child.StandardInput.Flush();
        return _child.StandardOutput.ReadLine() is { } answer && JsonSerializer.Deserialize<double[][]>(answer) is [var wall, var work]
            ? (wall, work)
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
        using var drawing = new ReferenceDrawing(Width, Height);
        Console.WriteLine(ReadyMark);
        while (Console.ReadLine() is { } request)
        {
            var (block, unmeasured) = ReferenceBlock.Parse(request);
            var (wall, work) = drawing.Draw(block.Calls, block.Triangles, unmeasured + block.Frames, block.Width, block.Height, block.Paced);
            Console.WriteLine(JsonSerializer.Serialize(new[] { wall[unmeasured..], work[unmeasured..] }));
        }
    }
}

/// <summary>
/// What the reference is asked to draw: frames of as many calls and triangles, in a window of this size in pixels, each waiting for
/// the next sixtieth of a second or not, as the game's frames did.
/// </summary>
internal readonly record struct ReferenceBlock(int Calls, int Triangles, int Frames, int Width, int Height, bool Paced = true)
{
    /// <summary>The line that asks the child for the block, after so many frames drawn and not counted.</summary>
    public string Request(int unmeasured) =>
        string.Create(CultureInfo.InvariantCulture, $"{Calls},{Triangles},{unmeasured},{Frames},{Width},{Height},{(Paced ? 1 : 0)}");

    public static (ReferenceBlock Block, int Unmeasured) Parse(string request) => request.Split(',') is [var a, var b, var c, var d, var e, var f, var g]
        && g is "0" or "1"
        ? (new(Number(a), Number(b), Number(d), Number(e), Number(f), g == "1"), Number(c))
        : throw new ArgumentException($"\"{request}\" is not CALLS,TRIANGLES,UNCOUNTED,FRAMES,WIDTH,HEIGHT,PACED.");

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
