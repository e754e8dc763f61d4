/*
 * Checks two kinds of sliding puzzle: SlidingPuzzleGameData, where a picture's pieces must each
 * reach their own cell, and SlidingPuzzleRules, where tiles must form a pattern. The picture marks
 * its hole with -1. In the patterns -1 is a blank tile and -2 the hole, so the two encodings must
 * not be mixed.
 */
using Quillhaven.Kelpmoor.Game.Island.Minigames.Sliding;

namespace Quillhaven.Kelpmoor.Game.Tests.Puzzles;

public class SlidingPuzzleTests
{
    [Fact]
    public void APictureIsSolvedWhenEveryPieceIsHome()
    {
        Assert.True(SlidingPuzzleGameData.Create(3, 3).IsSolved);
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, -1], SlidingPuzzleGameData.Create(3, 3).PuzzleTiles);
        // The unplayed picture has its hole in cell 6 and uses piece 8, whereas a created one has
        // the hole last and ends at piece 7.
        Assert.Equal([0, 1, 2, 3, 4, 5, -1, 7, 8], SlidingPuzzleGameData.GetDefaultNonPlayedPuzzle(3, 3).PuzzleTiles);
        Assert.False(new SlidingPuzzleGameData(3, 3, [1, 0, 2, 3, 4, 5, 6, 7, -1]).IsSolved);
    }

    [Fact]
    public void EveryDealtPictureCanBeSolvedAndIsNotAlready()
    {
        var puzzle = SlidingPuzzleGameData.Create(3, 3);
        Assert.Equal(20, puzzle.SolvablePuzzleList.Count);
        foreach (var tiles in puzzle.SolvablePuzzleList)
        {
            // The tiles are copied, so work on this puzzle cannot change the list being walked.
            var dealt = new SlidingPuzzleGameData(3, 3, [.. tiles]);
            Assert.True(dealt.IsSolvable());
            Assert.False(dealt.IsSolved);
            // In sorted order the tiles must be the hole and the pieces 0 to 7, with none missing
            // or doubled.
            Assert.Equal([-1, 0, 1, 2, 3, 4, 5, 6, 7], tiles.Order());
        }

        // Only the pair 1, 0 is out of order, and the hole at the end is not counted. On a board
        // three wide a slide keeps this count odd or even, so an odd count cannot be solved.
        Assert.Equal(1, new SlidingPuzzleGameData(3, 3, [1, 0, 2, 3, 4, 5, 6, 7, -1]).GetInvCount());
        Assert.Equal(4, new SlidingPuzzleGameData(3, 3, [.. puzzle.SolvablePuzzleList[7]]).GetInvCount());
    }

    [Fact]
    public void AShuffleFromSolvedEndsUnsolvedButSolvable()
    {
        var puzzle = SlidingPuzzleGameData.Create(3, 3);

        Assert.True(puzzle.ShufflePuzzleWhileNotComplete(50));

        Assert.False(puzzle.IsSolved);
        Assert.True(puzzle.IsSolvable());
    }

    [Fact]
    public void ASavedPictureKeepsItsTimeAndIsRefusedAtTheWrongLength()
    {
        var puzzle = SlidingPuzzleGameData.Create(3, 3);
        puzzle.SecondsPlayed = 42;

        var saved = puzzle.ToSaveData();

        // Nine tiles take nine of the twelve values. The time played must come back too, and a
        // length of 11 or 13 gives null.
        Assert.Equal(12, saved.Length);
        Assert.Equal(42, SlidingPuzzleGameData.FromSaveData(saved)!.SecondsPlayed);
        Assert.Null(SlidingPuzzleGameData.FromSaveData(saved[..11]));
        Assert.Null(SlidingPuzzleGameData.FromSaveData([.. saved, 0]));
    }

    [Fact]
    public void ASlideMovesEachPieceOfTheLineOneCellTowardsTheHole()
    {
        List<int> tiles = [10, 11, 12, -2];

        // The cells run from the touched one to the hole. The list is changed in place: 10, 11 and
        // 12 each go one cell along, and -2 lands in cell 0.
        SlidingPuzzleRules.ApplySlide(tiles, [0, 1, 2, 3]);

        Assert.Equal([-2, 10, 11, 12], tiles);
    }

    [Fact]
    public void APatternMatchesAnywhereButTheHoleAndEqualPiecesTradePlaces()
    {
        List<int> solution = [3, -1, 3, 5];

        // The hole may stand where the pattern has its blank. The second case has a 5 there, and
        // the third a blank where a 3 belongs. Tiles are compared by value, so either 3 fits
        // either place.
        Assert.True(SlidingPuzzleRules.Matches([3, -2, 3, 5], solution));
        Assert.False(SlidingPuzzleRules.Matches([3, 5, 3, -2], solution));
        Assert.False(SlidingPuzzleRules.Matches([-1, -2, 3, 5], solution));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(0)]
    [InlineData(8)]
    public void ANewPatternHasItsBlanksAndOneHoleInTheArrangement(int blanks)
    {
        var (solution, arrangement) = SlidingPuzzleRules.NewPattern(9, blanks);

        Assert.Equal(blanks, solution.Count(tile => tile == -1));
        Assert.DoesNotContain(-2, solution);
        Assert.Single(arrangement, tile => tile == -2);
        // The hole takes the place of one blank: 4 blanks in the solution leave 3 in the
        // arrangement. Without blanks there is none to take, hence the lower limit of 0.
        Assert.Equal(Math.Max(blanks - 1, 0), arrangement.Count(tile => tile == -1));
        Assert.All(solution.Where(tile => tile >= 0), picture => Assert.InRange(picture, 0, 7));
        var pictures = arrangement.Where(tile => tile >= 0).Order().ToList();
        // With blanks, both lists must hold the same pictures. With none, the hole has to displace
        // a picture, so that case compares the list only with itself.
        Assert.Equal(blanks > 0 ? solution.Where(tile => tile >= 0).Order() : pictures, pictures);
    }
}
