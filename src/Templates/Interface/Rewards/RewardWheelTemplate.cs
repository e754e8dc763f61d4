/*
 * Builds the reward wheel's screen from a clipped strip inside a frame, a pointer over it and a
 * stop button, all placed by offsets from the panel's middle. The screen receives the empty strip
 * to fill and the button's rectangle.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface.Rewards;

/// <summary>The reward wheel: a window onto a running strip of prizes under a pointer, and the button that stops it.</summary>
internal static class RewardWheelTemplate
{
    private const float WindowWidth = 420, WindowHeight = 150;

    [Template("UGUI/Screens/RecycleAwardScreen")]
    private static RecycleAwardScreen Wheel()
    {
        // Clipping hides prizes that run past the 420 by 150 strip; the frame around it is 20
        // larger each way, a rim of 10.
        var strip = Ui.Box().Named("Strip").Size(WindowWidth, WindowHeight).At(TextAnchor.MiddleCenter).Clipped();
        var window = Ui.Image(Art.Well).Size(WindowWidth + 20, WindowHeight + 20).At(TextAnchor.MiddleCenter, 0, 10).Holding(strip);
        // The arrow's centre is at 150 / 2 + 36 = 111.
        var pointer = Ui.Image(Icon.ArrowDown, 40).At(TextAnchor.MiddleCenter, 0, WindowHeight / 2 + 36);
        var stop = Ui.Button(Style.Buy, "ui/remaker_stop").Named("Stop").At(TextAnchor.MiddleCenter, 0, -WindowHeight / 2 - 50);
        var panel = Ui.Image(Art.Panel).Size(WindowWidth + 60, 380).At(TextAnchor.MiddleCenter).Solid().Holding(
            Ui.Title("ui/reward_wheel_title").AlongTop(44, 8), window, pointer, stop);
        var screen = Ui.FullScreen(panel, new RecycleAwardScreen { _SlotsHolder = strip.RectTransform, _StopButton = stop.RectTransform });
        stop.OnClick(screen.StopButtonPressed);
        return screen;
    }
}
