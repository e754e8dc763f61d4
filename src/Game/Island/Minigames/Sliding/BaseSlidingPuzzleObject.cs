namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Sliding;

/// <summary>
/// What the two halves of a photo sliding puzzle share: the id that pairs them, the board that each hangs in the world, and how
/// their pieces are drawn. Pieces 0 to 7 are pictures, -1 a blank tile and -2 the hole.
/// </summary>
public abstract class BaseSlidingPuzzleObject : GridSceneInteractionObject, iPuzzleVisuals
{
    public const int BLANK_PIECE_ID = -1, NO_PIECE_ID = -2;

    /// <summary>Seconds a puzzle lives; the solution keeps its saved puzzle that long.</summary>
    public int MODIFICATION_EXPIRY_TIME = 3600;

    /// <summary>The parent of the board in the world.</summary>
    public required SceneObject WorldPuzzleRoot;

    protected int mPuzzleID = -1;
    protected SlidingPuzzleBoardUI? mWorldPuzzleBoard;

    public int PuzzleID => mPuzzleID;

    public SlidingPuzzleBoardUI? WorldPuzzleBoard => mWorldPuzzleBoard;

    /// <summary>The tiles that the board in the world shows.</summary>
    public virtual List<int>? PuzzleTilesToShow => null;

    public virtual int PuzzleGridWidth => 0;

    public virtual int PuzzleGridHeight => 0;

    public static string PiecePath(int pieceId) => pieceId switch
    {
        >= 0 and <= 7 => $"SlidingPuzzle/sliding_puzzle_piece_{pieceId}",
        BLANK_PIECE_ID => "SlidingPuzzle/sliding_puzzle_piece_empty",
        _ => "",
    };

    public override void ProcessProperties() => mPuzzleID = GetIntProperty("puzzle_id", GridItemPropertyType.IntegerValueProperty, -1);

    public string GetResourcePathForPieceIndex(int pieceIndex, int visualIndex) => PiecePath(pieceIndex);

    public float GetRotationForPieceIndex(int pieceIndex, int col, int row, int width, int height) => 0;

    public string GetResourcePathForFrame() => "SlidingPuzzle/sliding_puzzle_frame";

    public bool IsPuzzlePieceIndexNoTile(int pieceIndex) => pieceIndex == NO_PIECE_ID;

    public bool CanMovePiece(int pieceIndex) => true;

    public ePuzzlePieceVisualType GetPieceVisualType() => ePuzzlePieceVisualType.SeparateImage;

    public Texture? GetLargeImage() => null;

    /// <summary>Hangs the board in the world once, showing the solution or the player's arrangement.</summary>
    public void ShowPuzzleUIInWorldSpace(bool solution)
    {
        if (mWorldPuzzleBoard.Exists)
            return;

        var material = Resources.Load<Material>("Materials/WorldSpaceUIMaterial");
        var template = solution ? "UGUI/World_SolutionSlidingPuzzleBoardUI" : "UGUI/World_InteractionSlidingPuzzleBoardUI";
        mWorldPuzzleBoard = Resources.Load<SlidingPuzzleBoardUI>(template).Instantiate();
        mWorldPuzzleBoard.Transform.QVSetParent(WorldPuzzleRoot.Transform, worldPositionStays: false);
        (mWorldPuzzleBoard.Transform.LocalPosition, mWorldPuzzleBoard.Transform.LocalScale) = (Vector3.Zero, Vector3.One);
        mWorldPuzzleBoard.SetupWithGameData(PuzzleGridWidth, PuzzleGridHeight, PuzzleTilesToShow, material, this, null, null);
        mWorldPuzzleBoard.SceneObject.SetLayerRecursively(WorldPuzzleRoot.Layer);
    }

    protected override void OnCreated()
    {
        if (GlobalSettingsManager.Instance.Exists)
            MODIFICATION_EXPIRY_TIME = (int)GlobalSettingsManager.Instance.GetGlobalSetting("regen_sliding_puzzle");
        base.OnCreated();
    }

    protected override void OnDestroyed()
    {
        if (mWorldPuzzleBoard.Exists)
            mWorldPuzzleBoard.SceneObject.Destroy();
        base.OnDestroyed();
    }
}
