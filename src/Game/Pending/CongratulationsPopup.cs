/*
 * Leaves the popup as it is when asked to remove it.
 */
namespace Quillhaven.Kelpmoor.Game.Hud;

public partial class CongratulationsPopup : SingletonUIBehaviour<CongratulationsPopup>
{
    public void RemoveImmediately() { }
}
