/*
 * Picks the strip for a shore cell cut diagonally, by reading the cliff sides of cells further
 * along the slant. MainPiece calls one of the four methods, chosen by which two adjacent sides the
 * cell has. Narrow rules stand above broader ones that would otherwise swallow them, so moving a
 * rule can change the strip even if its condition stays the same. When no rule holds the result is
 * null, and the cell gets no main strip.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Build.Waters;

// A diagonal strip reaches into the next cell at neither end, one or both, as the shore runs on. The first rule that holds decides.
internal readonly partial struct ShoreSurvey
{
    /// <summary>
    /// The shore runs on towards (-1, 1) and (1, -1). The second rule takes every non-diagonal R |
    /// T cell at (-1, 1), so further down such a cell is itself diagonal. Example: with a
    /// non-diagonal one there, R without T or B at (0, -1) gives SkewLeft(-90); if (0, -1) has T as
    /// well, the first rule fails and Extended(0) follows.
    /// </summary>
    private ShorePiece? RightTopDiagonal() => this switch
    {
        _ when At(-1, 1, R | T) && !IsDiagonal(-1, 1) && At(0, -1, R, no: T | B) => SkewLeft(-90),
        _ when At(-1, 1, R | T) && !IsDiagonal(-1, 1) => Extended(0),
        _ when At(-1, 1, R | T) && At(1, -1, R | T) => SkewRight(180),
        _ when At(-1, 1, R, no: T) && At(1, -1, R | T) => Extended(0),
        _ when At(-1, 1, R | T) && At(0, -1, R, no: T | B) => Inward(0),
        _ when At(-1, 1, R | T) && At(1, -1, T) => SkewRight(180),
        _ when At(-1, 1, R) && At(0, -1, R) => SkewLeft(-90),
        _ when At(-1, 1, R) && At(1, -1, T) => Extended(0),
        _ when At(1, -1, T) && At(-1, 0, T) => SkewRight(180),
        _ when At(-1, 0, T) && At(0, -1, R) => Inward(0),
        _ => null,
    };

    /// <summary>
    /// The second rule does not ask whether (1, 1) is diagonal. It has to stay above the third,
    /// which would turn its non-diagonal cases into Extended(-90).
    /// </summary>
    private ShorePiece? LeftTopDiagonal() => this switch
    {
        _ when At(1, 1, L | T) && !IsDiagonal(1, 1) && At(0, -1, L, no: T | B) => SkewRight(90),
        _ when At(0, -1, B | L, no: T | R) && At(1, 1, L | T) => Inward(-90),
        _ when At(1, 1, L | T) && !IsDiagonal(1, 1) => Extended(-90),
        _ when At(-1, -1, T) && At(1, 1, L | T) => SkewLeft(180),
        _ when At(1, 1, L | T) && At(0, -1, L, no: T | B) => Inward(-90),
        _ when At(1, 0, T) && At(-1, -1, T) => SkewLeft(180),
        _ when At(0, -1, L) && At(1, 1, L) => SkewRight(90),
        _ when (At(1, 0, T) && At(0, -1, T)) || (At(1, 1, L) && At(-1, -1, T)) => Extended(-90),
        _ when (At(0, 1, L) && At(1, 0, T)) || (At(1, 0, T | L) && At(-1, -1, L)) => SkewRight(90),
        _ when At(1, 0, T) && (At(-1, -1, L) || At(0, -1, L)) => Inward(-90),
        _ when At(-1, 1, T) && At(1, 1, T) => SkewLeft(-90),
        _ => null,
    };

    /// <summary>
    /// Looks as far as (2, 2), since with R | B at (1, 1) that cell can decide between Extended(90)
    /// and SkewRight(-90). Sides of 0, as in At(-1, -1, 0, no: R), ask only that R is missing.
    /// </summary>
    private ShorePiece? RightBottomDiagonal() => this switch
    {
        _ when At(-1, -1, R, no: B) && At(1, 1, R | B) && At(2, 2, R | B) => Extended(90),
        _ when At(-1, 0, B, no: T | L | R) && At(1, 1, R | B) && At(1, 2, R, no: B | T) => Inward(90),
        _ when At(-1, -1, R, no: B | T) && At(1, 1, R | B) && At(2, 2, B, no: R) => Extended(90),
        _ when At(-1, -1, R, no: B) && At(1, 1, R | B) => SkewRight(-90),
        _ when At(0, 1, R | T, no: L | B) && At(-1, -1, 0, no: R) => Inward(90),
        _ when At(1, 1, B) && At(-1, -1, R | B) => SkewLeft(0),
        _ when At(1, 1, B) && At(-1, -1, R) => Extended(90),
        _ when At(0, 1, R) && At(-1, -1, R) => SkewRight(-90),
        _ when At(1, 1, B) && At(-1, 0, B) => SkewLeft(0),
        _ when At(0, 1, R) && At(-1, 0, B) => Inward(90),
        _ => null,
    };

    /// <summary>
    /// B at (-1, 1) with B | L at (1, -1) gives SkewRight(0) through two separate rules. Without L
    /// at (-1, 1) the first one wins outright; with L, the Inward rule between them is tried before
    /// it.
    /// </summary>
    private ShorePiece? LeftBottomDiagonal() => this switch
    {
        _ when At(-1, 1, B, no: L) && At(1, -1, B | L) => SkewRight(0),
        _ when At(0, 1, L | T, no: B | R)
            && ((At(1, -1, B | L) && At(2, -1, B | L)) || (At(1, 0, B, no: L) && At(2, -2, B | L))) => Inward(-180),
        _ when At(-1, 1, B, no: L) && At(1, -1, L, no: B) => Extended(-180),
        _ when At(-1, 1, B | L) && At(1, -1, B | L) => SkewRight(0),
        _ when At(0, 1, L, no: T | B) && At(1, -1, B | L) => Inward(-180),
        _ when At(1, -1, L) && At(0, 1, L) => SkewLeft(90),
        _ when At(-1, 1, B) && At(1, 0, B) => SkewRight(0),
        _ when At(-1, 1, B) && At(1, -1, L) => Extended(-180),
        _ when At(0, 1, L) && At(1, 0, B) => Inward(-180),
        _ => null,
    };

    private ShorePiece SkewLeft(float angle) => Piece("_edge_skew_left_new", angle);

    private ShorePiece SkewRight(float angle) => Piece("_edge_skew_right_new", angle);

    /// <summary>
    /// Takes the same turn as Corner does for the same two sides, for instance 90 for R and B.
    /// </summary>
    private ShorePiece Extended(float angle) => Piece("_edge_extend_both_rotated", angle);

    private ShorePiece Inward(float angle) => Piece("_edge_inward", angle);
}
