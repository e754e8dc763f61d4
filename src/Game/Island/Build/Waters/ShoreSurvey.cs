/*
 * Reads the cliff flags around cell (x, y) from the floor builder and turns them into a template
 * name and an angle; placing the strip is left to the caller. MainPiece tries two adjacent sides,
 * then a single side, then a cliff that touches only at a corner, and hands diagonal cells to the
 * four rule tables. FarBank goes through the same sides to find a second strip opposite the first.
 * Both rest on At, which takes offsets from the cell.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Build.Waters;

/// <summary>Looks at the cliffs round one water cell and chooses the strips that join up with its neighbours'.</summary>
internal readonly partial struct ShoreSurvey(GridModularMeshBuilder floor, int x, int y, string prefix)
{
    private const int T = MapSource.topConnected, B = MapSource.bottomConnected, L = MapSource.leftConnected, R = MapSource.rightConnected;
    private const int TL = MapSource.topLeftConnected, TR = MapSource.topRightConnected;
    private const int BL = MapSource.bottomLeftConnected, BR = MapSource.bottomRightConnected;

    /// <summary>The strip along the cell's own shore.</summary>
    public ShorePiece? MainPiece()
    {
        // Adjacent pairs come before single sides, because a cell with R and T would also pass
        // Has(R) and get a straight strip. With three sides the first pair wins: R, T and L on an
        // uncut cell give Corner(0).
        if (Has(R | T))
            return IsDiagonal(0, 0) ? RightTopDiagonal() : Corner(0);
        if (Has(L | T))
            return IsDiagonal(0, 0) ? LeftTopDiagonal() : Corner(-90);
        if (Has(R | B))
            return IsDiagonal(0, 0) ? RightBottomDiagonal() : Corner(90);
        if (Has(L | B))
            return IsDiagonal(0, 0) ? LeftBottomDiagonal() : Corner(-180);

        return Has(R) ? Straight(90) : Has(L) ? Straight(-90) : Has(T) ? Straight(0) : Has(B) ? Straight(180) : OuterCorner();
    }

    /// <summary>A stream is narrow enough for one cell to touch the opposite bank too.</summary>
    public ShorePiece? FarBank()
    {
        if (Has(R | T))
            return IsDiagonal(0, 0) ? BottomLeftTip(0) : null;
        if (Has(L | T))
            return IsDiagonal(0, 0) ? BottomRightTip(-90) : null;
        if (Has(R | B))
            return IsDiagonal(0, 0) ? TopLeftTip(90) : null;
        if (Has(L | B))
            return IsDiagonal(0, 0) ? TopRightTip(-180) : null;
        // Two adjacent sides have been ruled out by now, so only L can accompany R. MainPiece then
        // lays Straight(90) and this adds Straight(-90). With R alone, the bottom left corner is
        // tried only if the top left gives null.
        if (Has(R))
            return Has(L) ? Straight(-90) : TopLeftTip(90) ?? BottomLeftTip(0);
        if (Has(L))
            return TopRightTip(180) ?? BottomRightTip(-90);
        if (Has(T))
            return Has(B) ? Straight(180) : BottomLeftTip(0) ?? BottomRightTip(-90);

        return Has(B) ? TopLeftTip(90) ?? TopRightTip(180) : null;
    }

    private ShorePiece? TopLeftTip(float angle) => Tip(TL, -1, 1, angle);

    private ShorePiece? TopRightTip(float angle) => Tip(TR, 1, 1, angle);

    private ShorePiece? BottomLeftTip(float angle) => Tip(BL, -1, -1, angle);

    private ShorePiece? BottomRightTip(float angle) => Tip(BR, 1, -1, angle);

    /// <summary>
    /// Needs the corner flag and no cliff running on past either neighbour: for TL, (0, 1) must
    /// lack T and (-1, 0) must lack L. The template name is fixed and ignores the prefix.
    /// </summary>
    private ShorePiece? Tip(int corner, int dx, int dy, float angle) =>
        Has(corner) && !RisesBeyondRow(dy) && !RisesBeyondColumn(dx) ? new("stream_edge_corner_out", angle) : null;

    /// <summary>
    /// Reached only when the cell has none of the four sides. At most one corner gets a strip, the
    /// first uncovered one in the order TR, TL, BL, BR.
    /// </summary>
    private ShorePiece? OuterCorner()
    {
        if (Has(TR) && !IsCoveredByDiagonal(1, 1))
            return Piece("_edge_corner_out", 180);
        if (Has(TL) && !IsCoveredByDiagonal(-1, 1))
            return Piece("_edge_corner_out", 90);
        if (Has(BL) && !IsCoveredByDiagonal(-1, -1))
            return Piece("_edge_corner_out", 0);

        return Has(BR) && !IsCoveredByDiagonal(1, -1, needsRowToRise: false) ? Piece("_edge_corner_out", -90) : null;
    }

    /// <summary>Whether the strip of a diagonal cell next door already reaches round this corner.</summary>
    private bool IsCoveredByDiagonal(int dx, int dy, bool needsRowToRise = true)
    {
        // True if the row neighbour both rises and is diagonal, if the column neighbour does both,
        // or if both rise and either is diagonal. Passing needsRowToRise: false, as for BR, also
        // accepts a rising column next to a diagonal row.
        bool rowRises = RisesBeyondRow(dy), columnRises = RisesBeyondColumn(dx);
        bool rowIsCut = IsDiagonal(0, dy), columnIsCut = IsDiagonal(dx, 0);
        return (rowRises || columnRises)
            && (columnIsCut || rowRises || !needsRowToRise)
            && (rowIsCut || columnRises)
            && (rowIsCut || columnIsCut);
    }

    private bool RisesBeyondRow(int dy) => At(0, dy, dy > 0 ? T : B);

    private bool RisesBeyondColumn(int dx) => At(dx, 0, dx > 0 ? R : L);

    private bool Has(int sides) => At(0, 0, sides);

    /// <summary>
    /// Each flag in sides must be set and each in no must be clear; the rest are ignored. At(0, -1,
    /// R, no: T | B) masks with R | T | B and passes only if R remains, whatever L is.
    /// </summary>
    private bool At(int dx, int dy, int sides, int no = 0) => (floor.CalculateCliffProperties(x + dx, y + dy) & (sides | no)) == sides;

    private bool IsDiagonal(int dx, int dy) => floor.GetTileData(x + dx, y + dy) is { IsDiagonal: true };

    private ShorePiece Straight(float angle) => Piece("_edge_tile", angle);

    private ShorePiece Corner(float angle) => Piece("_edge_corner", angle);

    private ShorePiece Piece(string suffix, float angle) => new(prefix + suffix, angle);
}
