/*
 * Builds the timed picture puzzle screen, handing the screen component an empty box as the board's
 * parent and the label that shows the time.
 */
using Quillhaven.Kelpmoor.Game.Island.Minigames.Boards;
using Quillhaven.Kelpmoor.Game.Island.Minigames.Rewiring;
using Quillhaven.Kelpmoor.Game.Island.Minigames.Sliding;

namespace Quillhaven.Kelpmoor.Templates.Interface.Puzzles;

/// <summary>The carnival picture puzzle: the board under a running clock.</summary>
internal static class PictureScreenTemplate
{
    private const float TitleHeight = 44, ClockHeight = 40;

    [Template("UGUI/Screens/PictureSlidingPuzzleScreen")]
    private static PictureSlidingPuzzleScreen Screen()
    {
        // Padding runs left, bottom, right, top. The top inset is 44 + 40 + 20 = 104, which clears
        // the title (8 to 52 down) and the clock plank, which starts at 56.
        var board = Ui.Box().Named("PuzzleArea").Stretch(new Padding(12, 12, 12, TitleHeight + ClockHeight + 20));
        var time = Ui.Text(Style.Label).Size(90, 30).Showing("00:00");
        var clock = Ui.Row(Ui.Image(Icon.Clock, 28), time).On(Art.Plank, new Padding(12, 4)).Named("Clock")
            .At(TextAnchor.UpperCenter, 0, -(TitleHeight + 12));
        var panel = Ui.Image(Art.Panel).Stretch(8).Solid().Holding(Ui.Title("ui/picture_puzzle_title").AlongTop(TitleHeight, 8), clock, board);
        return Ui.FullScreen(panel, new PictureSlidingPuzzleScreen { _PuzzleParent = board.RectTransform, _TimerText = time });
    }
}
