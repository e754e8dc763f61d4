namespace Quillhaven.Kelpmoor.Engine.Typography;

/// <summary>A character in its place: the pen is on the baseline, and the size is after best fit.</summary>
public readonly record struct PlacedGlyph(StyledCharacter Character, Glyph Glyph, Vector2 Pen, float Size)
{
    public float Advance => Glyph.Advance * Size;
}
