/*
 * Plays the sliding board by pressing slots and letting time pass, then checks the reported moves
 * and where the pieces ended. The constructor builds a 3 by 3 board with the hole in slot 8 and
 * has each reported move added to _moves. A press and release start a slide, and the move is
 * reported only once the host has run for the whole slide time.
 */
using Quillhaven.Kelpmoor.Game.Island.Minigames.Boards;
using Quillhaven.Kelpmoor.Templates;

namespace Quillhaven.Kelpmoor.Game.Tests.Puzzles;

/// <summary>The board that every sliding puzzle is played on: which line a touch moves, how long it slides, and what it reports.</summary>
public sealed class SlidingBoardTests : IDisposable
{
    private const int Hole = -1;

    private readonly LoaderHost _host = new();
    private readonly List<List<int>> _moves = [];
    private readonly SlidingPuzzleBoardUI _board;

    public SlidingBoardTests()
    {
        // The resources must be registered before the board can be loaded by its path, and the
        // host already exists by then because field initializers run before the constructor's
        // body.
        GameSetup.RegisterResources();
        _board = Resources.Load<SlidingPuzzleBoardUI>("UGUI/SlidingPuzzleBoardUI").Instantiate();
        _board.SetupWithGameData(3, 3, [0, 1, 2, 3, 4, 5, 6, 7, Hole], null, new Numbered(), null, null);
        // The tests that press slots depend on interaction being allowed, and those that read
        // _moves on the registration below.
        _board.InteractionAllowed = true;
        _board.RegisterForSwaps(_moves.Add);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ATouchInTheHolesRowSlidesTheWholeLineInAFifthOfASecond()
    {
        _board.PressSlot(6);
        _board.Release();
        _host.Run(SlidingPuzzleBoardUI.SLIDE_TIME / 2);
        // Slot 2 is in the hole's column and would start a slide on an idle board. Pressed in the
        // middle of a slide, it must be ignored.
        _board.PressSlot(2);

        Assert.Empty(_moves);
        Assert.Equal(SlidingPuzzleBoardUI.DragState.SlidingIntoPlace, _board.CurrentDragState);

        _host.Run(SlidingPuzzleBoardUI.SLIDE_TIME);

        // One move is reported for the whole line, from the touched slot to the old hole. Pieces 6
        // and 7 have each gone one slot right, and the hole is now in slot 6.
        Assert.Equal([[6, 7, 8]], _moves);
        Assert.Equal(6, _board.EmptyTileIndex);
        Assert.Equal([Hole, 6, 7], Enumerable.Range(6, 3).Select(slot => _board.GetPuzzlePieceAtIndex(slot).PieceIndex));
        // The last piece must rest exactly on its slot, with no offset left over from the slide.
        Assert.Equal(_board.GetTilePosition(8, Vector2.Zero), _board.GetPuzzlePieceAtIndex(8).RectTransform.AnchoredPosition);
    }

    /// <summary>
    /// With the hole in slot 8, slot 2 moves the column 2, 5, 8 and slot 7 the short row 7, 8.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 2, 5, 8 })]
    [InlineData(7, new[] { 7, 8 })]
    public void ALineRunsFromTheTouchToTheHole(int slot, int[] line)
    {
        _board.PressSlot(slot);
        _board.Release();
        _host.Run(SlidingPuzzleBoardUI.SLIDE_TIME * 2);

        Assert.Equal([[.. line]], _moves);
    }

    /// <summary>
    /// Slot 4 shares neither row nor column with the hole, 8 is the hole itself, and -1 is no slot
    /// at all.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(8)]
    [InlineData(-1)]
    public void ATouchOffTheHolesRowAndColumnDoesNothing(int slot)
    {
        _board.PressSlot(slot);
        _board.Release();
        _host.Run(SlidingPuzzleBoardUI.SLIDE_TIME * 2);

        Assert.Empty(_moves);
        Assert.Equal(SlidingPuzzleBoardUI.DragState.Idle, _board.CurrentDragState);
    }

    [Fact]
    public void AReplayedMoveSlidesTheSamePiecesButReportsNothing()
    {
        // A visual swap still moves the pieces, so slot 6 must hold the hole afterwards, but
        // registered listeners hear nothing.
        _board.SwapPieces([6, 7, 8], justVisual: true);
        _host.Run(SlidingPuzzleBoardUI.SLIDE_TIME * 2);

        Assert.Empty(_moves);
        Assert.Equal(Hole, _board.GetPuzzlePieceAtIndex(6).PieceIndex);
    }

    [Fact]
    public void DataOfTheWrongLengthLeavesTheBoardEmpty()
    {
        _board.SetupWithGameData(3, 3, [0, 1, Hole], null, new Numbered(), null, null);

        // Three values cannot fill nine slots, so the call changes nothing and the nine earlier
        // pieces remain. Only after RemovePieces does the same call show an empty board.
        Assert.Equal(9, _board.Pieces.Count);
        _board.RemovePieces();
        _board.SetupWithGameData(3, 3, [0, 1, Hole], null, new Numbered(), null, null);
        Assert.Empty(_board.Pieces);
    }

    /// <summary>Pieces that show nothing, with -1 as the hole.</summary>
    private sealed class Numbered : iPuzzleVisuals
    {
        public string GetResourcePathForPieceIndex(int pieceIndex, int visualIndex) => "";

        public float GetRotationForPieceIndex(int pieceIndex, int col, int row, int width, int height) => 0;

        public string GetResourcePathForFrame() => "";

        public bool IsPuzzlePieceIndexNoTile(int pieceIndex) => pieceIndex == Hole;

        public bool CanMovePiece(int pieceIndex) => true;

        public ePuzzlePieceVisualType GetPieceVisualType() => ePuzzlePieceVisualType.SeparateImage;

        public Texture? GetLargeImage() => null;
    }
}
