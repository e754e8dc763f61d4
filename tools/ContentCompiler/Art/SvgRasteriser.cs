using System.Runtime.InteropServices;
using SkiaSharp;
using Svg.Skia;

namespace Quillhaven.Kelpmoor.ContentCompiler.Art;

/// <summary>Draws an SVG document as a PNG with straight alpha.</summary>
internal static class SvgRasteriser
{
    /// <summary>Change this whenever the same document would now be drawn differently.</summary>
    public const string Version = "1";

    private const int BleedPixels = 8;

    public static byte[] ToPng(string document, PictureOptions size, SourceLocation source)
    {
        using var svg = new SKSvg();
        var drawing = svg.FromSvg(document) ?? throw new ContentException(source, "This picture cannot be drawn.");
        var layout = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(layout);
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Scale(size.Width / drawing.CullRect.Width, size.Height / drawing.CullRect.Height);
        surface.Canvas.DrawPicture(drawing);

        using var bitmap = new SKBitmap(layout.WithAlphaType(SKAlphaType.Unpremul));
        surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        Bleed(MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()), size.Width);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>Spreads the colour of edges into the clear pixels around them; left black, those would show as a dark fringe.</summary>
    private static void Bleed(Span<uint> pixels, int width)
    {
        const uint ColourBits = 0x00FFFFFF;
        for (var pass = 0; pass < BleedPixels && pixels.Contains(0u); pass++)
        {
            var before = pixels.ToArray();
            for (var i = 0; i < before.Length; i++)
            {
                if (before[i] != 0)
                    continue;

                var (left, right) = (i % width > 0 ? before[i - 1] : 0, (i + 1) % width > 0 ? before[i + 1] : 0);
                var (above, below) = (i >= width ? before[i - width] : 0, i + width < before.Length ? before[i + width] : 0);

                // Alpha is the top byte, so the largest neighbour is the most opaque.
                pixels[i] = Math.Max(Math.Max(left, right), Math.Max(above, below)) & ColourBits;
            }
        }
    }
}
