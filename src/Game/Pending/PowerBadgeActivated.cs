/*
 * Component with a static entry point, so callers need no instance to announce a badge.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation;

public partial class PowerBadgeActivated : Component
{
    public static void ShowInGamePowerBadgeActivated(PowerBadgeManager.PowerBadgeType type, int badge, Vector3 worldPosition) { }
}
