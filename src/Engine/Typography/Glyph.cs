namespace Quillhaven.Kelpmoor.Engine.Typography;

/// <summary>One character's shape in one typeface. It is drawn into the atlas only when first shown.</summary>
public sealed class Glyph
{
    internal Glyph(Typeface typeface, ushort id, float advance, Rect ink)
    {
        Typeface = typeface;
        Id = id;
        Advance = advance;
        Ink = ink;
    }

    /// <summary>How far the pen moves on, in ems.</summary>
    public float Advance { get; }

    /// <summary>The box round the shape, in ems from the pen on the baseline, y up.</summary>
    public Rect Ink { get; }

    public bool IsBlank => Ink.Width <= 0 || Ink.Height <= 0;

    internal Typeface Typeface { get; }

    internal ushort Id { get; }
}
