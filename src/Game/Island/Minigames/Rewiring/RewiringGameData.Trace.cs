namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Rewiring;

// Following the wire from the start, and lighting what it reaches.
public sealed partial class RewiringGameData
{
    /// <summary>Whether one wire runs from the start to the exit. A path once found stands until a swap or a shuffle clears it.</summary>
    public bool IsSolved()
    {
        if (mSolution.Count > 0)
            return true;
        if (mStartIndex < 0 || mEndIndex < 0)
            return false;

        var solved = Trace();
        UpdateVisualIndexes();
        if (!solved)
            mSolution.Clear();
        return solved;
    }

    /// <summary>Adds a tile to the path, and says where the wire leaves it and whether it is the exit.</summary>
    public (Face Exit, bool Last) AddTileToSolution(Face entry, int x, int y)
    {
        var cell = GetIndexForGridPos(x, y);
        var exit = GetExitForEntrance(entry, mData[cell]);
        mSolution.AddRange([cell, (int)entry, (int)exit]);
        return (exit, cell == mEndIndex);
    }

    public void UpdateVisualIndexes()
    {
        for (var i = 0; i < mVisualIndexes.Count; i++)
            mVisualIndexes[i] = (int)VisualIndex.OFF;

        for (var move = 0; move < GetSolutionNumMoves(); move++)
        {
            var (cell, entry, _) = GetSolutionMoveData(move);
            mVisualIndexes[cell] = (int)LitBy(mData[cell], entry, (VisualIndex)mVisualIndexes[cell]);
        }
    }

    // Each (cell, entry) has one way in, and the first enters from outside the grid, so the walk cannot loop.
    private bool Trace()
    {
        var (x, y) = GetGridPosForIndex(mStartIndex);
        var entry = GetEntranceForStart();
        var current = entry;
        while (current != Face.NONE)
        {
            var (exit, last) = AddTileToSolution(entry, x, y);
            if (last)
                return true;
            if (exit == Face.NONE)
                return false;

            (x, y) = Step(x, y, exit);
            entry = GetEntryForExit(exit);
            if (!IsInside(x, y) || !CanTileEnterViaFace(entry, mData[GetIndexForGridPos(x, y)], x, y))
                return false;
            current = GetExitForEntrance(entry, mData[GetIndexForGridPos(x, y)]);
        }

        return false;
    }

    private static VisualIndex LitBy(int id, Face entry, VisualIndex was) => id switch
    {
        (>= EDGE_PIECE_EXIT and <= T_R_TURN_PIECE) or EDGE_PIECE_START => VisualIndex.ON,
        CROSS_PIECE when entry is Face.TOP or Face.BOTTOM => was == VisualIndex.ACROSS_ON ? VisualIndex.ON : VisualIndex.UP_ON,
        CROSS_PIECE when entry is Face.LEFT or Face.RIGHT => was == VisualIndex.UP_ON ? VisualIndex.ON : VisualIndex.ACROSS_ON,
        _ => was,
    };

    private static (int X, int Y) Step(int x, int y, Face exit) => exit switch
    {
        Face.TOP => (x, y - 1),
        Face.RIGHT => (x + 1, y),
        Face.BOTTOM => (x, y + 1),
        Face.LEFT => (x - 1, y),
        _ => (x, y),
    };

    private bool IsInside(int x, int y) => x >= 0 && y >= 0 && x < mWidth && y < mHeight;
}
