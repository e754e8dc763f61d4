namespace Quillhaven.Kelpmoor.DevTool.Playing;

internal sealed partial class Player
{
    private const float SecondsToArrive = 3;

    /// <summary>Gets into the game without going ashore, for when only the interface matters.</summary>
    public void GetToTheInterface()
    {
        GetPastFirstRunQuestions();
        WaitUntilGone(TitleScreen);
        Wait(SecondsToArrive);
    }

    /// <summary>Opens a screen directly, for when the way to it is not the point, and waits until it has slid in.</summary>
    public void Open(ScreensController.ScreenType screen, Action<iAbstractScreen>? setUp = null)
    {
        ScreensController.Instance.SelectScreen(screen, preShowAction: setUp);
        WaitForScreen(screen);
    }

    public void WaitForScreen(ScreensController.ScreenType screen) => WaitFor(
        () => ScreensController.Instance.ActiveScreenType == screen && !ScreensController.Instance.IsTransitionHappening,
        words: screen.ToString());

    /// <summary>Taps the button that closes whichever screen is in front.</summary>
    public void CloseScreen() => Tap(ScreensController.Instance.CloseButton);
}
