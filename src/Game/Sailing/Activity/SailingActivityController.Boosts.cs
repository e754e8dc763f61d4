/*
 * Sets up and clears a journey's boost: the overload given a boost type only sets the reload time,
 * while the other reads the active game's boost and hangs a shield on the boat's parent transform.
 */
namespace Quillhaven.Kelpmoor.Game.Sailing.Activity;

// What a boost sets up for one journey: a quicker reload, or a shield round the boat that takes one knock.
public sealed partial class SailingActivityController
{
    private const string ShieldTemplate = "SailingObjects/Powerups/Boat_Shield";

    public void SetupForBoost(MiniGameBoostManager.SailingBoostType boostType) =>
        TimeBetweenProjectiles = boostType == MiniGameBoostManager.SailingBoostType.Quick_Reload ? QUICK_RELOAD_TIME : DEFAULT_RELOAD_TIME;

    public void SetupForBoost()
    {
        if (mActiveMiniGameDef.boostType != MiniGameBoostManager.SailingBoostType.Shield
            || BoatMotionController.Instance.BoatModel?.Transform.Parent is not { } deck)
            return;

        mBoatShield = Resources.Load<SceneObject>(ShieldTemplate).Instantiate(deck);
        mBoatShield.Transform.LocalPosition = Vector3.Zero;
        // One knock's worth: ProcessBoatDamage counts this down to 0 and destroys the shield.
        mBoatShieldStrength = 1;
    }

    public void CleanupBoosts()
    {
        if (mActiveMiniGameDef.boostType != MiniGameBoostManager.SailingBoostType.Shield)
            return;

        mBoatShieldStrength = 0;
        // The shield may have gone already, as the knock it absorbs destroys it.
        if (mBoatShield.Exists)
            mBoatShield.Destroy();
        mBoatShield = null;
    }
}
