namespace Quillhaven.Kelpmoor.Game.MapData.Diffs;

/// <summary>One change of a cell's terrain, with what it replaced.</summary>
public sealed class TerrainEditValue
{
    public GridPoint point;
    public int newTerrain;
    public int newTerrainHeight;
    public int oldTerrain;
    public int oldTerrainHeight;
}
