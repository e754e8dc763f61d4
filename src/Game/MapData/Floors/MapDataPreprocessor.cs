using static Quillhaven.Kelpmoor.Game.GameData.Decorations.DecorationDataManager;

namespace Quillhaven.Kelpmoor.Game.MapData.Floors;

/// <summary>Chooses the floor picture of each cell from its neighbours, and works out which way streams flow.</summary>
public static partial class MapDataPreprocessor
{
    /// <summary>The tile of a path set that has no border at all.</summary>
    public const int InteriorTile = 14;

    private const int SideTile = 3;
    private const int CornerTile = 4;

    /// <summary>A cave floor whose diagonal corners always show its first picture.</summary>
    private const int PlainCorneredCaveTerrain = 29;

    public static void PrecalculateTerrainTileIndexes(MapSource grid) =>
        grid.RefreshTerrainPropertiesForRegion(0, grid.width - 1, 0, grid.height - 1);

    /// <summary>The cell's picture in the floor atlas; 0 for streams, boardwalks and terrain without a floor set.</summary>
    public static int GetTileIndex(int x, int y, MapSource grid, out int rotation, bool forDiagonalCorner)
    {
        rotation = 0;
        var terrain = grid.GetTile(x, y).terrain;
        if (grid.GetFloorTileSet(terrain) is not { tilePositions: { Count: > 0 } pictures } floorSet)
            return 0;
        if (forDiagonalCorner && grid.ActiveGridType == MapSource.GridType.Cave && terrain == PlainCorneredCaveTerrain)
            return pictures[0];

        return (FloorTileSetDataType)floorSet.floorTileSetDataType switch
        {
            FloorTileSetDataType.Single => pictures[0],
            FloorTileSetDataType.TiledArea_4x4 => pictures[x % 4 + (grid.height - y) % 4 * 4],
            FloorTileSetDataType.PathTiles =>
                pictures[TerrainSurrounded(x, y, grid) ? InteriorTile : CalculateTerrainTile(x, y, grid, out rotation)],
            FloorTileSetDataType.Rug => pictures[CalculateRugTile(x, y, grid, out rotation)],
            FloorTileSetDataType.Checkerboard => pictures[(x + y) % 2],
            FloorTileSetDataType.Carpet => pictures[(x + y * (pictures.Count / 2 + 1)) % pictures.Count],
            FloorTileSetDataType.Vertical_Alternate => pictures[y % 2],
            _ => 0,
        };
    }

    public static bool TerrainSurrounded(int x, int y, MapSource grid) => grid.CalculateSideProperties(x, y) == MapSource.AllConnected;

    public static int CalculateTerrainTile(int x, int y, MapSource grid, out int rotation) =>
        CalculateItemTile(grid.CalculateSideProperties(x, y), out rotation);

    /// <summary>The tile, and its clockwise quarter turns, that joins up with an eight-neighbour mask.</summary>
    public static int CalculateItemTile(long mask, out int rotation)
    {
        (var tile, rotation) = Autotiles.For((byte)mask);
        return tile;
    }

    /// <summary>0 for a rug's side, 1 for its corner, 2 and 3 for the two halves of its inner pattern.</summary>
    public static int CalculateRugTile(int x, int y, MapSource grid, out int rotation)
    {
        rotation = 0;
        if (TerrainSurrounded(x, y, grid))
            return x % 2 + 2;

        var tile = CalculateTerrainTile(x, y, grid, out var turns);
        if (tile is not (SideTile or CornerTile))
            return 3;

        rotation = turns;
        return tile == SideTile ? 0 : 1;
    }

    /// <summary>2 where the terrain turns a corner, else 0.</summary>
    public static int CalcMosaicTile(int x, int y, MapSource grid) => grid.CalculateTerrainSimpleSideProperties(x, y) is
        (MapSource.itemTopConnected | MapSource.itemLeftConnected) or
        (MapSource.itemTopConnected | MapSource.itemRightConnected) or
        (MapSource.itemBottomConnected | MapSource.itemLeftConnected) or
        (MapSource.itemBottomConnected | MapSource.itemRightConnected) ? 2 : 0;

    /// <summary>A development aid: writes out the rotation of every mask.</summary>
    public static void GenerateLookUpArray() => File.WriteAllText(
        "generatedRoatation.txt",
        $"{{{string.Concat(Enumerable.Range(0, 512).Select(mask => $"{Autotiles.For((byte)mask).Rotation} ,"))}}}");
}
