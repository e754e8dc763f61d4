namespace Quillhaven.Kelpmoor.Engine.Typography;

/// <summary>Turns laid-out text into quads for the Text shader, whose second coordinate says how far to thicken each glyph.</summary>
internal static class TextPainter
{
    public static readonly Material Material = Material.Blended(Shader.Find("Text"));

    private const float ItalicSlant = 0.2f;

    /// <summary>The field ends at 0.5; the rest is left for smoothing the edge.</summary>
    private const float ThickestOutline = 0.42f;

    /// <summary>Paints the outline, if any, and then the glyphs. A colour tag replaces the colour but keeps its fade.</summary>
    public static void Paint(TextLayout layout, Color color, Outline? outline, IQuadSink sink)
    {
        if (outline is { Enabled: true })
        {
            var edge = outline.Color with { A = outline.Color.A * color.A * color.A };
            foreach (ref readonly var placed in layout.Glyphs)
                Paint(placed, outline.Offset, outline.Width, edge with { A = edge.A * (placed.Character.Color?.A ?? 1) }, sink);
        }

        foreach (ref readonly var placed in layout.Glyphs)
            Paint(placed, Vector2.Zero, 0, placed.Character.Color is { } tagged ? tagged with { A = tagged.A * color.A } : color, sink);
    }

    private static void Paint(in PlacedGlyph placed, Vector2 offset, float thickening, Color32 color, IQuadSink sink)
    {
        if (placed.Glyph.IsBlank)
            return;

        var (page, uv, box) = GlyphAtlas.ImageOf(placed.Glyph);
        var (min, max) = (box.Min * placed.Size, box.Max * placed.Size);
        var slant = (placed.Character.Style & FontStyle.Italic) != 0 ? ItalicSlant : 0;
        var bottom = new Vector3(placed.Pen + offset + new Vector2(min.X + min.Y * slant, min.Y), 0);
        var top = new Vector3(placed.Pen + offset + new Vector2(min.X + max.Y * slant, max.Y), 0);
        var across = new Vector3(max.X - min.X, 0, 0);
        var edge = new Vector2(MathF.Min(ThickestOutline, thickening / placed.Size * GlyphAtlas.EmSize / (2 * GlyphAtlas.Spread)), 0);
        sink.AddQuad(
            page,
            [
                new Vertex(bottom, color, uv.Min, edge),
                new Vertex(top, color, new Vector2(uv.X, uv.YMax), edge),
                new Vertex(top + across, color, uv.Max, edge),
                new Vertex(bottom + across, color, new Vector2(uv.XMax, uv.Y), edge),
            ]);
    }
}
