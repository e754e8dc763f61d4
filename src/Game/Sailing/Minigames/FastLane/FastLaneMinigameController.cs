/*
 * Builds a race course, runs two rivals along it and scores the boat by its place.
 * BuildObjectsForCourse creates the rivals, the gates, the fast lanes and the obstacles;
 * SetupRewards must follow it, because it needs the course's length and the list of rivals to
 * share out their speeds. On each Update the base class asks GetCurrentSpeedState whether the boat
 * is punished, boosted or neither, and then UpdateOpponents moves the rivals and recounts the
 * place. The course, measured in sections of PathMarkerSeparation, is the shared state behind the
 * gates, the clock, the boosts and the finish.
 */
namespace Quillhaven.Kelpmoor.Game.Sailing.Minigames;

/// <summary>
/// A race against two rivals between a start and a finish gate. A fast lane speeds the boat up; an obstacle slows it. The score is the
/// number of rivals ahead.
/// </summary>
public sealed partial class FastLaneMinigameController : BaseSailingMinigameController
{
    /// <summary>
    /// Distances from the middle in lanes: the rivals start and finish at the first and race at the
    /// second, outside the three lanes. SideOffset blends between the two.
    /// </summary>
    public const float OPPONENT_START_LANE_OFFSET = 0.75f, OPPONENT_START_LANE_END_OFFSET = 2.35f;
    /// <summary>
    /// OpponentSpeeds times this stretch at the slow speed for both rivals. For a race of 330 with
    /// speeds of 10 and 20, the slow rival gets 330 / (7 + 26) = 10 and the fast one 330 / (7 + 13)
    /// = 16.5.
    /// </summary>
    public const float DISTANCE_UNTIL_AT_TOP_SPEED = 70;

    private const int OpponentId = 58, PartyGateId = 42, NumOpponents = 2;
    private const float GateScale = 1.9f;
    private static readonly Vector3 EffectOffset = new(0, 2, 0);

    private readonly List<int> mValidObstacles = [48, 59, 60];
    private readonly List<RacingOpponentBoatElement> mOpponentBoats = [];
    private readonly List<NearBoatObjectData> mObstacles = [];
    /// <summary>
    /// An empty course, so that the properties that read it work before BuildObjectsForCourse lays
    /// the real one.
    /// </summary>
    private FastLaneCourse mCourse = new(0);
    private SceneObject? mFastLaneParticalGO;
    private ParticleSystem? mFastLaneParticleSystem;
    private float mFastOpponentSpeed, mSlowOpponentSpeed;
    private int mFastOpponentIndex;

    public FastLaneMinigameController()
    {
        mFastLaneParticalGO = Resources.Load<SceneObject>("Effects/FastLane_Effect").Instantiate(Boat.BoatModel?.Transform);
        var pose = mFastLaneParticalGO.Transform;
        (pose.LocalPosition, pose.LocalRotation, pose.LocalScale) = (EffectOffset, Quaternion.Identity, Vector3.One);
        mFastLaneParticleSystem = mFastLaneParticalGO.GetComponentInChildren<ParticleSystem>();
        // Starts silent; PlayFastLaneEffect turns it on once the boat is boosting.
        mFastLaneParticleSystem?.Stop();
    }

    public override bool HasBoatsTravellingAgainstRoute => false;
    public override eScoreBoxType ScoreBoxType => eScoreBoxType.POSITION;
    public override bool MarkerAtStart => false;

    /// <summary>The clock runs between the gates.</summary>
    public override bool IncrementTimeInGame => BoatSection >= FastLaneCourse.IgnoredAtStart && BoatSection < N - FastLaneCourse.IgnoredAtEnd;

    public bool[][] LaneData => mCourse.FastLanes;
    public int NumMarkersToIgnoreAtBeginning => FastLaneCourse.IgnoredAtStart;
    public int NumMarkersToIgnoreAtEnd => FastLaneCourse.IgnoredAtEnd;
    public bool HasFinishedCourse => BoatSection >= N - FastLaneCourse.IgnoredAtEnd;
    public IReadOnlyList<RacingOpponentBoatElement> Opponents => mOpponentBoats;
    public IReadOnlyList<NearBoatObjectData> Obstacles => mObstacles;
    public FastLaneCourse Course => mCourse;

    protected override int RandomDropSet => 22;

    private int N => mCourse.Sections;
    /// <summary>
    /// The section that the boat is in, rounded down: at distance 25 with markers 10 apart, it is
    /// section 2.
    /// </summary>
    private int BoatSection => (int)MathF.Floor(Route.DistanceAlongPath / PathMarkerSeparation);
    private float StartLine => FastLaneCourse.IgnoredAtStart * PathMarkerSeparation;
    /// <summary>
    /// The finish lies before the path's end: with 40 sections of 10 units it is at 350, and the
    /// start line at 20.
    /// </summary>
    private float FinishLine => PathMarkerSeparation * (N - FastLaneCourse.IgnoredAtEnd);

    public override SceneObject CreatePathRenderer()
    {
        var root = SceneObject.Create("pathRenderer");
        var fast = SceneObject.Create("fastPathRenderer", root.Transform).With(new SailingPathFastLaneHilightRenderer());
        // Takes the lanes of the current course, and BuildObjectsForCourse replaces that course,
        // so the renderer must be made after the course is laid.
        fast.RequireComponent<SailingPathFastLaneHilightRenderer>().SetupForFastLaneMinigame(LaneData);
        if (fast.RequireComponent<SailingPathFastLaneHilightRenderer>().RenderLanes())
            SceneObject.Create("lanePathRenderer", root.Transform).With(new SailingPathHilightRenderer());
        return root;
    }

    public override void StartActivity()
    {
        // Set before the base call, which refreshes the score box.
        CurrentScore = 0;
        base.StartActivity();
        mOpponentBoats.ForEach(opponent => opponent.Go());
    }

    public override void Update()
    {
        base.Update();
        PlayFastLaneEffect(GetCurrentSpeedState() == SpeedState.BOOSTING);
        UpdateOpponents();
    }

    public override void Cleanup()
    {
        base.Cleanup();
        if (mFastLaneParticalGO.Exists)
            mFastLaneParticalGO.Destroy();
        (mFastLaneParticalGO, mFastLaneParticleSystem) = (null, null);
        mOpponentBoats.Clear();
    }

    public override SpeedState GetCurrentSpeedState()
    {
        var state = base.GetCurrentSpeedState();
        // A punishment outranks a fast lane, so a boat that hits an obstacle there stays slow
        // until the timer ends.
        if (state == SpeedState.PUNISHING)
            return state;

        return BoatSection < N && mCourse.IsFast(Boat.CurrentLane, BoatSection) ? SpeedState.BOOSTING : SpeedState.STANDARD;
    }

    /// <summary>An obstacle slows the boat once; a shield, or a knock while collisions are off, spares the speed.</summary>
    public override void ProcessNearBoatElementCollisionWithBoat(BaseNearBoatElement? element, bool collisionsDamageBoat)
    {
        // Anything that is not a listed obstacle is ignored, as is a missing element, since the
        // search then finds nothing.
        if (mObstacles.FindIndex(data => element.Exists && data.nearBoatElement == element) is not (>= 0 and var index))
            return;

        // Removed before the damage check, so a shielded hit uses the obstacle up too, and a
        // second report of the same one does nothing.
        mObstacles.RemoveAt(index);
        if (!collisionsDamageBoat)
            return;

        MusicManager.PlaySoundResource("DangerousWatersHit");
        PlatformUtils.Vibrate(PlatformUtils.VibrateType.HeavyImpact);
        PunishSpeed(Difficulty.CollisionPunishTime, MathF.Max(Difficulty.MinSpeed, Route.CurrentSpeed * Difficulty.CollisionSpeedModifier));
    }

    protected override void BuildObjectsForCourse()
    {
        BuildOpponents();
        mObstacles.Clear();
        // Must come before the gates, whose lines are worked out from the section count. A path of
        // 405 with markers 10 apart gives 40 sections, and the last 5 units belong to none.
        mCourse = new((int)MathF.Floor(Route.GetCurrentPathLength() / PathMarkerSeparation));
        AddGate(StartLine);
        AddGate(FinishLine);
        // Obstacles are placed around the fast runs, so the runs are laid first.
        mCourse.LayFastLanes(Difficulty.GetParameter("ChanceTwoLanes"), Difficulty.GetParameter("MinPathLength"), Difficulty.GetParameter("MaxPathLength"));
        mCourse.PlaceObstacles(Difficulty.ChanceOfGeneratingObstacle, mValidObstacles);
        PlaceObstacles();
    }

    /// <summary>First, second and third place; the rivals' top speeds make the race a close one.</summary>
    protected override void SetupRewards()
    {
        AddDefaultRewards();
        var rewards = GetRewards();
        // The targets are counts of rivals ahead, so lower is better: the first tier gets 2, which
        // is third place, the next 1, and the third 0, which is a win.
        for (var tier = 0; tier < rewards.Count; tier++)
            rewards[tier].FloatTarget = NumOpponents - tier;

        (mFastOpponentSpeed, mSlowOpponentSpeed) = OpponentSpeeds(
            PathMarkerSeparation * (N - FastLaneCourse.IgnoredAtStart - FastLaneCourse.IgnoredAtEnd), Difficulty.DefaultBoatForwardSpeedAtStart,
            Difficulty.BoostSpeed, Difficulty.GetParameter("SlowOpponentSpeed"), Difficulty.GetParameter("FastOpponentSpeed"));
        mFastOpponentIndex = Rng.Range(0, NumOpponents);
        // Goes by the list's count, because BuildOpponents leaves out a rival that lacks its
        // component.
        for (var i = 0; i < mOpponentBoats.Count; i++)
            (mOpponentBoats[i].Speed, mOpponentBoats[i].TopSpeed) = (0, i == mFastOpponentIndex ? mFastOpponentSpeed : mSlowOpponentSpeed);
        (MaxScore, MinScore) = (0, NumOpponents);
    }

    private void AddGate(float distance)
    {
        var gate = AddObjectSimple(PartyGateId, distance);
        gate.sceneObject.Transform.LocalScale *= GateScale;
    }

    private void PlaceObstacles()
    {
        for (var lane = 0; lane < mCourse.Obstacles.Length; lane++)
        {
            // Each lane has one entry more than there are sections, so the marker that closes the
            // last section is covered too.
            for (var section = 0; section < mCourse.Obstacles[lane].Length; section++)
            {
                // The course counts lanes from 0 at the left, while objects are placed around the
                // middle lane, so 0, 1 and 2 become -1, 0 and 1.
                if (mCourse.Obstacles[lane][section] is var id and not FastLaneCourse.NoObstacle)
                    mObstacles.Add(AddObjectInLane(id, PathMarkerSeparation * section, lane - 1));
            }
        }

        Voyage.SortObjectsArray();
    }

    private void BuildOpponents()
    {
        mOpponentBoats.Clear();
        var frame = PathFrame.At(Route.DistanceAlongPath);
        for (var i = 0; i < NumOpponents; i++)
        {
            // The first rival goes to the left and the second to the right. UpdateOpponents picks
            // the side by the index in the list, so the order in which they are added matters.
            var lane = i == 0 ? -OPPONENT_START_LANE_OFFSET : OPPONENT_START_LANE_OFFSET;
            var side = lane * SailingActivityController.LANE_WIDTH;
            var data = Voyage.CreateNearBoatObject(Voyage.GetSeaObjectDefinition(OpponentId), frame, frame.Beside(side), side, lane, sortInsert: true);
            data.StartOrientation = Quaternion.LookRotation(frame.Forward);
            if (data.sceneObject.GetComponent<RacingOpponentBoatElement>() is not { } opponent)
                continue;

            opponent.Setup(data);
            mOpponentBoats.Add(opponent);
        }
    }

    private void PlayFastLaneEffect(bool play)
    {
        // Called on every update, so it acts only on a change and does not restart an effect that
        // is already playing.
        if (mFastLaneParticleSystem is not { } effect || effect.IsPlaying == play)
            return;

        if (play)
            effect.Play();
        else
            effect.Stop();
    }

    /// <summary>Keeps the rivals beside the boat in the activity's order, swings them out of the lanes between the gates, and counts those ahead.</summary>
    private void UpdateOpponents()
    {
        // The place starts at 2, as if both rivals were ahead, and drops by one for each that the
        // boat has reached. With the boat at 100 and the rivals at 90 and 120, it is 1; a tie
        // counts for the boat.
        var (boatDistance, approach, position) = (Route.DistanceAlongPath, FinishLine - StartLine, NumOpponents);
        for (var i = 0; i < mOpponentBoats.Count; i++)
        {
            var opponent = mOpponentBoats[i];
            // This is the boat's distance, not the rival's. The rival's real progress is the
            // element's ProgressAlongPath, which the place and the side are worked out from below.
            opponent.NearBoatObjectData?.DistanceAlongSpline = boatDistance;
            opponent.UpdateSpeed(Route.SailingPaused ? 0 : Time.Delta);
            // A rival without an element is skipped before the count, and so still counts as
            // ahead.
            if (opponent.Element is not { } element)
                continue;

            var distance = element.ProgressAlongPath;
            // Between the gates SideOffset gives null, and the rival keeps the side it last had.
            if (SideOffset(distance, approach) is { } side)
                element.LeftRightPercentage = i == 0 ? -side : side;
            if (boatDistance >= distance)
                position--;
        }

        if (CurrentScore == position)
            return;

        CurrentScore = position;
        RefreshScore();
    }

    /// <summary>Out of the lanes between the gates, and in beside them at each; nothing in between.</summary>
    private float? SideOffset(float distance, float approach)
    {
        const float Range = OPPONENT_START_LANE_END_OFFSET - OPPONENT_START_LANE_OFFSET;
        // Swings outward up to the start line. With that line at 20, a rival is at 0.75 at
        // distance 0, at 1.55 at 10 and at 2.35 at 20.
        if (distance <= StartLine)
            return OPPONENT_START_LANE_OFFSET + Range * MathF.Min(distance / StartLine, 1);
        // Swings back in over a stretch as long as the one before the start. With the finish at
        // 350 the approach begins at 330: 2.35 there, 1.55 at 340 and 0.75 at 350, where the limit
        // of 1 holds it from then on.
        if (distance >= approach)
            return OPPONENT_START_LANE_OFFSET + Range * (1 - MathF.Min((distance - approach) / (FinishLine - approach), 1));
        return null;
    }
}
