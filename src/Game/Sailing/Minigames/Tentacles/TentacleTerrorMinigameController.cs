namespace Quillhaven.Kelpmoor.Game.Sailing.Minigames;

/// <summary>
/// A sea creature attacks in waves: tentacles rise beside the boat and the camera swings to face them. A cup that is shot scores; one
/// left to fire costs a point and splashes ink over the screen.
/// </summary>
public sealed partial class TentacleTerrorMinigameController : BaseSailingMinigameController
{
    public static readonly Vector3 DEFAULT_CAMERA_BOAT_OFFSET = TentacleAttackGroupDef.DEFAULT_CAMERA_BOAT_OFFSET;
    public static readonly Vector3 DEFAULT_CAMERA_LOOK_BOAT_OFFSET = TentacleAttackGroupDef.DEFAULT_CAMERA_LOOK_BOAT_OFFSET;

    public const float INITIAL_TIME_BEFORE_TARGETS = 3, MIN_TIME_FOR_TENTACLE_ATTACK = 9, MAX_TIME_FOR_TENTACLE_ATTACK = 15;
    public const float MIN_TIME_BETWEEN_ATTACKS = 0.5f;
    public const int TENTACLE_POOL_SIZE = 3;

    private const float TripEndMargin = 5, CameraMoveSeconds = 0.4f, PortraitLift = 8, PortraitFovFactor = 1.4f;
    private const float InkSplatGap = 0.1f, InkSplatSeconds = 2;

    /// <summary>A tentacle's rise or fall, and the swell and shake of each of the two cups that may fire on it.</summary>
    private const int TweensATentacle = 5, CameraTweens = 2;

    /// <summary>How long before an attack the pool's tentacles are woken, one a frame.</summary>
    private const float WakeAheadSeconds = 0.5f;
    private static readonly Vector3 StartCameraOffset = new(0, 5, -30), StartCameraLook = new(0, 13, 0);

    /// <summary>Far under the boat, with cups that would warn and fire.</summary>
    private static readonly TentacleDefinition RehearsedTentacle = new()
    {
        BoatOffset = new(0, -100, 0),
        LifeTime = 2,
        CycleTime = 1,
        NumVisibleSuckers = 4,
        NumSuckersToShoot = 2,
        SuckerAwakeBeforeShootTime = 1,
    };

    private readonly List<TentacleAttackGroupDef> mTentacleAttackGroupDefs = [];
    private readonly List<TentacleEnemy> mCurrentTentacles = [];
    private readonly Stack<TentacleEnemy> mTentaclePool = [];
    private readonly ElasticFloat mFieldOfView = new(45);
    private float mTimeUntilNextAttackGroup;
    private int mCurrentAttackGroupIndex = -1, mLastTentacleGroupAngle = -1;
    private Tween? mCameraOffsetTween, mCameraLookOffsetTween;
    private InkSplatController? mInkSplatController;

    /// <summary>The frame in which the tentacles were rehearsed; their parts start at the end of it.</summary>
    private int mRehearsedInFrame = -1;

    /// <summary>Made once, so that each tentacle that comes up is handed the same.</summary>
    private readonly Action<TentacleEnemy> mTentacleComplete;
    private readonly Action<TentacleSucker> mSuckerHit, mSuckerHitMe;

    public TentacleTerrorMinigameController()
    {
        (mTentacleComplete, mSuckerHit, mSuckerHitMe) = (TentacleEnemyComplete, TentackeSuckerHit, TentacleSuckerHitMe);
        mInkSplatController = InkSplatController.Create();
        RootUGUICanvas.Instance.NewAddDynamicChildObject(mInkSplatController.SceneObject);
        for (var i = 0; i < TENTACLE_POOL_SIZE; i++)
            ReturnToPool(TentacleEnemy.CreateTentacleEnemy());
    }

    public enum TentacleSFX
    {
        APPEAR_ROAR,
        HIT_TENTACLE,
        TENTACLE_HIT_ME,
        TENTACLE_ABOUT_TO_FIRE,
    }

    public override InteractionMode ActiveInteractionMode => InteractionMode.ManualOverride;
    public override bool HasCanon => true;
    public override eFiringMethod FiringMethod => eFiringMethod.TOUCH_DOWN;

    /// <summary>In the path's frame, from the boat.</summary>
    public Vector3 mCameraBoatOffset { get; set; } = StartCameraOffset;

    public Vector3 mCameraLookBoatOffset { get; set; } = StartCameraLook;

    public IReadOnlyList<TentacleAttackGroupDef> AttackGroups => mTentacleAttackGroupDefs;
    public IReadOnlyList<TentacleEnemy> CurrentTentacles => mCurrentTentacles;
    public InkSplatController? InkSplats => mInkSplatController;

    protected override int RandomDropSet => 21;

    public static void PlaySFX(TentacleSFX sound) => MusicManager.PlaySoundResource(SoundOf(sound));

    /// <summary>
    /// The attacks that fill a trip of that many seconds: as many of the shortest as fit after the opening pause, stretched to fill it, but
    /// none longer than the longest; what is left over goes to the pauses. Gives the attack's length and the two pauses.
    /// </summary>
    public static (int Attacks, float AttackTime, float OpeningPause, float Pause) PlanAttacks(float tripTime)
    {
        var left = tripTime - INITIAL_TIME_BEFORE_TARGETS;
        var count = Math.Max((int)MathF.Floor(left / (MAX_TIME_FOR_TENTACLE_ATTACK + MIN_TIME_BETWEEN_ATTACKS)),
            (int)MathF.Floor(left / (MIN_TIME_FOR_TENTACLE_ATTACK + MIN_TIME_BETWEEN_ATTACKS)));
        if (count < 1)
            return (1, left, INITIAL_TIME_BEFORE_TARGETS, MIN_TIME_BETWEEN_ATTACKS);

        var attack = left / count - MIN_TIME_BETWEEN_ATTACKS;
        if (attack <= MAX_TIME_FOR_TENTACLE_ATTACK)
            return (count, attack, INITIAL_TIME_BEFORE_TARGETS, MIN_TIME_BETWEEN_ATTACKS);

        var spare = (left - MAX_TIME_FOR_TENTACLE_ATTACK) * 0.5f;
        return (count, MAX_TIME_FOR_TENTACLE_ATTACK, INITIAL_TIME_BEFORE_TARGETS + spare, spare);
    }

    /// <summary>
    /// Behind the countdown: reads the tentacles' sounds, readies their tweens and rehearses an attack with every pooled tentacle, so that
    /// the first attack in play neither starts their parts nor runs their code for the first time.
    /// </summary>
    public override void PreparePieces()
    {
        foreach (var sound in Enum.GetValues<TentacleSFX>())
            MusicManager.ReadySoundResource(SoundOf(sound));
        Tween.Reserve<Transform, Vector3>(TENTACLE_POOL_SIZE * TweensATentacle);
        // A tentacle's rise and fall hand it to their completions.
        Tween.Reserve<TentacleEnemy, Vector3>(0);
        Tween.Reserve<TentacleTerrorMinigameController, Vector3>(CameraTweens);
        RehearseAnAttack();
    }

    public override void Update()
    {
        base.Update();
        if (!ActivityActive)
        {
            SendThePoolToSleep();
            return;
        }

        if (Route.SailingPaused)
            return;

        if (mTimeUntilNextAttackGroup <= WakeAheadSeconds && NextIsAnAttack)
            WakeAPooledTentacle();
        if ((mTimeUntilNextAttackGroup -= Time.Delta) > 0)
            return;

        if (++mCurrentAttackGroupIndex >= mTentacleAttackGroupDefs.Count)
            return;

        var group = mTentacleAttackGroupDefs[mCurrentAttackGroupIndex];
        mTimeUntilNextAttackGroup = group.GetTime();
        CreateTentacleAttackGroup(group);
        SetDesiredCameraAngle(group.CameraAngle);
        mFieldOfView.AimAt(group.CameraFOV);
        SetDesiredCameraPositioning(group.CameraBoatOffset, group.CameraLookBoatOffset);
        if (group.TentacleDefs.Count > 0)
            PlaySFX(TentacleSFX.APPEAR_ROAR);
    }

    public override void Cleanup()
    {
        base.Cleanup();
        if (mInkSplatController.Exists)
        {
            mInkSplatController.CleanupForDestroy();
            mInkSplatController.SceneObject.Destroy();
        }

        mInkSplatController = null;
        foreach (var tentacle in mCurrentTentacles.Concat(mTentaclePool).Where(tentacle => tentacle.Exists))
            tentacle.SceneObject.Destroy();
        mCurrentTentacles.Clear();
        mTentaclePool.Clear();
        mTentacleAttackGroupDefs.Clear();
    }

    public void TentacleEnemyComplete(TentacleEnemy tentacle) => DestroyCurrentTentacle(tentacle);

    public void TentackeSuckerHit(TentacleSucker sucker)
    {
        Voyage.IncrementMinigameScore(1, Vector3.Zero);
        PlaySFX(TentacleSFX.HIT_TENTACLE);
        PlatformUtils.Vibrate(PlatformUtils.VibrateType.HeavyImpact);
    }

    public void TentacleSuckerHitMe(TentacleSucker sucker)
    {
        Voyage.IncrementMinigameScore(-1, Vector3.Zero);
        PlaySFX(TentacleSFX.TENTACLE_HIT_ME);
        PlatformUtils.Vibrate(PlatformUtils.VibrateType.HeavyImpact);
        if (mInkSplatController.Exists)
            mInkSplatController.ShowSplat(InkSplatGap, InkSplatSeconds);
    }

    protected override void BuildObjectsForCourse()
    {
        MaxScore = 0;
        mTentacleAttackGroupDefs.Clear();
        (mTimeUntilNextAttackGroup, mCurrentAttackGroupIndex) = (0, -1);

        var tripTime = (Route.GetCurrentPathLength() - (Route.DistanceAlongPath + TripEndMargin)) / Difficulty.ForwardBoatSpeed;
        var (attacks, attackTime, opening, pause) = PlanAttacks(tripTime);
        mTentacleAttackGroupDefs.Add(TentacleAttackGroupDef.CreateSpaceGroup(opening));
        for (var i = 0; i < attacks; i++)
        {
            var attack = CreateTentacleAttackGroup(attackTime);
            MaxScore += attack.GetScore();
            mTentacleAttackGroupDefs.Add(attack);
            mTentacleAttackGroupDefs.Add(TentacleAttackGroupDef.CreateSpaceGroup(pause));
        }
    }

    protected override SeaProjectile? FireProjectileFromScreenPos(Vector2 touch)
    {
        var camera = CameraRig.MainCamera;
        var chosen = mCurrentTentacles.SelectMany(Targets)
            .Select(sucker => (Sucker: sucker, OnScreen: camera.WorldToScreenPoint(sucker.GetAimPosition())))
            .Where(seen => seen.OnScreen.Z > 0 && InTouchRadius(touch, seen.OnScreen))
            .OrderBy(seen => seen.OnScreen.Z).Select(seen => seen.Sucker).FirstOrDefault();
        if (chosen is null)
        {
            PlatformUtils.Vibrate(PlatformUtils.VibrateType.MediumImpact);
            return FireForMiss(touch);
        }

        if (Boat.CustomModel is not { } boat || boat.GetProjectileMarkerForAction() is not { } muzzle)
            return null;

        boat.AimProjectileToolAtPosition(chosen.GetAimPosition());
        return Voyage.FireProjectileAtTarget(muzzle.Transform.Position, chosen, GetProjectileType());
    }

    protected override void UpdateFreeRotateCamera()
    {
        var boat = Boat.BoatModel?.Transform.Position ?? Vector3.Zero;
        var lift = PlatformUtils.PortraitMode ? Vector3.Up * PortraitLift : Vector3.Zero;
        var turn = Quaternion.LookRotation(Route.GetDirectionAlongSpline(Route.DistanceAlongPath).WithY(0)) * Quaternion.Euler(0, CameraYRotation, 0);
        CameraRig.SetManualCameraPosition(boat + turn * mCameraBoatOffset + lift, boat + mCameraLookBoatOffset + lift);
        mFieldOfView.Step(Time.Delta);
        CameraRig.ManualFieldOfView = mFieldOfView.CurrentValue * (PlatformUtils.PortraitMode ? PortraitFovFactor : 1);
    }

    private static string SoundOf(TentacleSFX sound) => sound switch
    {
        TentacleSFX.APPEAR_ROAR => "TentacleArrive",
        TentacleSFX.HIT_TENTACLE => "TentacleDie",
        TentacleSFX.TENTACLE_HIT_ME => "TentacleHit",
        _ => "TentaclePrepare",
    };

    private static IEnumerable<TentacleSucker> Targets(TentacleEnemy tentacle) =>
        Enumerable.Range(0, tentacle.GetNumTargets()).Select(tentacle.GetTarget).OfType<TentacleSucker>();

    private TentacleAttackGroupDef CreateTentacleAttackGroup(float length)
    {
        TentacleAttackGroupDef group;
        switch (SailingMiniGameDef.difficultyValue)
        {
            case 0:
                group = TentacleAttackGroupDef.CreateTentacleAttackGroup_Easy(length, mLastTentacleGroupAngle);
                break;
            case 1:
                group = TentacleAttackGroupDef.CreateTentacleAttackGroup_Medium(length, mLastTentacleGroupAngle);
                break;
            case 2:
                group = TentacleAttackGroupDef.CreateTentacleAttackGroup_Hard(length, mLastTentacleGroupAngle);
                break;
            default:
                Debug.LogError("Invalid difficulty chosen");
                return TentacleAttackGroupDef.CreateSpaceGroup(length);
        }

        mLastTentacleGroupAngle = group.CameraAngle;
        return group;
    }

    private void CreateTentacleAttackGroup(TentacleAttackGroupDef def)
    {
        foreach (var definition in def.TentacleDefs)
        {
            if (CreateTentacleEnemy(definition) is not { } tentacle)
                continue;

            var pose = tentacle.Transform;
            pose.SetParent(Boat.BoatModel?.Transform.Parent, keepWorldPlacement: false);
            (pose.LocalPosition, pose.LocalScale, pose.LocalEulerAngles) = (definition.BoatOffset, Vector3.One, definition.Orientation);
            mCurrentTentacles.Add(tentacle);
        }
    }

    /// <summary>With every tentacle already out, the next waits for none: the layouts ask for no more than the pool holds.</summary>
    private TentacleEnemy? CreateTentacleEnemy(TentacleDefinition definition)
    {
        if (!mTentaclePool.TryPop(out var tentacle))
        {
            Debug.Log("No tentacle left in the pool");
            return null;
        }

        tentacle.SceneObject.SetActive(true);
        tentacle.Setup(definition);
        tentacle.SetCompleteDelegate(mTentacleComplete);
        tentacle.SetSuckerDelegates(mSuckerHit, mSuckerHitMe);
        return tentacle;
    }

    private void DestroyCurrentTentacle(TentacleEnemy tentacle)
    {
        tentacle.Reset();
        mCurrentTentacles.Remove(tentacle);
        ReturnToPool(tentacle);
    }

    /// <summary>
    /// Every pooled tentacle is set up, placed, risen, sunk and taken back at once, out of sight, with a random source of its own so that the
    /// game draws just what it would have; they are left awake out of sight for their parts to start.
    /// </summary>
    private void RehearseAnAttack()
    {
        var kept = Rng.State;
        Rng.Seed(0);
        var attack = new TentacleAttackGroupDef { TentacleDefs = [.. Enumerable.Repeat(RehearsedTentacle, TENTACLE_POOL_SIZE)] };
        mTimeUntilNextAttackGroup = attack.GetTime();
        CreateTentacleAttackGroup(attack);
        foreach (var tentacle in mCurrentTentacles.ToArray())
        {
            tentacle.Rehearse();
            DestroyCurrentTentacle(tentacle);
        }

        (Rng.State, mTimeUntilNextAttackGroup) = (kept, 0);
        foreach (var tentacle in mTentaclePool)
            tentacle.WakeOutOfSight(Boat.BoatModel?.Transform.Parent);
        mRehearsedInFrame = Time.FrameCount;
    }

    private bool NextIsAnAttack =>
        mCurrentAttackGroupIndex + 1 < mTentacleAttackGroupDefs.Count && mTentacleAttackGroupDefs[mCurrentAttackGroupIndex + 1].TentacleDefs.Count > 0;

    /// <summary>Once their parts have started, the rehearsed tentacles wait switched off until shortly before the first attack.</summary>
    private void SendThePoolToSleep()
    {
        if (Time.FrameCount <= mRehearsedInFrame)
            return;

        foreach (var tentacle in mTentaclePool)
        {
            if (tentacle.SceneObject.ActiveSelf)
                tentacle.SceneObject.SetActive(false);
        }
    }

    /// <summary>One a frame, so that an attack takes tentacles that are awake already.</summary>
    private void WakeAPooledTentacle()
    {
        foreach (var tentacle in mTentaclePool)
        {
            if (tentacle.SceneObject.ActiveSelf)
                continue;

            tentacle.WakeOutOfSight(Boat.BoatModel?.Transform.Parent);
            return;
        }
    }

    private void ReturnToPool(TentacleEnemy tentacle)
    {
        tentacle.SceneObject.SetActive(false);
        mTentaclePool.Push(tentacle);
    }

    private void SetDesiredCameraPositioning(Vector3 cameraBoatOffset, Vector3 cameraLookBoatOffset)
    {
        mCameraOffsetTween?.Stop();
        mCameraLookOffsetTween?.Stop();
        mCameraOffsetTween = Tween.To(this, static me => me.mCameraBoatOffset, static (me, offset) => me.mCameraBoatOffset = offset, cameraBoatOffset,
            CameraMoveSeconds).Eased(Ease.QuadInOut).OnComplete(this, static me => me.mCameraOffsetTween = null);
        mCameraLookOffsetTween = Tween.To(this, static me => me.mCameraLookBoatOffset, static (me, offset) => me.mCameraLookBoatOffset = offset,
            cameraLookBoatOffset, CameraMoveSeconds).Eased(Ease.QuadInOut).OnComplete(this, static me => me.mCameraLookOffsetTween = null);
    }
}
