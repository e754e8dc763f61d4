/*
 * Builds the offer as a modal panel with a message, a countdown and a button. The countdown is a
 * stack of circles with a number on top. The popup component receives the ring and the number to
 * update, and it must exist before the button's click can be connected to it.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface;

/// <summary>The second-chance offer: its message, a ring that drains over the five seconds with the seconds left in it, and the button.</summary>
internal static class WatchAdPopup
{
    private const float PanelWidth = 340, RingSize = 84;

    public static SceneObject Build()
    {
        var track = Ui.Image(Art.Circle).Tinted(Palette.Oak.WithAlpha(0.25f)).Size(RingSize);
        var ring = Ui.Image(Art.Circle).Tinted(Palette.Coral).Size(RingSize);
        // A clockwise fill lets the ring be drawn in part, which uncovers the pale track behind it
        // as time runs down.
        ring.Fill = ImageFill.Clockwise;
        // Covers the middle of the coral disc so that it reads as a ring: 84 - 18 = 66 across,
        // leaving a band 9 wide. It must come after the ring in the box.
        var face = Ui.Image(Art.Circle).Tinted(Palette.Cream).Size(RingSize - 18);
        var seconds = Ui.Text(Style.Title).Size(RingSize);
        var timer = Ui.Box(track, ring, face, seconds).Size(RingSize).Named("Countdown");
        var message = Ui.Text(Style.Body).Wrapped().Wide();
        var button = Ui.Button(Style.Buy, Icon.Rotate, "ui/try_again");
        var panel = Ui.Panel(PanelWidth, message, timer, button).Spaced(12);
        var safeArea = Ui.Sheet(panel).Named("SafeArea");

        var popup = new WatchAdForRewardPopup
        {
            m_SafeArea = safeArea.RectTransform,
            m_Message = message,
            m_ButtonLabel = button.Label,
            m_TimeRemainingLabel = seconds,
            m_TimeRemainingImage = ring,
        };
        button.OnClick(popup.SecondChanceButtonPressed);
        return Ui.Modal(safeArea).Named(nameof(WatchAdForRewardPopup)).With(popup);
    }
}
