namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

/// <summary>
/// What the driver compiled on the thread that draws the frames, by name: each program linked and each first draw of a program and
/// state that took that thread long enough to have been a compile. A first draw that the driver's shader cache holds takes that
/// thread a few milliseconds of its processor time, a compile tens.
/// </summary>
internal sealed class CompileWatch : IDisposable
{
    private const double CompileMilliseconds = 15;

    private readonly List<FirstDraw> _compiled = [];

    public CompileWatch() => FirstDraws.Drawn += Add;

    public void Dispose() => FirstDraws.Drawn -= Add;

    public void Forget() => _compiled.Clear();

    /// <summary>Writes what was compiled since the last call on the error stream, beside the figures, and forgets it.</summary>
    /// <param name="isInViewOnly">Only what was compiled in frames that the player saw, with nothing covering the views.</param>
    public void Tell(string when, bool isInViewOnly = false)
    {
        foreach (var compiled in _compiled)
        {
            if (!isInViewOnly || !compiled.IsCovered)
                Console.Error.WriteLine($"Compiled {when}: {compiled}");
        }

        Forget();
    }

    private void Add(FirstDraw draw)
    {
        if (draw.Milliseconds >= CompileMilliseconds)
            _compiled.Add(draw);
    }
}
