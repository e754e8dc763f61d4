/*
 * Supplies a Flight with sprung speed and lean, and cross-fades between a flying and a perched
 * clip. The Flight calls TakeOff, Glide and Lean to set what the springs aim at, and reads their
 * current values back as it moves the body.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Wildlife;

/// <summary>A flyer animated by two clips, whose speed and lean are on springs.</summary>
public sealed class FlightPatternBehaviour : PlacedFlyer
{
    private const float CrossFadeSeconds = 0.5f;

    public required SceneObject BirdAssetRoot;
    public required AnimationClip mFlyingAnimation;
    public required AnimationClip mPerchedAnimation;
    public AudioSource? mAudioSource;

    private readonly ElasticFloat mElasticSpeedValue = new(Flight.StartSpeed), mElasticTurnValue = new(0);
    private AnimationClip? _playing;

    public override float Speed => mElasticSpeedValue.CurrentValue;

    public override void FleeObject(SceneObject threat)
    {
        mAudioSource?.Play();
        base.FleeObject(threat);
    }

    public override void TakeOff()
    {
        mElasticSpeedValue.AimAt(Flight.FullSpeed);
        SetAnimationState(mFlyingAnimation);
    }

    public override void Glide() => mElasticSpeedValue.AimAt(Flight.GlideSpeed);

    public override void Land() => SetAnimationState(mPerchedAnimation);

    public override float Lean(float turn)
    {
        mElasticTurnValue.AimAt(turn);
        return mElasticTurnValue.CurrentValue;
    }

    public void SetAnimationState(AnimationClip clip)
    {
        // TakeOff comes again when a bird already in flight is scared, and without this check the
        // fade would start over.
        if (clip == _playing)
            return;

        BirdAssetRoot.RequireComponent<AnimationPlayer>().CrossFade(clip, CrossFadeSeconds);
        _playing = clip;
    }

    protected override void OnUpdate()
    {
        // The springs go first, since base.OnUpdate steps the Flight, which reads them in the same
        // frame.
        mElasticSpeedValue.Step(Time.Delta);
        mElasticTurnValue.Step(Time.Delta);
        base.OnUpdate();
    }
}
