using SkiaSharp;

namespace Quillhaven.Kelpmoor.Engine.Typography;

/// <summary>One font file: measures its glyphs and draws their coverage.</summary>
internal sealed class Typeface(SKTypeface face)
{
    /// <summary>Pixels to the em at which glyphs are measured and drawn.</summary>
    public const int RasterSize = GlyphAtlas.EmSize * DistanceField.Oversampling;

    private const ushort MissingGlyph = 0;

    private readonly SKFont _font = new(face, RasterSize) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };

    /// <summary>The box that stands for a character which no typeface has.</summary>
    public Glyph Box => field ??= Measure(MissingGlyph);

    public static Typeface Embedded(string name)
    {
        using var stream = typeof(Typeface).Assembly.GetManifestResourceStream($"{name}.ttf")
            ?? throw new FileNotFoundException($"The typeface {name} was not built into the engine.");
        using var data = SKData.Create(stream);
        return new Typeface(SKTypeface.FromData(data));
    }

    public Glyph? Find(int codePoint) => _font.GetGlyph(codePoint) is var id and not MissingGlyph ? Measure(id) : null;

    /// <summary>Draws a glyph with its pen at <paramref name="pen"/>, in pixels from the lower left. Rows run bottom to top.</summary>
    /// <summary>Draws a glyph's coverage, a byte a pixel, row by row from the top, into <paramref name="coverage"/>.</summary>
    public void DrawCoverage(ushort id, int width, int height, Vector2 pen, Span<byte> coverage)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8), rowBytes: width);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true };
        using var path = ShapeOf(id);
        canvas.Clear();
        canvas.Translate(pen.X, pen.Y);
        canvas.Scale(1, -1);
        if (path is not null)
            canvas.DrawPath(path, paint);
        bitmap.GetPixelSpan()[..coverage.Length].CopyTo(coverage);
    }

    /// <summary>A typeface's own mark for a missing glyph may be blank, so the box is drawn here.</summary>
    private SKPath? ShapeOf(ushort id) =>
        id == MissingGlyph ? SKPath.ParseSvgPathData("M7 0V-62H45V0zM13 -6H39V-56H13z") : _font.GetGlyphPath(id);

    private Glyph Measure(ushort id)
    {
        Span<float> advance = stackalloc float[1];
        _font.GetGlyphWidths([id], advance, Span<SKRect>.Empty);
        using var path = ShapeOf(id);
        var box = path?.TightBounds ?? SKRect.Empty;
        var ink = new Rect(box.Left / RasterSize, -box.Bottom / RasterSize, box.Width / RasterSize, box.Height / RasterSize);
        return new Glyph(this, id, advance[0] / RasterSize, ink);
    }
}
