/*
 * Finds the tile and the number of quarter turns for a mask of joined neighbours. MatchAll fills a
 * table for all 256 masks when the class is initialised: it strips corners that would not show,
 * then Match tries each pattern in four rotations. After that, For is a plain array lookup. The
 * static fields depend on their order, since Clockwise and Patterns must be set before ByMask is
 * computed.
 */
namespace Quillhaven.Kelpmoor.Game.MapData.Floors;

/// <summary>The fourteen tiles that, turned, join up with every arrangement of eight neighbours.</summary>
internal static class Autotiles
{
    private const int N = MapSource.topConnected;
    private const int E = MapSource.rightConnected;
    private const int S = MapSource.bottomConnected;
    private const int W = MapSource.leftConnected;
    private const int NE = MapSource.topRightConnected;
    private const int SE = MapSource.bottomRightConnected;
    private const int SW = MapSource.bottomLeftConnected;
    private const int NW = MapSource.topLeftConnected;
    private const int Sides = N | E | S | W;

    /// <summary>
    /// Sides have even positions and corners odd ones, each corner between its two sides, so a
    /// quarter turn is two steps. WithoutLoneCorners and Turn rely on this order.
    /// </summary>
    private static readonly int[] Clockwise = [N, NE, E, SE, S, SW, W, NW];

    /// <summary>What each tile joins before it is turned.</summary>
    private static readonly (int Tile, int Joins)[] Patterns =
    [
        (0, N),
        (1, N | E),
        (2, N | E | W),
        (3, E | S | W | SE | SW),
        (3, MapSource.AllConnected),
        (4, N | E | NE),
        (5, 0),
        (6, Sides),
        (7, N | S),
        (8, Sides | SE | SW),
        (9, Sides | NW | SE | SW),
        (10, N | E | W | NE),
        (11, N | E | W | NW),
        (12, Sides | NW),
        (13, Sides | NW | SE),
    ];

    /// <remarks>Worked out as the first island is built, in plain loops, which need no compiling then.</remarks>
    private static readonly (int Tile, int Rotation)[] ByMask = MatchAll();

    public static (int Tile, int Rotation) For(byte mask) => ByMask[mask];

    private static (int Tile, int Rotation)[] MatchAll()
    {
        var byMask = new (int Tile, int Rotation)[256];
        for (var mask = 0; mask < byMask.Length; mask++)
            byMask[mask] = Match(WithoutLoneCorners(mask));
        return byMask;
    }

    private static (int Tile, int Rotation) Match(int mask)
    {
        // The first match wins, so a symmetrical pattern gets its lowest rotation: N and S joined
        // give tile 7 with rotation 0, though rotation 2 fits too.
        foreach (var (tile, joins) in Patterns)
        {
            for (var rotation = 0; rotation < 4; rotation++)
            {
                // For a mask of E alone, tile 0 joins N and one turn moves N to E, giving (0, 1).
                if (Turn(joins, rotation) == mask)
                    return (tile, rotation);
            }
        }

        // Thrown during class initialisation, so a gap in Patterns shows at the first use,
        // whichever mask is asked for.
        throw new InvalidOperationException($"No tile joins up with the neighbours {mask}.");
    }

    /// <summary>A corner only shows when both sides beside it are joined.</summary>
    private static int WithoutLoneCorners(int mask)
    {
        for (var corner = 1; corner < Clockwise.Length; corner += 2)
        {
            // The remainder wraps the last corner round: NW at position 7 lies between W at 6 and
            // N at 0. With N and SE joined, SE is dropped and only N is left.
            var sides = Clockwise[corner - 1] | Clockwise[(corner + 1) % Clockwise.Length];
            if ((mask & sides) != sides)
                mask &= ~Clockwise[corner];
        }

        return mask;
    }

    private static int Turn(int mask, int quarterTurns)
    {
        var turned = 0;
        for (var direction = 0; direction < Clockwise.Length; direction++)
        {
            if ((mask & Clockwise[direction]) != 0)
                turned += Clockwise[(direction + 2 * quarterTurns) % Clockwise.Length];
        }

        return turned;
    }
}
