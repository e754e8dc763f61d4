/*
 * Each public method hands Mask a table of neighbour offsets and a test of likeness, and Mask sets
 * the bit of each neighbour that passes. They differ in whether corners count, in what is compared
 * and in whether cells beyond the edge take part. Nothing is stored, so a mask is out of date once
 * a tile changes.
 */
namespace Quillhaven.Kelpmoor.Game.MapData.Grid;

// Masks of the neighbours that resemble a cell, from which floors, walls and boardwalks choose their pieces.
public sealed partial class MapSource
{
    /// <summary>
    /// ItemSurrounded relies on the eight bits of EightNeighbours being distinct and adding up to
    /// this.
    /// </summary>
    public const int AllConnected = 255;

    private static readonly (int X, int Y, int Bit)[] FourNeighbours =
        [(0, 1, itemTopConnected), (1, 0, itemRightConnected), (0, -1, itemBottomConnected), (-1, 0, itemLeftConnected)];

    private static readonly (int X, int Y, int Bit)[] EightNeighbours =
    [
        (-1, 1, topLeftConnected), (0, 1, topConnected), (1, 1, topRightConnected),
        (-1, 0, leftConnected), (1, 0, rightConnected),
        (-1, -1, bottomLeftConnected), (0, -1, bottomConnected), (1, -1, bottomRightConnected),
    ];

    public int CalculateSideProperties(int x, int y) => Mask(x, y, EightNeighbours, SameGround, compareOutside: true);

    public int CalculateTerrainSimpleSideProperties(int x, int y) => Mask(x, y, FourNeighbours, SameGround);

    public int CalculateItemSideProperties(int x, int y) => Mask(x, y, FourNeighbours, SameItem);

    public int CalculateItemWithDiagonalSideProperties(int x, int y) => Mask(x, y, EightNeighbours, SameItem);

    public int CalculateStreamSideProperties(int x, int y) => Mask(x, y, EightNeighbours, (a, b) => a.terrain == b.terrain);

    public bool ItemSurrounded(int x, int y) => Mask(x, y, EightNeighbours, SameItem, compareOutside: true) == AllConnected;

    private static bool SameGround(MapTile a, MapTile b) => a.terrain == b.terrain && a.height == b.height;

    private static bool SameItem(MapTile a, MapTile b) => a.item == b.item && a.height == b.height;

    private int Mask(int x, int y, (int X, int Y, int Bit)[] neighbours, Func<MapTile, MapTile, bool> alike, bool compareOutside = false)
    {
        var centre = GetTile(x, y);
        var mask = 0;
        foreach (var (dx, dy, bit) in neighbours)
        {
            // Beyond the edge GetTile gives the Outside tile, which is compared only with
            // compareOutside; otherwise that bit stays clear.
            if ((compareOutside || Contains(x + dx, y + dy)) && alike(centre, GetTile(x + dx, y + dy)))
                mask |= bit;
        }

        return mask;
    }
}
