/*
 * Names screens by fixed number and accepts requests to select one, leaving the current screen as
 * it is.
 */
namespace Quillhaven.Kelpmoor.Game.UI;

public partial class ScreensController : SingletonUIBehaviour<ScreensController>
{
    public enum ScreenType
    {
        None = -1,
        DailyRewardScreen = 22,
    }

    public void SelectScreen(ScreenType type, bool ignoreCloseButton, bool instant, Action<iAbstractScreen>? preShowAction, bool pushOnStack) { }
}
