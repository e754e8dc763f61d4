using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Platform.Drawing;

/// <summary>
/// Where a software renderer is best handed what a pass has drawn so far. It shades no pixel until the calls are sent off, and then
/// shades on threads of its own while this one goes on setting up the rest, so that the swap waits only for what was sent last. Each
/// sending starts the renderer on its tiles afresh, a round of loading and storing them that costs its threads 2-3 ms of processor
/// time on an island; only a pass that is long to set up hides that behind what it gains.
/// </summary>
/// <remarks>
/// Such a pass is sent off once the draws set up so far may cover half the pixels that the whole pass may cover, each draw counted by
/// the boxes round its copies on the screen: on an island that is its props and about half its ground, whose pixels the threads shade
/// while the rest of the ground, the characters and the water are set up, leaving less for the swap to wait on than a split by
/// triangles, which falls as the ground begins.
/// </remarks>
internal sealed class SendingPoint
{
    /// <summary>
    /// A pass of fewer triangles is sent off only at its end: what is left to set up after any point of it is over too soon for the
    /// threads' early start to pay for their extra round of the tiles. The walks of the smaller islands and sailing, 15,000 to
    /// 41,000 of them, were as fast that way and cost the threads 2-3 ms less; the home island's walk, about 51,000, was slower.
    /// </summary>
    public const int LeastTriangles = 45_000;

    /// <summary>The share of the pass's pixels, as the boxes of its draws cover them, that is drawn before it is sent off.</summary>
    public const float Share = 0.5f;

    private float[] _pixels = new float[256];

    /// <summary>The index of the call before which the pass is sent off, or -1 for none.</summary>
    public int Of(RenderPass pass)
    {
        var commands = CollectionsMarshal.AsSpan(pass.Commands);
        var triangles = 0L;
        foreach (ref readonly var command in commands)
            triangles += TrianglesOf(command);
        if (triangles < LeastTriangles)
            return -1;

        if (_pixels.Length < commands.Length)
            _pixels = new float[(int)BitOperations.RoundUpToPowerOf2((uint)commands.Length)];
        var total = 0.0;
        for (var i = 0; i < commands.Length; i++)
            total += _pixels[i] = ScreenCover.Of(pass, commands[i]);
        if (total <= 0)
            return -1;

        var (drawn, due) = (0.0, total * Share);
        for (var i = 0; i < commands.Length; i++)
        {
            if (drawn >= due)
                return i;
            drawn += _pixels[i];
        }

        return -1;
    }

    private static long TrianglesOf(in DrawCommand command) => command.IndexCount / 3 * (long)Math.Max(1, command.InstanceCount);
}
