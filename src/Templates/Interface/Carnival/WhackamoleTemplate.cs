using Quillhaven.Kelpmoor.Game.Island.Minigames.Carnival.Whackamole;

namespace Quillhaven.Kelpmoor.Templates.Interface.Carnival;

/// <summary>
/// What lies over the whack-a-mole stall: the share of moles hit on a tag at the top, and the three, two, one in the middle. Nothing
/// in it takes a tap, which all go to the mallet.
/// </summary>
internal static class WhackamoleTemplate
{
    private const int Numbers = 3;

    [Template("UGUI/Screens/WhackamoleGameScreen")]
    private static SceneObject GameScreen()
    {
        var numbers = Enumerable.Range(0, Numbers).Select(_ => Ui.Image(Art.Rays).Size(150).At(TextAnchor.MiddleCenter)).ToArray();
        var score = Ui.Text(Style.Banner).Aligned(TextAnchor.MiddleCenter).Size(120, 44);
        var tag = Ui.Image(Art.Ribbon).Size(240, 64).At(TextAnchor.UpperCenter, 0, -10).Holding(
            Ui.Text(Style.Label, "ui/whackamole_hits").Aligned(TextAnchor.MiddleLeft).Size(100, 40).At(TextAnchor.MiddleLeft, 26, 2),
            score.At(TextAnchor.MiddleRight, -14, 2));
        var safeArea = Ui.Sheet([tag, .. numbers.Select(number => (SceneElement)number)]).Named("SafeArea");
        var screen = new WhackamoleGameScreen { CountdownImages = numbers, _ScoreText = score };
        (screen.UGUIScreen, screen.m_SafeArea) = (true, safeArea.RectTransform);
        return Ui.Sheet(safeArea).Named("WhackamoleGameScreen").With(screen);
    }
}
