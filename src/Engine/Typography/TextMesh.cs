namespace Quillhaven.Kelpmoor.Engine.Typography;

/// <summary>Text in the world, on its object's xy plane, read from the -z side.</summary>
public sealed class TextMesh : DynamicRenderer, IQuadSink
{
    /// <summary>Local units to one unit of font size.</summary>
    public const float UnitsPerPoint = 0.1f;

    private readonly TextLayout _layout = new();
    private GeometryList? _geometry;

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

    public override void Draw(GeometryList geometry, Camera camera)
    {
        _geometry = geometry;
        TextPainter.Paint(Layout, Color, GetComponent<Outline>(), this);
    }

    void IQuadSink.AddQuad(Texture texture, Span<Vertex> corners)
    {
        foreach (ref var corner in corners)
            corner.Position = ToWorld(corner.Position.X, corner.Position.Y);
        _geometry?.Begin(Material ?? TextPainter.Material, texture);
        _geometry?.AddQuad(corners[0], corners[1], corners[2], corners[3]);
    }

    private Vector3 ToWorld(float x, float y) => Transform.TransformPoint(new Vector3(x, y, 0) * UnitsPerPoint);
}
