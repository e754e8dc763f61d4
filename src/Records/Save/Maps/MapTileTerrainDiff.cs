namespace Quillhaven.Kelpmoor.Game.Records.Save.Maps;

/// <summary>One cell's new terrain.</summary>
public sealed class MapTileTerrainDiff
{
    [Field(1)] public int x;
    [Field(2)] public int y;

    /// <summary>
    /// One to three values in this order: terrain type, height, diagonal flag; values not given stay as the template has them.
    /// </summary>
    [Field(3)] public List<int>? terrainData;
}
