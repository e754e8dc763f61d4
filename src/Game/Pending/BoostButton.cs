/*
 * Keeps nothing from Setup, so BoostIndex stays -1 and the selected callback is dropped.
 */
namespace Quillhaven.Kelpmoor.Game.Sailing.Boosts;

public partial class BoostButton : UIBehaviour
{
    public int BoostIndex => -1;

    public void Setup(MiniGameBoostManager.MiniGameType game, int boostIndex, Action<BoostButton> selected) { }

    public void Activate() { }
}
