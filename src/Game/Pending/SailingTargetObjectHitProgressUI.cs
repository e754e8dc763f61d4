/*
 * Accepts a hit count and its maximum without displaying them.
 */
namespace Quillhaven.Kelpmoor.Game.Sailing.Targets;

public partial class SailingTargetObjectHitProgressUI : UIBehaviour
{
    public void SetValues(int hitCount, int maxHits) { }
}
