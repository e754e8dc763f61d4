namespace Quillhaven.Kelpmoor.Game.Island.Build.Terrain;

/// <summary>What one cell's floor and walls are made from. A wall belongs to the lower of the two cells that it parts.</summary>
public sealed class GridMeshTileData
{
    public const int BoardwalkTerrain = 4;

    // The neighbours; the first four are also the cell's sides.
    public const int Left = 0, Top = 1, Right = 2, Bottom = 3, TopLeft = 4, TopRight = 5, BottomLeft = 6, BottomRight = 7;

    private static readonly (int X, int Y)[] Neighbours = [(-1, 0), (0, 1), (1, 0), (0, -1), (-1, 1), (1, 1), (-1, -1), (1, -1)];

    public GridMeshTileData(MapSource map, int x, int y)
    {
        var tile = map.GetTile(x, y);
        (X, Y, TileTerrain, TileHeight, Shadow) = (x, y, tile.terrain, map.gridUnitHeight * tile.renderheight, tile.shadow);
        (TerrainTileIndex, TerrainTileRotation) = (tile.terrain_tile, tile.rotation_tile);
        for (var index = 0; index < Neighbours.Length; index++)
        {
            var neighbour = map.GetTile(x + Neighbours[index].X, y + Neighbours[index].Y);
            WallHeights[index] = neighbour.terrain == BoardwalkTerrain ? 0 : map.gridUnitHeight * neighbour.renderheight;
            (NeighbourTerrain[index], NeighbourShadow[index]) = (neighbour.terrain, neighbour.shadow);
        }

        FindWalls(map);
        if (tile.diagonal && Walls.Count(isWall => isWall) == 2)
            CutCorner(map);
    }

    public int X { get; }
    public int Y { get; }
    public float TileHeight { get; }
    public int TileTerrain { get; }
    public int TerrainTileIndex { get; }
    public int TerrainTileRotation { get; }
    public bool Shadow { get; }

    /// <summary>How high each neighbour stands, in world units.</summary>
    public float[] WallHeights { get; } = new float[8];

    public int[] NeighbourTerrain { get; } = new int[8];
    public bool[] NeighbourShadow { get; } = new bool[8];
    public bool[] Walls { get; } = new bool[4];

    /// <summary>Which half is raised to its neighbours' height: 0 left and bottom, and so on clockwise; -1 for neither.</summary>
    public int DiagonalIndex { get; private set; } = -1;

    public bool IsDiagonal => DiagonalIndex >= 0;

    /// <summary>The atlas tile of a diagonal cell's raised half.</summary>
    public int RaisedTileIndex { get; private set; }

    /// <summary>Whether the grid is a room, which has walls round its floor.</summary>
    public static bool IsWalled(MapSource map) => map.ActiveGridType is not (MapSource.GridType.Island or MapSource.GridType.Cave);

    /// <summary>Of a diagonal's two raised sides, the one that is not numbered as the diagonal is.</summary>
    public static int SideBefore(int side) => (side + 3) % 4;

    private void FindWalls(MapSource map)
    {
        var isRoom = IsWalled(map);
        if (isRoom && TileHeight == 0)
            return;

        for (var side = 0; side < Walls.Length; side++)
        {
            var isOuterWall = isRoom && WallHeights[side] == 0;
            Walls[side] = isOuterWall || WallHeights[side] > TileHeight;
            if (isOuterWall)
                WallHeights[side] = map.gridUnitHeight * map.wall_height;
        }
    }

    private void CutCorner(MapSource map)
    {
        for (var kind = 0; kind < Walls.Length && !IsDiagonal; kind++)
        {
            if (WallHeights[kind] == WallHeights[SideBefore(kind)] && WallHeights[kind] > TileHeight)
                DiagonalIndex = kind;
        }

        if (!IsDiagonal)
            return;

        Walls[DiagonalIndex] = Walls[SideBefore(DiagonalIndex)] = false;
        map.SetMapTerrain(X, Y, NeighbourTerrain[DiagonalIndex is 1 or 2 ? Top : Bottom]);
        RaisedTileIndex = MapDataPreprocessor.GetTileIndex(X, Y, map, out _, forDiagonalCorner: true);
        map.SetMapTerrain(X, Y, TileTerrain);
    }
}
