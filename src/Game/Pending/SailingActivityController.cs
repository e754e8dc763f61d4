/*
 * Accepts boost setup, with or without a type, and cleanup; none alters state.
 */
namespace Quillhaven.Kelpmoor.Game.Sailing.Activity;

public partial class SailingActivityController
{
    public void SetupForBoost(MiniGameBoostManager.SailingBoostType boost) { }

    public void SetupForBoost() { }

    public void CleanupBoosts() { }
}
