using Quillhaven.Kelpmoor.Game.Island.Minigames.Boards;
using Quillhaven.Kelpmoor.Game.Island.Minigames.Rewiring;
using Quillhaven.Kelpmoor.Game.Island.Minigames.Sliding;

namespace Quillhaven.Kelpmoor.Templates.Interface.Puzzles;

/// <summary>
/// The sliding board and its pieces, on screen and hung in the world. The frame's picture is nine-sliced round a sunken well, and
/// the pieces stand inside its border, where the well shows only between them; the puzzle says which frame and pieces to show.
/// </summary>
internal static class SlidingBoardTemplates
{
    /// <summary>Canvas units of frame round the tiles.</summary>
    public const float FrameBorder = 16;

    /// <summary>Canvas units between neighbouring tiles.</summary>
    private const float TileGap = 1.5f;

    /// <summary>A world board's canvas units to one cell of the island.</summary>
    public const float WorldScale = 0.005f;

    [Template("UGUI/SlidingPuzzleBoardUI")]
    private static SlidingPuzzleBoardUI ScreenBoard() => Board(3 * 100, 3 * 100).RequireComponent<SlidingPuzzleBoardUI>();

    [Template("UGUI/World_SolutionSlidingPuzzleBoardUI"), Template("UGUI/World_InteractionSlidingPuzzleBoardUI")]
    private static SlidingPuzzleBoardUI WorldBoard() => Board(3 * 60, 3 * 60).RequireComponent<SlidingPuzzleBoardUI>();

    [Template("UGUI/SlidingPuzzleBoardPiece")]
    private static SlidingPuzzleBoardPiece Piece()
    {
        var image = Ui.Image(Art.Rounded).Stretch(TileGap).Named("Sprite");
        image.Sprite = null;
        var cut = Ui.Of(new DynamicRawImage { TakesHits = false }).Stretch(TileGap).Named("Cut");
        return Ui.Box(image, cut).Named("Piece").AddComponent(new SlidingPuzzleBoardPiece { _Image = image, _DynamicRawImage = cut });
    }

    /// <summary>A board for an object's template, at a size that fits the frame it is put in.</summary>
    public static SlidingPuzzleBoardUI WorldBoardPart() => Board(3 * 60, 3 * 60).RequireComponent<SlidingPuzzleBoardUI>();

    /// <summary>The board's own rectangle takes the presses, so that it works with its frame's picture switched off.</summary>
    private static SceneObject Board(float width, float height)
    {
        var tiles = Ui.Box().Named("Tiles").Stretch(FrameBorder);
        var frame = Ui.Image(Art.Rounded).Tinted(Palette.Walnut).Stretch().Named("Frame");
        frame.PreserveAspect = false;
        frame.Covers = tiles.RectTransform;
        var root = Ui.Of(new HitArea()).Size(width + 2 * FrameBorder, height + 2 * FrameBorder).Named("Board").Holding(frame, tiles);
        return root.SceneObject.AddComponent(new SlidingPuzzleBoardUI { PuzzleFrame = tiles.RectTransform, OuterPuzzleFrame = root.RectTransform, FrameImage = frame })
            .SceneObject;
    }
}
