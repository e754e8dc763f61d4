/*
 * Supplies ready-made wire puzzles and breaks them up for play. The Create methods pass a
 * connected grid through Turned or Varied, which turn or mirror it without breaking the wire.
 * Rotate and Flip first move the cells, then have Repiece rename the pieces to suit and find the
 * start and exit again. Both belong before the first trace, since neither clears a stored path.
 * ShufflePuzzleWhileNotComplete comes after them and asks IsSolved whether the wire is broken.
 */
using static Quillhaven.Kelpmoor.Game.Foundation.Collections.ListExtensions;

namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Rewiring;

// The built-in puzzles, each written connected; the objects shuffle them before play. Rows run from the top.
public sealed partial class RewiringGameData
{
    private static readonly RotateAmount[] QuarterTurns = [RotateAmount.CW_90, RotateAmount.CW_180, RotateAmount.CW_270];

    public static RewiringGameData Create_Simple_Puzzle() => Turned(new(5, 5,
    [
        0, 0, 1, 0, 0,
        0, 10, 2, 9, 0,
        0, 9, 2, 9, 0,
        0, 9, 2, 9, 0,
        0, 0, 11, 0, 0,
    ]));

    public static RewiringGameData Create_Puzzle_Small_Tricky() => Turned(new(5, 5,
    [
        0, 1, 0, 0, 0,
        0, 2, 9, 10, 0,
        0, 7, 3, 5, 0,
        0, 9, 9, 2, 0,
        0, 0, 0, 11, 0,
    ]));

    /// <summary>
    /// The wire runs through the cross piece twice: leftwards from the start's side, round the
    /// corners 4, 7 and 6, then upwards to the 5 and out at the left.
    /// </summary>
    public static RewiringGameData Create_Medium_Tricky_Puzzle() => Varied(new(7, 5,
    [
        0, 0, 0, 0, 0, 0, 0,
        1, 3, 5, 9, 9, 10, 0,
        0, 4, 8, 3, 3, 5, 0,
        0, 7, 6, 9, 9, 2, 0,
        0, 0, 0, 0, 0, 11, 0,
    ]));

    public static RewiringGameData Create_Large_Puzzle() => Varied(new(9, 7,
    [
        0, 0, 0, 0, 0, 0, 0, 0, 0,
        1, 3, 5, 9, 9, 10, 9, 9, 0,
        0, 4, 8, 3, 3, 5, 9, 9, 0,
        0, 7, 6, 9, 9, 2, 9, 9, 0,
        0, 9, 9, 9, 9, 7, 3, 5, 0,
        0, 9, 9, 9, 9, 9, 9, 2, 0,
        0, 0, 0, 0, 0, 0, 0, 11, 0,
    ]));

    public static RewiringGameData Create_Non_Simple_Puzzle() => Rng.Range(0, 3) switch
    {
        0 => Create_Puzzle_Small_Tricky(),
        1 => Create_Medium_Tricky_Puzzle(),
        _ => Create_Large_Puzzle(),
    };

    /// <summary>What a board in the world shows before any puzzle has been played there; never turned.</summary>
    public static RewiringGameData GetDefaultNonPlayedPuzzle() => new(5, 5,
    [
        0, 0, 0, 0, 0,
        0, 10, 9, 9, 0,
        1, 3, 3, 3, 11,
        0, 9, 9, 9, 0,
        0, 0, 0, 0, 0,
    ]);

    /// <summary>Shuffles the inner cells until the wire is broken. False when every attempt left it whole.</summary>
    public bool ShufflePuzzleWhileNotComplete(int attempts)
    {
        var inner = InnerCells();
        // The list is a copy, because the loop below overwrites the cells it was read from. It
        // includes the hole, so the hole moves too and no piece is gained or lost.
        var pieces = inner.Select(cell => mData[cell]).ToList();
        for (var attempt = 0; attempt < attempts; attempt++)
        {
            // IsSolved returns true at once while a path is stored, so an old path would hide a
            // broken wire.
            mSolution.Clear();
            pieces.Shuffle();
            for (var i = 0; i < inner.Count; i++)
                mData[inner[i]] = pieces[i];
            if (!IsSolved())
                return true;
        }

        return false;
    }

    /// <summary>Turns a fresh layout clockwise, turning each wire with it.</summary>
    public void Rotate(RotateAmount amount)
    {
        // The index is the old id and the value the new one. At CW_90 a 4 becomes 5: its right
        // face turns to the bottom and its bottom face to the left.
        int[] pieces = amount switch
        {
            RotateAmount.CW_90 => [0, 1, 3, 2, 5, 6, 7, 4],
            RotateAmount.CW_180 => [0, 1, 2, 3, 6, 7, 4, 5],
            RotateAmount.CW_270 => [0, 1, 3, 2, 7, 4, 5, 6],
            _ => [],
        };
        if (pieces.Length == 0)
            return;

        // The cells are moved by the old width and height, so the two may be exchanged only
        // afterwards.
        mData.Rotate(mWidth, mHeight, amount);
        if (amount != RotateAmount.CW_180)
            (mWidth, mHeight) = (mHeight, mWidth);
        Repiece(pieces);
    }

    /// <summary>Mirrors a fresh layout, mirroring its corners with it.</summary>
    public void Flip(FlipAmount amount)
    {
        int[] pieces = amount switch
        {
            FlipAmount.FLIP_H => [0, 1, 2, 3, 5, 4, 7, 6],
            FlipAmount.FLIP_V => [0, 1, 2, 3, 7, 6, 5, 4],
            FlipAmount.FLIP_HV => [0, 1, 2, 3, 6, 7, 4, 5],
            _ => [],
        };
        if (pieces.Length == 0)
            return;

        mData.Flip(mWidth, mHeight, amount);
        Repiece(pieces);
    }

    private static RewiringGameData Turned(RewiringGameData puzzle)
    {
        puzzle.Rotate(QuarterTurns[Rng.Range(0, QuarterTurns.Length)]);
        return puzzle;
    }

    /// <summary>
    /// Both changes keep the width and height, so a 7 x 5 board stays wide; a draw of 0 leaves the
    /// layout as written.
    /// </summary>
    private static RewiringGameData Varied(RewiringGameData puzzle)
    {
        switch (Rng.Range(0, 3))
        {
            case 2:
                puzzle.Flip(FlipAmount.FLIP_H);
                break;
            case 1:
                puzzle.Rotate(RotateAmount.CW_180);
                break;
        }

        return puzzle;
    }

    /// <summary>Renames the pieces up to the last corner by the table; higher ids keep their name.</summary>
    private void Repiece(int[] pieces)
    {
        for (var i = 0; i < mData.Count; i++)
        {
            if (mData[i] < pieces.Length)
                mData[i] = pieces[mData[i]];
        }

        // The start and exit have moved with their cells, and a trace begins from the stored start
        // index.
        FindStartAndEnd();
    }

    private List<int> InnerCells() =>
        [.. Enumerable.Range(0, mData.Count).Where(cell => GetGridPosForIndex(cell) is var (x, y) && !IsEdgePiecePosition(x, y))];
}
