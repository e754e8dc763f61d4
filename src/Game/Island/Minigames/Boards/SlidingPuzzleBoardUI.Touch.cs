namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Boards;

// A press picks the line of pieces between the touched slot and the hole; a drag pulls it up to one tile towards the hole, and
// passing a share of a tile, or letting go, makes the move.
public sealed partial class SlidingPuzzleBoardUI : IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private readonly List<int> mLine = [];
    private int mTouchDownPuzzlePieceIndex = -1;
    private List<int>? mDraggingPieces;
    private List<int>? mSlidingLine;
    private Action? mFinishSlide;
    private DragDirection mDragDirection;
    private Vector2 mTouchDownStartPos, mMinDrag, mMaxDrag, mCurrentDragOffset;
    private DragState mDragState = DragState.Idle;

    public bool CanTouch => mDragState == DragState.Idle;

    private bool CanPress => InteractionAllowed && CanTouch;

    public DragState CurrentDragState => mDragState;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!CanPress)
            return;

        mTouchDownStartPos = UGUIUtils.GetPointerPositionInTransform(PuzzleFrame, pointer);
        PressSlot(GetPuzzlePieceIndex(mTouchDownStartPos));
    }

    /// <summary>
    /// Presses a slot as a touch would. While a move is under way, or input is off, nothing happens; nor for a slot off the hole's
    /// row and column, or a piece that may not move.
    /// </summary>
    public void PressSlot(int slot)
    {
        if (!CanPress)
            return;

        mTouchDownPuzzlePieceIndex = slot;
        mDraggingPieces = GetIndexesToSwapForPieceIndex(slot, out var allowed);
        (mMinDrag, mMaxDrag, mCurrentDragOffset) = (Vector2.Min(allowed, Vector2.Zero), Vector2.Max(allowed, Vector2.Zero), Vector2.Zero);
        var movable = slot >= 0 && mPuzzleVisuals is not null && mPuzzleVisuals.CanMovePiece(mPieces[slot].PieceIndex);
        if (!movable || mDraggingPieces is not { Count: >= 2 })
        {
            (mTouchDownPuzzlePieceIndex, mDraggingPieces) = (-1, null);
            return;
        }

        mDragState = DragState.TouchDown;
        mDragDirection = allowed.X < 0 ? DragDirection.Left : allowed.X > 0 ? DragDirection.Right : allowed.Y < 0 ? DragDirection.Down : DragDirection.Up;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (mDragState != DragState.TouchDown || mDraggingPieces is not { Count: >= 2 } line)
            return;

        var offset = UGUIUtils.GetPointerPositionInTransform(PuzzleFrame, pointer) - mTouchDownStartPos;
        mCurrentDragOffset = Vector2.Clamp(offset, mMinDrag, mMaxDrag);
        foreach (var slot in line)
            mPieces[slot].RectTransform.AnchoredPosition = GetTilePosition(slot, mCurrentDragOffset);

        var tile = mDragDirection is DragDirection.Left or DragDirection.Right ? mPieceWidth : mPieceHeight;
        if (mCurrentDragOffset.Length() > TILE_DIMENSION_FRACTION_FOR_MOVE * tile)
            Release();
    }

    public void OnPointerUp(PointerEvent pointer) => Release();

    /// <summary>Makes the move of the pressed line, however short the drag was.</summary>
    public void Release()
    {
        if (mDragState != DragState.TouchDown || mDraggingPieces is null)
            return;

        mDragState = DragState.SlidingIntoPlace;
        SwapPieces(mDraggingPieces, justVisual: false);
    }

    /// <summary>
    /// Moves a line of slots that ends on the hole, each piece one slot towards it; the hole ends in the first slot. A replayed
    /// move, made elsewhere, plays no sound and reports nothing.
    /// </summary>
    public void SwapPieces(List<int>? indexes, bool justVisual)
    {
        if (indexes is not { Count: >= 2 })
        {
            Debug.Log("Wrong amount of indexes to swap");
            return;
        }

        if (!IsPuzzlePieceValidAndNoTile(indexes[^1]))
        {
            Debug.Log("No empty piece at the end");
            return;
        }

        PlatformUtils.Vibrate(PlatformUtils.VibrateType.MediumImpact);
        for (var k = indexes.Count - 2; k >= 0; k--)
        {
            var (from, to) = (indexes[k], indexes[k + 1]);
            var hole = mPieces[to];
            hole.RectTransform.AnchoredPosition = GetTilePosition(from, Vector2.Zero);
            (mPieces[from], mPieces[to]) = (hole, mPieces[from]);
            var slide = mPieces[to].RectTransform.TweenAnchoredPosition(GetTilePosition(to, Vector2.Zero), SLIDE_TIME).Eased(Ease.QuadOut);
            if (justVisual)
                continue;

            MusicManager.PlaySoundResource("sliding_puzzle_swap");
            if (k != 0)
                continue;

            // A player's move is the line last pressed, and the board takes no press until it has slid, so the line is held as it
            // is and finished by one handler made once.
            mSlidingLine = indexes;
            slide.OnComplete(mFinishSlide ??= FinishSlide);
        }
    }

    private void FinishSlide()
    {
        if (mSlidingLine is not { } line)
            return;

        mSlidingLine = null;
        PieceMoveComplete(line);
    }

    public int GetPuzzlePieceIndex(Vector2 touchPositionInFrame)
    {
        var frame = PuzzleFrame.Rect.Size;
        if (mCols == 0 || touchPositionInFrame.X < 0 || touchPositionInFrame.Y < 0 || touchPositionInFrame.X > frame.X || touchPositionInFrame.Y > frame.Y)
            return -1;

        var col = Math.Min((int)(touchPositionInFrame.X / mPieceWidth), mCols - 1);
        var row = Math.Min((int)((frame.Y - touchPositionInFrame.Y) / mPieceHeight), mRows - 1);
        return col + mCols * row;
    }

    public SlidingPuzzleBoardPiece? GetPuzzlePiece(int col, int row) =>
        col >= 0 && row >= 0 && col < mCols && row < mRows ? mPieces[ConvertGridLocationToIndex(col, row)] : null;

    public SlidingPuzzleBoardPiece? GetPuzzlePiece(Vector2 touchPositionInFrame) =>
        GetPuzzlePieceIndex(touchPositionInFrame) is >= 0 and var slot && slot < mPieces.Count ? mPieces[slot] : null;

    /// <summary>The slots from the touched one to the hole, along its row or column, and the way they may be pulled.</summary>
    public List<int>? GetIndexesToSwapForPieceIndex(int slot, out Vector2 allowedMovement)
    {
        allowedMovement = Vector2.Zero;
        if (slot < 0 || slot >= mPieces.Count || mEmptyTileIndex < 0)
            return null;

        var (pc, pr, ec, er) = (slot % mCols, slot / mCols, mEmptyTileIndex % mCols, mEmptyTileIndex / mCols);
        if ((pr == er) == (pc == ec))
            return null;

        if (pr == er)
        {
            var step = pc > ec ? -1 : 1;
            allowedMovement.X = step * mPieceWidth;
            return Line(pc, pr, step, 0, Math.Abs(ec - pc) + 1);
        }

        var down = pr > er ? -1 : 1;
        allowedMovement.Y = -down * mPieceHeight;
        return Line(pc, pr, 0, down, Math.Abs(er - pr) + 1);
    }

    /// <summary>
    /// The slots of a straight line across the board, from its first, in the board's one list: the board takes no press until the
    /// line last pressed has slid, and what hears of a slide keeps nothing of it, so a press takes nothing from the heap.
    /// </summary>
    private List<int> Line(int col, int row, int colStep, int rowStep, int count)
    {
        mLine.Clear();
        for (var i = 0; i < count; i++)
            mLine.Add(ConvertGridLocationToIndex(col + i * colStep, row + i * rowStep));
        return mLine;
    }

    private void PieceMoveComplete(List<int> indexes)
    {
        (mEmptyTileIndex, mDragState) = (indexes[0], DragState.Idle);
        (mTouchDownPuzzlePieceIndex, mDraggingPieces) = (-1, null);
        mPuzzlePiecesSwapped(indexes);
    }
}
