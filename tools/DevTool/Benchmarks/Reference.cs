using System.Globalization;
using System.Text.Json;
using Quillhaven.Kelpmoor.Platform.Drawing;

namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

/// <summary>
/// A frame of the reference drawing, which draws as many triangles in as many calls as the game did and nothing else, measured in
/// a child process while the game waits. Its window is the size of the game's.
/// </summary>
internal static class Reference
{
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 300;

    /// <summary>The size of the game's window in the benchmarks, a test host's screen.</summary>
    private const int Width = 1280, Height = 720;

    /// <summary>The arguments of the child that draws it.</summary>
    public static string Describe(int calls, int triangles) => string.Create(CultureInfo.InvariantCulture, $"{calls},{triangles}");

    /// <returns>By the wall clock, and the work of the process's threads.</returns>
    public static (Spread Wall, Spread Work) Measure(int calls, int triangles)
    {
        var (exitCode, output) = ChildProcess.Run(BenchCommand.ReferenceArguments(Describe(calls, triangles)));
        if (exitCode != 0)
            throw new InvalidOperationException("The reference drawing failed.");
        return JsonSerializer.Deserialize<Spread[]>(output) is [var wall, var work]
            ? (wall, work)
            : throw new InvalidOperationException($"The reference drawing said \"{output}\".");
    }

    /// <summary>Runs in the child.</summary>
    public static void Draw(string description)
    {
        var (calls, triangles) = description.Split(',') is [var first, var second]
            ? (int.Parse(first, CultureInfo.InvariantCulture), int.Parse(second, CultureInfo.InvariantCulture))
            : throw new ArgumentException($"\"{description}\" is not CALLS,TRIANGLES.");
        var (wall, work) = ReferenceDrawing.Run(Width, Height, calls, triangles, WarmUpFrames + MeasuredFrames);
        Console.WriteLine(JsonSerializer.Serialize(new[] { Spread.Of(wall[WarmUpFrames..]), Spread.Of(work[WarmUpFrames..]) }));
    }
}
