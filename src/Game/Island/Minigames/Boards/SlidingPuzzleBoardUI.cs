namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Boards;

/// <summary>
/// The board that every sliding puzzle is played on, and the copy of one that hangs in the world. It lays out the pieces, lets the
/// player slide a line of them into the hole, and reports the slots that changed; whether that solves anything is the listener's
/// business. Slots are numbered row by row from the top left.
/// </summary>
public sealed partial class SlidingPuzzleBoardUI : UIBehaviour
{
    public const float SLIDE_TIME = 0.2f;

    /// <summary>The share of a tile that a drag must pass to make its move.</summary>
    public const float TILE_DIMENSION_FRACTION_FOR_MOVE = 0.15f;

    private const float MaxTileSize = 128;

    /// <summary>Holds the pieces, which are placed from its centre.</summary>
    public required RectTransform PuzzleFrame;

    /// <summary>The whole frame round it.</summary>
    public required RectTransform OuterPuzzleFrame;

    public Image? FrameImage;

    public Image[] OtherImagesForMaterialChange = [];

    private readonly List<SlidingPuzzleBoardPiece> mPieces = [];
    private float mPieceWidth, mPieceHeight;
    private int mRows, mCols;
    private int mEmptyTileIndex = -1;
    private iPuzzleVisuals? mPuzzleVisuals;
    private Action<List<int>> mPuzzlePiecesSwapped = static _ => { };

    public enum DragState
    {
        Idle = 0,
        TouchDown = 1,
        SlidingIntoPlace = 2,
    }

    public enum DragDirection
    {
        Left = 0,
        Right = 1,
        Up = 2,
        Down = 3,
    }

    public bool InteractionAllowed { get; set; }

    public Image? Frame => FrameImage;

    public RectTransform PuzzlePieceParent => PuzzleFrame;

    public int EmptyTileIndex => mEmptyTileIndex;

    public int Columns => mCols;

    public int Rows => mRows;

    public void SetupWithGameData(
        int width, int height, List<int>? data, Material? uiMaterial, iPuzzleVisuals puzzleVisuals, RectTransform? parentRectTransform, List<int>? pieceVisuals)
    {
        mPuzzleVisuals = puzzleVisuals;
        if (parentRectTransform.Exists)
            SetFrameToFitParent(parentRectTransform, width, height);
        if (data is null || data.Count != width * height)
        {
            Debug.Log("SetupWithGameData - invalid data");
            return;
        }

        if (uiMaterial is not null)
        {
            FrameImage?.Material = uiMaterial;
            foreach (var image in OtherImagesForMaterialChange)
                image.Material = uiMaterial;
        }

        ShowFrame();
        RemovePieces();
        (mRows, mCols) = (height, width);
        (mPieceWidth, mPieceHeight) = (PuzzleFrame.Rect.Width / mCols, PuzzleFrame.Rect.Height / mRows);
        var template = Resources.Load<SlidingPuzzleBoardPiece>("UGUI/SlidingPuzzleBoardPiece");
        for (var slot = 0; slot < data.Count; slot++)
            mPieces.Add(MakePiece(template, slot, data[slot], uiMaterial, pieceVisuals is { } visuals && slot < visuals.Count ? visuals[slot] : 0));
        UpdateEmptyTileIndex();
    }

    public void RegisterForSwaps(Action<List<int>> listener) => mPuzzlePiecesSwapped += listener;

    public void DeRegisterForSwaps(Action<List<int>> listener) => mPuzzlePiecesSwapped = (mPuzzlePiecesSwapped - listener) ?? (static _ => { });

    public SlidingPuzzleBoardPiece GetPuzzlePieceAtIndex(int index) => mPieces[index];

    public IReadOnlyList<SlidingPuzzleBoardPiece> Pieces => mPieces;

    /// <summary>Fits the frame, border and all, inside a parent, with square tiles of a whole size and no bigger than 128.</summary>
    /// <returns>The size of a tile.</returns>
    public float SetFrameToFitParent(RectTransform parent, int numXPieces, int numYPieces)
    {
        var border = OuterPuzzleFrame.Rect.Size - PuzzleFrame.Rect.Size;
        var across = (int)(parent.Rect.Width - border.X) / Math.Max(numXPieces, 1);
        var down = (int)(parent.Rect.Height - border.Y) / Math.Max(numYPieces, 1);
        var tile = Math.Max(Math.Min(Math.Min(across, down), MaxTileSize), 1);
        OuterPuzzleFrame.SizeDelta += new Vector2(border.X + numXPieces * tile, border.Y + numYPieces * tile) - OuterPuzzleFrame.Rect.Size;
        return tile;
    }

    /// <summary>Fits a built board to its parent again, as when the window has turned, and puts every piece back on its slot.</summary>
    public void Refit(RectTransform parent)
    {
        if (mCols == 0 || mRows == 0)
            return;

        var tile = SetFrameToFitParent(parent, mCols, mRows);
        (mPieceWidth, mPieceHeight) = (tile, tile);
        for (var slot = 0; slot < mPieces.Count; slot++)
        {
            // A slide under way ends at once, so that its move is still reported.
            var rect = mPieces[slot].RectTransform;
            Tween.CompleteAll(rect);
            (rect.SizeDelta, rect.AnchoredPosition) = (new Vector2(tile, tile), GetTilePosition(slot, Vector2.Zero));
        }
    }

    public void RemovePieces()
    {
        foreach (var piece in mPieces)
            piece.SceneObject.Destroy();
        mPieces.Clear();
    }

    public Vector2 GetTilePosition(int col, int row, Vector2 offset)
    {
        // The tiles fill the frame, so its size follows from theirs even before the layout has caught up with a refit.
        var frame = new Vector2(mPieceWidth * mCols, mPieceHeight * mRows);
        return new Vector2(mPieceWidth * col + mPieceWidth / 2 - frame.X / 2, frame.Y / 2 - (mPieceHeight * row + mPieceHeight / 2)) + offset;
    }

    public Vector2 GetTilePosition(int slot, Vector2 offset) => GetTilePosition(slot % mCols, slot / mCols, offset);

    public int ConvertGridLocationToIndex(int col, int row) => col + row * mCols;

    /// <summary>The first slot without a tile, or -1.</summary>
    public void UpdateEmptyTileIndex() => mEmptyTileIndex = mPieces.FindIndex(IsPuzzlePieceNoTile);

    public bool IsPuzzlePieceNoTile(SlidingPuzzleBoardPiece? piece) =>
        piece.Exists && mPuzzleVisuals is not null && mPuzzleVisuals.IsPuzzlePieceIndexNoTile(piece.PieceIndex);

    public bool IsPuzzlePieceValidAndNoTile(int col, int row) =>
        col >= 0 && row >= 0 && col < mCols && row < mRows && IsPuzzlePieceNoTile(mPieces[ConvertGridLocationToIndex(col, row)]);

    public bool IsPuzzlePieceValidAndNoTile(int slot) => slot >= 0 && slot < mPieces.Count && IsPuzzlePieceNoTile(mPieces[slot]);

    protected override void OnStarted()
    {
        if (!PuzzleFrame.Exists)
            Debug.Log("SlidingPuzzleBoardUI: PuzzleFrame not setup");
        ShowFrame();
    }

    private void ShowFrame()
    {
        if (FrameImage is null || mPuzzleVisuals is null)
            return;

        var path = mPuzzleVisuals.GetResourcePathForFrame();
        FrameImage.Enabled = !string.IsNullOrEmpty(path);
        if (FrameImage.Enabled)
            FrameImage.Sprite = Resources.Find<Sprite>(path);
    }

    protected override void OnDestroyed()
    {
        RemovePieces();
        mPuzzleVisuals = null;
    }

    private SlidingPuzzleBoardPiece MakePiece(SlidingPuzzleBoardPiece template, int slot, int pieceIndex, Material? material, int visualIndex)
    {
        var (col, row) = (slot % mCols, slot / mCols);
        var piece = template.Instantiate();
        piece.SetupForPieceIndex(col, row, mCols, mRows, pieceIndex, material, mPuzzleVisuals!, visualIndex);
        piece.Transform.QVSetParent(PuzzleFrame, worldPositionStays: false);
        var rect = piece.RectTransform;
        (rect.AnchorMin, rect.AnchorMax) = (new Vector2(0.5f), new Vector2(0.5f));
        rect.SizeDelta = new Vector2(mPieceWidth, mPieceHeight);
        rect.AnchoredPosition = GetTilePosition(col, row, Vector2.Zero);
        rect.LocalScale = Vector3.One;
        return piece;
    }
}
