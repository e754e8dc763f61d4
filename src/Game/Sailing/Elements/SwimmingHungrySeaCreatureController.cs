/*
 * Runs a sea creature through its Animator, which is told when to swim, leave or celebrate and
 * whose OutOfWater value decides whether the creature can be hit. Hiding and departing start an
 * animation and leave the removal to a delayed call.
 */
namespace Quillhaven.Kelpmoor.Game.Sailing.Elements;

/// <summary>A creature that can be fed only while it is out of the water.</summary>
public sealed class SwimmingHungrySeaCreatureController : BaseNearBoatElement
{
    private const int SwimmingBehaviour = 1;

    public float TimeAfterHideAnimationToDestroy = 5;
    public float TimeAfterCompleteAnimationToDestroy = 5;

    private Animator? mAvatar;

    /// <summary>
    /// Without an animator the comparison is with null, so the creature counts as under water.
    /// </summary>
    public bool OutOfWater => mAvatar?.GetFloat("OutOfWater") > 0;

    public override bool OkToHit => base.OkToHit && OutOfWater;
    public override float DepartingPathSpeed => Route.CurrentSpeed;

    public override void ShowObject(bool instant)
    {
        SetupAnimation();
        if (HidingFromBoat)
            mAvatar?.SetInteger("BehaviourMode", SwimmingBehaviour);
        base.ShowObject(instant);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        SetupAnimation();
    }

    protected override void Update_PlayingDepartAnimation() { }

    protected override void PlayHideAnimation(bool turnOff)
    {
        ActiveMovementPattern = MovementPattern.PlayingDepartAnimation;
        mAvatar?.SetBool("ReadyToLeave", true);
        Invoke(Remove, TimeAfterHideAnimationToDestroy);
    }

    protected override void PlayDepartAnimation(Vector3 hitPosition)
    {
        mAvatar?.SetBool("PlayCelebration", true);
        PlayParticleEffect(hitPosition);
        Invoke(Remove, TimeAfterCompleteAnimationToDestroy);
    }

    /// <summary>
    /// Runs from both ShowObject and OnStarted, so it must bear repeating: the animator is looked
    /// up until found, and the splash handler is assigned rather than added, so one splash stays
    /// one.
    /// </summary>
    private void SetupAnimation()
    {
        mAvatar ??= ChildAsset?.GetComponent<Animator>();
        ChildAsset?.GetComponent<SplashEvent>()?.ShowSplashEvent = () => ShowSplashAfterDelay(0);
    }
}
