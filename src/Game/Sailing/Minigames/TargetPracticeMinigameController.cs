/*
 * Plays a queue of target groups, each out for its own length of time. BuildObjectsForCourse fills
 * the queue to fit the sailing time and sets MaxScore, which SetupRewards needs for its targets.
 * While one group is out, Update spawns the next group's targets one a frame into
 * mNextTargetObjects; when the time is up it destroys the old group and moves the waiting targets
 * to mCurrentTargetObjects, the only ones that shots are aimed at.
 */
namespace Quillhaven.Kelpmoor.Game.Sailing.Minigames;

/// <summary>Groups of targets rise ahead of the boat, one after another, to be shot with the cannon.</summary>
public sealed class TargetPracticeMinigameController : BaseSailingMinigameController
{
    private const float INITIAL_TIME_BEFORE_TARGETS = 1, EndGroupMargin = 0.4f;

    /// <summary>How far below the first chest's share of the points the results bar starts.</summary>
    private const float BarLeadIn = 0.2f;

    private readonly Queue<TargetGroup> mSelectedTargets = [];
    private readonly List<SailingTargetObject> mCurrentTargetObjects = [];

    /// <summary>The next group's copies, brought to life one a frame while the group before is out, and waiting out of sight.</summary>
    private readonly List<SailingTargetObject?> mNextTargetObjects = [];

    private float mTimeUntilTargetGroup = INITIAL_TIME_BEFORE_TARGETS;

    public TargetPracticeMinigameController() => PartyAppearance = true;

    public override InteractionMode ActiveInteractionMode => InteractionMode.None;
    public override bool HasSpectatorsAtStart => true;
    public override bool HasCanon => true;
    public override eFiringMethod FiringMethod => eFiringMethod.TOUCH_DOWN;

    public IReadOnlyList<SailingTargetObject> CurrentTargets => mCurrentTargetObjects;

    protected override int RandomDropSet => 20;

    public override void Update()
    {
        base.Update();
        if (Route.SailingPaused || !ActivityActive)
            return;

        if ((mTimeUntilTargetGroup -= Time.Delta) > 0)
        {
            SpawnANextTarget();
            return;
        }

        // Comes before the queue is tried, so that the last group is taken down too when nothing
        // follows it.
        DestroyTargetGroup(mCurrentTargetObjects);
        if (!mSelectedTargets.TryDequeue(out var group))
            return;

        SetUpNextGroup(group);
        mTimeUntilTargetGroup = group.LengthInSeconds;
    }

    public override void Cleanup()
    {
        base.Cleanup();
        mSelectedTargets.Clear();
        DestroyTargetGroup(mCurrentTargetObjects);
        foreach (var target in mNextTargetObjects)
        {
            if (target.Exists)
                target.SceneObject.Destroy();
        }

        mNextTargetObjects.Clear();
    }

    public override void PreparePieces()
    {
        PrepareTargets(mSelectedTargets);
        // Max throws on an empty sequence, so an empty queue is answered with 0 first.
        var most = mSelectedTargets.Count == 0 ? 0 : mSelectedTargets.Max(group => group.Targets.Count);
        mCurrentTargetObjects.EnsureCapacity(most);
        mNextTargetObjects.EnsureCapacity(most);

        // Taking down a group while none is out readies, behind the countdown, the way that the first group's setting up takes.
        DestroyTargetGroup(mCurrentTargetObjects);
    }

    protected override SeaProjectile? FireProjectileFromScreenPos(Vector2 touch) => FireProjectileAtSailingTargetObjects(touch, mCurrentTargetObjects);

    protected override void BuildObjectsForCourse()
    {
        var (groups, endGroups) = PopulateAllTargetGroups();
        var distance = Route.GetCurrentPathLength() - Route.DistanceAlongPath - DistanceOfJourneyFinishFromPathEnd;
        // The sailing time left, less the wait before the first group: a distance of 300 at speed
        // 5 gives 60 - 1 = 59 seconds.
        var timeLeft = distance / Difficulty.ForwardBoatSpeed - INITIAL_TIME_BEFORE_TARGETS;
        // The finale is picked before the others so that its time is set aside. With 59 seconds
        // left, one of 10 seconds leaves 59 - 10.4 = 48.6 for the rest.
        var finale = PickFitting(endGroups, timeLeft - EndGroupMargin);
        if (finale is not null)
            timeLeft -= finale.LengthInSeconds + EndGroupMargin;

        // Picked groups stay in the list and may come again, until none fits the time left.
        // Lengths must be above zero, or a group would go on fitting forever.
        for (; PickFitting(groups, timeLeft) is { } group; timeLeft -= group.LengthInSeconds)
            mSelectedTargets.Enqueue(group);
        if (finale is not null)
            mSelectedTargets.Enqueue(finale);
        MaxScore = mSelectedTargets.Sum(group => group.GetScore());
    }

    protected override void SetupRewards()
    {
        AddDefaultRewards();
        var (rewards, nextTarget) = (GetRewards(), float.PositiveInfinity);
        // Worked from the top tier down, with each target held at least 1 below the one above.
        // With a MaxScore of 4 and shares of 0.5, 0.55 and 0.6, rounding up alone gives 2, 3 and
        // 3; the limit makes them 1, 2 and 3.
        for (var tier = rewards.Count - 1; tier >= 0; tier--)
            rewards[tier].FloatTarget = nextTarget = MathF.Min(MathF.Ceiling(MaxScore * ShareFor(tier)), nextTarget - 1);
        // A first share of 0.5 and a MaxScore of 42 start the bar at 42 * 0.3 = 12.6, rounded up
        // to 13. A share under 0.2 starts it at 0.
        MinScore = MathF.Ceiling(MaxScore * MathF.Max(ShareFor(0) - BarLeadIn, 0));
    }

    private void SpawnANextTarget()
    {
        if (!mSelectedTargets.TryPeek(out var next) || mNextTargetObjects.Count >= next.Targets.Count)
            return;

        // A failed spawn is kept as null, so that each place in the list still matches the same
        // place in next.Targets.
        mNextTargetObjects.Add(SpawnSailingTargetObject(next.Targets[mNextTargetObjects.Count]));
    }

    /// <summary>Sets up the copies that came to life ahead, and brings to life now those that the group before left no frames for.</summary>
    private void SetUpNextGroup(TargetGroup group)
    {
        for (var i = 0; i < group.Targets.Count; i++)
        {
            var data = group.Targets[i];
            // If 3 of 5 targets are waiting, places 0 to 2 are taken from the list, and 3 and 4
            // are spawned here. A null is skipped, not tried again.
            if ((i < mNextTargetObjects.Count ? mNextTargetObjects[i] : SpawnSailingTargetObject(data)) is not { } target)
                continue;

            SetupSailingTargetObject(target, data);
            mCurrentTargetObjects.Add(target);
        }

        // Cleared without destroying anything, since the targets now belong to
        // mCurrentTargetObjects.
        mNextTargetObjects.Clear();
    }

    private static TargetGroup? PickFitting(List<TargetGroup> groups, float seconds) =>
        groups.FindAll(group => group.LengthInSeconds <= seconds) is [_, ..] fitting ? Rng.Pick(fitting) : null;

    private float ShareFor(int tier) => Difficulty.GetParameter($"PercentageReward{tier}");

    private (List<TargetGroup> Groups, List<TargetGroup> EndGroups) PopulateAllTargetGroups()
    {
        switch (SailingMiniGameDef.difficultyValue)
        {
            case 0:
                return (TargetGroup.TargetPractice_Easy(), TargetGroup.TargetPractice_Easy_EndGroups());
            case 1:
                return (TargetGroup.TargetPractice_Medium(), TargetGroup.TargetPractice_Medium_EndGroups());
            case 2:
                return (TargetGroup.TargetPractice_Hard(), TargetGroup.TargetPractice_Hard_EndGroups());
            default:
                // The empty lists leave no group to pick, so the queue stays empty and MaxScore is
                // 0.
                Debug.LogError("Bad difficulty selected");
                return ([], []);
        }
    }
}
