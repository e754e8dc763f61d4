namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Sliding;

/// <summary>How a photo sliding puzzle's pattern is made and judged, apart from any object.</summary>
public static class SlidingPuzzleRules
{
    private const int PictureCount = SolutionSlidingPuzzleObject.MAX_NUM_PIECES;

    /// <summary>
    /// A pattern of <paramref name="blanks"/> blank tiles and random pictures, shuffled, and the arrangement to start from: the same
    /// tiles with one blank (or, without any, one picture) made the hole, shuffled again.
    /// </summary>
    public static (List<int> Solution, List<int> Arrangement) NewPattern(int cells, int blanks)
    {
        List<int> solution = [.. Enumerable.Range(0, cells).Select(slot => slot < blanks ? BaseSlidingPuzzleObject.BLANK_PIECE_ID : Rng.Range(0, PictureCount))];
        solution.Shuffle();
        List<int> arrangement = [.. solution];
        if (!arrangement.Contains(BaseSlidingPuzzleObject.NO_PIECE_ID))
        {
            var hole = arrangement.IndexOf(BaseSlidingPuzzleObject.BLANK_PIECE_ID);
            arrangement[hole >= 0 ? hole : Rng.Range(0, arrangement.Count)] = BaseSlidingPuzzleObject.NO_PIECE_ID;
        }

        arrangement.Shuffle();
        return (solution, arrangement);
    }

    /// <summary>Asked after every slide, so it makes nothing.</summary>
    public static bool Matches(IReadOnlyList<int> arrangement, IReadOnlyList<int> solution)
    {
        if (arrangement.Count != solution.Count)
            return false;

        for (var slot = 0; slot < arrangement.Count; slot++)
        {
            if (arrangement[slot] != BaseSlidingPuzzleObject.NO_PIECE_ID && arrangement[slot] != solution[slot])
                return false;
        }

        return true;
    }

    /// <summary>Applies one reported slide: the hole ends on the moved piece's old slot, each piece between moving one towards the old hole.</summary>
    public static void ApplySlide(List<int> tiles, IReadOnlyList<int> cells)
    {
        for (var i = cells.Count - 1; i > 0; i--)
            tiles.Swap(cells[i - 1], cells[i]);
    }
}
