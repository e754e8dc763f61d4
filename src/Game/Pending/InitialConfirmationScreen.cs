/*
 * Confirmation step that shows nothing and lets its caller carry on.
 */
namespace Quillhaven.Kelpmoor.Game.Hud;

public partial class InitialConfirmationScreen
{
    public static bool ShowIfNecessary(Action complete)
    {
        // Comes before the return, so complete has already run when the caller sees false.
        complete();
        return false;
    }
}
