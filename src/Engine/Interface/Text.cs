using System.Diagnostics.CodeAnalysis;

namespace Quillhaven.Kelpmoor.Engine.Interface;

/// <summary>Shows a string, with mark-up. Its measurements are up to date as soon as the string or a setting changes.</summary>
public class Text : Graphic, ILayoutElement
{
    private readonly TextLayout _shown = new();
    private readonly TextLayout _unwrapped = new();
    private readonly TextLayout _wrapped = new();

    public Text() => TakesHits = false;

    [AllowNull]
    public string Value { get; set => Set(ref field, value ?? ""); } = "";

    public Font Font { get; set => Set(ref field, value); } = Font.Default;

    /// <summary>In canvas units to the em. With best fit it is the largest size.</summary>
    public float FontSize { get; set => Set(ref field, value); } = 14;

    public FontStyle FontStyle { get; set => Set(ref field, value); }

    public TextAnchor Alignment { get; set => Set(ref field, value); }

    public float LineSpacing { get; set => Set(ref field, value); } = 1;

    public bool RichText { get; set => Set(ref field, value); } = true;

    public bool Wrap { get; set => Set(ref field, value); } = true;

    /// <summary>Shrinks the text, as far as <see cref="MinFontSize"/>, until it fits its rectangle.</summary>
    public bool BestFit { get; set => Set(ref field, value); }

    public float MinFontSize { get; set => Set(ref field, value); } = 9;

    /// <summary>The width of the longest line, unwrapped and at full size.</summary>
    public float PreferredWidth => _unwrapped.Build(Value, NaturalSettings).Size.X;

    /// <summary>The height at full size when wrapped to the rectangle's width.</summary>
    public float PreferredHeight =>
        _wrapped.Build(Value, NaturalSettings with { Wrap = Wrap, Area = new Rect(0, 0, RectTransform.Rect.Width, 0) }).Size.Y;

    /// <summary>The glyphs as they are drawn, in the rectangle's own space.</summary>
    public TextLayout Layout => _shown.Build(
        Value,
        NaturalSettings with { Alignment = Alignment, Area = RectTransform.Rect, Wrap = Wrap, MinSize = BestFit ? MinFontSize : null });

    protected override Material DefaultMaterial => TextPainter.Material;

    private TextSettings NaturalSettings => new(Font, FontSize) { Style = FontStyle, LineSpacing = LineSpacing, RichText = RichText };

    /// <summary>Makes room for a value of as many characters, in as many lines, in each of its measures and in its drawn form.</summary>
    /// <remarks>For a text whose value changes in play, so that a longer value than any before takes nothing from the heap.</remarks>
    public void Reserve(int characters, int lines = 1)
    {
        _shown.Reserve(characters, lines);
        _unwrapped.Reserve(characters, lines);
        _wrapped.Reserve(characters, lines);
    }

    public LayoutSize GetLayoutSize(Axis axis)
    {
        var preferred = axis == Axis.Horizontal ? PreferredWidth : PreferredHeight;
        var canShrink = BestFit || (Wrap && axis == Axis.Horizontal);
        return new LayoutSize(canShrink ? 0 : preferred, preferred);
    }

    protected override void Paint(CanvasPainter painter, Color color) => TextPainter.Paint(Layout, color, GetComponent<Outline>(), painter);
}
