namespace Quillhaven.Kelpmoor.Game.Sailing.Minigames;

// Filling the path with the objects of the course.
public partial class BaseSailingMinigameController
{
    private const int BubbleId = 4, PassingBoatId = 32, PartyGateId = 42, SpectatorId = 57;
    private const float FirstBlockDistance = 16, BlockSpacing = 8, BLOCK_ITEM_Z_SPACING = 0.8f;
    private const float StartGateDistance = 3;
    private const float MinPasserGap = 20, MaxPasserGap = 80, PassingLane = 3, BubbleLane = -2;

    private CourseDifficulty? mCourseDifficulty;

    public virtual float DistanceOfJourneyFinishFromPathEnd => 5;
    public virtual float DistanceObjectsEndFromPathEnd => 10;
    public virtual float DistanceObjectsStart => 10;
    public virtual bool HasSpectatorsAtStart => false;
    public virtual bool HasBoatsTravellingAgainstRoute => true;
    public virtual float PathMarkerSeparation => 1.25f;
    public virtual bool MarkerAtStart => true;
    public virtual int NumMarkersPerBuoy => 10;

    protected float DistanceObjectsEnd => Route.GetCurrentPathLength() - DistanceObjectsEndFromPathEnd;

    public virtual SceneObject CreatePathRenderer() => SceneObject.Create("pathRenderer").With(new SailingPathHilightRenderer());

    public virtual void BuildCourse(SailingMiniGameDef def)
    {
        BuildCourseDefinition(def);
        AddPartyDetails();
        BuildObjectsForCourse();
        AddSpectatorsToStart();
        AddBoats();
        SetupRewards();
        RefreshScore();
        SetupShooting();
        Boat.SetNumLanes(NumLanes);
        Boat.RenderCurrentLane = RenderCurrentLane;
        SetupPathInformation();
    }

    /// <summary>Takes the journey's game and its course's numbers: the first step of building any course.</summary>
    protected void BuildCourseDefinition(SailingMiniGameDef def)
    {
        SailingMiniGameDef = def;
        SetupCourseDefinition();
    }

    protected static NearBoatObjectData AddObjectInLane(int id, float distance, float lane)
    {
        var (frame, side) = (PathFrame.At(distance), lane * SailingActivityController.LANE_WIDTH);
        return Voyage.CreateNearBoatObject(Voyage.GetSeaObjectDefinition(id), frame, frame.Beside(side), side, lane);
    }

    /// <summary>An item's lane, and its depth within its block.</summary>
    protected static (float Lane, float Depth) PlaceOf(CourseObjectItem item) => item.Position is [var lane, _, var depth, ..] ? (lane, depth) : default;

    protected static SailingTargetObject? CreateSailingTargetObject(SailingTargetData data)
    {
        if (SpawnSailingTargetObject(data) is not { } target)
            return null;

        SetupSailingTargetObject(target, data);
        return target;
    }

    /// <summary>A live copy of the data's kind of target, deep under the sea until it is set up.</summary>
    protected static SailingTargetObject? SpawnSailingTargetObject(SailingTargetData data)
    {
        if (SailingTargetData.GetPrefabForSailingTargetObject(data.ObjectID) is not { } path)
            return null;

        var target = Voyage.Pieces.Instantiate(Resources.Load<SceneObject>(path), Voyage.Transform).RequireComponent<SailingTargetObject>();
        target.Transform.LocalPosition = Vector3.Down * 100;
        return target;
    }

    protected static void SetupSailingTargetObject(SailingTargetObject target, SailingTargetData data)
    {
        target.Setup(data);
        Voyage.EnsureEffectParticleExists(target.DestructionPrefab);
        Voyage.EnsureEffectParticleExists(target.DamagePrefab);
    }

    /// <summary>Clones what the game will place while it is played; its pools are made by then, so the pieces' effects get theirs.</summary>
    public virtual void PreparePieces() { }

    /// <summary>Also readies the tweens that raise and sink a group's targets as the group before sinks.</summary>
    protected static void PrepareTargets(IEnumerable<TargetGroup> groups)
    {
        var most = 0;
        // Each target's scripts, started and stepped once here on a motion of no target's, start and step without a hitch when a
        // group whose kind of movement is new to the journey is set up in play.
        var motion = new TargetMotion();
        foreach (var group in groups)
        {
            foreach (var data in group.Targets)
            {
                PrepareTarget(data);
                motion.Begin(data, 0);
                motion.Advance(0, 0, 0);
            }

            most = Math.Max(most, group.Targets.Count);
        }

        Tween.Reserve<SailingTargetObject, float>(2 * most);
    }

    private static void PrepareTarget(SailingTargetData data) => PrepareTarget(data.ObjectID);

    /// <summary>Builds the template of a kind of target, with the pools of its effects, and clones it once more.</summary>
    protected static void PrepareTarget(int objectId)
    {
        if (SailingTargetData.GetPrefabForSailingTargetObject(objectId) is not { } path)
            return;

        var template = Resources.Load<SceneObject>(path);
        Voyage.Pieces.Prepare(template);
        var target = template.RequireComponent<SailingTargetObject>();
        Voyage.EnsureEffectParticleExists(target.DestructionPrefab);
        Voyage.EnsureEffectParticleExists(target.DamagePrefab);
    }

    /// <summary>Adds the group's targets to the list, which may be kept from group to group.</summary>
    protected static void CreateTargetGroup(TargetGroup group, List<SailingTargetObject> into)
    {
        foreach (var data in group.Targets)
        {
            if (CreateSailingTargetObject(data) is { } target)
                into.Add(target);
        }
    }

    protected static void CreateTargetGroupCollection(TargetGroupCollection collection, List<SailingTargetObject> into)
    {
        foreach (var group in collection.TargetGroups)
            CreateTargetGroup(group, into);
    }

    protected static void DestroyTargetGroup(List<SailingTargetObject> targets)
    {
        foreach (var target in targets)
        {
            if (target.Exists)
                target.SceneObject.Destroy();
        }

        targets.Clear();
    }

    protected virtual void SetupPathInformation() => Route.FinishDistanceFromEndOfPath = DistanceOfJourneyFinishFromPathEnd;

    /// <summary>A course that lacks the wanted difficulty is played at its last.</summary>
    protected virtual void SetupCourseDefinition()
    {
        var levels = SeaPathManager.Instance.GetAllCourseDefinitions().Find(course => course.CourseType == (int)SailingMiniGameDef.courseType)?.Difficulties;
        mCourseDifficulty = levels?.Find(level => level.Difficulty == SailingMiniGameDef.difficultyValue) ?? levels?.LastOrDefault();
        Difficulty = new(mCourseDifficulty);
    }

    protected virtual void BuildObjectsForCourse()
    {
        MaxScore = 0;
        for (var start = FirstBlockDistance; start < DistanceObjectsEnd; start += BlockSpacing)
        {
            foreach (var item in GetRandomBlock()?.ObjectItems ?? [])
            {
                var (lane, depth) = PlaceOf(item);
                var placed = AddObjectInLane(item.id, start + depth * BLOCK_ITEM_Z_SPACING, lane);
                placed.DistanceAlongSpline = start;
                MaxScore += placed.nearBoatElement?.HitsRequired ?? 1;
            }
        }
    }

    protected CourseObjectBlock? GetRandomBlock()
    {
        var blocks = mCourseDifficulty?.ObjectBlocks ?? [];
        var draw = Rng.Value * blocks.Sum(block => block.Probability);
        return blocks.Find(block => (draw -= block.Probability) < 0);
    }

    protected CourseObjectItem? GetRandomCourseItem() => GetRandomBlock() is { ObjectItems: [_, ..] items } ? Rng.Pick(items) : null;

    /// <summary>Lanes count from 0 on the left here; without one, the object stands on the centre line.</summary>
    protected NearBoatObjectData AddObjectSimple(int id, float distance, int? laneIndex = null)
    {
        var frame = PathFrame.At(distance);
        var position = frame.Beside((laneIndex - NumLanes / 2 ?? 0) * SailingActivityController.LANE_WIDTH);
        return Voyage.CreateNearBoatObject(Voyage.GetSeaObjectDefinition(id), frame, position, 0, 0, sortInsert: true);
    }

    protected void AddAdditionalSeaObjects() => AddNowAndThen(BubbleId, () => BubbleLane);

    private void AddPartyDetails()
    {
        if (!PartyAppearance)
            return;

        AddObjectSimple(PartyGateId, StartGateDistance).CullOncePassed = true;
        AddObjectSimple(PartyGateId, Route.GetCurrentPathLength() - DistanceOfJourneyFinishFromPathEnd).CullOncePassed = true;
    }

    private void AddSpectatorsToStart()
    {
        if (!HasSpectatorsAtStart)
            return;

        foreach (var (distance, side) in (ReadOnlySpan<(float, int)>)[(4, 1), (6.5f, 1), (4, -1), (6.5f, -1)])
            AddObjectInLane(SpectatorId, distance, side * Rng.Range(2, 2.5f));
    }

    private void AddBoats()
    {
        if (HasBoatsTravellingAgainstRoute)
            AddNowAndThen(PassingBoatId, () => Rng.Chance(0.5f) ? PassingLane : -PassingLane);
    }

    private void AddNowAndThen(int id, Func<float> lane)
    {
        static float Gap() => Rng.Range(MinPasserGap, MaxPasserGap);

        for (var distance = Gap(); distance < DistanceObjectsEnd; distance += Gap())
            AddObjectInLane(id, distance, lane());
        Voyage.SortObjectsArray();
    }
}
