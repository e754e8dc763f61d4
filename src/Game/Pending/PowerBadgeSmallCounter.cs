/*
 * UI counter whose setup ignores the badge and the count.
 */
namespace Quillhaven.Kelpmoor.Game.Screens;

public partial class PowerBadgeSmallCounter : UIBehaviour
{
    public void Setup(PowerBadgeManager.PowerBadgeType type, int badge, int count) { }
}
