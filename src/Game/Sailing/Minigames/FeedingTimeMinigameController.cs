/*
 * Plans a run of creature collections to fit the time the boat needs for the rest of the path,
 * then plays it back on timers. BuildObjectsForCourse makes the plan and PreparePieces sizes the
 * spare holders from it, so it has to come second. Each Update ends collections that are out of
 * time, starts the next, rebuilds the turn buttons' data and destroys creatures that have left. A
 * holder passes from the spares to those out and back again, while its creatures go on to a
 * removal list, where shots no longer aim at them.
 */
using ProjectileType = Quillhaven.Kelpmoor.Game.Sailing.Activity.SailingActivityController.ProjectileType;
using TargetGroupsAtAngle = Quillhaven.Kelpmoor.Game.Sailing.Targets.SailingTurnControls.TargetGroupsAtAngle;

namespace Quillhaven.Kelpmoor.Game.Sailing.Minigames;

/// <summary>Hungry creatures come up round the boat, a few groups at a time; the camera turns to them and each tap throws food.</summary>
public sealed class FeedingTimeMinigameController : BaseSailingMinigameController
{
    private const float INITIAL_TIME_BEFORE_TARGETS = 3, TripEndMargin = 5;

    /// <summary>Collections come up one at a time, a second apart, and the creatures of the one before may still be leaving.</summary>
    private const int HoldersOut = 2;

    /// <summary>Room for every angle the turn buttons point at, so that the entries are kept without growing.</summary>
    private const int AnglesKept = 16;

    private static readonly ProjectileType[] mProjectileTypes =
        [ProjectileType.SushiGreen, ProjectileType.SushiOrange, ProjectileType.SushiPink, ProjectileType.SushiYellow];

    /// <summary>
    /// The plan, in the order of play; mCurrentGroup is the index of the last one started, or -1
    /// before the first.
    /// </summary>
    private readonly List<TargetGroupCollection> mSelectedTargets = [];
    private readonly List<TargetGroupCollectionHolder> mCurrentTargetGroupCollections = new(HoldersOut);

    /// <summary>The creatures a shot may be aimed at, gathered at each shot into a list the game keeps.</summary>
    private readonly List<SailingTargetObject> mShotTargets = [];
    private readonly Stack<TargetGroupCollectionHolder> mSpareHolders = [];
    /// <summary>
    /// Holds only the angles in use this frame, while mEntriesMade keeps every entry made so far
    /// for reuse.
    /// </summary>
    private readonly Dictionary<int, TargetGroupsAtAngle> mTargetGroupsAtAngles = new(AnglesKept);
    private readonly Dictionary<int, TargetGroupsAtAngle> mEntriesMade = new(AnglesKept);
    private readonly List<SailingTargetObject> mObjectsThatCanBeRemoved = [];
    /// <summary>
    /// Both are kept sorted by length, shortest first, as GetMaxIndexForLength needs.
    /// </summary>
    private List<TargetGroupCollection> mTargetGroups = [], mEndTargetGroup = [];
    private float mTimeUntilTargetGroup = INITIAL_TIME_BEFORE_TARGETS;
    private int mCurrentGroup = -1;
    private int mProjectileIndex = Rng.Range(0, mProjectileTypes.Length);

    public override InteractionMode ActiveInteractionMode => InteractionMode.ButtonRotate;
    public override bool HasBoatsTravellingAgainstRoute => false;
    public override bool HasCanon => true;
    public override eFiringMethod FiringMethod => eFiringMethod.TOUCH_DOWN;

    /// <summary>Seconds between one collection's end and the next one's start.</summary>
    public float TimeBetweenGroups => 1;

    /// <summary>Seconds before a collection starts from which its directions are marked.</summary>
    public float GroupWarningTime => 2;

    public IReadOnlyList<TargetGroupCollection> SelectedTargets => mSelectedTargets;
    public IReadOnlyDictionary<int, TargetGroupsAtAngle> TargetGroupsAtAngles => mTargetGroupsAtAngles;
    public IEnumerable<SailingTargetObject> CurrentTargets => mCurrentTargetGroupCollections.SelectMany(holder => holder.SailingTargetObjects);

    protected override int RandomDropSet => 19;

    /// <summary>The index of the longest collection that lasts no longer than the time, in a list sorted by length; -1 for none.</summary>
    public static int GetMaxIndexForLength(List<TargetGroupCollection> sorted, float time) =>
        sorted.FindIndex(collection => collection.LengthInSeconds > time) is var first and >= 0 ? first - 1 : sorted.Count - 1;

    /// <summary>Each shot is the next colour round.</summary>
    public override ProjectileType GetProjectileType()
    {
        // Steps before it reads, so the first shot has the colour after the random starting one,
        // and the last colour wraps round to the first.
        mProjectileIndex = (mProjectileIndex + 1) % mProjectileTypes.Length;
        return mProjectileTypes[mProjectileIndex];
    }

    public override IEnumerable<ProjectileType> GetProjectileTypes() => mProjectileTypes;

    public override void Update()
    {
        base.Update();
        // Every countdown below is stepped after this check, so a pause holds the collections
        // where they are.
        if (Route.SailingPaused || !ActivityActive)
            return;

        // Ending comes before starting, so that a holder freed in this frame can be used again at
        // once.
        EndCollectionsOutOfTime();
        StartNextCollectionWhenDue();
        RebuildTurnButtonData();
        TurnControls?.SetTargetAngleData(mTargetGroupsAtAngles);
        RemoveDepartedCreatures();
    }

    public override void Cleanup()
    {
        base.Cleanup();
        // CurrentTargets is read lazily from the holders, so the creatures have to be removed
        // before the lists are cleared.
        foreach (var creature in mObjectsThatCanBeRemoved.Concat(CurrentTargets))
            Remove(creature);
        mObjectsThatCanBeRemoved.Clear();
        mCurrentTargetGroupCollections.Clear();
        mSpareHolders.Clear();
        mTargetGroupsAtAngles.Clear();
        mEntriesMade.Clear();
        (mTargetGroups, mEndTargetGroup) = ([], []);
        mSelectedTargets.Clear();
    }

    protected override SeaProjectile? FireProjectileFromScreenPos(Vector2 touch)
    {
        mShotTargets.Clear();
        foreach (var holder in mCurrentTargetGroupCollections)
            mShotTargets.AddRange(holder.SailingTargetObjects);
        return FireProjectileAtSailingTargetObjects(touch, mShotTargets);
    }

    protected override void BuildObjectsForCourse()
    {
        MaxScore = 0;
        PopulateAllTargetGroups();
        (mCurrentGroup, mTimeUntilTargetGroup) = (-1, INITIAL_TIME_BEFORE_TARGETS);
        mSelectedTargets.Clear();

        // Seconds of sailing left before the end margin: 305 units of path from a standing start
        // at 0, at speed 5, give (305 - 5) / 5 = 60.
        var tripTime = (Route.GetCurrentPathLength() - (Route.DistanceAlongPath + TripEndMargin)) / Difficulty.ForwardBoatSpeed;
        var time = tripTime - INITIAL_TIME_BEFORE_TARGETS;
        // The closing collection is picked first so that its time is set aside; it is null when
        // none is short enough, and then takes no time.
        var end = GetMaxIndexForLength(mEndTargetGroup, time) is var last and >= 0 ? mEndTargetGroup[Rng.Range(0, last + 1)] : null;
        time -= end?.LengthInSeconds ?? 0;
        // Any collection up to the index fits. With lengths 5, 8 and 12 and 9 seconds left the
        // index is 1, so one of the first two is drawn; drawing the 8 leaves 9 - (8 + 1) = 0, and
        // the loop ends. The same collection may be drawn again.
        for (var fit = GetMaxIndexForLength(mTargetGroups, time); fit >= 0; fit = GetMaxIndexForLength(mTargetGroups, time))
        {
            var collection = mTargetGroups[Rng.Range(0, fit + 1)];
            Select(collection);
            time -= collection.LengthInSeconds + TimeBetweenGroups;
        }

        // Added last because the list's order is the order of play.
        if (end is not null)
            Select(end);
    }

    /// <summary>Also the holders of the collections that are out, which come and go one at a time, a second apart.</summary>
    public override void PreparePieces()
    {
        PrepareTargets(mSelectedTargets.SelectMany(collection => collection.TargetGroups));
        // The creature count of the largest planned collection, so that any of them fits a spare
        // holder without growing its list; DefaultIfEmpty makes it 0 for an empty plan, where Max
        // alone would throw.
        var most = mSelectedTargets.Select(collection => collection.TargetGroups.Sum(group => group.Targets.Count)).DefaultIfEmpty().Max();
        for (var i = 0; i < HoldersOut; i++)
            mSpareHolders.Push(new(most));
        mObjectsThatCanBeRemoved.EnsureCapacity(HoldersOut * most);
    }

    private void Select(TargetGroupCollection collection)
    {
        mSelectedTargets.Add(collection);
        MaxScore += collection.GetScore();
    }

    private void PopulateAllTargetGroups()
    {
        mTargetGroups = [.. TargetGroupCollection.FeedingTime_Easy().OrderBy(collection => collection.LengthInSeconds)];
        mEndTargetGroup = [.. TargetGroupCollection.FeedingTime_Easy_EndGroups().OrderBy(collection => collection.LengthInSeconds)];
    }

    private void EndCollectionsOutOfTime()
    {
        // Runs backwards because RemoveAt shifts the later holders down.
        for (var i = mCurrentTargetGroupCollections.Count - 1; i >= 0; i--)
        {
            var holder = mCurrentTargetGroupCollections[i];
            if ((holder.TimeLeft -= Time.Delta) > 0)
                continue;

            // The creatures are copied out before the holder becomes a spare, since its next Begin
            // clears its list.
            mObjectsThatCanBeRemoved.AddRange(holder.SailingTargetObjects);
            mCurrentTargetGroupCollections.RemoveAt(i);
            mSpareHolders.Push(holder);
        }
    }

    private void StartNextCollectionWhenDue()
    {
        // The countdown is stepped even when nothing is left to start, and then just runs on below
        // zero.
        if ((mTimeUntilTargetGroup -= Time.Delta) > 0 || NextCollection is not { } next)
            return;

        mCurrentGroup++;
        // Counts from this start to the next one: a collection of 10 seconds sets 11, which leaves
        // the one-second gap after it ends.
        mTimeUntilTargetGroup = next.LengthInSeconds + TimeBetweenGroups;
        var holder = mSpareHolders.TryPop(out var spare) ? spare : new(next.TargetGroups.Sum(group => group.Targets.Count));
        // Begin has to come before the creatures are made, as it empties the list that is handed
        // over to take them.
        holder.Begin(next);
        CreateTargetGroupCollection(next, holder.SailingTargetObjects);
        mCurrentTargetGroupCollections.Add(holder);
    }

    private TargetGroupCollection? NextCollection => mSelectedTargets.ElementAtOrDefault(mCurrentGroup + 1);

    private void RebuildTurnButtonData()
    {
        mTargetGroupsAtAngles.Clear();
        foreach (var holder in mCurrentTargetGroupCollections)
        {
            foreach (var group in holder.TargetGroupCollection.TargetGroups)
            {
                var entry = EntryFor(group);
                // Groups at the same angle share an entry, so this counts them, and the next line
                // keeps the smallest share of time left: 3 of 12 seconds gives 0.25.
                entry.NumActive++;
                entry.LowestPercentageLeftOfActive = MathF.Min(entry.LowestPercentageLeftOfActive, holder.TimeLeft / holder.LengthInTime);
            }
        }

        // The warning can overlap the collection still out: at 1.5 seconds to the next start, the
        // current one has about 0.5 left, and an angle in both is active and coming soon.
        if (NextCollection is not { } next || mTimeUntilTargetGroup >= GroupWarningTime)
            return;

        foreach (var group in next.TargetGroups)
            (EntryFor(group).ComingSoon, EntryFor(group).TimeUntilComingSoon) = (true, mTimeUntilTargetGroup);
    }

    /// <summary>The turn buttons' entries are made again every frame, so each angle's is kept and started afresh.</summary>
    private TargetGroupsAtAngle EntryFor(TargetGroup group)
    {
        // An entry already started this frame is returned as it is, so that its counts add up over
        // the groups.
        if (mTargetGroupsAtAngles.TryGetValue(group.Angle, out var entry))
            return entry;

        if (!mEntriesMade.TryGetValue(group.Angle, out entry))
            mEntriesMade[group.Angle] = entry = new(group);
        (entry.ComingSoon, entry.TimeUntilComingSoon, entry.NumActive, entry.LowestPercentageLeftOfActive) = (false, 0, 0, 1);
        return mTargetGroupsAtAngles[group.Angle] = entry;
    }

    private void RemoveDepartedCreatures()
    {
        for (var i = mObjectsThatCanBeRemoved.Count - 1; i >= 0; i--)
        {
            var creature = mObjectsThatCanBeRemoved[i];
            // A creature that still exists waits here until it may be removed; one that is already
            // gone is just dropped from the list.
            if (creature.Exists && !creature.CanBeRemoved)
                continue;

            Remove(creature);
            mObjectsThatCanBeRemoved.RemoveAt(i);
        }
    }

    private static void Remove(SailingTargetObject creature)
    {
        if (!creature.Exists)
            return;

        // Voyage is told while the scene object is still there, before it is destroyed.
        Voyage.SailingTargetObjectRemoved(creature);
        creature.SceneObject.Destroy();
    }

    /// <summary>A collection that is out, with the creatures that it brought up; kept for a later collection once it is over.</summary>
    private sealed class TargetGroupCollectionHolder(int creatures)
    {
        public float TimeLeft { get; set; }
        public float LengthInTime { get; private set; }
        public TargetGroupCollection TargetGroupCollection { get; private set; } = null!;
        public List<SailingTargetObject> SailingTargetObjects { get; } = new(creatures);

        public void Begin(TargetGroupCollection collection)
        {
            (TargetGroupCollection, TimeLeft, LengthInTime) = (collection, collection.LengthInSeconds, collection.LengthInSeconds);
            SailingTargetObjects.Clear();
        }
    }
}
