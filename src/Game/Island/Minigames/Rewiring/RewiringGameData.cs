namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Rewiring;

/// <summary>
/// A sliding-tile puzzle of wire pieces. The outer ring is fixed, holding plain edge pieces, the wire's start and its exit; the inner
/// cells hold movable pieces, blanks and the one hole. The grid is row-major from the top left, and y grows downwards.
/// </summary>
public sealed partial class RewiringGameData
{
    public const int EDGE_PIECE = 0, EDGE_PIECE_EXIT = 1, VERTICAL_PIECE = 2, HORIZONTAL_PIECE = 3;
    public const int B_R_TURN_PIECE = 4, B_L_TURN_PIECE = 5, T_L_TURN_PIECE = 6, T_R_TURN_PIECE = 7;
    public const int CROSS_PIECE = 8, BLANK_PIECE = 9, NO_PIECE = 10, EDGE_PIECE_START = 11;

    /// <summary>Each tile of the traced wire takes a cell, the face it was entered by and the face it leaves by.</summary>
    public const int NUM_ENTRIES_PER_SOLUTION_MOVE = 3;

    private readonly List<int> mSolution = [];
    private readonly List<int> mVisualIndexes;
    private List<int> mData;
    private int mWidth, mHeight;
    private int mStartIndex = -1, mEndIndex = -1;

    public RewiringGameData(int width, int height, List<int> data)
    {
        (mWidth, mHeight, mData) = (width, height, data);
        mVisualIndexes = [.. Enumerable.Repeat((int)VisualIndex.OFF, data.Count)];
        FindStartAndEnd();
        if (data.Count != width * height)
            Debug.Log($"Rewiring grid of {data.Count} cells is not {width} x {height}");
    }

    public enum Face
    {
        NONE = -1,
        TOP = 0,
        RIGHT = 1,
        BOTTOM = 2,
        LEFT = 3,
    }

    /// <summary>How a cell is lit. A cross piece lights each of its two channels apart; ON lights both.</summary>
    public enum VisualIndex
    {
        OFF = 0,
        ON = 1,
        UP_ON = 2,
        ACROSS_ON = 3,
    }

    public int Width => mWidth;

    public int Height => mHeight;

    public List<int> Data => mData;

    public List<int> VisualIndexes => mVisualIndexes;

    public int StartIndex => mStartIndex;

    public int EndIndex => mEndIndex;

    public static bool IsEdgePiece(int id) => id is EDGE_PIECE or EDGE_PIECE_EXIT or EDGE_PIECE_START;

    public static bool CanMovePiece(int id) => id >= VERTICAL_PIECE && id != EDGE_PIECE_START;

    public static bool IsPuzzlePieceIndexNoTile(int id) => id == NO_PIECE;

    public static Face GetEntryForExit(Face exit) => exit switch
    {
        Face.TOP => Face.BOTTOM,
        Face.RIGHT => Face.LEFT,
        Face.BOTTOM => Face.TOP,
        Face.LEFT => Face.RIGHT,
        _ => Face.NONE,
    };

    public void FindStartAndEnd()
    {
        (mStartIndex, mEndIndex) = (-1, -1);
        for (var i = 0; i < mData.Count; i++)
        {
            if (mData[i] == EDGE_PIECE_START)
                mStartIndex = i;
            else if (mData[i] == EDGE_PIECE_EXIT)
                mEndIndex = i;
        }
    }

    public (int X, int Y) GetGridPosForIndex(int index) => (index % mWidth, index / mWidth);

    public int GetIndexForGridPos(int x, int y) => x + y * mWidth;

    public bool IsEdgePiecePosition(int x, int y) => x == 0 || y == 0 || x == mWidth - 1 || y == mHeight - 1;

    /// <summary>The start cell's outer face, through which the wire comes in from outside the grid.</summary>
    public Face GetEntranceForStart()
    {
        if (mStartIndex < 0)
            return Face.NONE;

        var (x, y) = GetGridPosForIndex(mStartIndex);
        return x == 0 ? Face.LEFT : x == mWidth - 1 ? Face.RIGHT : y == 0 ? Face.TOP : y == mHeight - 1 ? Face.BOTTOM : Face.NONE;
    }

    /// <summary>Swaps two cells; the wire must be traced again.</summary>
    public void SwapData(int index1, int index2)
    {
        mData.Swap(index1, index2);
        mSolution.Clear();
    }

    public int GetSolutionNumMoves() => mSolution.Count / NUM_ENTRIES_PER_SOLUTION_MOVE;

    public (int Cell, Face Entry, Face Exit) GetSolutionMoveData(int move)
    {
        var at = move * NUM_ENTRIES_PER_SOLUTION_MOVE;
        return (mSolution[at], (Face)mSolution[at + 1], (Face)mSolution[at + 2]);
    }

    /// <summary>Says in the development log what is wrong with a layout: the ring must be edge pieces with one start and one exit, and the inside hold one hole.</summary>
    public List<string> Validate()
    {
        List<string> faults = [];
        var edges = Enumerable.Range(0, mData.Count).Where(cell => GetGridPosForIndex(cell) is var (x, y) && IsEdgePiecePosition(x, y)).ToList();
        if (edges.Any(cell => !IsEdgePiece(mData[cell])))
            faults.Add("an edge cell holds a piece that is not an edge piece");
        if (edges.Count(cell => mData[cell] == EDGE_PIECE_EXIT) != 1 || edges.Count(cell => mData[cell] == EDGE_PIECE_START) != 1)
            faults.Add("the ring needs exactly one start and one exit");
        if (Enumerable.Range(0, mData.Count).Except(edges).Any(cell => IsEdgePiece(mData[cell])))
            faults.Add("an inner cell holds an edge piece");
        if (mData.Count(IsPuzzlePieceIndexNoTile) != 1)
            faults.Add("the grid needs exactly one hole");
        faults.ForEach(fault => Debug.Log($"Rewiring layout: {fault}"));
        return faults;
    }

    /// <summary>The grid as saved: its width, its height, then its cells.</summary>
    public int[] ToSaveData() => [mWidth, mHeight, .. mData];

    /// <summary>A grid read back from <see cref="ToSaveData"/>, or none when its length does not match its size.</summary>
    public static RewiringGameData? FromSaveData(int[]? data)
    {
        if (data is not [var width, var height, ..] || width <= 0 || height <= 0 || data.Length != width * height + 2)
            return null;

        return new RewiringGameData(width, height, [.. data[2..]]);
    }
}
