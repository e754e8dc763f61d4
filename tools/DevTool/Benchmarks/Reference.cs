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
        var (calls, triangles, frames, width, height) = block;
        _child.StandardInput.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{calls},{triangles},{unmeasured},{frames},{width},{height}"));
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
            var (calls, triangles, unmeasured, frames, width, height) = request.Split(',') is [var a, var b, var c, var d, var e, var f]
                ? (Number(a), Number(b), Number(c), Number(d), Number(e), Number(f))
                : throw new ArgumentException($"\"{request}\" is not CALLS,TRIANGLES,UNCOUNTED,FRAMES,WIDTH,HEIGHT.");
            var (wall, work) = drawing.Draw(calls, triangles, unmeasured + frames, width, height);
            Console.WriteLine(JsonSerializer.Serialize(new[] { wall[unmeasured..], work[unmeasured..] }));
        }
    }

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}

/// <summary>What the reference is asked to draw: frames of as many calls and triangles, in a window of this size in pixels.</summary>
internal readonly record struct ReferenceBlock(int Calls, int Triangles, int Frames, int Width, int Height);
