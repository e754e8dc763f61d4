/*
 * Singleton menu whose command-button check answers false for any button, and whose Hide has no
 * effect.
 */
namespace Quillhaven.Kelpmoor.Game.Hud;

public partial class EditModeMenu : SingletonUIBehaviour<EditModeMenu>
{
    public void Hide(bool instantly, bool permanently) { }

    public bool ProcessCommandButton(SpecialButton button) => false;
}
