namespace Quillhaven.Kelpmoor.Platform.Drawing;

/// <summary>
/// Where a software renderer is best handed what a pass has drawn so far. It shades no pixel until the calls are sent off, and then
/// shades on threads of its own while this one goes on setting up the rest; sent off once, about two thirds of the way through a
/// pass's triangles, its threads shade the first part while the last third is set up, and the swap waits only for the last part's
/// pixels. Each sending starts the renderer on its tiles afresh, so a pass of few triangles is sent off only at its end.
/// </summary>
internal static class SendingPoint
{
    /// <summary>A pass of fewer triangles than this is not worth the renderer's extra round of its tiles.</summary>
    public const int LeastTriangles = 8000;

    /// <summary>The share of the pass's triangles that are drawn before it is sent off.</summary>
    public const float Share = 0.65f;

    /// <summary>The index of the call before which the pass is sent off, or -1 for none.</summary>
    public static int Of(ReadOnlySpan<DrawCommand> commands)
    {
        var total = 0L;
        foreach (ref readonly var command in commands)
            total += TrianglesOf(command);
        if (total < LeastTriangles)
            return -1;

        var (drawn, due) = (0L, (long)(total * Share));
        for (var i = 0; i < commands.Length; i++)
        {
            if (drawn >= due)
                return i;
            drawn += TrianglesOf(commands[i]);
        }

        return -1;
    }

    private static long TrianglesOf(in DrawCommand command) => command.IndexCount / 3 * (long)Math.Max(1, command.InstanceCount);
}
