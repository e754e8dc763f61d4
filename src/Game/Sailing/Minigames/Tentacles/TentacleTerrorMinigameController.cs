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
    private static readonly Vector3 StartCameraOffset = new(0, 5, -30), StartCameraLook = new(0, 13, 0);

    private readonly List<TentacleAttackGroupDef> mTentacleAttackGroupDefs = [];
    private readonly List<TentacleEnemy> mCurrentTentacles = [];
    private readonly Stack<TentacleEnemy> mTentaclePool = [];
    private readonly ElasticFloat mFieldOfView = new(45);
    private float mTimeUntilNextAttackGroup;
    private int mCurrentAttackGroupIndex = -1, mLastTentacleGroupAngle = -1;
    private Tween? mCameraOffsetTween, mCameraLookOffsetTween;
    private InkSplatController? mInkSplatController;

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

    public static void PlaySFX(TentacleSFX sound) => MusicManager.PlaySoundResource(sound switch
    {
        TentacleSFX.APPEAR_ROAR => "TentacleArrive",
        TentacleSFX.HIT_TENTACLE => "TentacleDie",
        TentacleSFX.TENTACLE_HIT_ME => "TentacleHit",
        _ => "TentaclePrepare",
    });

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

    public override void Update()
    {
        base.Update();
        if (Route.SailingPaused || !ActivityActive || (mTimeUntilNextAttackGroup -= Time.Delta) > 0)
            return;

        if (mTentacleAttackGroupDefs.ElementAtOrDefault(++mCurrentAttackGroupIndex) is not { } group)
            return;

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
