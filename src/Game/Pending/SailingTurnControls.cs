/*
 * Accepts requests to show targets for an angle or hide them.
 */
namespace Quillhaven.Kelpmoor.Game.Sailing.Targets;

public partial class SailingTurnControls : UIBehaviour
{
    public void ShowTargets(int cameraAngle) { }

    public void HideTargets() { }
}
