/*
 * Drives a fish through its meeting with a lure, as a state machine around the wandering in the
 * other half of the class. OnStarted settles the species, builds its model and plots a first path;
 * OnUpdate then steps the wandering, watching and hooked states, while tweens carry the dives.
 * LureArrivedInWater sends a near fish under water to a spot by the lure, where it watches until
 * reeling tempts it to close in and attach. FishingControlObject is told when it starts to close
 * in and when it attaches. SwimAway leads back to wandering.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Activities.Fishing;

/// <summary>
/// A fish in an island's water. It is one species for a while, chosen from a list within the crew's fishing skill, swims about at
/// random, and comes up beside a lure that lands near it. This file is what it is and how it meets the lure; swimming has its own.
/// </summary>
public sealed partial class FishObject : GridSceneInteractionObject
{
    public const int FishCreatureSet = 2;

    private const string SpeedParameter = "FishSpeed";
    private const float StartingSpeed = 0.8f;
    private const int LureSearchTries = 21, FishingRespawnBadge = 5, FirstSeaRegion = 1, ViruWorld = 3;

    public int CreatureId = 30;
    public bool CreatureOverride;
    public List<int> ValidCreatureIds = [.. GatherRules.DefaultFish];
    public List<int> ValidCreatureIdsViru = [33, 34, 35, 69, 32, 38, 42, 40, 41];
    public float SwimRate = 0.5f;
    public float LureInterestDistance = 3;
    public float LureRespondToReelProbability = 0.5f;
    public float DISTANCE_TO_IGNORE_LURE_ONCE_INTERESTED = 2.5f;
    public float DistanceToAttachToLure = 0.25f;
    public float WarpSubmergedDepth = -0.3f;
    public float MIN_SWIM_LURE_DURATION = 1, MAX_SWIM_LURE_DURATION = 3;
    public ParticleSystem? BubblesParticleSystem;

    private FishingControlObject? fishControlObject;
    private Animator? mMecanimAnimator;
    private SceneObject? ActiveLure;
    private Tween? mSwimUnderTween;
    private Vector3 mAttractedToLurePosition, mTargetWarpPosition;
    /// <summary>
    /// Above zero, it marks a fish that is closing in on the lure. LureStartReelingIn then ignores
    /// further reeling, and StepLookingAtLure moves the fish nearer.
    /// </summary>
    private float mAttactedToLureMoveDuration, mSideMovementAnimationOffset;
    private int m_FishRandomiseTypeModificationExpireTime = 14400;
    private bool mShownForEditor;

    public enum FishState
    {
        Idle,
        SwimmingAbout,
        DuckingUnderForTeleportAway,
        DuckingUnderForTeleportNearLure,
        LookingAtLure,
        AttachedToLure,
        Stuck,
        FailedCatch,
    }

    public FishState State { get; private set; } = FishState.SwimmingAbout;

    public MapSource? mapSource { get; private set; }

    public CreatureDefinition? ActiveCreatureDefinition { get; private set; }

    public SceneObject? CreatureObject { get; private set; }

    public float RelativeSwimSpeedFactor
    {
        get;
        set
        {
            // The animation never stands quite still: factor 0 gives a speed of 0.4, 1 gives 0.8
            // and 2 gives 1.2. The initial value of 1 bypasses this setter, so CreateFish sends
            // the matching StartingSpeed itself.
            field = value;
            if (mMecanimAnimator.Exists)
                mMecanimAnimator.SetFloat(SpeedParameter, 0.4f + 0.4f * value);
        }
    } = 1;

    public CreatureDefinition? GetFishDefinition() => ActiveCreatureDefinition;

    public int GetCreatureId() => CreatureId;

    /// <summary>
    /// Supplies the map. Without it PlotNextSwimPath plots nothing and ChooseSpecies keeps the
    /// preset CreatureId.
    /// </summary>
    public void SetGridSceneManager(GridSceneManager? scene)
    {
        if (!scene.Exists)
            return;

        SetTemporaryGridSceneManager(scene);
        mapSource = scene.currentMapSource;
        (originalGridX, originalGridY) = (gridX, gridY);
    }

    public override void ProcessProperties()
    {
        CreatureOverride = GetBoolProperty("creature_override", CreatureOverride);
        if (CreatureOverride)
            CreatureId = GetIntProperty("creature_id", GridItemPropertyType.IntegerValueProperty, CreatureId);
        // The second list stands in only for a fish shown in the editor in that one world. In play
        // the default is ValidCreatureIds, and the property, if present, is read over either.
        var defaults = mShownForEditor && GetGridSceneManager() is { Exists: true, ActiveWorldId: ViruWorld } ? ValidCreatureIdsViru : ValidCreatureIds;
        ValidCreatureIds = GetIntListProperty("valid_creature_ids", GridItemPropertyType.IntegerListProperty, defaults);
    }

    public override void DisplayForEditor()
    {
        // Set before InitialiseData, which then takes a listed species instead of drawing one, and
        // it keeps OnStarted from building the fish a second time.
        mShownForEditor = true;
        InitialiseData();
        CreateFish();
    }

    public override float GetRegenerationReductionForPowerBadge() =>
        PowerBadgeManager.Instance.GetReductionForPowerBadge(PowerBadgeManager.PowerBadgeType.CharacterAccessory, FishingRespawnBadge);

    public void AnimateSwimFactorTo(float factor, float seconds)
    {
        // The factor's tween is bound to the fish itself. Stopping it first keeps two tweens from
        // writing the factor at once.
        Tween.StopAll(this);
        Tween.To(this, static fish => fish.RelativeSwimSpeedFactor, static (fish, value) => fish.RelativeSwimSpeedFactor = value, factor, seconds)
            .Eased(Ease.QuadInOut);
    }

    public void LureArrivedInWater(SceneObject lure)
    {
        // A fish already diving or fleeing is left to finish, since a second dive would compete
        // with the first for its position.
        if (State is FishState.DuckingUnderForTeleportAway or FishState.DuckingUnderForTeleportNearLure or FishState.FailedCatch)
            return;

        ActiveLure = lure;
        // Measured over the water only, ignoring height. At the default of 3, a lure 2.9 units
        // away draws the fish and one exactly 3 away does not.
        if (HorizontalDistance(lure.Transform.Position, Transform.Position) >= LureInterestDistance)
            return;

        Splash();
        if (FindLurePosition(lure.Transform.Position) is not { } spot)
        {
            State = FishState.Stuck;
            return;
        }

        mTargetWarpPosition = spot;
        // The state changes before the tween starts, so another lure is ignored meanwhile and
        // LureNoLongerAvailable knows that there is a dive to break off.
        State = FishState.DuckingUnderForTeleportNearLure;
        mSwimUnderTween = SwimUnderToPosition(spot).OnComplete(this, static fish => fish.ArrivedAtLurePosition());
    }

    public void LureStartReelingIn()
    {
        if (State != FishState.LookingAtLure || mAttactedToLureMoveDuration > 0 || !fishControlObject.Exists)
            return;

        // A refusal is not final: the fish goes on watching, and the next start of reeling draws
        // again. At 0.5, a draw of 0.3 answers and 0.7 does not.
        if (Rng.Value >= LureRespondToReelProbability)
        {
            mAttactedToLureMoveDuration = 0;
            return;
        }

        fishControlObject.FishStartMovingToLure(this);
        mAttactedToLureMoveDuration = Rng.Range(MIN_SWIM_LURE_DURATION, MAX_SWIM_LURE_DURATION);
        // The factor has been 0 since the fish arrived, and the approach is multiplied by it, so
        // without this rise the fish would never get nearer.
        AnimateSwimFactorTo(2, 0.5f);
    }

    public void LureStopReelingIn() { }

    public void LureNoLongerAvailable()
    {
        switch (State)
        {
            case FishState.DuckingUnderForTeleportNearLure:
                // The order matters. A dive left running would end in ArrivedAtLurePosition and
                // turn the fish back to a lure that has gone, and a new path takes its height from
                // the fish, so it must surface before SwimAway plots one.
                StopSwimUnder();
                Surface();
                SwimAway();
                Splash();
                break;
            case FishState.LookingAtLure:
                SwimAway();
                break;
        }
    }

    public void LureLeftWater() => LureNoLongerAvailable();

    /// <summary>The fish won. Past the first sea region it dives away and is gone until it regrows; before that it swims on.</summary>
    public void FleeFailedCatch()
    {
        if (!MapDataManager.Instance.IsActiveRegion(FirstSeaRegion))
        {
            SwimAway();
            return;
        }

        // OnUpdate does nothing in this state, which leaves the movement to the tweens below.
        State = FishState.FailedCatch;
        RelativeSwimSpeedFactor = 2;
        Tween.StopAll(Transform);
        Transform.TweenPosition(Transform.Position + 2 * Transform.Forward + new Vector3(0, -2, 0), 1).Eased(Ease.QuadIn);
        // The object is removed only once it has shrunk away, and the removal is recorded so that
        // the fish stays gone for a time.
        Transform.TweenLocalScale(0, 1).Eased(Ease.QuadIn)
            .OnComplete(() => ProcessObjectDestruction(allowDropItem: false, recordDestroyedModification: true, createExplosion: false));
    }

    public void FleeFromAbortedCatch() => SwimAway();

    /// <summary>Back to wandering, on a new path.</summary>
    public void SwimAway()
    {
        // Plotting a path also stops the speed tween and sets the factor back to 1, undoing the
        // stillness or haste left by a lure.
        PlotNextSwimPath(startPath: true);
        State = FishState.SwimmingAbout;
    }

    protected override void OnStarted()
    {
        // Both settings are read before InitialiseData, because a newly drawn species is recorded
        // with the expiry time from the second.
        RegenerationTime = (int)GlobalSettingsManager.Instance.GetGlobalSetting("regen_fish");
        m_FishRandomiseTypeModificationExpireTime = (int)GlobalSettingsManager.Instance.GetGlobalSetting("randomise_fish");
        if (!mShownForEditor)
        {
            InitialiseData();
            CreateFish();
        }

        fishControlObject = FishingControlObject.Instance;
        PlotNextSwimPath(startPath: true);
        SetBubbles(false);
    }

    protected override void OnUpdate()
    {
        // The diving and fleeing states are missing here because tweens move the fish in them.
        // Idle and Stuck fish stay where they are.
        switch (State)
        {
            case FishState.SwimmingAbout:
                StepSwimming();
                break;
            case FishState.LookingAtLure:
                StepLookingAtLure();
                break;
            case FishState.AttachedToLure:
                StepAttached();
                break;
        }
    }

    private static float HorizontalDistance(Vector3 a, Vector3 b) => float.Hypot(a.X - b.X, a.Z - b.Z);

    private static Vector3 Horizontal(Vector3 v) => new Vector3(v.X, 0, v.Z).Normalized;

    private void InitialiseData()
    {
        // An overridden fish keeps the species from its properties. In the editor the first listed
        // one is taken, or CreatureId if the list is empty, and nothing is recorded.
        if (!CreatureOverride)
            CreatureId = mShownForEditor ? ValidCreatureIds.FirstOrDefault(CreatureId) : ChooseSpecies();
        ActiveCreatureDefinition = CreatureDataManager.Instance.Exists ? CreatureDataManager.Instance.GetCreatureDefinition(CreatureId) : null;
    }

    /// <summary>The species that was drawn for this fish lately, or a new draw within the crew's skill, kept for a while.</summary>
    private int ChooseSpecies()
    {
        // A remembered species is returned without testing it against the skill again, so the fish
        // stays the same until the record expires.
        if (GetModification(ModificationType.RandomValue) is { data_array: [var remembered, ..] })
            return remembered;
        // Nothing is recorded on this way out, so the preset does not become the remembered
        // species.
        if (!mapSource.Exists || !CreatureDataManager.Instance.Exists || !GridScenePartyController.Instance.Exists)
            return CreatureId;

        var skill = GridScenePartyController.Instance.GetMaxSkillLevel(SkillType.Fishing, includeRetired: true);
        var drawn = CreatureDataManager.Instance.GetRandomCreatureFromList(ValidCreatureIds, skill);
        RecordModification(ModificationType.RandomValue, m_FishRandomiseTypeModificationExpireTime, [drawn]);
        return drawn;
    }

    private void CreateFish()
    {
        // The old model goes first, so that building again does not leave two on one fish.
        if (CreatureObject.Exists)
            CreatureObject.Destroy();
        if (ActiveCreatureDefinition is not { } species || KelpmoorResource.LoadCreature(species) is not { } template)
            return;

        CreatureObject = template.Instantiate(Transform.Position, Quaternion.Identity);
        CreatureObject.Transform.SetParent(Transform);
        mMecanimAnimator = CreatureObject.GetComponentInChildren<Animator>();
        if (!mMecanimAnimator.Exists)
            return;

        mMecanimAnimator.SetFloat(SpeedParameter, StartingSpeed);
        mMecanimAnimator.BindClips();
        mMecanimAnimator.ReadyStates();
    }

    /// <summary>A clear patch of water two units beyond the lure, away from the fisher.</summary>
    private Vector3? FindLurePosition(Vector3 lure)
    {
        if (!fishControlObject.Exists)
            return null;

        var away = Horizontal(fishControlObject.CurrentLurePosition - fishControlObject.StartFishingPosition);
        for (var attempt = 0; attempt < LureSearchTries; attempt++)
        {
            // Up to 90 degrees to either side keeps the spot level with the lure or beyond it,
            // never nearer the fisher. The distance of 2 must stay below
            // DISTANCE_TO_IGNORE_LURE_ONCE_INTERESTED, 2.5 by default, or the fish would swim away
            // as soon as it arrived.
            var point = lure + 2 * (Quaternion.Euler(0, Rng.Range(-90, 90), 0) * away);
            if (IsSwimmable(CellOf(point)))
                return point;
        }

        return null;
    }

    private Tween SwimUnderToPosition(Vector3 target)
    {
        SetBubbles(true, perSecond: 20);
        Transform.LocalScale = new Vector3(0.5f);
        // Lowered before the tween starts, so that the whole move runs level under water.
        Transform.Position = Transform.Position with { Y = WarpSubmergedDepth };
        RelativeSwimSpeedFactor = 2;
        Face(target - Transform.Position);
        // Two units a second, but never under one second: 5 units take 2.5 seconds and 1 unit
        // takes 1.
        var seconds = MathF.Max(HorizontalDistance(target, Transform.Position) / 2, 1);
        return Transform.TweenPosition(target with { Y = WarpSubmergedDepth }, seconds);
    }

    private void ArrivedAtLurePosition()
    {
        SetBubbles(false);
        Transform.LocalScale = Vector3.One;
        RelativeSwimSpeedFactor = 0;
        Transform.Position = mTargetWarpPosition;
        // Read after the fish has been placed, as this is the point that it sways about and
        // approaches from.
        mAttractedToLurePosition = Transform.LocalPosition;
        mSideMovementAnimationOffset = 0;
        mAttactedToLureMoveDuration = 0;
        State = FishState.LookingAtLure;
        // Comes after the state is set, because this step may itself change it, for instance to
        // swim away when the lure has gone.
        StepLookingAtLure();
        Splash();
        mSwimUnderTween = null;
    }

    private void StepLookingAtLure()
    {
        if (!ActiveLure.Exists)
        {
            SwimAway();
            return;
        }

        var toLure = ActiveLure.Transform.Position - Transform.Position;
        var distance = float.Hypot(toLure.X, toLure.Z);
        if (distance > DISTANCE_TO_IGNORE_LURE_ONCE_INTERESTED)
        {
            SwimAway();
            return;
        }

        var towards = Horizontal(toLure);
        Face(towards);
        mSideMovementAnimationOffset += Time.Delta;
        var sway = MathF.Sin(mSideMovementAnimationOffset);
        if (mAttactedToLureMoveDuration > 0)
        {
            var step = Time.Delta * RelativeSwimSpeedFactor;
            distance -= step;
            // Tested on the distance left after this frame's step, so the fish attaches rather
            // than overshoots. StepAttached places it from the next frame on.
            if (distance < DistanceToAttachToLure)
            {
                Tween.StopAll(this);
                State = FishState.AttachedToLure;
                if (fishControlObject.Exists)
                    fishControlObject.FishAttachedToLure(this);
                return;
            }

            mAttractedToLurePosition += towards * step;
        }

        // The sway is added to a separate resting point, so it never builds up from frame to
        // frame. Its width is 0.5 while the lure is 0.75 or more away, 0.25 at a distance of 0.5,
        // and nothing at 0.25.
        Transform.LocalPosition = mAttractedToLurePosition + Transform.Right * (MathF.Min(distance - 0.25f, 0.5f) * sway);
    }

    /// <summary>Hooked, the fish hangs behind the lure and turns slowly to face the fisher.</summary>
    private void StepAttached()
    {
        if (!ActiveLure.Exists || !fishControlObject.Exists)
            return;

        var towardsFisher = Horizontal(fishControlObject.StartFishingPosition - Transform.Position);
        // The turn is in proportion to the angle left, so it slows as the fish comes round: at 90
        // degrees it is 0.9 degrees a second.
        var turn = 0.01f * Time.Delta * AngleAroundAxis(Transform.Forward, towardsFisher, Vector3.Up);
        Transform.Rotation = Quaternion.Euler(0, turn, 0) * Transform.Rotation;
        // Placed after the turn, since the offset behind the lure follows the new heading.
        Transform.Position = ActiveLure.Transform.Position - Transform.Forward * DistanceToAttachToLure;
    }

    /// <summary>The signed angle, in degrees, from one vector to another about an axis, both seen at right angles to it.</summary>
    public static float AngleAroundAxis(Vector3 a, Vector3 b, Vector3 axis)
    {
        // Taking out the part along the axis leaves only the turn about it. A zero axis skips
        // this, and the result is then never negative.
        if (axis.LengthSquared() >= float.Epsilon)
        {
            var unit = axis.Normalized;
            a -= Vector3.Dot(a, unit) * unit;
            b -= Vector3.Dot(b, unit) * unit;
        }

        var lengths = a.Length() * b.Length();
        // A vector of no length, or one that lay along the axis, has no angle, and dividing by its
        // length would give NaN.
        if (lengths < 1e-15f)
            return 0;

        // The clamp absorbs rounding: a cosine a hair above 1 would make Acos return NaN.
        var angle = float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1, 1)));
        // About the up axis, from (0, 0, 1) to (1, 0, 0) is +90 and the way back is -90.
        return Vector3.Dot(axis, Vector3.Cross(a, b)) < 0 ? -angle : angle;
    }

    private void StopSwimUnder()
    {
        if (mSwimUnderTween is { } swim)
            swim.Stop();
        mSwimUnderTween = null;
    }

    /// <summary>
    /// Undoes the bubbles, size and depth set by SwimUnderToPosition, but not the speed factor,
    /// which the next path resets.
    /// </summary>
    private void Surface()
    {
        SetBubbles(false);
        Transform.LocalScale = Vector3.One;
        Transform.Position = Transform.Position with { Y = 0 };
    }

    private void Face(Vector3 direction)
    {
        var flat = Horizontal(direction);
        // A direction straight up or down has no heading, so the fish keeps the one it has.
        if (flat != Vector3.Zero)
            Transform.Rotation = Quaternion.LookRotation(flat);
    }

    private void Splash()
    {
        // Drawn at height 0 even when the fish itself is below the surface.
        if (GetGridSceneManager() is { Exists: true } scene && scene.GetComponent<GridSceneBuilder>() is { Exists: true } builder)
            builder.Splash(Transform.Position with { Y = 0 });
    }

    private void SetBubbles(bool on, float perSecond = 0)
    {
        if (!BubblesParticleSystem.Exists)
            return;

        // Switching off ignores perSecond and leaves the rate as it was.
        BubblesParticleSystem.EmissionRate = on ? perSecond : BubblesParticleSystem.EmissionRate;
        BubblesParticleSystem.EmissionEnabled = on;
    }
}
