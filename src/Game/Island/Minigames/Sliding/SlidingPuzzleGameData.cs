namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Sliding;

/// <summary>
/// A 3 x 3 picture puzzle: tiles 0 to 7 are the picture's pieces, row by row from the top left, and -1 the hole. It is solved when
/// every cell holds its own piece, which leaves the hole bottom right. Play always deals one of twenty arrangements known to be solvable.
/// </summary>
public sealed class SlidingPuzzleGameData
{
    public const int NO_PIECE_ID = -1;

    private static readonly int[][] SolvablePuzzles =
    [
        [-1, 7, 1, 5, 4, 0, 6, 3, 2], [0, 6, 3, 5, 4, 7, 1, 2, -1], [6, 2, 7, 4, 5, 0, -1, 3, 1], [-1, 4, 6, 2, 7, 5, 1, 3, 0],
        [6, 4, -1, 7, 3, 2, 5, 0, 1], [-1, 0, 7, 2, 1, 5, 6, 4, 3], [2, 5, -1, 7, 6, 3, 1, 0, 4], [-1, 0, 3, 1, 4, 5, 2, 6, 7],
        [-1, 0, 3, 7, 5, 2, 4, 1, 6], [6, 5, -1, 0, 7, 2, 4, 1, 3], [2, 7, 1, 3, 0, 4, 5, 6, -1], [2, 4, 3, 5, -1, 6, 1, 0, 7],
        [-1, 7, 2, 4, 0, 5, 3, 6, 1], [2, 5, 6, 4, 0, 3, 1, 7, -1], [0, 4, 3, 2, -1, 6, 7, 1, 5], [6, 4, 3, 1, 7, 2, -1, 0, 5],
        [-1, 3, 6, 7, 1, 0, 4, 5, 2], [-1, 2, 4, 1, 5, 7, 3, 0, 6], [7, 0, -1, 6, 3, 4, 1, 2, 5], [3, 5, 0, 4, -1, 6, 7, 2, 1],
    ];

    private readonly List<List<int>> mSolvablePuzzles = [.. SolvablePuzzles.Select(tiles => tiles.ToList())];
    private List<int> mPuzzleTiles;

    public SlidingPuzzleGameData(int width, int height, List<int> tiles) => (Width, Height, mPuzzleTiles) = (width, height, tiles);

    public int Width { get; }

    public int Height { get; }

    public List<int> PuzzleTiles => mPuzzleTiles;

    public IReadOnlyList<List<int>> SolvablePuzzleList => mSolvablePuzzles;

    /// <summary>Seconds the puzzle screen has been open, over every opening.</summary>
    public int SecondsPlayed { get; set; }

    /// <summary>Every tile in its own cell, the hole anywhere. Asked after every move, so it walks the tiles rather than query them.</summary>
    public bool IsSolved
    {
        get
        {
            for (var cell = 0; cell < mPuzzleTiles.Count; cell++)
            {
                if (mPuzzleTiles[cell] != cell && mPuzzleTiles[cell] != NO_PIECE_ID)
                    return false;
            }

            return true;
        }
    }

    public static SlidingPuzzleGameData Create(int width, int height) => InOrder(width, height, width * height - 1);

    /// <summary>The picture with the first cell of its bottom row empty, for a board in the world that has no puzzle yet.</summary>
    public static SlidingPuzzleGameData GetDefaultNonPlayedPuzzle(int width, int height) => InOrder(width, height, width * (height - 1));

    public void PickSolvablePuzzle() => mPuzzleTiles = [.. mSolvablePuzzles[Rng.Range(0, mSolvablePuzzles.Count)]];

    /// <summary>Pairs of pieces, neither the hole, that stand in the wrong order.</summary>
    public int GetInvCount()
    {
        var count = 0;
        for (var i = 0; i < mPuzzleTiles.Count; i++)
        {
            for (var j = i + 1; j < mPuzzleTiles.Count; j++)
            {
                if (mPuzzleTiles[i] != NO_PIECE_ID && mPuzzleTiles[j] != NO_PIECE_ID && mPuzzleTiles[j] < mPuzzleTiles[i])
                    count++;
            }
        }

        return count;
    }

    public bool IsSolvable() => GetInvCount() % 2 == 0;

    /// <summary>Shuffles a solved puzzle until it is unsolved and solvable; an unsolved one is left as it is.</summary>
    public bool ShufflePuzzleWhileNotComplete(int attempts)
    {
        if (!IsSolved)
            return true;

        for (var attempt = 0; attempt < attempts; attempt++)
        {
            mPuzzleTiles.Shuffle();
            if (!IsSolved && IsSolvable())
                return true;
        }

        return false;
    }

    public string GetTextForImport() => "{" + string.Join(", ", mPuzzleTiles) + "}";

    /// <summary>As saved: width, height, seconds played, then the tiles.</summary>
    public int[] ToSaveData() => [Width, Height, SecondsPlayed, .. mPuzzleTiles];

    public static SlidingPuzzleGameData? FromSaveData(int[]? data)
    {
        if (data is not [var width, var height, var seconds, ..] || width <= 0 || height <= 0 || data.Length != width * height + 3)
            return null;

        return new SlidingPuzzleGameData(width, height, [.. data[3..]]) { SecondsPlayed = seconds };
    }

    private static SlidingPuzzleGameData InOrder(int width, int height, int hole)
    {
        var puzzle = new SlidingPuzzleGameData(width, height, [.. Enumerable.Range(0, width * height)]);
        puzzle.mPuzzleTiles[hole] = NO_PIECE_ID;
        return puzzle;
    }
}
