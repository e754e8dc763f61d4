/*
 * Builds a tentacle of four joints and runs an attack with it as a state machine. Setup draws the
 * cups that will fire and starts the delay; OnUpdate then counts down, calls Show, waits until the
 * life time is over or the drawn cups are hit, and calls Hide. The rise and the sinking are tweens
 * on the root's scale whose callbacks move the state on, and HideComplete switches the object off
 * and calls the completion delegate. Call Reset before Setup when a tentacle is used again, and
 * SetSuckerDelegates after Setup, because it reaches the drawn cups alone.
 */
namespace Quillhaven.Kelpmoor.Game.Sailing.Targets;

/// <summary>A tentacle that rises beside the boat, swings while some of its cups warn and fire, and sinks again.</summary>
public sealed class TentacleEnemy : Component
{
    public const int NumJoints = 4;

    public static readonly Vector3 HIDDEN_SCALE = new(0.01f);

    private const float ShowSeconds = 0.4f, HideSeconds = 0.4f;
    private static readonly Vector3 AdjustScale = new(4), AdjustTurn = new(0, 270, 0), OutOfSight = new(0, -100, 0);

    /// <summary>
    /// Seconds left, refilled by Setup. Each runs down in its own state, so the delay and the rise
    /// take nothing from the life time.
    /// </summary>
    private float mAliveTime, mDelayTime;
    private SceneObject? mRoot;
    private List<TentacleJoint> mTentacleJoints = [];
    private List<TentacleSucker> mTentacleSuckers = [];
    private readonly List<TentacleSucker> mTargetTentacleSuckers = [], mCandidates = [];
    private Action<TentacleEnemy> mTentacleCompleteDelegate = static _ => { };

    public enum State
    {
        DISABLED,
        DELAY_BEFORE_START,
        READY_TO_START,
        APPEARING,
        ALIVE,
        DYING,
        DISAPPEARING,
        FINISHED,
    }

    public State EnemyState { get; private set; }
    public IReadOnlyList<TentacleJoint> Joints => mTentacleJoints;
    public IReadOnlyList<TentacleSucker> Suckers => mTentacleSuckers;

    /// <summary>A chain of four segments from the base to the tip, under a root that grows as it rises.</summary>
    public static TentacleEnemy CreateTentacleEnemy()
    {
        var tentacle = SceneObject.Create("Tentacle");
        var root = SceneObject.Create("Root", tentacle.Transform);
        var adjust = SceneObject.Create("AdjustRoot", root.Transform);
        (adjust.Transform.LocalScale, adjust.Transform.LocalEulerAngles) = (AdjustScale, AdjustTurn);

        List<TentacleJoint> joints = [];
        var parent = adjust.Transform;
        for (var index = 0; index < NumJoints; index++)
        {
            var joint = CreateTentacleJoint(index);
            joint.Transform.SetParent(parent, keepWorldPlacement: false);
            (joint.Transform.LocalPosition, joint.Transform.LocalRotation, joint.Transform.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
            // The next joint hangs from this one's child root, so a turn of one joint carries
            // along those further out.
            parent = joint.GetChildRoot().Transform;
            joints.Add(joint);
        }

        var enemy = tentacle.AddComponent(new TentacleEnemy());
        enemy.SetObjects(root, joints);
        return enemy;
    }

    public static TentacleJoint CreateTentacleJoint(int jointIndex)
    {
        var joint = Resources.Load<SceneObject>($"SailingObjects/targets/tentacles/Tentacle_{jointIndex + 1}").Instantiate().RequireComponent<TentacleJoint>();
        foreach (var sucker in joint.Suckers)
            sucker.CreateObjects();
        return joint;
    }

    public void SetObjects(SceneObject root, List<TentacleJoint> tentacleJoints)
    {
        (mRoot, mTentacleJoints) = (root, tentacleJoints);
        mTentacleSuckers = [.. tentacleJoints.SelectMany(joint => joint.Suckers)];
    }

    /// <summary>Draws which of the cups nearest the tip fire this time, and when each begins its warning.</summary>
    public void Setup(TentacleDefinition tentacleDef)
    {
        (mAliveTime, mDelayTime) = (tentacleDef.LifeTime, tentacleDef.DelayTime);
        mTargetTentacleSuckers.Clear();
        for (var i = 0; i < mTentacleJoints.Count; i++)
        {
            // With a variance of 10 and a modifier of 1, the joints get ranges of 10, 20, 30 and
            // 40 degrees, and each runs one offset further into the cycle than the joint before.
            mTentacleJoints[i].SetupMovement(tentacleDef.AngleVariance * tentacleDef.AngleVarianceModifierPerJoint * (i + 1), tentacleDef.CycleTime,
                tentacleDef.CycleOffsetPerJoint * i, tentacleDef.CycleInitialPercentage);
        }

        var candidates = mCandidates;
        candidates.Clear();
        // The list runs from base to tip, so the candidates are its end: with 12 cups and 5
        // visible, indexes 7 to 11.
        var visible = Math.Min(tentacleDef.NumVisibleSuckers, mTentacleSuckers.Count);
        for (var i = mTentacleSuckers.Count - visible; i < mTentacleSuckers.Count; i++)
            candidates.Add(mTentacleSuckers[i]);
        // Leaves room for a full warning within the life time. With a life of 10, a warning of 2
        // and a minimum of 3 this is 5, so a cup starts to warn between 3 and 8 seconds and fires
        // between 5 and 10.
        var latestDanger = tentacleDef.LifeTime - (tentacleDef.SuckerAwakeBeforeShootTime + tentacleDef.MinTimeBeforeDanger);
        for (var n = 0; n < tentacleDef.NumSuckersToShoot && candidates.Count > 0; n++)
        {
            var sucker = candidates[Rng.Range(0, candidates.Count)];
            // Taken out so that no cup is drawn twice; if the candidates run out first, fewer cups
            // fire than asked for.
            candidates.Remove(sucker);
            sucker.Setup(tentacleDef.MinTimeBeforeDanger + Rng.Range(0, latestDanger), tentacleDef.SuckerAwakeBeforeShootTime);
            mTargetTentacleSuckers.Add(sucker);
        }

        mRoot?.Transform.LocalScale = HIDDEN_SCALE;
        EnemyState = State.DELAY_BEFORE_START;
    }

    /// <summary>
    /// Switched on far under the sea below the parent, shrunk and idle, so that it costs the attack that takes it no more than its
    /// set-up. Its parts start the first time.
    /// </summary>
    public void WakeOutOfSight(Transform? parent)
    {
        Transform.SetParent(parent, keepWorldPlacement: false);
        Transform.LocalPosition = OutOfSight;
        mRoot?.Transform.LocalScale = HIDDEN_SCALE;
        // OnUpdate has no case for this state, so the active object stands idle until Setup starts
        // its delay.
        EnemyState = State.DISABLED;
        SceneObject.SetActive(true);
    }

    /// <summary>Once set up, rises, stands and sinks at once, leaving no tween running and telling no one.</summary>
    public void Rehearse()
    {
        // Show and Hide each check the state, so it is set by hand here, and ShowComplete is
        // called without waiting for the tween. Stopping the tweens at the end keeps HideComplete
        // from running, which leaves the state at DISAPPEARING and the joints and cups alive until
        // a Reset.
        EnemyState = State.READY_TO_START;
        Show();
        ShowComplete();
        _ = AllTargetsHit();
        Hide();
        if (mRoot.Exists)
            Tween.StopAll(mRoot.Transform);
    }

    public void Reset()
    {
        foreach (var joint in mTentacleJoints)
            joint.Reset();
        mTargetTentacleSuckers.Clear();
        foreach (var sucker in mTentacleSuckers)
            sucker.Reset();
        if (mRoot.Exists)
            (mRoot.Transform.LocalScale, mRoot.Transform.LocalPosition) = (HIDDEN_SCALE, Vector3.Zero);
        EnemyState = State.DELAY_BEFORE_START;
    }

    public void Show()
    {
        if (EnemyState != State.READY_TO_START)
            return;

        foreach (var joint in mTentacleJoints)
            joint.SetAlive();
        // Cups count down from the start of the rise, not from its end. Those left out of the draw
        // are set alive too, but stay idle.
        foreach (var sucker in mTentacleSuckers)
            sucker.Alive = true;
        EnemyState = State.APPEARING;
        mRoot?.Transform.TweenLocalScale(Vector3.One, ShowSeconds).Eased(Ease.QuadInOut).OnComplete(this, static enemy => enemy.ShowComplete());
    }

    public void ShowComplete() => EnemyState = State.ALIVE;

    /// <summary>
    /// Does nothing unless the tentacle is fully risen, so a call during the rise is dropped and a
    /// second call can't start another tween.
    /// </summary>
    public void Hide()
    {
        if (EnemyState != State.ALIVE)
            return;

        EnemyState = State.DISAPPEARING;
        mRoot?.Transform.TweenLocalScale(HIDDEN_SCALE, HideSeconds).Eased(Ease.QuadInOut).OnComplete(this, static enemy => enemy.HideComplete());
    }

    public void HideComplete()
    {
        EnemyState = State.FINISHED;
        foreach (var joint in mTentacleJoints)
            joint.SetNotAlive();
        SceneObject.SetActive(false);
        mTentacleCompleteDelegate(this);
    }

    public void Die() => Hide();

    public void SetSuckerDelegates(Action<TentacleSucker>? suckerHitDelegate, Action<TentacleSucker>? suckerFiredDelegate)
    {
        foreach (var sucker in mTargetTentacleSuckers)
            sucker.SetSuckerDelegates(suckerHitDelegate, suckerFiredDelegate);
    }

    public void SetCompleteDelegate(Action<TentacleEnemy>? completeDelegate) => mTentacleCompleteDelegate = completeDelegate ?? mTentacleCompleteDelegate;

    public int GetNumTargets() => mTargetTentacleSuckers.Count;

    public TentacleSucker? GetTarget(int index) => mTargetTentacleSuckers.ElementAtOrDefault(index);

    protected override void OnUpdate()
    {
        // While held, the return keeps both timers from running and the root's tween is paused to
        // match, so the attack goes on later from the same point.
        if (TentacleHold.IsHeld)
        {
            if (mRoot.Exists)
                Tween.PauseAll(mRoot.Transform);
            return;
        }

        if (mRoot.Exists)
            Tween.ResumeAll(mRoot.Transform);
        switch (EnemyState)
        {
            case State.DELAY_BEFORE_START when (mDelayTime -= Time.Delta) <= 0:
                EnemyState = State.READY_TO_START;
                break;
            case State.READY_TO_START:
                Show();
                break;
            // Cups that have fired don't count as hit, so one shot at the boat keeps the tentacle
            // up for its full life.
            case State.ALIVE when (mAliveTime -= Time.Delta) <= 0 || AllTargetsHit():
                Hide();
                break;
        }
    }

    protected override void OnDestroyed()
    {
        mTentacleCompleteDelegate = static _ => { };
        // Goes from the tip inwards so that each joint leaves its parent before that parent is
        // destroyed.
        for (var i = mTentacleJoints.Count - 1; i >= 0; i--)
        {
            if (!mTentacleJoints[i].Exists)
                continue;

            mTentacleJoints[i].Transform.SetParent(null, keepWorldPlacement: true);
            mTentacleJoints[i].SceneObject.Destroy();
        }
    }

    /// <summary>
    /// The list must hold at least one cup: TrueForAll is true for an empty list, and a tentacle
    /// with no targets would sink as soon as it had risen.
    /// </summary>
    private bool AllTargetsHit() => mTargetTentacleSuckers is [_, ..] targets && targets.TrueForAll(static sucker => sucker.IsHit);
}
