namespace Quillhaven.Kelpmoor.Game.Island.Build.Terrain;

/// <summary>Raises the walls of cells: banded cliffs outdoors, and papered walls with a skirting indoors.</summary>
internal readonly struct WallMesher(MapSource map, MeshDraft draft)
{
    private const float CliffColumnWidth = 0.125f;
    private const float SkirtingShade = 0.715f;

    // The two ends of each side and of each diagonal, as corners of the cell.
    private static readonly (int, int)[] CliffVertexOffsets = [(0, 2), (1, 0), (3, 1), (2, 3)];
    private static readonly (int, int)[] DigonalVertexOffsets = [(0, 3), (1, 2), (3, 0), (2, 1)];

    // The cliff texture's rows, from the top: the cap, two bands that alternate, and the foot.
    private static readonly float[] CliffRows = [0.997f, 0.749f, 0.499f, 0.249f, 0.001f];

    public void Add(GridMeshTileData cell)
    {
        for (var side = 0; side < cell.Walls.Length; side++)
        {
            if (cell.Walls[side])
                AddWall(cell, CliffVertexOffsets[side], cell.WallHeights[side], cell.NeighbourTerrain[side], grey: side % 2 == 0 ? 0.3f : 0.5f);
        }

        if (cell.DiagonalIndex is >= 0 and var kind)
            AddWall(cell, DigonalVertexOffsets[kind], cell.WallHeights[kind], cell.NeighbourTerrain[GridMeshTileData.SideBefore(kind)], grey: 0.4f);
    }

    private void AddWall(GridMeshTileData cell, (int First, int Second) corners, float top, int terrain, float grey)
    {
        var middle = new Vector2(cell.X, cell.Y);
        var edge = ((middle + TileAtlas.VertexOffsets[corners.First]) * map.gridUnitSize, (middle + TileAtlas.VertexOffsets[corners.Second]) * map.gridUnitSize);
        if (map.ActiveGridType == MapSource.GridType.Island)
            AddCliff(edge, top, cell.TileHeight, terrain, new(grey, grey, grey));
        else
            AddRoomWall(edge, top, cell.TileHeight, new(grey, grey, grey));
    }

    private void AddCliff((Vector2, Vector2) edge, float top, float foot, int terrain, Color color)
    {
        var unit = map.gridUnitHeight;
        var column = DecorationDataManager.Instance.GetOutdoorFloorTileSetData(map.ActiveWorldId, terrain)?.wallIndex ?? 0;
        var across = (column * CliffColumnWidth + 0.003f, column * CliffColumnWidth + 0.123f);

        // The top pair's second vertex stops a thousandth short, so the cap's corner never samples the next column.
        var capAcross = across with { Item2 = column * CliffColumnWidth + 0.122f };
        var bands = Math.Max(Scalar.RoundToInt((top - foot) / unit), 1) + 1;
        for (var band = 0; band < bands; band++)
        {
            var row = band == 0 ? 0 : band == bands - 1 ? 3 : 2 - band % 2;
            draft.AddQuad(draft.VertexCount, isFlipped: true);
            AddPair(edge, MathF.Min(top - (band - 0.5f) * unit, top), band == 0 ? capAcross : across, CliffRows[row], color);
            AddPair(edge, MathF.Max(top - (band + 0.5f) * unit, foot), across, CliffRows[row + 1], color);
        }
    }

    private void AddRoomWall((Vector2 First, Vector2 Second) edge, float top, float foot, Color color)
    {
        // Along one of the two diagonals x + z stands still, so the paper is hung as on the other.
        var across = (First: edge.First.X + edge.First.Y, Second: edge.Second.X + edge.Second.Y);
        if (across.First == across.Second)
            across = (across.First + map.gridUnitSize, across.First - map.gridUnitSize);

        var skirting = foot + map.gridUnitHeight;
        draft.AddQuad(draft.VertexCount, isFlipped: true);
        AddPair(edge, top, across, top, color);
        AddPair(edge, skirting, across, skirting, color);
        draft.AddQuad(draft.VertexCount, isFlipped: true);
        AddPair(edge, skirting, across, skirting, color);
        AddPair(edge, foot, across, foot, color.Shaded(SkirtingShade));
    }

    private void AddPair((Vector2 First, Vector2 Second) edge, float height, (float First, float Second) u, float v, Color color)
    {
        draft.AddVertex(edge.First.OnGround(height), new(u.First, v), color);
        draft.AddVertex(edge.Second.OnGround(height), new(u.Second, v), color);
    }
}
