namespace Quillhaven.Kelpmoor.Game.MapData.Coordinates;

/// <summary>A grid cell with a third coordinate.</summary>
public record struct GridPoint3D(int x, int y, int z)
{
    public override readonly string ToString() => $"GridPoint({x},{y},{z})";
}
