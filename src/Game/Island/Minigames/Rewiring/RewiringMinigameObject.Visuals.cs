/*
 * Tells a puzzle board how to draw and treat the wire pieces, handing each question about a piece
 * to RewiringGameData. SetupWorldBoard passes this object to the world board, so that board
 * follows the same rules for pictures, turns and movement.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Rewiring;

// The wire pieces each have a picture of their own, turned to face their wires.
public partial class RewiringMinigameObject
{
    public string GetResourcePathForPieceIndex(int pieceIndex, int visualIndex) => RewiringGameData.GetResourcePathForPiece(pieceIndex, visualIndex);

    public float GetRotationForPieceIndex(int pieceIndex, int col, int row, int width, int height) =>
        RewiringGameData.GetRotationForPieceImage(pieceIndex, col, row, width, height);

    public string GetResourcePathForFrame() => "RewirePuzzle/rewiring_puzzle_frame";

    public bool IsPuzzlePieceIndexNoTile(int pieceIndex) => RewiringGameData.IsPuzzlePieceIndexNoTile(pieceIndex);

    public bool CanMovePiece(int pieceIndex) => RewiringGameData.CanMovePiece(pieceIndex);

    public ePuzzlePieceVisualType GetPieceVisualType() => ePuzzlePieceVisualType.SeparateImage;

    /// <summary>
    /// Null goes with SeparateImage: there is no single large picture to cut pieces from.
    /// </summary>
    public Texture? GetLargeImage() => null;
}
