/*
 * Checks the rewiring puzzle's rules on small grids: tracing the wire, lighting it, turning,
 * shuffling, validating and saving. A grid is a flat list read row by row, so the cell at (x, y)
 * has the index y * width + x. IsSolved traces the wire from the start, and the tests call it
 * before they read the solution's moves or VisualIndexes. Simple and Medium build a new grid on
 * each call, so a test may change its grid freely.
 */
using Quillhaven.Kelpmoor.Game.Island.Minigames.Rewiring;
using static Quillhaven.Kelpmoor.Game.Foundation.Collections.ListExtensions;
using static Quillhaven.Kelpmoor.Game.Island.Minigames.Rewiring.RewiringGameData;

namespace Quillhaven.Kelpmoor.Game.Tests.Puzzles;

public class RewiringTests
{
    // The simple layout as written, before the turn that play gives it.
    private static RewiringGameData Simple() => new(5, 5,
    [
        0, 0, 1, 0, 0,
        0, 10, 2, 9, 0,
        0, 9, 2, 9, 0,
        0, 9, 2, 9, 0,
        0, 0, 11, 0, 0,
    ]);

    /// <summary>
    /// The wire runs 33, 26, 19, 18, 17, 16, 15, 22, 23, 16, 9, 8, 7: thirteen moves over twelve
    /// cells, because the cross at 16 is passed twice.
    /// </summary>
    private static RewiringGameData Medium() => new(7, 5,
    [
        0, 0, 0, 0, 0, 0, 0,
        1, 3, 5, 9, 9, 10, 0,
        0, 4, 8, 3, 3, 5, 0,
        0, 7, 6, 9, 9, 2, 0,
        0, 0, 0, 0, 0, 11, 0,
    ]);

    [Fact]
    public void TheWireIsTracedFromTheStartToTheExit()
    {
        var puzzle = Simple();

        Assert.True(puzzle.IsSolved());

        Assert.Equal(5, puzzle.GetSolutionNumMoves());
        // Moves are numbered from the start in the bottom row, cell 22, and go up one row of five
        // at a time to the exit at cell 2.
        Assert.Equal([22, 17, 12, 7, 2], Enumerable.Range(0, 5).Select(move => puzzle.GetSolutionMoveData(move).Cell));
        // The two end cells also report an entry and an exit, although the wire has no neighbour
        // beyond them.
        Assert.All(Enumerable.Range(0, 5).Select(puzzle.GetSolutionMoveData), move => Assert.Equal((Face.BOTTOM, Face.TOP), (move.Entry, move.Exit)));
        Assert.Equal([2, 7, 12, 17, 22], puzzle.VisualIndexes.Index().Where(cell => cell.Item == (int)VisualIndex.ON).Select(cell => cell.Index));
    }

    [Fact]
    public void ABrokenWireIsLitOnlyUpToTheBreak()
    {
        var puzzle = Simple();
        Assert.True(puzzle.IsSolved());

        // This takes the wire's piece out of cell 7. The trace from 22 still reaches 12, and cells
        // 2 and 7, lit by the first IsSolved, must go dark again.
        puzzle.SwapData(7, 6);

        Assert.False(puzzle.IsSolved());
        Assert.Equal(0, puzzle.GetSolutionNumMoves());
        Assert.Equal([12, 17, 22], puzzle.VisualIndexes.Index().Where(cell => cell.Item == (int)VisualIndex.ON).Select(cell => cell.Index));
    }

    [Fact]
    public void AWireThatCrossesItselfLightsBothChannelsOfTheCross()
    {
        var puzzle = Medium();

        Assert.True(puzzle.IsSolved());

        Assert.Equal(13, puzzle.GetSolutionNumMoves());
        var crossings = Enumerable.Range(0, 13).Select(puzzle.GetSolutionMoveData).Where(move => move.Cell == 16).Select(move => move.Entry);
        // The wire first enters the cross from the right and goes on to 15, then comes back from
        // 23 through the bottom and leaves for 9.
        Assert.Equal([Face.RIGHT, Face.BOTTOM], crossings);
        Assert.Equal((int)VisualIndex.ON, puzzle.VisualIndexes[16]);
    }

    [Fact]
    public void AGridWithoutAnExitIsNeverSolvedAndStaysDark()
    {
        var puzzle = Simple();
        puzzle.Data[2] = EDGE_PIECE;
        // Data was changed directly, so the start and end have to be looked up again before the
        // trace.
        puzzle.FindStartAndEnd();

        Assert.False(puzzle.IsSolved());
        // Even the start stays dark here, unlike a broken wire, which is lit as far as the break.
        Assert.All(puzzle.VisualIndexes, lit => Assert.Equal((int)VisualIndex.OFF, lit));
    }

    [Theory]
    [InlineData(RotateAmount.CW_90)]
    [InlineData(RotateAmount.CW_180)]
    [InlineData(RotateAmount.CW_270)]
    [InlineData(FlipAmount.FLIP_H)]
    [InlineData(FlipAmount.FLIP_V)]
    [InlineData(FlipAmount.FLIP_HV)]
    public void TurningOrMirroringALayoutKeepsItsWireWhole(Enum change)
    {
        var puzzle = Medium();

        if (change is RotateAmount turn)
            puzzle.Rotate(turn);
        else
            puzzle.Flip((FlipAmount)change);

        // A quarter turn swaps width and height, so 7 by 5 becomes 5 by 7. A half turn or a
        // mirroring keeps them.
        Assert.Equal(change is RotateAmount.CW_90 or RotateAmount.CW_270 ? (5, 7) : (7, 5), (puzzle.Width, puzzle.Height));
        Assert.True(puzzle.IsSolved());
        Assert.Equal(13, puzzle.GetSolutionNumMoves());
    }

    [Fact]
    public void EveryBuiltInLayoutIsWholeUntilShuffledAndTheRingNeverMoves()
    {
        foreach (var make in new Func<RewiringGameData>[] { Create_Simple_Puzzle, Create_Puzzle_Small_Tricky, Create_Medium_Tricky_Puzzle, Create_Large_Puzzle })
        {
            var puzzle = make();
            // The ring is copied before the shuffle, in cell order, so the later comparison
            // notices a ring piece that has moved as well as one that has changed.
            var ring = RingOf(puzzle);
            Assert.True(puzzle.IsSolved());

            Assert.True(puzzle.ShufflePuzzleWhileNotComplete(50));

            Assert.False(puzzle.IsSolved());
            Assert.Equal(ring, RingOf(puzzle));
            Assert.Single(puzzle.Data, piece => piece == NO_PIECE);
            Assert.Empty(puzzle.Validate());
        }

        var broken = Simple();
        (broken.Data[6], broken.Data[7]) = (BLANK_PIECE, EDGE_PIECE_START);
        // Validate returns a list of complaints, empty for a good grid. Overwriting cell 6 and
        // putting a start at the inner cell 7 must give two.
        Assert.Equal(2, broken.Validate().Count);
    }

    /// <summary>
    /// On the 7 by 5 grid an end piece turns with the side it is on, and the start faces the
    /// opposite way to the exit: on the left side the exit has 90 degrees and the start 270. Pieces
    /// inside the ring, as at (3, 3), turn by their kind.
    /// </summary>
    [Theory]
    [InlineData(EDGE_PIECE_EXIT, 0, 1, 90)]
    [InlineData(EDGE_PIECE_EXIT, 6, 2, 270)]
    [InlineData(EDGE_PIECE_START, 5, 4, 0)]
    [InlineData(EDGE_PIECE_START, 0, 2, 270)]
    [InlineData(HORIZONTAL_PIECE, 3, 3, 270)]
    [InlineData(T_L_TURN_PIECE, 3, 3, 90)]
    public void PiecePicturesAreTurnedToTheirWires(int piece, int x, int y, float degrees) =>
        Assert.Equal(degrees, GetRotationForPieceImage(piece, x, y, 7, 5));

    [Theory]
    [InlineData(CROSS_PIECE, VisualIndex.UP_ON, "RewirePuzzle/rewiring_puzzle_cross_piece_up_on")]
    [InlineData(CROSS_PIECE, VisualIndex.ON, "RewirePuzzle/rewiring_puzzle_cross_piece_both_on")]
    [InlineData(EDGE_PIECE_START, VisualIndex.ON, "RewirePuzzle/rewiring_puzzle_edge_escape_piece_on")]
    [InlineData(B_L_TURN_PIECE, VisualIndex.OFF, "RewirePuzzle/rewiring_puzzle_corner_piece")]
    [InlineData(NO_PIECE, VisualIndex.ON, "")]
    public void EachPieceHasItsPicture(int piece, VisualIndex lit, string path) => Assert.Equal(path, GetResourcePathForPiece(piece, (int)lit));

    [Fact]
    public void ASavedGridIsReadBackOnlyWhenItsLengthMatchesItsSize()
    {
        var saved = Simple().ToSaveData();

        // The saved form has two values more than the 25 cells. One value fewer or one more is
        // refused with null, not with an exception.
        Assert.Equal(27, saved.Length);
        Assert.Equal(Simple().Data, FromSaveData(saved)!.Data);
        Assert.Null(FromSaveData(saved[..26]));
        Assert.Null(FromSaveData([.. saved, 0]));
    }

    /// <summary>
    /// The var pattern matches whatever the position is; it only gives the coordinates names inside
    /// the lambda.
    /// </summary>
    private static List<int> RingOf(RewiringGameData puzzle) =>
        [.. puzzle.Data.Where((_, cell) => puzzle.GetGridPosForIndex(cell) is var (x, y) && puzzle.IsEdgePiecePosition(x, y))];
}
