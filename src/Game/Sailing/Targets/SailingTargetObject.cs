/*
 * Takes a target from setup to removal through the states in eState. Setup loads the data and puts
 * the target 50 below the sea. OnUpdate then counts down the delay, calls Show, runs the lifetime
 * and advances the TargetMotion, which holds the place along and across the path. RefreshPosition
 * turns that place into a transform, and the waves add height and tilt. Rising and sinking are
 * tweens of SeaHeightOffset, and their completion calls ShowComplete or HideComplete, where ALIVE
 * and HIDDEN are reached.
 */
namespace Quillhaven.Kelpmoor.Game.Sailing.Targets;

/// <summary>Plays one scripted target: it rises from the sea, moves, takes hits, and sinks again.</summary>
public class SailingTargetObject : Component, SeaProjectileTarget, IPreparedPiece
{
    private const float SHOW_TIME = 0.4f, HIDE_TIME = 0.4f, SHOW_HIDE_SEA_HEIGHT_OFFSET = 50;
    private const float ScoldSeconds = 2;

    public string DamagePrefab = "";
    public string DestructionPrefab = "";

    /// <summary>The aim point; its scale is the area that can be touched.</summary>
    public SceneObject? ShootTarget;

    private SailingFreeze mFreeze;
    private int mHitsTaken;
    private float mLifeTime, mInitialDelayLeft;
    private bool mStarted;

    /// <summary>A copy brought to life ahead and set up during the frame's updates moves from the next frame on, as a new one does.</summary>
    private int mSetUpInFrame = -1;

    public enum eState
    {
        /// <summary>
        /// The default value, so a target that has not been set up already counts as removable.
        /// </summary>
        HIDDEN,
        WAITING_FOR_INITIAL_DELAY,
        SHOWING,
        ALIVE,
        HIDING,
        DESTROYED,
    }

    public SailingTargetData? Data { get; private set; }
    public eState State { get; protected set; }
    public float SeaHeightOffset { get; private set; }

    public virtual bool OkToHit => CanShoot && State == eState.ALIVE;
    public virtual bool CanBeRemoved => State is eState.HIDDEN or eState.DESTROYED;

    protected static SailingActivityController Voyage => SailingActivityController.Instance;

    protected TargetMotion? Motion { get; private set; }

    /// <summary>Its rotation before the waves tilt it.</summary>
    protected Quaternion UpOrientation { get; set; } = Quaternion.Identity;

    protected virtual bool CanShoot => false;
    protected virtual bool FloatingOnSea => true;

    /// <summary>
    /// These call the virtual methods through the target, so overrides of ShowComplete and
    /// HideComplete run too.
    /// </summary>
    private static readonly Action<SailingTargetObject> Risen = static target => target.ShowComplete(), Sunk = static target => target.HideComplete();

    private static BoatPathController Route => BoatPathController.Instance;

    private static bool sHasRisen;

    /// <summary>
    /// Makes what each coming up then only starts again. The first target prepared also starts a rise and stops it at once, so that
    /// the first to rise in play makes nothing: a stopped tween reads nothing and tells no one.
    /// </summary>
    public virtual void Prepare()
    {
        // Motion marks a prepared target, so the handler below is subscribed once however often
        // Setup runs.
        if (Motion is not null)
            return;

        Motion = new();
        Motion.PathStepChanged += MoveToNextPathMoveDef;
        if (sHasRisen)
            return;

        sHasRisen = true;
        // A rise of 0 in the present state changes neither depth nor state.
        ChangeDepth(State, 0, SHOW_TIME, Risen);
        Tween.StopAll(this);
    }

    public virtual void Setup(SailingTargetData targetData)
    {
        Prepare();
        (Data, State) = (targetData, eState.WAITING_FOR_INITIAL_DELAY);
        Motion!.Begin(targetData, Route.DistanceAlongPath);
        (SeaHeightOffset, mLifeTime, mInitialDelayLeft) = (-SHOW_HIDE_SEA_HEIGHT_OFFSET, targetData.ShowTime, targetData.AppearDelay);
        mSetUpInFrame = Time.FrameCount;
        // Before OnStarted the target is not placed here; OnStarted does it.
        if (mStarted)
            RefreshPosition();
    }

    public virtual void ActivityStarted() { }

    public virtual void Show()
    {
        // Later calls are ignored, so a second relative rise of 50 can't lift the target out of
        // the water.
        if (State == eState.WAITING_FOR_INITIAL_DELAY)
            ChangeDepth(eState.SHOWING, SHOW_HIDE_SEA_HEIGHT_OFFSET, SHOW_TIME, Risen);
    }

    public virtual void Hide()
    {
        if (State == eState.ALIVE)
            ChangeDepth(eState.HIDING, -SHOW_HIDE_SEA_HEIGHT_OFFSET, HIDE_TIME, Sunk);
    }

    public Transform GetAimTransform() => ShootTarget.Exists ? ShootTarget.Transform : Transform;

    public Vector3 GetAimPosition() => GetAimTransform().Position;

    public Vector2 GetTargetSize() => ShootTarget.Exists ? ShootTarget.Transform.LocalScale.AsVector2() : Vector2.One;

    public void HitByProjectile(SeaProjectile projectile)
    {
        if (Data is { } data)
            TakeHit(data);
        projectile.ProcessImpact();
    }

    public void ShowSplashAfterDelay(float delay) => Voyage.AddSplashForTransformAfterDelay(Transform, delay);

    public void RefreshPosition()
    {
        if (Data is null || Motion is null)
            return;

        var frame = PathFrame.At(Motion.Distance);
        // The script's Y offset is not used, as UpdateSeaOrientation sets the height.
        Transform.LocalPosition = frame.Beside(Motion.Offset.X, Motion.Offset.Z);
        UpOrientation = Quaternion.Euler(0, -Data.YRotationOffset, 0) * frame.FacingBack;
        // Runs before the waves, so an override can change UpOrientation and still have it tilted.
        UpdatePostMovement();
        UpdateSeaOrientation();
    }

    protected override void OnStarted()
    {
        mStarted = true;
        RefreshPosition();
    }

    protected override void OnUpdate()
    {
        if (mFreeze.Apply(this) || Motion is null || mSetUpInFrame == Time.FrameCount)
            return;

        if (State == eState.WAITING_FOR_INITIAL_DELAY && (mInitialDelayLeft -= Time.Delta) <= 0)
        {
            // The boat has sailed on during the delay, so a start relative to it is worked out
            // again. With a start of 5, a boat at 100 on setup and at 130 now, the target comes up
            // at 135, not 105.
            Motion.MoveToStart(Route.DistanceAlongPath);
            Show();
        }

        // A hiding target stops following its script, but RefreshPosition still runs, so it sinks
        // where it is and goes on riding the waves.
        if (State is eState.SHOWING or eState.ALIVE)
        {
            // A show time of 0 sets no limit. The rise counts as part of it: of 3 seconds, 0.4 go
            // to coming up.
            if (mLifeTime > 0 && (mLifeTime -= Time.Delta) <= 0)
                Hide();
            Motion.Advance(Time.Delta, Route.DistanceAlongPath, Route.CurrentSpeed);
        }

        RefreshPosition();
    }

    protected virtual void ShowComplete()
    {
        // The state may have moved on during the rise, for instance to DESTROYED, and must then
        // stay as it is.
        if (State == eState.SHOWING)
            State = eState.ALIVE;
    }

    protected virtual void HideComplete()
    {
        if (State == eState.HIDING)
            State = eState.HIDDEN;
    }

    protected virtual void MoveToNextPathMoveDef() { }

    protected virtual void UpdatePostMovement() { }

    protected virtual void UpdateSeaOrientation()
    {
        var waves = WavesController.Instance;
        // Replaces the height that the path gave. After the rise the offset is 0, so a floating
        // target sits on the wave and any other at height 0.
        Transform.Position = Transform.Position.WithY(SeaHeightOffset + (FloatingOnSea ? waves.GetSimulatedWaveHeight(Transform.Position) : 0));
        if (FloatingOnSea)
            Transform.Rotation = waves.GetWaveOrientationAtWorldPos(Transform.Position) * UpOrientation;
    }

    protected virtual void SailingTargetObjectDestroyed(SailingTargetData data) =>
        Voyage.IncrementMinigameScore(data.SupposedToHit ? data.HitsRequired : -data.HitsRequired, GetAimPosition());

    protected virtual void RemoveSailingTargetObject() => SceneObject.SetActive(false);

    protected virtual void PlayHitEffect() => Voyage.PlayPooledEffect(DamagePrefab, GetAimPosition());

    protected virtual void PlayDestroyedEffect()
    {
        Voyage.PlayPooledEffect(DestructionPrefab, GetAimPosition());
        if (Data is not { SupposedToHit: false })
            return;

        Voyage.SpawnBriefly("SailingObjects/targets/CivilianDestructionFeedback", Transform.Position, Transform.Rotation, ScoldSeconds);
        MusicManager.PlaySoundResource(BaseSailingMinigameController.NEGATIVE_SOUND);
    }

    private void TakeHit(SailingTargetData data)
    {
        mHitsTaken++;
        // With 3 hits required, the first two show 1 and 2 of 3 and play the hit effect; the last
        // shows 3 of 3 and goes on to the destruction.
        if (data.HitsRequired > 1)
            Voyage.ShowSailingTargetObjectHitProgress(this, mHitsTaken, data.HitsRequired);
        if (mHitsTaken < data.HitsRequired)
        {
            PlayHitEffect();
            return;
        }

        // Leaving ALIVE first makes OkToHit false before anything else is told. The object is
        // switched off last, after score and effects have read its position.
        State = eState.DESTROYED;
        SailingTargetObjectDestroyed(data);
        PlayDestroyedEffect();
        RemoveSailingTargetObject();
    }

    /// <summary>Its accessors and <paramref name="done"/> capture nothing, so a target that rises or sinks allocates nothing.</summary>
    private void ChangeDepth(eState meanwhile, float rise, float seconds, Action<SailingTargetObject> done)
    {
        State = meanwhile;
        Tween.To(this, static target => target.SeaHeightOffset, static (target, height) => target.SeaHeightOffset = height, rise, seconds)
            .Relative().Eased(Ease.QuadInOut).OnComplete(this, done);
    }
}
