/*
 * Runs one cup through its wait, warning and shot with two countdowns. CreateObjects makes the
 * models and effects, Setup arms the cup, and the count starts when the tentacle sets Alive.
 * OnUpdate runs the first countdown, calls ShowDanger at its end, then runs the second and calls
 * Shoot, unless Hit comes first. Shoot and Hit both go through Settle, which undoes what the
 * warning did, and then call their delegate. Reset disarms the cup for another attack.
 */
namespace Quillhaven.Kelpmoor.Game.Sailing.Targets;

/// <summary>
/// A suction cup on a tentacle. Woken, it waits, then opens, glows and swells as a warning, and fires at the boat unless it is shot
/// during its warning.
/// </summary>
public sealed class TentacleSucker : Component, SeaProjectileTarget
{
    public static readonly Vector3 DANGER_MAX_SCALE = new(1.1f, 1.1f, 1);

    private const float ShakeDegrees = 10, ShakeSeconds = 0.075f;
    private static readonly Vector3 EffectOffset = new(0, 0, 0.2f);

    public required SceneObject ModelRoot;
    public SceneObject? ShootTarget;

    private Action<TentacleSucker> mSuckerFiredDelegate = static _ => { }, mSuckerHitDelegate = static _ => { };
    private SceneObject? mOpenRoot, mClosedRoot, mAboutToFireParticles, mHitByPlayerParticle;
    private ParticleSystem? mAboutToFireParticleSystem, mHitParticleSystem;
    /// <summary>
    /// Set by Setup and cleared by Reset. Without it an alive cup does nothing, which is how cups
    /// left out of the draw stay closed.
    /// </summary>
    private bool mWakesUp;
    /// <summary>
    /// The second countdown waits for the first to reach 0, so the two values tell waiting, warning
    /// and fired apart.
    /// </summary>
    private float mTimeUntilDanger, mTimeUntilShoot;
    private Tween? mDangerGrowTween, mDangerShakeTween;
    private Vector3 mModelRootInitialScale = Vector3.One;
    private Quaternion mModelRootInitialRotation = Quaternion.Identity;
    private bool mPaused;

    public bool Alive { get; set; }
    public bool IsHit { get; private set; }
    public bool IsWarning => Alive && mWakesUp && !IsHit && mTimeUntilDanger <= 0 && mTimeUntilShoot > 0;
    public bool HasFired => mWakesUp && mTimeUntilDanger <= 0 && mTimeUntilShoot <= 0 && !IsHit;

    public bool OkToHit => IsWarning;

    /// <summary>Seconds of its warning left before the cup fires.</summary>
    public float TimeUntilShoot => mTimeUntilShoot;

    public void CreateObjects()
    {
        mOpenRoot = Under(ModelRoot.Transform, "SailingObjects/targets/tentacles/SuctionCup_Open", Vector3.Zero);
        mClosedRoot = Under(ModelRoot.Transform, "SailingObjects/targets/tentacles/SuctionCup_Closed", Vector3.Zero);
        mAboutToFireParticles = Under(Transform, "Effects/TentacleAboutToFire_FX", EffectOffset);
        mHitByPlayerParticle = Under(Transform, "Effects/TentacleHitResult", EffectOffset);
        mAboutToFireParticleSystem = mAboutToFireParticles.GetComponentInChildren<ParticleSystem>();
        mHitParticleSystem = mHitByPlayerParticle.GetComponentInChildren<ParticleSystem>();
        // Stopped here so that neither effect shows before its moment.
        mAboutToFireParticleSystem?.Stop();
        mHitParticleSystem?.Stop();
        mOpenRoot.SetActive(false);
    }

    /// <summary>
    /// Notes the model's pose for Settle to restore, so the model has to be at rest when this is
    /// called.
    /// </summary>
    public void Setup(float timeBeforeDanger, float dangerTimeBeforeShoot)
    {
        (mWakesUp, mTimeUntilDanger, mTimeUntilShoot) = (true, timeBeforeDanger, dangerTimeBeforeShoot);
        (mModelRootInitialScale, mModelRootInitialRotation) = (ModelRoot.Transform.LocalScale, ModelRoot.Transform.LocalRotation);
    }

    /// <summary>A missing callback leaves the one before.</summary>
    public void SetSuckerDelegates(Action<TentacleSucker>? suckerHitDelegate, Action<TentacleSucker>? suckerFiredDelegate)
    {
        mSuckerHitDelegate = suckerHitDelegate ?? mSuckerHitDelegate;
        mSuckerFiredDelegate = suckerFiredDelegate ?? mSuckerFiredDelegate;
    }

    public void Reset()
    {
        (Alive, IsHit, mWakesUp) = (false, false, false);
        KillTweens();
        ShowOpen(false);
        mAboutToFireParticleSystem?.Stop();
    }

    public void KillTweens()
    {
        mDangerGrowTween?.Stop();
        mDangerShakeTween?.Stop();
        (mDangerGrowTween, mDangerShakeTween) = (null, null);
    }

    public void ShowDanger()
    {
        ShowOpen(true);
        KillTweens();
        // The swell lasts as long as the countdown still has to run, so the cup reaches full size
        // just as it fires.
        mDangerGrowTween = Transform.TweenLocalScale(DANGER_MAX_SCALE, mTimeUntilShoot);
        // Relative, so it shakes between the resting turn and 10 degrees on from it. It has no end
        // of its own and runs until KillTweens.
        mDangerShakeTween = ModelRoot.Transform.TweenLocalEulerAngles(new(0, 0, ShakeDegrees), ShakeSeconds).Relative().Eased(Ease.QuadInOut)
            .Forever(LoopType.PingPong);
        TentacleTerrorMinigameController.PlaySFX(TentacleTerrorMinigameController.TentacleSFX.TENTACLE_ABOUT_TO_FIRE);
        mAboutToFireParticleSystem?.Play();
    }

    /// <summary>It fires once; afterwards it can't be shot.</summary>
    public void Shoot()
    {
        Settle();
        mSuckerFiredDelegate(this);
    }

    public void Hit()
    {
        if (IsHit)
            return;

        // Set before the delegate is called, and checked above, so a second projectile can't
        // report the same cup twice.
        IsHit = true;
        Settle();
        mHitParticleSystem?.Play();
        mSuckerHitDelegate(this);
    }

    public void SetPaused(bool paused)
    {
        // OnUpdate calls this each frame, so nothing but a change gets through.
        if (paused == mPaused)
            return;

        mPaused = paused;
        if (paused)
        {
            // Pauses the effect if it is playing and, further down, plays it again if it was
            // paused, so a stopped effect doesn't start when the hold ends.
            if (mAboutToFireParticleSystem is { IsPlaying: true } warning)
                warning.Pause();
            mDangerGrowTween?.Pause();
            mDangerShakeTween?.Pause();
            return;
        }

        if (mAboutToFireParticleSystem is { IsPaused: true } held)
            held.Play();
        mDangerGrowTween?.Resume();
        mDangerShakeTween?.Resume();
    }

    public SceneObject GetTargetSceneObject() => ShootTarget.Exists ? ShootTarget : SceneObject;

    public Transform GetAimTransform() => GetTargetSceneObject().Transform;

    public Vector3 GetAimPosition() => GetAimTransform().Position;

    public Vector2 GetTargetSize() => Vector2.One;

    public void HitByProjectile(SeaProjectile projectile)
    {
        // A cup already hit ignores this, but the projectile still has its impact.
        Hit();
        projectile.ProcessImpact();
    }

    protected override void OnUpdate()
    {
        SetPaused(TentacleHold.IsHeld);
        if (mPaused || !Alive || !mWakesUp || IsHit)
            return;

        if (mTimeUntilDanger > 0)
        {
            // What is left of the frame is dropped, and the return puts off the second countdown
            // to the next frame, so the warning gets its full time.
            if ((mTimeUntilDanger -= Time.Delta) <= 0)
            {
                mTimeUntilDanger = 0;
                ShowDanger();
            }

            return;
        }

        // The test for more than 0 makes the shot happen once: after firing the countdown is 0 and
        // this is skipped.
        if (mTimeUntilShoot > 0 && (mTimeUntilShoot -= Time.Delta) <= 0)
        {
            mTimeUntilShoot = 0;
            Shoot();
        }
    }

    protected override void OnDestroyed()
    {
        KillTweens();
        (mSuckerFiredDelegate, mSuckerHitDelegate) = (static _ => { }, static _ => { });
        foreach (var made in new[] { mOpenRoot, mClosedRoot, mAboutToFireParticles, mHitByPlayerParticle }.Where(made => made.Exists))
            made!.Destroy();
    }

    private static SceneObject Under(Transform parent, string path, Vector3 at)
    {
        var made = Resources.Load<SceneObject>(path).Instantiate(parent);
        (made.Transform.LocalPosition, made.Transform.LocalRotation, made.Transform.LocalScale) = (at, Quaternion.Identity, Vector3.One);
        return made;
    }

    /// <summary>Closed again and still, at its own size.</summary>
    private void Settle()
    {
        ShowOpen(false);
        KillTweens();
        (ModelRoot.Transform.LocalScale, ModelRoot.Transform.LocalRotation) = (mModelRootInitialScale, mModelRootInitialRotation);
        // The swell is on the cup's own transform and the shake on the model root, so both are put
        // back; stopping a tween leaves the pose where it was.
        Transform.LocalScale = Vector3.One;
        mAboutToFireParticleSystem?.Stop();
    }

    private void ShowOpen(bool open)
    {
        mOpenRoot?.SetActive(open);
        mClosedRoot?.SetActive(!open);
    }
}
