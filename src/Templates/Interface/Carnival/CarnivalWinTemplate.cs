/*
 * Builds the carnival's prize screen as a box over its own dark backdrop. WinScreen makes the
 * parts from the back forwards, asks WinLevelRow for one slot per win level, and passes them all
 * to the screen behaviour, which fills and animates them. The button is wired last, since its
 * handler belongs to that screen.
 */
using Quillhaven.Kelpmoor.Game.Island.Minigames.Carnival;

namespace Quillhaven.Kelpmoor.Templates.Interface.Carnival;

/// <summary>The carnival's prize panel: the tokens won on a turning star, and the three win levels of the game beneath.</summary>
internal static class CarnivalWinTemplate
{
    private const int WinLevels = 3;
    private const float PanelWidth = 380, PanelHeight = 430, RowWidth = 320, RowHeight = 30;

    [Template("UGUI/Screens/CarnivalGameWinScreen")]
    private static CarnivalGameWinScreen WinScreen()
    {
        // The negative inset carries the backdrop 400 past each edge of its parent. It has a
        // canvas group of its own, so it can fade apart from the box.
        var fader = Ui.Block(Palette.Night.WithAlpha(0.6f)).Stretch(-400).Solid();
        var faderGroup = fader.SceneObject.With(new CanvasGroup()).AddComponent(new QVCanvasGroupHelper());
        var heading = Ui.Text(Style.Title).Aligned(TextAnchor.MiddleCenter).Size(PanelWidth - 40, 40);
        var titleBar = Ui.Image(Art.Ribbon).AlongTop(52, -8).Holding(heading.Stretch(new Padding(20, 6)));
        var star = Ui.Image(Art.Rays).Tinted(Palette.Gold.WithAlpha(0.8f)).Size(170).At(TextAnchor.MiddleCenter, 0, 90);
        var token = Ui.Image("UGUI/Shared/carnival_token_large").Size(76).At(TextAnchor.MiddleCenter, 0, 91);
        var count = Ui.Text(Style.Banner).Aligned(TextAnchor.MiddleCenter).Size(120, 44).At(TextAnchor.UpperCenter, 0, -166);
        // A real list, so that the rows laid out in the column are the same slots the screen
        // receives.
        var slots = Enumerable.Range(0, WinLevels).Select(_ => WinLevelRow()).ToList();
        // The count starts 166 down and is 44 high, ending at 210, so the rows begin just below it
        // at 216.
        var rows = Ui.Column(slots.Select(slot => (SceneElement)slot.SceneObject)).Named("WinLevels").At(TextAnchor.UpperCenter, 0, -216);
        var ok = Ui.Button(Style.Confirm, "ui/ok").Named("TakeTokens").At(TextAnchor.LowerCenter, 0, 16);
        // Later children draw over earlier ones: the star comes first, so the token, count and
        // ribbon cover its rays.
        var box = Ui.Image(Art.Panel).Size(PanelWidth, PanelHeight).At(TextAnchor.MiddleCenter).Solid()
            .Holding(star, token, count, titleBar, rows, ok).Named("Prize");

        // Not dimmed by the kit, because the backdrop above already does it.
        var screen = Ui.FullScreen([Ui.Box(fader, box).Stretch()], new CarnivalGameWinScreen
        {
            _Box = box.RectTransform,
            _BGFader = faderGroup,
            _StarBurst = star.RectTransform,
            _CongratulationsText = heading,
            _TokenCountText = count,
            _WinLevels = slots,
        }, isDimmed: false);
        ok.OnClick(screen.ButtonPressed_HidePopup);
        return screen;
    }

    private static WinLevelSlot WinLevelRow()
    {
        var amount = Ui.Text(Style.Strong).Aligned(TextAnchor.MiddleRight).Size(30, RowHeight);
        // Of the row's 320, the amount takes 30, the token 26 and this text 240, which leaves 24
        // for gaps and padding.
        var explanation = Ui.Text(Style.Body).Wrapped().Aligned(TextAnchor.MiddleLeft).Size(RowWidth - 80, RowHeight);
        var row = Ui.Row(amount, Ui.Image("UGUI/Shared/status_carnival_token").Size(26), explanation).On(Art.Well, 6).Named("WinLevel");
        return row.SceneObject.AddComponent(new WinLevelSlot { _CountText = amount, _ExplanationText = explanation });
    }
}
