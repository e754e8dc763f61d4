namespace Quillhaven.Kelpmoor.Game.MapData.Coordinates;

/// <summary>A rectangle of grid cells, from one corner to the other.</summary>
public record struct BoundsInt(Vector2i Min, Vector2i Max)
{
    public override readonly string ToString() => $"BoundsInt({Min.x},{Min.y} to {Max.x},{Max.y})";
}
