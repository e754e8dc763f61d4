namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Boards;

/// <summary>What a sliding board asks of the puzzle it shows: the look of each piece, which is the hole, and which may move.</summary>
public interface iPuzzleVisuals
{
    /// <returns>Empty for a piece that shows nothing.</returns>
    string GetResourcePathForPieceIndex(int pieceIndex, int visualIndex);

    /// <returns>Degrees, counter-clockwise as seen.</returns>
    float GetRotationForPieceIndex(int pieceIndex, int col, int row, int width, int height);

    /// <returns>Empty for a board without a frame picture.</returns>
    string GetResourcePathForFrame();

    bool IsPuzzlePieceIndexNoTile(int pieceIndex);

    bool CanMovePiece(int pieceIndex);

    ePuzzlePieceVisualType GetPieceVisualType();

    /// <summary>The picture that the pieces are cut from, for <see cref="ePuzzlePieceVisualType.PartOfLargeImage"/>.</summary>
    Texture? GetLargeImage();
}

public enum ePuzzlePieceVisualType
{
    /// <summary>Each piece shows a sprite of its own.</summary>
    SeparateImage = 0,

    /// <summary>Each piece shows its part of one large picture.</summary>
    PartOfLargeImage = 1,
}
