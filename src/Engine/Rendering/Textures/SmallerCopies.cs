using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Engine.Rendering.Textures;

/// <summary>
/// The chain of ever smaller copies of a picture, each half the size of the one before, made here rather than by the device: a
/// software renderer makes them on the drawing thread, waiting first for every draw already sent.
/// </summary>
public static class SmallerCopies
{
    /// <summary>The size of the next copy: half, rounded down, and never below one pixel.</summary>
    public static (int Width, int Height) Halved(int width, int height) => (Math.Max(1, width / 2), Math.Max(1, height / 2));

    /// <summary>The number of pixels that the first smaller copy holds, which each later one can reuse.</summary>
    public static int FirstLength(int width, int height)
    {
        var (halfWidth, halfHeight) = Halved(width, height);
        return halfWidth * halfHeight;
    }

    /// <summary>
    /// Averages each square of four pixels into one, rounding to the nearest, as a device does. A last odd row or column is left
    /// out, and a side one pixel long is kept. <paramref name="halved"/> may be <paramref name="source"/> itself.
    /// </summary>
    public static void Halve(ReadOnlySpan<Color32> source, int width, int height, Span<Color32> halved)
    {
        var (halfWidth, halfHeight) = Halved(width, height);
        var from = MemoryMarshal.Cast<Color32, uint>(source);
        var to = MemoryMarshal.Cast<Color32, uint>(halved);
        for (var y = 0; y < halfHeight; y++)
        {
            var top = 2 * y * width;
            var bottom = height > 1 ? top + width : top;
            for (var x = 0; x < halfWidth; x++)
            {
                var (left, right) = width > 1 ? (2 * x, 2 * x + 1) : (0, 0);
                to[y * halfWidth + x] = Average(from[top + left], from[top + right], from[bottom + left], from[bottom + right]);
            }
        }
    }

    /// <summary>The rounded mean of four pixels, channel by channel, four channels at once.</summary>
    private static uint Average(uint a, uint b, uint c, uint d)
    {
        const uint HighBits = 0x3F3F3F3F, LowBits = 0x03030303, Half = 0x02020202;
        var high = ((a >> 2) & HighBits) + ((b >> 2) & HighBits) + ((c >> 2) & HighBits) + ((d >> 2) & HighBits);
        var low = (a & LowBits) + (b & LowBits) + (c & LowBits) + (d & LowBits) + Half;
        return high + ((low >> 2) & LowBits);
    }
}
