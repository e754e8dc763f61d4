/*
 * Runs a creature by animator parameters where the base class would scale and sink it.
 * SetPathDistanceFromBoat wakes it as the boat nears and sends it off when the boat is close, and
 * a hit plays its own departure. SetVisible is empty, so this class sets IsVisible and the
 * object's active state itself.
 */
namespace Quillhaven.Kelpmoor.Game.Sailing.Elements;

/// <summary>A creature that comes and goes by its own animations.</summary>
public sealed class HungrySeaCreatureController : BaseNearBoatElement
{
    private const int WaitingBehaviour = 2;
    private const float LeaveDelay = 0.1f, LeaveSeconds = 5;

    private Animator? avatar;

    public override void SetVisible(bool visible) { }

    public override void SetPathDistanceFromBoat(float distance)
    {
        // HidingFromBoat is tested too, since a creature that has left is also not visible and
        // would otherwise be woken again.
        if (!IsVisible && !HidingFromBoat && HideUntilNear && distance < DistanceUntilReveal)
        {
            SceneObject.SetActive(IsVisible = true);
            avatar?.SetInteger("BehaviourMode", WaitingBehaviour);
            avatar?.SetBool("Arrived", true);
        }

        if (StartsHidingAt(distance))
        {
            IsVisible = false;
            Leave();
        }

        TellMonster(distance);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        avatar = ChildAsset?.GetComponent<Animator>();
        // The base class has just called SetVisible, which does nothing here, so the hiding is
        // done directly.
        if (HideUntilNear)
            SceneObject.SetActive(IsVisible = false);
    }

    protected override void PlayDepartAnimation(Vector3 hitPosition)
    {
        // Replaces the pattern that ShowDeparture has just set, which would sink the creature
        // during its animation.
        ActiveMovementPattern = MovementPattern.None;
        avatar?.SetTrigger("HitSuccess");
        PlayParticleEffect(hitPosition);
        Invoke(Leave, LeaveDelay);
        // Removed 5.1 seconds after the hit, which leaves 5 seconds for the leaving animation.
        Invoke(Remove, LeaveDelay + LeaveSeconds);
    }

    private void Leave() => avatar?.SetBool("ReadyToLeave", true);
}
