using static Quillhaven.Kelpmoor.Game.Island.Build.Terrain.GridMeshTileData;

namespace Quillhaven.Kelpmoor.Game.Island.Build.Terrain;

/// <summary>Lays the floor of cells, darkened wherever a wall, a shadow or the edge of a room is near.</summary>
internal readonly struct FloorMesher(MapSource map, MeshDraft draft, bool isCeiling)
{
    // A diagonal cell's vertices, as bits: the three of its low triangle, then the three of its raised one.
    private const int L0 = 1, L1 = 2, L2 = 4, R0 = 8, R1 = 16, R2 = 32;

    private static readonly Color DarkColor = new(0.3f, 0.3f, 0.4f);

    /// <summary>Where the ground's texture is read only at its corners, the steps a side into which a cell with a border is cut.</summary>
    private const int BorderSteps = 4;

    // For each kind of diagonal, the corner of the cell at which each of those vertices stands.
    private static readonly int[][] DiagonalTriangleConfig = [[0, 1, 3, 0, 3, 2], [1, 3, 2, 0, 1, 2], [0, 3, 2, 0, 1, 3], [0, 1, 2, 2, 1, 3]];

    // For each corner of an ordinary cell, the two sides that meet there; its own neighbour is TopLeft + the corner.
    private static readonly (int, int)[] SidesOfCorner = [(Top, Left), (Top, Right), (Bottom, Left), (Bottom, Right)];

    private bool DarkenEdges => map.ActiveGridType != MapSource.GridType.Island;

    public void Add(GridMeshTileData cell)
    {
        var isHidden = cell.TileHeight == 0 || cell.TileTerrain == BoardwalkTerrain
            || (cell.IsDiagonal && IsWalled(map) && cell.WallHeights[cell.DiagonalIndex] == map.gridUnitHeight * map.wall_height);
        draft.IsSecond = IsPaved(cell);
        if (cell.IsDiagonal)
            AddDiagonal(cell, isHidden);
        else if (!isHidden)
            AddSquare(cell);
    }

    private static bool IsHigher(GridMeshTileData cell, int neighbour) => cell.WallHeights[neighbour] > cell.WallHeights[cell.DiagonalIndex];

    private bool IsShaded(GridMeshTileData cell, int neighbour) => cell.NeighbourShadow[neighbour] || (DarkenEdges && cell.WallHeights[neighbour] == 0);

    private void AddCorner(GridMeshTileData cell, int corner, float height, int tile, bool isDark) => draft.AddVertex(
        ((new Vector2(cell.X, cell.Y) + TileAtlas.VertexOffsets[corner]) * map.gridUnitSize).OnGround(height),
        TileAtlas.Floor.UvOf(tile, corner, cell.TerrainTileRotation),
        isDark || cell.Shadow ? DarkColor : Color.Grey);

    private void AddSquare(GridMeshTileData cell)
    {
        if (QualitySettings.DetailAtCorners && HasBorder(cell))
        {
            AddFinerSquare(cell);
            return;
        }

        draft.AddQuad(draft.VertexCount, isFlipped: isCeiling);
        for (var corner = 0; corner < SidesOfCorner.Length; corner++)
            AddCorner(cell, corner, cell.TileHeight, cell.TerrainTileIndex, IsDarkCorner(cell, corner));
    }

    private bool IsDarkCorner(GridMeshTileData cell, int corner)
    {
        var (first, second) = SidesOfCorner[corner];
        return cell.Walls[first] || cell.Walls[second] || cell.WallHeights[TopLeft + corner] > cell.TileHeight
            || IsShaded(cell, first) || IsShaded(cell, second) || IsShaded(cell, TopLeft + corner);
    }

    /// <summary>A path's picture, which has a border where the path ends: cells of one picture all over are left whole.</summary>
    private bool HasBorder(GridMeshTileData cell) =>
        map.GetTileFloorTileSetDataType(cell.TileTerrain) == (int)DecorationDataManager.FloorTileSetDataType.PathTiles
        && !MapDataPreprocessor.TerrainSurrounded(cell.X, cell.Y, map);

    /// <summary>
    /// Where the ground's texture is read only at its corners, a path whose steps ring on stone goes into the mesh's second part, whose
    /// material lays the stones of its paving out at each pixel: 4 corners can't carry them.
    /// </summary>
    private bool IsPaved(GridMeshTileData cell) =>
        QualitySettings.DetailAtCorners && !isCeiling && map.GetFloorTileSet(cell.TileTerrain) is
        {
            floorTileSetDataType: (int)DecorationDataManager.FloorTileSetDataType.PathTiles,
            footstepSoundType: (int)BaseCharacterMovementController.FootstepSound.Rock,
        };

    /// <summary>The square as a grid of smaller ones, so that the texture read at their corners shows where its border runs.</summary>
    private void AddFinerSquare(GridMeshTileData cell)
    {
        var corners = new int[SidesOfCorner.Length];
        for (var corner = 0; corner < corners.Length; corner++)
        {
            corners[corner] = draft.VertexCount;
            AddCorner(cell, corner, cell.TileHeight, cell.TerrainTileIndex, IsDarkCorner(cell, corner));
        }

        // The corners first, then the points between them row by row from the top, which the steps join.
        var points = new int[(BorderSteps + 1) * (BorderSteps + 1)];
        for (var index = 0; index < points.Length; index++)
        {
            var (row, column) = Math.DivRem(index, BorderSteps + 1);
            points[index] = (row, column) switch
            {
                (0, 0) => corners[0],
                (0, BorderSteps) => corners[1],
                (BorderSteps, 0) => corners[2],
                (BorderSteps, BorderSteps) => corners[3],
                _ => draft.AddBetween(corners, (float)column / BorderSteps, (float)row / BorderSteps),
            };
        }

        for (var index = 0; index < BorderSteps * BorderSteps; index++)
        {
            var (row, column) = Math.DivRem(index, BorderSteps);
            var topLeft = row * (BorderSteps + 1) + column;
            var bottomLeft = topLeft + BorderSteps + 1;
            draft.AddTriangle(points[topLeft], points[topLeft + 1], points[bottomLeft], isCeiling);
            draft.AddTriangle(points[bottomLeft], points[topLeft + 1], points[bottomLeft + 1], isCeiling);
        }
    }

    /// <summary>Outdoors a hidden cell loses its low half; in a room it is the raised half, the top of the wall, that goes.</summary>
    private void AddDiagonal(GridMeshTileData cell, bool isHidden)
    {
        var first = draft.VertexCount;
        var dark = map.ActiveGridType == MapSource.GridType.Cave && cell.TileHeight == 0 ? ~0 : DarkVertices(cell);
        foreach (var (vertex, corner) in DiagonalTriangleConfig[cell.DiagonalIndex].Index())
        {
            var (height, tile) = vertex < 3 ? (cell.TileHeight, cell.TerrainTileIndex) : (cell.WallHeights[cell.DiagonalIndex], cell.RaisedTileIndex);
            AddCorner(cell, corner, height, tile, (dark & 1 << vertex) != 0);
        }

        if (!isHidden || isCeiling || IsWalled(map))
            draft.AddTriangle(first, first + 1, first + 2, isFlipped: isCeiling);
        if (!isHidden || !(isCeiling || IsWalled(map)))
            draft.AddTriangle(first + 3, first + 4, first + 5);
    }

    private int DarkVertices(GridMeshTileData cell)
    {
        var mesher = this;
        int Shaded(int neighbour, int vertices) => mesher.IsShaded(cell, neighbour) ? vertices : 0;
        int Higher(int neighbour, int vertices) => IsHigher(cell, neighbour) ? vertices : 0;

        return cell.DiagonalIndex switch
        {
            0 => L0 | L2 | Shaded(Left, R0 | R2) | Shaded(Right, R1 | L1) | Shaded(Top, L1 | R0) | Shaded(Bottom, R1 | R2)
                | Shaded(BottomLeft, R2) | Higher(TopLeft, R0) | Higher(BottomRight, R2),
            1 => L0 | L2 | Shaded(Right, L1 | R1) | Shaded(Bottom, L1 | R2) | Shaded(Left, R0 | R2) | Shaded(Top, R0 | R1)
                | Shaded(TopLeft, R0) | Shaded(BottomLeft, R2) | Higher(TopLeft, R0) | Shaded(BottomRight, L1),
            2 => L0 | L1 | Shaded(Right, R1 | R2) | Shaded(Top, R0 | R1) | Shaded(TopRight, R1) | (cell.NeighbourShadow[BottomRight] ? R1 | R2 : 0)
                | Higher(TopRight, R1) | Shaded(TopLeft, R0) | Shaded(Bottom, L1 | L2 | R2) | Shaded(Left, L2 | R0) | Shaded(BottomLeft, L2),
            _ => L1 | L2 | Shaded(Bottom, R0 | R2) | Shaded(Right, R1 | R2) | Shaded(BottomRight, R2) | Shaded(Left, R0 | L0)
                | Shaded(TopLeft, L0) | Shaded(TopRight, R1) | Shaded(Top, L0) | Higher(BottomRight, R2),
        };
    }
}
