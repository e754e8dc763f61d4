/*
 * Scores a point when the player's boat enters its trigger, then switches the collider off, so
 * that staying or coming back scores nothing more.
 */
namespace Quillhaven.Kelpmoor.Game.Sailing.Targets;

/// <summary>A searchlight's spot, which catches the boat at most once.</summary>
public class SecurityLightTargetObject : SailingTargetObject, ITriggerListener
{
    private Collider? mHeldOffCollider;

    protected virtual string CaughtMessage => "HIT BOAT ";

    public override void ActivityStarted() => mHeldOffCollider?.Enabled = true;

    public void OnTriggerEnter(Collider other)
    {
        if (!BaseNearBoatElement.IsPlayersBoat(other))
            return;

        GetComponent<Collider>()?.Enabled = false;
        Debug.Log($"{CaughtMessage}{SceneObject.Name}");
        Voyage.IncrementMinigameScore(1, Transform.Position);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        // Holds the collider off until ActivityStarted. One that was already off is not
        // remembered, so ActivityStarted leaves it off.
        if (Voyage.MinigameController is { ActivityActive: false } && GetComponent<Collider>() is { Enabled: true } collider)
            (mHeldOffCollider, collider.Enabled) = (collider, false);
    }
}
