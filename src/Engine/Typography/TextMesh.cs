using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Engine.Typography;

/// <summary>Text in the world, on its object's xy plane, read from the -z side.</summary>
public sealed class TextMesh : DynamicRenderer, IQuadSink
{
    /// <summary>Local units to one unit of font size.</summary>
    public const float UnitsPerPoint = 0.1f;

    private readonly TextLayout _layout = new();

    /// <summary>The glyphs' corners in the world as last painted, and the runs of them that share a page, four corners a glyph.</summary>
    private readonly List<Vertex> _corners = [];
    private readonly List<(Texture Page, int Quads)> _runs = [];
    private Painting? _painted;

    public TextMesh() => Material = TextPainter.Material;

    public string Value { get; set; } = "";

    public Font Font { get; set; } = Font.Default;

    public float FontSize { get; set; } = 10;

    public FontStyle FontStyle { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>The point of the text that lies on the object's origin; lines are aligned to the same side.</summary>
    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

    public float LineSpacing { get; set; } = 1;

    /// <summary>In font units; see <see cref="UnitsPerPoint"/>.</summary>
    public TextLayout Layout =>
        _layout.Build(Value, new TextSettings(Font, FontSize) { Style = FontStyle, Alignment = Anchor, LineSpacing = LineSpacing });

    public override Bounds Bounds
    {
        get
        {
            var ink = Layout.InkBounds;
            return Bounds.Around([ToWorld(ink.X, ink.Y), ToWorld(ink.X, ink.YMax), ToWorld(ink.XMax, ink.YMax), ToWorld(ink.XMax, ink.Y)]);
        }
    }

    /// <summary>Hands on the glyphs' corners as last painted, painting them again only once the text, its look or its place has changed.</summary>
    public override void Draw(GeometryList geometry, Camera camera)
    {
        var (layout, outline) = (Layout, GetComponent<Outline>());
        var painting = new Painting(
            layout.Builds, Color, Transform.Version, outline is { Enabled: true } ? (outline.Color, outline.Width, outline.Offset) : null);
        if (painting != _painted)
        {
            _painted = null;
            _corners.Clear();
            _runs.Clear();
            TextPainter.Paint(layout, Color, outline, this);
            _painted = painting;
        }

        var (material, first) = (Material ?? TextPainter.Material, 0);
        var corners = CollectionsMarshal.AsSpan(_corners);
        foreach (var (page, quads) in _runs)
        {
            geometry.Begin(material, page);
            corners.Slice(first, 4 * quads).CopyTo(geometry.AddQuads(quads));
            first += 4 * quads;
        }
    }

    void IQuadSink.AddQuad(Texture texture, Span<Vertex> corners)
    {
        foreach (ref var corner in corners)
            corner.Position = ToWorld(corner.Position.X, corner.Position.Y);
        _corners.AddRange(corners);
        if (_runs.Count > 0 && _runs[^1].Page == texture)
            _runs[^1] = (texture, _runs[^1].Quads + 1);
        else
            _runs.Add((texture, 1));
    }

    private Vector3 ToWorld(float x, float y) => Transform.TransformPoint(new Vector3(x, y, 0) * UnitsPerPoint);

    /// <summary>What the kept corners were painted from: the layout, the colour, the world placement and the outline, if one is on.</summary>
    private readonly record struct Painting(int Layouts, Color Color, int Placement, (Color Color, float Width, Vector2 Offset)? Outline);
}
