namespace Quillhaven.Kelpmoor.Engine.Rendering.Pipeline;

/// <summary>
/// A rectangle of the shadow map, in its view's coordinates from -1 to 1 across: where some boxes lie as the sun sees them. Empty
/// until a box is taken in.
/// </summary>
internal readonly record struct ShadowArea(Vector2 Min, Vector2 Max)
{
    public static ShadowArea Empty => new(new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));

    public bool IsEmpty => Min.X > Max.X || Min.Y > Max.Y;

    public ShadowArea Including(in ShadowArea other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>
    /// Whether a shadow in this area may darken a pixel in the other. A read past the map's edge reads its edge, so both are first
    /// brought within it; <paramref name="margin"/> takes in how far a pixel's reads reach from where it lies.
    /// </summary>
    public bool MayShadow(in ShadowArea other, float margin)
    {
        if (IsEmpty || other.IsEmpty)
            return false;
        var (min, max) = (Vector2.Clamp(Min, -Vector2.One, Vector2.One), Vector2.Clamp(Max, -Vector2.One, Vector2.One));
        var (otherMin, otherMax) = (Vector2.Clamp(other.Min, -Vector2.One, Vector2.One), Vector2.Clamp(other.Max, -Vector2.One, Vector2.One));
        return Vector2.LessThanOrEqualAll(min - new Vector2(margin), otherMax) && Vector2.LessThanOrEqualAll(otherMin, max + new Vector2(margin));
    }
}
