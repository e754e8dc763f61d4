namespace Quillhaven.Kelpmoor.Engine.Rendering.Pipeline;

/// <summary>
/// While someone listens, a device tells of each program it links and each program and state it first draws with on the thread that
/// draws the frames, with the processor time that took. A driver that compiles as it draws takes tens of milliseconds for one that
/// its shader cache doesn't hold, and the frame waits for it: outside a cover, the player sees that frame stall.
/// </summary>
public static class FirstDraws
{
    /// <summary>Raised on the thread that draws the frames.</summary>
    public static event Action<FirstDraw>? Drawn;

    public static bool IsWatched => Drawn is not null;

    public static void Tell(in FirstDraw draw) => Drawn?.Invoke(draw);
}

/// <param name="State">The drawing state beside the program, as a device words it.</param>
/// <param name="IsLink">The program was compiled and linked from its text, before anything was drawn with it.</param>
/// <param name="IsCovered">Something opaque covered the views in the frame: see <see cref="Graphics.ViewsCovered"/>.</param>
/// <param name="Milliseconds">Of the drawing thread's processor time; for a program linked on another context, of the wall clock while the
/// drawing thread waited for it.</param>
public readonly record struct FirstDraw(
    string Shader, KeywordSet Keywords, string State, bool IsLink, bool IsCovered, double Milliseconds)
{
    public override string ToString() =>
        $"{Shader} [{string.Join(' ', Keywords.Names)}] {(IsLink ? "linked" : State)}{(IsCovered ? ", covered" : "")}, {Milliseconds:0} ms";
}
