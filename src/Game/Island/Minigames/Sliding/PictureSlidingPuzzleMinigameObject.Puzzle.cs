/*
 * Deals the puzzle and its picture, writes it to the stall's saved record and draws it on the
 * stall's board. Setup calls NewPuzzle when no usable save is found, then
 * RecordPuzzleModification, then SetupWorldBoard, so the board shows the same mGameData that was
 * just saved. The short members answer a board's questions about drawing: pieces are unrotated
 * parts of one large image, with no picture path of their own.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Sliding;

// Dealing, saving and drawing the puzzle. The pieces are cut from one square picture.
public sealed partial class PictureSlidingPuzzleMinigameObject
{
    /// <summary>A development aid: solvable shuffles, written to the log in the form of the table of puzzles.</summary>
    public static List<SlidingPuzzleGameData> CreateSomeValidPuzzles(int count)
    {
        List<SlidingPuzzleGameData> made = [];
        while (made.Count < count)
        {
            // Create gives a solved puzzle, so the shuffle does run; a puzzle still unsuitable
            // after 50 tries is dropped and the loop makes another.
            var puzzle = SlidingPuzzleGameData.Create(GRID_WIDTH, GRID_HEIGHT);
            if (puzzle.ShufflePuzzleWhileNotComplete(50))
                made.Add(puzzle);
        }

        Debug.Log("{ " + string.Join(", ", made.Select(puzzle => puzzle.GetTextForImport())) + " }");
        return made;
    }

    public string GetResourcePathForPieceIndex(int pieceIndex, int visualIndex) => "";

    public float GetRotationForPieceIndex(int pieceIndex, int col, int row, int width, int height) => 0;

    public string GetResourcePathForFrame() => "";

    public bool IsPuzzlePieceIndexNoTile(int pieceIndex) => pieceIndex == NO_PIECE_ID;

    public bool CanMovePiece(int pieceIndex) => true;

    public ePuzzlePieceVisualType GetPieceVisualType() => ePuzzlePieceVisualType.PartOfLargeImage;

    public Texture? GetLargeImage() => mImageTexture ??= LoadImageTexture();

    private static Texture LoadImageTexture() =>
        Resources.Load<Texture>(PicturePath(SaveDataManager.Instance.GetEventKey(BOARD_REGENERATION_COUNT)));

    private void NewPuzzle()
    {
        mGameData = SlidingPuzzleGameData.Create(GRID_WIDTH, GRID_HEIGHT);
        mGameData.PickSolvablePuzzle();
        // Raised before the picture is loaded, so a new puzzle gets the next picture, while a
        // restored one finds the count unchanged and keeps its own.
        SaveDataManager.Instance.IncrementEventKey(BOARD_REGENERATION_COUNT);
        mImageTexture = LoadImageTexture();
    }

    private void RecordPuzzleModification(int expiry)
    {
        // The record takes seconds left, not an end time: an expiry of 1000 at time 940 gives 60,
        // and one already past gives 0.
        if (mGameData is not null)
            mModification = RecordModification(ModificationType.GeneralData, Math.Max(expiry - GameStateManager.UTCTimeStamp, 0), mGameData.ToSaveData());
    }

    private void SetupWorldBoard()
    {
        if (!_3DPuzzleBoard.Exists)
            return;

        var shown = mGameData ?? SlidingPuzzleGameData.GetDefaultNonPlayedPuzzle(GRID_WIDTH, GRID_HEIGHT);
        _3DPuzzleBoard.SetupWithGameData(shown.Width, shown.Height, shown.PuzzleTiles, Resources.Load<Material>("Materials/WorldSpaceUIMaterial"), this,
            _BoardRectTransform, null);
    }
}
