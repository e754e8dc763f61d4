/*
 * Reports the bar as not visible, whatever state MoveToPosition was given, since that call stores
 * nothing.
 */
namespace Quillhaven.Kelpmoor.Game.Hud;

public partial class BaseMiniBar : UIBehaviour
{
    public enum BarState { Hidden, ButtonVisible, BarVisible }

    public void MoveToPosition(BarState state, bool animate) { }

    public bool IsBarVisible => false;

    public virtual void ToggleVisibility() { }
}
