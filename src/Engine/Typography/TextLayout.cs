using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Engine.Typography;

/// <summary>Breaks a string into lines and places its glyphs. Reusable: laying out again allocates nothing.</summary>
public sealed class TextLayout
{
    /// <summary>Lets a text fit a box that was sized from its own width, whatever the rounding.</summary>
    private const float Tolerance = 0.01f;

    private static readonly Markup Markup = new();

    private readonly List<StyledCharacter> _characters = [];
    private readonly List<Line> _lines = [];
    private readonly List<PlacedGlyph> _glyphs = [];
    private string? _builtText;
    private TextSettings _settings;
    private bool _splitAWord;

    /// <summary>Every character, blanks and line feeds included, in reading order.</summary>
    public ReadOnlySpan<PlacedGlyph> Glyphs => CollectionsMarshal.AsSpan(_glyphs);

    public int LineCount => _lines.Count;

    /// <summary>The widest line, and the height of all the lines.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The box round the glyphs' shapes; empty when nothing shows.</summary>
    public Rect InkBounds { get; private set; }

    /// <summary>The font size after best fit.</summary>
    public float FontSize { get; private set; }

    /// <summary>Where the pen stands after the last character.</summary>
    public Vector2 End { get; private set; }

    /// <summary>Counts the times the text has been laid out, so that what is made from a layout can be kept until it changes.</summary>
    public int Builds { get; private set; }

    private float Scale => _settings.Size > 0 ? FontSize / _settings.Size : 0;

    private bool Fits => !_splitAWord && Size.X <= _settings.Area.Width + Tolerance && Size.Y <= _settings.Area.Height + Tolerance;

    /// <summary>
    /// Makes room for a text of as many characters, in as many lines, so that laying out one no longer takes memory: a label whose
    /// words change in play, as a message's does, would otherwise grow its lists in the frame that first shows a longer one.
    /// </summary>
    public void Reserve(int characters, int lines)
    {
        _characters.EnsureCapacity(characters);
        _glyphs.EnsureCapacity(characters);
        _lines.EnsureCapacity(lines);
    }

    /// <summary>Lays the text out, unless it is the one already laid out.</summary>
    public TextLayout Build(string text, in TextSettings wanted)
    {
        if (text == _builtText && wanted == _settings)
            return this;

        (_builtText, _settings) = (text, wanted);
        Builds++;
        Markup.Parse(text, _settings, _characters);
        FontSize = _settings.Size;
        BreakLines();
        while (_settings.MinSize is { } smallest && FontSize > smallest && !Fits)
        {
            FontSize = MathF.Max(smallest, FontSize - 1);
            BreakLines();
        }

        PlaceGlyphs();
        InkBounds = MeasureInk();
        return this;
    }

    private void BreakLines()
    {
        _lines.Clear();
        _splitAWord = false;
        Size = Vector2.Zero;
        var start = 0;
        do
        {
            var end = FindLineEnd(start);
            AddLine(start, end);
            start = end;
        }
        while (start < _characters.Count);

        if (_characters is [.., { CodePoint: '\n' }])
            AddLine(start, start);
    }

    private int FindLineEnd(int start)
    {
        var width = 0f;
        var lastBreak = start;
        for (var i = start; i < _characters.Count; i++)
        {
            var codePoint = _characters[i].CodePoint;
            if (codePoint == '\n')
                return i + 1;

            width += AdvanceOf(_characters[i]);
            if (_settings.Wrap && codePoint != ' ' && i > start && width > _settings.Area.Width + Tolerance)
            {
                _splitAWord |= lastBreak == start;
                return lastBreak > start ? lastBreak : i;
            }

            if (AllowsBreakAfter(codePoint))
                lastBreak = i + 1;
        }

        return _characters.Count;
    }

    /// <summary>Japanese and Chinese have no spaces, and break after any character.</summary>
    private static bool AllowsBreakAfter(int codePoint) => codePoint is ' ' or '-' or (>= 0x3000 and <= 0x9FFF);

    private void AddLine(int start, int end)
    {
        float pen = 0, width = 0, size = start == end ? FontSize : 0;
        for (var i = start; i < end; i++)
        {
            pen += AdvanceOf(_characters[i]);
            size = MathF.Max(size, _characters[i].Size * Scale);
            if (_characters[i].CodePoint is not (' ' or '\n'))
                width = pen;
        }

        var top = _lines is [.., var above] ? above.Top + above.FontSize * Font.LineHeight * _settings.LineSpacing : 0;
        _lines.Add(new Line(start, end, width, top, size));
        Size = new Vector2(MathF.Max(Size.X, width), top + size * Font.LineHeight);
    }

    private void PlaceGlyphs()
    {
        _glyphs.Clear();
        var area = _settings.Area;
        var alignment = _settings.Alignment.Fraction;
        var top = area.Y + (area.Height - Size.Y) * alignment.Y + Size.Y;
        foreach (var line in _lines)
        {
            var pen = new Vector2(area.X + (area.Width - line.Width) * alignment.X, top - line.Top - line.FontSize * Font.Ascent);
            for (var i = line.Start; i < line.End; i++)
            {
                _glyphs.Add(new PlacedGlyph(_characters[i], GlyphOf(_characters[i]), pen, _characters[i].Size * Scale));
                pen.X += AdvanceOf(_characters[i]);
            }

            End = pen;
        }
    }

    private Rect MeasureInk()
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var placed in Glyphs)
        {
            if (placed.Glyph.IsBlank)
                continue;
            min = Vector2.Min(min, placed.Pen + placed.Glyph.Ink.Min * placed.Size);
            max = Vector2.Max(max, placed.Pen + placed.Glyph.Ink.Max * placed.Size);
        }

        return min.X > max.X ? default : new Rect(min, max - min);
    }

    private Glyph GlyphOf(in StyledCharacter character) =>
        _settings.Font.GetGlyph(character.CodePoint == '\n' ? ' ' : character.CodePoint, character.Style);

    private float AdvanceOf(in StyledCharacter character) => GlyphOf(character).Advance * character.Size * Scale;

    /// <summary>Characters from <see cref="Start"/> up to <see cref="End"/>; the top is measured down from the first line's.</summary>
    private readonly record struct Line(int Start, int End, float Width, float Top, float FontSize);
}
