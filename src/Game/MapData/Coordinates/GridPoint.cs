namespace Quillhaven.Kelpmoor.Game.MapData.Coordinates;

/// <summary>A cell of a map grid. Right is x + 1 and up is y + 1.</summary>
public record struct GridPoint(int x, int y)
{
    public override readonly string ToString() => $"GridPoint({x},{y})";
}
