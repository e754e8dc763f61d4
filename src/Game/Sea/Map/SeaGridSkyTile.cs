/*
 * Builds a flat grid of quads textured with one cell of a cloud atlas. CalculateSideProperties
 * packs the locked neighbours of the hexagon below into a number, CalculateCloudsTexture turns
 * that into a cell, and GetUVsForTile into texture corners. This happens once at the start, so the
 * hexagon's neighbours must be known by then.
 */
namespace Quillhaven.Kelpmoor.Game.Sea.Map;

/// <summary>A flat sheet of cloud over a tile. Its picture is the cell of an atlas that suits the tile's locked neighbours.</summary>
public sealed class SeaGridSkyTile : Component
{
    private const int OvercastCell = 2;

    /// <summary>
    /// Indexed by edge, clockwise from the north-west. Bits 3 and 4 are not used, so six locked
    /// neighbours give 231.
    /// </summary>
    private static readonly int[] BitOfEdge = [5, 6, 7, 2, 1, 0];

    public required SeaGridHexagon SeaGridHexagonUnder;
    public required MeshRenderer Renderer;
    public int widthSegments = 4, lengthSegments = 4;
    public int width = 155, length = 176;
    public int TextureTileColumns = 4, TextureTileRows = 4;
    public float TextureBorder = 0.001f;

    public int CalculateSideProperties() =>
        BitOfEdge.Select((bit, edge) => SeaGridHexagonUnder.NeighbourActive[edge] ? 0 : 1 << bit).Sum();

    /// <summary>
    /// Each listed number is 231 less the bits of the open edges: 167 lacks 64, so only the north
    /// is open, and 39 lacks 64 and 128, north and north-east. Other patterns, 231 among them, get
    /// the overcast cell.
    /// </summary>
    public int CalculateCloudsTexture() => CalculateSideProperties() switch
    {
        39 => 15,
        103 => 13,
        167 => 1,
        199 => 12,
        227 => 9,
        228 => 10,
        229 => 5,
        230 => 8,
        _ => OvercastCell,
    };

    public Vector2[] GetUVsForTile(int cell)
    {
        var (row, column) = Math.DivRem(cell, TextureTileColumns);
        // The border pulls each side inwards, so that sampling does not pick up the next cell.
        // Cell 9 is row 2, column 1, and runs from 0.251 to 0.499 both ways.
        var (left, right) = ((float)column / TextureTileColumns + TextureBorder, (column + 1f) / TextureTileColumns - TextureBorder);
        // Rows count down from the top of the atlas while V counts up, hence the subtraction from
        // 1.
        var (top, bottom) = (1 - (float)row / TextureTileRows - TextureBorder, 1 - (row + 1f) / TextureTileRows + TextureBorder);
        return [new(left, bottom), new(right, bottom), new(left, top), new(right, top)];
    }

    public void BuildGeometry()
    {
        var cell = GetUVsForTile(CalculateCloudsTexture());
        var (corners, uv, triangles) = (new List<Vector3>(), new List<Vector2>(), new List<int>());
        for (var quad = 0; quad < widthSegments * lengthSegments; quad++)
        {
            var (row, column) = Math.DivRem(quad, widthSegments);
            var first = corners.Count;
            corners.AddRange([Point(column, row + 1), Point(column + 1, row + 1), Point(column, row), Point(column + 1, row)]);
            // Each quad carries the whole cell, mirrored from left to right, so quads cannot share
            // vertices.
            uv.AddRange([cell[3], cell[2], cell[1], cell[0]]);
            triangles.AddRange([first, first + 1, first + 2, first + 2, first + 1, first + 3]);
        }

        Renderer.Mesh =
            new Mesh { Vertices = [.. corners], Uv = [.. uv], Colors = [.. uv.Select(_ => Color.White)], Triangles = [.. triangles] };
        Renderer.Mesh.RecalculateNormals();
    }

    protected override void OnStarted() => BuildGeometry();

    protected override void OnDestroyed() => Renderer.Mesh?.Destroy();

    private Vector3 Point(int column, int row) =>
        new(width / widthSegments * column - width / 2f, 0, length / lengthSegments * row - length / 2f);
}
